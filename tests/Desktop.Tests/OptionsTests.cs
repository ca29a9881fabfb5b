/*
 * Checks the command line at two levels: GameOptions.Parse, which returns null and an error text
 * for bad input, and Program.Run, which turns the same input into an exit status and messages.
 * Split makes arguments out of the one-line test cases, while cases that need spaces or empty
 * values build their arrays by hand. Run captures the program's two text streams and also serves
 * the replay tests, which play recordings through it.
 */
namespace SilentTail.Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Written as an array because the scene name holds a space, which Split would cut into two
        // arguments.
        var o = GameOptions.Parse(new[]
        {
            "--scene", "2-1 Home", "--frames", "30", "--screenshot", "out.png", "--data-dir", "d",
            "--set-progress", "Save=3", "--set-progress", "Lebas=5", "--seed", "-7", "--record", "r.txt",
            "--report", "--watch", "Player", "--watch", "btn_right",
        }, out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("2-1 Home", o.Scene);
        Assert.False(o.Headless);
        Assert.Equal(30, o.Frames);
        Assert.Equal("out.png", o.Screenshot);
        Assert.Equal("d", o.DataDir);
        // Repeated --set-progress options must keep their command-line order, since the sequences
        // are compared element by element.
        Assert.Equal(new[] { new KeyValuePair<string, int>("Save", 3), new("Lebas", 5) }, o.Presets);
        // A leading minus must still be read as the value of --seed, not as the start of another
        // option.
        Assert.Equal(-7, o.Seed);
        Assert.Equal("r.txt", o.Record);
        Assert.True(o.Report);
        Assert.Equal(new[] { "Player", "btn_right" }, o.Watch);
    }

    [Theory]
    [InlineData("--headless --frames 1")]
    [InlineData("--headless --replay r.txt --report")]
    [InlineData("--help --headless --screenshot x.png")]
    [InlineData("")]
    public void Good_command_lines_parse(string line)
    {
        Assert.NotNull(GameOptions.Parse(Split(line), out var error));
        Assert.Null(error);
    }

    /// <summary>
    /// Each message is a fragment, matched with Contains, so the wording around it may change
    /// freely. Where an option is repeated, the repetition has to be reported even if one value is
    /// bad in itself, as in --frames 3 --frames 0.
    /// </summary>
    [Theory]
    [InlineData("--fast", "Unrecognized command or argument '--fast'")]
    [InlineData("--scene", "Required argument missing for option: '--scene'")]
    [InlineData("--watch", "Required argument missing for option: '--watch'")]
    [InlineData("--watch --report", "--watch needs a value")]
    [InlineData("--scene a --scene b", "Option '--scene' expects a single argument but 2 were provided")]
    [InlineData("--headless --frames 3 --frames 0", "Option '--frames' expects a single argument")]
    [InlineData("--seed 1 --seed 2", "Option '--seed' expects a single argument")]
    [InlineData("--record a --record b", "Option '--record' expects a single argument")]
    [InlineData("--scene a b", "Unrecognized command or argument 'b'")]
    [InlineData("@args.txt", "Unrecognized command or argument '@args.txt'")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--frames ten", "not \"ten\"")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--set-progress Save", "KEY=NUMBER")]
    [InlineData("--set-progress Gold=3", "not \"Gold=3\"")]
    [InlineData("--set-progress Save=x", "not \"Save=x\"")]
    [InlineData("--set-progress Save=99", "Save is 0 to 15, not 99")]
    [InlineData("--set-progress Save=-1", "Save is 0 to 15, not -1")]
    [InlineData("--set-progress Lebas=6", "Lebas is 0 to 5, not 6")]
    [InlineData("--set-progress Run=2", "Run is 0 to 1, not 2")]
    [InlineData("--set-progress Tekrar=-1", "Tekrar is 0 to 1, not -1")]
    [InlineData("--headless --frames 5 --screenshot a.png", "cannot be combined with --headless")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--record a --replay b", "cannot be used together")]
    public void Bad_command_lines_say_why_and_exit_with_status_2(string line, string message)
    {
        Assert.Null(GameOptions.Parse(Split(line), out var error));
        Assert.Contains(message, error);

        // The same line goes through the whole program, to show that the parser's reason reaches
        // the messages writer and that the status is the usage one.
        var (status, _, messages) = Run(Split(line));
        Assert.Equal(Program.UsageStatus, status);
        Assert.Contains(message, messages);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_with_status_2()
    {
        string file = Path.Combine(TempFolder.Make(), "notes.txt");
        File.WriteAllText(file, "mine");

        var (status, _, messages) = Run("--headless", "--frames", "1", "--data-dir", file);

        Assert.Equal(Program.UsageStatus, status);
        Assert.Contains(file, messages);
        Assert.Contains("not a folder", messages);
        // Refusing the path must leave the user's file as it was.
        Assert.Equal("mine", File.ReadAllText(file));
    }

    [Fact]
    public void An_empty_value_names_nothing()
    {
        // Split drops empty entries, so an empty value can only be passed by building the array
        // directly.
        Assert.Null(GameOptions.Parse(new[] { "--scene", "" }, out var error));
        Assert.Contains("--scene needs a value", error);
    }

    [Fact]
    public void A_name_watched_twice_appears_once_in_the_report()
    {
        var (status, output, messages) = Run("--headless", "--frames", "1", "--scene", "sandbox", "--report",
            "--watch", "Hero", "--watch", "Nobody", "--watch", "Hero", "--data-dir", TempFolder.Make());
        Assert.True(status == 0, messages);
        // The quotes are part of the pattern, so this counts the name as a whole JSON string; a
        // second entry for the repeated --watch would make it 2.
        Assert.Equal(1, System.Text.RegularExpressions.Regex.Count(output, "\"Hero\""));
        // A watched name that matches no object is reported as null and does not fail the run. The
        // match expects compact JSON, with no space after the colon.
        Assert.Contains("\"Nobody\":null", output);
    }

    [Fact]
    public void Names_from_a_file_are_echoed_with_their_control_characters_escaped()
    {
        string dir = TempFolder.Make();
        string file = Path.Combine(dir, "play.txt");
        // The scene name carries a real escape and a real bell character, which a terminal would
        // act on if they were echoed raw.
        File.WriteAllText(file, "seed 1\nscene \u001b]0;owned\u0007Nowhere\n3 end\n");

        var (status, _, messages) = Run("--headless", "--replay", file, "--data-dir", dir);

        Assert.Equal(Program.UsageStatus, status);
        // The doubled backslashes stand for literal text: the message must show a backslash
        // followed by u001b, not the control character.
        Assert.Contains("\"\\u001b]0;owned\\u0007Nowhere\"", messages);
        Assert.DoesNotContain("\u001b", messages);
        Assert.DoesNotContain("\u0007", messages);
    }

    [Fact]
    public void An_unknown_scene_is_a_usage_error_naming_the_scenes()
    {
        var (status, output, messages) = Run("--headless", "--frames", "1", "--scene", "Nowhere", "--data-dir", TempFolder.Make());
        Assert.Equal(Program.UsageStatus, status);
        Assert.Contains("There is no scene named \"Nowhere\"", messages);
        Assert.Contains("\"sandbox\"", messages);
        // Errors go to the messages writer only, so a reader of the output stream never mistakes
        // one for a report.
        Assert.Equal("", output);
    }

    [Fact]
    public void Help_prints_the_options_and_succeeds()
    {
        var (status, output, _) = Run("--help");
        Assert.Equal(0, status);
        foreach (var option in new[] { "--scene", "--headless", "--frames", "--screenshot", "--data-dir", "--set-progress", "--seed", "--record", "--replay", "--report", "--watch" })
            Assert.Contains(option, output);
    }

    /// <summary>
    /// Knows no quoting: each space separates, and runs of spaces count as one. An empty line gives
    /// an empty array, which is how the tests try a start with no arguments.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Runs the program inside the test process with StringWriters for its streams, so a test can
    /// check the status, the report and the messages apart. An exception that escapes Program.Run
    /// fails the calling test.
    /// </summary>
    internal static (int Status, string Output, string Messages) Run(params string[] args)
    {
        var output = new StringWriter();
        var messages = new StringWriter();
        int status = Program.Run(args, output, messages);
        return (status, output.ToString(), messages.ToString());
    }
}
