namespace SilentTail.Levels.Tests;

/// <summary>docs/script.md is the game's whole script as the levels hold it now.</summary>
public class ScriptTests
{
    [Fact]
    public void The_script_in_the_docs_is_the_one_the_levels_hold()
    {
        string path = Path.Combine(Path.GetDirectoryName(LevelRecording.PathOf(1))!, "..", "script.md");
        string now = StoryLines.Script();
        string written = System.IO.File.Exists(path) ? System.IO.File.ReadAllText(path) : "";
        Assert.True(written == now,
            "docs/script.md is stale: a line of the game changed. Write it anew with `dotnet run --project src/Desktop -- --write-script docs/script.md`.");
    }

    /// <summary>Every scene of the play order says something, and no line of the kit's shared panels leaks into a level.</summary>
    [Fact]
    public void Every_scene_has_its_lines_and_the_shared_panels_stay_out()
    {
        string script = StoryLines.Script();
        foreach (var scene in StoryLines.PlayOrder())
            Assert.Contains("\n## " + scene + "\n\n- ", script);
        Assert.DoesNotContain("Restart this level from its start?", script);
    }
}
