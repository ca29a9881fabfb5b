/*
 * Tests the game manager through a small simulated level that HeroFixture builds. A test gets the
 * simulation and the level, puts the manager in a state by GetState, a button or Back, and then
 * reads the runtime, the level's objects or the key store. Several checks depend on simulated
 * steps, because the manager's stored values and flags are expected to change only after Step. The
 * RefreshCases table is the reference for what a state change may touch, and the pause tests walk
 * through the same effects by way of input.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class GameManagerTests
{
    // What a refresh must leave behind; null = left as it was.
    public sealed record Effects(int? Sleep, float? Volume, float? TimeScale, bool? Seda, bool? StopMenu, bool? Controls, bool? BtnMenu);

    /// <summary>
    /// A null means that GetState must not write that value at all, which differs from writing the
    /// usual one. The last row casts 9, which has no name here, to GameState: the manager must
    /// store it in VazBazi and leave everything else alone.
    /// </summary>
    public static TheoryData<GameState, Effects> RefreshCases => new()
    {
        { GameState.InGame, new(SleepTimeout.SystemSetting, 1, 1, true, false, true, null) },
        { GameState.InCutsean, new(SleepTimeout.NeverSleep, 1, 1, null, null, null, null) },
        { GameState.SlowGame, new(SleepTimeout.NeverSleep, 1, 1, null, null, null, null) },
        { GameState.GameOver, new(null, 1, null, false, null, null, null) },
        { GameState.StopGame, new(null, 0, 0, false, true, false, true) },
        { GameState.OutGame, new(null, null, null, null, null, null, null) },
        { (GameState)9, new(null, null, null, null, null, null, null) },
    };

    [Theory]
    [MemberData(nameof(RefreshCases))]
    public void GetState_applies_exactly_the_effects_of_the_state(GameState state, Effects expected)
    {
        // Each state runs from both starting visibilities, since one alone could hide a wrong or
        // missing write. GameOver, for example, expects Seda off: starting from false proves
        // nothing, starting from true shows that it was switched off. A null expectation falls
        // back to objectsShown, so it must hold in both passes.
        foreach (bool objectsShown in new[] { false, true })
        {
            // A new level for each pass keeps the values written in the first pass out of the
            // second.
            var (sim, level) = HeroFixture.Run();
            var runtime = sim.Runtime;
            // Odd starting values, so "left as it was" cannot pass by chance.
            runtime.ScreenSleep = 123;
            runtime.MasterVolume = 0.5f;
            runtime.TimeScale = 0.5f;
            foreach (var o in new[] { level.Seda, level.StopMenu, level.ControlMenu, level.BtnMenu }) o.SetActive(objectsShown);

            level.Manager.GetState(state);

            Assert.Equal(state, level.Manager.VazBazi);
            Assert.Equal(expected.Sleep ?? 123, runtime.ScreenSleep);
            Assert.Equal(expected.Volume ?? 0.5f, runtime.MasterVolume);
            Assert.Equal(expected.TimeScale ?? 0.5f, runtime.TimeScale);
            Assert.Equal(expected.Seda ?? objectsShown, level.Seda.ActiveSelf);
            Assert.Equal(expected.StopMenu ?? objectsShown, level.StopMenu.ActiveSelf);
            Assert.Equal(expected.Controls ?? objectsShown, level.ControlMenu.ActiveSelf);
            Assert.Equal(expected.BtnMenu ?? objectsShown, level.BtnMenu.ActiveSelf);
            Assert.Empty(sim.Messages);
        }
    }

    /// <summary>
    /// The fixture starts with the menu button hidden. The pause shows it and the return to InGame
    /// does not write it, so it is still shown at the end; the other three objects swap back.
    /// </summary>
    [Fact]
    public void Back_pauses_and_resumes_and_the_menu_button_stays_shown()
    {
        var (sim, level) = HeroFixture.Run();
        level.Manager.GetState(GameState.InGame);

        sim.Back();
        Assert.Equal(GameState.StopGame, level.Manager.VazBazi);
        Assert.Equal(0f, sim.Runtime.TimeScale);
        Assert.Equal(0f, sim.Runtime.MasterVolume);
        Assert.True(level.StopMenu.ActiveSelf);
        Assert.False(level.ControlMenu.ActiveSelf);
        Assert.False(level.Seda.ActiveSelf);

        sim.Back();
        Assert.Equal(GameState.InGame, level.Manager.VazBazi);
        Assert.Equal(1f, sim.Runtime.TimeScale);
        Assert.Equal(1f, sim.Runtime.MasterVolume);
        Assert.False(level.StopMenu.ActiveSelf);
        Assert.True(level.ControlMenu.ActiveSelf);
        Assert.True(level.Seda.ActiveSelf);
        Assert.True(level.BtnMenu.ActiveSelf);
    }

    [Fact]
    public void Pause_and_continue_buttons_toggle_the_state_and_the_sound_restarts()
    {
        var (sim, level) = HeroFixture.Run();
        var sound = level.Seda.Get<SoundSource>()!;
        // The count is taken before the pause, so the test needs no assumption about how often the
        // sound has played by then. One more play after continuing means that the sound started
        // again and did not just go on.
        int plays = sound.PlayCount;

        sim.Press(HeroFixture.PauseButton);
        Assert.Equal(GameState.StopGame, level.Manager.VazBazi);
        Assert.False(sound.IsPlaying);

        // This button sits under the stop menu, which the pause has just shown, while the pause
        // button sits under the control menu, which the pause has hidden.
        sim.Press(HeroFixture.ContinueButton);
        Assert.Equal(GameState.InGame, level.Manager.VazBazi);
        Assert.True(sound.IsPlaying);
        Assert.Equal(plays + 1, sound.PlayCount);
    }

    [Theory]
    [InlineData(GameState.OutGame)]
    [InlineData(GameState.InCutsean)]
    [InlineData(GameState.GameOver)]
    [InlineData(GameState.SlowGame)]
    public void Back_is_ignored_outside_play_and_pause(GameState state)
    {
        var (sim, level) = HeroFixture.Run();
        level.Manager.GetState(state);
        // Read after GetState, because InCutsean and SlowGame write a time scale of 1 while
        // OutGame and GameOver leave it. The comparison then isolates what Back does.
        float scale = sim.Runtime.TimeScale;

        sim.Back();

        Assert.Equal(state, level.Manager.VazBazi);
        Assert.False(level.StopMenu.ActiveSelf);
        Assert.Equal(scale, sim.Runtime.TimeScale);
    }

    [Fact]
    public void The_pause_freezes_timed_routines_and_movement_but_not_buttons()
    {
        var (sim, level) = HeroFixture.Run();
        sim.Press(HeroFixture.ExamineButton);
        Assert.True(level.See.ActiveSelf);

        // The probe shown by the examine button normally hides after half a second. Two seconds of
        // pause would be ample for that, so a probe still shown means its timer stood still; after
        // continuing, 0.6 seconds are enough.
        level.Manager.Stop_it();
        sim.Seconds(2);
        Assert.True(level.See.ActiveSelf);

        sim.Press(HeroFixture.ContinueButton);
        sim.Seconds(0.6f);
        Assert.False(level.See.ActiveSelf);
    }

    /// <summary>
    /// The asserts rule out a refresh from both sides. Applying StopGame would set the time scale
    /// to 0 and show the stop menu; applying InGame would set the volume to 1. Only the time scale
    /// may change at the start.
    /// </summary>
    [Fact]
    public void The_start_step_resets_the_time_scale_but_leaves_the_authored_state_unapplied()
    {
        var sim = Simulation.Of(scene =>
        {
            var level = HeroFixture.Build(scene);
            // Entered from a paused scene: time stood still and the sound was off.
            scene.Runtime.TimeScale = 0;
            scene.Runtime.MasterVolume = 0;
            level.Manager.VazBazi = GameState.StopGame;
        });
        // The fixture is local to the scene builder, so the manager is looked up in the finished
        // simulation.
        var manager = sim.Find<GameManager>();

        Assert.Equal(1f, sim.Runtime.TimeScale);
        Assert.Equal(0f, sim.Runtime.MasterVolume);
        Assert.Equal(GameState.StopGame, manager.VazBazi);
        Assert.False(manager.Stop_menu.ActiveSelf);
    }

    [Fact]
    public void Reset_clears_the_saved_level_once()
    {
        var (sim, level) = HeroFixture.Run();
        sim.Store.Set("Save", 7);
        level.Manager.Reset = true;

        sim.Step();
        Assert.Equal(0, sim.Store.Get("Save"));
        Assert.False(level.Manager.Reset);

        // A second value is stored after the flag has dropped. If Reset still acted, one of these
        // three steps would put it back to 0.
        sim.Store.Set("Save", 4);
        sim.Step(3);
        Assert.Equal(4, sim.Store.Get("Save"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Delet_Anim_Skip_false_keeps_the_intro_flag_at_zero_every_frame(bool skip, int expected)
    {
        var (sim, level) = HeroFixture.Run();
        level.Manager.Delet_Anim_Skip = skip;
        sim.Step();
        for (int i = 0; i < 3; i++)
        {
            // The flag is set to 1 again before every step, so three rounds show that the manager
            // clears it repeatedly when skip is false, not just once. When skip is true the stored
            // 1 must survive.
            sim.Store.Set("Run", 1);
            sim.Step();
            Assert.Equal(expected, sim.Store.Get("Run"));
        }
    }

    /// <summary>
    /// With nothing stored the outfit number reads 0. A later change in the store reaches Lebas_Add
    /// after a step, with no call to the manager.
    /// </summary>
    [Fact]
    public void Lebas_Add_follows_the_stored_outfit()
    {
        var (sim, level) = HeroFixture.Run();
        sim.Step();
        Assert.Equal(0, level.Manager.Lebas_Add);
        sim.Store.Set("Lebas", 3);
        sim.Step();
        Assert.Equal(3, level.Manager.Lebas_Add);
    }
}
