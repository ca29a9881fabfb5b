namespace SilentTail.Engine.Tests;

/// <summary>
/// A script that writes what happens to it into a log ("start a", "frame a", "begin a b", ...)
/// and runs whatever a test hands it in its steps. Many probes may share one log.
/// </summary>
internal sealed class Probe : Script
{
    public string Label = "";
    public List<string> Log = new();
    public int Starts;
    public int Frames;
    public Action<Probe>? AtStart;
    public Action<Probe>? Frame;
    public float Speed;

    protected override void OnStart()
    {
        Starts++;
        Log.Add("start " + Label);
        AtStart?.Invoke(this);
    }

    protected override void OnFrame()
    {
        Frames++;
        Log.Add("frame " + Label);
        // Frame-time movement, as a walking character does it.
        Owner.Position += new Vector3(Speed * DeltaTime, 0, 0);
        Frame?.Invoke(this);
    }

    protected override void OnContactBegin(SceneObject other) => Log.Add($"begin {Label} {other.Name}");
    protected override void OnContactStay(SceneObject other) => Log.Add($"stay {Label} {other.Name}");
    protected override void OnContactEnd(SceneObject other) => Log.Add($"end {Label} {other.Name}");

    public float Dt => DeltaTime;

    private IEnumerator<Wait> OneSecond()
    {
        Log.Add("before " + Label);
        yield return Wait.Seconds(1f);
        Log.Add("after " + Label);
    }

    private IEnumerator<Wait> EveryFrame()
    {
        while (true)
        {
            Log.Add("tick " + Label);
            yield return Wait.NextFrame;
        }
    }

    // Not routines: a routine name must be an IEnumerator<Wait> method without parameters.
    public void Operation() => Log.Add("operation " + Label);
    public void Say(string text) => Log.Add($"say {Label} {text}");
    public void Release() => Log.Add("release " + Label);
    public int NotAnOperation() => 0;
    private IEnumerator<Wait> NeedsArgument(int n) { yield return Wait.Seconds(n); }

    public void ClearLog() => Log.Clear();
}

internal static class Build
{
    /// <summary>An object with a probe on it, sharing the given log.</summary>
    public static Probe Probe(Scene scene, string name, List<string>? log = null, SceneObject? parent = null)
    {
        var o = scene.Create(name, parent);
        var p = o.Add(new Probe { Label = name });
        if (log is not null) p.Log = log;
        return p;
    }

    public static SceneObject At(this SceneObject o, float x, float y)
    {
        o.Position = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>Entries of the log that start with a word ("start", "frame", ...).</summary>
    public static List<string> Only(this List<string> log, string word) =>
        log.Where(l => l.StartsWith(word + " ", StringComparison.Ordinal)).ToList();
}
