using System.Diagnostics;

namespace SilentTail.Desktop.Tests;

/// <summary>The real game in a real window (under Xvfb on machines without a screen).</summary>
public class WindowTests
{
    /// <summary>An ALSA setup whose default device swallows the sound: a working device on any machine.</summary>
    private const string NullDevice = "pcm.!default { type null }\n";

    /// <summary>An ALSA setup whose default device is a card no machine has: no audio device.</summary>
    private const string NoDevice = "pcm.!default { type hw card 97 }\n";

    private static Dictionary<string, string?> Audio(string alsaConfig)
    {
        string config = Path.Combine(TempFolder.Make(), "asound.conf");
        File.WriteAllText(config, alsaConfig);
        // A sound server would be picked before ALSA; point it nowhere so the setup above decides.
        return new() { ["ALSA_CONFIG_PATH"] = config, ["PULSE_SERVER"] = "unix:/nonexistent/pulse" };
    }

    /// <summary>
    /// A recording plays the same in a window as headless: the window's drawing and its frame
    /// pacing change nothing of the game (the roof's first stretch, up to the handler's message).
    /// </summary>
    [DisplayFact]
    public void A_replay_in_a_window_ends_where_it_ends_headless()
    {
        string dir = TempFolder.Make();
        string replay = Path.Combine(dir, "roof.txt");
        var lines = File.ReadAllLines(LevelReplayTests.PathOf(2))
            .Where(l => !char.IsDigit(l[0]) || int.Parse(l.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) < 520);
        File.WriteAllText(replay, string.Join("\n", lines) + "\n520 end\n");
        string[] watch = { "--replay", replay, "--report", "--watch", "Hero", "--watch", "message_Panel", "--data-dir" };

        var (shown, windowed, windowMessages) = GameProcess.Run(Audio(NullDevice), watch.Append(TempFolder.Make()).ToArray());
        var (status, headless, messages) = OptionsTests.Run(watch.Prepend("--headless").Append(TempFolder.Make()).ToArray());

        Assert.True(shown == 0, windowMessages);
        Assert.True(status == 0, messages);
        Assert.Contains("\"message_Panel\":{\"active\":true", headless);
        Assert.Equal(headless.Trim(), windowed.Trim());
    }

    [DisplayFact]
    public void The_sandbox_draws_a_screenshot_that_is_not_blank()
    {
        string dir = TempFolder.Make();
        string shot = Path.Combine(dir, "pictures", "sandbox.png");

        var (status, _, messages) = GameProcess.Run(Audio(NullDevice),
            "--scene", "sandbox", "--frames", "30", "--screenshot", shot, "--data-dir", dir);

        Assert.True(status == 0, messages);
        var (width, height, pixels) = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(pixels.Distinct().Count() > 50, "the screenshot is nearly blank");
        // Translucent art (the hero's shadow, the panels) must not leave see-through pixels.
        Assert.True(pixels.All(p => (p & 0xff) == 255), "the screenshot has translucent pixels");
    }

    /// <summary>
    /// Text is drawn letter by letter from its font, not as the solid boxes its glyph quads would
    /// fill if it went through the flat shader the shapes are drawn with. The menu's title, white
    /// on its dark shade, covers only part of its own box.
    /// </summary>
    [DisplayFact]
    public void The_menu_title_is_drawn_as_letters()
    {
        string dir = TempFolder.Make();
        string shot = Path.Combine(dir, "menu.png");

        var (status, _, messages) = GameProcess.Run(Audio(NullDevice),
            "--scene", "0-Menu", "--frames", "60", "--screenshot", shot, "--data-dir", dir);

        Assert.True(status == 0, messages);
        var (width, _, pixels) = PngPixels.Read(shot);
        int bright = 0, all = 0;
        // "SILENT TAIL" across the top left, 76 px high.
        for (int y = 92; y < 146; y++)
            for (int x = 115; x < 545; x++, all++)
            {
                uint p = pixels[y * width + x];
                if ((p >> 24) > 200 && ((p >> 16) & 0xff) > 200 && ((p >> 8) & 0xff) > 200) bright++;
            }
        double share = bright / (double)all;
        Assert.True(share is > 0.15 and < 0.6, $"{share:P0} of the title's box is bright");
    }

    [DisplayTheory]
    [InlineData(NullDevice, false)]
    [InlineData(NoDevice, true)]
    public void Sound_plays_on_a_device_and_the_game_runs_silent_without_one(string alsaConfig, bool silent)
    {
        string dir = TempFolder.Make();
        var (status, output, messages) = GameProcess.Run(Audio(alsaConfig),
            "--scene", "sandbox", "--frames", "20", "--report", "--data-dir", dir);

        Assert.True(status == 0, messages);
        Assert.Contains("\"frames\":20", output);
        Assert.Equal(silent, messages.Contains("the game runs silent"));
        // One line, not the sound libraries' own account of every device they tried.
        if (silent) Assert.Equal(new[] { "No audio device could be opened; the game runs silent." },
                                 messages.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>The window opens where and as large as it was left, and is kept so on the way out.</summary>
    [DisplayFact]
    public void The_window_comes_back_at_the_size_and_place_it_was_left_and_the_display_settings_are_kept()
    {
        string dir = TempFolder.Make();
        string file = Path.Combine(dir, "settings.txt");
        File.WriteAllText(file, "vsync = no\nframe-rate-cap = 30\nwindow-size = 1000x600\nwindow-position = 50,40\n");

        var (status, _, messages) = GameProcess.Run(Audio(NullDevice), "--scene", "sandbox", "--frames", "40", "--data-dir", dir);

        Assert.True(status == 0, messages);
        Assert.DoesNotContain("not understood", messages);
        var kept = File.ReadAllLines(file);
        foreach (var line in new[] { "vsync = no", "frame-rate-cap = 30", "window-size = 1000x600", "window-position = 50,40" })
            Assert.Contains(line, kept);
    }

    [Theory]
    [InlineData(30, true, 144, 30)]
    [InlineData(120, false, 60, 120)]
    [InlineData(0, true, 144, 144)] // the sync paces frames at the display's rate
    [InlineData(0, true, 0, 60)]    // a display that does not say its rate
    [InlineData(0, false, 144, 0)]  // as fast as they come
    public void The_frame_rate_cap_sets_what_raylib_waits_for(int cap, bool vsync, int refresh, int target)
    {
        Assert.Equal(target, DisplaySettings.TargetFps(cap, vsync, refresh));
    }

    [LinuxTheory]
    [InlineData(null)]
    [InlineData(":31999")]
    public void Without_a_display_the_game_says_so_and_suggests_headless(string? display)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
        var (status, _, messages) = GameProcess.Run(environment, "--frames", "5", "--data-dir", TempFolder.Make());

        Assert.Equal(1, status);
        Assert.Contains("--headless", messages);
    }

    /// <summary>Some X servers (remote, virtual) offer no OpenGL; raylib would crash on one.</summary>
    [XvfbFact]
    public void On_a_display_without_OpenGL_the_game_says_so_and_suggests_headless()
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 640x480x24 -extension GLX -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            // Xvfb picks a free display and writes its number once it is ready.
            string display = ":" + server.StandardOutput.ReadLine();
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
            var (status, _, messages) = GameProcess.Run(environment, "--frames", "5", "--data-dir", TempFolder.Make());

            Assert.Equal(1, status);
            Assert.Contains("offers no OpenGL", messages);
            Assert.Contains("--headless", messages);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }
}
