using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Kit;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The station, played with the buttons a player presses.</summary>
public class StationTests
{
    private static void WalkRightUntil(Simulation sim, Func<bool> arrived, string what, float seconds = 30f) =>
        Walk(sim, "btn_right", arrived, what, seconds);

    private static bool AnyActive(Simulation sim, string name) =>
        sim.Scene.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);

    internal static void PlayThrough(Simulation sim)
    {
        sim.Step(3);
        // Who to look for; the hero wears what he chose at Zelvan's.
        Assert.True(sim.IsActive("Lebas_khali_ui"));
        Assert.Equal(sim.Store.Get("Lebas"), sim.Find<Mother_Box>().Lebas_Change);

        // The paper on the bench says what to look for.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 55, "reached the bench");
        sim.Tap("btn_examine");
        Assert.Contains("COURIER", Line(sim));
        sim.Seconds(1.2f).Tap("btn_examine").Seconds(1.2f);
        Assert.Contains("Grey coat, red scarf", Line(sim));

        // The train comes in and lets its passengers out; the busker has seen the regulars.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 126, "reached the busker");
        sim.Tap("btn_examine");
        Assert.Contains("busker", Line(sim));
        Assert.True(sim.RunUntil(() => sim.Find<Train_AI>().Door_Time, 10f), "the doors never opened");
        Assert.True(sim.RunUntil(() => sim.Find<Npc_Train>().Add >= 3, 6f), "no passengers came out");

        // The scanner on a passenger: no match.
        sim.Tap("btn_scanner");
        Assert.True(sim.IsActive("G_Screen"));
        Assert.True(sim.IsActive("Beam"));
        WalkRightUntil(sim, () => AnyActive(sim, "NoMatch"), "scanned a passenger", 10f);
        Assert.False(sim.IsActive("btn_follow"));

        // Along the waiting people to the contact, scanner on again if it has gone off by then.
        WalkRightUntil(sim, () => HeroX(sim) > Station.ContactX - 14, "reached the waiting people");
        Assert.Equal(9, sim.Store.Get("Save"));
        if (!sim.IsActive("G_Screen")) sim.Tap("btn_scanner");
        Assert.True(sim.RunUntil(() => sim.IsActive("Match"), 3f), "the contact never matched");
        Assert.True(sim.Find<G35>().Fined);
        sim.Step(2);
        Assert.True(sim.IsActive("btn_follow"));

        // Follow him: the film, the wagon pulls out, and on into the back passages.
        sim.Tap("btn_follow");
        Assert.False(sim.IsActive("Hero"));
        Assert.True(sim.IsActive("FollowFilm"));
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Station.Next, 20f), "never left the station");
    }

    [Fact]
    public void The_station_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(9);
        PlayThrough(play.Sim);
        play.AssertPassed(Station.Next);
        play.Finish();
    }

    /// <summary>
    /// The scanner always shows its state and what S will do: the button names it, the card says
    /// it is off, the screen counts down to its switching itself off; and S does what they say.
    /// </summary>
    [Fact]
    public void The_scanner_shows_its_state_and_S_does_what_the_screen_says()
    {
        var sim = new Simulation(GameScenes.Registry(), Station.Name, ProgressStore.InMemory(), seed: 1);
        sim.Step(3);
        string Button() => SwitchLabelTests.Words.Of(sim.Object("btn_scanner"));
        string Screen() => SwitchLabelTests.Words.Of(sim.Object("G_Screen"));
        Assert.Equal("Scan on", Button());
        Assert.Contains("OFF", SwitchLabelTests.Words.Of(sim.Object("prof")));

        sim.Tap("btn_scanner").Step();
        Assert.True(sim.IsActive("G_Screen"));
        Assert.Equal("Scan off", Button());
        Assert.Contains("off by itself in 12 s", Screen());
        // Walking on, it counts down, and goes off when it said it would.
        sim.Press("btn_right").Seconds(6f);
        Assert.Contains("off by itself in 6 s", Screen());
        Assert.Equal("Scan off", Button());
        sim.Seconds(6f).Release("btn_right");
        Assert.False(sim.IsActive("G_Screen"));
        Assert.True(sim.IsActive("prof"));
        Assert.Equal("Scan on", Button());
        sim.Tap("btn_scanner").Step();
        Assert.True(sim.IsActive("G_Screen"));
    }

    /// <summary>The departures board follows the train: a minute out, boarding, then held at the platform.</summary>
    [Fact]
    public void The_board_follows_the_train_in_and_out()
    {
        var sim = new Simulation(GameScenes.Registry(), Station.Name, ProgressStore.InMemory(), seed: 1);
        sim.Step(3);
        string Board() => SwitchLabelTests.Words.Of(sim.Object("Board_Art"));
        Assert.Contains("1 min", Board());
        WalkRightUntil(sim, () => sim.Object("Train").Get<AnimationController>()!.State == "come", "called the train");
        sim.Seconds(8f);
        Assert.Contains("boarding", Board());
        // Doors shut, it stands at the platform while the hero looks for his man.
        sim.Seconds(12f);
        Assert.Contains("held", Board());
    }

    /// <summary>
    /// The platform stays full while the hero scans: the train stands at the platform and its
    /// passengers stroll, so half a minute after its doors open both are still there; the train
    /// goes only once the contact has matched. The Follow button then stands over him, clear of
    /// his MATCH plate, not at the screen's edge over whoever walks by there.
    /// </summary>
    [Fact]
    public void The_train_and_its_passengers_stay_while_the_hero_scans_and_Follow_stands_over_the_contact()
    {
        var sim = new Simulation(GameScenes.Registry(), Station.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 8 }), seed: 1);
        sim.Step(3);
        WalkRightUntil(sim, () => HeroX(sim) > 80, "called the train");
        Assert.True(sim.RunUntil(() => sim.Find<Train_AI>().Door_Time, 10f), "the doors never opened");
        sim.Tap("btn_scanner").Seconds(30f);
        Assert.Equal(160f, sim.Object("Train").Position.X, 1f);
        Assert.True(sim.Scene.Objects.Count(o => o.Name.StartsWith(Art.StationArt.PassengerName, StringComparison.Ordinal) && o.ActiveInHierarchy) >= 5,
            "the passengers had left the platform");

        WalkRightUntil(sim, () => HeroX(sim) > Station.ContactX - 14, "reached the waiting people", 40f);
        if (!sim.IsActive("G_Screen")) sim.Tap("btn_scanner");
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_follow"), 3f), "the contact never matched");
        sim.Step(2);
        var camera = sim.Scene.ActiveCamera!;
        float ppu = 720f / camera.ViewHeight;
        float himX = 640f + (Station.ContactX - camera.Owner.Position.X) * ppu;
        float plateTop = 360f - (sim.Object("Match").Position.Y + 6f - camera.Owner.Position.Y) * ppu;
        var follow = sim.Object("btn_follow").Position;
        Assert.True(MathF.Abs(follow.X - himX) < 40f, $"Follow him at x {follow.X}, the contact at {himX}");
        Assert.True(follow.Y + 32f < plateTop, $"Follow him reaches down to y {follow.Y + 32f}, his plate's top at {plateTop}");
        Assert.True(sim.RunUntil(() => sim.Object("Train").Position.X > 300f, 8f), "the train never left after the match");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Exactly_one_look_of_the_contact_stands_on_the_platform_whatever_the_seed(int seed)
    {
        var sim = new Simulation(GameScenes.Registry(), Station.Name, ProgressStore.InMemory(), seed: seed);
        sim.Step(3);
        Assert.NotEqual(sim.IsActive("Quvar1"), sim.IsActive("Quvar2"));
    }

    /// <summary>Every script the station is meant to put in play is in the scene.</summary>
    [Fact]
    public void Every_script_of_the_station_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), Station.Name);
        AssertPlaced(sim,
            typeof(Train_AI), typeof(Npc_Train), typeof(Train_Box), typeof(Train_Run), typeof(G35), typeof(Quvar_Scan),
            typeof(Npc_Scan), typeof(G35_Stuff), typeof(G35_game), typeof(Gp_wagon), typeof(Random_Quvar),
            typeof(Save_It), typeof(loadlevel));
    }

    /// <summary>
    /// The contact comes into view at the picture's right, where the examine button stands: while
    /// any of him is under it the button is see-through, so his brown case reads; walked past, it
    /// is whole again.
    /// </summary>
    [Fact]
    public void The_examine_button_lets_the_contact_show_through_while_he_is_under_it()
    {
        var sim = new Simulation(GameScenes.Registry(), Station.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 8 }), seed: 1);
        sim.Step(3);
        Renderer Eye() => (sim.IsActive("btn_examine") ? sim.Object("btn_examine") : sim.Object("btn_examine_idle")).Get<Renderer>()!;
        bool ContactUnderEye()
        {
            var look = sim.IsActive("Quvar1") ? sim.Object("Quvar1") : sim.Object("Quvar2");
            var camera = sim.Scene.ActiveCamera!;
            float ppu = 720f / camera.ViewHeight, left = 640f + (look.Position.X - 4 - camera.Owner.Position.X) * ppu;
            var (x, _, w, _) = Eye().Owner.Get<Button>()!.ScreenRect;
            return left < x + w && x < left + 8 * ppu;
        }

        WalkRightUntil(sim, ContactUnderEye, "brought the contact under the examine button", 40f);
        sim.Step(1);
        Assert.Equal(ClearOfEnemies.SeeThrough, Eye().Opacity);
        Assert.Equal(1f, sim.Object("btn_left").Get<Renderer>()!.Opacity);
    }

    /// <summary>
    /// Bystanders side by side stack their NO MATCH plates: each takes the lowest row no plate
    /// drawn before it, near enough to touch, holds (a chain of three steps up and down again).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, new[] { 0 })]
    [InlineData(new[] { 0f, 30f }, new[] { 0, 0 })]
    [InlineData(new[] { 0f, 4f }, new[] { 0, 1 })]
    [InlineData(new[] { 0f, 4f, 8f }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 0f, 4f, 2f }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0f, 4f, 8f, 6f }, new[] { 0, 1, 0, 2 })]
    public void Verdict_plates_side_by_side_stack_instead_of_overlapping(float[] xs, int[] rows)
    {
        var sim = new Simulation(GameScenes.Registry(), Station.Name, ProgressStore.InMemory(new Dictionary<string, int>()));
        var plates = xs.Select((x, i) =>
        {
            var o = sim.Scene.Create("Plate" + i);
            o.LocalPosition = new System.Numerics.Vector3(1000 + x, 0, 0);
            return o.Add(new Renderer(Art.StationArt.ScanBox(false)) { Size = new System.Numerics.Vector2(5, 12) });
        }).ToList();
        Assert.Equal(rows, plates.Select(Art.StationArt.VerdictRow).ToArray());

        // A plate gone from view frees its row.
        if (rows.Length < 2 || rows[1] != 1) return;
        plates[0].Owner.SetActive(false);
        Assert.Equal(0, Art.StationArt.VerdictRow(plates[1]));
    }
}
