/*
 * Covers how the mixer starts, loops, stops, fades and limits sounds, and how volumes, ducking and
 * scene changes act on music and effects. Stepping the rig's simulation makes the render hand over
 * samples, which pile up in one list, so the list's length is the present moment in samples. The
 * mixer also notes marks for starts, seams, stops and ends, whose sample numbers fit the same
 * scale. A test takes a moment from either one, then measures levels, jumps or distances around
 * it.
 */
namespace SilentTail.Engine.Tests;

/// <summary>
/// The mixer behind the live player and the offline render, run headless on small clips of its
/// own: a scene's sound objects drive it through a <see cref="SoundRender"/>, one game step of
/// samples after each step, and the rendered samples are measured.
/// </summary>
public class MixerTests
{
    private const int Rate = 48000;
    /// <summary>
    /// 48000 / 60 = 800 samples for each game step.
    /// </summary>
    private const int Step = Rate / 60;

    /// <summary>The tone and the bed are sines of whole cycles; the ramp is a pattern of 97 samples no two alike.</summary>
    private static SoundClip? Clips(string name) => name switch
    {
        "tone" => new SoundClip(Sine(0.25f, 1000f, 0.5f), music: false),
        "long" => new SoundClip(Sine(2f, 500f, 0.5f), music: false),
        "bed" => new SoundClip(Sine(1f, 200f, 0.5f), music: true),
        "ramp" => new SoundClip(Enumerable.Range(0, 97).Select(i => (i * 37 % 97) / 97f * 0.4f - 0.2f).ToArray(), music: false),
        "loud" => new SoundClip(Sine(0.5f, 300f, 1f), music: false),
        "sting" => new SoundClip(Sine(3f, 200f, 0.5f), music: true),
        "echo" => new SoundClip(Sine(2f, 700f, 0.5f), music: false),
        _ => null,
    };

