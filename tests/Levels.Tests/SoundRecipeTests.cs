using SilentTail.Engine;
using SilentTail.Levels.Sound;

namespace SilentTail.Levels.Tests;

/// <summary>The game's sounds as the mixer gets them: made at the output rate, beds evened out, loops that join, each of its kind.</summary>
public class SoundRecipeTests
{
    [Theory]
    [InlineData(44100)]
    [InlineData(48000)]
    public void Every_clip_is_made_at_the_output_rate_within_full_scale(int rate)
    {
        foreach (var name in SoundRecipes.Names)
        {
            var at22 = SoundRecipes.Generate(name, SoundRecipes.TunedRate)!;
            var clip = SoundRecipes.Generate(name, rate)!;
            Assert.True(Math.Abs(clip.Length - at22.Length * (long)rate / SoundRecipes.TunedRate) <= 3, $"{name}: {clip.Length} samples at {rate} Hz, {at22.Length} at 22,050 Hz");
            Assert.True(clip.All(v => MathF.Abs(v) <= 1f), name);
        }
        Assert.Null(SoundRecipes.Generate("no_such_sound", rate));
    }

    /// <summary>Within a few decibels of each other (they were 18 dB apart); a bed with sharp peaks stays a little under, so as not to clip.</summary>
    [Fact]
    public void The_music_beds_play_equally_loud()
    {
        var beds = SoundRecipes.Names.Where(SoundRecipes.IsMusic).ToList();
        Assert.True(beds.Count >= 15);
        foreach (var bed in beds)
        {
            var x = SoundRecipes.Generate(bed, 48000)!;
            float rms = MathF.Sqrt(x.Average(v => v * v));
            Assert.True(MathF.Abs(20 * MathF.Log10(rms / SoundRecipes.BedLoudness)) < 3f, $"{bed} plays at {rms:0.000} RMS");
        }
    }

    /// <summary>Music is the beds; the steps, the alarm, the phone, the hack's ticks and every other sound are effects.</summary>
    [Theory]
    [InlineData("ambient_office", true)]
    [InlineData("street_ambient", true)]
    [InlineData("metro_ambient", true)]
    [InlineData("steps_walk", false)]
    [InlineData("steps_run", false)]
    [InlineData("alarm", false)]
    [InlineData("phone_ring", false)]
    [InlineData("hack_tick", false)]
    [InlineData("gun_shot", false)]
    public void A_sound_is_music_or_an_effect_by_what_it_is(string clip, bool music) =>
        Assert.Equal(music, SoundRecipes.IsMusic(clip));

    /// <summary>Every scene's music object plays a bed.</summary>
    [Theory]
    [MemberData(nameof(SceneCheckTests.Scenes), MemberType = typeof(SceneCheckTests))]
    public void Every_loop_a_scene_plays_joins_at_its_seam(string scene)
    {
        var sim = new Simulation(GameScenes.Registry(), scene);
        foreach (var loop in sim.Scene.Sounds.Where(s => s.Loop).Select(s => s.Clip).Distinct())
        {
            var x = SoundRecipes.Generate(loop, 48000)!;
            float seam = MathF.Abs(x[0] - x[^1]);
            float around = MathF.Max(MaxJump(x, 1, 64), MaxJump(x, x.Length - 64, x.Length));
            Assert.True(seam <= around * 1.5f + 0.005f, $"{loop} jumps by {seam:0.000} at its seam, where it moves by {around:0.000}");
        }
        if (sim.Scene.Sounds.FirstOrDefault(s => s.Owner.Name == "Seda_Level") is { } music)
            Assert.True(SoundRecipes.IsMusic(music.Clip), $"{scene}'s music plays \"{music.Clip}\", which is not a bed");
    }

    private static float MaxJump(float[] x, int from, int to)
    {
        float most = 0;
        for (int i = Math.Max(1, from); i < to; i++) most = MathF.Max(most, MathF.Abs(x[i] - x[i - 1]));
        return most;
    }
}
