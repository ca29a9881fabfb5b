/*
 * Checks how keys reach the inventory and how the places that need them respond. For a pick-up,
 * Examine brings out the hero's probe, contact with the key starts a Touch routine and puts the
 * game in InCutsean, and about 1.5 seconds later the routine sets the panel's key flag, destroys
 * the key object and returns the game to InGame. The lock tests instead switch on the hero's view
 * area and press the button this brings up. The remaining tests cover a key taken by button, the
 * line-count check and two scripts that act at the start of a level.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class KeyPickupTests
{
    /// <summary>
    /// Holds what a pick-up test needs, so that one test body can run against both Game_Key1 and
    /// Game_key2. The bool firstKey picks the script and the panel flag that goes with it.
    /// </summary>
    private sealed record Pickup(DialogueLevel Level, Script Script, SceneObject Zarebin)
    {
        public bool KeyGiven(bool firstKey) => firstKey ? Level.Panel.key1 : Level.Panel.key2;
        /// <summary>
        /// Counts the Touch routines still running, which shows how many pick-ups overlap.
        /// </summary>
        public int Touches => Script.RoutineCount("Touch");
        public int Namber => Script is Game_Key1 k1 ? k1.Namber : ((Game_key2)Script).Namber;
    }

    /// <summary>
    /// Exactly one of Im_Front and Im_Down is set, chosen by down. The zarebin object is created
    /// for both keys but handed to Game_key2 alone, so with the first key it stays visible.
    /// </summary>
    private static Pickup Build(bool firstKey, string[] lines, bool down = false)
    {
        Script pickup = null!;
        SceneObject zarebin = null!;
        var level = DialogueLevel.Build((scene, l) =>
        {
            var key = DialogueLevel.Thing(scene, "Key");
            zarebin = scene.Create("zarebin");
            pickup = firstKey
                ? key.Add(new Game_Key1 { Im_Front = !down, Im_Down = down, MyTxt = lines, Player_Anim = l.HeroAnim })
                : key.Add(new Game_key2 { zarebin = zarebin, Im_Front = !down, Im_Down = down, MyTxt = lines, Player_Anim = l.HeroAnim });
        });
        level.Sim.Step();
        return new Pickup(level, pickup, zarebin);
    }

    /// <summary>
    /// The pose also selects the direction: "pick_down" builds a key lying low, any other name one
    /// in front. The front pose differs by key, "pick_front" for the first and "E_front" for the
    /// second. The last column is Hero.Seen during the pick-up, which the first key sets and the
    /// second leaves false.
    /// </summary>
    [Theory]
    [InlineData(true, "pick_front", true)]
    [InlineData(false, "E_front", false)]
    [InlineData(true, "pick_down", true)]
    [InlineData(false, "pick_down", false)]
    public void Examining_a_key_gives_it_once_however_many_pick_ups_started(bool firstKey, string pose, bool seenDuring)
    {
        bool down = pose == "pick_down";
        var p = Build(firstKey, new[] { "a", "b", "c" }, down);
        var level = p.Level;
        level.Examine();
        // Contact comes some frames after the probe is switched on, so the test waits for the
        // state change and times everything from that moment.
        level.Until(() => level.State == GameState.InCutsean);
        double first = level.Scene.Time;
        Assert.True(level.BoxOpen);
        Assert.Equal(seenDuring, level.Hero.Seen);
        Assert.True(level.HeroAnim.GetBool(pose));
        // The pose for the other direction must stay off, under the name this key uses for it.
        Assert.False(level.HeroAnim.GetBool(down ? (firstKey ? "pick_front" : "E_front") : "pick_down"));
        Assert.Equal(firstKey, p.Zarebin.ActiveSelf); // key 2 hides its magnifier at once

        // The probe stays out, so each contact step puts up another line and starts another pick-up.
        level.Sim.Seconds(1.4f);
        Assert.True(p.Touches > 4);
        Assert.False(p.KeyGiven(firstKey));
        Assert.Equal(GameState.InCutsean, level.State);

        level.Until(() => p.KeyGiven(firstKey));
        // The time counts from the first touch, so the touches that follow do not put the key off.
        // The 0.05 seconds of slack allow for whole frames.
        Assert.InRange(level.Scene.Time - first, 1.5, 1.55);
        Assert.True(p.Script.Owner.IsDestroyed);
        Assert.Equal(GameState.InGame, level.State);
        Assert.False(level.Hero.Seen);
        Assert.False(level.HeroAnim.GetBool(pose));

        // No later pick-up survives to give the key or release the hero again.
        if (firstKey) level.Panel.key1 = false; else level.Panel.key2 = false;
        level.Manager.GetState(GameState.InCutsean);
        level.Sim.Seconds(2f);
        Assert.False(p.KeyGiven(firstKey));
        Assert.Equal(GameState.InCutsean, level.State);
    }

    // A pickup shows a new line every step the probe touches it: more than one would flash by.
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 1, false)]
    [InlineData(false, 3, true)]
    public void A_key_with_more_than_one_line_is_an_authoring_fault(bool firstKey, int lines, bool fault)
    {
        // The check needs no scene, as it works on the script's own lines. One line gives no
        // fault; three give a single message beginning "3 lines".
        var text = Enumerable.Repeat("a line", lines).ToArray();
        Script key = firstKey ? new Game_Key1 { MyTxt = text } : new Game_key2 { MyTxt = text };
        var faults = key.AuthoringFaults().ToList();
        Assert.Equal(fault ? 1 : 0, faults.Count);
        if (fault) Assert.StartsWith($"{lines} lines", faults[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_with_no_lines_is_still_given_after_the_pick_up(bool firstKey)
    {
        var p = Build(firstKey, Array.Empty<string>());
        var level = p.Level;
        level.Examine();
        level.Until(() => level.State == GameState.InCutsean);
        // Giving the key does not depend on having a line to show. The checks fall at 1.45 and
        // 1.55 seconds, either side of the usual 1.5.
        level.Sim.Seconds(1.45f);
        Assert.False(p.KeyGiven(firstKey));
        level.Sim.Seconds(0.1f);
        Assert.True(p.KeyGiven(firstKey));
        Assert.Equal(GameState.InGame, level.State);
        Assert.False(level.BoxOpen);
        Assert.False(level.Box.Siyah.ActiveSelf); // the box was never restarted
        // The dash is the text the level starts with, so no line was written.
        Assert.Equal("-", level.Line);
    }

    [Fact]
    public void The_second_key_leaves_the_walk_buttons_to_the_game_state()
    {
        var p = Build(false, new[] { "a" });
        var level = p.Level;
        level.Examine();
        level.Until(() => level.State == GameState.InCutsean);
        // Seen stays false with this key, so the game state is what holds the hero during the
        // pick-up.
        Assert.False(level.Hero.Seen);
        // Another holder lets go early: with the state back in play the hero can walk at once.
        level.Manager.GetState(GameState.InGame);
        level.Hero.Rast();
        Assert.True(level.Hero.Move);
    }

    [Fact]
    public void A_flash_key_is_taken_with_its_button()
    {
        Flash_key key = null!;
        var level = DialogueLevel.Build((scene, l) =>
        {
            // This key has no trigger area: Pick_It, called by the button, starts the pick-up
            // without the probe.
            key = scene.Create("Flash").Add(new Flash_key { Zare = scene.Create("Zare"), Player_Anim = l.HeroAnim });
            scene.CreateUi("Btn_Pick").Add(new Button()).OnPress(key, nameof(Flash_key.Pick_It));
        });
        level.Sim.Tap("Btn_Pick");
        Assert.True(level.Hero.Seen);
        Assert.True(level.HeroAnim.GetBool("pick_front"));
        Assert.Equal(GameState.InCutsean, level.State);
        Assert.True(key.Zare.ActiveSelf);

        level.Sim.Seconds(1.5f);
        // What it gives is the panel's key 1 flag, the same one Game_Key1 sets.
        Assert.True(level.Panel.key1);
        Assert.False(key.Zare.ActiveSelf);
        Assert.False(level.Hero.Seen);
        Assert.False(level.HeroAnim.GetBool("pick_front"));
        Assert.Equal(GameState.InGame, level.State);
        Assert.True(key.Owner.IsDestroyed);
        Assert.Equal("-", level.Line);
    }
}

public class KeyLockTests
{
    /// <summary>
    /// The rows are held and selected, held but not selected, and neither. The outcome is the same
    /// for all three, as the lock checks neither flag before opening.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_key_2_wall_opens_whether_or_not_key_2_is_held(bool held, bool selected)
    {
        key2_colider lockScript = null!;
        AnimationController overlay = null!;
        var level = DialogueLevel.Build((scene, l) =>
        {
            l.Panel.key2 = held;
            l.Panel.key2_select = selected;
            var btn = DialogueLevel.Inactive(scene, "Btn_Key2", ui: true);
            overlay = scene.Create("Siyah").Add(new AnimationController());
            lockScript = DialogueLevel.Thing(scene, "Lock").Add(new key2_colider
            {
                Icon_w = scene.Create("Icon_w"),
                btn_Asli = btn,
                btn_fake = scene.CreateUi("Btn_Fake"),
                wall = scene.Create("Wall"),
                Door_anim = DialogueLevel.Inactive(scene, "Door"),
                ZareBin = scene.Create("ZareBin"),
                Kiven = l.HeroAnim,
                Siyah = overlay,
            });
            // The button is wired last because the script refers to the button object and the
            // press refers to the script, so both must exist first.
            btn.Add(new Button()).OnPress(lockScript, nameof(key2_colider.use_key2));
        });
        level.Sim.Step();
        // The view area is off when the level is built. Switching it on makes it overlap the lock,
        // which then brings up the live button.
        level.View.SetActive(true);
        level.Until(() => lockScript.btn_Asli.ActiveSelf);
        level.Sim.Tap("Btn_Key2");

        // The press takes effect in two stages. The pose, the cutscene state, the hidden magnifier
        // and the cleared selection come at once; the wall stays until the routine ends.
        Assert.Equal(GameState.InCutsean, level.State);
        Assert.Equal("key_dar", level.HeroAnim.State);
        Assert.False(lockScript.ZareBin.ActiveSelf);
        Assert.False(level.Panel.key2_select);
        Assert.True(lockScript.wall.ActiveSelf);

        // The door is still hidden at 1.4 seconds and out by 1.5. In the same stage the wall goes,
        // the hero is released and key 2 is used up.
        level.Sim.Seconds(1.4f);
        Assert.False(lockScript.Door_anim.ActiveSelf);
        level.Sim.Seconds(0.1f);
        Assert.True(overlay.GetBool("S"));
        Assert.Equal(GameState.InGame, level.State);
        Assert.True(lockScript.Door_anim.ActiveSelf);
        Assert.False(lockScript.wall.ActiveSelf);
        // The wall is switched off rather than destroyed, so it can still be referred to
        // afterwards.
        Assert.False(lockScript.wall.IsDestroyed);
        Assert.False(level.Panel.key2);
        Assert.False(level.Panel.key2_select);
        Assert.False(lockScript.Icon_w.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lock_shows_its_live_button_only_while_the_view_area_is_on_it(bool usb)
    {
        SceneObject live = null!, fake = null!, zareBin = null!, loader = null!;
        var level = DialogueLevel.Build((scene, l) =>
        {
            live = DialogueLevel.Inactive(scene, "Btn_Asli", ui: true);
            fake = scene.CreateUi("Btn_Fake");
            zareBin = DialogueLevel.Inactive(scene, "ZareBin");
            loader = DialogueLevel.Inactive(scene, "levelloader");
            var spot = DialogueLevel.Thing(scene, "Lock");
            if (usb)
            {
                var s = spot.Add(new Key_colider_usb { btn_fake = fake, btn_Asli = live, levelloader = loader, ZareBin = zareBin });
                live.Add(new Button()).OnPress(s, nameof(Key_colider_usb.use_usb));
            }
            else
            {
                // The other references stay unset, so entering and leaving the area must work
                // without them. With no magnifier given, zareBin stays hidden, which is why the
                // check below compares it with usb.
                spot.Add(new key2_colider { btn_Asli = live, btn_fake = fake });
            }
        });
        level.Sim.Step();
        // The second round shows that leaving the area resets the lock, so it can answer the next
        // visit.
        for (int round = 0; round < 2; round++)
        {
            level.View.SetActive(true);
            level.Until(() => live.ActiveSelf);
            Assert.False(fake.ActiveSelf);
            Assert.Equal(usb, zareBin.ActiveSelf);

            level.View.SetActive(false);
            level.Sim.Step(2);
            Assert.False(live.ActiveSelf);
            Assert.True(fake.ActiveSelf);
            Assert.False(zareBin.ActiveSelf);
        }
        // In the key 2 case the live object carries no Button, so there is nothing to press.
        if (!usb) return;
        level.View.SetActive(true);
        level.Until(() => live.ActiveSelf);
        level.Sim.Tap("Btn_Asli");
        Assert.True(loader.ActiveSelf);
    }

    [Fact]
    public void Start_of_level_switches_set_up_the_key_wall_and_bring_out_the_key()
    {
        SceneObject wallKey = null!, oldWall = null!, kelidUi = null!;
        AnimationController kelid = null!;
        var level = DialogueLevel.Build((scene, _) =>
        {
            wallKey = DialogueLevel.Inactive(scene, "wall_key");
            oldWall = scene.Create("old_wall");
            kelidUi = DialogueLevel.Inactive(scene, "kelid_UI", ui: true);
            kelid = scene.Create("Kelid").Add(new AnimationController());
            scene.Create("Switches").Add(new key1_gameplay { wall_key = wallKey, old_wall = oldWall });
            scene.Create("Key").Add(new Key_level1 { kelid_UI = kelidUi, Kelid = kelid });
        });
        // No step is taken here: both scripts have already acted by the time Build returns.
        Assert.True(wallKey.ActiveSelf);
        Assert.False(oldWall.ActiveSelf);
        Assert.True(kelidUi.ActiveSelf);
        Assert.True(kelid.GetBool("Out"));
    }
}
