namespace SilentTail.Engine;

/// <summary>
/// The headless harness: a runtime stepping a scene at a fixed frame time, with presses and
/// releases by button name. Tests, the scene check and headless runs of the game use it.
/// </summary>
public sealed class Simulation
{
    public Simulation(SceneRegistry scenes, string scene, ProgressStore? store = null, int? seed = null, float frameTime = 1f / 60f)
        : this(new Runtime(scenes, store, seed ?? 1), scene, frameTime) { }

    public Simulation(Runtime runtime, string scene, float frameTime = 1f / 60f)
    {
        Runtime = runtime;
        FrameTime = frameTime;
        Runtime.Message += m => Messages.Add(m);
        Runtime.Begin(scene);
    }

    /// <summary>A one-scene simulation built by a lambda, for script tests.</summary>
    public static Simulation Of(Action<Scene> build, ProgressStore? store = null, int? shuffleSeed = null, float frameTime = 1f / 60f)
    {
        var runtime = new Runtime(new SceneRegistry().Add("test", build), store, 1);
        if (shuffleSeed is { } s) runtime.ShuffleStartSteps(s);
        return new Simulation(runtime, "test", frameTime);
    }

    public Runtime Runtime { get; }
    public float FrameTime { get; set; }
    public List<string> Messages { get; } = new();

    /// <summary>
    /// A player's moment between a button showing and pressing it, in real seconds: a press of
    /// a button shown more recently first waits that long. 0 (the default) presses at once.
    /// Recorded plays use it, so a recording holds up when the player is a frame slower or faster.
    /// </summary>
    public float ReactionTime { get; set; }

    /// <summary>When each takeable button was last seen to become takeable (kept only with a reaction time).</summary>
    private readonly Dictionary<Button, double> _shownSince = new();
    private Scene? _watched;

    public Scene Scene => Runtime.Scene!;
    public ProgressStore Store => Runtime.Store;

    /// <summary>Called after every frame stepped (checks that look at each frame, such as the prompt check).</summary>
    public Action<Runtime>? AfterStep { get; set; }

    public Simulation Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            Runtime.Step(FrameTime);
            AfterStep?.Invoke(Runtime);
            if (ReactionTime > 0) WatchButtons();
        }
        return this;
    }

    private void WatchButtons()
    {
        if (_watched != Scene)
        {
            _shownSince.Clear();
            _watched = Scene;
        }
        foreach (var b in Scene.Buttons)
        {
            if (b.CanTake) _shownSince.TryAdd(b, Runtime.RealTime);
            else _shownSince.Remove(b);
        }
    }

    /// <summary>Steps until the named button has been shown for the reaction time (or is not there to wait for).</summary>
    private void React(string button)
    {
        if (ReactionTime <= 0) return;
        WatchButtons();
        for (int guard = 0; guard < 600; guard++)
        {
            var shown = Scene.Buttons.FirstOrDefault(b => b.Owner.Name == button && b.CanTake);
            if (shown is null || Runtime.RealTime - _shownSince[shown] >= ReactionTime - 1e-4) return;
            Step();
        }
    }

    /// <summary>Steps whole frames until at least this many seconds of real frame time have passed.</summary>
    public Simulation Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Press a button by its object name; applied at the start of the next frame, which is stepped.</summary>
    public Simulation Press(string button)
    {
        React(button);
        Runtime.Input.PressButton(button);
        return Step();
    }

    public Simulation Release(string button)
    {
        Runtime.Input.ReleaseButton(button);
        return Step();
    }

    /// <summary>Press and release on the next two frames.</summary>
    public Simulation Tap(string button) => Press(button).Release(button);

    public Simulation Back()
    {
        Runtime.Input.Back();
        return Step();
    }

    public T Find<T>() where T : Script =>
        Scene.Find<T>() ?? throw new InvalidOperationException($"scene \"{Scene.Name}\" has no active {typeof(T).Name}");

    public SceneObject Object(string name) =>
        Scene.FindObject(name) ?? throw new InvalidOperationException($"scene \"{Scene.Name}\" has no object \"{name}\"");

    public bool IsActive(string name) => Object(name).ActiveInHierarchy;

    /// <summary>Steps until the condition holds, up to a limit of seconds; false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int frames = (int)(maxSeconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }
}
