/*
 * Plays the main menu, the pause menu and the closing film's skip question by their buttons and
 * keys, and checks the scene, the panels and the stored progress that result. Menu and Level each
 * build a simulation over a fresh in-memory store, the one on the main menu and the other inside a
 * level. A confirmed choice usually loads its scene only after about a second, so tests wait 1.1
 * seconds before reading the scene name. Checks made before that show what must still be
 * unchanged.
 */
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;

namespace SilentTail.Levels.Tests;

/// <summary>The main menu and the pause menu, played through their buttons from a given progress.</summary>
public class MenuFlowTests
{
    /// <summary>
    /// Called without arguments it gives an empty store, which is a player's first start.
    /// </summary>
    private static Simulation Menu(params (string Key, int Value)[] progress)
    {
        var store = ProgressStore.InMemory(progress.Select(p => new KeyValuePair<string, int>(p.Key, p.Value)));
        var sim = new Simulation(GameScenes.Registry(), LevelTable.Menu, store);
        sim.Step(2);
        return sim;
    }

    private static void OpenPlayPanel(Simulation sim) => sim.Press("btn_start").Release("btn_start").Step(20);

    [Fact]
    public void New_game_without_progress_starts_at_once()
    {
        // "Lebas" alone does not count as progress, so btn_new starts the game without a question.
        // Its value must outlive the new game, as only "Save" starts over.
        var sim = Menu(("Lebas", 4));
        OpenPlayPanel(sim);
        sim.Tap("btn_new").Seconds(1.1f);
        Assert.Equal("X0_Ulvan", sim.Scene.Name);
        // Progress starts over: arriving in the prologue is all that counts now.
        Assert.Equal(1, sim.Step().Store.Get("Save"));
        Assert.Equal(4, sim.Store.Get("Lebas"));
    }

    [Fact]
    public void New_game_over_progress_asks_first_then_clears_it()
    {
        var sim = Menu(("Save", 9), ("Lebas", 2));
        OpenPlayPanel(sim);
        sim.Tap("btn_new");
        Assert.True(sim.IsActive("Start_new_menu"));
        Assert.False(sim.IsActive("Menu_Start"));
        // Half a second after the yes the old progress must still be stored; it may be given up
        // only when the load comes. The further 0.6 seconds bring the wait to 1.1.
        sim.Tap("btn_new_yes").Seconds(0.5f);
        Assert.Equal(9, sim.Store.Get("Save"));
        sim.Seconds(0.6f);
        Assert.Equal("X0_Ulvan", sim.Scene.Name);
        Assert.Equal(1, sim.Step().Store.Get("Save"));
        Assert.Equal(2, sim.Store.Get("Lebas"));
    }

    [Fact]
    public void Keeping_the_game_goes_back_to_the_play_panel()
    {
        var sim = Menu(("Save", 9));
        OpenPlayPanel(sim);
        sim.Tap("btn_new").Tap("btn_new_no");
        Assert.True(sim.IsActive("Menu_Start"));
        Assert.False(sim.IsActive("Start_new_menu"));
        Assert.Equal(9, sim.Store.Get("Save"));
    }

    /// <summary>
    /// Unlike a bare step, this runs twenty frames after the stroke, so a panel opened by the key
    /// is ready for the next one.
    /// </summary>
    private static void Key(Simulation sim, string key)
    {
        sim.Runtime.Input.KeyDown(key);
        sim.Runtime.Input.KeyUp(key);
        sim.Step(20);
    }

    [Fact]
    public void Enter_pressed_once_too_often_on_the_new_game_question_keeps_the_game()
    {
        var sim = Menu(("Save", 9));
        // The first Enter opens the play panel and N brings up the question. The Enter after that
        // must fall on the answer that keeps the game, so that tapping on by habit costs no
        // progress.
        Key(sim, "Enter");
        Key(sim, "N");
        Assert.True(sim.IsActive("Start_new_menu"));
        Key(sim, "Enter");
        sim.Seconds(1.2f);
        Assert.Equal(LevelTable.Menu, sim.Scene.Name);
        Assert.Equal(9, sim.Store.Get("Save"));
        Assert.True(sim.IsActive("Menu_Start"));
        // Asked for by its key, the new game still comes.
        Key(sim, "N");
        Key(sim, "Y");
        sim.Seconds(1.1f);
        Assert.Equal(LevelTable.FirstLevel, sim.Scene.Name);
    }

