/*
 * Checks the two pieces behind a line of dialogue: NextText.Step, which puts lines[cursor] into a
 * text element and moves the cursor on, and the Get_TXT box, which RestartDialog opens and a timed
 * routine closes again. The first class calls Step on a bare TextElement, with no scene. The
 * second builds a DialogueLevel and moves simulated time forward to either side of each deadline.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class NextTextTests
{
    [Fact]
    public void Lines_come_in_order_and_start_again_after_the_last()
    {
        string[] lines = { "a", "b", "c" };
        int cursor = 0;
        var box = new TextElement();
        var shown = new List<string>();
        var cursors = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // The cursor holds the index of the line to show next, so it wraps as soon as the last
            // line is out: showing "c" at index 2 leaves 0, and the fourth call shows "a" again.
            Assert.True(NextText.Step(lines, ref cursor, box));
            shown.Add(box.Text);
            cursors.Add(cursor);
        }
        Assert.Equal(new[] { "a", "b", "c", "a", "b" }, shown);
        Assert.Equal(new[] { 1, 2, 0, 1, 2 }, cursors);
    }

    [Fact]
    public void A_single_line_shows_every_time()
    {
        int cursor = 0;
        var box = new TextElement();
        Assert.True(NextText.Step(new[] { "only" }, ref cursor, box));
        Assert.True(NextText.Step(new[] { "only" }, ref cursor, box));
        Assert.Equal(("only", 0), (box.Text, cursor));
    }

    /// <summary>
    /// The rows are an empty list, a null one, a cursor equal to the count (2 of 2) and one well
    /// past it (7 of 2).
    /// </summary>
    public static TheoryData<string[], int> NothingToShow => new()
    {
        { Array.Empty<string>(), 0 },
        { null!, 0 },
        { new[] { "a", "b" }, 2 },
        { new[] { "a", "b" }, 7 },
    };

    [Theory]
    [MemberData(nameof(NothingToShow))]
    public void An_empty_or_exhausted_list_shows_nothing_and_keeps_its_cursor(string[] lines, int start)
    {
        int cursor = start;
        var box = new TextElement { Text = "before" };
        Assert.False(NextText.Step(lines, ref cursor, box));
        Assert.Equal(("before", start), (box.Text, cursor));
    }
}

public class Get_TXTTests
{
    [Fact]
    public void The_box_closes_three_seconds_after_the_line_and_keeps_the_backdrop()
    {
        var level = DialogueLevel.Build();
        level.Sim.Step();
        level.Box.Txt_Asli.Text = "hello";
        level.Box.RestartDialog();
        double opened = level.Scene.Time;
        Assert.True(level.BoxOpen);
        Assert.True(level.Box.Siyah.ActiveSelf);
        Assert.Equal(opened, level.Box.Siyah.ActiveSince);

        level.Sim.Seconds(2.95f);
        Assert.True(level.BoxOpen);
        level.Sim.Seconds(0.1f);
        Assert.False(level.BoxOpen);
        Assert.True(level.Box.Siyah.ActiveSelf);
        Assert.Equal("hello", level.Line);
    }

    [Fact]
    public void A_new_line_keeps_the_box_open_until_three_seconds_after_it()
    {
        var level = DialogueLevel.Build();
        level.Sim.Step();
        level.Box.RestartDialog();
        level.Sim.Seconds(2f);
        level.Box.RestartDialog();
        double second = level.Scene.Time;
        // The backdrop starts over with the new line.
        Assert.Equal(second, level.Box.Siyah.ActiveSince);
        // The restart must replace the running routine. A leftover one would close the box one
        // second after the second line.
        Assert.Equal(1, level.Box.RoutineCount(nameof(Get_TXT.Dialog)));

        // Measured from the second line, the checks fall at 1.5, 2.9 and 3.05 seconds.
        level.Sim.Seconds(1.5f);
        Assert.True(level.BoxOpen); // the first line's three seconds are over
        level.Sim.Seconds(1.4f);
        Assert.True(level.BoxOpen);
        level.Sim.Seconds(0.15f);
        Assert.False(level.BoxOpen);
    }
}
