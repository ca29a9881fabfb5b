using System.Numerics;

namespace SilentTail.Engine;

/// <summary>
/// A node of a scene: name, tag, layer, placement relative to its parent and an active flag.
/// It is active in hierarchy when it and all its ancestors are active.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name, SceneObject? parent, bool ui)
    {
        Scene = scene;
        Name = name;
        Parent = parent;
        IsUi = ui || (parent?.IsUi ?? false);
        Id = scene.NextObjectId();
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        parent?._children.Add(this);
    }

    public Scene Scene { get; }
    public int Id { get; }
    public string Name { get; set; }

    /// <summary>Compared for exact equality by scripts ("Player", "View", "Wall", ...).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer 0..31; overlap queries take a mask of layers.</summary>
    public int Layer { get; set; }

    /// <summary>True for on-screen interface objects, placed in virtual screen pixels (y down).</summary>
    public bool IsUi { get; }

    public SceneObject? Parent { get; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Scene time at which the object last became active in hierarchy (for art that fades in).</summary>
    public double ActiveSince { get; private set; }

    /// <summary>The physics body carrying this object's areas, made on demand.</summary>
    internal PhysicsProxy? Physics { get; set; }

    /// <summary>Waiting for its physics bodies (made at the next physics step or query).</summary>
    internal bool PhysicsPending { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Scene.Physics.NoteMoved(this);
        }
    }

    /// <summary>Local scale; the sign of X is the facing of a character.</summary>
    public Vector3 Scale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Scene.Physics.NoteMoved(this);
        }
    }

    /// <summary>Scale including every ancestor's.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    /// <summary>World position. Children follow their parent, mirrored by its scale.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.Position + Parent.WorldScale * _localPosition;
        set
        {
            if (Parent is null) _localPosition = value;
            else
            {
                var s = Parent.WorldScale;
                var d = value - Parent.Position;
                _localPosition = new Vector3(Div(d.X, s.X), Div(d.Y, s.Y), Div(d.Z, s.Z));
            }
            Scene.Physics.NoteMoved(this);
        }
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Farther than this in one step is a jump (a restart, a teleport), not a motion to carry on.</summary>
    public const float MaxCarriedStep = 8f;

    private Vector3 _stepStart;
    private long _stepStartAt = -1;

    /// <summary>The step that is running starts here: what it moves the object by is its motion.</summary>
    internal void NoteStepStart(long step)
    {
        _stepStart = Position;
        _stepStartAt = step;
    }

    /// <summary>
    /// Where to draw the object a <paramref name="fraction"/> of a step after the last one: its
    /// last step's motion carried on that far, so a display faster than the game's step still
    /// shows smooth motion. Anything that did not move by motion in the last step (it jumped, was
    /// made during it, or the display is exactly on a step) is drawn where it is.
    /// </summary>
    public Vector3 PositionBetweenSteps(float fraction)
    {
        var now = Position;
        if (fraction <= 0 || _stepStartAt != Scene.Runtime.Frame) return now;
        var moved = now - _stepStart;
        return moved.LengthSquared() > MaxCarriedStep * MaxCarriedStep ? now : now + moved * fraction;
    }

    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active) return;
        _activeSelf = active;
        RefreshHierarchy();
    }

    private void RefreshHierarchy()
    {
        bool now = _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now) ActiveSince = Scene.Time;
        // Components hear the change parent first, so a sound under a panel plays with it.
        for (int i = 0; i < _components.Count; i++) _components[i].ActiveChanged(now);
        for (int i = 0; i < _children.Count; i++) _children[i].RefreshHierarchy();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        IsDestroyed = true;
        if (wasActive)
        {
            ActiveInHierarchy = false;
            for (int i = 0; i < _components.Count; i++) _components[i].ActiveChanged(false);
        }
        for (int i = 0; i < _components.Count; i++) _components[i].Destroyed();
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDestroyed();
    }

    /// <summary>Takes a destroyed child out of the tree at the end of the frame.</summary>
    internal void Detach(SceneObject child) => _children.Remove(child);

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null) throw new InvalidOperationException("component is already attached");
        component.Owner = this;
        _components.Add(component);
        component.Attached();
        Scene.Register(component);
        if (ActiveInHierarchy) component.ActiveChanged(true);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t) return t;
        return null;
    }

    /// <summary>The first component of type T on this object or any descendant, or null.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own is not null) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i].GetInChildren<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by name (depth first), or null.</summary>
    public SceneObject? FindChild(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c.Name == name) return c;
            var d = c.FindChild(name);
            if (d is not null) return d;
        }
        return null;
    }

    public override string ToString() => $"'{Name}'";
}