    [Fact]
    public void After_the_pause_menu_leads_back_the_first_Enter_on_the_menu_opens_the_play_panel()
    {
        // "4-Street" is level 7, so the Save matches the scene. The last Enter, on the play panel,
        // must therefore continue into the same level that was left.
        var sim = Level("4-Street", 7);
        sim.Back().Step(5);
        Key(sim, "M");
        Key(sim, "Enter");
        sim.Seconds(1.1f);
        Assert.Equal(LevelTable.Menu, sim.Scene.Name);
        Key(sim, "Enter");
        Assert.True(sim.IsActive("Menu_Start"));
        Key(sim, "Enter");
        sim.Seconds(1.1f);
        Assert.Equal("4-Street", sim.Scene.Name);
    }

    [Theory]
    [InlineData(3, "1-Sazman3-3")]
    [InlineData(15, "8-End")]
    [InlineData(1, "X0_Ulvan")]
    public void Continue_loads_the_level_reached(int save, string scene)
    {
        // The level loaded is the one whose number is stored, not the one after it: Save 3 gives
        // the third level's scene.
        var sim = Menu(("Save", save));
        OpenPlayPanel(sim);
        sim.Tap("Edame_btn").Seconds(1.1f);
        Assert.Equal(scene, sim.Scene.Name);
    }

    [Fact]
    public void Without_progress_continue_and_levels_are_locked()
    {
        var sim = Menu();
        OpenPlayPanel(sim);
        Assert.False(sim.IsActive("Edame_btn"));
        Assert.True(sim.IsActive("Edame_Gofl"));
        Assert.True(sim.IsActive("Entekhab_Gofl"));
        // A tap on the locked button must have no effect, which is why the list is checked again
        // and not just the padlocks.
        sim.Tap("btn_levels");
        Assert.False(sim.IsActive("Menu_Levels"));
    }

    [Theory]
    [InlineData("Save", 16)]
    [InlineData("Save", -1)]
    [InlineData("Lebas", 999)]
    public void Progress_the_game_cannot_use_is_said_on_the_menu_and_never_covers_it(string key, int value)
    {
        // The cases lie just outside what the game can use: 16 is one past the last level and -1
        // is below zero, while 999 is no usable "Lebas". Each must bring up the note.
        var sim = Menu((key, value));
        Assert.True(sim.IsActive("ProgressNote"));
        OpenPlayPanel(sim);
        // Two seconds would be enough for a load. The menu must still be there and Fade inactive,
        // since a fade without a scene behind it would leave the screen covered.
        sim.Tap("Edame_btn").Seconds(2f);
        Assert.Equal(LevelTable.Menu, sim.Scene.Name);
        Assert.False(sim.IsActive("Fade"));
        // A new game is still there to start over with.
        sim.Tap("btn_new");
        // Whether the question appears depends on whether the stored value counts as progress, so
        // both ways are accepted. Either one has to end in the first level.
        if (sim.IsActive("Start_new_menu")) sim.Tap("btn_new_yes");
        sim.Seconds(1.1f);
        Assert.Equal(LevelTable.FirstLevel, sim.Scene.Name);
    }

    [Fact]
    public void Usable_progress_shows_no_note()
    {
        var sim = Menu(("Save", 15), ("Lebas", 5));
        Assert.False(sim.IsActive("ProgressNote"));
    }

