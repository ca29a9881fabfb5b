/*
 * Checks the inventory panel Tasvir and two item panels, New_Keys and GetKey. Tasvir works from
 * flags: a test sets fields such as key1 or calls key1_use, then steps the simulation, and the
 * panel brings its icons into line with the flags during that frame. New_Keys and GetKey switch
 * their objects in direct answer to an operation. The toggle rule of Tasvir and the cards are
 * tested by plain calls, New_Keys through buttons.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class TasvirTests
{
    /// <summary>
    /// An operation toggles its own key, but does nothing while the other key is selected. With key
    /// 2 selected, key1_use leaves (false, true) as it was; key 2 has to be deselected first.
    /// </summary>
    [Theory]
    [InlineData(false, false, "key1_use", true, false)]
    [InlineData(true, false, "key1_use", false, false)]
    [InlineData(false, true, "key1_use", false, true)]
    [InlineData(false, false, "key2_use", false, true)]
    [InlineData(false, true, "key2_use", false, false)]
    [InlineData(true, false, "key2_use", true, false)]
    public void Only_one_of_keys_1_and_2_can_be_selected(bool select1, bool select2, string operation, bool after1, bool after2)
    {
        var panel = new Tasvir { key1_select = select1, key2_select = select2 };
        if (operation == "key1_use") panel.key1_use(); else panel.key2_use();
        Assert.Equal((after1, after2), (panel.key1_select, panel.key2_select));
    }

    [Fact]
    public void Held_keys_show_their_icons_and_missing_ones_hide()
    {
        var level = DialogueLevel.Build();
        var p = level.Panel;
        p.key1 = true;
        p.key3 = true;
        // Setting a flag changes no icon by itself; the panel reads the flags when a frame runs,
        // so a step is needed before the icons are checked.
        level.Sim.Step();
        Assert.Equal((true, false, true), (p.key1_icon.ActiveSelf, p.key2_icon.ActiveSelf, p.key3_icon.ActiveSelf));

        p.key1 = false;
        p.key2 = true;
        level.Sim.Step();
        Assert.Equal((false, true, true), (p.key1_icon.ActiveSelf, p.key2_icon.ActiveSelf, p.key3_icon.ActiveSelf));
    }

    [Fact]
    public void A_selected_key_1_that_is_not_held_shows_for_one_frame_and_is_cleared()
    {
        var level = DialogueLevel.Build();
        var p = level.Panel;
        level.Sim.Step();
        // Key 1 can be selected without being held, since key1_use does not look at the held flag.
        p.key1_use();
        level.Sim.Step();
        // The marks are set before the missing key clears the selection.
        Assert.True(p.key1_select_icon.ActiveSelf);
        Assert.True(p.key1_nemad.ActiveSelf);
        Assert.False(p.key1_select);
        // The selection is already false when this frame starts, so the marks now go off, one
        // frame behind the flag.
        level.Sim.Step();
        Assert.False(p.key1_select_icon.ActiveSelf);
        Assert.False(p.key1_nemad.ActiveSelf);
    }

    [Fact]
    public void A_selected_key_2_that_is_not_held_stays_selected()
    {
        var level = DialogueLevel.Build();
        var p = level.Panel;
        p.key2_use();
        // Three frames are enough to tell this from key 1, whose selection is gone after one. The
        // panel has no such clearing for key 2.
        level.Sim.Step(3);
        Assert.True(p.key2_select);
        Assert.True(p.key2_select_icon.ActiveSelf);
        Assert.True(p.key2_nemad.ActiveSelf);
        Assert.False(p.key2_icon.ActiveSelf);
    }

    [Fact]
    public void Key_3_is_shown_held_but_never_selected()
    {
        var level = DialogueLevel.Build();
        var p = level.Panel;
        p.key3 = true;
        p.key3_select = true;
        level.Sim.Step(2);
        Assert.True(p.key3_icon.ActiveSelf);
        Assert.False(p.key3_select_icon.ActiveSelf);
        Assert.False(p.key3_nemad.ActiveSelf);
        Assert.True(p.key3_select); // left alone, as nothing shows it
    }

    /// <summary>
    /// A negative scale shows Txt_Chap and a positive one Txt_Rast, whatever was shown before. At
    /// exactly 0 both keep their earlier state, even when both are on.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, false, false, true)]
    [InlineData(1f, false, true, true, false)]
    [InlineData(-0.5f, true, false, false, true)]
    [InlineData(0f, true, false, true, false)]
    [InlineData(0f, false, true, false, true)]
    [InlineData(0f, true, true, true, true)]
    public void The_caption_follows_the_way_the_hero_faces(float scaleX, bool rastBefore, bool chapBefore, bool rast, bool chap)
    {
        // This callback runs after the level is laid out, so the panel and the hero exist, and
        // before the first step, so the panel starts from these states.
        var level = DialogueLevel.Build((_, l) =>
        {
            l.Panel.Txt_Rast.SetActive(rastBefore);
            l.Panel.Txt_Chap.SetActive(chapBefore);
            l.Hero.Owner.Scale = new Vector3(scaleX, 1, 1);
        });
        level.Sim.Step(2);
        Assert.Equal((rast, chap), (level.Panel.Txt_Rast.ActiveSelf, level.Panel.Txt_Chap.ActiveSelf));
    }

    [Fact]
    public void The_hidden_panel_shows_changed_flags_when_it_comes_back()
    {
        var level = DialogueLevel.Build();
        var p = level.Panel;
        level.Sim.Step();
        // While its object is off the panel does not update, but its fields can still be written.
        // The new flag waits there until the first frame after the panel returns.
        p.Owner.SetActive(false);
        p.key2 = true;
        level.Sim.Step(2);
        Assert.False(p.key2_icon.ActiveSelf);
        p.Owner.SetActive(true);
        level.Sim.Step();
        Assert.True(p.key2_icon.ActiveSelf);
    }
}

public class ItemPanelTests
{
    /// <summary>
    /// The position in this array is the item number: entry i must be the operation that switches
    /// marks 2i and 2i + 1 below.
    /// </summary>
    private static readonly string[] Operations = { "btn_red", "btn_blue", "btn_A4", "btn_Bat" };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_item_toggles_its_own_mark_and_button(int item)
    {
        New_Keys keys = null!;
        var sim = Simulation.Of(scene =>
        {
            var o = scene.CreateUi("Items");
            keys = o.Add(new New_Keys());
            // Even slots hold the Select marks and odd slots the btn objects, so item 2 owns parts
            // 4 and 5.
            var marks = new SceneObject[8];
            for (int i = 0; i < 8; i++) marks[i] = DialogueLevel.Inactive(scene, "part" + i, o, ui: true);
            (keys.Select_1, keys.btn_1, keys.Select_2, keys.btn_2) = (marks[0], marks[1], marks[2], marks[3]);
            (keys.Select_3, keys.btn_3, keys.Select_4, keys.btn_4) = (marks[4], marks[5], marks[6], marks[7]);
            // Each button object carries the name of its operation, so one string both finds the
            // button to tap and names the method it calls.
            for (int i = 0; i < 4; i++)
                scene.CreateUi(Operations[i], o).Add(new Button()).OnPress(keys, Operations[i]);
        });
        var parts = new[] { keys.Select_1, keys.btn_1, keys.Select_2, keys.btn_2, keys.Select_3, keys.btn_3, keys.Select_4, keys.btn_4 };

        sim.Tap(Operations[item]);
        // Integer division maps a part back to its item: parts 4 and 5 both give 2. The other six
        // must stay off.
        for (int i = 0; i < 8; i++) Assert.Equal(i / 2 == item, parts[i].ActiveSelf);

        sim.Tap(Operations[item]);
        for (int i = 0; i < 8; i++) Assert.False(parts[i].ActiveSelf);
    }

    [Fact]
    public void Cards_only_ever_show_their_pictures()
    {
        GetKey cards = null!;
        var sim = Simulation.Of(scene =>
            cards = scene.CreateUi("Cards").Add(new GetKey
            {
                ImgKey1 = DialogueLevel.Inactive(scene, "ImgKey1", ui: true),
                ImgKey2 = DialogueLevel.Inactive(scene, "ImgKey2", ui: true),
            }));
        sim.Step();
        cards.card();
        Assert.True(cards.ImgKey1.ActiveSelf);
        Assert.False(cards.ImgKey2.ActiveSelf);
        Assert.True(cards.KeyFaal);
        // A second call must leave the picture on; these operations do not toggle as the item
        // buttons do.
        cards.card();
        cards.card2();
        Assert.True(cards.ImgKey1.ActiveSelf);
        Assert.True(cards.ImgKey2.ActiveSelf);
    }
}
