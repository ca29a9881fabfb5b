/*
 * Follows the outfit number between saved progress, the bookkeeper Mother_Box, the hero's display
 * and the places that change it. The store keeps it under "Lebas", Mother_Box carries it as
 * Lebas_Change and Lebas_show, and the Lebas display shows the matching look, with 0 shown as look
 * 1. Racks trade their outfit for the hero's, the wardrobe sets one by button, and the level-start
 * scripts force number 3. Level builds the common scene and has to run before Rack and Wardrobe
 * add their parts, because both look up the hero it made.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class WardrobeTests
{
    /// <summary>The outfit display with its five looks; <paramref name="shownAtStart"/> are active at load.</summary>
    private static Lebas Display(Scene s, params int[] shownAtStart)
    {
        var o = s.Create("Outfit");
        // IndexOf gives -1 for a number that is not listed, so Display(s, 2, 4) activates L_2 and
        // L_4 and a call without numbers leaves all five hidden.
        SceneObject Look(int n) => Kit.Obj(s, "L_" + n, active: Array.IndexOf(shownAtStart, n) >= 0, parent: o);
        return o.Add(new Lebas { L_1 = Look(1), L_2 = Look(2), L_3 = Look(3), L_4 = Look(4), L_5 = Look(5) });
    }

    /// <summary>The level kit the outfit scripts lean on: manager, hero, outfit display, bookkeeper.</summary>
    private static void Level(Scene s)
    {
        Kit.Manager(s);
        Kit.Hero(s);
        Display(s);
        s.Create("Mother_Box").Add(new Mother_Box());
    }

    /// <summary>The one shown look of a set ("L_" or "Lax"), 0 when none is shown, -1 when several are.</summary>
    private static int Shown(Simulation sim, string prefix)
    {
        int shown = 0;
        for (int n = 1; n <= 5; n++)
        {
            if (!sim.Object(prefix + n).ActiveSelf) continue;
            // With looks 2 and 4 active, n = 2 sets shown to 2 and n = 4 then returns -1, so a
            // half-finished change is never taken for a single outfit.
            if (shown != 0) return -1;
            shown = n;
        }
        return shown;
    }

    private static ProgressStore Stored(int lebas) => ProgressStore.InMemory(new Dictionary<string, int> { ["Lebas"] = lebas });

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    public void The_display_shows_the_stored_outfit_and_ignores_values_out_of_range(int stored, int expectedLook)
    {
        // Looks 2 and 4 start shown, so "unchanged" is told apart from any real outfit.
        var sim = Simulation.Of(s => Display(s, 2, 4), Stored(stored)).Step();
        // An expected look of 0 means that the display left its starting looks alone, as for -1
        // and 6.
        if (expectedLook == 0) sim.AssertActive(true, "L_2", "L_4");
        else Assert.Equal(expectedLook, Shown(sim, "L_"));
    }

    [Fact]
    public void A_fresh_store_shows_outfit_one_and_keeps_zero_stored()
    {
        var sim = Simulation.Of(Level).Step(3);
        Assert.Equal(1, Shown(sim, "L_"));
        // Has is checked besides the value, so the 0 must really have been written and not merely
        // be assumed.
        Assert.True(sim.Store.Has("Lebas"));
        Assert.Equal(0, sim.Store.Get("Lebas"));
        var book = sim.Find<Mother_Box>();
        Assert.Equal((0, 0), (book.Lebas_Change, book.Lebas_show));
    }

    [Fact]
    public void The_bookkeeper_copies_progress_and_the_cutscene_flag_every_frame()
    {
        var sim = Simulation.Of(Level, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 7, ["Lebas"] = 2 })).Step();
        var book = sim.Find<Mother_Box>();
        // In order: Save copied from the store, the outfit in both fields, and the flag, which is
        // false during play.
        Assert.Equal((7, 2, 2, false), (book.Save_ma, book.Lebas_Change, book.Lebas_show, book.We_Can_Move));
        sim.Find<GameManager>().GetState(GameState.InCutsean);
        sim.Store.Set("Save", 8);
        // The outfit travels the other way from Save: the test changes the bookkeeper's field, and
        // one step must carry it into the store.
        book.Lebas_Change = 5;
        sim.Step();
        // We_Can_Move is true while the cutscene state holds, the reverse of what its name
        // suggests.
        Assert.Equal((8, 5, 5, true), (book.Save_ma, sim.Store.Get("Lebas"), book.Lebas_show, book.We_Can_Move));
    }

    // ---- Racks ----

    private static Simulation Rack(string kind, int myLebas, int stored) => Simulation.Of(s =>
    {
        Level(s);
        // The hero is put 50 units from the rack, so its button stays hidden until a test brings
        // him over.
        s.Find<Player>()!.Owner.Position = new Vector3(-30, 0, 0);
        var rack = s.Create("Rack");
        rack.Position = new Vector3(20, 0, 0);
        rack.Add(Area.Box(4, 4));
        // The five pictures start hidden, so one that is seen later was shown by the rack.
        SceneObject Lax(int n) => Kit.Obj(s, "Lax" + n, active: false, parent: rack);
        var black = Kit.Obj(s, "Black").Add(new AnimationController());
        // Both kinds are held as Script, so each needs its own initializer; the field names and
        // values are otherwise the same.
        Script script = kind == nameof(Lebas_Dar)
            ? rack.Add(new Lebas_Dar { Lax1 = Lax(1), Lax2 = Lax(2), Lax3 = Lax(3), Lax4 = Lax(4), Lax5 = Lax(5), seda_change = Kit.Sound(s, "seda_change", active: false), My_Lebas = myLebas, Black = black })
            : rack.Add(new Lebas_Dar2 { Lax1 = Lax(1), Lax2 = Lax(2), Lax3 = Lax(3), Lax4 = Lax(4), Lax5 = Lax(5), seda_change = Kit.Sound(s, "seda_change", active: false), My_Lebas = myLebas, Black = black });
        // Both kinds have a method of this name, so one button serves either; it can only be made
        // once the script exists.
        var btn = Kit.Button(s, "Btn_Change", script, "Change_it", active: false);
        if (script is Lebas_Dar d) d.Btn_Change = btn; else ((Lebas_Dar2)script).Btn_Change = btn;
    }, Stored(stored));

    /// <summary>
    /// The scene holds one kind of rack. Without a Lebas_Dar the left side is null and the other
    /// kind is read, while a My_Lebas of 0 is a real value and is returned as it is.
    /// </summary>
    private static int MyLebas(Simulation sim) =>
        sim.Scene.Find<Lebas_Dar>()?.My_Lebas ?? sim.Find<Lebas_Dar2>().My_Lebas;

    // Columns: the rack's start picture, then after one swap the rack's picture, the stored outfit
    // and the rack's outfit (a picture of 0 means none shown: the rack kept its empty start).
    [Theory]
    [InlineData(nameof(Lebas_Dar), 0, 2, 1, 2, 0, 2)]
    [InlineData(nameof(Lebas_Dar2), 0, 2, 0, 2, 0, 2)]
    [InlineData(nameof(Lebas_Dar), 3, 0, 3, 1, 3, 0)]
    [InlineData(nameof(Lebas_Dar2), 3, 0, 3, 3, 0, 0)]
    [InlineData(nameof(Lebas_Dar), 5, 1, 5, 1, 5, 1)]
    [InlineData(nameof(Lebas_Dar2), 2, 5, 2, 5, 2, 5)]
    [InlineData(nameof(Lebas_Dar), 4, 7, 4, 4, 7, 7)]
    [InlineData(nameof(Lebas_Dar2), 4, -1, 4, 4, -1, -1)]
    public void A_rack_swap_follows_its_table(string kind, int myLebas, int stored, int startPicture, int picture, int storedAfter, int myAfter)
    {
        // From rack 3 and stored 0, Lebas_Dar starts on picture 3 and ends with picture 1, 3
        // stored and 0 on the rack. Lebas_Dar2 with the same numbers keeps picture 3 and leaves 0
        // stored, though its own outfit also becomes 0.
        var sim = Rack(kind, myLebas, stored).Step();
        Assert.Equal(startPicture, Shown(sim, "Lax"));

        // Only the kind present in the scene answers; the other lookup is null and its call is
        // skipped. The method is called directly because the hero is too far away for the button.
        sim.Scene.Find<Lebas_Dar>()?.Change_it();
        sim.Scene.Find<Lebas_Dar2>()?.Change_it();
        // The trade happens half a second after the call, so 0.6 seconds is enough to see it.
        sim.Seconds(0.6f);

        Assert.Equal(picture, Shown(sim, "Lax"));
        Assert.Equal(storedAfter, sim.Store.Get("Lebas"));
        Assert.Equal(myAfter, MyLebas(sim));
        // The hero's look follows the stored number: 0 becomes Max(1, 0) = 1 and 3 stays 3. For 7
        // or -1 the result is 0, because the display began with nothing shown and ignores such
        // values.
        int heroLook = storedAfter is >= 0 and <= 5 ? Math.Max(1, storedAfter) : 0;
        Assert.Equal(heroLook, Shown(sim, "L_"));
    }

    [Fact]
    public void Lebas_Dar2_gives_nothing_to_a_hero_at_zero_however_often_he_swaps()
    {
        var sim = Rack(nameof(Lebas_Dar2), 3, 0).Step();
        for (int i = 0; i < 2; i++)
        {
            sim.Find<Lebas_Dar2>().Change_it();
            sim.Seconds(0.6f);
            // The first swap already leaves the rack's outfit at 0, so the second pass starts from
            // other numbers and must still end with picture 3, 0 stored and look 1.
            Assert.Equal((3, 0, 0, 1), (Shown(sim, "Lax"), sim.Store.Get("Lebas"), MyLebas(sim), Shown(sim, "L_")));
        }
    }

    [Fact]
    public void A_swap_at_the_rack_fades_plays_its_sound_and_trades_outfits_half_a_second_later()
    {
        var sim = Rack(nameof(Lebas_Dar), 2, 4).Step();
        var black = sim.Object("Black").Get<AnimationController>()!;
        Assert.False(sim.IsActive("Btn_Change"));
        // At 17 the hero's view reaches x = 20, overlapping the rack that spans 18 to 22.
        sim.MoveTo("Kiven", 17f);
        sim.Step(2);
        Assert.True(sim.IsActive("Btn_Change"));

        sim.Click("Btn_Change");
        Assert.False(sim.IsActive("Btn_Change"));
        Assert.True(black.GetBool("bia"));
        Assert.Equal(1, sim.Plays("seda_change"));
        sim.Seconds(0.4f);
        // After 0.4 seconds the fade and the sound have begun, but the rack still holds 2 and the
        // store 4.
        Assert.Equal((2, 4), (Shown(sim, "Lax"), sim.Store.Get("Lebas")));

        sim.Seconds(0.2f);
        // At 0.6 seconds both sides have changed together: the rack shows and holds 4, the store
        // holds 2.
        Assert.Equal((4, 2, 4), (Shown(sim, "Lax"), sim.Store.Get("Lebas"), MyLebas(sim)));
        Assert.False(black.GetBool("bia"));
        Assert.Equal(2, Shown(sim, "L_"));

        // The button comes back only when the view leaves and returns; swapping again trades back.
        sim.Seconds(1f);
        Assert.False(sim.IsActive("Btn_Change"));
        sim.MoveTo("Kiven", -30f);
        sim.Step(2);
        sim.MoveTo("Kiven", 17f);
        sim.Step(2).Click("Btn_Change");
        sim.Seconds(0.6f);
        // The second trade returns to the starting numbers, which shows that the first one lost
        // neither outfit.
        Assert.Equal((2, 4, 2), (Shown(sim, "Lax"), sim.Store.Get("Lebas"), MyLebas(sim)));
        Assert.Equal(2, sim.Plays("seda_change"));
    }

    // ---- Wardrobe ----

    private static readonly string[] WardrobeLive = { "Camera_Asli", "My_Shodow", "Kiven", "Tasvir" };
    /// <summary>
    /// Shown only while the wardrobe is open, when the live set is hidden. The spelling must match
    /// the names given in Wardrobe, including the capital in Tasvir_Fake.
    /// </summary>
    private static readonly string[] WardrobeView = { "Camera_fake", "Kiven_fake", "Tasvir_Fake" };

    private static void Wardrobe(Scene s)
    {
        Level(s);
        // Level has just created this hero, so the lookup cannot come before it; he is then moved
        // out of the wardrobe's reach.
        var hero = s.Find<Player>()!.Owner;
        hero.Position = new Vector3(-30, 0, 0);
        var w = Kit.Box(s, "Wardrobe", 20f, new LebasZelvan
        {
            Seda = Kit.Sound(s, "Seda"),
            Camera_Asli = Kit.Obj(s, "Camera_Asli"),
            Tasvir = Kit.Obj(s, "Tasvir"),
            Tasvir_Fake = Kit.Obj(s, "Tasvir_Fake", active: false),
            Camera_fake = Kit.Obj(s, "Camera_fake", active: false),
            My_Shodow = Kit.Obj(s, "My_Shodow"),
            Kiven = hero,
            Kiven_fake = Kit.Obj(s, "Kiven_fake", active: false),
            Black = Kit.Obj(s, "Black").Add(new AnimationController()),
        });
        w.change_btn = Kit.Button(s, "change_btn", w, nameof(LebasZelvan.lebas_ha), active: false);
        // Each string is both the button's name and the method it calls, so clicking "L_Do" runs
        // L_Do.
        foreach (var op in new[] { "L_Yek", "L_Do", "L_See", "L_Char", "L_Panj", "Backgame" }) Kit.Button(s, op, w, op);
    }

    [Fact]
    public void The_wardrobe_opens_a_second_after_its_button_and_Backgame_restores_the_live_set()
    {
        var sim = Simulation.Of(Wardrobe).Step();
        var black = sim.Object("Black").Get<AnimationController>()!;
        sim.MoveTo("Kiven", 17f);
        sim.Step(2);
        Assert.True(sim.IsActive("change_btn"));
        sim.MoveTo("Kiven", -30f);
        sim.Step(2);
        Assert.False(sim.IsActive("change_btn"));
        sim.MoveTo("Kiven", 17f);
        sim.Step(2);

        sim.Click("change_btn");
        Assert.True(black.GetBool("bia"));
        // The wardrobe opens one second after the click: the live set is still up at 0.9 seconds
        // and replaced by 1.1.
        sim.Seconds(0.9f);
        sim.AssertActive(true, WardrobeLive);
        sim.Seconds(0.2f);
        sim.AssertActive(false, WardrobeLive);
        sim.AssertActive(true, WardrobeView);
        Assert.False(black.GetBool("bia"));
        // Unlike the cutscenes, the wardrobe swaps the screen without changing the game state.
        Assert.Equal(GameState.InGame, sim.State());

        sim.Click("Backgame");
        // No time is run after the click, so going back has no delay to match the one on opening.
        sim.AssertActive(true, WardrobeLive);
        sim.AssertActive(false, WardrobeView);
    }

    [Theory]
    [InlineData("L_Yek", 1)]
    [InlineData("L_Do", 2)]
    [InlineData("L_See", 3)]
    [InlineData("L_Char", 4)]
    [InlineData("L_Panj", 5)]
    public void Each_wardrobe_choice_clicks_every_time_and_sets_the_outfit(string op, int outfit)
    {
        var sim = Simulation.Of(Wardrobe).Step();
        // Seda starts active and may already have played, so the clicks are counted from this
        // base.
        int plays = sim.Plays("Seda");
        sim.Click(op);
        // The second click picks the outfit already worn; it changes nothing but must still be
        // heard.
        sim.Click(op);
        Assert.Equal(plays + 2, sim.Plays("Seda"));
        Assert.Equal(outfit, sim.Find<Mother_Box>().Lebas_Change);
        Assert.Equal(outfit, sim.Store.Get("Lebas"));
        Assert.Equal(outfit, Shown(sim, "L_"));
    }

    // ---- Level-start overrides ----

    public static TheoryData<string, int> ForcedStarts()
    {
        var data = new TheoryData<string, int>();
        // Two kinds with eight seeds each give 16 rows; the seed shuffles the start order, so the
        // result cannot depend on which script starts first.
        foreach (var kind in new[] { nameof(L_avaz), nameof(Lebas_Khali) })
            for (int seed = 1; seed <= 8; seed++) data.Add(kind, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(ForcedStarts))]
    public void Level_start_overrides_force_outfit_three_whatever_the_start_order(string kind, int seed)
    {
        var sim = Simulation.Of(s =>
        {
            Level(s);
            if (kind == nameof(L_avaz)) s.Create("Forcer").Add(new L_avaz());
            else s.Create("Forcer").Add(new Lebas_Khali { Lebas_khali_ui = Kit.Obj(s, "Lebas_khali_ui", active: false) });
        }, Stored(5), shuffleSeed: seed).Step(2);

        // The store began at 5, so finding 3 in the bookkeeper, the store and the display means
        // that the override reached all of them.
        Assert.Equal(3, sim.Find<Mother_Box>().Lebas_Change);
        Assert.Equal(3, sim.Store.Get("Lebas"));
        Assert.Equal(3, Shown(sim, "L_"));
        if (kind == nameof(Lebas_Khali)) Assert.True(sim.IsActive("Lebas_khali_ui"));
    }

    // ---- Persistence ----

    [Fact]
    public void The_chosen_outfit_survives_a_scene_load_and_a_restart_of_the_game()
    {
        // The unique folder name keeps simultaneous or repeated runs from sharing a saved file.
        string folder = Path.Combine(Path.GetTempPath(), "silent-tail-tests-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, ProgressStore.FileName);
        // The second scene has only the common level, with no wardrobe, so the outfit seen there
        // must have been carried over.
        var scenes = new SceneRegistry().Add("Wardrobe", Wardrobe).Add("Next", Level);
        try
        {
            var first = new Simulation(scenes, "Wardrobe", ProgressStore.Open(path)).Step();
            first.Click("L_Char");
            first.Runtime.LoadScene("Next");
            first.Step(3);
            Assert.Equal("Next", first.Scene.Name);
            Assert.Equal(4, first.Find<Mother_Box>().Lebas_Change);
            Assert.Equal(4, Shown(first, "L_"));
            // The first game is shut down before the same path is opened again, as in a real
            // restart.
            first.Runtime.Shutdown();

            // A new Runtime with a newly opened store shares no objects with the first, so the 4
            // can only come from the file.
            var again = new Simulation(new Runtime(scenes, ProgressStore.Open(path)), "Next").Step(2);
            Assert.Equal(4, again.Find<Mother_Box>().Lebas_Change);
            Assert.Equal(4, Shown(again, "L_"));
        }
        finally
        {
            // This runs even when an assertion fails; the check is needed because Delete throws if
            // the folder was never created.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
