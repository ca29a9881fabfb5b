using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>The showcase street played from its left end to the wardrobe with the buttons a player uses.</summary>
public class ShowcaseTests
{
    private readonly Simulation _sim = new(GameScenes.Registry(), Showcase.Name);

    private float X => _sim.Object("Hero").Position.X;
    private string Line => _sim.Find<Get_TXT>().Txt_Asli.Text;
    private Tasvir Inventory => _sim.Find<Tasvir>();
    private bool Shown(string name) => _sim.IsActive(name);
    private bool Gone(string name) => _sim.Scene.FindObject(name) is null or { IsDestroyed: true };

    /// <summary>Holds the right button until the condition holds (past x = after), then lets go.</summary>
    private void WalkRightUntil(Func<bool> condition, float after = float.MinValue, float maxSeconds = 20f)
    {
        _sim.Press("btn_right");
        bool reached = _sim.RunUntil(() => X > after && condition(), maxSeconds);
        _sim.Release("btn_right");
        Assert.True(reached, $"walking right from x = {X:0.0} never got there");
    }

    private void Examine(string expectedLine)
    {
        _sim.Tap("btn_examine");
        Assert.Equal(expectedLine, Line);
        Assert.True(Shown("Txt_Box"));
        _sim.Seconds(1.1f); // the pose holds the hero for a second
    }

    [Fact]
    public void The_hotel_door_offers_no_use_button_without_key_1()
    {
        _sim.Object("Hero").Position = new System.Numerics.Vector3(222, 5, 0);
        _sim.Seconds(0.5f);
        Assert.False(Inventory.key1);
        Assert.False(Shown("btn_use_door"));
        Assert.True(Shown("HotelDoor"));
    }

    [Fact]
    public void Walking_the_street_shows_every_station()
    {
        // 1. The flyer speaks as it comes into view and blows away; the camera speaks as it does.
        WalkRightUntil(() => Line.StartsWith("A flyer", StringComparison.Ordinal));
        Assert.True(Shown("Txt_Box"));
        _sim.Step();
        Assert.True(Gone("Flyer"));
        WalkRightUntil(() => Line.StartsWith("A camera", StringComparison.Ordinal));
        Assert.True(_sim.Find<Player>().Owner.Get<AnimationController>()!.GetBool("E_up"));
        _sim.Seconds(1.1f); // he looks up for a second

        // ... and the three plain examinables answer the examine button, one line a press.
        WalkRightUntil(() => Shown("btn_examine"), after: 60);
        Examine("Third floor. The curtain moved as I looked up.");
        Examine("The light stays on. Whoever it is, they are not asleep.");
        WalkRightUntil(() => Shown("btn_examine"), after: 80);
        Examine("A public phone. The receiver is still warm.");
        WalkRightUntil(() => Shown("btn_examine"), after: 95);
        Examine("A cigarette end, still burning. Someone waited here.");

        // 2. The radio's caption cycles in its own bubble; the intercom calls as the hero passes.
        WalkRightUntil(() => Shown("RadioBubble"));
        Assert.Equal("...nine... four... four...", Line);
        WalkRightUntil(() => Shown("IntercomBubble"));
        Assert.Equal("'Don't turn around.'", Line);
        Assert.False(Shown("RadioBubble"));

        // 3. Key 1: picked up by examining, tried at the shutter, used at the hotel door.
        WalkRightUntil(() => Shown("btn_examine"), after: 170);
        Examine("A brass key under the drain grate. The tag says 'Room 3'.");
        _sim.Seconds(0.5f);
        Assert.True(Inventory.key1);
        Assert.True(Shown("key1_icon"));

        WalkRightUntil(() => Shown("btn_use_shutter"));
        _sim.Tap("slot1");
        Assert.True(Inventory.key1_select);
        _sim.Tap("btn_use_shutter");
        Assert.Equal("It doesn't fit the shutter.", Line);
        Assert.True(Shown("ShutterBubble") && Shown("Red1") && Shown("Khali"));
        Assert.False(Inventory.key1_select);
        Assert.True(Inventory.key1);

        WalkRightUntil(() => Shown("btn_use_door"));
        _sim.Seconds(1.1f); // he may have walked into the door
        _sim.Tap("btn_use_door");
        Assert.Equal("The key turns. The door gives.", Line);
        Assert.True(Shown("DoorBubble"));
        _sim.Seconds(2.8f);
        Assert.False(Inventory.key1);
        Assert.False(Shown("HotelDoor"));
        Assert.True(Shown("HotelDoorOpen"));

        // 4. Key 2: the keycard by the drainpipe opens the brick wall.
        WalkRightUntil(() => Shown("btn_examine"), after: 240);
        Examine("A keycard tucked behind the drainpipe. Still warm.");
        _sim.Seconds(0.5f);
        Assert.True(Inventory.key2);
        WalkRightUntil(() => Shown("btn_use_key2"));
        _sim.Tap("btn_use_key2");
        _sim.Seconds(1.6f);
        Assert.False(Inventory.key2);
        Assert.False(Shown("Wall2"));
        Assert.True(Shown("Door_anim"));
        Assert.False(Shown("Icon_w"));

        // 5. The flash key by its button; the contact hands over key 3 a moment after the hero arrives.
        WalkRightUntil(() => Shown("btn_take"));
        _sim.Tap("btn_take");
        _sim.Seconds(1.6f);
        Assert.True(Inventory.key1);
        Assert.True(Gone("Flash_key"));
        WalkRightUntil(() => Shown("ContactHand"));
        Assert.False(Inventory.key3);
        _sim.Seconds(2.2f);
        Assert.True(Inventory.key3);

        // 6. The film takes over when the hero walks onto its marker; Skip gives play back.
        var manager = _sim.Find<GameManager>();
        WalkRightUntil(() => Shown("Film_All"));
        Assert.Equal(GameState.InCutsean, manager.VazBazi);
        Assert.False(Shown("Hero"));
        Assert.False(Shown("Tasvir") || Shown("Controls"));
        _sim.Seconds(1f);
        Assert.True(Shown("Film_Caption1"));
        _sim.Tap("btn_skip_film");
        Assert.Equal(GameState.InGame, manager.VazBazi);
        Assert.True(Shown("Hero") && Shown("Camera") && Shown("Tasvir") && Shown("Controls"));
        Assert.False(Shown("Film_All"));

        // 7. The rail swaps the hero's coat for outfit 2; the wardrobe then dresses him in outfit 5.
        WalkRightUntil(() => Shown("btn_swap"));
        _sim.Tap("btn_swap");
        _sim.Seconds(0.6f);
        Assert.Equal(2, _sim.Store.Get("Lebas"));
        Assert.True(Shown("Lax1"));
        Assert.False(Shown("Lax2"));
        Assert.True(Shown("L_2"));

        WalkRightUntil(() => Shown("btn_wardrobe"));
        _sim.Tap("btn_wardrobe");
        _sim.Seconds(1.1f);
        Assert.True(Shown("WardrobePanel") && Shown("Wardrobe_Dorbin") && Shown("Wardrobe_Kiven"));
        Assert.False(Shown("Hero"));
        _sim.Tap("btn_L_Panj");
        _sim.Step();
        Assert.Equal(5, _sim.Store.Get("Lebas"));
        _sim.Tap("btn_Backgame");
        Assert.True(Shown("Hero") && Shown("Camera"));
        Assert.False(Shown("WardrobePanel"));
        Assert.True(Shown("L_5"));
        Assert.Empty(_sim.Messages);
    }
}
