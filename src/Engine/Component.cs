namespace SilentTail.Engine;

/// <summary>Anything attached to a scene object: scripts, areas, bodies, renderers, UI parts.</summary>
public abstract class Component
{
    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Scene Scene => Owner.Scene;
    public Runtime Runtime => Owner.Scene.Runtime;

    /// <summary>Called once when the component is attached, before any script runs.</summary>
    internal virtual void Attached() { }

    /// <summary>The owner became active in hierarchy (true) or stopped being so (false).</summary>
    internal virtual void ActiveChanged(bool active) { }

    /// <summary>The owner was destroyed; release whatever the component holds in the runtime.</summary>
    internal virtual void Destroyed() { }
}
