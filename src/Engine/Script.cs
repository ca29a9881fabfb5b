using System.Numerics;

namespace SilentTail.Engine;

/// <summary>
/// Base of every game script. The runtime calls the start step once before any other callback,
/// the frame step every frame while the owner is active in hierarchy, and the contact callbacks
/// for the trigger areas on the owner. Public fields belong to the level author.
/// </summary>
public abstract class Script : Component
{
    internal bool Started { get; set; }

    /// <summary>The start step.</summary>
    protected virtual void OnStart() { }

    /// <summary>The frame step.</summary>
    protected virtual void OnFrame() { }

    protected virtual void OnContactBegin(SceneObject other) { }
    protected virtual void OnContactStay(SceneObject other) { }
    protected virtual void OnContactEnd(SceneObject other) { }

    /// <summary>
    /// Settings of this script that cannot work together, in the level author's words; the scene
    /// check lists them. Most scripts have none.
    /// </summary>
    public virtual IEnumerable<string> AuthoringFaults() => Array.Empty<string>();

    /// <summary>
    /// The owner (or an ancestor) was hidden while the scene goes on; its routines have just
    /// ended. Not called for a script that never started, nor when the object is destroyed.
    /// </summary>
    protected virtual void OnHidden() { }

    internal void CallStart() => OnStart();
    internal void CallFrame() => OnFrame();
    internal void CallContactBegin(SceneObject other) => OnContactBegin(other);
    internal void CallContactStay(SceneObject other) => OnContactStay(other);
    internal void CallContactEnd(SceneObject other) => OnContactEnd(other);

    /// <summary>Starts the timed routine with this method name; an unknown name does nothing.</summary>
    public void StartRoutine(string name) => Scene.Routines.Start(this, name);

    /// <summary>Stops every running instance of the named routine on this script.</summary>
    public void StopRoutine(string name) => Scene.Routines.Stop(this, name);

    /// <summary>How many instances of the named routine run on this script.</summary>
    public int RoutineCount(string name) => Scene.Routines.Count(this, name);

    /// <summary>Seconds since the last frame, scaled by the time scale.</summary>
    protected float DeltaTime => Runtime.DeltaTime;

    protected ProgressStore Store => Runtime.Store;

    /// <summary>The scene's single active instance of a script, or null.</summary>
    protected T? Find<T>() where T : Script => Scene.Find<T>();

    protected void Destroy(SceneObject target, float delay = 0) => Scene.Destroy(target, delay);

    protected SceneObject Spawn(Template template, Vector3 position) => Scene.Spawn(template, position);

    internal override void ActiveChanged(bool active)
    {
        if (active) return;
        Scene.Routines.EndAll(this);
        if (!Started || Owner.IsDestroyed) return;
        try { OnHidden(); }
        catch (Exception e) { Runtime.ReportFault(this, "hidden", e); }
    }

    internal override void Destroyed() => Scene.Routines.EndAll(this);
}
