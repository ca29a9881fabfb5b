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

    private readonly Scene _scene;
    private readonly List<Routine> _running = new();

    internal RoutineRunner(Scene scene) => _scene = scene;

    private sealed class Routine
    {
        public required Script Owner;
        public required string Name;
        public required IEnumerator<Wait> Steps;
        public double ResumeAt;
        public long ResumeFrame;
        public bool Dead;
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
        if (start is null || !owner.Owner.ActiveInHierarchy) return;
        var routine = new Routine { Owner = owner, Name = name, Steps = start(owner) };
        _running.Add(routine);
        Advance(routine);
    }

    internal void Stop(Script owner, string name)
    {
        foreach (var r in _running)
            if (!r.Dead && ReferenceEquals(r.Owner, owner) && r.Name == name) r.Dead = true;
    }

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
        _running.RemoveAll(static r => r.Dead);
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
            more = false;
        }
        if (!more || r.Dead) { r.Dead = true; return; }
        var wait = r.Steps.Current;
        r.ResumeFrame = _scene.Runtime.Frame + 1;
        r.ResumeAt = _scene.Time + Math.Max(0f, wait.Duration);
    }
}
