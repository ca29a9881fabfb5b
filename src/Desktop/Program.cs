using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>The game's entry point: reads the command line and runs the game in a window or headless.</summary>
public static class Program
{
    /// <summary>Exit status for a bad option, value, scene name or replay file.</summary>
    public const int UsageStatus = 2;

    public static int Main(string[] args)
    {
        // The Windows build is a windowed program: started from the desktop it has no console.
        using var log = new LogFile();
        Log = LogFile.NoConsole(errorStream: true) ? log : null;
        return Run(args, LogFile.NoConsole(errorStream: false) ? log : Console.Out, Log ?? Console.Error);
    }

    /// <summary>The log file the messages go to when there is no console, else null.</summary>
    private static LogFile? Log { get; set; }

    /// <summary>Runs the game; the report goes to <paramref name="output"/>, every message to <paramref name="messages"/>.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter messages)
    {
        var options = GameOptions.Parse(args, out string? error);
        if (options is null)
        {
            messages.WriteLine(error);
            return UsageStatus;
        }
        if (Log is not null && options.DataDir is { } folder) Log.Folder = folder;
        if (options.Help)
        {
            output.WriteLine(GameOptions.Usage);
            return 0;
        }
        if (options.WriteScript is { } scriptFile) return WriteScript(scriptFile, output, messages);
        try
        {
            var scenes = GameContent.Registry();
            return options.Headless
                ? RunHeadless(options, scenes, messages, output)
                : new WindowHost(options, output, messages).Run(scenes, GameContent.StartScene, GameContent.Sounds());
        }
        catch (GameSession.UsageError e)
        {
            messages.WriteLine(e.Message);
            return UsageStatus;
        }
    }

    /// <summary>Writes the game's whole script (docs/script.md); no window, no game.</summary>
    private static int WriteScript(string path, TextWriter output, TextWriter messages)
    {
        try
        {
            System.IO.File.WriteAllText(path, Levels.StoryLines.Script());
            output.WriteLine($"The script is written to {path}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            messages.WriteLine($"Could not write the script to {path}: {e.Message}");
            return 1;
        }
    }

    /// <summary>No window, no sound: fixed 1/60 s frames (or the replay's own) until the last frame.</summary>
    private static int RunHeadless(GameOptions options, SceneRegistry scenes, TextWriter messages, TextWriter output)
    {
        using var session = GameSession.Open(options, scenes, GameContent.StartScene, messages);
        if (options.CheckLayout) session.CheckLayouts(TextMetrics.Load(messages), messages);
        while (!session.Over) session.Step(ReplayScript.DefaultFrameTime);
        session.Finish(output);
        return 0;
    }
}
