/*
 * Checks the chase after the runner and the waypoints that guide the hero. The chase scene links a
 * distance reading to a watcher that sets a camera flag and silences the running sound, and a
 * change needs a few steps to pass from one to the other. The waypoint scene chains a visible
 * waypoint to a hidden one, and tests move the hero or a stranger into the first to see which
 * objects appear or vanish.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class RunnerChaseTests
{
    /// <summary>The chase: hero at the origin, the runner, the distance on screen, the lost-chase watcher.</summary>
    private static Simulation Chase() => Simulation.Of(s =>
    {
        var hero = Kit.Obj(s, "Hero");
        var runner = Kit.Obj(s, "Runner");
        // The dash is a starting text that no reading produces, so a match shows that the distance
        // was really written.
        var text = Kit.Obj(s, "Txt_Metr", ui: true).Add(new TextElement { Text = "-" });
        s.Create("Mision").Add(new Mision_UI { Player = hero, hadaf = runner, Text_Metrax = text });
        var cam = Kit.Obj(s, "Camera").Add(new AnimationController());
        s.Create("Lose").Add(new Runer_Lose { Seda = Kit.Sound(s, "Seda_Run"), Cam = cam });
    });

    private static string Shown(Simulation sim) => sim.Object("Txt_Metr").Get<TextElement>()!.Text;

    private static bool Lost(Simulation sim) => sim.Object("Camera").Get<AnimationController>()!.GetBool("1");

    [Theory]
    [InlineData(0f, 0f, 0f, "0", false)]
    [InlineData(30f, 40f, 0f, "5", false)]
    [InlineData(105f, 0f, 0f, "10", false)]   // a half goes to the even ten
    [InlineData(100f, 0f, 0f, "10", false)]
    [InlineData(105.1f, 0f, 0f, "11", true)]
    [InlineData(0f, 0f, 105.1f, "11", true)]  // depth counts as well
    [InlineData(115f, 0f, 0f, "12", true)]    // and this half goes up to the even twelve
    [InlineData(10000f, 0f, 0f, "1000", true)] // the last reading kept written
    [InlineData(10010f, 0f, 0f, "1001", true)] // and the first written as it comes
    public void Reads_the_distance_in_whole_tens_and_loses_the_chase_above_ten(float x, float y, float z, string shown, bool lost)
    {
        var sim = Chase();
        sim.Object("Runner").Position = new Vector3(x, y, z);
        // The reading reaches the watcher a frame late, so one step would not be enough to see the
        // chase lost.
        sim.Step(3);

        // The distance is divided by ten and rounded, with halves going to the even number: (30,
        // 40) is 50 away and reads 5, while 105 gives 10.5 and reads 10, which does not yet lose
        // the chase.
        Assert.Equal(float.Parse(shown), sim.Find<Mision_UI>().Metrax);
        Assert.Equal(shown, Shown(sim));
        Assert.Equal(lost, Lost(sim));
        Assert.Equal(!lost, sim.IsActive("Seda_Run"));
    }

    [Fact]
    public void A_lost_chase_stays_lost_when_the_hero_catches_up_and_the_reading_follows_him()
    {
        var sim = Chase();
        sim.MoveTo("Runner", 40f);
        sim.Step(5);
        // At 40 the reading is 4, and Metr does not count frames while the reading is ten or less.
        Assert.Equal(0f, sim.Find<Mision_UI>().Metr);

        sim.MoveTo("Runner", 130f);
        sim.Step(4);
        Assert.True(Lost(sim));
        Assert.Equal("13", Shown(sim));
        // The frame that first read 13 did not count yet; the three after it did.
        Assert.Equal(3f, sim.Find<Mision_UI>().Metr);

        sim.MoveTo("Runner", 20f);
        sim.Step(3);
        Assert.Equal("2", Shown(sim));
        Assert.True(Lost(sim));
        Assert.False(sim.IsActive("Seda_Run"));
        // Metr gains one more, from the frame that still worked with the old reading of 13, and
        // then stops without going back to 0.
        Assert.Equal(4f, sim.Find<Mision_UI>().Metr);
    }

    /// <summary>The hero at x = 0 and two waypoints: the first at x = 20, the second (hidden) at x = 40.</summary>
    private static Simulation Waypoints(bool nextDar) => Simulation.Of(s =>
    {
        Kit.Manager(s);
        Kit.Hero(s, x: 0);
        // The second waypoint is built first because the first one needs it as its Next. It is
        // hidden here, so its hint stays off until it is revealed.
        var second = Waypoint(s, "Waypoint2", 40f);
        second.Owner.SetActive(false);
        var first = Waypoint(s, "Waypoint1", 20f);
        first.Next_Dar = nextDar;
        first.Next = second.Owner;
        // The stranger waits at -30, clear of both waypoints, until a test moves him.
        var hess = s.Create("Stranger");
        hess.Tag = "Hess";
        hess.Position = new Vector3(-30, 0, 0);
        hess.Add(Area.Box(1, 1));
    });

    private static Mision_InGame Waypoint(Scene s, string name, float x)
    {
        var wp = Kit.Box(s, name, x, new Mision_InGame
        {
            Ui = Kit.Obj(s, name + "_Ui", active: false, ui: true),
        });
        // Self can be set only after the box exists, since it refers to the waypoint's own object.
        // The pointer is a child of that object, while the hint is separate and has to be hidden
        // on its own.
        wp.Self = wp.Owner;
        wp.flesh = Kit.Obj(s, name + "_flesh", parent: wp.Owner);
        return wp;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reaching_a_waypoint_hides_it_and_its_hint_and_reveals_the_next_only_when_asked(bool nextDar)
    {
        var sim = Waypoints(nextDar);
        sim.Step(2);
        sim.AssertActive(true, "Waypoint1", "Waypoint1_Ui");
        sim.AssertActive(false, "Waypoint2", "Waypoint2_Ui");

        sim.MoveTo("Kiven", 20f);
        sim.Step(2);
        sim.AssertActive(false, "Waypoint1", "Waypoint1_Ui");
        // A revealed waypoint shows its own hint as it starts.
        sim.AssertActive(nextDar, "Waypoint2", "Waypoint2_Ui");
    }

    [Fact]
    public void The_pointer_hides_while_a_stranger_is_inside_the_waypoint_and_the_waypoint_waits_for_the_hero()
    {
        var sim = Waypoints(nextDar: true);
        sim.Step(2);
        sim.MoveTo("Stranger", 20f);
        sim.Step(2);
        sim.AssertActive(false, "Waypoint1_flesh");
        sim.AssertActive(true, "Waypoint1", "Waypoint1_Ui");
        // The next waypoint stays hidden although nextDar is true, so a stranger's arrival does
        // not count as reaching this one.
        sim.AssertActive(false, "Waypoint2");

        // Once the stranger is gone the pointer returns, so it is hidden just for the length of
        // his stay.
        sim.MoveTo("Stranger", -30f);
        sim.Step(2);
        sim.AssertActive(true, "Waypoint1_flesh", "Waypoint1");
    }
}
