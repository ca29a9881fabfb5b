namespace SilentTail.Engine;

/// <summary>
/// Everything global to a run of the game: time and time scale, master volume, the progress
/// store, random numbers, input, the scene registry and the current scene. Tests make a fresh one;
/// nothing of it is static.
/// </summary>
public sealed partial class Runtime
{
    /// <summary>Longest real frame time taken in one step, so a stall does not teleport the hero.</summary>
    public const float MaxRealFrameTime = 0.1f;

    /// <summary>
    /// The game's own step: the state advances by this much real time per step, whatever rate
    /// the display draws at, so a jump, a chase or a timed prompt plays the same at 30 or 240 fps.
    /// </summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>
    /// A display frame within this share of a step of a whole number of half steps counts as exactly that
    /// (a 60 Hz monitor's frames wander by a fraction of a millisecond): otherwise the steps
    /// would come 0, 1, 2, 1 a frame on a display whose rate is the game's own, a visible stutter.
    /// </summary>
    private const double SnapShare = 0.05;

    /// <summary>Real seconds the display has shown that the game has not stepped yet.</summary>
    private double _owed;

    private readonly HashSet<string> _reportedFaults = new();
    private string? _pendingScene;
    private Random? _shuffle;
    private bool _inStep;

    public Runtime(SceneRegistry scenes, ProgressStore? store = null, int? seed = null)
    {
        Scenes = scenes;
        Store = store ?? ProgressStore.InMemory();
        Random = new GameRandom(seed);
        Input = new InputState(this);
    }

    public SceneRegistry Scenes { get; }
    public ProgressStore Store { get; }
    public GameRandom Random { get; }
    public InputState Input { get; }
    public Audio Audio { get; } = new();

    /// <summary>Where the frames' time goes, phase by phase (the bench prints it).</summary>
    public FrameProfile Profile { get; } = new();

    /// <summary>The player's settings (the host loads them from their file and writes them back).</summary>
    public GameSettings Settings { get; set; } = new();

    public Scene? Scene { get; private set; }

    /// <summary>The scene that ran before the running one (a menu opens on the level just left), or null.</summary>
    public string? PreviousScene { get; private set; }

    /// <summary>Game steps run since the runtime was made (each a frame of the game's own).</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// How far the display is into the next step, 0 to just under 1: the drawing carries moving
    /// things on by this much of their last step (<see cref="SceneObject.PositionBetweenSteps"/>).
    /// </summary>
    public float StepFraction => (float)Math.Min(_owed / FixedStep, 0.999);

    /// <summary>Global time scale; survives scene loads.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (capped).</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Real seconds since the runtime was made.</summary>
    public double RealTime { get; private set; }

    public float MasterVolume
    {
        get => Audio.MasterVolume;
        set => Audio.MasterVolume = value;
    }

