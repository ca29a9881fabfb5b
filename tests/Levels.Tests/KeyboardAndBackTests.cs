/*
 * Drives simulated scenes by keys, Back and button taps, then checks which panels are active,
 * whether play is paused and which button holds the focus ring. Scene builds a simulation over an
 * in-memory store and runs two frames before handing it over; Key then sends one short press.
 * Results are read back from GameManager.VazBazi, IsActive and Input.Focused, where a wrong Back
 * or arrow would show. Panels that open from the menu's home screen are mostly given twenty frames
 * before they are checked, while pause layers are read straight after the tap. AssertAllReachable
 * serves menu and pause screens alike.
 */
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>
/// What a desktop player does with the keyboard and a gamepad: holding a key through a pause,
/// Back closing what is open before it pauses, and every menu worked by arrows and Enter.
/// </summary>
public class KeyboardAndBackTests
{
    /// <summary>
    /// Starts straight in the given scene with "Save" at the wanted progress and "Tekrar" at 1.
    /// Each call makes its own store, so nothing a test stores can reach another test.
    /// </summary>
    private static Simulation Scene(string scene, int save = 4)
    {
        var store = ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Save", save), new("Tekrar", 1) });
        var sim = new Simulation(GameScenes.Registry(), scene, store);
        sim.Step(2);
        return sim;
    }

    /// <summary>
    /// Press and release both come before the single step, so the game has one frame to react to a
    /// complete key stroke. Whatever takes longer, such as a panel opening, needs further steps
    /// from the caller.
    /// </summary>
    private static void Key(Simulation sim, string key)
    {
        sim.Runtime.Input.KeyDown(key);
        sim.Runtime.Input.KeyUp(key);
        sim.Step();
    }

    private static float HeroX(Simulation sim) => sim.Find<Player>().Owner.Position.X;

