/*
 * Drives real scenes through a Simulation while a SoundMixer renders them, then measures the
 * samples that came out. Heard ties the two together: each stretch the simulation is stepped adds
 * its sound to one growing list, so a position in that list doubles as a clock, with Rate entries
 * to the second. A test notes the position, acts on the scene, steps on, and compares loudness and
 * sample-to-sample jumps before and after. Clips are generated by name and shared by the tests
 * through one static cache.
 */
using System.Collections.Concurrent;
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Scenes;
using SilentTail.Levels.Sound;

namespace SilentTail.Levels.Tests;

/// <summary>
/// The game's own scenes and sounds through the mixer, rendered step by step as the offline
/// render does it: the pause and a scene change fade the music instead of cutting it, and the
/// dialogue box makes room for its line.
/// </summary>
public class GameSoundTests
{
    private const int Rate = 48000;
    /// <summary>
    /// A name with no recipe is kept as null, so it too is looked up just once.
    /// </summary>
    private static readonly ConcurrentDictionary<string, SoundClip?> Made = new();

    private static SoundClip? Clip(string name) =>
        Made.GetOrAdd(name, n => SoundRecipes.Generate(n, Rate) is { } s ? new SoundClip(s, SoundRecipes.IsMusic(n)) : null);

    private sealed class Heard
    {
        public readonly Simulation Sim;
        public readonly SoundMixer Mixer = new(Rate, Clip) { Marks = new List<SoundMark>() };
        public readonly List<float> Out = new();

        public Heard(string scene)
        {
            Sim = new Simulation(GameScenes.Registry(), scene);
            _ = new SoundRender(Sim.Runtime, Mixer, s => Out.AddRange(s.ToArray()));
        }

        public int Now => Out.Count;

        /// <summary>
        /// Root mean square of the samples from the first index up to, not including, the second.
        /// The range must not be empty, or the division is 0 by 0 and gives NaN.
        /// </summary>
        public float Rms(int from, int to)
        {
            double sum = 0;
            for (int i = from; i < to; i++) sum += Out[i] * Out[i];
            return (float)Math.Sqrt(sum / (to - from));
        }

        /// <summary>
        /// The largest step between neighbouring samples, which is how a click shows itself. Both
        /// samples of a pair lie inside the range.
        /// </summary>
        public float MaxJump(int from, int to)
        {
            float most = 0;
            for (int i = from + 1; i < to; i++) most = MathF.Max(most, MathF.Abs(Out[i] - Out[i - 1]));
            return most;
        }
    }

    [Fact]
    public void The_pause_fades_the_level_out_and_resuming_brings_its_music_back_in()
    {
        var heard = new Heard(Sandbox.Name);
        heard.Sim.Seconds(2f);
        int at = heard.Now;
        // The last fifth of a second, 9600 samples, sets the level and roughness that the later
        // checks are scaled by.
        float playing = heard.Rms(at - Rate / 5, at), jumps = heard.MaxJump(at - Rate / 5, at);

        heard.Sim.Back();
        Assert.Equal(GameState.StopGame, heard.Sim.Find<GameManager>().VazBazi);
        heard.Sim.Seconds(1f);
        // Two bounds make it a fade: over 40% of the level in the first 50 ms, under 1% in the
        // last fifth of the second.
        Assert.True(heard.Rms(at, at + Rate / 20) > playing * 0.4f, "the pause cut the sound at once");
        Assert.True(heard.Rms(heard.Now - Rate / 5, heard.Now) < playing * 0.01f, "the sound goes on under the pause");
        // The added 0.002 keeps the limit above zero when the passage measured before was very
        // smooth.
        Assert.True(heard.MaxJump(at, heard.Now) <= jumps * 1.2f + 0.002f, "the pause clicks");

        heard.Sim.Back();
        int resumed = heard.Now;
        heard.Sim.Seconds(1.5f);
        Assert.True(heard.Rms(heard.Now - Rate / 5, heard.Now) > playing * 0.5f, "the music did not come back");
        Assert.True(heard.MaxJump(resumed, resumed + Rate / 10) <= jumps * 1.2f + 0.002f, "resuming clicks");
    }

    [Fact]
    public void A_scene_change_fades_the_old_music_out_under_the_new_scenes()
    {
        var heard = new Heard(Sandbox.Name);
        heard.Sim.Seconds(2f);
        int at = heard.Now;
        float jumps = heard.MaxJump(at - Rate / 5, at);
        heard.Sim.Runtime.LoadScene("0-Menu");
        heard.Sim.Seconds(1.5f);

        var marks = heard.Mixer.Marks!;
        var stop = marks.Single(m => m.Clip == "ambient_night" && m.Kind == SoundMarkKind.Stop && m.Sample >= at);
        var end = marks.Single(m => m.Clip == "ambient_night" && m.Kind == SoundMarkKind.End && m.Sample >= at);
        // From the stop mark to the end mark the old clip sounds on for half a second to a second,
        // 24000 to 48000 samples.
        Assert.InRange(end.Sample - stop.Sample, Rate / 2, Rate);
        Assert.Contains(marks, m => m.Kind == SoundMarkKind.Start && m.Clip == "ambient_menu" && m.Sample >= at);
        Assert.True(heard.MaxJump(at, heard.Now) <= jumps * 1.5f + 0.002f, "the scene change clicks");
    }

    /// <summary>The same play heard twice, once with a line on screen for a second: the music is lower by the duck, and back after.</summary>
    [Fact]
    public void The_music_ducks_while_the_dialogue_box_shows_a_line()
    {
        var plain = new Heard(Sandbox.Name);
        var lined = new Heard(Sandbox.Name);
        foreach (var heard in new[] { plain, lined }) heard.Sim.Seconds(2f);
        lined.Sim.Find<Get_TXT>().Txt_Box.SetActive(true);
        foreach (var heard in new[] { plain, lined }) heard.Sim.Seconds(1f);
        lined.Sim.Find<Get_TXT>().Txt_Box.SetActive(false);
        foreach (var heard in new[] { plain, lined }) heard.Sim.Seconds(1f);

        // The line is up from second 2 to 3. The first window covers 2.5 to 3, the second 3.75 to
        // 4, leaving the level time to settle after each change.
        int shown = 2 * Rate + Rate / 2, back = 4 * Rate - Rate / 4;
        // Dividing by the same stretch of the plain run cancels the music's own rise and fall,
        // leaving the duck alone.
        Assert.Equal(SoundMixer.DuckedMusic, lined.Rms(shown, shown + Rate / 2) / plain.Rms(shown, shown + Rate / 2), 2);
        Assert.Equal(1f, lined.Rms(back, back + Rate / 4) / plain.Rms(back, back + Rate / 4), 2);
    }
}
