using System.Reflection;

namespace SilentTail.Engine;

/// <summary>
/// Runs a registered scene headless for a moment and lists its authoring faults: unset
/// reference fields of scripts, references a script finds for itself that it did not find,
/// scene names (fields marked <see cref="SceneNameAttribute"/>) that no scene answers to,
/// templates left unset, buttons bound to operations that do not exist, sounds naming a clip
/// that no recipe makes, animation parameters that nothing reads, routine names that no routine
/// answers, the faults scripts see in their own settings, and faults reported while it ran.
/// What a script's fields hold it learns from the marks in <see cref="OptionalAttribute"/>'s
/// file, never from the fields' names.
/// </summary>
public static class SceneCheck
{
    /// <param name="knownClip">Answers whether a sound clip name has a recipe; null skips that check.</param>
    public static IReadOnlyList<string> Run(SceneRegistry scenes, string scene, float seconds = 0.5f, Func<string, bool>? knownClip = null)
    {
        var problems = new List<string>();
        Simulation sim;
        try
        {
            sim = new Simulation(scenes, scene);
        }
        catch (Exception e)
        {
            return new[] { $"{scene}: could not be loaded: {e.Message}" };
        }
        var loaded = sim.Scene;
        Inspect(loaded, scenes, problems);
        var keyed = KeyedRoutines(loaded, problems);
        if (knownClip is not null)
            foreach (var sound in loaded.Sounds)
                if (!knownClip(sound.Clip)) problems.Add($"{scene}: sound on {sound.Owner} names no clip (\"{sound.Clip}\")");
        sim.Seconds(seconds);
        // What was set and asked for while it ran, in the scene as loaded (even if it has moved on).
        ReadParameters(loaded, problems);
        AskedRoutines(loaded, keyed, problems);
        foreach (var m in sim.Messages) problems.Add($"{scene}: {m}");
        return problems;
    }

    private static void Inspect(Scene scene, SceneRegistry scenes, List<string> problems)
    {
        foreach (var script in scene.Scripts)
        {
            var type = script.GetType();
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (f.IsDefined(typeof(OptionalAttribute))) continue;
                bool found = f.IsDefined(typeof(FoundAttribute));
                bool authored = f.IsPublic && !found;
                if (!authored && !found) continue;
                var value = f.GetValue(script);
                string where = $"{scene.Name}: {type.Name}.{f.Name} on {script.Owner}";
                if (f.IsDefined(typeof(SceneNameAttribute)) && f.FieldType == typeof(string))
                {
                    if (value is not string name || !scenes.Contains(name)) problems.Add($"{where} names no scene (\"{value}\")");
                    continue;
                }
                if (found && value is null && script.Started && script.Owner.ActiveInHierarchy)
                    problems.Add($"{where} found no single instance in the scene");
                else if (authored && value is null && IsReference(f.FieldType))
                    problems.Add($"{where} is unset");
            }
        }
        foreach (var script in scene.Scripts)
            foreach (var fault in script.AuthoringFaults())
                problems.Add($"{scene.Name}: {script.GetType().Name} on {script.Owner}: {fault}");
        foreach (var b in scene.Buttons)
            foreach (var p in b.Problems) problems.Add($"{scene.Name}: button {b.Owner}: {p}");
    }

    /// <summary>Routine starts keyed by animation clips, each checked before it plays.</summary>
    private static HashSet<(Script, string)> KeyedRoutines(Scene scene, List<string> problems)
    {
        var keyed = new HashSet<(Script, string)>();
        foreach (var animator in scene.Animators)
            foreach (var (target, routine) in animator.RoutineEvents)
                if (keyed.Add((target, routine)) && !Answers(target, routine))
                    problems.Add($"{scene.Name}: animation on {animator.Owner} starts routine \"{routine}\" that {target.GetType().Name} on {target.Owner} does not have");
        return keyed;
    }

    /// <summary>
    /// A parameter set on a controller that no transition reads, nor any script, nor the art
    /// (every picture is drawn once on a blank canvas first, so what the art reads counts).
    /// </summary>
    private static void ReadParameters(Scene scene, List<string> problems)
    {
        var blank = new BlankCanvas(scene);
        foreach (var r in scene.Renderers)
        {
            try { r.Draw(blank, r); }
            catch (Exception) { } // the art's own faults are the window tests' to find
        }
        foreach (var animator in scene.Animators)
            foreach (var parameter in animator.UnreadParameters())
                problems.Add($"{scene.Name}: animation on {animator.Owner} has parameter \"{parameter}\" set that no transition, script or picture reads");
    }

    /// <summary>Routine names asked for while the scene ran (clips' keys were listed already).</summary>
    private static void AskedRoutines(Scene scene, HashSet<(Script, string)> keyed, List<string> problems)
    {
        foreach (var (script, name) in scene.Routines.UnknownNames)
            if (!keyed.Contains((script, name)) && !Answers(script, name))
                problems.Add($"{scene.Name}: {script.GetType().Name} on {script.Owner} was asked for routine \"{name}\" that it does not have");
    }

    /// <summary>The script has a routine of that name, or is marked as meaning to do nothing on it.</summary>
    private static bool Answers(Script script, string routine) =>
        RoutineRunner.Has(script.GetType(), routine) ||
        script.GetType().GetCustomAttributes<NoOpRoutineAttribute>().Any(a => a.Name == routine);

    private static bool IsReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || typeof(Template).IsAssignableFrom(t) || t == typeof(string[]);

    /// <summary>A canvas that draws nothing: the art runs, and reads what it reads.</summary>
    private sealed class BlankCanvas(Scene scene) : ICanvas
    {
        public double Time => scene.Time;
        public void Rect(float x, float y, float w, float h, Rgba color) { }
        public void RectGradientV(float x, float y, float w, float h, Rgba top, Rgba bottom) { }
        public void RectCorners(float x, float y, float w, float h, Rgba atXY, Rgba atX2Y, Rgba atX2Y2, Rgba atXY2) { }
        public void RoundedRect(float x, float y, float w, float h, float roundness, Rgba color) { }
        public void RectLines(float x, float y, float w, float h, float thickness, Rgba color) { }
        public void Circle(float x, float y, float radius, Rgba color) { }
        public void Ellipse(float x, float y, float rx, float ry, Rgba color) { }
        public void Line(float x1, float y1, float x2, float y2, float thickness, Rgba color) { }
        public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba color) { }
        public void Text(string text, float x, float y, float size, Rgba color, TextAlign align = TextAlign.Left) { }
        public float MeasureText(string text, float size) => text.Length * size * 0.5f;
    }
}
