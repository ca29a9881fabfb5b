using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace SilentTail.Tools;

/// <summary>One source file of the levels, read as it is on disk and written back the same way.</summary>
public sealed class LevelSource
{
    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    private LevelSource(string path, string text, bool bom)
    {
        Path = path;
        Text = text;
        _bom = bom;
    }

    private readonly bool _bom;

    public string Path { get; }
    public string Text { get; }

    public static LevelSource Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        bool bom = bytes.AsSpan().StartsWith(Bom);
        return new LevelSource(path, new UTF8Encoding(false, true).GetString(bytes, bom ? 3 : 0, bytes.Length - (bom ? 3 : 0)), bom);
    }

    /// <summary>Writes the file with these texts inserted at these places; the rest, line ends and byte order mark included, as read.</summary>
    public void Write(IReadOnlyList<(int At, string Text)> inserts)
    {
        var text = new StringBuilder(Text);
        foreach (var (at, insert) in inserts.OrderByDescending(i => i.At)) text.Insert(at, insert);
        File.WriteAllText(Path, text.ToString(), new UTF8Encoding(_bom));
    }
}

/// <summary>The level project's sources, compiled against the game and the engine as the project builds them.</summary>
public static class LevelSources
{
    // What the project's ImplicitUsings gives every file of it.
    private const string ImplicitUsings =
        "global using global::System; global using global::System.Collections.Generic; global using global::System.IO; " +
        "global using global::System.Linq; global using global::System.Net.Http; global using global::System.Threading; " +
        "global using global::System.Threading.Tasks;";

    public static IReadOnlyList<LevelSource> Read(string levels) =>
        Directory.EnumerateFiles(levels, "*.cs", SearchOption.AllDirectories)
            .Where(p => !InBuildOutput(Path.GetRelativePath(levels, p)))
            .OrderBy(p => p, StringComparer.Ordinal)
            .Select(LevelSource.Read)
            .ToList();

    private static bool InBuildOutput(string relative)
    {
        var first = relative.Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    public static CSharpCompilation Compile(IReadOnlyList<LevelSource> sources)
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest);
        var trees = sources.Select(s => CSharpSyntaxTree.ParseText(s.Text, options, s.Path)).ToList();
        trees.Add(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "ImplicitUsings.cs"));
        // This tool's own dependencies hold the runtime, the engine, the game and Aether.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(p => !Path.GetFileName(p).StartsWith("Microsoft.CodeAnalysis", StringComparison.Ordinal) && !p.EndsWith("NameLayoutArgs.dll", StringComparison.Ordinal))
            .Select(p => MetadataReference.CreateFromFile(p));
        return CSharpCompilation.Create("SilentTail.Levels", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }
}
