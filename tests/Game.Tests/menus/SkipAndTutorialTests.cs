/*
 * Checks the scripts around a level's opening: skipping a cutscene, showing an intro once, the
 * first-run tutorial, a timed tutorial panel and the document viewer. Each part builds its own
 * small scene and then drives it with presses and elapsed time. The intro and first-run parts
 * depend on stored numbers (Run and Tekrar), so they check both what is shown and what is written
 * back. The timed panel is followed through the game manager's state, which stays InCutsean while
 * the panel holds the hero.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class SkipAndTutorialTests
{
    // ---- skipping a cutscene scene ----

    /// <summary>A cutscene scene with the skip button; the loader behind it goes to "next".</summary>
    private static Simulation CutsceneScene()
    {
        var sim = MenuScenes.Run(s =>
        {
            var skiper = s.Create("skiper").Add(new Skiper());
            skiper.Btn = s.Ui("confirm", false);
            // The loader waits hidden. LoadLevelfast loads at its start, so merely showing this
            // object is enough to change the scene.
            skiper.Level_looder = s.Ui("loader", false);
            skiper.Level_looder.Add(new LoadLevelfast { Namelevel = "next" });
            s.Button("skip", skiper, nameof(Skiper.Touch_it));
            // The two answers are children of the confirmation and so appear and go with it.
            s.Button("yes", skiper, nameof(Skiper.Raad_kon), skiper.Btn);
            s.Button("no", skiper, nameof(Skiper.Back_No_Rad), skiper.Btn);
        });
        return sim;
    }

    [Fact]
    public void Skip_does_nothing_in_the_first_second()
    {
        var sim = CutsceneScene();
        // Half a second is inside the first second, in which the press must not open the
        // confirmation or stop time.
        sim.Seconds(0.5f).Click("skip");
        Assert.False(sim.IsActive("confirm"));
        Assert.Equal(1f, sim.Runtime.TimeScale);
        Assert.False(sim.Find<Skiper>().Mishe);
    }

    [Fact]
    public void Skip_confirmation_freezes_the_scene_while_it_shows()
    {
        var sim = CutsceneScene();
        // Just past the first second, so the same press now counts.
        sim.Seconds(1.05f).Press("skip");
        Assert.True(sim.IsActive("confirm"));
        Assert.Equal(0f, sim.Runtime.TimeScale);
        // Something else (a slow-motion driver) unfreezing is overruled on the next frame.
        sim.Runtime.TimeScale = 1f;
        // The volume is raised along with the time scale, because the freeze has to win back both
        // in the next step.
        sim.Runtime.MasterVolume = 1f;
        sim.Step();
        Assert.Equal(0f, sim.Runtime.TimeScale);
        Assert.Equal(0f, sim.Runtime.MasterVolume);
    }

    [Theory]
    [InlineData("yes", "next")]
    [InlineData("no", MenuScenes.Start)]
    public void Skip_answer_unfreezes_and_yes_hands_over_to_the_loader(string answer, string scene)
    {
        var sim = CutsceneScene();
        // Half a second goes by with the confirmation open, so the answer has to undo a freeze
        // that has been held for many frames.
        sim.Seconds(1.05f).Click("skip").Seconds(0.5f);
        var confirm = sim.Object("confirm");
        sim.Press(answer);
        Assert.False(confirm.ActiveSelf);
        Assert.Equal(1f, sim.Runtime.TimeScale);
        Assert.Equal(1f, sim.Runtime.MasterVolume);
        // Gives the loader time to start and the load to happen. For "no" the same two steps show
        // that nothing loads.
        sim.Step(2);
        Assert.Equal(scene, sim.Scene.Name);
        // Checked again after the steps, since a freeze still renewed each frame would have
        // brought the scale back to 0.
        Assert.Equal(1f, sim.Runtime.TimeScale);
    }

    // ---- the intro animation flag ----

    [Theory]
    [InlineData(null, false, true, 1)]
    [InlineData(0, false, true, 1)]
    [InlineData(1, true, false, 1)]
    [InlineData(3, true, false, 3)]
    [InlineData(-1, true, true, -1)]
    [InlineData(-1, false, false, -1)]
    public void Intro_animation_shows_once_per_visit(int? run, bool shownAtStart, bool shown, int runAfter)
    {
        // Missing or 0 shows the intro and writes 1; 1 or 3 hides it and leaves the number alone.
        // A value of -1 changes neither, which is why it is tried from both starting states.
        SceneObject intro = null!;
        var sim = Simulation.Of(s =>
        {
            intro = s.Ui("intro", shownAtStart);
            s.Create("anim_skip").Add(new Anim_Skip { All_Anim = intro });
        }, MenuScenes.Stored("Run", run));
        // Read without a step, so the decision has to fall while the scene is being started.
        Assert.Equal(shown, intro.ActiveSelf);
        Assert.Equal(runAfter, sim.Store.Get("Run"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Restarting_a_level_shows_the_intro_again_unless_its_manager_keeps_the_flag(bool keepFlag, bool shownAgain)
    {
        var registry = new SceneRegistry().Add("level", s =>
        {
            // Despite its name, true is the setting that keeps the stored flag over a restart.
            s.GameManager().Delet_Anim_Skip = keepFlag;
            // The intro starts hidden on both visits, so it is visible only if Anim_Skip turned it
            // on.
            s.Create("anim_skip").Add(new Anim_Skip { All_Anim = s.Ui("intro", false) });
        });
        var sim = new Simulation(registry, "level");
        Assert.True(sim.IsActive("intro"));
        sim.Step();
        // The first visit has set Run to 1. With keepFlag false the manager clears it on the way,
        // so the second visit counts as a first one; with true the 1 remains and the intro stays
        // hidden.
        sim.Runtime.LoadScene("level");
        sim.Step();
        Assert.Equal(shownAgain, sim.IsActive("intro"));
    }

    // ---- the first-run tutorial ----

    [Theory]
    [InlineData(null, true, false, false, true, 1)]
    [InlineData(0, true, false, false, true, 1)]
    [InlineData(1, false, true, true, false, 1)]
    [InlineData(2, false, true, false, true, 2)]
    [InlineData(2, true, false, true, false, 2)]
    public void Tutorial_shows_on_the_first_start_only(int? stored, bool comingAtStart, bool tutorialAtStart, bool coming, bool tutorial, int storedAfter)
    {
        // Missing or 0 shows the tutorial, hides caming and writes 1; a stored 1 does the reverse.
        // A stored 2 leaves the objects as they were, so it is run from two opposite starting
        // states.
        SceneObject caming = null!, panel = null!, figure = null!;
        var sim = Simulation.Of(s =>
        {
            caming = s.Ui("caming", comingAtStart);
            panel = s.Ui("tutorial", tutorialAtStart);
            figure = s.Ui("figure", tutorialAtStart);
            s.Create("tekrar").Add(new Tekrar { Caming = caming, Amoz = panel, Adamak = figure });
        }, MenuScenes.Stored("Tekrar", stored));
        // On a first start the store already holds 1 when this step runs, yet the tutorial must
        // stay: the number decides at the start and not again in each frame.
        sim.Step();
        Assert.Equal(coming, caming.ActiveSelf);
        Assert.Equal(tutorial, panel.ActiveSelf);
        Assert.Equal(tutorial, figure.ActiveSelf);
        Assert.Equal(storedAfter, sim.Store.Get("Tekrar"));
        Assert.Equal(storedAfter, sim.Find<Tekrar>().Tek);
    }

    /// <summary>A level whose tutorial panel stays for two seconds, with a close button on it.</summary>
    private static (Simulation Sim, GameManager Manager, SceneObject Anatomi) Tutorial(float time = 2f)
    {
        GameManager gm = null!;
        SceneObject anatomi = null!;
        var sim = Simulation.Of(s =>
        {
            gm = s.GameManager();
            anatomi = s.Ui("anatomi", true);
            var panel = s.Ui("tutorial", true);
            // Amoz sits on the panel itself, while self is a child view; the close button is a
            // child of the panel too.
            var amoz = panel.Add(new Amoz { Time = time, Anatomi = anatomi });
            amoz.self = s.Ui("tutorial_view", true, panel);
            s.Button("close", amoz, nameof(Amoz.end_it), panel);
        });
        return (sim, gm, anatomi);
    }

    [Fact]
    public void Tutorial_holds_the_hero_for_its_time_then_gives_control_back_and_goes()
    {
        var (sim, gm, anatomi) = Tutorial();
        // The hero is held from the scene's start, before the first step.
        Assert.Equal(GameState.InCutsean, gm.VazBazi);
        // The checks at 1.95 and 2.05 seconds bracket the two-second time.
        sim.Seconds(1.95f);
        Assert.Equal(GameState.InCutsean, gm.VazBazi);
        Assert.NotNull(sim.Scene.FindObject("tutorial"));
        sim.Seconds(0.1f);
        Assert.Equal(GameState.InGame, gm.VazBazi);
        // The panel is taken out of the scene altogether, whereas anatomi is just switched off.
        Assert.Null(sim.Scene.FindObject("tutorial"));
        Assert.False(anatomi.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_without_a_time_stays_until_the_player_closes_it()
    {
        // A time of 0 means no time limit, not an end at once; a full minute must pass without the
        // panel closing.
        var (sim, gm, anatomi) = Tutorial(time: 0f);
        sim.Seconds(60f);
        Assert.Equal(GameState.InCutsean, gm.VazBazi);
        Assert.NotNull(sim.Scene.FindObject("tutorial"));
        Assert.True(anatomi.ActiveSelf);
        sim.Press("close");
        Assert.Equal(GameState.InGame, gm.VazBazi);
        Assert.Null(sim.Scene.FindObject("tutorial"));
    }

    [Fact]
    public void Closing_the_tutorial_gives_control_back_at_once_and_ends_its_wait()
    {
        var (sim, gm, anatomi) = Tutorial();
        // Fetched before the press, because the panel above it can no longer be found in the scene
        // afterwards.
        var view = sim.Object("tutorial_view");
        sim.Seconds(0.5f).Press("close");
        Assert.Equal(GameState.InGame, gm.VazBazi);
        Assert.False(view.ActiveSelf);
        Assert.Null(sim.Scene.FindObject("tutorial"));
        Assert.False(anatomi.ActiveSelf);
        // A later holder of the screen is not released by the tutorial's ended wait.
        gm.GetState(GameState.InCutsean);
        // Brings the total to 2.5 seconds, past the point where the two-second wait would have
        // ended, so a wait still running would have set the state back to InGame.
        sim.Seconds(2f);
        Assert.Equal(GameState.InCutsean, gm.VazBazi);
    }

    // ---- the document viewer ----

    [Fact]
    public void Document_view_opens_afresh_and_closes()
    {
        SoundSource page = null!;
        var sim = Simulation.Of(s =>
        {
            // The page turn plays each time the view is shown, so its play count counts the showings.
            page = s.Sound("folder", active: false);
            var file = s.Create("file").Add(new File { Poshe = page.Owner });
            s.Button("open", file, nameof(File.Click));
            s.Button("back", file, nameof(File.Back));
        });
        sim.Click("open");
        Assert.True(page.Owner.ActiveSelf);
        Assert.Equal(1, page.PlayCount);
        // Opening while the view is already open must show it afresh: the count goes from 1 to 2,
        // where simply leaving it shown would keep it at 1.
        sim.Click("open");
        Assert.Equal(2, page.PlayCount);
        sim.Click("back");
        Assert.False(page.Owner.ActiveSelf);
    }
}
