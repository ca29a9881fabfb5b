namespace SilentTail.Engine.Tests;

/// <summary>
/// The mixer's voices on their own, fed steady (DC) clips so each sample tells the gain it was
/// mixed at: how a sound fades in and ends, what the volumes do and how fast, and which voice
/// gives way when there are too many.
/// </summary>
public class VoiceTests
{
    private const int Rate = 48000;
    private const float Level = 0.02f; // low enough that even two dozen voices stay clear of the limiter

    private static SoundClip? Clips(string name) => name switch
    {
        "bed" => new SoundClip(Steady(2f), music: true),
        "short" => new SoundClip(Steady(0.1f), music: false),
        _ => new SoundClip(Steady(2f), music: false),
    };

    private static float[] Steady(float seconds) => Enumerable.Repeat(Level, (int)(seconds * Rate)).ToArray();

    private static SoundMixer Mixer() => new(Rate, Clips) { Marks = new List<SoundMark>() };

    private static float[] Render(SoundMixer mixer, float seconds)
    {
        var out_ = new float[(int)(seconds * Rate)];
        mixer.Render(out_);
        return out_;
    }

    /// <summary>What one voice of unit gain sounds at, once faded in.</summary>
    private const float Effect = Level * SoundMixer.EffectsBus, Music = Level * SoundMixer.MusicBus;

    [Theory]
    [InlineData(7999, true)]
    [InlineData(8000, false)]
    public void The_mix_needs_a_rate_of_at_least_8000(int rate, bool refused)
    {
        var make = () => new SoundMixer(rate, Clips);
        if (refused) Assert.Throws<ArgumentOutOfRangeException>(make);
        else Assert.Equal(rate / 60, make().SamplesPerStep);
    }

    [Fact]
    public void An_effect_fades_in_over_three_milliseconds_at_its_volume_and_a_one_shot_fades_out_over_its_last_two()
    {
        var mixer = Mixer();
        mixer.Play(new SoundSource("short") { Volume = 0.5f });
        var out_ = Render(mixer, 0.2f);
        int start = mixer.Latency, ms = Rate / 1000;
        Assert.Equal(Effect * 0.5f * 0.5f, out_[start + 3 * ms / 2], 4); // halfway in
        Assert.Equal(Effect * 0.5f, out_[start + 4 * ms], 6);
        int end = start + Clips("short")!.Samples.Length;
        Assert.Equal(Effect * 0.5f, out_[end - 3 * ms], 6);
        Assert.Equal(Effect * 0.5f * 0.5f, out_[end - ms], 4); // halfway out
        Assert.Equal(0f, out_[end + 1]);
        Assert.Equal(end, mixer.Marks!.Single(m => m.Kind == SoundMarkKind.End).Sample);
    }

    [Fact]
    public void Music_fades_in_over_half_a_second_on_its_own_bus()
    {
        var mixer = Mixer();
        mixer.Play(new SoundSource("bed") { Loop = true });
        var out_ = Render(mixer, 0.7f);
        Assert.Equal(Music * 0.5f, out_[mixer.Latency + Rate / 4], 4);
        Assert.Equal(Music, out_[mixer.Latency + Rate * 6 / 10], 6);
    }

    [Fact]
    public void The_volumes_and_the_duck_glide_to_their_new_level()
    {
        var mixer = Mixer();
        mixer.Play(new SoundSource("hum") { Loop = true });
        mixer.Play(new SoundSource("bed") { Loop = true });
        Render(mixer, 1f);
        var audio = new Audio { MasterVolume = 1f };

        // Effects down to nothing over 50 ms; the music stays.
        mixer.SetVolumes(1f, 0f);
        var out_ = Render(mixer, 0.2f);
        int lag = mixer.Latency;
        Assert.Equal(Music + Effect * 0.5f, out_[lag + Rate / 40], 3);
        Assert.Equal(Music, out_[lag + Rate / 10], 5);

        // And back up the same way.
        mixer.SetVolumes(1f, 1f);
        out_ = Render(mixer, 0.2f);
        Assert.Equal(Music + Effect * 0.5f, out_[lag + Rate / 40], 3);
        Assert.Equal(Music + Effect, out_[lag + Rate / 10], 5);

        // Under a line the music ducks at a quarter of a second for the whole way (a tenth for its 40 %).
        Assert.Equal(0, audio.Ducking);
        mixer.SetVolumes(1f, 0f);
        Render(mixer, 0.2f);
        audio.Duck(true);
        mixer.Follow(audio);
        out_ = Render(mixer, 0.5f);
        Assert.Equal(Music * (1 + SoundMixer.DuckedMusic) / 2, out_[lag + Rate / 20], 4);
        Assert.Equal(Music * SoundMixer.DuckedMusic, out_[lag + Rate / 8], 5);
    }

