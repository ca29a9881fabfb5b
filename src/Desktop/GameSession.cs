using System.Runtime.InteropServices;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// One run of the game, with or without a window: the runtime on the chosen scene and progress
/// store, the replay that feeds it or the recorder that writes it down, and the rule for when the
/// run is over. Made by <see cref="Open"/>, which turns every bad input into a clear message.
/// Ctrl+C, SIGTERM and SIGHUP end the run after the frame in hand, the way closing the window does,
/// so the recording gets its end line and the progress is written; a second one stops it dead.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly GameOptions _options;
    private readonly ReplayScript? _replay;
    private readonly InputRecorder? _recorder;
    private readonly StopSignals _stop;
    private readonly AudioRender? _render;

    private GameSession(GameOptions options, Runtime runtime, ReplayScript? replay, InputRecorder? recorder, StopSignals stop, AudioRender? render)
    {
        _render = render;
        _options = options;
        Runtime = runtime;
        _replay = replay;
        _recorder = recorder;
        _stop = stop;
    }

    /// <summary>
    /// Ctrl+C, SIGTERM and SIGHUP, heard from the moment the run is being built (a signal that
    /// comes while the first scene loads still ends the run in order).
    /// </summary>
    private sealed class StopSignals : IDisposable
    {
        private readonly List<PosixSignalRegistration> _signals = new();
        private volatile bool _requested;

        public StopSignals()
        {
            foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            {
                try { _signals.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
                catch (PlatformNotSupportedException) { }
            }
        }

        public bool Requested => _requested;

        public void Request() => _requested = true;

        private void OnSignal(PosixSignalContext context)
        {
            if (_requested) return; // asked twice: the run may be stuck, so let it end at once
            context.Cancel = true;
            _requested = true;
        }

        public void Dispose()
        {
            foreach (var signal in _signals) signal.Dispose();
        }
    }

    /// <summary>Ends the run after the frame in hand, as a signal or a closed window does.</summary>
    public void RequestStop() => _stop.Request();

    /// <summary>A problem with what the player asked for (exit status 2).</summary>
    public sealed class UsageError : Exception
    {
        public UsageError(string message) : base(message) { }
    }

    public Runtime Runtime { get; }

    public bool IsReplay => _replay is not null;

    /// <summary>The layout check, when the run was asked for one (see <see cref="CheckLayouts"/>).</summary>
    public LayoutCheck? Layout { get; private set; }

    /// <summary>With --check-layout, starts looking over every frame, with the fonts' widths the host has.</summary>
    public void CheckLayouts(TextMetrics metrics, TextWriter messages)
    {
        if (_options.CheckLayout) Layout = new LayoutCheck(metrics, messages);
    }

    /// <summary>The offline render of the run's sound (--audio-out), if asked for.</summary>
    public AudioRender? Render => _render;

    /// <summary>The frame this run stops after: --frames, else the replay's end; null = until quit.</summary>
    public long? LastFrame => _options.Frames ?? _replay?.EndFrame;

    /// <summary>
    /// Frames drawn (or, headless, frames stepped as if drawn): what --frames and a recording's
    /// frame numbers count. The game's own steps are <see cref="Engine.Runtime.Frame"/>.
    /// </summary>
    public long Frame { get; private set; }

    public bool Over => _stop.Requested || Runtime.QuitRequested || (LastFrame is { } last && Frame >= last);

    /// <summary>Builds the run; throws <see cref="UsageError"/> for a bad scene, replay, record file or seed.</summary>
    public static GameSession Open(GameOptions options, SceneRegistry scenes, string startScene, TextWriter messages)
    {
        var stop = new StopSignals();
        try { return Open(options, scenes, startScene, messages, stop); }
        catch
        {
            stop.Dispose();
            throw;
        }
    }

    private static GameSession Open(GameOptions options, SceneRegistry scenes, string startScene, TextWriter messages, StopSignals stop)
    {
        var replay = options.Replay is { } path ? LoadReplay(path, messages) : null;
        string scene = Choose(options.Scene, replay?.Scene, "scene") ?? startScene;
        if (!scenes.Contains(scene))
            throw new UsageError($"There is no scene named \"{Echo.Safe(scene)}\". The scenes are: {string.Join(", ", scenes.Names.Select(n => "\"" + n + "\""))}.");
        int? seed = Choose(options.Seed, replay?.Seed, "seed");
        // A recording always carries a seed, so its random choices repeat on replay.
        if (seed is null && options.Record is not null) seed = Random.Shared.Next();

        string folder = options.DataDir ?? ProgressStore.DefaultFolder;
        var store = ProgressStore.Open(Path.Combine(folder, ProgressStore.FileName), messages.WriteLine);
        foreach (var (key, value) in options.Presets) store.Set(key, value);
        var runtime = new Runtime(scenes, store, seed) { Settings = SettingsFile.Open(folder, messages.WriteLine) };
        runtime.Message += messages.WriteLine;

        // The sound file is opened before anything is played, so it hears the first scene's starts.
        var render = options.AudioOut is { } wav ? AudioRender.Open(wav, runtime, GameContent.Sounds(), messages) : null;
        InputRecorder? recorder = null;
        if (options.Record is { } record)
        {
            try { recorder = new InputRecorder(new StreamWriter(record), runtime.Input, seed!.Value, scene); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                render?.Dispose();
                throw new UsageError($"Cannot write the recording \"{record}\": {e.Message}");
            }
        }
        runtime.Begin(scene);
        return new GameSession(options, runtime, replay, recorder, stop, render);
    }

    private static ReplayScript LoadReplay(string path, TextWriter messages)
    {
        ReplayScript replay;
        try { replay = ReplayScript.Load(path); }
        catch (ReplayScript.FormatError e) { throw new UsageError($"Cannot replay \"{Echo.Safe(path)}\", {e.Message}."); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new UsageError($"Cannot read the replay \"{Echo.Safe(path)}\": {e.Message}");
        }
        if (replay.Cut)
            messages.WriteLine($"The replay \"{Echo.Safe(path)}\" has no end line (the recorded run was stopped dead); it plays up to its last input, frame {replay.EndFrame}.");
        return replay;
    }

    /// <summary>The command line's value, else the replay's; the two may not disagree.</summary>
    private static T? Choose<T>(T? given, T? recorded, string what)
    {
        if (given is not null && recorded is not null && !EqualityComparer<T>.Default.Equals(given, recorded))
            throw new UsageError($"The replay was recorded with {what} \"{Echo.Safe(recorded.ToString()!)}\", not \"{Echo.Safe(given.ToString()!)}\".");
        return given ?? recorded;
    }

    /// <summary>
    /// One drawn frame of <paramref name="dt"/> real seconds (a replay uses its recorded frame
    /// time and feeds its inputs): the game takes the fixed steps that time calls for.
    /// </summary>
    public void Step(float dt)
    {
        long frame = ++Frame;
        if (_replay is not null) dt = _replay.Prepare(frame, Runtime.Input);
        _recorder?.BeginFrame(frame, dt);
        Runtime.Advance(dt);
        if (Layout is not null && Runtime.Scene is { } scene) Layout.Check(scene, frame, Runtime.Settings.TextSize / 100f);
    }

    /// <summary>Ends the run: the recording's end line, the store written, the report printed.</summary>
    public void Finish(TextWriter output)
    {
        _recorder?.End();
        _render?.Dispose();
        Runtime.Shutdown();
        if (_options.Report) output.WriteLine(RunReport.Write(Runtime, Frame, _options.Watch, Layout?.Findings.Count));
    }

    /// <summary>Also on the way out of a failed run: the recording is closed and the progress written.</summary>
    public void Dispose()
    {
        _stop.Dispose();
        _recorder?.Dispose();
        _render?.Dispose();
        Runtime.Shutdown();
    }
}
