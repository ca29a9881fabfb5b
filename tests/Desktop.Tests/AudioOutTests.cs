namespace SilentTail.Desktop.Tests;

/// <summary>--audio-out: the run's sound in a WAV file, one game step of samples for every step, or a clear refusal.</summary>
public class AudioOutTests
{
    [Fact]
    public void A_headless_run_writes_its_sound_sample_exact_with_its_frames()
    {
        string dir = TempFolder.Make(), wav = Path.Combine(dir, "menu.wav");
        var (status, _, messages) = OptionsTests.Run("--headless", "--frames", "90", "--scene", "0-Menu", "--data-dir", dir, "--audio-out", wav);

        Assert.True(status == 0, messages);
        var (samples, rate) = LevelMixTests.ReadWave(wav);
        Assert.Equal(48000, rate);
        Assert.Equal(90 * 800, samples.Length);
        // The menu's music fades in over its first half second and is playing by the end.
        float late = samples[^4800..].Max(MathF.Abs), early = samples[..480].Max(MathF.Abs);
        Assert.True(late > 0.01f && early < late / 10, $"early {early}, late {late}");
    }

    /// <summary>
    /// In a window the device plays the live mix (made at the device's rate, 48,000 or 44,100 Hz)
    /// and the file gets the same mix, step by step, at 48,000 Hz.
    /// </summary>
    [DisplayTheory]
    [InlineData("pcm.!default { type null }\n")]
    [InlineData("pcm.!default { type plug slave { pcm \"quiet\" rate 44100 } }\npcm.quiet { type null }\n")]
    public void A_run_in_a_window_plays_on_the_device_and_writes_its_sound_too(string alsaConfig)
    {
        string dir = TempFolder.Make(), wav = Path.Combine(dir, "sandbox.wav"), config = Path.Combine(dir, "asound.conf");
        File.WriteAllText(config, alsaConfig);
        var environment = new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config, ["PULSE_SERVER"] = "unix:/nonexistent/pulse" };
        var (status, _, messages) = GameProcess.Run(environment, "--scene", "0-Menu", "--frames", "40", "--data-dir", dir, "--audio-out", wav);

        Assert.True(status == 0, messages);
        Assert.DoesNotContain("runs silent", messages);
        var (samples, _) = LevelMixTests.ReadWave(wav);
        Assert.True(samples.Length >= 40 * 800 && samples.Length % 800 == 0, $"{samples.Length} samples");
    }

    [Theory]
    [InlineData("--audio-out", "Required argument missing for option: '--audio-out'")]
    [InlineData("--audio-out a.wav --audio-out b.wav", "Option '--audio-out' expects a single argument")]
    public void A_bad_audio_out_option_says_why(string line, string message)
    {
        var (status, _, messages) = OptionsTests.Run(line.Split(' '));
        Assert.Equal(Program.UsageStatus, status);
        Assert.Contains(message, messages);
    }

    [Fact]
    public void A_sound_file_that_cannot_be_written_stops_the_run_before_it_starts()
    {
        string dir = TempFolder.Make(), wav = Path.Combine(dir, "no", "such", "folder", "a.wav");
        var (status, output, messages) = OptionsTests.Run("--headless", "--frames", "5", "--scene", "sandbox", "--data-dir", dir, "--audio-out", wav, "--report");

        Assert.Equal(Program.UsageStatus, status);
        Assert.Contains("Cannot write the sound file", messages);
        Assert.Equal("", output);
    }
}
