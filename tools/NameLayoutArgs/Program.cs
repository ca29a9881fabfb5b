using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace SilentTail.Tools;

/// <summary>
/// Names the numeric arguments of the level layout calls: in the scenes and the level kit
/// (src/Levels/Scenes, src/Levels/Kit), every number passed by position to a method of the
/// game's own (Place, LevelKit and its pieces, a scene's helpers, an art recipe maker, the
/// engine's Area.Box or a clip's Event) gets its parameter's name, so a layout line reads
/// "x: 120, y: 3, w: 4, h: 6" instead of a run of numbers. Colours and vectors keep their short
/// form, and the art and sound recipes' own drawing and synthesis code is left as it is. Only
/// "name: " is inserted before such an argument; every other byte of a file stays as it was, and
/// a second run changes nothing. Usage: NameLayoutArgs [REPO] [--check]
/// (--check changes nothing and exits with 1 when something would change).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool check = args.Contains("--check");
        string root = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? ".";
        string levels = Path.Combine(root, "src", "Levels");
        if (!Directory.Exists(Path.Combine(levels, "Kit")))
        {
            Console.Error.WriteLine($"No level kit at {Path.GetFullPath(Path.Combine(levels, "Kit"))}: give the repository's folder.");
            return 2;
        }

        var sources = LevelSources.Read(levels);
        var compilation = LevelSources.Compile(sources);
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        if (errors.Count > 0)
        {
            Console.Error.WriteLine($"The level code does not compile ({errors.Count} errors), so nothing was changed. The first:");
            foreach (var e in errors.Take(5)) Console.Error.WriteLine("  " + e);
            return 2;
        }

        int named = 0, files = 0;
        foreach (var source in sources.Where(s => IsLayout(levels, s.Path)))
        {
            var tree = compilation.SyntaxTrees.First(t => t.FilePath == source.Path);
            var inserts = ArgumentNamer.Inserts(compilation.GetSemanticModel(tree), tree.GetRoot());
            if (inserts.Count == 0) continue;
            named += inserts.Count;
            files++;
            Console.WriteLine($"{Path.GetRelativePath(root, source.Path)}: {inserts.Count}");
            if (!check) source.Write(inserts);
        }
        Console.WriteLine(check
            ? $"{named} arguments in {files} files would be named."
            : $"{named} arguments named in {files} files.");
        return check && named > 0 ? 1 : 0;
    }

    /// <summary>The files where levels are laid out: the scenes and the kit, with the scene table.</summary>
    private static bool IsLayout(string levels, string path)
    {
        var folder = Path.GetRelativePath(levels, path).Split(Path.DirectorySeparatorChar)[0];
        return folder is not ("Art" or "Sound");
    }
}
