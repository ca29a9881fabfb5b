using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Art;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>"2-1 Home", played with the buttons a player presses.</summary>
public class HomeTests
{
    internal static void WalkRightUntil(Simulation sim, Func<bool> arrived, string what, float seconds = 25f) =>
        Walk(sim, "btn_right", arrived, what, seconds);

    /// <summary>A level started with the arrival film already behind it (skipped), hero on the landing.</summary>
    private static Simulation AfterFilm()
    {
        var sim = new Simulation(GameScenes.Registry(), Home.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 3 }));
        sim.Step(3).Seconds(1f).Tap("btn_skip_arrival").Step(2);
        return sim;
    }

    /// <summary>The whole flat: the film, the lights, the memory, the call, the folder, both doors, the room.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        // The film of the climb home plays on arrival, then the hero stands on the landing.
        sim.Step(3);
        Assert.True(sim.IsActive("ArrivalFilm"));
        Assert.False(sim.IsActive("Hero"));
        sim.Seconds(9.2f);
        Assert.False(sim.IsActive("ArrivalFilm"));
        Assert.True(sim.IsActive("Hero"));
        Assert.Equal(GameState.InGame, State(sim));

        // One step inside, the dark holds him for two seconds; then the hall switch.
        WalkRightUntil(sim, () => sim.IsActive("btn_HallSwitch"), "reached the hall switch");
        Assert.True(sim.IsActive("ThresholdLine"));
        sim.Tap("btn_HallSwitch").Seconds(0.8f);
        Assert.True(sim.IsActive("HallLit"));
        Assert.False(sim.IsActive("HallDark"));
        Assert.False(sim.IsActive("SwitchHint"), "the switch tip stays once its switch is done");

        // The living room's light; the phone starts ringing the moment it is on.
        WalkRightUntil(sim, () => sim.IsActive("btn_LivingSwitch"), "reached the living room switch");
        Assert.False(sim.IsActive("RingSound"));
        sim.Tap("btn_LivingSwitch");
        Assert.True(sim.IsActive("LivingSwitch_box"));
        sim.Seconds(0.8f);
        Assert.True(sim.IsActive("LivingLit"));
        Assert.False(sim.IsActive("LivingSwitch_box"));
        Assert.True(sim.IsActive("RingSound"));

        // The phone: answered, the caller talks, and the key is in his pocket.
        WalkRightUntil(sim, () => sim.IsActive("btn_answer"), "reached the ringing phone");
        sim.Tap("btn_answer").Seconds(1f);
        Assert.False(sim.IsActive("RingSound"));
        Assert.False(sim.IsActive("btn_answer"));
        Assert.True(sim.IsActive("LineLight"));
        Assert.Contains("light out", Line(sim));
        // The voice is in its own box, and he holds the receiver while it talks.
        Assert.True(sim.IsActive("CallBubble"));
        Assert.True(sim.IsActive("ReceiverAtEar"));
        var inventory = sim.Find<Tasvir>();
        Assert.False(inventory.key1);
        sim.Seconds(12f);
        Assert.True(inventory.key1);
        Assert.Same(PanelArt.CopiedKeyIcon, sim.Object("key1_icon").Get<Renderer>()!.Draw); // not the flowerpot key's picture
        sim.Seconds(2.5f);
        Assert.False(sim.IsActive("LineLight"));

        // The tea someone left.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 74, "reached the tea");
        sim.Tap("btn_examine");
        Assert.Contains("Mint tea", Line(sim));
        sim.Seconds(1.1f);

        // The photograph: the memory plays and gives the flat back by itself.
        WalkRightUntil(sim, () => sim.IsActive("btn_remember"), "reached the photograph");
        sim.Tap("btn_remember");
        Assert.True(sim.IsActive("Memory"));
        Assert.False(sim.IsActive("Hero"));
        Assert.Equal(GameState.InCutsean, State(sim));
        sim.Seconds(13.3f);
        Assert.False(sim.IsActive("Memory"));
        Assert.True(sim.IsActive("Hero"));
        Assert.Equal(GameState.InGame, State(sim));

        // The study: the desk lamp, then the folder it lights.
        WalkRightUntil(sim, () => sim.IsActive("btn_DeskSwitch"), "reached the desk lamp");
        sim.Tap("btn_DeskSwitch").Seconds(0.8f);
        Assert.True(sim.IsActive("StudyLit"));
        // At the lit desk, a look points to the folder, not to the lamp's switch.
        WalkRightUntil(sim, () => sim.IsActive("btn_folder"), "reached the folder");
        Assert.True(sim.RunUntil(() => !sim.IsActive("Txt_Box"), 5f)); // the dark study's line, said on the way in, read out
        sim.Runtime.Input.KeyDown("E");
        sim.Step(2);
        sim.Runtime.Input.KeyUp("E");
        sim.Step();
        Assert.Contains($"marked {sim.Runtime.Input.HintOf(sim.Object("btn_folder").Get<Button>()!)}.", Line(sim));
        sim.Tap("btn_folder");
        Assert.True(sim.IsActive("Poshe"));
        sim.Seconds(2f).Tap("btn_folder_close");
        Assert.False(sim.IsActive("Poshe"));

        // The bathroom door: it says it has no lock, and no key is offered; a key chosen there
        // anyway is refused in words.
        WalkRightUntil(sim, () => Line(sim).Contains("never had a lock"), "reached the bathroom door");
        Assert.False(sim.IsActive("btn_use_bath"), "a key offered at a door with no lock");
        sim.Seconds(3.2f);
        sim.Tap("slot1");
        Assert.True(sim.IsActive("btn_use_bath"));
        sim.Tap("btn_use_bath");
        Assert.Contains("never had a lock", Line(sim));
        Assert.True(inventory.key1);
        // The refusal says why in words, and its empty hand does not outstay them.
        Assert.True(sim.IsActive("BathBubble"));
        Assert.Equal("No use here", sim.Object("Khali_Words").Get<TextElement>()!.Text);
        Assert.True(sim.IsActive("Khali_Words"));
        sim.Seconds(4.2f);
        Assert.False(sim.IsActive("Khali"), "the empty hand stays for the rest of the level");

        // The new lock on his room, opened with the caller's key; the checkpoint and the room.
        WalkRightUntil(sim, () => sim.IsActive("btn_use_room"), "reached the room door");
        sim.Tap("btn_use_room").Seconds(2.9f);
        Assert.False(sim.IsActive("RoomDoor"));
        Assert.True(sim.IsActive("RoomDoorOpen"));
        Assert.False(inventory.key1);
        Assert.False(sim.IsActive("NewLock"), "the open door still says it is locked");
        // Past the checkpoint, going into the room is a step he takes, and it ends the flat.
        WalkRightUntil(sim, () => PastCheckpoint(sim) && sim.IsActive("btn_into_room"), "reached the way into the room");
        sim.Seconds(1f);
        Assert.Equal(Home.Name, sim.Scene.Name);
        sim.Tap("btn_into_room");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Home.Next, 10f), "never went into the room");
    }

    [Fact]
    public void Home_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(4);
        PlayThrough(play.Sim);
        play.AssertPassed(Home.Next);
        play.Finish();
    }

    [Fact]
    public void The_threshold_holds_the_hero_two_seconds_once()
    {
        var sim = AfterFilm();
        WalkRightUntil(sim, () => State(sim) == GameState.InCutsean, "stopped on the threshold", 10f);
        float x = HeroX(sim);
        sim.Seconds(1.9f);
        Assert.Equal(x, HeroX(sim), 2);
        sim.Seconds(0.2f);
        Assert.Equal(GameState.InGame, State(sim));
        Assert.Null(sim.Scene.FindObject("ThresholdZone"));
    }

    [Fact]
    public void Switching_the_living_room_light_off_again_silences_the_phone_until_it_is_back_on()
    {
        var sim = AfterFilm();
        WalkRightUntil(sim, () => sim.IsActive("btn_LivingSwitch"), "reached the living room switch");
        sim.Tap("btn_LivingSwitch").Seconds(0.8f);
        Assert.True(sim.IsActive("RingSound"));
        sim.Tap("btn_LivingSwitch").Seconds(0.8f);
        Assert.False(sim.IsActive("LivingLit"));
        Assert.True(sim.IsActive("LivingDark"));
        Assert.False(sim.IsActive("RingSound"));
        sim.Tap("btn_LivingSwitch").Seconds(0.8f);
        Assert.True(sim.IsActive("RingSound"));
    }

    [Fact]
    public void In_the_dark_the_flat_points_back_to_the_switch_and_the_room_door_holds_without_the_key()
    {
        var sim = AfterFilm();
        WalkRightUntil(sim, () => HeroX(sim) > 110, "crossed the dark living room", 30f);
        Assert.Contains("switch for this room", Line(sim));
        WalkRightUntil(sim, () => HeroX(sim) > 160, "reached the study", 30f);
        Assert.False(sim.IsActive("btn_folder"));
        Assert.False(sim.IsActive("btn_use_bath")); // no key in hand, so no use button
        sim.Press("btn_right").Seconds(8f).Release("btn_right");
        Assert.True(HeroX(sim) < 205);
        Assert.Contains("new lock", Line(sim));
        Assert.Equal(4, sim.Store.Get("Save"));
    }

    [Fact]
    public void Every_script_of_home_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), Home.Name);
        AssertPlaced(sim,
            typeof(Lamp), typeof(Lamp2), typeof(SilentTail.Game.File), typeof(Btn_Story), typeof(Film_Box), typeof(Send_TXT),
            typeof(Text_Empty), typeof(SiNama_park), typeof(Mahv_Show), typeof(sebod_sound), typeof(True_ghar),
            typeof(False_Ghar), typeof(False_Again), typeof(Dood), typeof(@up), typeof(RIGHT), typeof(Distance),
            typeof(Save_It), typeof(Load_Level_new));
    }
}
