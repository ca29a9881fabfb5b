namespace SilentTail.Engine;

/// <summary>
/// The running session's retry point. A level marks the places it is retried from with
/// <see cref="PassRetryPoint"/>; when the running scene is then loaded again (a failure's
/// retry), it is built anew and its play since it loaded, up to the last point passed, is
/// stepped through again unseen and unheard, so the level stands exactly as it was there: what
/// was taken, opened and shot, where everyone was, the routines under way. Only memory holds
/// it: loading another scene, or <see cref="ForgetRetryPoint"/> (a restart from the beginning),
/// forgets it, and the progress store is not touched by it.
/// </summary>
public sealed partial class Runtime
{
    /// <summary>
    /// A retry whose scene loads again within this many seconds, with no point passed since, was
    /// a quick failure (a failure shows its reason for some five seconds before the level loads
    /// again, so this is one within moments of the retry). After two in a row the point is taken
    /// to be one that cannot be won from (passed with a failure already on its way: he had begun
    /// to turn, a shot was in the air), and the next retry goes back to the point before it, or
    /// the level's beginning, rather than round the same failure for ever.
    /// </summary>
    public const float RetryFailsAtOnce = 10f;

    private readonly ScenePlay _play = new();
    private string? _passing;
    private double _retriedAt;
    private bool _passedSinceRetry;
    private int _quickFailures;

    /// <summary>The last retry point passed in the running scene, or null.</summary>
    public string? RetryPoint => _play.PointName;

    /// <summary>The point the running scene was retried from, or null when it started from its beginning.</summary>
    public string? RetriedFrom { get; private set; }

    /// <summary>True while a retry steps through the play before its point.</summary>
    public bool Replaying { get; private set; }

    /// <summary>
    /// The retries the running scene's play has come back from so far, each counted from the first
    /// frame of play after it. What the level did then (health given back, guns held a breath) is
    /// part of the play: a later retry steps through those frames again and counts them there too,
    /// so the level stands at its point as it stood the first time.
    /// </summary>
    public int RetriesSoFar { get; private set; }

    /// <summary>The point of the last retry counted in <see cref="RetriesSoFar"/>, or null.</summary>
    public string? LastRetryPoint { get; private set; }

    private int _playStep;

    /// <summary>Raised at the end of the frame in which a retry point was passed.</summary>
    public event Action<string>? RetryPointPassed;

    /// <summary>
    /// The scene's play up to the end of this frame is where a retry will start. Passing it again
    /// (or another) moves the point on; while a retry replays, the points it passes change nothing.
    /// </summary>
    public void PassRetryPoint(string name)
    {
        if (!Replaying) _passing = name;
    }

    /// <summary>The next load of this scene starts it from its beginning (the pause menu's restart).</summary>
    public void ForgetRetryPoint()
    {
        _quickFailures = 0;
        _play.Points.Clear();
    }

    internal void NoteInput(string kind, string name) => _play.Note(_inStep, kind, name);

    /// <summary>
    /// Whether loading this scene is a retry from its point: the running scene loaded again with
    /// a point passed (the point before it, after two quick failures from it).
    /// </summary>
    private bool StartsAtRetryPoint(string name)
    {
        if (Scene is not { } now || now.Name != name || _play.PointStep == 0) return false;
        bool quick = RetriedFrom is not null && !_passedSinceRetry && RealTime - _retriedAt < RetryFailsAtOnce;
        _quickFailures = quick ? _quickFailures + 1 : 0;
        if (_quickFailures >= 2)
        {
            _quickFailures = 0;
            _play.Points.RemoveAt(_play.Points.Count - 1);
        }
        return _play.PointStep > 0;
    }

    /// <summary>What a fresh load of a scene starts from, kept so that a retry can start from it again.</summary>
    private void RememberLoad(string name)
    {
        _play.Begin(name, Store.Values, Random.Draws, TimeScale, MasterVolume);
        RetriedFrom = null;
    }

    /// <summary>Puts back what the scene's first load started from (the store as it was then, the random sequence, the time scale).</summary>
    private Dictionary<string, int> ReturnToLoad()
    {
        var now = new Dictionary<string, int>(Store.Values, StringComparer.Ordinal);
        Store.HoldExactly(_play.StoreAtLoad);
        Random.Rewind(_play.DrawsAtLoad);
        TimeScale = _play.TimeScaleAtLoad;
        MasterVolume = _play.VolumeAtLoad;
        return now;
    }

    /// <summary>
    /// Steps the freshly built scene through its recorded play up to the retry point, with the
    /// same frame times and input; then the progress is what it was at the failure, the sounds
    /// that loop are started again, and every button still held from the replay is let go.
    /// </summary>
    private void ReplayToRetryPoint(Dictionary<string, int> progress)
    {
        var scene = Scene!;
        int steps = _play.PointStep;
        string point = _play.PointName!;
        _play.KeepUpTo(steps);
        Replaying = Input.Replaying = true;
        try
        {
            // The frame times were cut at the point: all of them are replayed, unless a scene change ends it.
            int k = 0;
            foreach (float time in _play.FrameTimes.All())
            {
                if (!ReferenceEquals(Scene, scene)) break;
                _play.QueueInputOf(++k, Input);
                _playStep = k;
                RunStep(time);
            }
        }
        finally { Replaying = Input.Replaying = false; }
        _play.Retries.Add((steps, point));
        Store.HoldExactly(progress);
        Audio.StopAll();
        foreach (var o in scene.Objects)
            if (o.Get<SoundSource>() is { Loop: true, IsPlaying: true } loop && o.ActiveInHierarchy) Audio.Post(loop, true);
        Input.LetGoOfPressed(scene);
        RetriedFrom = point;
        _retriedAt = RealTime;
        _passedSinceRetry = false;
    }

