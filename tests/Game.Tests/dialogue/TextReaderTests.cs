/*
 * Runs the dialogue components Text_Show, Text_Bede and Text_Empty in a simulated level and checks
 * the line text, the boxes, the hero's pose flags and the game state. Each test gets its level
 * from DialogueLevel.Build, whose callback adds the component to the scene, then triggers it and
 * advances simulated time. Timing checks sample shortly before and after a switch is due, so a
 * changed duration in a component means changed numbers here. The level's Line reads "-" as long
 * as no line has been written.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class Text_ShowTests
{
    /// <summary>
    /// Only a null lines argument selects the three default lines; an empty array is passed through
    /// and gives a thing with nothing to say.
    /// </summary>
    private static (DialogueLevel Level, Text_Show Thing, SceneObject Stranger) Build(bool justText, bool again, string[]? lines = null)
    {
        // The callback assigns these locals while DialogueLevel.Build runs, so they are set by the
        // time the tuple is returned.
        Text_Show thing = null!;
        SceneObject stranger = null!;
        var level = DialogueLevel.Build((scene, l) =>
        {
            thing = DialogueLevel.Thing(scene, "Cupboard").Add(new Text_Show
            {
                front = true,
                Just_Text = justText,
                Again = again,
                MyTxt = lines ?? new[] { "one", "two", "three" },
                Player_Anim = l.HeroAnim,
            });
            // Something else touching the thing: a passer-by's area.
            stranger = DialogueLevel.Inactive(scene, "Stranger");
            // The stranger waits inactive at the thing's position under a tag of its own, so
            // activating it later produces a contact that is neither the view area nor an
            // examination.
            stranger.Tag = "NPC";
            stranger.Position = DialogueLevel.Near;
            stranger.Add(Area.Box(1, 1));
        });
        // One step passes before any contact, so what the tests see later comes from Touch or
        // Examine and not from the scene starting up.
        level.Sim.Step();
        return (level, thing, stranger);
    }

    /// <summary>
    /// Any contact name other than "View" or "See" activates the stranger, so a mistyped name in
    /// the test data would silently run the "Other" case.
    /// </summary>
    private static void Touch(DialogueLevel level, string contact, SceneObject stranger)
    {
        switch (contact)
        {
            case "View": level.View.SetActive(true); break;
            case "See": level.Examine(); break;
            default: stranger.SetActive(true); break;
        }
        // 0.3 seconds is enough for the contact to register but well short of the one-second pose,
        // so callers can still observe the pose.
        level.Sim.Seconds(0.3f);
    }

    /// <summary>
    /// The last two values are the expected line and pose. They are independent: with Again set,
    /// "Other" gives a pose without a line, while text only with "View" gives a line without a
    /// pose.
    /// </summary>
    [Theory]
    // text only: a line when the view area arrives, nothing else
    [InlineData(true, false, "View", true, false)]
    [InlineData(true, true, "View", true, false)]
    [InlineData(true, false, "Other", false, false)]
    [InlineData(true, true, "See", false, false)]
    // again: a pose on any contact, a line from the view area or from examining
    [InlineData(false, true, "View", true, true)]
    [InlineData(false, true, "Other", false, true)]
    [InlineData(false, true, "See", true, true)]
    // plain: only examining does anything
    [InlineData(false, false, "View", false, false)]
    [InlineData(false, false, "Other", false, false)]
    [InlineData(false, false, "See", true, true)]
    public void Each_mode_answers_its_own_contacts(bool justText, bool again, string contact, bool line, bool pose)
    {
        var (level, thing, stranger) = Build(justText, again);
        Touch(level, contact, stranger);

        Assert.Equal(line ? "one" : "-", level.Line);
        Assert.Equal(line, level.BoxOpen);
        Assert.Equal(line ? 1 : 0, thing.Namber); // one contact, one line at most
        Assert.Equal(pose, level.HeroAnim.GetBool("E_front"));
        Assert.Equal(pose ? GameState.InCutsean : GameState.InGame, level.State);
        if (contact == "See" && line) Assert.False(level.Probe.ActiveSelf); // the line ends the examination

        // Together with the 0.3 seconds in Touch this makes 1.3 seconds, past the end of the pose,
        // so hero and game state must be back to normal in all ten cases.
        level.Sim.Seconds(1f);
        Assert.False(level.HeroAnim.GetBool("E_front"));
        Assert.Equal(GameState.InGame, level.State);
    }

    [Fact]
    public void Looking_stops_the_hero_and_poses_him_for_one_second()
    {
        var (level, _, _) = Build(false, false);
        // The hero has to be walking first; otherwise the later check that "walk" is off would
        // pass without the look having stopped him.
        level.Hero.Rast();
        level.Sim.Seconds(0.2f);
        Assert.True(level.HeroAnim.GetBool("walk"));

        level.Examine();
        // The clock is read at the step where the cutscene state appears, which keeps the delay
        // between examining and contact out of the measured second.
        level.Until(() => level.State == GameState.InCutsean);
        double posed = level.Scene.Time;
        Assert.False(level.HeroAnim.GetBool("walk"));
        Assert.True(level.HeroAnim.GetBool("E_front"));
        Assert.False(level.HeroAnim.GetBool("E_up"));

        level.Sim.Seconds(0.95f);
        Assert.Equal(GameState.InCutsean, level.State);
        // The total is now about 1.05 seconds, just past the release, after the check at 0.95
        // found the hero still held.
        level.Sim.Seconds(0.1f);
        Assert.Equal(GameState.InGame, level.State);
        Assert.InRange(level.Scene.Time - posed, 1.0, 1.1);
    }

    [Fact]
    public void Successive_examinations_show_the_lines_in_turn_and_one_more_at_the_end_closes_the_box()
    {
        var (level, _, _) = Build(false, false);
        var shown = new List<string>();
        // Three lines and five examinations: the fourth finds no line left and closes the box, and
        // the fifth starts again at "one". The 1.2 seconds between them outlast the pose but not
        // the box, which must still be open for the next line to follow on.
        for (int i = 0; i < 5; i++)
        {
            level.Examine();
            level.Sim.Seconds(1.2f);
            shown.Add(level.BoxOpen ? level.Line : "closed");
        }
        Assert.Equal(new[] { "one", "two", "three", "closed", "one" }, shown);
        Assert.Equal(GameState.InGame, level.State);
    }

    [Fact]
    public void Once_the_last_line_has_closed_by_itself_examining_starts_the_thing_again()
    {
        var (level, _, _) = Build(false, false, new[] { "only" });
        level.Examine();
        level.Sim.Seconds(1.2f);
        Assert.True(level.BoxOpen);
        // This is 4.2 seconds after examining, by which time the box has closed without another
        // examination.
        level.Sim.Seconds(3f);
        Assert.False(level.BoxOpen);
        level.Examine();
        level.Sim.Seconds(0.3f);
        Assert.True(level.BoxOpen);
        Assert.Equal("only", level.Line);
    }

    [Fact]
    public void With_nothing_to_say_examining_still_poses_and_the_first_look_releases_the_hero()
    {
        var (level, thing, _) = Build(false, false, Array.Empty<string>());
        level.Examine();
        level.Until(() => level.State == GameState.InCutsean);
        double first = level.Scene.Time;
        level.Sim.Seconds(0.3f);
        // The probe is not switched off, so every contact step starts another look.
        Assert.True(level.Probe.ActiveSelf);
        // Looks overlap here: more than five are running at once after 0.3 seconds, because no
        // line came to switch the probe off.
        Assert.True(thing.RoutineCount(nameof(Text_Show.Look)) > 5);
        Assert.False(level.BoxOpen);
        Assert.Equal("-", level.Line);

        level.Until(() => level.State == GameState.InGame);
        Assert.InRange(level.Scene.Time - first, 0.95, 1.1);
        // Other looks are still running when play resumes, which shows that the hero's release
        // comes from the first look and does not wait for the last.
        Assert.True(thing.RoutineCount(nameof(Text_Show.Look)) > 0);
    }

    [Fact]
    public void A_text_only_thing_with_Delete_shows_its_first_line_and_goes()
    {
        Text_Show thing = null!;
        var level = DialogueLevel.Build((scene, l) =>
            thing = DialogueLevel.Thing(scene, "Sign").Add(new Text_Show
            {
                Just_Text = true,
                Delete = true,
                MyTxt = new[] { "first", "second" },
                Player_Anim = l.HeroAnim,
            }));
        level.Sim.Step();
        level.View.SetActive(true);
        level.Sim.Seconds(0.2f);
        // The line and its box outlive the thing, whose object is already destroyed at this point.
        Assert.Equal("first", level.Line);
        Assert.True(level.BoxOpen);
        Assert.True(thing.Owner.IsDestroyed);
        Assert.Null(level.Scene.FindObject("Sign"));
    }

    [Fact]
    public void A_thing_that_poses_and_goes_in_one_step_hands_play_back_and_the_scene_check_names_it()
    {
        Text_Show thing = null!;
        var level = DialogueLevel.Build((scene, l) =>
            thing = DialogueLevel.Thing(scene, "Flyer").Add(new Text_Show
            {
                Again = true,
                Delete = true,
                front = true,
                MyTxt = new[] { "first" },
                Player_Anim = l.HeroAnim,
            }));
        level.Sim.Step();
        level.View.SetActive(true);
        level.Sim.Seconds(0.2f);
        Assert.Equal("first", level.Line);
        Assert.Null(level.Scene.FindObject("Flyer"));
        // Only 0.2 seconds have passed, far less than a normal pose, so the release cannot have
        // come from waiting out the second. Without it the hero would stay held after the thing
        // had gone.
        Assert.Equal(GameState.InGame, level.State);
        Assert.False(level.HeroAnim.GetBool("E_front"));
        // The component reference is still usable after its object has left the scene, so the
        // authoring check can be asked for its faults here.
        Assert.Contains(thing.AuthoringFaults(), f => f.Contains("Again and Delete"));
    }
}

public class Text_BedeTests
{
    [Fact]
    public void The_caption_cycles_one_second_on_and_half_a_second_off()
    {
        SceneObject caption = null!;
        var level = DialogueLevel.Build((scene, _) =>
        {
            caption = DialogueLevel.Inactive(scene, "Caption");
            scene.Create("Bede").Add(new Text_Bede { Txt_Box = caption, MyTxt = new[] { "a", "b" } });
        });

        var seen = new List<(float At, bool Open, string Line)>();
        // One cycle lasts 1.5 seconds. "a" shows from 0 to 1, the caption is off until 1.5, "b"
        // shows until 2.5, and "a" returns at 3. Each sample lies close to one of these switches.
        foreach (float at in new[] { 0.9f, 1.1f, 1.45f, 1.6f, 2.45f, 2.6f, 2.95f, 3.1f })
        {
            // Advancing by the distance to the target time, not by a fixed amount, keeps step
            // rounding from adding up over the eight samples.
            level.Sim.Seconds(at - (float)level.Scene.Time);
            seen.Add((at, caption.ActiveSelf, level.Line));
        }
        // The text stays in place while the caption is hidden, so the closed samples still carry
        // the line shown last.
        Assert.Equal(new[]
        {
            (0.9f, true, "a"), (1.1f, false, "a"), (1.45f, false, "a"), (1.6f, true, "b"),
            (2.45f, true, "b"), (2.6f, false, "b"), (2.95f, false, "b"), (3.1f, true, "a"),
        }, seen);
    }

    [Fact]
    public void A_cycle_cut_short_by_hiding_the_caption_does_not_resume()
    {
        SceneObject holder = null!;
        Text_Bede bede = null!;
        var level = DialogueLevel.Build((scene, _) =>
        {
            holder = scene.Create("Bede");
            // The caption is a child of the holder, so hiding the holder hides both the caption
            // and the component that runs the cycle.
            bede = holder.Add(new Text_Bede { Txt_Box = scene.Create("Caption", holder), MyTxt = new[] { "a", "b" } });
        });
        level.Sim.Seconds(0.5f);
        holder.SetActive(false);
        level.Sim.Step();
        holder.SetActive(true);
        // Three seconds cover two full cycles, so a cycle that had resumed would have moved Namber
        // past 1.
        level.Sim.Seconds(3f);
        Assert.False(bede.E_text);
        Assert.Equal(1, bede.Namber);
        Assert.Equal(0, bede.RoutineCount(nameof(Text_Bede.Bede)));
    }
}

public class Text_EmptyTests
{
    /// <summary>
    /// With one line in MyTxt, start 0 points at it and start 1 is already past the end.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Begoo_shows_its_line_for_two_seconds_or_leaves_its_box_up(int start, bool hasLine)
    {
        Text_Empty reader = null!;
        var level = DialogueLevel.Build((scene, _) =>
            reader = scene.Create("Reader").Add(new Text_Empty
            {
                Txt_Box = DialogueLevel.Inactive(scene, "Own_Box"),
                MyTxt = new[] { "whisper" },
                Namber = start,
            }));
        level.Sim.Step();
        reader.StartRoutine(nameof(Text_Empty.Begoo));
        // No step has run since StartRoutine, so the routine must open the box and write the line
        // before its first wait.
        Assert.True(reader.Txt_Box.ActiveSelf);
        Assert.Equal(hasLine ? "whisper" : "-", level.Line);

        level.Sim.Seconds(1.95f);
        Assert.True(reader.Txt_Box.ActiveSelf);
        level.Sim.Seconds(0.1f);
        // At about 2.05 seconds the box has closed if there was a line; without one it stays open.
        Assert.Equal(!hasLine, reader.Txt_Box.ActiveSelf);
        Assert.False(level.BoxOpen); // the shared box is not restarted
    }
}
