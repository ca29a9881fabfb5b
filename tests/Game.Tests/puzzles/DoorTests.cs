/*
 * Checks doors, sensors, a cabinet and a gate keeper by running a small simulated level and
 * reading back animator flags, active objects and the game state. Each test builds its scene in
 * the callback given to HeroFixture.Run. The two locked-door tests then let time pass, while the
 * others move the hero or a tagged token into a box at x = 20 and out again. Assigning a position
 * does nothing by itself: a frame has to run before the box can notice, so a Step or a wait stands
 * between a move and its assertions.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class DoorTests
{
    /// <summary>
    /// Looks the controller up by the name of the object that carries it. The exclamation mark adds
    /// no check at run time, so a missing controller would show up where the result is used.
    /// </summary>
    private static AnimationController Anim(Simulation sim, string name) => sim.Object(name).Get<AnimationController>()!;

    [Fact]
    public void The_locked_door_scene_holds_the_game_for_six_seconds_once()
    {
        var (sim, level) = HeroFixture.Run(level =>
        {
            var s = level.Scene;
            s.Create("Door").Add(new Door_block
            {
                Dorbin = s.Create("Dorbin").Add(new AnimationController()),
                Kiven = level.Animator,
            });
        });
        // The scene begins without any wait here, so the moments below count from the start of the
        // level: "00" is on at 1.05 s and off again at 2.05 s, play is still held at 5.95 s and is
        // back at 6.05 s.
        Assert.Equal(GameState.InCutsean, sim.State());
        Assert.True(Anim(sim, "Dorbin").GetBool("1"));
        Assert.False(level.Animator.GetBool("00"));
        sim.Seconds(1.05f);
        Assert.True(level.Animator.GetBool("00"));
        sim.Seconds(1f);
        Assert.False(level.Animator.GetBool("00"));
        sim.Seconds(3.9f);
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.Seconds(0.1f);
        Assert.Equal(GameState.InGame, sim.State());
        Assert.True(Anim(sim, "Dorbin").GetBool("1"));

        // Seven seconds is longer than the whole scene, so a scene that started over would have
        // been holding the game at this point or have finished a second run; the state must simply
        // still be InGame.
        sim.Seconds(7f);
        Assert.Equal(GameState.InGame, sim.State());
    }

    [Fact]
    public void A_door_hidden_mid_scene_gives_play_back_at_once()
    {
        var (sim, level) = HeroFixture.Run(level =>
        {
            var s = level.Scene;
            s.Create("Door").Add(new Door_block
            {
                Dorbin = s.Create("Dorbin").Add(new AnimationController()),
                Kiven = level.Animator,
            });
        });
        // At 1.5 s the hero's "00" pose is on, between its start near 1 s and its end near 2 s.
        // Hiding the door now has two things to undo, the held state and the pose, and both are
        // checked without another frame.
        sim.Seconds(1.5f);
        Assert.True(level.Animator.GetBool("00"));
        sim.Object("Door").SetActive(false);
        Assert.Equal(GameState.InGame, sim.State());
        Assert.False(level.Animator.GetBool("00"));

        // Hidden again after the scene is over: nothing more happens.
        sim.Object("Door").SetActive(true);
        // The test holds the game itself, by passing the state to GetState. If hiding the door
        // handed play back every time, the state would turn to InGame and cut short a hold that is
        // not the door's.
        sim.Find<GameManager>().GetState(GameState.InCutsean);
        sim.Object("Door").SetActive(false);
        Assert.Equal(GameState.InCutsean, sim.State());
    }

    /// <summary>
    /// The two-leaf door: its panel at x = 20 and three leaves, one following Open_A, one
    /// following Open_B (A and B), one with B alone.
    /// </summary>
    private static (Simulation Sim, HeroFixture Level) Panel() => HeroFixture.Run(level =>
    {
        var s = level.Scene;
        var panel = Kit.Box(s, "Panel", 20f, new Hesgar_Door { Btn_Dor = Kit.Obj(s, "Btn_Dor", active: false) });
        // Ui can be filled in just after Kit.Box returns, because the controller goes on the
        // panel's own object, which the box call provides.
        panel.Ui = panel.Owner.Add(new AnimationController());
        Kit.Button(s, "Door_butom", panel, nameof(Hesgar_Door.Door_butom));
        Kit.Button(s, "Door_butom2", panel, nameof(Hesgar_Door.Door_butom2));
        foreach (var (name, a, b) in new[] { ("LeafA", true, false), ("LeafAB", true, true), ("LeafB", false, true) })
        {
            var leaf = s.Create(name);
            // The controller sits on the same object as Smart_Open, which is what lets Open find
            // it by the leaf's name.
            leaf.Add(new Smart_Open { A = a, B = b, Self = leaf.Add(new AnimationController()) });
        }
    });

    private static bool Open(Simulation sim, string leaf) => Anim(sim, leaf).GetBool("open");

    [Fact]
    public void Leaf_A_opens_while_the_hero_stays_and_leaf_AB_stays_open_after_the_second_button()
    {
        var (sim, level) = Panel();
        sim.Step();
        Kit.PassBy(sim, 20f); // only the hero's view wakes the panel
        Assert.False(Anim(sim, "Panel").GetBool("1"));
        sim.AssertActive(false, "Btn_Dor");
        level.Hero.Position = new Vector3(20, 0, 0);
        sim.Step();
        Assert.True(Anim(sim, "Panel").GetBool("1"));
        sim.AssertActive(true, "Btn_Dor");

        // The first button moves LeafA alone. LeafAB, which has both A and B set, has to wait for
        // the second button.
        sim.Tap("Door_butom");
        Assert.True(Open(sim, "LeafA"));
        Assert.False(Open(sim, "LeafAB"));

        sim.Tap("Door_butom2");
        Assert.True(Open(sim, "LeafA"));
        Assert.True(Open(sim, "LeafAB"));

        level.Hero.Position = Vector3.Zero;
        // One frame was enough for the panel to notice the hero coming in; the second gives the
        // leaves a frame to follow after the panel has reacted to his leaving.
        sim.Step(2);
        Assert.False(Anim(sim, "Panel").GetBool("1"));
        sim.AssertActive(false, "Btn_Dor");
        Assert.False(sim.Find<Hesgar_Door>().Open_A);
        Assert.False(Open(sim, "LeafA"));
        // The same exit closes LeafA and leaves LeafAB open: once the second button has been
        // pressed, LeafAB no longer depends on Open_A, which has just gone back to false.
        Assert.True(Open(sim, "LeafAB"));
        Assert.False(Open(sim, "LeafB"));
        // GetBool also reads false for a parameter that was never set, so the line above cannot
        // tell a closed leaf from an untouched one. The missing key shows that nothing ever wrote
        // "open" on LeafB.
        Assert.False(Anim(sim, "LeafB").Parameters.ContainsKey("open"));
    }

    [Fact]
    public void The_sensor_offers_its_button_and_brings_the_magnifier_back_on_leaving()
    {
        var (sim, level) = HeroFixture.Run(level =>
        {
            var s = level.Scene;
            Kit.Box(s, "Hes", 20f, new Hes { Btn_Dor = Kit.Obj(s, "Btn_Dor", active: false), Zare = Kit.Obj(s, "Zare", active: false) });
        });
        sim.Step();
        Kit.PassBy(sim, 20f);
        // Zare is checked here as well because it is leaving that reveals it; a passing crate must
        // not count as a visit that ends.
        sim.AssertActive(false, "Btn_Dor", "Zare");
        level.Hero.Position = new Vector3(20, 0, 0);
        sim.Step();
        sim.AssertActive(true, "Btn_Dor");
        sim.AssertActive(false, "Zare");
        level.Hero.Position = Vector3.Zero;
        sim.Step();
        sim.AssertActive(false, "Btn_Dor");
        sim.AssertActive(true, "Zare");
    }

    /// <summary>A sensor at x = 20 with a token that can be pushed into it.</summary>
    private static Simulation Sensor(string tag, bool hadafShown) => HeroFixture.Run(level =>
    {
        var s = level.Scene;
        Kit.Box(s, "Sensor", 20f, new Hes_Fail
        {
            Hadaf = Kit.Obj(s, "Hadaf", active: hadafShown),
            Cam = s.Create("Cam").Add(new AnimationController()),
        });
        // The token starts at x = -30, well outside the box at 20, so the contact comes from the
        // move in the test and not from the setup.
        level.AddToken("Walker", tag, new Vector3(-30, 0, 0));
    }).Sim;

    /// <summary>
    /// The first two rows differ just in whether Hadaf is shown, and the last two keep it hidden
    /// and change the tag. A catch therefore needs both the "quvar" tag and a hidden Hadaf.
    /// </summary>
    [Theory]
    [InlineData("quvar", false, true)]
    [InlineData("quvar", true, false)]
    [InlineData("Player", false, false)]
    [InlineData("View", false, false)]
    public void The_sensor_catches_only_the_contact_while_the_target_is_hidden(string tag, bool hadafShown, bool caught)
    {
        var sim = Sensor(tag, hadafShown);
        sim.Step();
        sim.Object("Walker").Position = new Vector3(20, 0, 0);
        sim.Step(2);
        Assert.Equal(caught, Anim(sim, "Cam").GetBool("1"));
        Assert.Equal(caught ? GameState.InCutsean : GameState.InGame, sim.State());
    }

    /// <summary>
    /// The second visit starts about 4 s after the first. Four seconds later the first visit is 8 s
    /// old and the cabinet is still open, so the new visit replaced the old countdown. Another 1.1
    /// s takes the second visit past 5 s, and it closes.
    /// </summary>
    [Fact]
    public void The_cabinet_closes_five_seconds_after_the_latest_visit_began()
    {
        var (sim, level) = HeroFixture.Run(level =>
        {
            var s = level.Scene;
            var gab = Kit.Box(s, "Gab", 20f, new Gab_Open());
            gab.Gab = gab.Owner.Add(new AnimationController());
        });
        bool open() => Anim(sim, "Gab").GetBool("1");
        // Enters and leaves in two frames, so the hero is away for nearly all of the wait and the
        // cabinet's time runs from his entry, not from his exit.
        void visit()
        {
            level.Hero.Position = new Vector3(20, 0, 0);
            sim.Step();
            level.Hero.Position = Vector3.Zero;
            sim.Step();
        }

        sim.Step();
        Kit.PassBy(sim, 20f); // a crate going by opens nothing
        Assert.False(open());
        visit();
        Assert.True(open());
        sim.Seconds(4f);
        visit();
        sim.Seconds(4f);
        Assert.True(open());
        sim.Seconds(1.1f);
        Assert.False(open());
    }

    [Theory]
    [InlineData("Player", false, true)]
    [InlineData("Player", true, false)]
    [InlineData("View", false, false)]
    public void The_gate_keeper_turns_away_a_hero_without_his_code(string tag, bool codeShown, bool turned)
    {
        var sim = HeroFixture.Run(level =>
        {
            var s = level.Scene;
            Kit.Box(s, "Gate", 20f, new Gate_Man
            {
                Ax_QR = Kit.Obj(s, "Ax_QR", active: codeShown),
                Man = s.Create("Man").Add(new AnimationController()),
            });
            level.AddToken("Walker", tag, new Vector3(-30, 0, 0));
        }).Sim;
        sim.Step();
        sim.Object("Walker").Position = new Vector3(20, 0, 0);
        sim.Step(2);
        sim.Object("Walker").Position = new Vector3(-30, 0, 0);
        sim.Step(2);
        // Read after the token has walked out again, so a turned-away hero leaves "1" on; it is
        // not cleared by his going.
        Assert.Equal(turned, Anim(sim, "Man").GetBool("1"));
    }
}
