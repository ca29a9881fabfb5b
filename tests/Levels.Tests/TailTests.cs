using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The back passages, played as a player would: close behind him, in cover when he turns.</summary>
public class TailTests
{
    private static float ContactX(Simulation sim) => sim.Object("Quvar").Position.X;

    /// <summary>The stop he is walking to or standing at, from where he is.</summary>
    private static int NextStop(Simulation sim)
    {
        for (int i = 0; i < Tail.Walks.Length; i++)
            if (ContactX(sim) < Tail.StopX(i) + 0.5f) return i;
        return Tail.Walks.Length - 1;
    }

    /// <summary>
    /// Shadows him: keeps a dozen units behind while he walks, but never past the cover for the
    /// stop ahead, so that is where the hero is when he turns. Runs until the condition holds.
    /// </summary>
    private static bool Shadow(Simulation sim, Func<bool> until, float seconds, Func<int, float>? coverFor = null)
    {
        coverFor ??= i => Tail.StopX(i) - Tail.CoverBehind;
        bool held = false;
        int frames = (int)(seconds / sim.FrameTime);
        for (int f = 0; f < frames; f++)
        {
            if (until())
            {
                if (held) sim.Release("btn_right");
                return true;
            }
            float target = MathF.Min(coverFor(NextStop(sim)), ContactX(sim) - 12);
            if (!held && HeroX(sim) < target - 3) { sim.Press("btn_right"); held = true; }
            else if (held && HeroX(sim) >= target - 0.3f) { sim.Release("btn_right"); held = false; }
            sim.Step();
        }
        if (held) sim.Release("btn_right");
        return until();
    }

