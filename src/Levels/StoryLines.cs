using System.Reflection;
using System.Text;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels;

/// <summary>
/// The whole script of the game: every line a player reads (captions, signs, notes, messages,
/// what examining says, the films' lines, the menu's panels, the credits), scene by scene in
/// play order, made from the levels themselves. The art and the kit tell it each line as a scene
/// is built; outside <see cref="Script"/> that costs one null test. docs/script.md is its output.
/// </summary>
public static class StoryLines
{
    [ThreadStatic] private static List<string>? _heard;

    /// <summary>A line the player may read, with what kind of thing shows it.</summary>
    public static void Said(string kind, params string[] lines)
    {
        if (_heard is null) return;
        var text = string.Join(" / ", lines.Where(l => !string.IsNullOrWhiteSpace(l)).Select(l => l.Trim()));
        if (text.Length == 0 || !text.Any(char.IsLetter)) return;
        string entry = $"- *{kind}*: {text}";
        if (_heard.Count == 0 || _heard[^1] != entry) _heard.Add(entry);
    }

    /// <summary>While the returned scope lasts nothing is heard: the panels every level shares (pause, settings) are not the story.</summary>
    public static IDisposable Aside()
    {
        var heard = _heard;
        _heard = null;
        return new Restore(() => _heard = heard);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>Art that shows lines: they are said as it is made for a scene.</summary>
    public static ArtRecipe Told(string kind, ArtRecipe art, params string[] lines)
    {
        Said(kind, lines);
        return art;
    }

    /// <summary>The dialogue lines a script was given (its string arrays: what it says, line by line).</summary>
    internal static void SaidBy(Script script)
    {
        if (_heard is null) return;
        foreach (var f in script.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (f.FieldType == typeof(string[]) && f.GetValue(script) is string[] lines && lines.Any(l => l.Contains(' ')))
                foreach (var line in lines) Said("says", line);
    }

    /// <summary>The scenes as a player meets them: the menu, the fifteen levels, the ending.</summary>
    public static IEnumerable<string> PlayOrder()
    {
        yield return MenuScene.Name;
        for (int level = 1; LevelTable.SceneFor(value: level) is { } scene; level++) yield return scene;
        yield return FilmEnd.Name;
    }

    /// <summary>The script as markdown, a section for each scene.</summary>
    public static string Script()
    {
        var scenes = GameScenes.Registry();
        var text = new StringBuilder();
        text.Append("# Silent Tail: the script\n\n");
        text.Append("Every line the player reads, scene by scene in play order, as each scene lays it out (mostly left to right).\n");
        text.Append("Made from the levels: `dotnet run --project src/Desktop -- --write-script docs/script.md`. Do not edit by hand.\n");
        foreach (var name in PlayOrder())
        {
            text.Append("\n## ").Append(name).Append("\n\n");
            foreach (var line in LinesOf(scenes, name)) text.Append(line).Append('\n');
        }
        return text.ToString();
    }

    private static List<string> LinesOf(SceneRegistry scenes, string name)
    {
        _heard = new List<string>();
        try
        {
            // Built as a new game meets it, with the progress of a player arriving there.
            int level = LevelTable.LevelOf(name);
            var store = ProgressStore.InMemory(level > 1 ? new Dictionary<string, int> { ["Save"] = level - 1 } : null);
            new Runtime(scenes, store, 1).Begin(name);
            return _heard;
        }
        finally { _heard = null; }
    }
}
