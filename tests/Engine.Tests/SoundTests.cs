/*
 * Checks when sound sources start, restart and stop, and what the host can read about it after a
 * step. Level builds music that is active from the start and a click under a hidden panel.
 * PlayCount adds up over the whole run, while the audio's events cover the latest step, so a test
 * makes its change, steps once and then reads them through Heard.
 */
namespace SilentTail.Engine.Tests;

public class SoundTests
{
    private static (Simulation Sim, SoundSource Music, SoundSource Click, SceneObject Panel) Level()
    {
        SoundSource music = null!, click = null!;
        SceneObject panel = null!;
        var sim = Simulation.Of(s =>
        {
            music = s.Create("Seda_music").Add(new SoundSource("music") { Loop = true });
            panel = s.Create("panel");
            // The panel is hidden before the click is added beneath it, so the click does not play
            // at load.
            panel.SetActive(false);
            click = s.Create("Seda_click", panel).Add(new SoundSource("click"));
        });
        return (sim, music, click, panel);
    }

    private static List<string> Heard(Simulation sim) =>
        sim.Runtime.Audio.Events.Select(e => (e.Play ? "play " : "stop ") + e.Source.Clip).ToList();

    [Fact]
    public void A_sound_active_at_load_plays_and_the_host_hears_it_after_the_first_frame()
    {
        var (sim, music, click, _) = Level();
        sim.Step();
        Assert.Equal(1, music.PlayCount);
        Assert.Equal(0, click.PlayCount);
        Assert.Equal(new[] { "play music" }, Heard(sim));
        sim.Step();
        Assert.Empty(Heard(sim));
    }

    [Fact]
    public void Activating_a_sound_or_its_parent_plays_it()
    {
        var (sim, _, click, panel) = Level();
        sim.Step();
        panel.SetActive(true);
        // The source counts as playing at once, before the step that hands its event to the host.
        Assert.True(click.IsPlaying);
        sim.Step();
        Assert.Equal(1, click.PlayCount);
        Assert.Equal(new[] { "play click" }, Heard(sim));
    }

    [Fact]
    public void Deactivating_and_at_once_reactivating_restarts_it()
    {
        var (sim, music, _, _) = Level();
        sim.Step();
        // Both switches fall between two steps, yet they do not cancel out: the count goes from 1
        // to 2 and the host gets a stop followed by a play.
        music.Owner.SetActive(false);
        music.Owner.SetActive(true);
        sim.Step();
        Assert.Equal(2, music.PlayCount);
        Assert.Equal(new[] { "stop music", "play music" }, Heard(sim));
    }

    [Fact]
    public void Sounds_started_during_a_frame_reach_the_host_after_that_frame()
    {
        var (sim, _, click, panel) = Level();
        sim.Step();
        var opener = sim.Scene.Create("opener").Add(new Probe());
        // The panel is shown from within the probe's first frame, so the sound starts while the
        // step is running.
        opener.Frame = p => { if (p.Frames == 1) panel.SetActive(true); };
        sim.Step();
        Assert.Equal(new[] { "play click" }, Heard(sim));
        Assert.Equal(1, click.PlayCount);
    }

    [Fact]
    public void Master_volume_is_one_for_all_and_a_scene_change_stops_every_sound()
    {
        var (sim, _, _, _) = Level();
        sim.Runtime.MasterVolume = 0.3f;
        Assert.Equal(0.3f, sim.Runtime.Audio.MasterVolume);
        sim.Step();
        sim.Runtime.LoadScene("test");
        sim.Step();
        Assert.True(sim.Runtime.Audio.StoppedAll);
        Assert.Equal(0.3f, sim.Runtime.MasterVolume);
        // The new scene's music starts after the stop.
        Assert.Equal(new[] { "play music" }, Heard(sim));
        sim.Step();
        // StoppedAll holds for the step of the scene change and is down again after the next one.
        Assert.False(sim.Runtime.Audio.StoppedAll);
    }
}