    [Fact]
    public void Past_the_overall_limit_the_quietest_effect_gives_way_and_never_the_music()
    {
        var mixer = Mixer();
        mixer.Play(new SoundSource("bed") { Loop = true, Volume = 0.05f }); // quieter still, but music
        mixer.Play(new SoundSource("faint") { Loop = true, Volume = 0.2f });
        for (int i = 0; i < SoundMixer.MaxVoices - 3; i++) mixer.Play(new SoundSource("hum" + i) { Loop = true });
        Render(mixer, 0.7f);
        mixer.Play(new SoundSource("full") { Loop = true }); // the limit's last voice: nothing gives way
        Render(mixer, 0.1f);
        Assert.DoesNotContain(mixer.Marks!, m => m.Kind == SoundMarkKind.Stop);

        mixer.Play(new SoundSource("over") { Loop = true });
        var out_ = Render(mixer, 0.1f);

        var gaveWay = Assert.Single(mixer.Marks!, m => m.Kind == SoundMarkKind.Stop);
        Assert.Equal("faint", gaveWay.Clip);
        Assert.Equal(Music * 0.05f + Effect * (SoundMixer.MaxVoices - 1), out_[^1], 5);
    }

    [Fact]
    public void Past_a_clips_limit_its_oldest_voice_gives_way()
    {
        var mixer = Mixer();
        mixer.Play(new SoundSource("shot") { Loop = true, Volume = 0.1f }); // the oldest, and the quietest to tell it by
        for (int i = 1; i < SoundMixer.VoicesPerClip; i++)
        {
            Render(mixer, 0.01f);
            mixer.Play(new SoundSource("shot") { Loop = true });
        }
        Render(mixer, 0.1f);
        mixer.Play(new SoundSource("shot") { Loop = true });
        var out_ = Render(mixer, 0.1f);
        Assert.Single(mixer.Marks!, m => m.Kind == SoundMarkKind.Stop);
        Assert.Equal(Effect * SoundMixer.VoicesPerClip, out_[^1], 5);
    }

    [Fact]
    public void A_loop_stopped_twice_or_played_again_while_it_fades_fades_once_over_its_own_time()
    {
        var mixer = Mixer();
        var hum = new SoundSource("hum") { Loop = true };
        mixer.Play(hum);
        Render(mixer, 0.1f);
        mixer.Stop(hum);
        mixer.Stop(hum);
        mixer.Play(hum);
        Render(mixer, 0.2f);
        var stop = Assert.Single(mixer.Marks!, m => m.Kind == SoundMarkKind.Stop);
        var end = Assert.Single(mixer.Marks!, m => m.Kind == SoundMarkKind.End);
        Assert.InRange(end.Sample - stop.Sample, Rate / 60, Rate / 40); // the loop's 20 ms, not a quick give-way
        Assert.Equal(2, mixer.Marks!.Count(m => m.Kind == SoundMarkKind.Start));
    }

    [Fact]
    public void A_sound_started_and_stopped_at_once_takes_back_only_its_own_start()
    {
        var mixer = Mixer();
        var earlier = new SoundSource("shot");
        mixer.Play(earlier);
        Render(mixer, 0.01f);
        var first = new SoundSource("shot");
        var second = new SoundSource("shot");
        var other = new SoundSource("hum");
        mixer.Play(first);
        mixer.Play(second);
        mixer.Play(other);
        mixer.Stop(second);
        Render(mixer, 0.01f);
        Assert.Equal(new[] { "shot", "shot", "hum" }, mixer.Marks!.Where(m => m.Kind == SoundMarkKind.Start).Select(m => m.Clip));
        Assert.Equal(3, mixer.VoiceCount);
    }

    /// <summary>With every slot taken (two dozen sounding, two dozen fading), a new start cuts the faintest of all.</summary>
    [Fact]
    public void With_every_slot_taken_a_new_start_cuts_the_faintest_voice()
    {
        var mixer = Mixer();
        var first = Enumerable.Range(0, SoundMixer.MaxVoices).Select(i => new SoundSource("a" + i) { Loop = true }).ToList();
        first.ForEach(mixer.Play);
        Render(mixer, 0.1f);
        first.ForEach(mixer.Stop); // fading, still heard
        for (int i = 0; i < SoundMixer.MaxVoices; i++) mixer.Play(new SoundSource("b" + i) { Loop = true }); // not yet faded in
        mixer.Marks!.Clear();

        mixer.Play(new SoundSource("c") { Loop = true });

        Assert.Equal(new[] { ("b0", SoundMarkKind.Stop), ("b0", SoundMarkKind.End), ("c", SoundMarkKind.Start) },
            mixer.Marks!.Select(m => (m.Clip, m.Kind)));
        Assert.Equal(2 * SoundMixer.MaxVoices, mixer.VoiceCount);
    }
}
