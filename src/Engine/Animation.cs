using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace SilentTail.Engine;

/// <summary>
/// An animation controller: named boolean parameters, named states each with an optional clip,
/// transitions chosen by parameters (optionally after the state's clip has played through),
/// jumps to a state, and hooks run when a state is entered. The art reads <see cref="State"/>
/// and the parameters to pose a character.
/// </summary>
public sealed class AnimationController : Component
{
    private readonly Dictionary<string, bool> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimState> _states = new(StringComparer.Ordinal);
    private readonly List<Transition> _transitions = new();
    // Parameters something has read (a script, the art): with those the transitions read, what the scene check counts as read.
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private AnimState? _current;
    private string _default;

    public AnimationController(string defaultState = "idle")
    {
        _default = defaultState;
    }

    /// <summary>The state the controller enters when its object becomes active.</summary>
    public string DefaultState
    {
        get => _default;
        set => _default = value;
    }

    public string State => _current?.Name ?? _default;

    /// <summary>Scaled seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Raised with the state's name each time a state is entered.</summary>
    public event Action<string>? StateEntered;

    public IEnumerable<string> StateNames => _states.Keys;

    public bool HasState(string name) => _states.ContainsKey(name);

    public AnimState AddState(string name, AnimationClip? clip = null)
    {
        var s = new AnimState(name, clip);
        _states[name] = s;
        return s;
    }

    /// <summary>Adds a transition (from null = from any other state) taken when every condition holds.</summary>
    public AnimationController AddTransition(string? from, string to, params (string Parameter, bool Value)[] when) =>
        AddTransition(from, to, false, when);

    /// <summary>As <see cref="AddTransition(string?, string, (string, bool)[])"/>, optionally only once the clip has played through.</summary>
    public AnimationController AddTransition(string? from, string to, bool afterClip, params (string Parameter, bool Value)[] when)
    {
        _transitions.Add(new Transition(from, to, when, afterClip));
        return this;
    }

    public void SetBool(string parameter, bool value) => _parameters[parameter] = value;

    public bool GetBool(string parameter)
    {
        _read.Add(parameter);
        return Value(parameter);
    }

    private bool Value(string parameter) => _parameters.TryGetValue(parameter, out var v) && v;

    public IReadOnlyDictionary<string, bool> Parameters => _parameters;

    /// <summary>Jumps to the named state at once; an unknown name is reported and ignored.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Runtime.Report($"Animation on {Owner} in scene \"{Scene.Name}\" has no state \"{state}\".");
            return;
        }
        Enter(s);
    }

    /// <summary>
    /// Moves the current state's clock to <paramref name="time"/> (a chase wound back to a fair
    /// start): no event between is raised, and what the clip keys follows from the next step.
    /// </summary>
    public void Seek(float time) => StateTime = Math.Max(0f, time);

    internal override void ActiveChanged(bool active)
    {
        // Like a film: showing the object again starts it from its first state.
        if (active && _states.TryGetValue(_default, out var s)) Enter(s);
        else if (active) _current = null;
    }

    private void Enter(AnimState next)
    {
        var previous = _current;
        _current = next;
        StateTime = 0;
        previous?.Clip?.Leave(next.Clip);
        next.Clip?.Apply(0, 0, this, entering: true);
        StateEntered?.Invoke(next.Name);
        next.RunHooks();
    }

    internal void Advance(float dt)
    {
        if (_current is null && _states.TryGetValue(_default, out var d)) Enter(d);
        if (_current is null) return;
        for (int i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if (t.From is null ? t.To == _current.Name : t.From != _current.Name) continue;
            if (t.AfterClip && (_current.Clip is null || StateTime < _current.Clip.Length)) continue;
            if (!Holds(t.When)) continue;
            if (_states.TryGetValue(t.To, out var target)) { Enter(target); break; }
        }
        float before = StateTime;
        StateTime += dt;
        _current.Clip?.Apply(before, StateTime, this);
    }

    private bool Holds((string Parameter, bool Value)[] when)
    {
        for (int i = 0; i < when.Length; i++)
            if (Value(when[i].Parameter) != when[i].Value) return false;
        return true;
    }

    /// <summary>
    /// Parameters set on this controller that neither a transition nor anything else (a script,
    /// the art) has read: a misspelt name, most likely.
    /// </summary>
    internal IEnumerable<string> UnreadParameters()
    {
        foreach (var parameter in _parameters.Keys)
            if (!_read.Contains(parameter) && !_transitions.Exists(t => Array.Exists(t.When, w => w.Parameter == parameter)))
                yield return parameter;
    }

    /// <summary>The routine starts keyed by the clips of this controller's states.</summary>
    internal IEnumerable<(Script Target, string Routine)> RoutineEvents =>
        _states.Values.Where(s => s.Clip is not null).SelectMany(s => s.Clip!.RoutineEvents);

    private sealed record Transition(string? From, string To, (string Parameter, bool Value)[] When, bool AfterClip);
}

