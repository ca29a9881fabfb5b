/*
 * Checks the main menu's level list: which tiles are open, which level is chosen when it opens,
 * and how clicks, arrows, Enter and number keys choose or start a level. LevelList brings a fresh
 * menu to the open list for a given "Save", and Ringed names the button under the focus ring. The
 * chosen level is read from Select_level.Add_Go_Level, separately from the ring, because the two
 * must agree. A started level loads after a short fade, so tests wait 1.1 seconds before they read
 * the scene name.
 */
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>
/// The main menu's level list as a player meets it: what an open tile looks like, what Enter on
/// a tile does, and which act the chosen level shows.
/// </summary>
public class LevelListTests
{
    private static Simulation LevelList(int save)
    {
        var store = ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = save });
        var sim = new Simulation(GameScenes.Registry(), LevelTable.Menu, store);
        // The play panel gets twenty frames to open before btn_levels is tapped. At least "Save" 1
        // is needed, since the level list is locked without progress.
        sim.Step(2).Tap("btn_start").Step(20).Tap("btn_levels").Step(2);
        Assert.True(sim.IsActive("Menu_Levels"));
        return sim;
    }

    private static void Key(Simulation sim, string key)
    {
        sim.Runtime.Input.KeyDown(key);
        sim.Runtime.Input.KeyUp(key);
        sim.Step(2);
    }

    private static string? Ringed(Simulation sim) => sim.Runtime.Input.Focused?.Owner.Name;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(14)]
    public void An_open_level_shows_no_padlock_and_a_closed_one_does(int save)
    {
        var sim = LevelList(save);
        // Tile and padlock are checked as a pair for each level. With Save 5, l1 to l5 must be
        // active without a lock, and from level 6 on lock6 and its followers without a tile.
        for (int n = 1; n <= LevelTable.Count; n++)
        {
            bool open = n <= save;
            Assert.Equal(open, sim.IsActive("l" + n));
            Assert.True(open != sim.IsActive("lock" + n), $"level {n} of {save} open: {open}, padlock shown: {sim.IsActive("lock" + n)}");
        }
    }

    /// <summary>
    /// The list opens with the ring and the choice on the furthest level reached, or on the level
    /// just left for the menu; Enter then plays it.
    /// </summary>
    [Theory]
    [InlineData(5, null, 5)]
    [InlineData(15, null, 15)]
    [InlineData(14, "4-Street", 7)]
    public void The_list_opens_on_the_level_reached_or_the_one_just_played(int save, string? played, int opensOn)
    {
        var store = ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = save });
        var sim = new Simulation(GameScenes.Registry(), played ?? LevelTable.Menu, store);
        if (played is not null)
        {
            // The level runs for two frames before the menu is loaded, so the game has been in it.
            // With 14 levels reached but "4-Street" just left, the list must open on 7, that
            // scene's number.
            sim.Step(2);
            sim.Runtime.LoadScene(LevelTable.Menu);
        }
        sim.Step(2).Tap("btn_start").Step(20).Tap("btn_levels").Step(2);
        Assert.Equal(opensOn, sim.Find<Select_level>().Add_Go_Level);
        Assert.Equal("l" + opensOn, Ringed(sim));
        Key(sim, "Enter");
        sim.Seconds(1.1f);
        Assert.Equal(LevelTable.SceneFor(opensOn), sim.Scene.Name);
    }

    [Fact]
    public void Enter_on_the_ringed_tile_starts_that_level()
    {
        var sim = LevelList(5);
        // The arrows take the ring along the tiles; the level under the ring is the chosen one.
        Key(sim, "Left");
        // Starting from level 5, Left is pressed until the ring reaches l3. The check inside the
        // loop stops the test if the ring moves off the tiles to some other button.
        while (Ringed(sim) != "l3")
        {
            Assert.StartsWith("l", Ringed(sim));
            Key(sim, "Left");
        }
        Assert.Equal(3, sim.Find<Select_level>().Add_Go_Level);
        Key(sim, "Enter");
        Assert.True(sim.IsActive("Fade"));
        sim.Seconds(1.1f);
        Assert.Equal("1-Sazman3-3", sim.Scene.Name);
    }

    [Fact]
    public void A_first_click_on_a_tile_chooses_it_and_a_second_starts_it()
    {
        var sim = LevelList(5);
        // The wait of 1.2 seconds is longer than a started level needs to load, so still being on
        // the menu proves that the first click only chose the tile.
        sim.Tap("l1").Seconds(1.2f);
        Assert.Equal(LevelTable.Menu, sim.Scene.Name);
        Assert.True(sim.IsActive("i1"));
        sim.Tap("l4").Seconds(1.2f);
        Assert.Equal(LevelTable.Menu, sim.Scene.Name);
        sim.Tap("l4").Seconds(1.1f);
        Assert.Equal("2-1 Home", sim.Scene.Name);
    }

    [Theory]
    [InlineData("4")]
    [InlineData("Enter")]
    public void A_number_key_chooses_its_level_and_rings_it_then_Enter_or_the_same_key_starts_it(string then)
    {
        var sim = LevelList(5);
        // The ring starts elsewhere (on level 5, the one reached).
        Assert.NotEqual("l4", Ringed(sim));
        Key(sim, "4");
        Assert.Equal(4, sim.Find<Select_level>().Add_Go_Level);
        Assert.Equal("l4", Ringed(sim));
        // Again longer than a load takes: the first press of the number must move the choice and
        // the ring without starting the level.
        Assert.Equal(LevelTable.Menu, sim.Seconds(1.2f).Scene.Name);
        Key(sim, then);
        sim.Seconds(1.1f);
        Assert.Equal("2-1 Home", sim.Scene.Name);
    }

    /// <summary>The acts as the story runs, by their first level.</summary>
    private static readonly (int First, string Act)[] Acts =
    {
        (1, "Act I"), (2, "Act II"), (4, "Act III"), (7, "Act IV"), (11, "Act V"),
    };

    /// <summary>
    /// Makes one case per level from LevelTable.Count, so a level added to the table is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<int> EveryLevel()
    {
        var cases = new TheoryData<int>();
        for (int n = 1; n <= LevelTable.Count; n++) cases.Add(n);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_chosen_level_shows_its_act_alone_and_its_mark_alone(int level)
    {
        var sim = LevelList(15);
        // Chosen after another, so nothing of the earlier choice may stay up.
        sim.Tap(level == 2 ? "l9" : "l2").Tap("l" + level).Step(2);
        var banners = sim.Scene.Objects.Where(o => o.Name.StartsWith("ban") && o.ActiveInHierarchy).Select(o => o.Name).ToList();
        var shown = Assert.Single(banners);
        // Finds the last act that starts at or before the level. For level 5 that is the entry
        // starting at 4, index 2, so act 3; as 5 is not its first level, the banner must be
        // ban_l5, while level 4 shows ban3.
        int act = Array.FindLastIndex(Acts, a => a.First <= level) + 1;
        if (Acts[act - 1].First == level) Assert.Equal("ban" + act, shown);
        else Assert.Equal("ban_l" + level, shown);
        Assert.StartsWith(Acts[act - 1].Act + ":", MenuScene.ActOf(level));
        // The length limit keeps the marks i1 to i15 and leaves out longer names that merely begin
        // with an i.
        var marks = sim.Scene.Objects.Where(o => o.Name.Length <= 3 && o.Name.StartsWith("i") && o.ActiveInHierarchy).Select(o => o.Name);
        Assert.Equal(new[] { "i" + level }, marks);
    }

    [Fact]
    public void Wherever_the_ring_goes_on_the_menus_no_button_shows_a_key_that_presses_another()
    {
        var sim = new Simulation(GameScenes.Registry(), LevelTable.Menu, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 14 }));
        sim.Step(2);
        void Walk(params string[] keys)
        {
            foreach (var key in keys)
            {
                Key(sim, key);
                // Checked after each single key, so a failure belongs to the ring position just
                // reached. The findings are turned into text so that the failure message shows
                // what they say.
                Assert.Empty(PromptCheck.Look(sim.Scene).Select(f => f.ToString()));
            }
        }
        Walk("Right", "Right", "Right", "Right", "Left");
        Walk("S");
        sim.Back().Step(20);
        Walk("Right", "Enter");
        sim.Step(20);
        Walk("Down", "Down", "Up", "L");
        Walk("Up", "Right", "Down", "Down", "Right");
    }
}
