using System.Numerics;

namespace SilentTail.Engine;

/// <summary>
/// Base of every game script. The runtime calls the start step once before any other callback,
/// the frame step every frame while the owner is active in hierarchy, and the contact callbacks
/// for the trigger areas on the owner. Public fields belong to the level author.
/// </summary>
/// <remarks>
/// The order of one game step (<see cref="Runtime.Step"/>; the game runs 60 a second of real time
/// however fast the display draws, and src/Engine/README.md says more). "Frame" below is one step:
/// <list type="number">
/// <item><description>Time: the step's real time times the time scale is added to the scene's clock; <see cref="DeltaTime"/> is that scaled time.</description></item>
/// <item><description>Input: queued button presses and releases run their bound operations in the order they came; Back is raised for this frame.</description></item>
/// <item><description>Physics: bodies are placed where scripts put them, Aether steps, rigid bodies write their positions back, then <see cref="OnContactBegin"/>, <see cref="OnContactStay"/> and <see cref="OnContactEnd"/> run on both parties.</description></item>
/// <item><description>Frame steps (<see cref="OnFrame"/>) of scripts on objects active in hierarchy, in the order the scripts were made; scripts spawned during the pass run in it too.</description></item>
/// <item><description>Timed routines whose wait is over resume, in the order they were started; one started this frame resumes next frame at the earliest.</description></item>
/// <item><description>Animation controllers take at most one transition each, then their clips apply (keyed activity, fields, positions, routine starts).</description></item>
/// <item><description>End of frame: due destruction, Back lowered, progress written, a requested scene load carried out (the new scene's start steps run), the frame's sounds handed to the host.</description></item>
/// </list>
/// A script not yet started gets its start step (<see cref="OnStart"/>) just before its first
/// callback of any kind. When a scene loads, every script on an active object starts before any
/// frame step, in an order nothing may rely on. Hiding the owner ends the script's routines and
/// then calls <see cref="OnHidden"/>; destroying it calls nothing.
/// </remarks>
public abstract class Script : Component
{
    internal bool Started { get; set; }

    /// <summary>Runs once, before any other callback of this script: when the scene loads for an object active then, otherwise just before its first callback (at the latest its first frame step).</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs every frame while the owner is active in hierarchy, after input and physics and before the timed routines.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Runs in the physics phase of the first frame in which an area of the owner touches one of <paramref name="other"/> (at least one of them a trigger).</summary>
    protected virtual void OnContactBegin(SceneObject other) { }

    /// <summary>Runs in the physics phase of every later frame in which the two still touch.</summary>
    protected virtual void OnContactStay(SceneObject other) { }

    /// <summary>Runs in the first physics phase after the two stopped touching: moved apart, or <paramref name="other"/> hidden or destroyed (a hidden owner hears nothing).</summary>
    protected virtual void OnContactEnd(SceneObject other) { }

    /// <summary>
    /// Settings of this script that cannot work together, in the level author's words; the scene
    /// check lists them. Most scripts have none.
    /// </summary>
    public virtual IEnumerable<string> AuthoringFaults() => Array.Empty<string>();

    /// <summary>
    /// Runs when the owner (or an ancestor) is hidden while the scene goes on, just after its
    /// routines have ended. Not called for a script that never started, nor when the object is destroyed.
    /// </summary>
    protected virtual void OnHidden() { }

    internal void CallStart() => OnStart();
    internal void CallFrame() => OnFrame();
    internal void CallContactBegin(SceneObject other) => OnContactBegin(other);
    internal void CallContactStay(SceneObject other) => OnContactStay(other);
    internal void CallContactEnd(SceneObject other) => OnContactEnd(other);

    /// <summary>Starts the timed routine with this method name; an unknown name does nothing (the scene check lists it).</summary>
    public void StartRoutine(string name) => Scene.Routines.Start(this, name);

    /// <summary>Stops every running instance of the named routine on this script.</summary>
    public void StopRoutine(string name) => Scene.Routines.Stop(this, name);

    /// <summary>How many instances of the named routine run on this script.</summary>
    public int RoutineCount(string name) => Scene.Routines.Count(this, name);

    /// <summary>Seconds of this step, scaled by the time scale.</summary>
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