/// <summary>A named state of a controller.</summary>
public sealed class AnimState
{
    private readonly List<Action> _hooks = new();

    internal AnimState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }

    /// <summary>Runs each time the state is entered.</summary>
    public AnimState OnEnter(Action hook)
    {
        _hooks.Add(hook);
        return this;
    }

    internal void RunHooks()
    {
        for (int i = 0; i < _hooks.Count; i++) _hooks[i]();
    }
}

/// <summary>
/// A clip: tracks over time that key object activity, script fields and positions, and events
/// that fire as time passes them (routine starts among them). A field keyed by a clip holds its
/// keyed value while the clip plays and goes back to its old value when a state without it takes over.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<Track> _tracks = new();
    private readonly List<(float At, Action Fire)> _events = new();
    private readonly List<(Script Target, string Routine)> _routineEvents = new();
    private float _length;

    public AnimationClip(bool loop = false, float length = 0)
    {
        Loop = loop;
        _length = length;
    }

    public bool Loop { get; }

    public float Length => _length;

    private void Grow(float t) => _length = Math.Max(_length, t);

    /// <summary>Keys the activity of an object.</summary>
    public AnimationClip Active(SceneObject target, params (float At, bool Value)[] keys)
    {
        _tracks.Add(new ActiveTrack(target, keys));
        foreach (var k in keys) Grow(k.At);
        return this;
    }

    /// <summary>Keys the local position of an object, moving in straight lines between keys.</summary>
    public AnimationClip Position(SceneObject target, params (float At, Vector3 Value)[] keys)
    {
        _tracks.Add(new PositionTrack(target, keys));
        foreach (var k in keys) Grow(k.At);
        return this;
    }

    /// <summary>Keys a public field (or property) of a script or component: floats blend, other values step.</summary>
    public AnimationClip Field<T>(object target, string field, params (float At, T Value)[] keys)
    {
        _tracks.Add(new FieldTrack<T>(target, field, keys));
        foreach (var k in keys) Grow(k.At);
        return this;
    }

    /// <summary>Runs an action when the clip's time passes the moment.</summary>
    public AnimationClip Event(float at, Action fire)
    {
        _events.Add((at, fire));
        Grow(at);
        return this;
    }

    /// <summary>Starts a timed routine of a script when the clip's time passes the moment.</summary>
    public AnimationClip Routine(float at, Script target, string routine)
    {
        _routineEvents.Add((target, routine));
        return Event(at, () => target.StartRoutine(routine));
    }

    internal IReadOnlyList<(Script Target, string Routine)> RoutineEvents => _routineEvents;

    /// <summary>
    /// Puts back what this clip keyed, but for what the next clip keys too: that one takes over
    /// what to put back in the end (as it was before this clip), so nothing shows in between.
    /// </summary>
    internal void Leave(AnimationClip? next)
    {
        foreach (var t in _tracks)
            if (next?.Keying(t) is { } same) same.TakeOriginal(t);
            else t.Restore();
    }

    private Track? Keying(Track other)
    {
        foreach (var t in _tracks) if (t.SameTarget(other)) return t;
        return null;
    }

    /// <summary>
    /// Keys the clip at <paramref name="now"/> and fires the events passed since <paramref name="before"/>;
    /// on entering, the events at its start. A step of no time (the game held at a time scale of 0)
    /// fires nothing, even at the clip's start.
    /// </summary>
    internal void Apply(float before, float now, AnimationController owner, bool entering = false)
    {
        float len = _length;
        float local = now, prev = before;
        // A clip that has played through holds its last keys: every key lies within its length.
        if (Loop && len > 0)
        {
            local = now % len;
            prev = before % len;
        }
        for (int i = 0; i < _tracks.Count; i++) _tracks[i].Apply(local);
        for (int i = 0; i < _events.Count; i++)
        {
            float at = _events[i].At;
            bool passed = entering ? at <= 0
                : local >= prev ? at > prev && at <= local
                : at > prev || at <= local; // wrapped around the end of a looping clip
            if (passed) _events[i].Fire();
        }
    }

    private abstract class Track
    {
        public abstract void Apply(float t);
        public abstract void Restore();
        public abstract bool SameTarget(Track other);

        /// <summary>Takes what the other track (of the same target) was to put back.</summary>
        public abstract void TakeOriginal(Track other);
    }

    private sealed class ActiveTrack : Track
    {
        private readonly SceneObject _target;
        private readonly (float At, bool Value)[] _keys;
        private bool? _original;

        public ActiveTrack(SceneObject target, (float At, bool Value)[] keys)
        {
            _target = target;
            _keys = keys.OrderBy(k => k.At).ToArray();
        }

        public override void Apply(float t)
        {
            if (_keys.Length == 0) return;
            _original ??= _target.ActiveSelf;
            bool v = _keys[0].Value;
            for (int i = 0; i < _keys.Length && _keys[i].At <= t; i++) v = _keys[i].Value;
            _target.SetActive(v);
        }

        public override void Restore()
        {
            if (_original is { } o) _target.SetActive(o);
            _original = null;
        }

        public override bool SameTarget(Track other) => other is ActiveTrack a && ReferenceEquals(a._target, _target);

        public override void TakeOriginal(Track other)
        {
            if (ReferenceEquals(other, this)) return;
            var from = (ActiveTrack)other;
            _original = from._original;
            from._original = null;
        }
    }

    private sealed class PositionTrack : Track
    {
        private readonly SceneObject _target;
        private readonly (float At, Vector3 Value)[] _keys;

        public PositionTrack(SceneObject target, (float At, Vector3 Value)[] keys)
        {
            _target = target;
            _keys = keys.OrderBy(k => k.At).ToArray();
        }

        public override void Apply(float t)
        {
            if (_keys.Length == 0) return;
            _target.LocalPosition = Sample(t);
        }

        private Vector3 Sample(float t)
        {
            if (t <= _keys[0].At) return _keys[0].Value;
            for (int i = 1; i < _keys.Length; i++)
            {
                if (t > _keys[i].At) continue;
                // Here the key before lies earlier than t and this one not, so their span is never empty.
                var (a, b) = (_keys[i - 1], _keys[i]);
                return Vector3.Lerp(a.Value, b.Value, (t - a.At) / (b.At - a.At));
            }
            return _keys[^1].Value;
        }

        // Positions stay where the clip left them, as a moved prop would.
        public override void Restore() { }

        public override bool SameTarget(Track other) => other is PositionTrack p && ReferenceEquals(p._target, _target);

        public override void TakeOriginal(Track other) { }
    }

    private sealed class FieldTrack<T> : Track
    {
        private readonly object _target;
        private readonly string _field;
        private readonly (float At, T Value)[] _keys;
        private readonly Action<object, T> _set;
        private readonly Func<object, T> _get;
        private bool _hasOriginal;
        private T _original = default!;

        public FieldTrack(object target, string field, (float At, T Value)[] keys)
        {
            _target = target;
            _field = field;
            _keys = keys.OrderBy(k => k.At).ToArray();
            (_get, _set) = Accessors(target.GetType(), field);
        }

        private static (Func<object, T>, Action<object, T>) Accessors(Type type, string name)
        {
            var obj = Expression.Parameter(typeof(object));
            var val = Expression.Parameter(typeof(T));
            var cast = Expression.Convert(obj, type);
            MemberExpression member = type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } f
                ? Expression.Field(cast, f)
                : type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) is { } p
                    ? Expression.Property(cast, p)
                    : throw new ArgumentException($"{type.Name} has no public field {name}");
            var get = Expression.Lambda<Func<object, T>>(Expression.Convert(member, typeof(T)), obj).Compile();
            var set = Expression.Lambda<Action<object, T>>(Expression.Assign(member, Expression.Convert(val, member.Type)), obj, val).Compile();
            return (get, set);
        }

        public override void Apply(float t)
        {
            if (_keys.Length == 0) return;
            if (!_hasOriginal) { _original = _get(_target); _hasOriginal = true; }
            _set(_target, Sample(t));
        }

        private T Sample(float t)
        {
            if (t <= _keys[0].At) return _keys[0].Value;
            for (int i = 1; i < _keys.Length; i++)
            {
                if (t >= _keys[i].At) continue;
                // The key before lies earlier than t and this one later: their span is never empty.
                var (a, b) = (_keys[i - 1], _keys[i]);
                if (a.Value is float fa && b.Value is float fb)
                {
                    float blended = fa + (fb - fa) * (t - a.At) / (b.At - a.At);
                    return (T)(object)blended;
                }
                return a.Value;
            }
            return _keys[^1].Value;
        }

        public override void Restore()
        {
            if (_hasOriginal) _set(_target, _original);
            _hasOriginal = false;
        }

        public override bool SameTarget(Track other) =>
            other is FieldTrack<T> f && ReferenceEquals(f._target, _target) && f._field == _field;

        public override void TakeOriginal(Track other)
        {
            if (ReferenceEquals(other, this)) return;
            var from = (FieldTrack<T>)other;
            (_original, _hasOriginal) = (from._original, from._hasOriginal);
            from._hasOriginal = false;
        }
    }
}
