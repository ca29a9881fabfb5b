using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>"2-2 Room", played with the buttons a player presses.</summary>
public class RoomTests
{
    private static Simulation Fresh(int seed = 1) =>
        new(GameScenes.Registry(), Room.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 4 }), seed: seed);

    /// <summary>Walks to the laptop and switches it on: key 3 and the way out follow.</summary>
    private static void OpenTheStick(Simulation sim)
    {
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("btn_Laptop"), "reached the laptop");
        sim.Tap("btn_Laptop").Seconds(0.8f);
        Assert.True(sim.IsActive("LaptopOn"));
        sim.Seconds(2.6f);
    }

    /// <summary>From the table on to H.'s wire on the floor, and up with it: its two cores are on the table to pack.</summary>
    /// <summary>The power strip switched on on the way, then at the gadget table with H.'s wire picked up.</summary>
    private static void ToTheTableWithTheWire(Simulation sim)
    {
        sim.Step(3);
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("btn_PowerSwitch"), "reached the power strip");
        sim.Tap("btn_PowerSwitch").Seconds(0.8f);
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("GadgetButtons"), "reached the gadget table");
        TakeTheWire(sim);
    }

    private static void TakeTheWire(Simulation sim)
    {
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("btn_take_wire"), "reached the wire");
        sim.Tap("btn_take_wire").Seconds(1.7f);
        Assert.False(sim.IsActive("WireCoil"));
        Assert.False(sim.IsActive("btn_take_wire"));
        Assert.True(sim.IsActive("btn_gadget1") && sim.IsActive("btn_gadget2"), "the wire's pack buttons did not show");
    }

    /// <summary>The room: the black suit on, the gadgets packed, the stick opened, the checkpoint and the film out.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        sim.Step(3);
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);

        // The power strip behind the bed, pulled by whoever searched the room.
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("btn_PowerSwitch"), "reached the power strip");
        sim.Tap("btn_PowerSwitch").Seconds(0.8f);
        Assert.True(sim.IsActive("PowerOn"));
        // The power back shows: the laptop's charging light across the room, and a line on it.
        Assert.True(sim.IsActive("LaptopCharging") && sim.IsActive("PowerLine"));

        // The bed, looked at on the way.
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 6, "reached the bed");
        sim.Tap("btn_examine");
        Assert.Contains("bed", Line(sim));
        sim.Seconds(1.1f);

        // The rack: he has the black suit on already, so it hangs bare with H.'s card.
        HomeTests.WalkRightUntil(sim, () => HeroX(sim) > 36, "reached the rack");
        Assert.Equal(3, sim.Store.Get("Lebas"));
        Assert.False(sim.IsActive("btn_swap"));

        // The gadgets: H.'s wire picked up off the floor, then all four into the bag.
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("GadgetButtons"), "reached the gadget table");
        Assert.False(sim.IsActive("btn_gadget1"), "the wire is packed before it is picked up");
        TakeTheWire(sim);
        for (int i = 1; i <= 4; i++) sim.Tap("btn_gadget" + i);
        for (int i = 1; i <= 4; i++)
        {
            Assert.True(sim.IsActive("Select_" + i));
            Assert.True(sim.IsActive("Packed_" + i));
        }

        // The laptop opens the stick: key 3, and the window becomes the way out.
        OpenTheStick(sim);
        Assert.True(sim.Find<Tasvir>().key3);
        Assert.True(sim.IsActive("key3_icon"));
        Assert.True(sim.IsActive("WayOut"));

        // The checkpoint, then the window: the film plays down into the street and leads on.
        HomeTests.WalkRightUntil(sim, () => PastCheckpoint(sim), "passed the checkpoint");
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("NightFilm"), "climbed out of the window", 10f);
        Assert.False(sim.IsActive("Hero"));
        Assert.Equal(GameState.InCutsean, sim.Find<GameManager>().VazBazi);
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Room.Next, 20f), "the film never led on");
    }

    [Fact]
    public void Room_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(5);
        PlayThrough(play.Sim);
        play.AssertPassed(Room.Next);
        play.Finish();
    }

    [Fact]
    public void The_window_is_no_way_out_before_the_stick_is_open()
    {
        var sim = Fresh();
        sim.Step(3).Press("btn_right").Seconds(12f).Release("btn_right");
        Assert.True(HeroX(sim) > 88 && HeroX(sim) < 97, $"hero at {HeroX(sim)}");
        Assert.Contains("Not yet", Line(sim));
        Assert.False(sim.IsActive("NightFilm"));
        Assert.Equal(5, sim.Store.Get("Save"));
        Assert.False(sim.Find<Tasvir>().key3);
    }

    /// <summary>
    /// The street starts with the whole bag in hand, so the window lets him go only with it all
    /// packed, and says what is missing; an item taken out again shuts it until it is back.
    /// </summary>
    [Fact]
    public void The_window_waits_for_the_bag_packed_whole_and_says_so()
    {
        var sim = Fresh();
        ToTheTableWithTheWire(sim);
        for (int i = 1; i <= 3; i++) sim.Tap("btn_gadget" + i);
        OpenTheStick(sim);
        Assert.False(sim.IsActive("WayOut"));
        sim.Press("btn_right").Seconds(4f).Release("btn_right");
        Assert.Contains("the bag", Line(sim));
        Assert.False(sim.IsActive("NightFilm"));

        // Back to the table for the battery: the window opens; out again, it shuts.
        sim.Press("btn_left");
        Assert.True(sim.RunUntil(() => sim.IsActive("GadgetButtons"), 10f), "never got back to the table");
        sim.Release("btn_left").Tap("btn_gadget4");
        Assert.True(sim.IsActive("WayOut"));
        sim.Tap("btn_gadget4");
        Assert.False(sim.IsActive("WayOut"));
        sim.Tap("btn_gadget4");
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("NightFilm"), "climbed out of the window", 15f);
    }

    [Fact]
    public void The_laptop_stays_dead_until_the_power_strip_is_on()
    {
        var sim = Fresh();
        sim.Step(3).Press("btn_right").Seconds(6f).Release("btn_right");
        Assert.True(HeroX(sim) > 64, $"hero at {HeroX(sim)}");
        Assert.False(sim.IsActive("btn_Laptop"));
        Assert.Contains("power strip", Line(sim));
        // Back to the bed for the strip, then the laptop answers.
        sim.Press("btn_left");
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_PowerSwitch"), 10f), "never found the strip again");
        sim.Release("btn_left").Tap("btn_PowerSwitch").Seconds(0.8f);
        OpenTheStick(sim);
        Assert.True(sim.Find<Tasvir>().key3);
    }

    /// <summary>
    /// A player who walks straight through without stopping: the packing list still reaches him
    /// (in a caption that holds, not only in the box the laptop's line takes over), and the dead
    /// laptop shows no glint until the power is back.
    /// </summary>
    [Fact]
    public void Walking_straight_through_the_packing_list_is_still_shown_and_the_dead_laptop_stays_dark()
    {
        var sim = Fresh();
        sim.Step(3).Press("btn_right");
        bool glintWhileDead = false;
        Assert.True(sim.RunUntil(() =>
        {
            glintWhileDead |= sim.IsActive("LaptopHint") && !sim.IsActive("PowerOn");
            return HeroX(sim) > 80;
        }, 20f), "never crossed the room");
        sim.Release("btn_right");
        Assert.True(sim.IsActive("PackLine"), "the packing list was never shown to a player walking past");
        Assert.False(glintWhileDead, "the dead laptop glinted");
    }

    /// <summary>The film out of the window has the screen: the drive's caption, still up when he climbs out, goes.</summary>
    [Fact]
    public void The_drive_caption_goes_when_the_film_out_of_the_window_starts()
    {
        var sim = Fresh();
        ToTheTableWithTheWire(sim);
        for (int i = 1; i <= 4; i++) sim.Tap("btn_gadget" + i);
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("btn_Laptop"), "reached the laptop");
        sim.Tap("btn_Laptop").Seconds(3.4f);
        Assert.True(sim.IsActive("StickLine"));
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("NightFilm"), "climbed out of the window", 10f);
        sim.Step(2);
        Assert.False(sim.IsActive("StickLine"), "the drive's caption stayed over the film");
        Assert.True(sim.IsActive("LaptopOn"));
        Assert.False(sim.IsActive("LaptopHint"));
    }

    [Fact]
    public void A_packed_gadget_comes_out_of_the_bag_when_pressed_again()
    {
        var sim = Fresh();
        sim.Step(3);
        HomeTests.WalkRightUntil(sim, () => sim.IsActive("GadgetButtons"), "reached the gadget table", 15f);
        sim.Tap("btn_gadget2").Tap("btn_gadget2").Tap("btn_gadget3");
        Assert.False(sim.IsActive("Packed_2"));
        Assert.False(sim.IsActive("Select_2"));
        Assert.True(sim.IsActive("Packed_3"));
        // Walking off puts the table's buttons away; the bag stays on screen.
        sim.Press("btn_right").Seconds(3f).Release("btn_right");
        Assert.False(sim.IsActive("GadgetButtons"));
        Assert.True(sim.IsActive("Packed_3"));
    }

    /// <summary>The way down the film shows is drawn afresh each time: over seeds, each of the three turns up.</summary>
    [Fact]
    public void The_film_goes_down_by_one_of_three_ways_picked_at_random()
    {
        var ways = new HashSet<string>();
        for (int seed = 1; seed <= 12 && ways.Count < 3; seed++)
        {
            var sim = Fresh(seed);
            ToTheTableWithTheWire(sim);
            for (int i = 1; i <= 4; i++) sim.Tap("btn_gadget" + i);
            OpenTheStick(sim);
            HomeTests.WalkRightUntil(sim, () => sim.IsActive("NightFilm"), "climbed out of the window", 15f);
            Assert.True(sim.RunUntil(() => sim.Object("WayDown").Get<AnimationController>()!.State != "wait", 6f), "no way down was picked");
            var route = sim.Object("WayDown").Get<AnimationController>()!;
            ways.Add(route.State);
            sim.Seconds(2f);
            Assert.True(sim.IsActive("NightFilm_Runner"));
        }
        Assert.Equal(new HashSet<string> { "stairs", "pipe", "van" }, ways);
    }

    [Fact]
    public void Every_script_of_the_room_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), Room.Name);
        AssertPlaced(sim,
            typeof(Lebas_Dar), typeof(New_Keys), typeof(GP_sim), typeof(Send_TXT), typeof(Sinama_Box), typeof(Black_Cube), typeof(Teleport),
            typeof(@rigi), typeof(L_avaz), typeof(Lebas_Khali), typeof(Save_It), typeof(loadlevel));
        Assert.True(sim.Find<Send_TXT>().Im_key3);
    }
}
