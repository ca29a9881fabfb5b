/*
 * Checks the prompts in two ways. The theories run recorded level plays and random plays with a
 * PromptWatch looking after each frame, once for keys and once with the pad in use, and pass when
 * the watch has gathered no lines. The facts build or open one scene, then compare the help words
 * or the findings of PromptCheck.Look with known answers, which shows that the check can find
 * faults at all.
 */
using SilentTail.Engine;

namespace SilentTail.Levels.Tests;

/// <summary>
/// Every prompt true: over every level's play and under a random player, no shown button names a
/// key that does not press it, and no two shown buttons answer one key.
/// </summary>
public class PromptCheckTests
{
    /// <summary>
    /// The levels come from the keys of the play table, so the lookup by level in the theories
    /// finds an entry.
    /// </summary>
    public static TheoryData<int> Levels() => new(LevelPlays.Plays.Keys);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_key_shown_in_a_level_play_presses_its_button(int level)
    {
        var watch = new PromptWatch();
        var play = LevelRecording.Start(level);
        // The watch is hooked on before the play starts, since it sees only the frames stepped
        // after that.
        play.Sim.AfterStep = watch.Look;
        LevelPlays.Plays[level](play.Sim);
        Assert.True(watch.Lines.Count == 0, string.Join("\n", watch.Lines));
    }

    public static TheoryData<string> Scenes() => new(GameScenes.Registry().Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_key_shown_under_random_play_presses_its_button(string scene)
    {
        var watch = new PromptWatch();
        // The seed also picks the saved progress, so two seeds can meet different states of a
        // scene. Both share one watch, and a failure lists the lines of both.
        for (int seed = 1; seed <= 2; seed++) new RandomPlay(scene, seed, watch.Look).Play(4);
        Assert.True(watch.Lines.Count == 0, string.Join("\n", watch.Lines));
    }

    /// <summary>The same plays with a pad as the last thing used: every button a key presses shows the pad's button that presses it.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_button_shown_in_a_level_play_shows_a_pad_button_that_presses_it(int level)
    {
        var watch = new PromptWatch();
        var play = LevelRecording.Start(level);
        play.Sim.Runtime.Input.PadInUse = true;
        play.Sim.AfterStep = watch.Look;
        LevelPlays.Plays[level](play.Sim);
        Assert.True(watch.Lines.Count == 0, string.Join("\n", watch.Lines));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_button_shown_under_random_play_shows_a_pad_button_that_presses_it(string scene)
    {
        var watch = new PromptWatch();
        // The flag is set in the callback because RandomPlay starts a new Simulation after a quit,
        // and a flag set once from outside would not reach that one.
        new RandomPlay(scene, 3, r => { r.Input.PadInUse = true; watch.Look(r); }).Play(4);
        Assert.True(watch.Lines.Count == 0, string.Join("\n", watch.Lines));
    }

    [Fact]
    public void The_help_words_speak_of_the_pad_while_it_is_in_use_and_of_the_keys_again_after()
    {
        var sim = new Simulation(GameScenes.Registry(), SilentTail.Game.LevelTable.FirstLevel);
        sim.Step(2);
        // The pause and the How-to-play panel open (their words are written while they show).
        sim.Object("Amoz").SetActive(true);
        sim.Object("Stop_menu").SetActive(true);
        sim.Step();
        // Both words are read afresh at each call. A step must come between changing PadInUse and
        // reading them, because the text is written as the scene runs.
        string Pause() => sim.Object("PauseHint").Get<TextElement>()!.Text;
        string Help() => sim.Object("AmozText").Get<TextElement>()!.Text;
        Assert.Equal("Esc resumes", Pause());
        Assert.Contains("Esc pauses", Help());

        sim.Runtime.Input.PadInUse = true;
        sim.Step();
        Assert.Equal("B resumes", Pause());
        Assert.Contains("Start pauses", Help());
        Assert.DoesNotContain("Esc", Help());
        Assert.DoesNotContain("Space", Help());

        sim.Runtime.Input.PadInUse = false;
        sim.Step();
        Assert.Equal("Esc resumes", Pause());
    }

    /// <summary>
    /// A press target that does nothing: the check asks which button a key reaches, not what the
    /// press then does.
    /// </summary>
    private sealed class Nothing : Script
    {
        public void Go() { }
    }

    [Fact]
    public void The_check_finds_a_key_that_presses_nothing_a_key_that_presses_another_and_a_shared_key()
    {
        var sim = Simulation.Of(s =>
        {
            var t = s.Create("T").Add<Nothing>();
            Button Make(string name, float x, string[] keys, string? hint)
            {
                var o = s.CreateUi(name);
                o.Position = new System.Numerics.Vector3(x, 100, 0);
                return o.Add(new Button { Keys = keys, KeyHint = hint }).OnPress(t, nameof(Nothing.Go));
            }
            // btn_liar shows C but listens to F, so C reaches no button. btn_one and btn_two both
            // listen to G and the press goes to btn_two, so this one pair gives two findings: a
            // dead key for btn_one and a shared key for both.
            Make("btn_liar", 100, new[] { "F" }, "C");
            Make("btn_one", 300, new[] { "G" }, "G");
            Make("btn_two", 500, new[] { "G" }, "G");
            Make("btn_fine", 700, new[] { "K" }, "K");
        });
        var found = PromptCheck.Look(sim.Scene).Select(f => $"{f.Kind}: {f.Names}").ToList();
        Assert.Contains($"{PromptCheck.DeadKey}: btn_liar, key C presses nothing", found);
        Assert.Contains($"{PromptCheck.DeadKey}: btn_one, key G presses btn_two", found);
        Assert.Contains($"{PromptCheck.SharedKey}: btn_one (G), btn_two (G)", found);
        // The honest button must stay out of the findings, or a check that reported every button
        // would pass too.
        Assert.DoesNotContain(found, f => f.Contains("btn_fine"));
    }

    [Fact]
    public void With_a_pad_the_check_finds_a_play_button_no_pad_button_presses()
    {
        var sim = Simulation.Of(s =>
        {
            var t = s.Create("T").Add<Nothing>();
            // In play (the walk button is in reach), not a menu the ring goes round.
            s.CreateUi("btn_right").Add(new Button { Keys = new[] { "Right" }, Action = "walk right" }).OnPress(t, nameof(Nothing.Go));
            // Six play buttons besides the action on offer: the pad has five spare buttons for them.
            string[] keys = { "F", "G", "H", "J", "K", "L" };
            // The pad's buttons run out in the order made here: F, G, H, J and K take the five
            // spare ones, and L is left with none.
            for (int i = 0; i < keys.Length; i++)
            {
                var o = s.CreateUi("btn_" + keys[i]);
                o.Position = new System.Numerics.Vector3(100 + 150 * i, 600, 0);
                o.Add(new Button { Keys = new[] { keys[i] }, KeyHint = keys[i] }).OnPress(t, nameof(Nothing.Go));
            }
        });
        sim.Runtime.Input.PadInUse = true;
        var found = PromptCheck.Look(sim.Scene).Where(f => f.Kind == PromptCheck.DeadPad).Select(f => f.Names).ToList();
        // Comparing the whole list also proves that the walk button and the first five are not
        // reported.
        Assert.Equal(new[] { "btn_L, no pad button presses it" }, found);
        // The same scene without the pad has no such finding, so the pad rule applies only while
        // PadInUse is set.
        sim.Runtime.Input.PadInUse = false;
        Assert.DoesNotContain(PromptCheck.Look(sim.Scene), f => f.Kind == PromptCheck.DeadPad);
    }
}
