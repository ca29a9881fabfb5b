using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Art;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The organisation's roof, played with the buttons a player presses.</summary>
public class RoofTests
{
    /// <summary>The whole roof: the look at the door, the message, the jump, the camera, the terminal, the courier's things, the door.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        // The look along the roof to the locked door holds play for six seconds.
        sim.Step(3);
        Assert.Equal(GameState.InCutsean, State(sim));
        Assert.True(sim.RunUntil(() => State(sim) == GameState.InGame, 8f), "the door look never gave play back");

        // The handler's message.
        WalkRightUntil(sim, () => sim.IsActive("btn_message"), "reached the message");
        sim.Tap("btn_message").Seconds(1f);
        Assert.True(sim.IsActive("message_Panel"));
        Assert.Equal(GameState.InCutsean, State(sim));
        sim.Tap("btn_message_close");
        Assert.Equal(GameState.InGame, State(sim));

        // The jump: to the edge, stand, jump, land on the far roof.
        WalkRightUntil(sim, () => HeroX(sim) > 54.5f, "reached the edge");
        Assert.True(sim.IsActive("btn_jump"));
        sim.Seconds(0.3f).Tap("btn_jump").Seconds(1.6f);
        Assert.True(HeroX(sim) > 74f, $"landed short at {HeroX(sim)}");
        Assert.InRange(sim.Object("Hero").Position.Y, 4f, 6f);
        Assert.Equal(Roof.Name, sim.Scene.Name);
        // Across, the jump's card has done its work and no longer hangs at the view's edge.
        Assert.False(sim.IsActive("SignJump"));

        // The camera: from behind the vent, hold the hack until the line runs out.
        WalkRightUntil(sim, () => sim.IsActive("btn_hack"), "reached the vent");
        sim.Press("btn_hack").Seconds(3.3f).Release("btn_hack");
        Assert.False(sim.Find<Camera_Btn>().Hakebel);
        Assert.False(sim.IsActive("Cone"));
        Assert.Equal(GameState.InGame, State(sim));

        // The terminal.
        WalkRightUntil(sim, () => sim.IsActive("btn_terminal"), "reached the terminal");
        sim.Tap("btn_terminal").Seconds(2f);
        Assert.True(sim.IsActive("DataScreen"));
        // The open files cover the screen: the focus ring is on their Close, not on an inventory slot.
        Assert.Equal("btn_terminal_close", sim.Runtime.Input.Focused?.Owner.Name);
        sim.Tap("btn_terminal_close");

