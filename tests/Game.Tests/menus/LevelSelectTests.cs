/*
 * Covers the level list, its marks, the selection banners and the menu picture. LevelList builds
 * the list with one button per level, and the tests click, press start or set Add_Go_Level
 * directly, then read the choice back from the component, the picture's state or the marks.
 * Add_Go_Level is the value everything follows: clicks write it, the start button loads from it
 * and the marks display it. The banner and picture tests use small scenes of their own and check
 * that the display is refreshed on each step.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class LevelSelectTests
{
    /// <summary>The level list: a button per level, the chosen-level picture, the marks and a start button.</summary>
    private static (Simulation Sim, Select_level Select, AnimationController Picture) LevelList(ProgressStore store, int authoredLevel = 1)
    {
        Select_level select = null!;
        AnimationController picture = null!;
        var sim = MenuScenes.Run(s =>
        {
            select = s.Create("level_list").Add(new Select_level { Add_Go_Level = authoredLevel });
            select.Iner_Go = s.Ui("cover", false);
            picture = s.Create("picture").Add(new AnimationController("none"));
            // States are named after level numbers and the picture begins at "none", so "none"
            // after a click means the click was refused.
            for (int n = 1; n <= 15; n++) picture.AddState(n.ToString());
            select.Ax_ha_Selected = picture;
            // The handlers are looked up by a name put together at run time, so renaming a Select_
            // method will not fail to compile; it will only show up when these tests run.
            for (int n = 1; n <= 15; n++) s.Button("Select_" + n, select, "Select_" + n);
            s.Button("start_level", select, nameof(Select_level.Start_it));

            var marks = s.Create("marks").Add(new Select_level2());
            // All fourteen marks start visible, so the mark tests prove that the wrong ones get
            // hidden as well as that the right one shows. Level 15 has no mark.
            var i = new SceneObject[14];
            for (int n = 1; n <= 14; n++) i[n - 1] = s.Ui("i" + n, true);
            (marks.i1, marks.i2, marks.i3, marks.i4, marks.i5, marks.i6, marks.i7) = (i[0], i[1], i[2], i[3], i[4], i[5], i[6]);
            (marks.i8, marks.i9, marks.i10, marks.i11, marks.i12, marks.i13, marks.i14) = (i[7], i[8], i[9], i[10], i[11], i[12], i[13]);
        }, store);
        return (sim, select, picture);
    }

    public static TheoryData<int, int> EveryLevelAgainstProgress()
    {
        var cases = new TheoryData<int, int>();
        // The three progress values give 45 cases: nothing opened, partly opened and everything
        // opened.
        foreach (int save in new[] { 0, 3, 15 })
            for (int n = 1; n <= 15; n++) cases.Add(n, save);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryLevelAgainstProgress))]
    public void A_level_can_be_chosen_only_once_progress_has_opened_it(int level, int save)
    {
        var (sim, select, picture) = LevelList(MenuScenes.Stored("Save", save));
        sim.Click("Select_" + level);
        // Level 1 is open at any progress; other levels need progress of at least their own
        // number. With 3 saved, level 3 passes as 3 > 2 and level 4 fails as 3 > 3 is false.
        bool open = level == 1 || save > level - 1;
        // A refused click leaves the level at 1, the value it has from the start.
        Assert.Equal(open ? level : 1, select.Add_Go_Level);
        Assert.Equal(open ? level.ToString() : "none", picture.State);
    }

    [Fact]
    public void A_closed_level_keeps_the_earlier_choice()
    {
        var (sim, select, picture) = LevelList(MenuScenes.Stored("Save", 3));
        // Level 4 is closed at progress 3, so the second click must change neither the number nor
        // the picture.
        sim.Click("Select_3").Click("Select_4");
        Assert.Equal(3, select.Add_Go_Level);
        Assert.Equal("3", picture.State);
    }

    /// <summary>
    /// A null choice means no click. That case and the refused click on level 4 both end in the
    /// first level's scene.
    /// </summary>
    [Theory]
    [InlineData(3, "Select_3", "1-Sazman3-3")]
    [InlineData(3, "Select_4", "X0_Ulvan")]
    [InlineData(3, null, "X0_Ulvan")]
    [InlineData(15, "Select_15", "8-End")]
    [InlineData(15, "Select_10", "5-3 tail")]
    public void Start_loads_the_chosen_level_after_a_second(int save, string? choice, string scene)
    {
        // The author's value is replaced by level 1 at start.
        var (sim, _, _) = LevelList(MenuScenes.Stored("Save", save), authoredLevel: 7);
        if (choice is not null) sim.Click(choice);
        sim.Press("start_level");
        Assert.True(sim.IsActive("cover"));
        sim.AssertLoadsAfter(1f, scene);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void Start_with_a_level_outside_the_table_loads_nothing(int level)
    {
        var (sim, select, _) = LevelList(MenuScenes.Stored("Save", 15));
        // The start-time reset to level 1 has to be over before the value is set, or it would
        // replace the 0 or 16 being tested.
        sim.Step();
        select.Add_Go_Level = level;
        sim.Press("start_level").Seconds(2f);
        Assert.Equal(MenuScenes.Start, sim.Scene.Name);
        // The cover appears even though nothing loads, because pressing start shows it without
        // regard to the level number.
        Assert.True(sim.IsActive("cover"));
    }

    public static TheoryData<int> MarkedLevels()
    {
        var cases = new TheoryData<int>();
        for (int n = 1; n <= 14; n++) cases.Add(n);
        return cases;
    }

    [Theory]
    [MemberData(nameof(MarkedLevels))]
    public void Only_the_chosen_levels_mark_shows(int level)
    {
        var (sim, select, _) = LevelList(MenuScenes.Stored("Save", 15));
        sim.Step();
        // Setting the level directly skips the click and its progress check; the marks pick the
        // new value up on the following step.
        select.Add_Go_Level = level;
        sim.Step();
        for (int n = 1; n <= 14; n++) Assert.Equal(n == level, sim.IsActive("i" + n));
    }

    /// <summary>
    /// 15 is a real level without a mark, while 0 and 16 lie outside the table. In all three cases
    /// no mark matches, so the old one stays.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(0)]
    [InlineData(16)]
    public void A_level_without_a_mark_leaves_the_previous_mark(int level)
    {
        var (sim, select, _) = LevelList(MenuScenes.Stored("Save", 15));
        // The click must also bring the marks up to date, since the level is overwritten before
        // the next explicit step and mark 4 is the one expected to remain.
        sim.Click("Select_4");
        select.Add_Go_Level = level;
        sim.Step();
        for (int n = 1; n <= 14; n++) Assert.Equal(n == 4, sim.IsActive("i" + n));
    }

    [Fact]
    public void Banners_follow_their_selections()
    {
        var sel = new SceneObject[5];
        var ban = new SceneObject[5];
        var sim = Simulation.Of(s =>
        {
            var sn = s.Create("select_non").Add(new Select_Non());
            bool[] start = { true, false, true, false, false };
            for (int k = 0; k < 5; k++)
            {
                sel[k] = s.Ui("sel" + (k + 1), start[k]);
                // Each banner starts in the opposite state to its selection, so the first
                // comparison fails unless the component really sets all five.
                ban[k] = s.Ui("ban" + (k + 1), !start[k]);
            }
            (sn.sel1, sn.sel2, sn.sel3, sn.sel4, sn.sel5) = (sel[0], sel[1], sel[2], sel[3], sel[4]);
            (sn.ban1, sn.ban2, sn.ban3, sn.ban4, sn.ban5) = (ban[0], ban[1], ban[2], ban[3], ban[4]);
        });
        sim.Step();
        for (int k = 0; k < 5; k++) Assert.Equal(sel[k].ActiveSelf, ban[k].ActiveSelf);
        // One selection goes off and another comes on, which checks that banners follow changes in
        // both directions after the first step.
        sel[0].SetActive(false);
        sel[4].SetActive(true);
        sim.Step();
        for (int k = 0; k < 5; k++) Assert.Equal(sel[k].ActiveSelf, ban[k].ActiveSelf);
    }

    private static (Simulation Sim, AnimationController Picture) MenuPicture(int? save)
    {
        AnimationController picture = null!;
        var sim = Simulation.Of(s =>
        {
            picture = s.Create("menu_picture").Add(new AnimationController("none"));
            // Unlike the level list, this picture has a state "0", used when there is no progress
            // yet.
            for (int n = 0; n <= 15; n++) picture.AddState(n.ToString());
            s.Create("ax_ha").Add(new Ax_Ha { Self = picture });
        }, MenuScenes.Stored("Save", save));
        return (sim, picture);
    }

    /// <summary>
    /// Values without a matching state, -1 and 16, leave the picture at "none" and produce no
    /// message.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(15, "15")]
    [InlineData(-1, "none")]
    [InlineData(16, "none")]
    public void Menu_picture_shows_the_stored_progress(int? save, string state)
    {
        var (sim, picture) = MenuPicture(save);
        sim.Step();
        Assert.Equal(state, picture.State);
        Assert.Empty(sim.Messages);
    }

    [Fact]
    public void Menu_picture_is_reasserted_every_frame_and_follows_progress()
    {
        var (sim, picture) = MenuPicture(4);
        sim.Step();
        // Another state is forced from outside; the next step must put "4" back although the
        // stored progress has not changed.
        picture.Play("9");
        sim.Step();
        Assert.Equal("4", picture.State);
        sim.Store.Set("Save", 12);
        sim.Step();
        Assert.Equal("12", picture.State);
    }
}
