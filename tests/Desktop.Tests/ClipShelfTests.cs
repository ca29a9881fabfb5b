/*
 * Checks when a ClipShelf begins making sounds and what its callers get back, using a bank that
 * blocks on a gate so that unfinished work can be observed. Each test hands a built scene to
 * Prepare, asserts on IsMaking while the gate is shut, and opens the gate before the first Get,
 * since Get waits for the clip. PrepareLater plays the part of the first frame having passed and
 * begins what was held back.
 */
using SilentTail.Engine;

namespace SilentTail.Desktop.Tests;

/// <summary>A scene's clips are made on other threads as it loads; asking for one waits for it, and a fault is said once.</summary>
public class ClipShelfTests
{
    /// <summary>Makes each clip only once the test lets it, counting what it was asked for.</summary>
    private sealed class GatedBank : ISoundBank
    {
        /// <summary>
        /// Shut at first, so a clip that was begun stays in the making and IsMaking can be asserted
        /// without a race.
        /// </summary>
        public readonly ManualResetEventSlim Open = new(false);
        public int Made;

        public SoundClip? Make(string clipName, int sampleRate)
        {
            // After ten seconds the making goes on even with the gate shut, so a failed assertion
            // cannot leave a thread blocked for good.
            Open.Wait(TimeSpan.FromSeconds(10));
            // Atomic because clips may be made on several threads at once, and ahead of the throw
            // so that a failed clip counts too.
            Interlocked.Increment(ref Made);
            // A hundredth of a second of silence: 480 samples at 48000 Hz.
            return clipName == "broken" ? throw new InvalidOperationException("no recipe works") : new SoundClip(new float[sampleRate / 100], music: false);
        }
    }

    private static Scene SceneWith(params string[] clips)
    {
        var scenes = new SceneRegistry().Add("sounds", s =>
        {
            foreach (var clip in clips) s.Create(clip).Add(new SoundSource(clip));
        });
        var runtime = new Runtime(scenes, ProgressStore.InMemory(), seed: 1);
        runtime.Begin("sounds");
        return runtime.Scene!;
    }

    [Fact]
    public void Clips_made_ahead_are_waited_for_once_and_made_once()
    {
        var bank = new GatedBank();
        var messages = new StringWriter();
        var shelf = new ClipShelf(bank, 48000, messages);

        shelf.Prepare(SceneWith("click", "broken", "click"));
        Assert.True(shelf.IsMaking("click"));
        bank.Open.Set();
        var clip = shelf.Get("click");

        Assert.NotNull(clip);
        Assert.Equal(480, clip!.Samples.Length);
        Assert.False(shelf.IsMaking("click"));
        Assert.Null(shelf.Get("broken"));
        Assert.Null(shelf.Get("broken"));
        // One for click, though two sources name it, and one for broken, whose failure is
        // remembered rather than tried again by the second Get.
        Assert.Equal(2, bank.Made);
        Assert.Equal(1, messages.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Count(l => l.Contains("no recipe works")));
    }

    [Fact]
    public void Clips_of_hidden_sounds_wait_for_the_first_frame_and_are_still_there_when_shown_early()
    {
        var scenes = new SceneRegistry().Add("menu", s =>
        {
            s.Create("bed").Add(new SoundSource("ambient_menu"));
            s.Create("other bed").Add(new SoundSource("ambient_night")).Owner.SetActive(false);
            s.Create("hidden click").Add(new SoundSource("click")).Owner.SetActive(false);
        });
        var runtime = new Runtime(scenes, ProgressStore.InMemory(), seed: 1);
        runtime.Begin("menu");
        var bank = new GatedBank();
        var shelf = new ClipShelf(bank, 48000, TextWriter.Null);

        shelf.Prepare(runtime.Scene!);
        Assert.True(shelf.IsMaking("ambient_menu"));
        Assert.False(shelf.IsMaking("ambient_night"), "a bed not heard yet holds up the first frame");
        // A hidden sound shown and played before the first frame is begun at its play like the rest.
        shelf.Start("click");
        Assert.True(shelf.IsMaking("click"));

        shelf.PrepareLater();
        Assert.True(shelf.IsMaking("ambient_night"));
        bank.Open.Set();
        Assert.NotNull(shelf.Get("ambient_night"));
        Assert.NotNull(shelf.Get("click"));
        Assert.NotNull(shelf.Get("ambient_menu"));
        // One for each name: click, already begun by Start, is not made again by PrepareLater.
        Assert.Equal(3, bank.Made);
    }

    [Fact]
    public void A_holding_shelf_makes_nothing_before_the_first_frame_and_everything_after()
    {
        var bank = new GatedBank();
        var shelf = new ClipShelf(bank, 48000, TextWriter.Null) { Holding = true };

        shelf.Prepare(SceneWith("ambient_menu"));
        shelf.Start("click");
        Assert.False(shelf.IsMaking("ambient_menu") || shelf.IsMaking("click"), "made before the first frame");
        // With nothing begun yet, IsWaiting must still be true, or a sound started now would not
        // be held until its clip exists.
        Assert.True(shelf.IsWaiting("ambient_menu") && shelf.IsWaiting("click"), "a start would not wait for its clip");

        shelf.PrepareLater();
        Assert.True(shelf.IsMaking("ambient_menu") && shelf.IsMaking("click"));
        bank.Open.Set();
        Assert.NotNull(shelf.Get("click"));
        Assert.NotNull(shelf.Get("ambient_menu"));
    }
}