    private static void SetOff(Simulation sim)
    {
        sim.Step(3);
        Assert.False(sim.IsActive("Quvar"));
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("Quvar"), 3f), "he never set off");
        sim.Release("btn_right");
    }

    internal static void PlayThrough(Simulation sim)
    {
        SetOff(sim);
        var clone = sim.Find<Quvar_GP>();

        // Behind him through the passage, in cover at every stop, close as he goes through the fire door.
        Assert.True(Shadow(sim, () => sim.IsActive("PhoneCall"), 120f), "he never reached the bay");
        Assert.False(sim.IsActive("Seen"));
        Assert.InRange(clone.HackDarsad, 50, 95);

        // In the dark by the pallets, overhearing his call, until the clone is done.
        Assert.True(sim.IsActive("InCover"));
        Assert.True(Shadow(sim, () => sim.IsActive("CloneDoneGroup"), 80f), "the clone never finished");
        Assert.Equal(100, clone.HackDarsad);
        AssertAtTheEnd(sim);
        sim.Step(2);
        Assert.Equal(10, sim.Store.Get("Save"));

        // Up to him: the film, and he runs.
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("MeetFilm"), 5f), "never reached him");
        sim.Release("btn_right");
        Assert.False(sim.IsActive("Hero"));
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Tail.Next, 15f), "never left the passages");
    }

    [Fact]
    public void The_passages_play_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(10);
        PlayThrough(play.Sim);
        play.AssertPassed(Tail.Next);
        play.Finish();
    }

    /// <summary>
    /// Seen (walking on behind him as he stops and turns, or standing in the open behind him as he turns), left behind (standing still), the link cut at the fire
    /// door (hanging back as he goes through), into the light too soon: each says why, and the
    /// passages start again with the progress as it was.
    /// </summary>
    [Theory]
    [InlineData("keep walking behind him", "Seen")]
    [InlineData("stand in the open", "Seen")]
    [InlineData("stand still", "Lost")]
    [InlineData("hang back at the fire door", "LinkCut")]
    [InlineData("step into the light", "TooSoon")]
    public void Every_failure_says_why_and_starts_the_passages_again(string play, string failure)
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 9 }), seed: 1);
        var first = sim.Scene;
        SetOff(sim);
        switch (play)
        {
            case "keep walking behind him":
                sim.Press("btn_right");
                break;
            case "stand in the open":
                Shadow(sim, () => sim.IsActive("Seen"), 30f, i => Tail.StopX(i) - 15);
                break;
            case "stand still":
                break;
            case "hang back at the fire door":
                // Good cover at the first two stops, then stays at the second while he goes on.
                Assert.True(Shadow(sim, () => ContactX(sim) > Tail.StopX(1) + 1, 60f));
                break;
            case "step into the light":
                Assert.True(Shadow(sim, () => sim.IsActive("PhoneCall"), 120f));
                sim.Press("btn_right");
                break;
        }
        Assert.True(sim.RunUntil(() => sim.IsActive(failure), 40f), failure + " never came");
        // Back while the reason shows pauses (restart, menu, quit in reach); Back again, and the retry comes.
        sim.Step(20).Back();
        Assert.True(sim.IsActive("Stop_menu"), "Back on the failure did not pause");
        sim.Back();
        Assert.NotEqual(GameState.InGame, sim.Find<GameManager>().VazBazi);
        foreach (var other in new[] { "Seen", "Lost", "LinkCut", "TooSoon" }.Where(f => f != failure))
            Assert.False(sim.IsActive(other), other + " came too");
        Assert.True(sim.RunUntil(() => !ReferenceEquals(sim.Scene, first), 5f), "the passages never started again");
        Assert.Equal(Tail.Name, sim.Scene.Name);
        Assert.Equal(10, sim.Store.Get("Save"));
    }

    /// <summary>The clone is done only where the level can end: he stands at the bay, and the spot to reach him is ahead.</summary>
    private static void AssertAtTheEnd(Simulation sim)
    {
        Assert.InRange(ContactX(sim), Tail.FinalX - 0.5f, Tail.FinalX + 0.5f);
        Assert.True(sim.Object("ReachHim").ActiveInHierarchy && sim.Object("ReachHim").Position.X > HeroX(sim), "the clone is done but there is no one to walk up to");
    }

    /// <summary>
    /// The man on screen, with a margin, whenever the link to his phone holds (a reading under 9),
    /// and the hero too: the camera leads between them and widens when they are far apart.
    /// </summary>
    private static void AssertBothOnScreen(Simulation sim)
    {
        var man = sim.IsActive("Quvar") ? sim.Object("Quvar") : sim.Object("QuvarWaiting");
        if (!man.ActiveInHierarchy || !sim.IsActive("Hero")) return;
        float apart = MathF.Abs(man.Position.X - HeroX(sim));
        if (GameMath.DistanceReading(apart) >= 9) return;
        var camera = sim.Object("Camera");
        float half = camera.Get<CameraView>()!.ViewHeight * 16f / 9f / 2f;
        foreach (var (who, x) in new[] { ("he", man.Position.X), ("the hero", HeroX(sim)) })
            Assert.True(MathF.Abs(x - camera.Position.X) <= half - 4, $"{who} is off screen at range {apart:0.0} (camera at {camera.Position.X:0.0}, half width {half:0.0}, {who} at {x:0.0})");
    }

    /// <summary>Steps like <see cref="Simulation.RunUntil"/>, checking both are on screen at every frame.</summary>
    private static bool WatchUntil(Simulation sim, Func<bool> until, float seconds) =>
        sim.RunUntil(() => { AssertBothOnScreen(sim); return until(); }, seconds);

    [Fact]
    public void The_camera_keeps_him_on_screen_from_the_start_and_whenever_the_link_holds()
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, seed: 1);
        // Before he sets off he waits in view; then a hero hanging as far back as the link allows, and one close behind.
        Assert.False(WatchUntil(sim, () => false, 2f));
        Assert.True(sim.IsActive("QuvarWaiting"));
        SetOff(sim);
        Assert.True(Shadow(sim, () => { AssertBothOnScreen(sim); return sim.Object("Sight").ActiveInHierarchy; }, 30f, i => Tail.StopX(i) - 80), "he never stopped");
        Assert.True(Shadow(sim, () => { AssertBothOnScreen(sim); return ContactX(sim) > Tail.StopX(0) + 0.5f; }, 30f, i => Tail.StopX(i) - Tail.SightLength - 5), "he never walked on");
        Assert.True(Shadow(sim, () => { AssertBothOnScreen(sim); return sim.IsActive("PhoneCall"); }, 120f), "he never reached the bay");
        Assert.False(sim.IsActive("Seen"));
    }

    /// <summary>
    /// A hero who is still in the open when he stops, out of his sight, waits until he walks on
    /// (or, at the last stop, until he turns to the bay on the phone), then gets to cover and wins.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_stop_can_be_won_by_a_hero_who_comes_late(int stop)
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, seed: 1);
        SetOff(sim);
        float hangBack = Tail.SightLength + 6;
        Assert.True(Shadow(sim, () => NextStop(sim) == stop && sim.Object("Sight").ActiveInHierarchy, 120f,
            i => i == stop ? Tail.StopX(i) - hangBack : Tail.StopX(i) - Tail.CoverBehind), "he never stopped with the hero late");
        Assert.False(sim.IsActive("InCover"));
        if (stop < Tail.Walks.Length - 1)
            Assert.True(sim.RunUntil(() => ContactX(sim) > Tail.StopX(stop) + 0.5f, 15f), "he never walked on");
        else
            Assert.True(sim.RunUntil(() => !sim.Object("Sight").ActiveInHierarchy, Tail.LastWatch + 1), "he never turned away");
        Assert.True(Shadow(sim, () => sim.IsActive("CloneDoneGroup"), 240f), "the clone never finished");
        AssertAtTheEnd(sim);
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("MeetFilm"), 5f), "never reached him");
        foreach (var failure in new[] { "Seen", "Lost", "LinkCut", "TooSoon" }) Assert.False(sim.IsActive(failure), failure);
    }

    /// <summary>
    /// Every time he looks back (his five stops and his glances from the bay) a "?" over him has
    /// shown for a second and a half or more first: a newcomer has a fair beat to get into cover.
    /// </summary>
    [Fact]
    public void Every_look_back_comes_a_fair_beat_after_its_warning()
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, seed: 1);
        SetOff(sim);
        var warnings = new[] { sim.Object("StopWarning"), sim.Object("GlanceWarning") };
        var sight = sim.Object("Sight");
        double warnedAt = double.NaN;
        bool warned = false, looking = false;
        var beats = new List<double>();
        Assert.True(Shadow(sim, () =>
        {
            bool warning = warnings.Any(w => w.ActiveInHierarchy);
            if (warning && !warned) warnedAt = sim.Scene.Time;
            warned = warning;
            if (sight.ActiveInHierarchy && !looking) beats.Add(sim.Scene.Time - warnedAt);
            looking = sight.ActiveInHierarchy;
            return sim.IsActive("CloneDoneGroup");
        }, 240f), "the clone never finished");
        Assert.True(beats.Count >= Tail.Walks.Length + 1, $"he looked back {beats.Count} times: never glanced back from the bay");
        Assert.All(beats, beat => Assert.InRange(beat, 1.5, 3));
    }

    /// <summary>Standing at the staff door, he does not set off and the clone gains nothing: it cannot finish far from the end.</summary>
    [Fact]
    public void The_clone_does_not_run_before_he_sets_off()
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, seed: 1);
        sim.Seconds(60);
        Assert.False(sim.IsActive("Quvar"));
        Assert.Equal(0, sim.Object("PhoneClone").Get<Quvar_GP>()!.HackDarsad);
        Assert.False(sim.IsActive("CloneDoneGroup"));
    }

    /// <summary>
    /// Seen at the fourth stop, the passages start again at the lockers, the last hiding place
    /// reached: he is where he was then, the clone keeps what it had gained, and the screen says so.
    /// </summary>
    [Fact]
    public void Seen_at_the_fourth_stop_starts_again_at_the_lockers_with_the_clone_as_it_was()
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, seed: 1);
        SetOff(sim);
        float gained = -1, heWasAt = 0;
        sim.Runtime.RetryPointPassed += part =>
        {
            if (part != "the lockers") return;
            gained = sim.Object("PhoneClone").Get<Quvar_GP>()!.HackDarsad;
            heWasAt = ContactX(sim);
        };
        Assert.True(Shadow(sim, () => NextStop(sim) == 3 && sim.IsActive("InCover") && sim.Object("Sight").ActiveInHierarchy, 90f), "never hid at the lockers");
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("Seen"), 10f), "he never saw the hero leave cover");
        sim.Release("btn_right");
        var failed = sim.Scene;
        Assert.True(sim.RunUntil(() => !ReferenceEquals(sim.Scene, failed), 8f), "the passages never started again");

        Assert.Equal("the lockers", sim.Runtime.RetriedFrom);
        Assert.InRange(gained, 20, 90);
        Assert.Equal(gained, sim.Object("PhoneClone").Get<Quvar_GP>()!.HackDarsad);
        Assert.Equal(heWasAt, ContactX(sim));
        Assert.True(sim.IsActive("InCover"));
        sim.Step(2);
        Assert.True(sim.IsActive("RetryNotice"));
        Assert.Equal("Again from the lockers.", sim.Object("RetryNotice_Text").Get<TextElement>()!.Text);

        // A walk key pressed as play comes back leaves him in cover a moment, then walks him.
        float x = HeroX(sim);
        sim.Press("btn_right").Seconds(1.2f);
        Assert.Equal(x, HeroX(sim));
        sim.Seconds(0.6f);
        Assert.True(HeroX(sim) > x + 0.3f, "he never walked on after the moment's stillness");
    }

    /// <summary>
    /// Holding the walk key, the hero falls into step behind him: never nearer than a few steps,
    /// never seen walking into him; standing a few steps back as he stops, in the open, he is seen
    /// only when he looks back.
    /// </summary>
    [Fact]
    public void Holding_the_walk_key_falls_into_step_behind_him()
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, seed: 1);
        SetOff(sim);
        sim.Press("btn_right");
        float nearest = float.MaxValue;
        bool Closest()
        {
            nearest = MathF.Min(nearest, ContactX(sim) - HeroX(sim));
            return false;
        }
        Assert.True(sim.RunUntil(() => Closest() || sim.IsActive("StopWarning"), 40f), "he never stopped");
        // Standing behind him as he stands, not walking on the spot.
        float x = HeroX(sim);
        sim.Seconds(1f);
        Assert.Equal(x, HeroX(sim));
        Assert.False(sim.Object("Hero").Get<AnimationController>()!.GetBool("walk"), "walking on the spot");
        Assert.True(sim.RunUntil(() => Closest() || State(sim) != GameState.InGame, 10f), "never noticed");
        Assert.InRange(nearest, 8, 14);
        Assert.True(sim.Object("Sight").ActiveInHierarchy, "noticed before he looked back");
        Assert.InRange(ContactX(sim), Tail.StopX(0) - 0.5f, Tail.StopX(0) + 0.5f);
    }

    private static readonly string[] Failures = { "Seen", "Lost", "LinkCut", "TooSoon" };

    /// <summary>
    /// A slow newcomer, who goes by what the screen shows and reacts half a second late, wins the
    /// passages from the start without once being seen or losing him.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_slow_newcomer_wins_the_passages_from_the_start(int seed)
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 9 }), seed: seed);
        var newcomer = new TailNewcomer(sim, seed);
        Assert.True(newcomer.PlayUntil(() => sim.Scene.Name == Tail.Next, 400f), $"never left the passages (failures: {string.Join(", ", newcomer.Failures)})");
        Assert.Empty(newcomer.Failures);
    }

    /// <summary>
    /// Failed after each hiding place (standing there as he walks on, or at the bay walking out
    /// into the light), the passages start again at that place, and the slow newcomer wins from there.
    /// </summary>
    [Theory]
    [InlineData("the crates")]
    [InlineData("the pillar")]
    [InlineData("the doorway")]
    [InlineData("the lockers")]
    [InlineData("the pallets")]
    public void A_slow_newcomer_wins_again_from_each_hiding_place(string point)
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 9 }), seed: 3);
        var newcomer = new TailNewcomer(sim, seed: 3);
        bool passed = false;
        sim.Runtime.RetryPointPassed += p => passed |= p == point;
        Assert.True(newcomer.PlayUntil(() => passed, 300f), $"never reached {point} (failures: {string.Join(", ", newcomer.Failures)})");
        Assert.Empty(newcomer.Failures);

        newcomer.LetGo();
        var failed = sim.Scene;
        if (!sim.RunUntil(() => Failures.Any(sim.IsActive), 30f)) sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => Failures.Any(sim.IsActive), 20f), "no failure came");
        sim.Release("btn_right");
        Assert.True(sim.RunUntil(() => !ReferenceEquals(sim.Scene, failed), 10f), "the passages never started again");
        Assert.Equal(point, sim.Runtime.RetriedFrom);

        Assert.True(newcomer.PlayUntil(() => sim.Scene.Name == Tail.Next, 300f), $"never left the passages after the retry (failures: {string.Join(", ", newcomer.Failures)})");
        Assert.Empty(newcomer.Failures);
    }

    /// <summary>
    /// Retried at the crates, where he had hidden as the "?" showed, with the walk key held as play
    /// comes back (a key held through the failure, or pressed at once): the hero stays in cover
    /// while the man looks back, unseen, and walks on once the man has turned to walk on.
    /// </summary>
    [Fact]
    public void A_walk_key_held_through_a_retry_waits_until_he_has_looked_back()
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 9 }), seed: 3);
        var newcomer = new TailNewcomer(sim, seed: 3);
        bool hidAsHeTurned = false;
        sim.Runtime.RetryPointPassed += p => hidAsHeTurned |= p == "the crates" && sim.IsActive("StopWarning");
        Assert.True(newcomer.PlayUntil(() => hidAsHeTurned, 60f), "never hid at the crates as he turned");
        newcomer.LetGo();
        var failed = sim.Scene;
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("Seen"), 10f), "walking out as he looked was not seen");
        Assert.True(sim.RunUntil(() => !ReferenceEquals(sim.Scene, failed), 10f), "the passages never started again");
        sim.Step(2).Press("btn_right").Step();

        float x = HeroX(sim), manAt = ContactX(sim);
        Assert.True(sim.RunUntil(() =>
        {
            bool looking = sim.IsActive("StopWarning") || sim.Object("Sight").ActiveInHierarchy && sim.Object("Quvar").Scale.X < 0;
            if (looking) Assert.Equal(x, HeroX(sim));
            Assert.DoesNotContain(Failures, sim.IsActive);
            return ContactX(sim) > manAt + 0.5f;
        }, 15f), "he never walked on");
        sim.Seconds(1.5f);
        Assert.True(HeroX(sim) > x + 3, "the held key never walked him on");
        Assert.DoesNotContain(Failures, sim.IsActive);
    }

    /// <summary>Every script the passages are meant to put in play is in the scene.</summary>
    [Fact]
    public void Every_script_of_the_passages_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name);
        AssertPlaced(sim,
            typeof(Quvar_Player), typeof(Quvar_Colider), typeof(Shild), typeof(Shodow), typeof(Quvar_GP), typeof(Cheak_Quvvar),
            typeof(Hes_Fail), typeof(True_con_Sinama), typeof(Save_It), typeof(loadlevel));
    }
}
