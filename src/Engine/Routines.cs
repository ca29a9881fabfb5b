using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace SilentTail.Engine;

/// <summary>
/// The scene's timed routines. A routine is an iterator method of a script, found by name.
/// Starting runs it up to its first wait; each wait counts scaled game time and lasts at least
/// until the next frame; a routine ends for good when its script's object stops being active.
/// </summary>
public sealed class RoutineRunner
{
    // Resolved once per script type and name; method metadata never changes while the game runs.
    private static readonly ConcurrentDictionary<(Type, string), Func<Script, IEnumerator<Wait>>?> Methods = new();

    // How to rewind a finished routine's iterator to its first step, per iterator type (null: it cannot be).
    private static readonly ConcurrentDictionary<Type, Action<IEnumerator<Wait>>?> Rewinders = new();

    /// <summary>Finished routines kept for their next start; a few are enough for what a scene starts again and again.</summary>
    private const int SpareLimit = 32;

    private readonly Scene _scene;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _spare = new();
    // Names asked of a script that has no routine of that name (they do nothing); the scene check lists them.
    private readonly HashSet<(Script Owner, string Name)> _unknown = new();

    internal RoutineRunner(Scene scene) => _scene = scene;

    private sealed class Routine
    {
        public required Script Owner;
        public required string Name;
        public required IEnumerator<Wait> Steps;
        public double ResumeAt;
        public long ResumeFrame;
        public bool Dead;
        /// <summary>Ran to its end (not stopped, not failed): its iterator may be rewound and run again.</summary>
        public bool Finished;
    }

    public int RunningCount
    {
        get { int n = 0; foreach (var r in _running) if (!r.Dead) n++; return n; }
    }

    public static bool Has(Type scriptType, string name) => Resolve(scriptType, name) is not null;

    private static Func<Script, IEnumerator<Wait>>? Resolve(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key => Compile(key.Item1, key.Item2));

    /// <summary>A direct call of the routine method (no reflection per start), or null when there is none.</summary>
    private static Func<Script, IEnumerator<Wait>>? Compile(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? m = null;
        // Private routines of a base script count too.
        for (var t = type; m is null && t is not null && t != typeof(Script); t = t.BaseType)
            m = t.GetMethod(name, flags, Type.EmptyTypes);
        if (m is null || m.ReturnType != typeof(IEnumerator<Wait>) || m.IsGenericMethodDefinition) return null;
        var script = Expression.Parameter(typeof(Script));
        var call = Expression.Call(Expression.Convert(script, type), m);
        return Expression.Lambda<Func<Script, IEnumerator<Wait>>>(call, script).Compile();
    }

    internal void Start(Script owner, string name)
    {
        var start = Resolve(owner.GetType(), name);
        if (start is null) _unknown.Add((owner, name));
        if (start is null || !owner.Owner.ActiveInHierarchy) return;
        var routine = TakeSpare(owner, name) ?? new Routine { Owner = owner, Name = name, Steps = start(owner) };
        _running.Add(routine);
        Advance(routine);
    }

    /// <summary>
    /// A finished run of the same routine of the same script, rewound to its first step, so a
    /// routine started again and again (the hero's second-press window on every step he takes)
    /// makes nothing new. Null when there is none.
    /// </summary>
    private Routine? TakeSpare(Script owner, string name)
    {
        for (int i = _spare.Count - 1; i >= 0; i--)
        {
            var r = _spare[i];
            if (!ReferenceEquals(r.Owner, owner) || r.Name != name) continue;
            _spare[i] = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            Rewinders.GetValueOrDefault(r.Steps.GetType())!(r.Steps);
            r.Dead = r.Finished = false;
            return r;
        }
        return null;
    }

    /// <summary>Keeps a finished routine for its next start when its iterator can be rewound.</summary>
    private void Retire(Routine r)
    {
        if (!r.Finished || _spare.Count >= SpareLimit) return;
        if (Rewinders.GetOrAdd(r.Steps.GetType(), static t => CompileRewinder(t)) is null) return;
        _spare.Add(r);
    }

    /// <summary>
    /// The C# compiler makes an iterator method a class whose "&lt;&gt;1__state" field says where it
    /// is; 0 is before its first step, and every local is assigned again as the steps run. A
    /// finished iterator set back to 0 runs like a fresh one. An iterator of any other make is
    /// never rewound (null), and its routine is simply made anew on every start.
    /// </summary>
    private static Action<IEnumerator<Wait>>? CompileRewinder(Type type)
    {
        var state = type.GetField("<>1__state", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        if (state is null || state.FieldType != typeof(int) ||
            !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) return null;
        var steps = Expression.Parameter(typeof(IEnumerator<Wait>));
        var rewind = Expression.Assign(Expression.Field(Expression.Convert(steps, type), state), Expression.Constant(0));
        return Expression.Lambda<Action<IEnumerator<Wait>>>(rewind, steps).Compile();
    }

    internal void Stop(Script owner, string name)
    {
        if (Resolve(owner.GetType(), name) is null) _unknown.Add((owner, name));
        foreach (var r in _running)
            if (!r.Dead && ReferenceEquals(r.Owner, owner) && r.Name == name) r.Dead = true;
    }

    /// <summary>Every script and name that was started or stopped although the script has no routine of that name.</summary>
    internal IReadOnlyCollection<(Script Owner, string Name)> UnknownNames => _unknown;

    internal int Count(Script owner, string name)
    {
        int n = 0;
        foreach (var r in _running)
            if (!r.Dead && ReferenceEquals(r.Owner, owner) && r.Name == name) n++;
        return n;
    }

    internal void EndAll(Script owner)
    {
        foreach (var r in _running)
            if (ReferenceEquals(r.Owner, owner)) r.Dead = true;
    }

    internal void EndEverything()
    {
        foreach (var r in _running) r.Dead = true;
        _running.Clear();
        _spare.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started meanwhile wait their turn.</summary>
    internal void Tick()
    {
        double now = _scene.Time;
        long frame = _scene.Runtime.Frame;
        // Routines started during this pass are appended; they are not due before the next frame.
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Dead || r.ResumeFrame > frame) continue;
            if (now + 1e-6 < r.ResumeAt) continue;
            Advance(r);
        }
        // Drop the ended routines, keeping the order of the rest.
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Dead) Retire(r);
            else _running[kept++] = r;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            _scene.Runtime.ReportFault(r.Owner, "routine " + r.Name, e);
            r.Dead = true; // a failed iterator is never run again
            return;
        }
        if (!more || r.Dead)
        {
            r.Finished = !more && !r.Dead;
            r.Dead = true;
            return;
        }
        var wait = r.Steps.Current;
        r.ResumeFrame = _scene.Runtime.Frame + 1;
        r.ResumeAt = _scene.Time + Math.Max(0f, wait.Duration);
    }
}