    [Fact]
    public void Letting_go_of_a_key_held_through_a_pause_stops_the_hero()
    {
        var sim = Scene(Sandbox.Name);
        // The key goes down before the pause and comes up only after the resume, so the hero must
        // still notice the release even though a pause lay in between.
        sim.Runtime.Input.KeyDown("D");
        sim.Seconds(0.5f).Back();
        Assert.Equal(GameState.StopGame, sim.Find<GameManager>().VazBazi);
        sim.Back();
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);
        sim.Runtime.Input.KeyUp("D");
        // Two frames let the release take effect before the position is sampled. The comparison a
        // second later has no tolerance, so even a slight drift fails the test.
        sim.Step(2);
        float x = HeroX(sim);
        sim.Seconds(1f);
        Assert.Equal(x, HeroX(sim));
        Assert.False(sim.Find<Player>().Move);
    }

    [Fact]
    public void Losing_the_window_focus_lets_go_and_pauses_play_until_the_player_resumes_and_does_nothing_in_the_menu()
    {
        var sim = Scene(Sandbox.Name);
        sim.Runtime.Input.KeyDown("D");
        sim.Seconds(0.3f);
        // What the host does when the window loses focus.
        sim.Runtime.Input.ReleaseAll();
        sim.Runtime.Input.PressAction(Kit.Controls.Pause);
        // Two seconds are far longer than the pause needs, so this also shows that play does not
        // resume by itself, and that the released key no longer moves the hero.
        sim.Seconds(2f);
        Assert.Equal(GameState.StopGame, sim.Find<GameManager>().VazBazi);
        Assert.False(sim.Find<Player>().Move);
        sim.Back();
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);

        // The same pause action on the main menu has no play to stop. It must log no message and
        // leave the home screen up.
        var menu = Scene(LevelTable.Menu);
        menu.Runtime.Input.PressAction(Kit.Controls.Pause);
        menu.Step();
        Assert.Empty(menu.Messages);
        Assert.True(menu.IsActive("HomeTabs"));
    }

    [Theory]
    [InlineData("btn_reload", "Layer_Reload_yes", Sandbox.Name)]
    [InlineData("btn_mini_exit", "Layer_Mini_Exit_yes", LevelTable.Menu)]
    public void Back_during_the_wait_of_a_confirmed_load_changes_nothing_and_the_load_completes(string ask, string yes, string lands)
    {
        var sim = Scene(Sandbox.Name);
        // The scene object is kept rather than its name, because a restart lands on a scene with
        // the same name. Only a different object shows that the load has happened.
        var before = sim.Scene;
        // The first Back opens the pause menu. The three after the yes fall into the wait before
        // the load, where each could otherwise close a layer, resume play or cancel the load.
        sim.Back().Tap(ask).Tap(yes).Back().Back().Back();
        Assert.True(sim.RunUntil(() => sim.Scene != before, 2f), "the load never came");
        Assert.Equal(lands, sim.Scene.Name);
        Assert.Equal(1f, sim.Runtime.TimeScale);
    }

    [Fact]
    public void Back_in_a_pause_confirmation_goes_back_to_the_pause_menu_and_then_resumes()
    {
        var sim = Scene(Sandbox.Name);
        // The two Backs do different things: the first opens the pause from play, the second
        // answers the restart question with a no and uncovers Layer_Asli again.
        sim.Back().Tap("btn_reload").Back();
        Assert.True(sim.IsActive("Layer_Asli"));
        Assert.False(sim.IsActive("Layer_Reload"));
        sim.Back();
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);
    }

    [Fact]
    public void Back_closes_the_case_file_before_it_pauses_and_resumes_a_pause_opened_over_it()
    {
        var sim = Scene(Ulvan.Name, save: 1);
        // The skip button is not there from the first frame, so the test waits up to three seconds
        // for it. The case file is tapped only once the intro has been skipped.
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_skip_intro"), 3f));
        sim.Tap("btn_skip_intro").Step(2);
        sim.Tap("btn_file");
        Assert.True(sim.IsActive("Poshe"));
        sim.Back();
        Assert.False(sim.IsActive("Poshe"));
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);

        // Here the file is open first and the pause lies on top. Back must take the top layer, so
        // play resumes while the file stays open; a second Back would be needed to close it.
        sim.Tap("btn_file").Tap("btn_pause");
        Assert.Equal(GameState.StopGame, sim.Find<GameManager>().VazBazi);
        sim.Back();
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);
        Assert.True(sim.IsActive("Poshe"));
    }

    /// <summary>The roof's terminal and the home's folder, opened as their buttons open them: Back closes them as Close does, and play goes on.</summary>
    [Theory]
    [InlineData(Roof.Name, 1, "DataScreen")]
    [InlineData(Home.Name, 3, "Poshe")]
    public void Back_closes_a_reading_panel_as_its_Close_does_without_pausing(string scene, int save, string panel)
    {
        var sim = Scene(scene, save);
        var game = sim.Find<GameManager>();
        // Both scenes may take a while before play begins, so the state is polled for up to 20
        // seconds. Opening the panel earlier would leave the later InGame check without meaning.
        Assert.True(sim.RunUntil(() => game.VazBazi == GameState.InGame, 20f), "play never started");
        // The component's own method is called instead of tapping, so the hero need not walk to
        // the terminal or folder first. File is written with its namespace because System.IO has a
        // type of the same name.
        if (scene == Roof.Name) sim.Find<Data_base>().Data_toch();
        else sim.Object("Folder").Get<SilentTail.Game.File>()!.Click();
        sim.Step();
        Assert.True(sim.IsActive(panel));
        sim.Back();
        Assert.False(sim.IsActive(panel), "Back left the panel open");
        Assert.Equal(GameState.InGame, game.VazBazi);
        Assert.True(sim.IsActive("Controls"), "the walk buttons did not come back");
    }

    [Theory]
    [InlineData("btn_start", "Menu_Start")]
    [InlineData("btn_about", "AboutSide")]
    [InlineData("btn_credits", "CreditsSide")]
    [InlineData("btn_exit", "ExitSide")]
    public void Back_closes_each_menu_panel(string open, string panel)
    {
        var sim = Scene(LevelTable.Menu);
        // Twenty frames pass after opening and again after Back, so the panel is checked once its
        // change is over and not halfway through it.
        sim.Tap(open).Step(20);
        Assert.True(sim.IsActive(panel));
        sim.Back().Step(20);
        Assert.False(sim.IsActive(panel));
        Assert.True(sim.IsActive("HomeTabs"));
        // This matters most for the btn_exit row: Back on the exit question has to count as a no
        // and must not quit the game.
        Assert.False(sim.Runtime.QuitRequested);
    }

    [Fact]
    public void Back_closes_the_level_list_and_the_new_game_question_into_the_play_panel()
    {
        // Progress is needed on both paths: without it the level list stays locked and btn_new
        // starts a game at once instead of asking.
        var sim = Scene(LevelTable.Menu, save: 5);
        sim.Tap("btn_start").Step(20).Tap("btn_levels");
        Assert.True(sim.IsActive("Menu_Levels"));
        sim.Back();
        Assert.True(sim.IsActive("Menu_Start"));
        Assert.False(sim.IsActive("Menu_Levels"));
        sim.Tap("btn_new");
        Assert.True(sim.IsActive("Start_new_menu"));
        sim.Back();
        Assert.True(sim.IsActive("Menu_Start"));
        // The stored value is still 5, so leaving the question by Back counted as keeping the
        // game.
        Assert.Equal(5, sim.Store.Get("Save"));
    }

    [Fact]
    public void Leaving_the_level_list_puts_the_menu_picture_back_alone()
    {
        var sim = Scene(LevelTable.Menu, save: 5);
        // Choosing a tile swaps the menu picture Axha for Level_Ax_Selected. Both are checked
        // before and after leaving, since showing both or neither would be wrong too.
        sim.Tap("btn_start").Step(20).Tap("btn_levels").Tap("l3");
        Assert.True(sim.IsActive("Level_Ax_Selected"));
        Assert.False(sim.IsActive("Axha"));
        sim.Tap("btn_levels_back");
        Assert.False(sim.IsActive("Level_Ax_Selected"));
        Assert.True(sim.IsActive("Axha"));
    }

    [Theory]
    [InlineData(0, "btn_new")]
    [InlineData(1, "Edame_btn")]
    [InlineData(3, "Edame_btn")]
    public void The_play_panel_starts_on_Continue_when_there_is_progress(int save, string first)
    {
        var sim = Scene(LevelTable.Menu, save: save);
        // Enter works here without moving the ring first, because the menu opens with it on
        // btn_start. With Save 0 the ring must then land on btn_new, and with 1 or 3 on Edame_btn,
        // the button that continues the game.
        Key(sim, "Enter");
        sim.Step(20);
        Assert.Equal(first, sim.Runtime.Input.Focused?.Owner.Name);
        // Back out and in again: the ring comes back to the same start.
        sim.Back().Step(20);
        Key(sim, "Enter");
        sim.Step(20);
        Assert.Equal(first, sim.Runtime.Input.Focused?.Owner.Name);
    }

    [Fact]
    public void The_menu_is_played_by_arrows_and_Enter_alone()
    {
        var sim = Scene(LevelTable.Menu, save: 3);
        Assert.Equal("btn_start", sim.Runtime.Input.Focused?.Owner.Name);
        Key(sim, "Enter");
        sim.Step(20);
        Assert.True(sim.IsActive("Menu_Start"));
        // New game, continue, levels: with progress the ring starts on Continue; down once, then choose level 3 on the list.
        Assert.Equal("Edame_btn", sim.Runtime.Input.Focused?.Owner.Name);
        Key(sim, "Down");
        Assert.Equal("btn_levels", sim.Runtime.Input.Focused?.Owner.Name);
        Key(sim, "Enter");
        Assert.True(sim.IsActive("Menu_Levels"));
        // The list opens on level 3, the furthest reached; left onto the second, Enter chooses it.
        Assert.Equal("l3", sim.Runtime.Input.Focused?.Owner.Name);
        Key(sim, "Left");
        Assert.Equal("l2", sim.Runtime.Input.Focused?.Owner.Name);
        Key(sim, "Enter");
        // Key runs a single frame, so the choice is read while the menu is still loaded, before
        // any load that Enter sets off can replace the scene.
        Assert.Equal(2, sim.Find<Select_level>().Add_Go_Level);
    }

    /// <summary>Every button in reach on the screen as it is can be got to from the first by the four arrows.</summary>
    private static void AssertAllReachable(Simulation sim, string screen)
    {
        var input = sim.Runtime.Input;
        // The list is taken once, before the first arrow press, so it holds the buttons of the
        // screen as the caller left it.
        var all = InputState.ButtonsInReach(sim.Scene);
        Assert.NotNull(input.Focused);
        // Buttons are compared by identity, so two that might count as equal are still visited
        // separately.
        var seen = new HashSet<Button>(ReferenceEqualityComparer.Instance) { input.Focused! };
        var todo = new Queue<Button>(seen);
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var dir in new[] { "Up", "Down", "Left", "Right" })
            {
                // The ring is put back on the starting button before each arrow. Otherwise Down
                // would be tried from wherever Up had led, and links would be credited to the
                // wrong button.
                input.Focused = from;
                sim.Runtime.Input.KeyDown(dir);
                sim.Runtime.Input.KeyUp(dir);
                sim.Step();
                // Add returns false for a button already seen, so each one is queued at most once
                // and the search ends even though arrows lead back and forth.
                if (input.Focused is { } to && seen.Add(to)) todo.Enqueue(to);
            }
        }
        var missed = all.Where(b => !seen.Contains(b)).Select(b => b.Owner.Name).ToList();
        Assert.True(missed.Count == 0, $"{screen}: not reachable by arrows: {string.Join(", ", missed)}");
    }

    [Fact]
    public void Every_button_of_every_menu_screen_is_reachable_by_arrows()
    {
        var sim = Scene(LevelTable.Menu, save: 15);
        AssertAllReachable(sim, "home");
        foreach (var (open, name) in new[] { ("btn_about", "story"), ("btn_credits", "credits"), ("btn_exit", "exit") })
        {
            sim.Tap(open).Step(20);
            AssertAllReachable(sim, name);
            sim.Back().Step(20);
        }
        sim.Tap("btn_start").Step(20);
        AssertAllReachable(sim, "play panel");
        sim.Tap("btn_levels");
        AssertAllReachable(sim, "level list");
        sim.Back().Tap("btn_new");
        AssertAllReachable(sim, "new game question");
        // Two Backs are needed to get home: the first leaves the new game question for the play
        // panel, the second closes that panel. The settings are opened from there.
        sim.Back().Back().Step(20).Tap("btn_settings");
        AssertAllReachable(sim, "settings");

        var level = Scene(Sandbox.Name);
        // During play no button holds the ring. It has to appear with the pause menu, because
        // AssertAllReachable fails at once without a focused button to start from.
        Assert.Null(level.Runtime.Input.Focused);
        level.Back();
        AssertAllReachable(level, "pause");
        level.Tap("btn_reload");
        AssertAllReachable(level, "restart question");
        level.Back().Tap("btn_settings");
        AssertAllReachable(level, "settings over the pause");
    }

    /// <summary>Along a row first: Right from a row's minus is its plus, Left from the plus its minus; Down keeps the column.</summary>
    [Theory]
    [InlineData("btn_music_down", "Right", "btn_music_up")]
    [InlineData("btn_effects_down", "Right", "btn_effects_up")]
    [InlineData("btn_textsize_down", "Right", "btn_textsize_up")]
    [InlineData("btn_textsize_up", "Left", "btn_textsize_down")]
    [InlineData("btn_effects_up", "Left", "btn_effects_down")]
    [InlineData("btn_music_down", "Down", "btn_effects_down")]
    [InlineData("btn_music_up", "Down", "btn_effects_up")]
    [InlineData("btn_settings_key1", "Right", "btn_settings_key2")]
    [InlineData("btn_settings_reset", "Right", "btn_settings_back")]
    public void In_the_settings_the_arrows_move_along_a_row_before_they_change_rows(string from, string key, string to)
    {
        var sim = Scene(LevelTable.Menu);
        sim.Tap("btn_settings");
        var input = sim.Runtime.Input;
        // The ring is set directly, so each case tests exactly one arrow press and does not depend
        // on the path to the starting button.
        input.Focused = sim.Object(from).Get<Button>();
        Key(sim, key);
        Assert.Equal(to, input.Focused?.Owner.Name);
    }
}