    [Fact]
    public void Level_select_opens_the_levels_reached()
    {
        var sim = Menu(("Save", 3));
        OpenPlayPanel(sim);
        sim.Tap("btn_levels");
        Assert.True(sim.IsActive("Menu_Levels"));
        Assert.True(sim.IsActive("l3"));
        Assert.False(sim.IsActive("l4"));
        sim.Tap("l2");
        Assert.True(sim.IsActive("i2"));
        // The chosen level opens the second act, and only its ribbon shows.
        Assert.True(sim.IsActive("ban2"));
        Assert.False(sim.IsActive("ban1"));
        sim.Tap("l3");
        // Level 3 belongs to the second act but does not open it, so the act's ribbon has to go
        // when it is chosen.
        Assert.False(sim.IsActive("ban2"));
        // The second tap on l3 already starts it, and btn_play_level asks for the same level
        // again. The two together must still end in one load of that scene.
        sim.Tap("l3").Tap("btn_play_level").Seconds(1.1f);
        Assert.Equal("1-Sazman3-3", sim.Scene.Name);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_wardrobe_button_opens_past_the_sixth_level(int save, bool open)
    {
        var sim = Menu(("Save", save));
        OpenPlayPanel(sim);
        // 5 and 6 are the values on either side of the limit. In the closed case there is nothing
        // to tap, so the test ends there.
        Assert.Equal(open, sim.IsActive("btn_Zelvan"));
        if (!open) return;
        Assert.False(sim.IsActive("Gofl"));
        sim.Tap("btn_Zelvan").Seconds(0.6f);
        Assert.Equal("3-Zelvan", sim.Scene.Name);
    }

    [Fact]
    public void Exit_asks_and_quits()
    {
        var sim = Menu();
        sim.Tap("btn_exit").Step(20);
        Assert.True(sim.IsActive("ExitSide"));
        sim.Tap("btn_exit_no").Step(20);
        Assert.False(sim.IsActive("ExitSide"));
        // The question is opened a second time after a no, which shows that declining does not use
        // it up.
        sim.Tap("btn_exit").Step(20).Tap("btn_exit_yes");
        Assert.True(sim.Runtime.QuitRequested);
    }

    private static Simulation Level(string scene, int save)
    {
        var store = ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Save", save), new("Tekrar", 1) });
        var sim = new Simulation(GameScenes.Registry(), scene, store);
        sim.Step(2);
        return sim;
    }

    [Fact]
    public void Pause_menu_restart_asks_then_reloads_the_level()
    {
        var sim = Level("2-1 Home", 4);
        sim.Seconds(1f).Tap("btn_skip_arrival"); // the flat opens with a film of the climb home
        sim.Press("btn_right").Seconds(1);
        // Read while btn_right is still held, after a second of walking, so it lies clearly to the
        // right of the starting place.
        float moved = sim.Find<Player>().Owner.Position.X;
        sim.Release("btn_right").Tap("btn_pause");
        Assert.True(sim.IsActive("Layer_Asli"));
        sim.Tap("btn_reload");
        Assert.True(sim.IsActive("Layer_Reload"));
        Assert.False(sim.IsActive("Layer_Asli"));
        sim.Tap("Layer_Reload_no");
        Assert.True(sim.IsActive("Layer_Asli"));
        sim.Tap("btn_reload").Tap("Layer_Reload_yes").Seconds(1.1f);
        Assert.Equal("2-1 Home", sim.Scene.Name);
        Assert.Equal(1f, sim.Runtime.TimeScale);
        // The reload plays the arrival film again, so it is skipped again. A position left of the
        // earlier one then shows that the level really started over, which the unchanged scene
        // name cannot.
        sim.Step(3).Seconds(1f).Tap("btn_skip_arrival");
        Assert.True(sim.Find<Player>().Owner.Position.X < moved);
    }

    [Fact]
    public void Pause_menu_goes_back_to_the_menu_and_quits_after_asking()
    {
        var sim = Level("4-Street", 7);
        sim.Back().Tap("btn_exit");
        Assert.True(sim.IsActive("Layer_Exit"));
        sim.Tap("Layer_Exit_no").Tap("btn_mini_exit").Tap("Layer_Mini_Exit_yes").Seconds(1.1f);
        Assert.Equal(LevelTable.Menu, sim.Scene.Name);

        // A new level is needed because the first simulation has gone back to the menu. This half
        // answers yes to the exit question that was declined above.
        sim = Level("4-Street", 7);
        sim.Back().Tap("btn_exit").Tap("Layer_Exit_yes");
        Assert.True(sim.Runtime.QuitRequested);
    }

    [Fact]
    public void The_closing_film_can_be_skipped_after_its_first_second()
    {
        var sim = new Simulation(GameScenes.Registry(), SilentTail.Levels.Scenes.FilmEnd.Name);
        // Only two frames have run, so the tap comes too early and must not open the question. The
        // same tap counts after a further second.
        sim.Step(2).Tap("btn_skip");
        Assert.False(sim.IsActive("SkipConfirm"));
        sim.Seconds(1f).Tap("btn_skip");
        Assert.True(sim.IsActive("SkipConfirm"));
        // Time stands still while the question is open. A no sets it running again, and only then
        // can the yes that follows be tried on a running film.
        Assert.Equal(0f, sim.Runtime.TimeScale);
        sim.Tap("btn_skip_no");
        Assert.Equal(1f, sim.Runtime.TimeScale);
        sim.Tap("btn_skip").Tap("btn_skip_yes").Seconds(1.1f);
        Assert.Equal(LevelTable.Menu, sim.Scene.Name);
    }
}
