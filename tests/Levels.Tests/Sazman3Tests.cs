using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The third floor, played from the service landing with the buttons a player presses.</summary>
public class Sazman3Tests
{
    private static Simulation Fresh() =>
        new(GameScenes.Registry(), Sazman3.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 2 }), seed: 1);

    private static Vector3 Hero(Simulation sim) => sim.Object("Hero").Position;

    private static void Walk(Simulation sim, string button, Func<bool> arrived, string what, float seconds = 20f)
    {
        sim.Press(button);
        bool ok = sim.RunUntil(arrived, seconds);
        Assert.True(ok, $"never {what} (hero at {Hero(sim).X:0.0}, {Hero(sim).Y:0.0})");
        sim.Seconds(Overshoot).Release(button);
        sim.Step();
    }

    private static void WalkRight(Simulation sim, Func<bool> arrived, string what, float seconds = 20f) =>
        Walk(sim, "btn_right", arrived, what, seconds);

    /// <summary>Steps into the car at a landing, calls it and takes it one stop down.</summary>
    private static void RideDown(Simulation sim, string button, Func<bool> inCar)
    {
        Walk(sim, button, () => inCar() && sim.IsActive("btn_Lift_call"), "stepped into the lift");
        sim.Tap("btn_Lift_call");
        Assert.True(sim.IsActive("Lift_Keys"));
        Assert.Equal(GameState.InCutsean, State(sim));
        sim.Tap("btn_Lift_down");
        Assert.False(sim.IsActive("Lift_Keys"));
    }

    private static bool Standing(Simulation sim, float floorTop) => MathF.Abs(Hero(sim).Y - (floorTop + 5)) < 0.05f;

    /// <summary>The whole floor: the lift down, the watchers, the cards, the door, the film, the vault, the copy.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        // The landing: the toolbox, then into the lift and down one stop to the third floor.
        sim.Step(3);
        WalkRight(sim, () => sim.IsActive("btn_examine"), "reached the toolbox");
        sim.Tap("btn_examine");
        Assert.Contains("toolbox", Line(sim));
        sim.Seconds(1.1f);
        RideDown(sim, "btn_right", () => Hero(sim).X > -2.5f);
        sim.Seconds(0.6f);
        Assert.True(sim.IsActive("Lift_Ro1"), "the car's lamp turns while it rides");
        Assert.True(sim.RunUntil(() => Standing(sim, Sazman3.Floor3) && !sim.IsActive("Lift_Door1"), 5f), "the lift never reached the third floor");
        sim.Seconds(0.6f);
        Assert.True(sim.Find<Asansor_Park>().Owner.Parent!.Get<AnimationController>()!.State == "at1");
        Assert.True(sim.Scene.FindObject("Lift_Display1")!.Get<AnimationController>()!.GetBool("1"), "the floor's display shows the lift");

        // The watchers' window: the glass clears while he stands at it; the lenses are worth a look.
        WalkRight(sim, () => !sim.IsActive("Lense"), "reached the watchers' window");
        WalkRight(sim, () => sim.IsActive("btn_examine") && Hero(sim).X > 34, "reached the telescope");
        sim.Tap("btn_examine");
        Assert.Contains("one door down there", Line(sim));
        sim.Seconds(1.1f);
        WalkRight(sim, () => !sim.IsActive("Screensaver"), "reached the terminal");
        Assert.True(sim.IsActive("Lense"), "the glass darkens again behind him");
        WalkRight(sim, () => sim.IsActive("btn_examine") && Hero(sim).X > 56, "reached the terminal's log");
        sim.Tap("btn_examine").Seconds(1.1f).Tap("btn_examine");
        Assert.Contains("Let him come", Line(sim));
        sim.Seconds(1.1f);

        // The memo says where the cards are; the cabinets open as he steps up.
        WalkRight(sim, () => sim.IsActive("btn_examine") && Hero(sim).X > 78, "reached the memo");
        sim.Tap("btn_examine");
        Assert.Contains("first cabinet", Line(sim));
        sim.Seconds(1.1f);
        WalkRight(sim, () => sim.IsActive("btn_take_Cabinet1"), "saw the first cabinet open");
        sim.Tap("btn_take_Cabinet1");
        Assert.True(sim.IsActive("ImgKey1"));
        sim.Step(2);
        Assert.False(sim.IsActive("btn_take_Cabinet1"), "the cabinet offers no second card");
        WalkRight(sim, () => sim.IsActive("btn_take_Cabinet2"), "saw the second cabinet open");
        sim.Tap("btn_take_Cabinet2");
        Assert.True(sim.IsActive("ImgKey2"));

        // The analysis door: the panel opens only the glass leaf; the card opens the steel one.
        WalkRight(sim, () => sim.IsActive("btn_AnalysisDoor_open"), "reached the door panel");
        sim.Tap("btn_AnalysisDoor_open").Step(2);
        Assert.Equal("open", sim.Scene.FindObject("AnalysisDoor_Leaf1")!.Get<AnimationController>()!.State);
        Assert.Equal("shut", sim.Scene.FindObject("AnalysisDoor_Leaf2")!.Get<AnimationController>()!.State);
        Assert.False(sim.IsActive("btn_AnalysisDoor_open"), "the open button stays on a leaf already open");
        WalkRight(sim, () => sim.IsActive("btn_swipe"), "reached the card reader");
        sim.Tap("btn_swipe");
        Assert.Contains("reader swallows", Line(sim));
        Assert.False(sim.IsActive("ImgKey1"), "the reader keeps the card");
        sim.Seconds(1.2f);
        Assert.False(sim.IsActive("ReaderRed"));
        Assert.False(sim.IsActive("AnalysisDoor_Block"));

        // Through the door: the film at the wall screen, watched to its end.
        WalkRight(sim, () => sim.IsActive("Film3"), "walked into the analysis room");
        Assert.False(sim.IsActive("Hero"));
        sim.Seconds(13.2f);
        Assert.True(sim.IsActive("Hero"));
        Assert.Equal(GameState.InGame, State(sim));
        // Play goes on where his double walked to in the film, not back at the door.
        Assert.InRange(Hero(sim).X, 186f, 188f);
        WalkRight(sim, () => sim.IsActive("btn_examine") && Hero(sim).X > 184, "reached the board");
        sim.Tap("btn_examine");
        Assert.Contains("CONTACT", Line(sim));
        sim.Seconds(1.1f);

        // The checkpoint, then the vault's scanner reads the analyst's ID and the server rises.
        WalkRight(sim, () => PastCheckpoint(sim), "passed the checkpoint");
        // The scan is offered from a step short of the post, and examine there points to it.
        WalkRight(sim, () => sim.IsActive("btn_scan"), "reached the scanner");
        Assert.True(Hero(sim).X < 244f, "the scan shows only right at the post");
        sim.Runtime.Input.KeyDown("E");
        sim.Step(2);
        sim.Runtime.Input.KeyUp("E");
        sim.Step();
        Assert.Contains($"marked {sim.Runtime.Input.HintOf(sim.Object("btn_scan").Get<Button>()!)}.", Line(sim));
        sim.Tap("btn_scan");
        Assert.Equal(GameState.InCutsean, State(sim));
        sim.Seconds(3.1f);
        Assert.Equal(GameState.InGame, State(sim));
        // Once it has worked, the scan is never offered again: not while the server rises, nor after.
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_scan") || sim.IsActive("Server") && sim.Object("Server").Position.Y > 4.4f, 4f), "the server never rose");
        Assert.False(sim.IsActive("btn_scan"), "the spent scan is still offered");

        // The USB port: plug in, the copy runs, and the way home.
        WalkRight(sim, () => sim.IsActive("btn_usb"), "reached the server's port");
        Assert.True(sim.Find<Tasvir>().key1, "the drive from the roof left the inventory before it was used");
        sim.Tap("btn_usb");
        Assert.True(sim.IsActive("Copying"));
        sim.Step(2);
        Assert.False(sim.Find<Tasvir>().key1, "the plugged-in drive stayed in the inventory");
        // The copy done, a line tells how he leaves, and it is up long enough to read before home.
        Assert.True(sim.RunUntil(() => sim.IsActive("WayOut"), 5f), "the way out is never told");
        Assert.False(sim.IsActive("CopyingBar"), "the copy bar stays under the closing line");
        Assert.False(sim.IsActive("Usb_ZareBin"), "the used port still glints");
        sim.Seconds(3.5f);
        Assert.Equal(Sazman3.Name, sim.Scene.Name);
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Sazman3.Next, 8f), "never left the third floor");
    }

    [Fact]
    public void The_third_floor_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(3);
        PlayThrough(play.Sim);
        play.AssertPassed(Sazman3.Next);
        play.Finish();
    }

    /// <summary>The floor with the hero put down at x on the third floor, as if he had walked there.</summary>
    private static Simulation At(float x)
    {
        var sim = Fresh();
        sim.Step(2);
        sim.Object("Hero").Position = new Vector3(x, Sazman3.Floor3 + 5, 0);
        sim.Object("Camera").Position = new Vector3(x, Sazman3.Floor3 + 14, -10);
        sim.Step(2);
        return sim;
    }

    /// <summary>Start steps run in no set order; the floor must play the same whichever comes first.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(13)]
    public void The_floor_plays_through_whatever_order_its_start_steps_run_in(int shuffle)
    {
        var runtime = new Runtime(GameScenes.Registry(), ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 2 }), 1);
        runtime.ShuffleStartSteps(shuffle);
        var sim = new Simulation(runtime, Sazman3.Name);
        PlayThrough(sim);
        Assert.Equal(3, sim.Store.Get("Save"));
    }

    [Fact]
    public void Riding_on_down_to_the_security_desk_gets_him_seen_and_he_is_back_on_the_third_floor()
    {
        var sim = Fresh();
        sim.Step(3);
        RideDown(sim, "btn_right", () => Hero(sim).X > -2.5f);
        Assert.True(sim.RunUntil(() => Standing(sim, Sazman3.Floor3), 5f));
        sim.Seconds(0.6f);
        // Out of the car and back in, to call it again; then Down once more.
        Walk(sim, "btn_right", () => Hero(sim).X > 8, "stepped out on the third floor");
        Walk(sim, "btn_left", () => Hero(sim).X < 2.5f && sim.IsActive("btn_Lift_call"), "stepped back in");
        sim.Tap("btn_Lift_call").Tap("btn_Lift_down");
        Assert.True(sim.RunUntil(() => sim.IsActive("Caught"), 5f), "the guard never saw him");
        Assert.True(sim.Find<Player>().Seen, "seen, he stands where he is");
        // He had stepped out on the third floor: that is where he starts again, as he was then.
        Assert.True(sim.RunUntil(() => sim.Runtime.RetriedFrom == "the third floor", 6f), "the floor never started over");
        Assert.Equal(Sazman3.Name, sim.Scene.Name);
        Assert.Equal(3, sim.Store.Get("Save"));
        Assert.True(Standing(sim, Sazman3.Floor3));
        Assert.InRange(Hero(sim).X, 8f, 14f);
        Assert.False(sim.IsActive("Caught"));
    }

    [Fact]
    public void Up_at_the_top_stop_leaves_the_panel_open_and_Stay_gives_play_back()
    {
        var sim = Fresh();
        sim.Step(3);
        Walk(sim, "btn_right", () => sim.IsActive("btn_Lift_call"), "stepped into the lift");
        sim.Tap("btn_Lift_call").Tap("btn_Lift_up").Step(2);
        Assert.True(sim.IsActive("Lift_Keys"));
        Assert.Equal(GameState.InCutsean, State(sim));
        sim.Tap("btn_Lift_stay").Step(2);
        Assert.False(sim.IsActive("Lift_Keys"));
        Assert.Equal(GameState.InGame, State(sim));
        Assert.True(Standing(sim, Sazman3.Landing));
    }

    [Fact]
    public void Without_the_door_card_the_steel_leaf_holds_the_way()
    {
        var sim = At(148);
        WalkRight(sim, () => sim.IsActive("btn_AnalysisDoor_open"), "reached the door panel");
        sim.Tap("btn_AnalysisDoor_open");
        sim.Press("btn_right").Seconds(3f).Release("btn_right");
        Assert.True(Hero(sim).X < 165, "he walked through a shut steel leaf");
        Assert.True(sim.IsActive("AnalysisDoor_Block"));
        Assert.False(sim.IsActive("btn_swipe"), "no card, nothing to swipe");
    }

    [Fact]
    public void A_cabinet_stays_open_while_he_stands_at_it_and_its_key_takes_the_card()
    {
        var sim = At(92);
        sim.Runtime.Input.KeyDown("D");
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_take_Cabinet1"), 10f), "the first cabinet never opened");
        sim.Seconds(0.3f);
        sim.Runtime.Input.KeyUp("D");
        // A player reads the screen a while before pressing.
        sim.Seconds(8f);
        Assert.True(sim.IsActive("btn_take_Cabinet1"), "the drawer shut in his face");
        sim.Runtime.Input.KeyDown("C");
        sim.Step(6);
        sim.Runtime.Input.KeyUp("C");
        sim.Step();
        Assert.True(sim.IsActive("ImgKey1"));
    }

    [Fact]
    public void A_cabinet_left_alone_closes_and_opens_again_on_the_next_look()
    {
        var sim = At(92);
        WalkRight(sim, () => sim.IsActive("btn_take_Cabinet1"), "saw the first cabinet open");
        Walk(sim, "btn_left", () => Hero(sim).X < 84, "walked back");
        sim.Seconds(5.2f);
        Assert.False(sim.IsActive("btn_take_Cabinet1"));
        Assert.Equal("shut", sim.Object("Cabinet1").Get<AnimationController>()!.State);
        WalkRight(sim, () => sim.IsActive("btn_take_Cabinet1"), "saw it open again");
        sim.Tap("btn_take_Cabinet1");
        Assert.True(sim.IsActive("ImgKey1"));
    }

    [Fact]
    public void Stepping_out_of_the_scan_gives_play_back_and_the_scan_can_be_tried_again()
    {
        var sim = At(236);
        sim.Find<GetKey>().card2();
        WalkRight(sim, () => sim.IsActive("btn_scan"), "reached the scanner");
        sim.Tap("btn_scan").Seconds(1.5f);
        Assert.True(sim.IsActive("Vault_Scan"));
        Assert.False(sim.IsActive("btn_scan"), "Step out takes the scan button's place");
        sim.Tap("btn_step_out").Step(2);
        Assert.Equal(GameState.InGame, State(sim));
        Assert.False(sim.IsActive("Vault_Booth"));
        sim.Seconds(3f);
        Assert.False(sim.IsActive("Server"), "a cancelled scan lifts nothing");
        Assert.True(sim.IsActive("btn_scan"));
        sim.Tap("btn_scan").Seconds(3.1f);
        Assert.True(sim.RunUntil(() => sim.IsActive("Server") && sim.Object("Server").Position.Y > 4.4f, 4f));
    }

    /// <summary>Every script the third floor is meant to put in play is in the scene, and it ends where it should.</summary>
    [Fact]
    public void Every_script_of_the_third_floor_is_placed()
    {
        var sim = Fresh();
        AssertPlaced(sim,
            typeof(Asansor_Park), typeof(Follow_A), typeof(Assansor), typeof(Hesgar_Door), typeof(Smart_Open), typeof(Hes),
            typeof(Gab_Open), typeof(GetKey), typeof(Text_Useles2), typeof(Key_colider_usb), typeof(Sinama_Run),
            typeof(Lenzing), typeof(Lenz_com), typeof(Tv_box), typeof(Save_It), typeof(loadlevel));
        Assert.Equal(3, sim.Object("Checkpoint").Get<Save_It>()!.SaveHadaf);
        Assert.Contains(sim.Scene.Scripts.OfType<loadlevel>(), l => l.Namelevel == Sazman3.Next);
        var leaves = sim.Scene.Scripts.OfType<Smart_Open>().Select(o => (o.A, o.B)).ToHashSet();
        Assert.Equal(new HashSet<(bool, bool)> { (true, false), (true, true) }, leaves);
    }
}
