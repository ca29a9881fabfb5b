/*
 * Checks the menu scripts by building small scenes in code, pressing buttons by name and reading
 * back which objects show, how often sounds played, what the store holds and which scene is
 * current. Tests of the start panel, the level list and the new-game dialog go through Build,
 * which wires Levels_Screen and Menu_Starter to one store and returns a Menu around the running
 * simulation. The side-panel, progress-mirror and link tests set up scenes of their own. Objects
 * are looked up by the names given while building, so a name changed there must change in the
 * assertions too.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class MainMenuTests
{
    /// <summary>The menu's main panel with its confirmation dialog, as the menu scene lays them out.</summary>
    private sealed class Menu
    {
        /// <summary>
        /// These fields are null only until Build has filled them; Screen, StarterCover and the
        /// sounds are set inside the scene callback, Sim from the value that Run returns.
        /// </summary>
        public Simulation Sim = null!;
        public Levels_Screen Screen = null!;
        public SceneObject StarterCover = null!;
        /// <summary>
        /// The scripts are handed the sounds' owner objects, while the tests keep the sources
        /// themselves, because the play count is read from the source.
        /// </summary>
        public SoundSource Click = null!, Back = null!, DialogBack = null!;

        public SceneObject this[string name] => Sim.Object(name);
        public bool Shown(string name) => Sim.Object(name).ActiveSelf;
    }

    /// <summary>Builds the menu; the lock objects start in the opposite of the state <paramref name="lockedLook"/> names.</summary>
    private static Menu Build(ProgressStore store, bool lockedLook = false)
    {
        var m = new Menu();
        // The callback fills the same Menu instance that Build returns, so the tests hold the very
        // objects that the scripts switch.
        m.Sim = MenuScenes.Run(s =>
        {
            var ls = m.Screen = s.Create("menu").Add(new Levels_Screen());
            // This cover belongs to Levels_Screen. The dialog has a separate one, starter_cover,
            // so a test can tell which of the two scripts started the scene change.
            ls.Iner_Go = s.Ui("cover", false);
            // With lockedLook true the three captions start hidden and the two Gofl objects start
            // shown; with false it is the other way round.
            ls.Edame_btn = s.Ui("Edame_btn", !lockedLook);
            ls.Ax_Selected = s.Ui("Ax_Selected", true);
            ls.Edame = s.Ui("Edame", !lockedLook);
            ls.Edame_Gofl = s.Ui("Edame_Gofl", lockedLook);
            ls.Entekhab = s.Ui("Entekhab", !lockedLook);
            ls.Entekhab_Gofl = s.Ui("Entekhab_Gofl", lockedLook);
            ls.Level_Auto_Ax = s.Ui("Level_Auto_Ax", true);
            ls.Level_Ax_Selected = s.Ui("Level_Ax_Selected", false);
            ls.Start_new_menu = s.Ui("Start_new_menu", false);
            // All fifteen level buttons start hidden, so one that shows later was opened by the
            // script. Level n sits at index n - 1.
            var levels = new SceneObject[15];
            for (int n = 1; n <= 15; n++) levels[n - 1] = s.Ui("l" + n, false);
            (ls.l1, ls.l2, ls.l3, ls.l4, ls.l5) = (levels[0], levels[1], levels[2], levels[3], levels[4]);
            (ls.l6, ls.l7, ls.l8, ls.l9, ls.l10) = (levels[5], levels[6], levels[7], levels[8], levels[9]);
            (ls.l11, ls.l12, ls.l13, ls.l14, ls.l15) = (levels[10], levels[11], levels[12], levels[13], levels[14]);
            ls.Menu_Start = s.Ui("Menu_Start", true);
            ls.Menu_Levels = s.Ui("Menu_Levels", false);
            // Both sounds start active and so have played once before any button is pressed. A
            // count of 1 in a test therefore means the button did not play it, and 2 means it
            // played once more.
            m.Click = s.Sound("click_Seda");
            m.Back = s.Sound("Click_back");
            ls.click_Seda = m.Click.Owner;
            ls.Click_back = m.Back.Owner;
            s.Button("new_game", ls, nameof(Levels_Screen.Go_new_Game), ls.Menu_Start);
            s.Button("levels", ls, nameof(Levels_Screen.levels_btn), ls.Menu_Start);
            s.Button("levels_back", ls, nameof(Levels_Screen.levels_Back_btn), ls.Menu_Levels);

            // The dialog script sits on the dialog object itself, which starts hidden and is also
            // its self; back_Menu is the panel that the "no" answer returns to.
            var starter = ls.Start_new_menu.Add(new Menu_Starter());
            starter.Iner_Go = m.StarterCover = s.Ui("starter_cover", false);
            starter.self = ls.Start_new_menu;
            starter.back_Menu = ls.Menu_Start;
            m.DialogBack = s.Sound("Back_Seda");
            starter.Back_Seda = m.DialogBack.Owner;
            s.Button("yes", starter, nameof(Menu_Starter.Start_new_Game_Yes), ls.Start_new_menu);
            s.Button("no", starter, nameof(Menu_Starter.Start_New_No), ls.Start_new_menu);
        }, store);
        return m;
    }

    /// <summary>
    /// The captions show when progress is above zero and the locks show when it is exactly zero, so
    /// the two groups are asserted with opposite conditions.
    /// </summary>
    private static readonly string[] Captions = { "Edame_btn", "Edame", "Entekhab" };
    private static readonly string[] Locks = { "Edame_Gofl", "Entekhab_Gofl" };

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(15)]
    public void Locks_and_level_buttons_follow_the_stored_progress(int save)
    {
        // The scene starts in the wrong look for the stored value, so the assertions pass only if
        // the script switches the objects. Save 3 starts locked and must end unlocked; save 0
        // starts unlocked and must end locked.
        var m = Build(MenuScenes.Stored("Save", save), lockedLook: save > 0);
        m.Sim.Step();
        foreach (var name in Captions) Assert.Equal(save > 0, m.Shown(name));
        foreach (var name in Locks) Assert.Equal(save == 0, m.Shown(name));
        // Progress n opens the buttons 1 to n: save 3 shows l1 to l3 and leaves l4 to l15 hidden,
        // and save 15 shows them all.
        for (int n = 1; n <= 15; n++) Assert.Equal(n <= save, m.Shown("l" + n));
    }

    [Fact]
    public void Negative_progress_changes_no_lock()
    {
        // The scene starts in the unlocked look, so -1 being treated like 0 would show here as
        // captions hidden and locks shown.
        var m = Build(MenuScenes.Stored("Save", -1));
        m.Sim.Step();
        foreach (var name in Captions) Assert.True(m.Shown(name));
        foreach (var name in Locks) Assert.False(m.Shown(name));
        Assert.False(m.Shown("l1"));
    }

    [Fact]
    public void Progress_lost_locks_again_at_once_but_opened_level_buttons_stay()
    {
        var m = Build(MenuScenes.Stored("Save", 3));
        m.Sim.Step();
        // The store is changed while the menu runs, which shows that the locks are worked out
        // again in a later frame and not just at the start.
        m.Sim.Store.Set("Save", 0);
        m.Sim.Step();
        foreach (var name in Captions) Assert.False(m.Shown(name));
        // Level buttons are switched on but not off again, so l1 to l3 from the earlier progress
        // of 3 stay visible at progress 0.
        for (int n = 1; n <= 3; n++) Assert.True(m.Shown("l" + n));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void New_game_without_progress_starts_at_once_without_asking(int? save)
    {
        // A null save leaves the key out of the store, so a missing key and a stored 0 must take
        // the same path. Lebas is there to show that starting a new game leaves other keys alone.
        var m = Build(MenuScenes.Stored("Save", save, ("Lebas", 2)));
        m.Sim.Press("new_game");
        Assert.True(m.Shown("cover"));
        Assert.False(m.Shown("Start_new_menu"));
        Assert.True(m.Shown("Menu_Start"));
        // Still the one play from the scene's start: going straight into the game does not restart
        // the click sound.
        Assert.Equal(1, m.Click.PlayCount);
        m.Sim.AssertLoadsAfter(1f, "X0_Ulvan");
        // Holds for the null case too, where the key was missing at the start.
        Assert.Equal(0, m.Sim.Store.Get("Save"));
        Assert.Equal(2, m.Sim.Store.Get("Lebas"));
    }

    [Fact]
    public void New_game_with_progress_asks_first_and_yes_starts_over_after_a_second()
    {
        var m = Build(MenuScenes.Stored("Save", 9, ("Lebas", 3), ("Tekrar", 1)));
        m.Sim.Click("new_game");
        Assert.True(m.Shown("Start_new_menu"));
        Assert.False(m.Shown("Menu_Start"));
        // One play from the scene's start and one from the button, since this path opens a panel.
        Assert.Equal(2, m.Click.PlayCount);
        // The menu's own cover stays hidden because nothing loads until the player answers the
        // dialog.
        Assert.False(m.Shown("cover"));

        m.Sim.Press("yes");
        Assert.True(m.StarterCover.ActiveSelf);
        m.Sim.Seconds(0.95f);
        // Progress is still intact just before the second is up. It is reset together with the
        // scene change, between 0.95 and 1.05 seconds, and not at the press.
        Assert.Equal(9, m.Sim.Store.Get("Save"));
        Assert.Equal(MenuScenes.Start, m.Sim.Scene.Name);
        m.Sim.Seconds(0.1f);
        Assert.Equal("X0_Ulvan", m.Sim.Scene.Name);
        Assert.Equal(0, m.Sim.Store.Get("Save"));
        // Starting over clears Save only; the other two keys keep their values of 3 and 1.
        Assert.Equal(3, m.Sim.Store.Get("Lebas"));
        Assert.Equal(1, m.Sim.Store.Get("Tekrar"));
    }

    [Fact]
    public void New_game_no_goes_back_to_the_start_panel_and_keeps_progress()
    {
        var m = Build(MenuScenes.Stored("Save", 9));
        m.Sim.Click("new_game").Click("no");
        Assert.True(m.Shown("Menu_Start"));
        Assert.False(m.Shown("Start_new_menu"));
        // As with the click sound, the first play comes from the scene's start and the second from
        // the "no" button.
        Assert.Equal(2, m.DialogBack.PlayCount);
        // Two seconds is twice the wait of a "yes", so a load started by mistake would have
        // happened by now.
        m.Sim.Seconds(2f);
        Assert.Equal(MenuScenes.Start, m.Sim.Scene.Name);
        Assert.Equal(9, m.Sim.Store.Get("Save"));
    }

    [Fact]
    public void Level_list_stays_shut_without_progress()
    {
        var m = Build(MenuScenes.Stored("Save", 0));
        m.Sim.Click("levels");
        Assert.True(m.Shown("Menu_Start"));
        Assert.False(m.Shown("Menu_Levels"));
        Assert.True(m.Shown("Level_Auto_Ax"));
        // The refused button is silent as well: the count stays at the play from the scene's
        // start.
        Assert.Equal(1, m.Click.PlayCount);
    }

    [Fact]
    public void Level_list_opens_and_closes_with_its_pictures_and_sounds()
    {
        var m = Build(MenuScenes.Stored("Save", 3));
        m.Sim.Click("levels");
        Assert.False(m.Shown("Menu_Start"));
        Assert.True(m.Shown("Menu_Levels"));
        Assert.False(m.Shown("Level_Auto_Ax"));
        Assert.True(m.Shown("Level_Ax_Selected"));
        Assert.Equal(2, m.Click.PlayCount);

        m.Sim.Click("levels_back");
        Assert.True(m.Shown("Menu_Start"));
        Assert.False(m.Shown("Menu_Levels"));
        Assert.True(m.Shown("Level_Auto_Ax"));
        // Closing hides the selection picture, not the level-list picture.
        Assert.False(m.Shown("Ax_Selected"));
        Assert.True(m.Shown("Level_Ax_Selected"));
        Assert.Equal(2, m.Back.PlayCount);
    }

    // ---- side panels, links, exit ----

    [Theory]
    [InlineData(nameof(Menu_Anim.Start_btn), nameof(Menu_Anim.Start_back), "start")]
    [InlineData(nameof(Menu_Anim.Us_btn), nameof(Menu_Anim.Us_back), "us")]
    [InlineData(nameof(Menu_Anim.Develop_btn), nameof(Menu_Anim.develop_back), "develop")]
    [InlineData(nameof(Menu_Anim.Exit_btn), nameof(Menu_Anim.Exit_back), "ex")]
    public void Side_panel_buttons_open_and_close_their_panel(string open, string close, string parameter)
    {
        // Assigned inside the scene callback so that the test can read the animation flags
        // afterwards.
        AnimationController anim = null!;
        var sim = Simulation.Of(s =>
        {
            var ma = s.Create("menu_anim").Add(new Menu_Anim());
            ma.Anim_menu = anim = s.Create("panels").Add(new AnimationController());
            ma.Axha = s.Ui("Axha", false);
            ma.Icon = s.Ui("Icon", true);
            // Each button is named after the method it calls, so the theory's method names serve
            // as button names too.
            s.Button(open, ma, open);
            s.Button(close, ma, close);
        });
        sim.Click(open);
        Assert.True(anim.GetBool(parameter));
        // The start panel alone swaps Axha in for Icon. For the other three panels both objects
        // must keep their starting state.
        Assert.Equal(parameter == "start", sim.IsActive("Axha"));
        Assert.Equal(parameter != "start", sim.IsActive("Icon"));
        sim.Click(close);
        Assert.False(anim.GetBool(parameter));
        // After closing, both objects are back in their starting state whichever panel was open.
        Assert.False(sim.IsActive("Axha"));
        Assert.True(sim.IsActive("Icon"));
    }

    [Fact]
    public void Menu_Anim_mirrors_progress_every_frame()
    {
        var sim = Simulation.Of(s =>
        {
            var ma = s.Create("menu_anim").Add(new Menu_Anim());
            ma.Anim_menu = s.Create("panels").Add(new AnimationController());
        }, MenuScenes.Stored("Save", 4));
        sim.Step();
        Assert.Equal(4, sim.Find<Menu_Anim>().Save_Chande);
        // A second value after the first step tells a copy made every frame from one made just at
        // the start: 4 must become 7.
        sim.Store.Set("Save", 7);
        sim.Step();
        Assert.Equal(7, sim.Find<Menu_Anim>().Save_Chande);
    }

    [Fact]
    public void Link_buttons_open_their_own_web_address_and_exit_quits()
    {
        var sim = Simulation.Of(s =>
        {
            var clicks = s.Create("clicks").Add(new Mnue_clicks());
            s.Button("site", clicks, nameof(Mnue_clicks.OpenUrl), text: "https://example.org/silent-tail?from=menu&v=1");
            // An address with the file scheme must not reach the opener; the press is expected to
            // leave a message naming the address instead.
            s.Button("bad_link", clicks, nameof(Mnue_clicks.OpenUrl), text: "file:///etc/passwd");
            s.Button("exit", clicks, nameof(Mnue_clicks.Exit_app));
        });
        // Fetched before the clicks and read after them, so it has to be the live list that the
        // opener adds to.
        var opened = ((RecordingUrlOpener)sim.Runtime.UrlOpener).Opened;
        sim.Click("site").Click("bad_link");
        // Comparing the whole list also proves that the second link added nothing and that the
        // query part arrived unchanged.
        Assert.Equal(new[] { "https://example.org/silent-tail?from=menu&v=1" }, opened);
        Assert.Contains(sim.Messages, m => m.Contains("file:///etc/passwd"));
        // Checked before the exit button is pressed, so that the flag can be put down to that
        // button alone.
        Assert.False(sim.Runtime.QuitRequested);
        sim.Click("exit");
        Assert.True(sim.Runtime.QuitRequested);
    }
}