        // The courier's flash drive and his jacket with the keycard.
        WalkRightUntil(sim, () => sim.IsActive("btn_take"), "reached the flash drive");
        sim.Tap("btn_take").Seconds(1.7f);
        Assert.True(sim.Find<Tasvir>().key1);
        // Past the terminal its close view has eased out again, all the way to the level height.
        Assert.Equal(45f, sim.Object("Camera").Get<CameraView>()!.ViewHeight, 0.01f);
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 236, "reached the jacket", 30f);
        sim.Tap("btn_examine").Step(2);
        Assert.Contains("their keycard", Line(sim)); // what he took is said, not a line about something else
        sim.Seconds(1.7f);
        Assert.True(sim.Find<Tasvir>().key2);
        // The card is taken; the searched jacket stays on its chair.
        Assert.Null(sim.Scene.FindObject("Game_key2"));
        Assert.True(sim.IsActive("Jacket"), "the jacket went with the card");

        // The service door: select key 2 and use it; then the checkpoint and the stairs down.
        WalkRightUntil(sim, () => HeroX(sim) > 300, "reached the service door", 30f);
        sim.Tap("slot2");
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_use_key2"), 2f), "key 2 was not offered at the door");
        sim.Tap("btn_use_key2").Seconds(1.7f);
        Assert.False(sim.IsActive("ServiceDoor"));
        // The reader stays on the wall; only its red lamp goes out.
        Assert.True(sim.IsActive("ServiceDoor_Plate"), "the card reader went with the lock");
        Assert.False(sim.IsActive("ServiceDoor_Lock"));
        WalkRightUntil(sim, () => sim.IsActive("btn_stairs"), "reached the stairs down");
        sim.Tap("btn_stairs");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Roof.Next, 3f), "never went down");
    }

    [Fact]
    public void The_roof_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(2);
        PlayThrough(play.Sim);
        play.AssertPassed(Roof.Next);
        play.Finish();
    }

    /// <summary>Past the door look, in play at the start of the roof.</summary>
    private static Simulation AtTheStart()
    {
        var play = LevelRecording.Start(2);
        var sim = play.Sim;
        Assert.True(sim.RunUntil(() => State(sim) == GameState.InGame && sim.Scene.Time > 1, 8f));
        return sim;
    }

    [Fact]
    public void At_the_service_door_the_chosen_key_is_the_one_tried()
    {
        var sim = AtTheStart();
        var inventory = sim.Find<Tasvir>();
        inventory.key1 = true;
        inventory.key2 = true;
        var hero = sim.Object("Hero");
        hero.Position = new System.Numerics.Vector3(303, hero.Position.Y, 0);
        sim.Seconds(0.3f);
        // Each item has its own picture: the drive is not drawn as a key.
        Assert.Same(PanelArt.FlashDriveIcon, sim.Object("key1_icon").Get<Renderer>()!.Draw);
        Assert.Same(PanelArt.KeycardIcon, sim.Object("key2_icon").Get<Renderer>()!.Draw);

        // Key 1 chosen: the drive is tried at the reader and refused; the door stays shut.
        sim.Tap("slot1");
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_use_drive"), 1f), "the chosen drive was not offered at the reader");
        Assert.False(sim.IsActive("btn_use_key2"));
        sim.Tap("btn_use_drive").Step(2);
        Assert.Contains("flash drive", Line(sim));
        Assert.True(sim.IsActive("ServiceDoor"));
        Assert.True(inventory.key1 && inventory.key2);

        // Key 2 chosen: the card opens it.
        sim.Seconds(2.5f).Tap("slot2");
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_use_key2"), 1f), "the chosen card was not offered");
        Assert.False(sim.IsActive("btn_use_drive"));
        sim.Tap("btn_use_key2").Seconds(1.7f);
        Assert.False(sim.IsActive("ServiceDoor"));
    }

    [Theory]
    [InlineData("walks off the edge", "Fell", "You fell")]
    [InlineData("walks into the camera's view", "Spotted", "The camera saw you")]
    public void A_fall_or_being_seen_starts_the_roof_over_with_progress_unchanged(string what, string cover, string reason)
    {
        var sim = AtTheStart();
        var firstScene = sim.Scene;
        sim.Press("btn_right");
        if (cover == "Spotted")
        {
            // Over the gap first, as a player would, then straight on past the vent.
            Assert.True(sim.RunUntil(() => HeroX(sim) > 54.5f, 20f));
            sim.Release("btn_right").Seconds(0.3f).Tap("btn_jump").Seconds(1.6f).Press("btn_right");
        }
        Assert.True(sim.RunUntil(() => sim.Scene.FindObject(cover) is { ActiveInHierarchy: true }, 30f), "the hero never " + what);
        // The reason stays up long enough to read, over the failure's own veil.
        sim.Seconds(2f);
        Assert.Contains(reason, DrawnWords(sim, cover + "_Line"));
        Assert.True(sim.RunUntil(() => sim.Scene != firstScene, 6f), "the roof did not start over");
        Assert.Equal(Roof.Name, sim.Scene.Name);
        Assert.Equal(2, sim.Store.Get("Save"));
        // After a fall he is back on the near roof, and the jump's card is up again for the next
        // try; seen by the camera he starts past the gap, where it has done its work.
        sim.Step(3);
        Assert.Equal(cover == "Fell", sim.IsActive("SignJump"));
    }

    /// <summary>The drone sweeps 250 to 330 every 16 s: the view draws back for it only while the hero is near its path.</summary>
    [Theory]
    [InlineData(150f, false)]
    [InlineData(295f, true)]
    public void The_camera_draws_back_for_the_drone_only_while_it_passes_near_the_hero(float heroX, bool drawsBack)
    {
        var sim = AtTheStart();
        var hero = sim.Object("Hero");
        hero.Position = new System.Numerics.Vector3(heroX, hero.Position.Y, 0);
        var view = sim.Object("Camera").Get<CameraView>()!;
        float widest = 0;
        for (int i = 0; i < 17 * 60; i++)
        {
            sim.Step();
            widest = Math.Max(widest, view.ViewHeight);
        }
        Assert.Equal(drawsBack, widest > 50f);
    }

    [Fact]
    public void Every_script_of_the_roof_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), Roof.Name);
        AssertPlaced(sim,
            typeof(Jumping), typeof(Camera_Btn), typeof(Hack_UI), typeof(End_HackLine), typeof(Data_base), typeof(Door_block),
            typeof(Game_key2), typeof(key2_colider), typeof(Flash_key), typeof(Massage_icon), typeof(Cam_Anim), typeof(Cam_Zoom),
            typeof(Camera_Zoom), typeof(@move), typeof(Load_Level_new), typeof(Save_It));
    }

    /// <summary>The words an object's art draws at the scene's time now.</summary>
    private static string DrawnWords(Simulation sim, string name)
    {
        var canvas = new SwitchLabelTests.Words(sim.Scene.Time);
        var r = sim.Object(name).Get<Renderer>()!;
        r.Draw(canvas, r);
        return string.Join(" ", canvas.Drawn);
    }
}