    /// <summary>At the start of a frame (the play's step-th): the retries whose first frame of play it is are counted.</summary>
    private void CountRetriesUpTo(int step)
    {
        while (RetriesSoFar < _play.Retries.Count && _play.Retries[RetriesSoFar].Step < step)
            LastRetryPoint = _play.Retries[RetriesSoFar++].Name;
    }

    /// <summary>A scene built anew has come back from no retry yet (its replay counts them again).</summary>
    private void StartCountingRetries()
    {
        RetriesSoFar = 0;
        LastRetryPoint = null;
    }

    /// <summary>At the end of a frame: a point passed in it now holds the play up to here.</summary>
    private void TakeRetryPoint()
    {
        if (_passing is not { } name) return;
        _passing = null;
        _play.Points.Add((_play.FrameTimes.Count, name));
        _passedSinceRetry = true;
        RetryPointPassed?.Invoke(name);
    }

    /// <summary>One scene's play since its load: each frame's real time and the input applied in it.</summary>
    private sealed class ScenePlay
    {
        public readonly FrameTimes FrameTimes = new();
        // Room for a long level's presses and releases from the start, so play does not grow it
        // (a scene load clears it and keeps the room).
        private readonly List<(int Step, string Kind, string Name)> _inputs = new(4096);
        public Dictionary<string, int> StoreAtLoad = new();
        public long DrawsAtLoad;
        public float TimeScaleAtLoad = 1f, VolumeAtLoad = 1f;
        public int[]? StartOrder;
        /// <summary>The points passed, in order, each with the steps of play up to it; the last is where a retry starts.</summary>
        public readonly List<(int Step, string Name)> Points = new();
        /// <summary>The retries this play came back from, each with the steps of play before it.</summary>
        public readonly List<(int Step, string Name)> Retries = new();
        public int PointStep => Points.Count > 0 ? Points[^1].Step : 0;
        public string? PointName => Points.Count > 0 ? Points[^1].Name : null;
        private int _cursor;

        public void Begin(string scene, IReadOnlyDictionary<string, int> store, long draws, float timeScale, float volume)
        {
            FrameTimes.Clear();
            _inputs.Clear();
            StoreAtLoad = new Dictionary<string, int>(store, StringComparer.Ordinal);
            DrawsAtLoad = draws;
            TimeScaleAtLoad = timeScale;
            VolumeAtLoad = volume;
            StartOrder = null;
            Points.Clear();
            Retries.Clear();
        }

        /// <summary>Input applied in a frame belongs to it; input applied between frames (the host letting go of keys) to the next.</summary>
        public void Note(bool inStep, string kind, string name) =>
            _inputs.Add((FrameTimes.Count + (inStep ? 0 : 1), kind, name));

        public void KeepUpTo(int steps)
        {
            FrameTimes.KeepUpTo(steps);
            _inputs.RemoveAll(i => i.Step > steps);
            // A retry from here began its play after these steps: the one about to start takes its place.
            Retries.RemoveAll(r => r.Step >= steps);
        }

        /// <summary>Queues the input of a frame; frames are asked for in order, from 1.</summary>
        public void QueueInputOf(int step, InputState input)
        {
            if (step == 1) _cursor = 0;
            for (; _cursor < _inputs.Count && _inputs[_cursor].Step <= step; _cursor++)
            {
                var (_, kind, name) = _inputs[_cursor];
                if (kind == "key") input.Back();
                else if (kind == "press") input.PressButton(name);
                else input.ReleaseButton(name);
            }
        }
    }

    /// <summary>
    /// The frame times of a play, as runs of equal times: a steady frame rate (or the fixed game
    /// step) adds to the last run and allocates nothing.
    /// </summary>
    private sealed class FrameTimes
    {
        private readonly List<(float Time, int Count)> _runs = new(256);

        public int Count { get; private set; }

        public void Add(float time)
        {
            int last = _runs.Count - 1;
            if (last >= 0 && _runs[last].Time.Equals(time)) _runs[last] = (time, _runs[last].Count + 1);
            else _runs.Add((time, 1));
            Count++;
        }

        public void Clear()
        {
            _runs.Clear();
            Count = 0;
        }

        public void KeepUpTo(int steps)
        {
            int kept = 0;
            for (int i = 0; i < _runs.Count; i++)
            {
                if (kept + _runs[i].Count <= steps) { kept += _runs[i].Count; continue; }
                if (steps > kept) { _runs[i] = (_runs[i].Time, steps - kept); i++; kept = steps; }
                _runs.RemoveRange(i, _runs.Count - i);
                break;
            }
            Count = Math.Min(Count, steps);
        }

        /// <summary>The frame times in order, from the first frame.</summary>
        public IEnumerable<float> All()
        {
            foreach (var (time, count) in _runs)
                for (int i = 0; i < count; i++) yield return time;
        }
    }
}
