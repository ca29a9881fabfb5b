using System.Diagnostics;

namespace SilentTail.Desktop.Tests;

/// <summary>Runs the built game as a child process, the way a player starts it.</summary>
internal static class GameProcess
{
    /// <summary>Starts the game and leaves it running; the caller reads, stops or kills it.</summary>
    public static Running Start(params string[] args)
    {
        var start = Info(args);
        start.RedirectStandardInput = true; // no terminal of the tests' own reaches the game
        return new Running(Process.Start(start)!);
    }

    /// <summary>A started game that is killed when the test lets go of it, even when the test failed.</summary>
    public sealed class Running(Process game) : IDisposable
    {
        public Process Process => game;

        public void Dispose()
        {
            try
            {
                if (!game.HasExited) game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
            catch (InvalidOperationException) { } // it ended on its own meanwhile
            game.Dispose();
        }
    }

    private static ProcessStartInfo Info(string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SilentTail.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>
    /// Runs the game once more when the display turned its window down (a busy virtual X server
    /// on a shared machine refuses a connection now and then); every other outcome is the test's.
    /// </summary>
    public static (int Status, string Output, string Messages) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var result = RunOnce(environment, args);
        for (int retry = 0; retry < 2 && result.Messages.Contains("GLFW: Failed to initialize GLFW", StringComparison.Ordinal); retry++)
        {
            Thread.Sleep(500);
            result = RunOnce(environment, args);
        }
        return result;
    }

    private static (int Status, string Output, string Messages) RunOnce(IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        var start = Info(args);
        foreach (var (key, value) in environment)
        {
            if (value is null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var messages = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish within 90 s");
        }
        return (game.ExitCode, output.Result, messages.Result);
    }

    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host) return host;
        string? self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}

/// <summary>
/// Whether windows can be opened, asked once: the attributes below are made on several threads,
/// and the answer must not change between finding the tests and running them.
/// </summary>
internal static class Display
{
    private static readonly Lazy<string?> Missing = new(WindowHost.MissingDisplay);

    public static string? SkipReason => Missing.Value is { } why ? "Needs a display (run the tests under xvfb-run): " + why : null;
}

/// <summary>A test that needs a display to open a window in; skipped, saying why, where there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = Display.SkipReason;
}

public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = Display.SkipReason;
}

/// <summary>A test of how the game behaves on Linux desktops.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only";
    }
}

public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only";
    }
}

/// <summary>A test that starts virtual X servers of its own (Xvfb, on Linux).</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only";
        else if (!OnPath("Xvfb")) Skip = "Needs Xvfb (Debian's xvfb package)";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}