    /// <summary>
    /// A clip of 0.25 s at 1000 Hz has 12000 samples holding 250 cycles. The sample after its last
    /// would equal its first, so a loop of it has no jump at the seam.
    /// </summary>
    private static float[] Sine(float seconds, float f, float a) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i => a * MathF.Sin(MathF.Tau * f * i / Rate)).ToArray();

    private sealed class Rig
    {
        public readonly Simulation Sim;
        /// <summary>
        /// The list has to be set for marks to be read back; MarksOf relies on it.
        /// </summary>
        public readonly SoundMixer Mixer = new(Rate, Clips) { Marks = new List<SoundMark>() };
        public readonly List<float> Out = new();

        public Rig(Action<Scene> build)
        {
            Sim = Simulation.Of(build);
            // Needs the runtime, so it comes after the build. Each step's samples are copied onto
            // the end of the list and nothing is taken out, so an index noted earlier stays valid.
            _ = new SoundRender(Sim.Runtime, Mixer, s => Out.AddRange(s.ToArray()));
        }

        public Rig Seconds(float s)
        {
            Sim.Seconds(s);
            return this;
        }

        public int Now => Out.Count;

        /// <summary>
        /// Root of the mean square from the first index up to, but not including, the second. An
        /// empty range gives 0 because the divisor is at least 1. Whole cycles of a sine of
        /// amplitude 0.5 give about 0.354.
        /// </summary>
        public float Rms(int from, int to)
        {
            double sum = 0;
            for (int i = from; i < to; i++) sum += Out[i] * Out[i];
            return (float)Math.Sqrt(sum / Math.Max(1, to - from));
        }

        /// <summary>
        /// Largest difference between neighbouring samples, beginning at index 1 at the earliest
        /// because each is compared with the one before. A 500 Hz sine of amplitude 0.5 moves at
        /// most about 0.033 a sample, so a click stands out above that.
        /// </summary>
        public float MaxJump(int from, int to)
        {
            float most = 0;
            for (int i = Math.Max(1, from); i < to; i++) most = MathF.Max(most, MathF.Abs(Out[i] - Out[i - 1]));
            return most;
        }

        public List<SoundMark> MarksOf(string clip, SoundMarkKind kind) => Mixer.Marks!.Where(m => m.Clip == clip && m.Kind == kind).ToList();
    }

    private static SceneObject Sound(Scene s, string name, string clip, bool active, bool loop = false, float volume = 1f)
    {
        var o = s.Create(name);
        // The active state is set before the source is added, so a sound meant to be silent has no
        // moment with an active source.
        o.SetActive(active);
        o.Add(new SoundSource(clip) { Loop = loop, Volume = volume });
        return o;
    }

    [Theory]
    [InlineData(48000, 800)]
    [InlineData(44100, 735)]
    public void The_render_is_one_game_step_of_samples_per_step(int rate, int perStep)
    {
        var sim = Simulation.Of(s => Sound(s, "a", "tone", true));
        int made = 0;
        _ = new SoundRender(sim.Runtime, new SoundMixer(rate, Clips), s => made += s.Length);
        sim.Step(30);
        // Both rates divide evenly by 60: at 44100 a step is 735 samples and thirty steps make
        // 22050, with no remainder to carry over.
        Assert.Equal(30 * perStep, made);
    }

    [Fact]
    public void A_loop_runs_gapless_its_next_pass_on_the_sample_after_its_last()
    {
        var rig = new Rig(s => Sound(s, "a", "ramp", true, loop: true)).Seconds(0.2f);
        var ramp = Clips("ramp")!.Samples;
        // The output lags by the mixer's latency, so the clip's first sample is looked for there,
        // and the first 480 samples after it are left out. From then on the remainder picks the
        // place in the pass: 97 samples after the start is sample 0 again.
        int start = rig.Mixer.Latency, settled = start + Rate / 100;
        for (int n = settled; n < rig.Now; n++)
            Assert.Equal(ramp[(n - start) % ramp.Length] * SoundMixer.EffectsBus, rig.Out[n], 5);
        // 0.2 s is 9600 samples, room for about 98 passes of 97. Passes are far shorter than a
        // step of 800, so many seams fall inside a step.
        Assert.True(rig.MarksOf("ramp", SoundMarkKind.Seam).Count > 90);
    }

    [Fact]
    public void A_one_shot_plays_to_its_end_after_its_object_goes_and_a_loop_fades_out()
    {
        SceneObject bullet = null!, hum = null!;
        var rig = new Rig(s =>
        {
            bullet = Sound(s, "bullet", "tone", true);
            hum = Sound(s, "hum", "long", true, loop: true);
        });
        // Lets both sounds begin before their objects are taken away.
        rig.Sim.Step();
        rig.Sim.Scene.Destroy(bullet);
        hum.SetActive(false);
        rig.Seconds(0.5f);

        var start = Assert.Single(rig.MarksOf("tone", SoundMarkKind.Start));
        var end = Assert.Single(rig.MarksOf("tone", SoundMarkKind.End));
        // Exactly the clip's 12000 samples, so losing its object neither cut it short nor faded
        // it.
        Assert.Equal(Clips("tone")!.Samples.Length, end.Sample - start.Sample);
        // The loop gives way in a few hundredths of a second, without a jump.
        var stop = Assert.Single(rig.MarksOf("long", SoundMarkKind.Stop));
        var gone = Assert.Single(rig.MarksOf("long", SoundMarkKind.End));
        Assert.InRange(gone.Sample - stop.Sample, Rate / 100, Rate / 20);
    }

    [Fact]
    public void Shown_and_hidden_again_within_one_step_is_never_heard()
    {
        // Hidden again while the scene is still being built, with no step rendered between, so
        // neither a mark nor a sample other than 0 may appear.
        var rig = new Rig(s => Sound(s, "a", "tone", true).SetActive(false)).Seconds(0.3f);
        Assert.Empty(rig.Mixer.Marks!);
        Assert.Equal(0f, rig.Out.Max(MathF.Abs));
    }

    [Fact]
    public void Played_again_the_old_pass_gives_way_in_a_few_milliseconds()
    {
        SceneObject a = null!;
        var rig = new Rig(s => a = Sound(s, "a", "long", true));
        rig.Seconds(0.1f);
        // Off and on between two steps counts as playing again: the old pass is stopped and a
        // second one starts.
        a.SetActive(false);
        a.SetActive(true);
        rig.Seconds(0.1f);
        Assert.Equal(2, rig.MarksOf("long", SoundMarkKind.Start).Count);
        var stop = Assert.Single(rig.MarksOf("long", SoundMarkKind.Stop));
        var end = Assert.Single(rig.MarksOf("long", SoundMarkKind.End));
        // Between 192 and 320 samples, about 4 to 7 ms.
        Assert.InRange(end.Sample - stop.Sample, Rate / 250, Rate / 150);
    }

    [Fact]
    public void Past_its_limit_the_oldest_voice_of_a_clip_gives_way()
    {
        var shots = new List<SceneObject>();
        var rig = new Rig(s =>
        {
            // Two more than the limit, created inactive so that they can be shown one step apart,
            // which settles which voice is the oldest.
            for (int i = 0; i < SoundMixer.VoicesPerClip + 2; i++) shots.Add(Sound(s, "shot" + i, "long", false));
        });
        foreach (var shot in shots)
        {
            shot.SetActive(true);
            rig.Sim.Step();
        }
        rig.Seconds(0.1f);
        Assert.Equal(SoundMixer.VoicesPerClip, rig.Mixer.VoiceCount);
        Assert.Equal(2, rig.MarksOf("long", SoundMarkKind.Stop).Count);
    }

    [Fact]
    public void However_many_loud_sounds_start_at_once_the_mix_stays_below_its_ceiling_without_a_step()
    {
        var rig = new Rig(s =>
        {
            for (int i = 0; i < 12; i++) Sound(s, "boom" + i, i % 2 == 0 ? "loud" : "long", true, volume: 1f);
        }).Seconds(0.5f);
        // Guards the test itself: if the sum stayed low, the limiter would have nothing to do and
        // the checks below would prove little.
        Assert.True(rig.Mixer.LoudestSum > 1.5f, "the test should push the sum well past full scale");
        Assert.True(rig.Out.Max(MathF.Abs) <= MasterLimiter.Ceiling + 1e-6f);
        // Limiting is a gain that glides: the output never moves faster than a full-scale 1 kHz sine.
        Assert.True(rig.MaxJump(0, rig.Now) < 0.15f, $"the limited mix jumps by {rig.MaxJump(0, rig.Now)}");
    }

    [Theory]
    [InlineData(100, 100, true, true)]
    [InlineData(0, 100, false, true)]
    [InlineData(100, 0, true, false)]
    public void The_music_volume_moves_the_music_beds_and_the_effects_volume_every_other_sound(int music, int effects, bool bedHeard, bool toneHeard)
    {
        // The bed is a music clip and the other is not. Each is rendered alone under the same pair
        // of volumes, so silence shows which of the two it follows.
        var bed = MeasureAlone("bed", music, effects);
        var tone = MeasureAlone("long", music, effects);
        Assert.Equal(bedHeard, bed > 0.01f);
        Assert.Equal(toneHeard, tone > 0.01f);
    }

    [Fact]
    public void Half_the_volume_is_half_the_level()
    {
        // Dividing by the level at full volume cancels the clip's own amplitude and fixed gains,
        // leaving the effect of the volume alone.
        Assert.Equal(0.5f, MeasureAlone("long", 100, 50) / MeasureAlone("long", 100, 100), 2);
        Assert.Equal(0.5f, MeasureAlone("bed", 50, 100) / MeasureAlone("bed", 100, 100), 2);
    }

    private static float MeasureAlone(string clip, int music, int effects)
    {
        var rig = new Rig(s => Sound(s, "a", clip, true, loop: true));
        rig.Sim.Runtime.Settings.MusicVolume = music;
        rig.Sim.Runtime.Settings.EffectsVolume = effects;
        rig.Seconds(1f);
        // Only the last quarter of the second is measured, to leave out the beginning. It holds
        // whole cycles, 50 at 200 Hz and 125 at 500 Hz, so the phase does not sway the result.
        return rig.Rms(rig.Now - Rate / 4, rig.Now);
    }

    [Fact]
    public void The_master_volume_going_to_zero_fades_the_mix_out_over_a_moment_instead_of_cutting_it()
    {
        var rig = new Rig(s => Sound(s, "a", "bed", true, loop: true)).Seconds(1f);
        int at = rig.Now;
        // The undisturbed tone supplies both yardsticks: its level, and the steepest move it makes
        // by itself.
        float before = rig.Rms(at - Rate / 10, at), jumps = rig.MaxJump(at - Rate / 10, at);
        rig.Sim.Runtime.MasterVolume = 0f;
        rig.Seconds(0.6f);
        // This window runs from 800 to 3200 samples after the change, about 17 to 67 ms, when more
        // than half the level must remain.
        Assert.True(rig.Rms(at + Step, at + Step + Rate / 20) > before * 0.5f, "cut at once");
        Assert.True(rig.Rms(at + Rate / 2, rig.Now) < 1e-4f, "still heard half a second later");
        Assert.True(rig.MaxJump(at - 10, rig.Now) <= jumps + 1e-4f);
    }

    [Fact]
    public void A_scene_change_fades_the_music_out_over_most_of_a_second_and_the_effects_in_a_moment()
    {
        var rig = new Rig(s =>
        {
            // The build runs again for the scene change, when the frame is no longer 0. The new
            // scene's sounds are then inactive, so what is heard after the cut comes from the old
            // one.
            Sound(s, "music", "bed", s.Runtime.Frame == 0, loop: true);
            Sound(s, "hum", "long", s.Runtime.Frame == 0, loop: true);
            // One-shots play on past their object, but not past a scene change.
            Sound(s, "shot", "echo", s.Runtime.Frame == 0);
            Sound(s, "fanfare", "sting", s.Runtime.Frame == 0);
        }).Seconds(1f);
        rig.Sim.Runtime.LoadScene("test");
        rig.Sim.Step();
        // The bed's stop serves as the moment of the cut for all four sounds.
        int cut = (int)rig.MarksOf("bed", SoundMarkKind.Stop).Single().Sample;
        rig.Seconds(1.2f);
        long musicGone = rig.MarksOf("bed", SoundMarkKind.End).Single().Sample, humGone = rig.MarksOf("long", SoundMarkKind.End).Single().Sample;
        Assert.InRange(musicGone - cut, Rate / 2, Rate);
        Assert.InRange(humGone - cut, Rate / 100, Rate / 10);
        // Left alone, the 2 s echo and the 3 s sting, about a second in, would end some 48000 and
        // 96000 samples after the cut. Ending inside the ranges below means they were faded, the
        // sting as slowly as music.
        long shotGone = rig.MarksOf("echo", SoundMarkKind.End).Single().Sample, stingGone = rig.MarksOf("sting", SoundMarkKind.End).Single().Sample;
        Assert.InRange(shotGone - cut, Rate / 25, Rate / 10);
        Assert.InRange(stingGone - cut, Rate * 7 / 10, Rate);
        Assert.True(rig.MaxJump(cut - 100, rig.Now) <= rig.MaxJump(cut - 2000, cut - 100) + 1e-4f);
    }

    [Fact]
    public void While_a_line_is_shown_the_music_ducks_a_little_and_comes_back()
    {
        SceneObject line = null!;
        var rig = new Rig(s =>
        {
            Sound(s, "music", "bed", true, loop: true);
            line = s.Create("line");
            line.Add(new SoundDuck());
            line.SetActive(false);
        }).Seconds(1f);
        // Measures the last fifth of each second, 40 whole cycles of the bed, so that the glide
        // into the new level has time to pass.
        float full = rig.Rms(rig.Now - Rate / 5, rig.Now);
        line.SetActive(true);
        rig.Seconds(1f);
        float ducked = rig.Rms(rig.Now - Rate / 5, rig.Now);
        line.SetActive(false);
        rig.Seconds(1f);
        // The ratio to the level before cancels the bed's own loudness and leaves just the ducking
        // gain; the last check then asks for a full return.
        Assert.Equal(SoundMixer.DuckedMusic, ducked / full, 2);
        Assert.Equal(1f, rig.Rms(rig.Now - Rate / 5, rig.Now) / full, 2);
    }
}