    /// <summary>Screen sleep setting: <see cref="SleepTimeout.NeverSleep"/> or <see cref="SleepTimeout.SystemSetting"/>.</summary>
    public int ScreenSleep { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>Texture offset support and other odds are per renderer; this is the quit request.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Opens web addresses; the desktop hands them to the system opener.</summary>
    public IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();

    /// <summary>Clear messages for the player or level author (faults in content, recovered saves).</summary>
    public event Action<string>? Message;

    /// <summary>Raised when a scene has been loaded and its start steps have run.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Shuffles the order of start steps at scene load (tests prove nothing relies on it).</summary>
    public void ShuffleStartSteps(int seed) => _shuffle = new Random(seed);

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https address; anything else is refused with a message.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Report($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        try { UrlOpener.Open(uri.AbsoluteUri); return true; }
        catch (Exception e) { Report($"Could not open \"{url}\": {e.Message}"); return false; }
    }

    public void Report(string message) => Message?.Invoke(message);

    internal void ReportFault(Script script, string where, Exception e)
    {
        string key = script.GetType().Name + "/" + where + "/" + e.GetType().Name;
        if (!_reportedFaults.Add(key)) return;
        Report($"{script.GetType().Name} on {script.Owner} in scene \"{script.Scene.Name}\" failed in its {where}: {e.GetType().Name}: {e.Message}");
    }

    /// <summary>Loads a scene now (used to begin a run); scripts use <see cref="LoadScene"/>.</summary>
    public Scene Begin(string name)
    {
        if (!Scenes.Contains(name)) throw new ArgumentException($"There is no scene named \"{name}\".");
        SwitchTo(name);
        return Scene!;
    }

    /// <summary>Asks for a scene change at the end of the frame. An unknown name is reported and ignored.</summary>
    public void LoadScene(string name, object? caller = null)
    {
        if (!Scenes.Contains(name))
        {
            string who = caller switch
            {
                Script s => $"{s.GetType().Name} on {s.Owner}",
                null => "a script",
                _ => caller.ToString() ?? "a script",
            };
            Report($"Scene \"{name}\" requested by {who} does not exist; staying in \"{Scene?.Name}\".");
            return;
        }
        _pendingScene ??= name;
    }

    /// <summary>
    /// One drawn frame of the display: the game takes as many fixed steps as the frame's real
    /// time (capped at <see cref="MaxRealFrameTime"/>) and what was left over from before call
    /// for, possibly none; input queued since the last step waits for the next one. Returns the
    /// number of steps taken. The sounds of all of them reach the host together.
    /// </summary>
    public int Advance(float realFrameTime)
    {
        _ = Scene ?? throw new InvalidOperationException("no scene is loaded");
        _owed += Snap(CapRealTime(realFrameTime));
        int steps = (int)Math.Floor(_owed / FixedStep + 1e-6);
        _owed = Math.Max(0, _owed - steps * (double)FixedStep);
        Audio.BeginFrame();
        int taken = 0;
        for (; taken < steps && !QuitRequested; taken++) RunStep(FixedStep);
        Audio.EndFrame();
        return taken;
    }

    /// <summary>A negative or missing frame time counts as 0, a stall as a tenth of a second.</summary>
    private static float CapRealTime(float real) => real > 0 ? Math.Min(real, MaxRealFrameTime) : 0f;

    private static double Snap(float real)
    {
        const double half = FixedStep / 2.0;
        double whole = Math.Round(real / half);
        return whole >= 1 && Math.Abs(real - whole * half) < SnapShare * FixedStep ? whole * half : real;
    }

    /// <summary>
    /// One step of <paramref name="realDelta"/> real seconds, its sounds handed to the host at
    /// once (tests and benches step the game one step at a time). The order is written down in
    /// the engine's README.
    /// </summary>
    public void Step(float realDelta)
    {
        _ = Scene ?? throw new InvalidOperationException("no scene is loaded");
        Audio.BeginFrame();
        RunStep(CapRealTime(realDelta));
        Audio.EndFrame();
    }

    private void RunStep(float realDelta)
    {
        var scene = Scene!;
        bool wasInStep = _inStep;
        _inStep = true;
        if (!Replaying)
        {
            _play.FrameTimes.Add(realDelta);
            _playStep = _play.FrameTimes.Count;
        }
        CountRetriesUpTo(_playStep);
        Frame++;
        Profile.BeginFrame();
        scene.NoteStepStart(Frame);
        // 1. time (a stall, or a host that sends nonsense, moves the game at most a tenth of a second)
        RealDeltaTime = realDelta;
        RealTime += RealDeltaTime;
        DeltaTime = RealDeltaTime * Math.Max(0f, TimeScale);
        scene.Time += DeltaTime;

        Input.Apply(scene);                 // 2. input: button operations, Back key
        Profile.End(FramePhase.Input);
        scene.Physics.Step(DeltaTime);      // 3. physics and contacts (it marks its own phases)
        scene.RunFrameSteps();              // 4. start steps (late ones) and frame steps
        Profile.End(FramePhase.FrameSteps);
        scene.Routines.Tick();              // 5. timed routines
        Profile.End(FramePhase.Routines);
        scene.RunAnimation(DeltaTime);      // 6. animation controllers and clips
        Profile.End(FramePhase.Animation);
        scene.EndOfFrame();                 // 7. end of frame: destruction,
        Input.EndFrame();
        if (!Replaying)
        {
            Store.Tick(RealTime);           //    the progress store,
            TakeRetryPoint();               //    a retry point passed,
        }
        _inStep = wasInStep;
        if (!Replaying && _pendingScene is { } next) //    a scene change
        {
            _pendingScene = null;
            SwitchTo(next);
        }
        Input.UpdateFocus(Scene!);          //    and the menus' focus, for drawing
        Audio.StepOver();                   //    the step's sound, for what makes it
        Profile.End(FramePhase.EndOfFrame);
    }

    private void SwitchTo(string name)
    {
        Store.Flush();
        // The same scene loaded again after a retry point was passed is a retry: it starts as its first load did.
        var progress = StartsAtRetryPoint(name) ? ReturnToLoad() : null;
        if (progress is null) RememberLoad(name);
        if (Scene is { } left && left.Name != name) PreviousScene = left.Name;
        Scene?.Unload();
        Audio.StopAll();
        Input.Reset();
        StartCountingRetries();
        var scene = new Scene(this, name);
        Scene = scene;
        try
        {
            Scenes.Build(name, scene);
        }
        catch (Exception e)
        {
            Report($"Scene \"{name}\" could not be built: {e.GetType().Name}: {e.Message}");
        }
        scene.Physics.Prepare();
        scene.RunStartSteps(StartOrder(scene));
        if (progress is not null) ReplayToRetryPoint(progress);
        Input.UpdateFocus(scene);
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>The order of the start steps: as made, or shuffled; a retry takes the order its first load had.</summary>
    private List<Script> StartOrder(Scene scene)
    {
        var scripts = scene.Scripts;
        if (_play.StartOrder is not { } positions || positions.Length != scripts.Count)
        {
            positions = new int[scripts.Count];
            for (int i = 0; i < positions.Length; i++) positions[i] = i;
            if (_shuffle is not null)
                for (int i = positions.Length - 1; i > 0; i--)
                {
                    int j = _shuffle.Next(i + 1);
                    (positions[i], positions[j]) = (positions[j], positions[i]);
                }
            _play.StartOrder = positions;
        }
        var order = new List<Script>(positions.Length);
        foreach (int i in positions) order.Add(scripts[i]);
        return order;
    }

    /// <summary>Writes the progress store; call on exit.</summary>
    public void Shutdown() => Store.Flush();
}

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
