using System.Numerics;

namespace SilentTail.Engine;

/// <summary>
/// One loaded scene: its objects, scripts, routines and physics. Built by a scene builder from
/// the registry; replaced as a whole when another scene is loaded.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Script> _scripts = new();
    private readonly List<Button> _buttons = new();
    private readonly List<SoundSource> _sounds = new();
    private readonly List<AnimationController> _animators = new();
    private readonly List<CameraView> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<TextElement> _texts = new();
    private readonly List<(SceneObject Target, double At)> _timedDestroys = new();
    private readonly List<SceneObject> _destroyed = new();
    private int _nextId;

    internal Scene(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>Scaled game time since the scene was loaded.</summary>
    public double Time { get; internal set; }

    public IReadOnlyList<SceneObject> Objects => _objects;
    public IReadOnlyList<Script> Scripts => _scripts;
    public IReadOnlyList<Button> Buttons => _buttons;
    public IReadOnlyList<SoundSource> Sounds => _sounds;
    public IReadOnlyList<AnimationController> Animators => _animators;
    public IReadOnlyList<CameraView> Cameras => _cameras;
    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<TextElement> Texts => _texts;

    internal int NextObjectId() => ++_nextId;

    /// <summary>Creates a world object (placed in scene units, y up).</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => Add(new SceneObject(this, name, parent, false));

    /// <summary>Creates an on-screen interface object (placed in virtual screen pixels, y down).</summary>
    public SceneObject CreateUi(string name, SceneObject? parent = null) => Add(new SceneObject(this, name, parent, true));

    private SceneObject Add(SceneObject o)
    {
        _objects.Add(o);
        return o;
    }

    internal void Register(Component c)
    {
        switch (c)
        {
            case Script s: _scripts.Add(s); break;
            case Button b: _buttons.Add(b); break;
            case SoundSource s: _sounds.Add(s); break;
            case AnimationController a: _animators.Add(a); break;
            case CameraView v: _cameras.Add(v); break;
            case Renderer r: _renderers.Add(r); break;
            case TextElement t: _texts.Add(t); break;
        }
    }

    /// <summary>The single active instance of a script type, or null when there is none.</summary>
    public T? Find<T>() where T : Script
    {
        for (int i = 0; i < _scripts.Count; i++)
            if (_scripts[i] is T t && t.Owner.ActiveInHierarchy) return t;
        return null;
    }

    /// <summary>
    /// Every active instance of a script type. A foreach over it makes no garbage, so a script may
    /// look every frame (a yield iterator cost 48 bytes a call, every frame of the fights).
    /// </summary>
    public ScriptsOf<T> FindAll<T>() where T : Script => new(_scripts);

    /// <summary>The first object with this name (active or not), or null.</summary>
    public SceneObject? FindObject(string name)
    {
        for (int i = 0; i < _objects.Count; i++)
            if (!_objects[i].IsDestroyed && _objects[i].Name == name) return _objects[i];
        return null;
    }

    public SceneObject Spawn(Template template, Vector3 position)
    {
        var root = template.Build(this);
        root.Position = position;
        return root;
    }

    /// <summary>Destroys at once (removal at the end of the frame) or after a delay in scaled time.</summary>
    public void Destroy(SceneObject target, float delay = 0)
    {
        if (target.IsDestroyed) return;
        if (delay > 0) { _timedDestroys.Add((target, Time + delay)); return; }
        target.MarkDestroyed();
        _destroyed.Add(target);
    }

    /// <summary>The camera the scene is seen through: the last active camera with the highest priority.</summary>
    public CameraView? ActiveCamera
    {
        get
        {
            CameraView? best = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (c.Owner.ActiveInHierarchy && (best is null || c.Priority >= best.Priority)) best = c;
            }
            return best;
        }
    }

    internal void RunStartSteps(IReadOnlyList<Script> order)
    {
        // Only what is active when the scene loads starts now. Objects these start steps show
        // start just before their first frame step, like anything shown later, so a start step
        // that hides the hero cannot hide him from the others.
        var activeAtLoad = new bool[order.Count];
        for (int i = 0; i < order.Count; i++) activeAtLoad[i] = order[i].Owner.ActiveInHierarchy;
        for (int i = 0; i < order.Count; i++)
            if (activeAtLoad[i]) EnsureStarted(order[i]);
    }

    /// <summary>The start step of a script runs before any other of its callbacks.</summary>
    internal bool EnsureStarted(Script s)
    {
        if (s.Started) return true;
        if (!s.Owner.ActiveInHierarchy) return false;
        s.Started = true;
        try { s.CallStart(); }
        catch (Exception e) { Runtime.ReportFault(s, "start step", e); }
        return s.Owner.ActiveInHierarchy;
    }

    /// <summary>Every object notes where it stands as a step begins (drawing carries motion on from it).</summary>
    internal void NoteStepStart(long step)
    {
        for (int i = 0; i < _objects.Count; i++) _objects[i].NoteStepStart(step);
    }

    internal void RunFrameSteps()
    {
        // Scripts added during the pass (spawned objects) run in the same pass.
        for (int i = 0; i < _scripts.Count; i++)
        {
            var s = _scripts[i];
            if (!s.Owner.ActiveInHierarchy) continue;
            if (!EnsureStarted(s)) continue;
            try { s.CallFrame(); }
            catch (Exception e) { Runtime.ReportFault(s, "frame step", e); }
        }
    }

    internal void RunAnimation(float dt)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.Owner.ActiveInHierarchy) a.Advance(dt);
        }
    }

    internal void EndOfFrame()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _timedDestroys[i];
            if (target.IsDestroyed) { _timedDestroys.RemoveAt(i); continue; }
            if (Time + 1e-6 < at) continue;
            _timedDestroys.RemoveAt(i);
            Destroy(target);
        }
        if (_destroyed.Count == 0) return;
        for (int i = 0; i < _destroyed.Count; i++)
        {
            var o = _destroyed[i];
            Physics.RemoveTree(o);
            o.Parent?.Detach(o);
        }
        _destroyed.Clear();
        _objects.RemoveAll(static o => o.IsDestroyed);
        _scripts.RemoveAll(static c => c.Owner.IsDestroyed);
        _buttons.RemoveAll(static c => c.Owner.IsDestroyed);
        _sounds.RemoveAll(static c => c.Owner.IsDestroyed);
        _animators.RemoveAll(static c => c.Owner.IsDestroyed);
        _cameras.RemoveAll(static c => c.Owner.IsDestroyed);
        _renderers.RemoveAll(static c => c.Owner.IsDestroyed);
        _texts.RemoveAll(static c => c.Owner.IsDestroyed);
    }

    internal void Unload()
    {
        Routines.EndEverything();
        foreach (var o in _objects) o.MarkDestroyed();
        Physics.Dispose();
    }
}
