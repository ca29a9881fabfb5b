using System.Reflection;

namespace SilentTail.Engine;

/// <summary>Marks a level-author field that may stay unset (no operation uses it in that scene).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalAttribute : Attribute { }

/// <summary>
/// Runs a registered scene headless for a moment and lists its authoring faults: unset
/// reference fields of scripts, scene names in "Namelevel" fields that no scene answers to,
/// buttons bound to operations that do not exist, and faults reported while it ran.
/// </summary>
public static class SceneCheck
{
    public static IReadOnlyList<string> Run(SceneRegistry scenes, string scene, float seconds = 0.5f)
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
        Inspect(sim.Scene, scenes, problems);
        sim.Seconds(seconds);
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
                // Fields named with a leading underscore are found by the script's start step;
                // the other public ones are the level author's.
                bool found = f.Name.StartsWith('_') && IsReference(f.FieldType);
                bool authored = f.IsPublic && !found;
                if (!authored && !found) continue;
                var value = f.GetValue(script);
                string where = $"{scene.Name}: {type.Name}.{f.Name} on {script.Owner}";
                if (f.Name == "Namelevel" && f.FieldType == typeof(string))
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
        foreach (var b in scene.Buttons)
            foreach (var p in b.Problems) problems.Add($"{scene.Name}: button {b.Owner}: {p}");
    }

    private static bool IsReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(Template) || t == typeof(string[]);
}
