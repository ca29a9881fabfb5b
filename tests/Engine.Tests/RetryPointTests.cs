namespace SilentTail.Engine.Tests;

/// <summary>
/// Retry points: loading the running scene again after one was passed puts the scene back as it
/// stood at the end of that frame (positions, what was hidden or destroyed, fields, routines under
/// way, the random sequence), with the progress as it was at the failure.
/// </summary>
public class RetryPointTests
{
    /// <summary>A walker that goes while its button is held, draws a random step and counts in a routine.</summary>
    private sealed class Walker : Script
    {
        public bool Walking, SecondPoint;
        public int Ticks, Drawn, FarAtStart, Backs;
        public SceneObject Pickup = null!, Chime = null!, Hum = null!;

        public void Go() => Walking = true;
        public void Stop() => Walking = false;

        protected override void OnStart()
        {
            FarAtStart = Store.Get("Far"); // a retry's scene starts from the progress the first load had
            StartRoutine(nameof(Count));
        }

        private IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Wait.Seconds(0.25f);
                Ticks++;
            }
        }

        protected override void OnFrame()
        {
            if (Runtime.Input.BackPressed) Backs++;
            if (!Walking) return;
            Owner.Position += new Vector3(10 * DeltaTime + Runtime.Random.Range(0, 3) * 0.01f, 0, 0);
            Drawn++;
            if (Owner.Position.X > 5 && Pickup.ActiveSelf)
            {
                Pickup.SetActive(false);
                Store.Set("Pickups", Store.Get("Pickups") + 1);
                Chime.SetActive(true);
                Hum.SetActive(false);
            }
            if (Owner.Position.X > 8 && Runtime.RetryPoint is null) Runtime.PassRetryPoint("the middle");
            if (SecondPoint && Owner.Position.X > 12.5f && Runtime.RetryPoint == "the middle") Runtime.PassRetryPoint("further");
            if (Owner.Position.X > 14) Store.Set("Far", 1);
        }
    }

    private static Walker? _walker;

    private static void World(Scene s)
    {
        var pickup = s.Create("pickup");
        s.Create("music").Add(new SoundSource("music") { Loop = true });
        var hum = s.Create("hum");
        hum.Add(new SoundSource("hum") { Loop = true });
        var chime = s.Create("chime");
        chime.Add(new SoundSource("chime"));
        chime.SetActive(false);
        _walker = s.Create("walker").Add(new Walker { Pickup = pickup, Chime = chime, Hum = hum });
        var button = s.CreateUi("btn_go").Add(new Button());
        button.OnPress(_walker, nameof(Walker.Go)).OnRelease(_walker, nameof(Walker.Stop));
    }

    private static Simulation Start(int? shuffle = null, string scene = "walk")
    {
        var scenes = new SceneRegistry().Add("walk", World).Add("elsewhere", s => s.Create("nothing"))
            .Add("walk on", s => { World(s); _walker!.SecondPoint = true; });
        var runtime = new Runtime(scenes, seed: 3);
        if (shuffle is { } seed) runtime.ShuffleStartSteps(seed);
        return new Simulation(runtime, scene);
    }

    private static string State(Simulation sim)
    {
        var w = sim.Scene.Find<Walker>()!;
        return $"x {w.Owner.Position.X:0.0000} far at start {w.FarAtStart} walking {w.Walking} backs {w.Backs} ticks {w.Ticks} drawn {w.Drawn} pickup {w.Pickup.ActiveSelf} next {sim.Runtime.Random.Range(0, 1000)}";
    }

    [Fact]
    public void A_retry_puts_the_scene_back_as_it_stood_at_the_point_with_the_progress_of_the_failure()
    {
        var sim = Start(shuffle: 5);
        string? atPoint = null;
        sim.Runtime.RetryPointPassed += _ => atPoint = State(sim);
        // State draws the next random number: the retry's next draw must be the same one.
        sim.Press("btn_go");
        Assert.True(sim.RunUntil(() => atPoint is not null, 5f));
        Assert.True(sim.RunUntil(() => sim.Store.Get("Far") == 1, 5f));
        var first = sim.Scene;

        sim.Runtime.LoadScene("walk");
        sim.Step();
        Assert.NotSame(first, sim.Scene);
        Assert.Equal("the middle", sim.Runtime.RetriedFrom);
        Assert.Equal(atPoint, State(sim));
        // The progress reached after the point is kept; the hold on the button is let go on the next frame.
        Assert.Equal(1, sim.Store.Get("Far"));
        Assert.Equal(1, sim.Store.Get("Pickups"));
        sim.Step();
        Assert.False(sim.Scene.Find<Walker>()!.Walking);
    }

    [Fact]
    public void A_second_failure_goes_back_to_the_same_point_and_passing_on_moves_it()
    {
        var sim = Start();
        sim.Press("btn_go");
        Assert.True(sim.RunUntil(() => sim.Runtime.RetryPoint is not null, 5f));
        sim.Seconds(0.5f);
        sim.Runtime.LoadScene("walk");
        sim.Step();
        float x = sim.Scene.Find<Walker>()!.Owner.Position.X;
        sim.Press("btn_go").Seconds(0.3f);
        sim.Runtime.LoadScene("walk");
        sim.Step();
        Assert.Equal(x, sim.Scene.Find<Walker>()!.Owner.Position.X);
        Assert.Equal("the middle", sim.Runtime.RetriedFrom);
    }

    /// <summary>
    /// A point passed with a failure already on its way cannot be won from: after two failures
    /// in a row each within moments of retrying, the retry goes back to the point before (here,
    /// the beginning), so no retry goes round the same failure for ever. One quick failure alone
    /// is the player's own, and retries from the same point.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(8f)] // well into the session: "at once" is counted from the retry, not from the start
    public void Two_failures_at_once_after_retrying_give_the_point_up_for_the_one_before(float idleFirst)
    {
        var sim = Start();
        sim.Seconds(idleFirst);
        sim.Press("btn_go");
        Assert.True(sim.RunUntil(() => sim.Runtime.RetryPoint is not null, 5f));
        sim.Seconds(0.5f);
        for (int failure = 1; failure <= 2; failure++)
        {
            sim.Runtime.LoadScene("walk");
            sim.Step();
            Assert.Equal("the middle", sim.Runtime.RetriedFrom);
            sim.Seconds(1f);
        }
        sim.Runtime.LoadScene("walk");
        sim.Step();

        Assert.Null(sim.Runtime.RetriedFrom);
        Assert.Equal(0, sim.Scene.Find<Walker>()!.Owner.Position.X);
    }

    /// <summary>A restart (the point forgotten first), or a load of another scene, starts the scene from its beginning.</summary>
    [Theory]
    [InlineData("restart")]
    [InlineData("leave and come back")]
    public void The_point_is_forgotten_by_a_restart_and_by_leaving(string how)
    {
        var sim = Start();
        sim.Press("btn_go");
        Assert.True(sim.RunUntil(() => sim.Runtime.RetryPoint is not null, 5f));
        sim.Release("btn_go");
        if (how == "restart") sim.Runtime.ForgetRetryPoint();
        else
        {
            sim.Runtime.LoadScene("elsewhere");
            sim.Step();
            Assert.Null(sim.Runtime.RetryPoint);
        }
        sim.Runtime.LoadScene("walk");
        sim.Step();
        Assert.Null(sim.Runtime.RetriedFrom);
        Assert.Equal(0, sim.Scene.Find<Walker>()!.Owner.Position.X);
    }

    /// <summary>
    /// The play is stepped through again with the frame times it had, changing as they did, and
    /// the input of each frame: after a retry, what was played past the point before the failure
    /// is gone, and a point passed in the new play is retried from as exactly as the first.
    /// </summary>
    [Fact]
    public void A_retry_replays_the_frame_times_and_input_as_they_were_and_a_later_point_is_retried_from_as_exactly()
    {
        var sim = Start(scene: "walk on");
        string? atFurther = null;
        sim.Runtime.RetryPointPassed += name => { if (name == "further") atFurther = State(sim); };
        float[] times = { 1 / 60f, 1 / 30f, 1 / 45f };
        sim.Press("btn_go");
        for (int i = 0; sim.Runtime.RetryPoint is null; i++)
        {
            sim.FrameTime = times[i / 7 % times.Length]; // runs of equal times, the point inside one
            sim.Step();
        }
        // Played past the point at the same frame time, then another, with a stop and a start; then failed.
        sim.Step(3);
        sim.FrameTime = 1 / 20f;
        sim.Release("btn_go").Step(2).Press("btn_go").Step(2);
        sim.Runtime.LoadScene("walk on");
        sim.Step();
        Assert.Equal("the middle", sim.Runtime.RetriedFrom);

        sim.FrameTime = 1 / 50f;
        sim.Press("btn_go");
        Assert.True(sim.RunUntil(() => atFurther is not null, 5f));
        sim.FrameTime = 1 / 25f;
        sim.Step(3);
        // Two failures from it within moments are not two in a row from the same point: it holds.
        for (int failure = 1; failure <= 2; failure++)
        {
            sim.Runtime.LoadScene("walk on");
            sim.Step();
            Assert.Equal("further", sim.Runtime.RetriedFrom);
            Assert.Equal(atFurther, State(sim));
        }
    }

    [Fact]
    public void Failures_long_after_the_retry_keep_the_point()
    {
        var sim = Start();
        sim.Press("btn_go");
        Assert.True(sim.RunUntil(() => sim.Runtime.RetryPoint is not null, 5f));
        sim.Seconds(0.5f);
        for (int failure = 1; failure <= 3; failure++)
        {
            sim.Runtime.LoadScene("walk");
            sim.Step();
            Assert.Equal("the middle", sim.Runtime.RetriedFrom);
            sim.Seconds(RetryFailsAtOnceAndABit);
        }
    }

    private const float RetryFailsAtOnceAndABit = Runtime.RetryFailsAtOnce + 0.5f;

    /// <summary>Coming back to a scene, or the host letting go of a held key between frames, is replayed as it was played.</summary>
    [Theory]
    [InlineData("came back")]
    [InlineData("host let go")]
    public void A_retry_after_coming_back_or_after_the_host_let_go_stands_as_the_play_did(string how)
    {
        var sim = Start();
        if (how == "came back")
        {
            // The first visit at another frame rate, with a walk, a Back and a release the second never had.
            sim.FrameTime = 1 / 30f;
            sim.Press("btn_go").Step(20);
            sim.Back();
            sim.Release("btn_go");
            sim.Runtime.LoadScene("elsewhere");
            sim.Step(3);
            sim.FrameTime = 1 / 60f;
            sim.Runtime.LoadScene("walk");
            sim.Step(30); // standing still where the first visit walked
        }
        string? atPoint = null;
        sim.Runtime.RetryPointPassed += _ => atPoint = State(sim);
        if (how == "host let go")
        {
            sim.Runtime.Input.PointerDown(0, Vector2.Zero); // held by a finger, which the host lets go of
            sim.Step(10);
            Assert.True(sim.Scene.Find<Walker>()!.Walking);
            sim.Runtime.Input.ReleaseAll(); // between frames, as when the window loses focus
            sim.Step(5);
        }
        sim.Press("btn_go");
        Assert.True(sim.RunUntil(() => atPoint is not null, 5f));
        sim.Step(5);
        sim.Runtime.LoadScene("walk");
        sim.Step();
        Assert.Equal("the middle", sim.Runtime.RetriedFrom);
        Assert.Equal(atPoint, State(sim));
    }

    /// <summary>
    /// Input applied in the very frame that passes the point belongs to the point's play, and so
    /// does a Back (which no button answers here): a failure in that same frame, before another
    /// is played, retries from it too.
    /// </summary>
    [Fact]
    public void Input_in_the_frame_that_passes_the_point_is_replayed_and_a_failure_in_that_frame_retries_from_it()
    {
        var probe = Start();
        probe.Press("btn_go");
        int frames = 0;
        while (probe.Runtime.RetryPoint is null) { probe.Step(); frames++; }

        var sim = Start();
        sim.Press("btn_go").Step(5).Back();
        sim.Step(frames - 7);
        Assert.Null(sim.Runtime.RetryPoint);
        sim.Runtime.Input.Back(); // applied in the frame that passes the point
        sim.Step();
        Assert.Equal("the middle", sim.Runtime.RetryPoint);
        string atPoint = State(sim);
        Assert.Contains("backs 2", atPoint);

        // A replay is not played again by the next, nor heard by the recorder: a later failure
        // stands at the point as exactly.
        var heard = new List<string>();
        sim.Runtime.Input.Applied += (_, kind, name) => heard.Add(kind + " " + name);
        for (int failure = 1; failure <= 2; failure++)
        {
            sim.Runtime.LoadScene("walk");
            sim.Step();
            Assert.Empty(heard);
            Assert.Equal("the middle", sim.Runtime.RetriedFrom);
            Assert.Equal(atPoint, State(sim));
            sim.Seconds(RetryFailsAtOnceAndABit);
            heard.Clear(); // the held button let go after the replay, heard like any release
        }
    }

    /// <summary>The replay is silent: after it the host hears every sound stopped, then the loops still playing at the point started once.</summary>
    [Fact]
    public void After_a_retry_only_the_loops_playing_at_the_point_are_heard_again()
    {
        var sim = Start();
        sim.Press("btn_go");
        Assert.True(sim.RunUntil(() => sim.Runtime.RetryPoint is not null, 5f));
        Assert.False(sim.Object("pickup").ActiveSelf); // the chime rang and the hum stopped before the point
        sim.Seconds(0.5f);
        sim.Runtime.LoadScene("walk");
        sim.Step();
        Assert.Equal("the middle", sim.Runtime.RetriedFrom);
        var audio = sim.Runtime.Audio;
        Assert.True(audio.StoppedAll);
        Assert.Equal(new[] { "play music" }, audio.Events.Select(e => (e.Play ? "play " : "stop ") + e.Source.Clip));
    }

    /// <summary>The hero can fall in the very frame he passes a point: the retry starts from that frame's end.</summary>
    [Fact]
    public void A_failure_in_the_frame_that_passes_the_point_retries_from_it()
    {
        var sim = Start();
        string? atPoint = null;
        sim.Runtime.RetryPointPassed += _ =>
        {
            if (atPoint is not null) return;
            atPoint = State(sim);
            sim.Runtime.LoadScene("walk");
        };
        var first = sim.Scene;
        sim.Press("btn_go");
        Assert.True(sim.RunUntil(() => !ReferenceEquals(first, sim.Scene), 5f));
        Assert.Equal("the middle", sim.Runtime.RetriedFrom);
        Assert.Equal(atPoint, State(sim));
    }

    [Fact]
    public void Without_a_point_passed_loading_the_scene_again_starts_it_afresh()
    {
        var sim = Start();
        sim.Step(10);
        sim.Runtime.LoadScene("walk");
        sim.Step();
        Assert.Null(sim.Runtime.RetriedFrom);
        Assert.Equal(0, sim.Scene.Find<Walker>()!.Ticks);
    }

    [Fact]
    public void The_random_sequence_winds_back_to_any_earlier_draw()
    {
        var random = new GameRandom(7);
        random.Range(0, 10);
        long mark = random.Draws;
        var ahead = Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? random.Range(0, 100) : (int)(random.Range(0f, 1f) * 1000)).ToList();
        random.Rewind(mark);
        var again = Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? random.Range(0, 100) : (int)(random.Range(0f, 1f) * 1000)).ToList();
        Assert.Equal(ahead, again);
    }
}
