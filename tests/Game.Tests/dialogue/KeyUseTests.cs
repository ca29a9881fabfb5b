/*
 * Checks what using a key does at a place, and how keys are handed over after a delay.
 * Text_Useles.Use_it takes one of two paths by In_side_view: at a wrong place it shows its own
 * line and flashes the selected key red, and at the right one Key_User_Text1 shows its line, takes
 * key 1 and swaps the obstacle for Done. Text_Useles2 hides its own key objects and leaves the
 * panel alone, while Send_TXT sets the chosen key flags. Delays run in simulated time and are
 * checked on both sides.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class Text_UselesTests
{
    private sealed record Place(DialogueLevel Level, Text_Useles Use, Key_User_Text1 Door)
    {
        public Simulation Sim => Level.Sim;
        public Tasvir Panel => Level.Panel;
    }

    /// <summary>
    /// Both keys start out held, so a key that is wrongly taken shows up. The two lists carry
    /// different text, so the line on screen tells which script answered.
    /// </summary>
    private static Place Build(bool rightPlace, string[] placeLines, string[] doorLines)
    {
        Text_Useles use = null!;
        Key_User_Text1 door = null!;
        var level = DialogueLevel.Build((scene, l) =>
        {
            l.Panel.key1 = true;
            l.Panel.key2 = true;
            door = scene.Create("Door").Add(new Key_User_Text1
            {
                Text_box = DialogueLevel.Inactive(scene, "Door_Box", ui: true),
                self = scene.Create("Obstacle"),
                Done = DialogueLevel.Inactive(scene, "Done"),
                MyTxt = doorLines,
            });
            // The place is given no reference to the door here; Use_it gets to it without one
            // being set.
            use = scene.Create("Place").Add(new Text_Useles
            {
                In_side_view = rightPlace,
                Key1 = scene.CreateUi("Key1"),
                Key2 = scene.CreateUi("Key2"),
                Khali = DialogueLevel.Inactive(scene, "Khali", ui: true),
                Red1 = DialogueLevel.Inactive(scene, "Red1", ui: true),
                Red2 = DialogueLevel.Inactive(scene, "Red2", ui: true),
                Txt_Box = DialogueLevel.Inactive(scene, "Use_Box", ui: true),
                MyTxt = placeLines,
            });
            scene.CreateUi("Btn_Use").Add(new Button()).OnPress(use, nameof(Text_Useles.Use_it));
        });
        level.Sim.Step();
        return new Place(level, use, door);
    }

    /// <summary>
    /// Presses and releases the button, returning the time between the two. The operation runs on
    /// the press, so an object it restarts has exactly this time as its ActiveSince.
    /// </summary>
    private static double Press(Place p)
    {
        p.Sim.Press("Btn_Use");
        double at = p.Level.Scene.Time;
        p.Sim.Release("Btn_Use");
        return at;
    }

    /// <summary>
    /// With neither key selected, as in the last row, nothing flashes but the line still appears.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void At_a_wrong_place_the_selected_key_flashes_red_and_every_selection_is_cleared(bool select1, bool select2)
    {
        var p = Build(false, new[] { "no use" }, new[] { "it fits" });
        p.Panel.key1_select = select1;
        p.Panel.key2_select = select2;
        // Key 3 has no red mark here, yet its selection must be cleared with the others.
        p.Panel.key3_select = true;
        double pressed = Press(p);

        Assert.Equal(select1, p.Use.Red1.ActiveSelf);
        Assert.Equal(select2, p.Use.Red2.ActiveSelf);
        // The comparison works both ways: a selected key is restarted at the press, and an
        // unselected one must keep its earlier start time.
        Assert.Equal(select1, p.Use.Key1.ActiveSince == pressed); // restarted
        Assert.Equal(select2, p.Use.Key2.ActiveSince == pressed);
        Assert.True(p.Use.Khali.ActiveSelf);
        Assert.Equal((false, false, false), (p.Panel.key1_select, p.Panel.key2_select, p.Panel.key3_select));
        Assert.True(p.Use.Txt_Box.ActiveSelf);
        Assert.Equal("no use", p.Level.Line);
        Assert.False(p.Level.BoxOpen); // its own box, not the shared one

        // The checks fall at 0.9, 1.0, 1.9 and 2.0 seconds after the press: the red mark goes out
        // at one second and the box closes at two. Khali stays on after both.
        p.Sim.Seconds(0.9f);
        Assert.Equal(select1, p.Use.Red1.ActiveSelf);
        p.Sim.Seconds(0.1f);
        Assert.False(p.Use.Red1.ActiveSelf);
        Assert.False(p.Use.Red2.ActiveSelf);
        Assert.True(p.Use.Txt_Box.ActiveSelf);
        p.Sim.Seconds(0.9f);
        Assert.True(p.Use.Txt_Box.ActiveSelf);
        p.Sim.Seconds(0.1f);
        Assert.False(p.Use.Txt_Box.ActiveSelf);
        Assert.True(p.Use.Khali.ActiveSelf);
        Assert.True(p.Panel.key1 && p.Panel.key2); // the keys stay held
        Assert.True(p.Door.self.ActiveSelf);
    }

    [Fact]
    public void A_second_press_times_the_box_from_the_latest_press()
    {
        var p = Build(false, new[] { "no", "still no" }, new[] { "it fits" });
        Press(p);
        p.Sim.Seconds(1.5f);
        Press(p);
        Assert.Equal("still no", p.Level.Line);
        // The second press replaces the first routine. If both ran, the first would close the box
        // half a second after the second press.
        Assert.Equal(1, p.Use.RoutineCount(nameof(Text_Useles.Begoo)));
        // This is 3.4 seconds after the first press but 1.9 after the second, so the box is still
        // up; at 2.05 it is closed.
        p.Sim.Seconds(1.9f);
        Assert.True(p.Use.Txt_Box.ActiveSelf);
        p.Sim.Seconds(0.15f);
        Assert.False(p.Use.Txt_Box.ActiveSelf);
    }

    [Fact]
    public void With_no_line_left_the_box_and_the_red_flash_stay_up()
    {
        var p = Build(false, Array.Empty<string>(), new[] { "it fits" });
        p.Panel.key1_select = true;
        Press(p);
        // The flash, the box and the clearing of the selection do not need a line, but the routine
        // that hides things again does. Three seconds is past both of its deadlines, and nothing
        // has gone out.
        p.Sim.Seconds(3f);
        Assert.True(p.Use.Txt_Box.ActiveSelf);
        Assert.True(p.Use.Red1.ActiveSelf);
        Assert.True(p.Use.Khali.ActiveSelf);
        Assert.False(p.Panel.key1_select);
        Assert.Equal("-", p.Level.Line);
    }

    [Fact]
    public void At_the_right_place_key_1_is_used_and_the_obstacle_gives_way()
    {
        var p = Build(true, new[] { "no use" }, new[] { "it fits" });
        p.Panel.key1_select = true;
        Press(p);
        Assert.Equal("it fits", p.Level.Line);
        Assert.True(p.Door.Text_box.ActiveSelf);
        // None of the wrong-place objects may appear on this path.
        Assert.False(p.Use.Khali.ActiveSelf);
        Assert.False(p.Use.Txt_Box.ActiveSelf);
        Assert.False(p.Use.Red1.ActiveSelf);
        Assert.Equal(GameState.InGame, p.Level.State); // the hero may move meanwhile

        // Key 1 is still held at 1.6 seconds and gone by 1.7, together with the door's text box.
        p.Sim.Seconds(1.6f);
        Assert.True(p.Panel.key1);
        Assert.True(p.Door.Text_box.ActiveSelf);
        p.Sim.Seconds(0.1f);
        Assert.False(p.Panel.key1);
        Assert.False(p.Door.Text_box.ActiveSelf);
        p.Sim.Step();
        Assert.False(p.Panel.key1_select); // the panel clears the selection of a key that is gone

        // The obstacle gives way in a second stage, about one second after the key is taken.
        p.Sim.Seconds(0.9f);
        Assert.True(p.Door.self.ActiveSelf);
        Assert.False(p.Door.Done.ActiveSelf);
        p.Sim.Seconds(0.1f);
        Assert.False(p.Door.self.ActiveSelf);
        Assert.True(p.Door.Done.ActiveSelf);
        Assert.True(p.Panel.key2);
    }

    [Fact]
    public void At_the_right_place_an_exhausted_list_does_nothing_at_all()
    {
        var p = Build(true, new[] { "no use" }, new[] { "it fits" });
        // The door has one line, so a cursor of 1 is past the end. That stops the whole sequence
        // before the key is taken, and the selection is kept too, unlike at a wrong place.
        p.Door.Namber = 1;
        p.Panel.key1_select = true;
        Press(p);
        p.Sim.Seconds(3f);
        Assert.True(p.Panel.key1);
        Assert.True(p.Panel.key1_select);
        Assert.True(p.Door.self.ActiveSelf);
        Assert.False(p.Door.Done.ActiveSelf);
        Assert.False(p.Door.Text_box.ActiveSelf);
        Assert.False(p.Use.Khali.ActiveSelf);
        Assert.Equal("-", p.Level.Line);
    }
}

public class Text_Useles2Tests
{
    [Fact]
    public void It_hides_its_key_and_mark_shows_a_line_and_puts_out_the_red_flash()
    {
        Text_Useles2 use = null!;
        var level = DialogueLevel.Build((scene, l) =>
        {
            l.Panel.key1 = true;
            l.Panel.key1_select = true;
            // Red starts out visible here, because this script puts the flash out but is not what
            // lights it.
            use = scene.Create("Place").Add(new Text_Useles2
            {
                Key = scene.CreateUi("Key"),
                Key_select = scene.CreateUi("Key_select"),
                Red = scene.CreateUi("Red"),
                Txt_Box = DialogueLevel.Inactive(scene, "Use_Box", ui: true),
                MyTxt = new[] { "not here" },
            });
            scene.CreateUi("Btn_Use").Add(new Button()).OnPress(use, nameof(Text_Useles2.Use_it));
        });
        level.Sim.Step();
        level.Sim.Press("Btn_Use");
        Assert.False(use.Key.ActiveSelf);
        Assert.False(use.Key_select.ActiveSelf);
        Assert.True(use.Txt_Box.ActiveSelf);
        Assert.Equal("not here", level.Line);
        Assert.True(level.Panel.key1_select); // the inventory panel is not touched

        // The timing matches Text_Useles: the red goes out at one second and the box closes at
        // two.
        level.Sim.Seconds(0.9f);
        Assert.True(use.Red.ActiveSelf);
        level.Sim.Seconds(0.1f);
        Assert.False(use.Red.ActiveSelf);
        level.Sim.Seconds(0.9f);
        Assert.True(use.Txt_Box.ActiveSelf);
        level.Sim.Seconds(0.1f);
        Assert.False(use.Txt_Box.ActiveSelf);
    }
}

public class Send_TXTTests
{
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void Activison_hands_over_the_chosen_keys_after_1_9_seconds(bool key1, bool key2, bool key3)
    {
        Send_TXT grant = null!;
        var level = DialogueLevel.Build((scene, l) =>
        {
            // Key 2 is held from the start, so the rows without it prove that an unchosen key is
            // left as it is and not taken away.
            l.Panel.key2 = true; // already held
            grant = scene.Create("Grant").Add(new Send_TXT { Im_key1 = key1, Im_key2 = key2, Im_key3 = key3 });
        });
        level.Sim.Step();
        grant.StartRoutine(nameof(Send_TXT.Activison));
        // The checks at 1.85 and 1.95 seconds sit either side of the 1.9-second delay; before it,
        // the flags are unchanged.
        level.Sim.Seconds(1.85f);
        Assert.Equal((false, true, false), (level.Panel.key1, level.Panel.key2, level.Panel.key3));
        level.Sim.Seconds(0.1f);
        Assert.Equal((key1, true, key3), (level.Panel.key1, level.Panel.key2, level.Panel.key3));
    }
}
