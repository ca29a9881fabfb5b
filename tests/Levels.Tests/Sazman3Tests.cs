using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>The third floor, played from the service landing with the buttons a player presses.</summary>
public class Sazman3Tests
{
    private static Simulation Fresh() =>
        new(GameScenes.Registry(), Sazman3.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 2 }), seed: 1);

    private static Vector3 Hero(Simulation sim) => sim.Object("Hero").Position;

    private static string Line(Simulation sim) => sim.Find<Get_TXT>().Txt_Asli.Text;

    private static GameState State(Simulation sim) => sim.Find<GameManager>().VazBazi;

    private static void Walk(Simulation sim, string button, Func<bool> arrived, string what, float seconds = 20f)
    {
        sim.Press(button);
        bool ok = sim.RunUntil(arrived, seconds);
        sim.Release(button);
        Assert.True(ok, $"never {what} (hero at {Hero(sim).X:0.0}, {Hero(sim).Y:0.0})");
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
        Assert.Contains("Ulvan", Line(sim));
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
        WalkRight(sim, () => sim.IsActive("btn_examine") && Hero(sim).X > 184, "reached the board");
        sim.Tap("btn_examine");
        Assert.Contains("CONTACT", Line(sim));
        sim.Seconds(1.1f);

        // The checkpoint, then the vault's scanner reads the analyst's ID and the server rises.
        WalkRight(sim, () => sim.Store.Get("Save") == 3, "passed the checkpoint");
        WalkRight(sim, () => sim.IsActive("btn_scan"), "reached the scanner");
        sim.Tap("btn_scan");
        Assert.Equal(GameState.InCutsean, State(sim));
        sim.Seconds(3.1f);
        Assert.Equal(GameState.InGame, State(sim));
        Assert.True(sim.RunUntil(() => sim.IsActive("Server") && sim.Object("Server").Position.Y > 4.4f, 4f), "the server never rose");

        // The USB port: plug in, the copy runs, and the way home.
        WalkRight(sim, () => sim.IsActive("btn_usb"), "reached the server's port");
        sim.Tap("btn_usb");
        Assert.True(sim.IsActive("Copying"));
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
}
