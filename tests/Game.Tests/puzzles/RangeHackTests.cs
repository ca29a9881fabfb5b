/*
 * Tests a hack that gains points while the hero is near a target and fails when the target gets
 * too far away. Quvar_GP turns the distance into the reading Metrax, and the reading picks the
 * antenna, the icons, the warning and the failure. While armed and in range it adds points to
 * HackDarsad up to 100, then plays a sound and brings in the cinema. Cheak_Quvvar is the
 * checkpoint, which fails a hack that has fewer than 95 points. Dorbin's parameters tell the
 * failures apart: "1" for distance, "3" for the checkpoint.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class RangeHackTests
{
    /// <summary>
    /// The range hack: the hero's body "Kiven" at the origin, the target "hadaf" at targetX, and a
    /// checkpoint at x = 100 that the hero can be put into.
    /// </summary>
    private static Simulation Tail(float targetX = 0f, float darsad = 0f, bool armed = true) => Simulation.Of(s =>
    {
        Kit.Manager(s);
        var hero = Kit.Obj(s, "Kiven");
        // The tag and the area make the plain object count as the hero's body, which the
        // checkpoint has to meet.
        hero.Tag = "Player";
        hero.Add(Area.Box(2, 4));
        var target = Kit.Obj(s, "hadaf");
        target.Position = new Vector3(targetX, 0, 0);
        // With armed false the points stand still, so a test can look at range or checkpoint
        // alone.
        s.Create("Hack").Add(new Quvar_GP
        {
            Dorbin = s.Create("Dorbin").Add(new AnimationController()),
            Anten1 = Kit.Obj(s, "Anten1", active: false),
            Anten2 = Kit.Obj(s, "Anten2", active: false),
            Anten3 = Kit.Obj(s, "Anten3", active: false),
            sedaback = Kit.Sound(s, "sedaback"),
            SedaEkhtar = Kit.Sound(s, "SedaEkhtar", active: false),
            Darsad_Seda = Kit.Sound(s, "Darsad_Seda"),
            ok_seda = Kit.Sound(s, "ok_seda", active: false),
            cinema = Kit.Obj(s, "cinema", active: false),
            HackDarsad = darsad,
            Ok = armed,
            Text_Metrax = s.CreateUi("Text_Metrax").Add(new TextElement()),
            Text_Darsad = s.CreateUi("Text_Darsad").Add(new TextElement()),
            Kiven = hero,
            hadaf = target,
            Hack_Icon = Kit.Obj(s, "Hack_Icon", active: false),
            NoNet_Icon = Kit.Obj(s, "NoNet_Icon", active: false),
        });
        // The checkpoint is far from the origin, so the hero does not touch it until a test moves
        // him there.
        Kit.Box(s, "Checkpoint", 100f, new Cheak_Quvvar { text = Kit.Obj(s, "text", active: false) });
    });

    private static Quvar_GP Hack(Simulation sim) => sim.Find<Quvar_GP>();

    private static string Text(Simulation sim, string name) => sim.Object(name).Get<TextElement>()!.Text;

    private static bool Dorbin(Simulation sim, string parameter) => sim.Object("Dorbin").Get<AnimationController>()!.GetBool(parameter);

    // Readings halve to even: 45 is still 4 (in range), 85 is still 8 (a warning, not a failure).
    [Theory]
    [InlineData(45f, 4, true, "Anten1", false, false)]
    [InlineData(45.1f, 5, false, "Anten2", false, false)]
    [InlineData(54.9f, 5, false, "Anten2", false, false)]
    [InlineData(55f, 6, false, "Anten3", false, false)]
    [InlineData(74.9f, 7, false, "Anten3", false, false)]
    [InlineData(75f, 8, false, "Anten3", true, false)]
    [InlineData(85f, 8, false, "Anten3", true, false)]
    [InlineData(85.1f, 9, false, "Anten3", false, true)]
    public void The_range_reading_sets_icons_warning_and_failure(float distance, int reading, bool inRange, string antenna, bool warns, bool fails)
    {
        // The reading is the distance divided by ten and rounded: 54.9 gives 5, while 55 is 5.5
        // and rounds to the even 6. Up to 4 is in range with Anten1, 5 shows Anten2, 6 and up show
        // Anten3, 8 warns and 9 fails.
        var sim = Tail(targetX: distance, armed: false);
        sim.Step(2); // the first frame measures, the second reads it
        var hack = Hack(sim);
        Assert.Equal(reading, hack.Metrax);
        Assert.Equal(reading.ToString(), Text(sim, "Text_Metrax"));
        Assert.Equal(inRange, hack.Hack_Time);
        sim.AssertActive(inRange, "Hack_Icon");
        sim.AssertActive(!inRange, "NoNet_Icon");
        foreach (var a in new[] { "Anten1", "Anten2", "Anten3" }) sim.AssertActive(a == antenna, a);
        sim.AssertActive(warns, "SedaEkhtar");
        // A distance that starts at 9 fails without any warning, as the 85.1 row shows; the
        // warning belongs to reading 8.
        Assert.Equal(fails, Dorbin(sim, "1"));
        Assert.Equal(fails ? GameState.InCutsean : GameState.InGame, sim.State());
        sim.AssertActive(!fails, "sedaback");
    }

    [Fact]
    public void Moving_in_and_out_of_range_switches_the_antennas_icons_and_warning_back()
    {
        var sim = Tail(targetX: 60f, armed: false);
        // The rows visit the bands in both directions, including jumps such as 80 to 50 that skip
        // some readings, so anything not switched off on leaving a band shows up.
        foreach (var (x, antenna, inRange, warns) in new[]
        {
            (60f, "Anten3", false, false), (10f, "Anten1", true, false), (80f, "Anten3", false, true),
            (50f, "Anten2", false, false), (10f, "Anten1", true, false), (50f, "Anten2", false, false), (60f, "Anten3", false, false),
        })
        {
            sim.MoveTo("hadaf", x);
            sim.Step(2);
            foreach (var a in new[] { "Anten1", "Anten2", "Anten3" }) sim.AssertActive(a == antenna, a);
            sim.AssertActive(inRange, "Hack_Icon");
            sim.AssertActive(!inRange, "NoNet_Icon");
            sim.AssertActive(warns, "SedaEkhtar");
        }
    }

    [Fact]
    public void A_warning_that_sounds_at_eight_goes_on_through_the_failure_at_nine()
    {
        var sim = Tail(targetX: 80f, armed: false);
        sim.Step(2);
        sim.AssertActive(true, "SedaEkhtar");
        sim.MoveTo("hadaf", 90f);
        sim.Step(2);
        Assert.True(Dorbin(sim, "1"));
        // Starting at 9 gives no warning, so the sound heard here is the one begun at 8, which the
        // failure must not stop.
        sim.AssertActive(true, "SedaEkhtar");
    }

    [Fact]
    public void A_checkpoint_reached_while_the_game_is_held_still_fails_the_hack()
    {
        var sim = Tail(darsad: 50f, armed: false);
        sim.Step();
        // The state is forced by hand, so the checkpoint has to work even when the game is not in
        // InGame.
        sim.Find<GameManager>().VazBazi = GameState.InCutsean; // a line of dialogue, say
        sim.MoveTo("Kiven", 100f);
        sim.Step(2);
        Assert.True(Dorbin(sim, "3"));
        // Fail reads false after these two frames although the failure has taken place, so
        // Dorbin's "3" is what proves it.
        Assert.False(Hack(sim).Fail);
        sim.AssertActive(false, "sedaback");
    }

    [Fact]
    public void Once_failed_for_distance_the_range_work_stops()
    {
        var sim = Tail(targetX: 90f, darsad: 40f, armed: false);
        sim.Step(2);
        Assert.Equal(GameState.InCutsean, sim.State());
        // Arming the hack and bringing the target back to distance 0 would normally earn points
        // within 3 s. Metrax still at 9 and the points still at 40 show that neither measuring nor
        // scoring goes on.
        Hack(sim).Ok = true;
        sim.MoveTo("hadaf", 0f);
        sim.Seconds(3f);
        Assert.Equal(9, Hack(sim).Metrax);
        Assert.Equal(40f, Hack(sim).HackDarsad);
    }

    [Fact]
    public void Points_come_one_per_1_3_seconds_in_range_and_wait_out_of_range()
    {
        var sim = Tail();
        sim.Step();
        // The first point comes in the very first frame; the 1.3 s wait follows it.
        Assert.Equal(1f, Hack(sim).HackDarsad);
        sim.Seconds(1.2f);
        Assert.Equal(1f, Hack(sim).HackDarsad);
        // 1.35 s after the first point, just past the wait; the check at 1.2 s was just short of
        // it.
        sim.Seconds(0.15f);
        Assert.Equal(2f, Hack(sim).HackDarsad);

        sim.MoveTo("hadaf", 60f);
        sim.Seconds(4f);
        Assert.Equal(2f, Hack(sim).HackDarsad);
        // Leaving range does not disarm the hack, so the points can go on once the target is near
        // again.
        Assert.True(Hack(sim).Ok);

        // The point that fell due out of range comes in the first frame back (one frame of lag).
        sim.MoveTo("hadaf", 0f);
        // The first frame measures the new distance and the second pays the waiting point. Four
        // seconds away still give one point, not three.
        sim.Step(2);
        Assert.Equal(3f, Hack(sim).HackDarsad);
        Assert.Equal(GameState.InGame, sim.State());
    }

    [Fact]
    public void An_unarmed_hack_never_moves_and_shows_its_start_value()
    {
        var sim = Tail(darsad: 12.5f, armed: false);
        sim.Seconds(5f);
        Assert.Equal(12.5f, Hack(sim).HackDarsad);
        // The text shows the value with its fraction, not rounded.
        Assert.Equal("12.5", Text(sim, "Text_Darsad"));
    }

    [Fact]
    public void At_100_the_success_sound_plays_and_the_cinema_follows_five_seconds_later()
    {
        var sim = Tail(darsad: 99f);
        sim.Step();
        Assert.Equal(100f, Hack(sim).HackDarsad);
        // The point that makes 100 is added in the first frame, and the sounds switch in the next.
        sim.Step();
        sim.AssertActive(false, "Darsad_Seda");
        sim.AssertActive(true, "ok_seda");
        Assert.Equal("100", Text(sim, "Text_Darsad"));
        // 4.9 s and then 5.1 s bracket the five second wait for the cinema.
        sim.Seconds(4.9f);
        sim.AssertActive(false, "cinema");
        sim.Seconds(0.2f);
        sim.AssertActive(true, "cinema", "ok_seda");
        // One play over all these frames means the sound is not started again while the value
        // stays at 100.
        Assert.Equal(1, sim.Plays("ok_seda"));
        Assert.Equal(100f, Hack(sim).HackDarsad);
        Assert.Equal("100", Text(sim, "Text_Darsad"));
    }

    [Fact]
    public void A_start_value_above_100_is_held_at_100()
    {
        // The hack is unarmed, so the limit has to be applied apart from the adding of points.
        var sim = Tail(darsad: 140f, armed: false);
        sim.Step();
        Assert.Equal(100f, Hack(sim).HackDarsad);
        Assert.Equal("100", Text(sim, "Text_Darsad"));
    }

    [Theory]
    [InlineData(94f, true)]
    [InlineData(95f, false)]
    public void The_checkpoint_fails_the_hack_below_95(float darsad, bool fails)
    {
        // 94 and 95 sit on either side of the limit, and 95 itself passes.
        var sim = Tail(darsad: darsad, armed: false);
        sim.Step();
        sim.MoveTo("Kiven", 100f);
        // The target moves along with the hero, which keeps the distance at 0. Otherwise it would
        // be 100, and the hack could fail for range instead; the last check on "1" rules that out.
        sim.MoveTo("hadaf", 100f);
        sim.Step(2);
        sim.AssertActive(fails, "text");
        Assert.Equal(fails, Dorbin(sim, "3"));
        Assert.False(Hack(sim).Fail);
        Assert.Equal(fails ? GameState.InCutsean : GameState.InGame, sim.State());
        sim.AssertActive(!fails, "sedaback");
        Assert.False(Dorbin(sim, "1"));
    }
}
