/*
 * Checks how the stored "Save" number drives the game: the level table that maps it to scenes, the
 * checkpoint that raises it, and the menu parts that read it. Helper methods build a small scene
 * around one component and seed the store through MenuScenes.Stored. The tests then move the hero
 * or press a button, advance the simulation, and compare the store, the visible objects and the
 * loaded scene. Checkpoint and menu share no scene here, so the "Save" key is the link between
 * them that both sides must keep.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class LevelProgressTests
{
    [Fact]
    public void Each_level_scene_gives_back_its_number_and_any_other_scene_none()
    {
        // This round trip proves that the two lookups agree with each other, but it would still
        // pass if two scene names were swapped; the literal table in the next test pins the names
        // themselves.
        for (int n = 1; n <= LevelTable.Count; n++) Assert.Equal(n, LevelTable.LevelOf(LevelTable.SceneFor(n)!));
        Assert.Equal(0, LevelTable.LevelOf("0-Menu"));
        Assert.Equal(0, LevelTable.LevelOf("Film-End"));
    }

    /// <summary>
    /// The names must match character for character, including the spaces in "2-1 Home" and "7-
    /// Dark". Numbers on either side of 1 to 15 give null.
    /// </summary>
    [Theory]
    [InlineData(1, "X0_Ulvan")]
    [InlineData(2, "1-Sazman1-bam")]
    [InlineData(3, "1-Sazman3-3")]
    [InlineData(4, "2-1 Home")]
    [InlineData(5, "2-2 Room")]
    [InlineData(6, "3-Zelvan")]
    [InlineData(7, "4-Street")]
    [InlineData(8, "5-1 metro_in")]
    [InlineData(9, "5-2 Station")]
    [InlineData(10, "5-3 tail")]
    [InlineData(11, "6-1 Run")]
    [InlineData(12, "6-2 Run")]
    [InlineData(13, "6-4 Run")]
    [InlineData(14, "7- Dark")]
    [InlineData(15, "8-End")]
    [InlineData(0, null)]
    [InlineData(16, null)]
    [InlineData(-1, null)]
    public void Level_table_names_each_level_scene_exactly(int value, string? scene)
    {
        Assert.Equal(scene, LevelTable.SceneFor(value));
        Assert.Equal("0-Menu", LevelTable.Menu);
    }

    // ---- checkpoint ----

    private sealed record Checkpoint(Simulation Sim, SceneObject Ui, SceneObject Point, SceneObject Hero);

    /// <summary>
    /// Places the hero ten units away, steps once, then moves him onto the checkpoint and steps
    /// again, so the contact is an arrival and not an overlap present from the start.
    /// </summary>
    private static Checkpoint PassCheckpoint(int? save, int hadaf, string heroTag)
    {
        SceneObject ui = null!, point = null!, hero = null!;
        var sim = Simulation.Of(s =>
        {
            ui = s.Ui("notice", false);
            point = s.Create("checkpoint");
            point.Add(Area.Box(2, 2));
            var it = point.Add(new Save_It());
            it.SaveHadaf = hadaf;
            it.Ui = ui;
            hero = s.Create("hero");
            hero.Tag = heroTag;
            hero.Position = new Vector3(10, 0, 0);
            hero.Add(Area.Box(1, 1, trigger: false));
        }, MenuScenes.Stored("Save", save));
        sim.Step();
        hero.Position = Vector3.Zero;
        sim.Step();
        return new Checkpoint(sim, ui, point, hero);
    }

    /// <summary>
    /// Progress rises only when SaveHadaf is greater than the stored value, so 4 against 4 changes
    /// nothing. "Player2" shows that the tag must match exactly and not just begin with "Player".
    /// </summary>
    [Theory]
    [InlineData(4, 3, "Player", 4, false)]
    [InlineData(4, 4, "Player", 4, false)]
    [InlineData(4, 5, "Player", 5, true)]
    [InlineData(null, 1, "Player", 1, true)]
    [InlineData(14, 15, "Player", 15, true)]
    [InlineData(0, 5, "Enemy", 0, false)]
    [InlineData(0, 5, "Player2", 0, false)]
    public void Checkpoint_raises_progress_only_for_the_hero_and_only_upwards(int? save, int hadaf, string tag, int expected, bool raised)
    {
        var c = PassCheckpoint(save, hadaf, tag);
        Assert.Equal(expected, c.Sim.Store.Get("Save"));
        Assert.Equal(raised, c.Ui.ActiveSelf);
        // Raising progress also uses the checkpoint up: the notice appears and the point is
        // destroyed. If nothing is raised, both stay as they were.
        Assert.Equal(raised, c.Point.IsDestroyed);
    }

    [Fact]
    public void Checkpoint_already_passed_stays_and_ignores_every_later_pass()
    {
        var c = PassCheckpoint(4, 3, "Player");
        // Leaving and stepping ends the first contact, so the return counts as a second arrival.
        c.Hero.Position = new Vector3(10, 0, 0);
        c.Sim.Step();
        c.Hero.Position = Vector3.Zero;
        c.Sim.Step();
        Assert.Equal(4, c.Sim.Store.Get("Save"));
        Assert.False(c.Ui.ActiveSelf);
        Assert.NotNull(c.Sim.Scene.FindObject("checkpoint"));
    }

    // ---- continue and the special button ----

    private static (Simulation Sim, SceneObject Cover, SceneObject Zelvan) Menu(int? save)
    {
        SceneObject cover = null!, zelvan = null!;
        // The cover and the special button start hidden, so a test that finds either one active
        // knows the menu component showed it.
        var sim = MenuScenes.Run(s =>
        {
            cover = s.Ui("cover", false);
            zelvan = s.Ui("btn_Zelvan", false);
            var az = s.Create("menu").Add(new Az_zakhire());
            az.Iner_Go = cover;
            az.btn_Zelvan = zelvan;
            s.Button("continue", az, nameof(Az_zakhire.Az_Zakhire));
        }, MenuScenes.Stored("Save", save));
        return (sim, cover, zelvan);
    }

    /// <summary>
    /// Missing progress, 0 and 1 lead to the first level, so a new player can use Continue. From
    /// there the number is the level itself, as 3 loads "1-Sazman3-3".
    /// </summary>
    [Theory]
    [InlineData(null, "X0_Ulvan")]
    [InlineData(0, "X0_Ulvan")]
    [InlineData(1, "X0_Ulvan")]
    [InlineData(3, "1-Sazman3-3")]
    [InlineData(15, "8-End")]
    public void Continue_loads_the_level_of_the_stored_progress_after_a_second(int? save, string scene)
    {
        var (sim, cover, _) = Menu(save);
        sim.Press("continue");
        Assert.True(cover.ActiveSelf);
        sim.AssertLoadsAfter(1f, scene);
        Assert.Empty(sim.Messages);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(-1)]
    public void Continue_with_progress_out_of_range_loads_nothing_and_leaves_the_menu_uncovered(int save)
    {
        var (sim, cover, _) = Menu(save);
        sim.Press("continue");
        Assert.False(cover.ActiveSelf);
        // Two seconds is twice the normal loading delay, so a load that was merely late would be
        // caught.
        sim.Seconds(2f);
        Assert.Equal(MenuScenes.Start, sim.Scene.Name);
        Assert.False(cover.ActiveSelf);
        Assert.Empty(sim.Messages);
    }

    /// <summary>
    /// The limit is strict: 5 keeps the button hidden and 6 shows it.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(15, true)]
    public void Special_button_shows_once_progress_is_above_five(int? save, bool shown)
    {
        var (sim, _, zelvan) = Menu(save);
        sim.Step();
        Assert.Equal(shown, zelvan.ActiveSelf);
    }

    [Fact]
    public void Special_button_once_shown_is_never_hidden_by_the_menu()
    {
        var (sim, _, zelvan) = Menu(6);
        sim.Step();
        // Progress drops to 0 after the button has appeared, which would hide it if the menu set
        // visibility both ways.
        sim.Store.Set("Save", 0);
        sim.Step();
        Assert.True(zelvan.ActiveSelf);
    }

    /// <summary>
    /// The loader starts inactive and already holds its scene name; activating it is what begins
    /// the load, so the button component needs no scene name of its own.
    /// </summary>
    private static (Simulation Sim, SceneObject Lock, SceneObject Cover, SceneObject Loader) ZelvanButton(int? save, bool lockShown)
    {
        SceneObject gofl = null!, cover = null!, loader = null!;
        var sim = MenuScenes.Run(s =>
        {
            gofl = s.Ui("Gofl", lockShown);
            cover = s.Ui("cover", false);
            loader = s.Ui("level_loader", false);
            loader.Add(new LoadLevelfast { Namelevel = "3-Zelvan" });
            var z = s.Create("zelvan").Add(new Zelvan_btn());
            z.Gofl = gofl;
            z.InlerGo = cover;
            z.level_loader = loader;
            s.Button("zelvan_button", z, nameof(Zelvan_btn.zelvan_Goo_Level));
        }, MenuScenes.Stored("Save", save));
        return (sim, gofl, cover, loader);
    }

    /// <summary>
    /// Below 5 the lock is shown and above 5 it is hidden. At exactly 5 it is left alone, so the
    /// result there equals the starting state, which is why 5 appears with both.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(4, true, true)]
    [InlineData(-1, false, true)]
    [InlineData(5, true, true)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    [InlineData(15, true, false)]
    public void Special_button_lock_follows_progress_and_keeps_its_state_at_five(int save, bool lockAtStart, bool lockShown)
    {
        var (sim, gofl, _, _) = ZelvanButton(save, lockAtStart);
        sim.Step();
        Assert.Equal(lockShown, gofl.ActiveSelf);
    }

    [Fact]
    public void Special_button_shows_the_cover_and_hands_over_to_its_loader_after_half_a_second()
    {
        // The operation itself does not look at progress; the lock icon is what guards it.
        var (sim, _, cover, loader) = ZelvanButton(0, false);
        sim.Press("zelvan_button");
        Assert.True(cover.ActiveSelf);
        // Sampling at 0.45 and then 0.55 seconds brackets the half-second delay: the loader is
        // still inactive at the first and the new scene is loaded by the second.
        sim.Seconds(0.45f);
        Assert.False(loader.ActiveSelf);
        Assert.Equal(MenuScenes.Start, sim.Scene.Name);
        sim.Seconds(0.1f);
        Assert.Equal("3-Zelvan", sim.Scene.Name);
    }
}
