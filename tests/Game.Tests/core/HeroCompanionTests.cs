/*
 * Tests the scripts that work beside the hero: the jump, the front sensor and some small helpers.
 * Most tests add the script under test inside the HeroFixture callback, so it is in the scene
 * before the start steps run. They then press, move objects or switch them on, advance simulated
 * time, and read the flags and velocities that result. Contacts are staged by placing an object
 * far away, stepping once, and then moving it into reach.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

/// <summary>
/// A jump runs on a fixed timeline from the press: the push comes at about 0.2 s, the "J" flag
/// drops at about 0.9 s, and ok returns at about 1.4 s. The tests check just before and just after
/// these moments.
/// </summary>
public class JumpingTests
{
    private const float Force = 5f;

    /// <summary>
    /// The jumper is a body of its own at x = 100, away from the hero, and has no gravity, so its
    /// velocity stays as the jump left it. For faceLeft only the hero is turned; the jumper has to
    /// take its direction from him. The callback runs inside Run, so jump is set before this method
    /// returns.
    /// </summary>
    private static (Simulation Sim, HeroFixture Level, Jumping Jump) Build(bool faceLeft = false, bool jumpCon = true)
    {
        Jumping jump = null!;
        var (sim, level) = HeroFixture.Run(l =>
        {
            if (faceLeft) l.FaceLeft();
            var body = l.Scene.Create("Jumper");
            body.Position = new Vector3(100, 0, 0);
            body.Add(Area.Box(1, 1, trigger: false));
            body.Add(new RigidBody { GravityScale = 0 });
            var look = body.Add(new AnimationController("idle"));
            jump = body.Add(new Jumping { Jump_con = jumpCon, forceAmount = Force, self = look });
        });
        return (sim, level, jump);
    }

    [Fact]
    public void A_jump_takes_one_point_four_seconds_before_the_button_works_again()
    {
        var (sim, _, jump) = Build();
        sim.Step();
        jump.jumping_btn();
        Assert.False(jump.ok);
        Assert.True(jump.self.GetBool("J"));

        // Running totals after the press are 0.15 and 0.25 s around the push, 0.85 and 0.95 s
        // around the end of "J", and 1.35 and 1.45 s around the return of ok.
        sim.Seconds(0.15f);
        Assert.Equal(Vector2.Zero, jump.rb.Velocity);
        sim.Seconds(0.1f);
        Assert.False(jump.Mishe);
        Assert.Equal(Force, jump.rb.Velocity.Y, 0.01f);

        sim.Seconds(0.6f);
        Assert.True(jump.self.GetBool("J"));
        sim.Seconds(0.1f);
        Assert.False(jump.self.GetBool("J"));

        sim.Seconds(0.4f);
        Assert.False(jump.ok);
        sim.Seconds(0.1f);
        Assert.True(jump.ok);
    }

    /// <summary>
    /// The second press comes at 1 s, before ok returns at 1.4 s, so it is dropped and not queued:
    /// at 2 s the velocity is still (5, 5). The third press is accepted and adds to it, giving (10,
    /// 10), as nothing slows the body.
    /// </summary>
    [Fact]
    public void Two_presses_one_second_apart_give_one_jump()
    {
        var (sim, _, jump) = Build();
        sim.Step();
        jump.jumping_btn();
        sim.Seconds(1);
        jump.jumping_btn();
        sim.Seconds(1);
        Assert.Equal(new Vector2(Force, Force), jump.rb.Velocity, new Vector2Comparer(0.01f));

        jump.jumping_btn();
        sim.Seconds(0.3f);
        Assert.Equal(new Vector2(2 * Force, 2 * Force), jump.rb.Velocity, new Vector2Comparer(0.01f));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void The_jump_goes_up_and_the_way_the_hero_faces(bool faceLeft, float sideways)
    {
        var (sim, _, jump) = Build(faceLeft);
        sim.Step();
        jump.jumping_btn();
        sim.Seconds(0.3f);
        Assert.Equal(new Vector2(sideways * Force, Force), jump.rb.Velocity, new Vector2Comparer(0.01f));
    }

    /// <summary>
    /// The press is remembered in Mishe. Two seconds is longer than a whole jump, yet the push is
    /// still pending, and one step after Jump_con turns on it is given and Mishe is cleared.
    /// </summary>
    [Fact]
    public void A_pending_jump_waits_until_jumping_is_enabled()
    {
        var (sim, _, jump) = Build(jumpCon: false);
        sim.Step();
        jump.jumping_btn();
        sim.Seconds(2);
        Assert.True(jump.Mishe);
        Assert.Equal(Vector2.Zero, jump.rb.Velocity);

        jump.Jump_con = true;
        sim.Step();
        Assert.False(jump.Mishe);
        Assert.Equal(Force, jump.rb.Velocity.Y, 0.01f);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code. With a tolerance, (5, 5) and (5.005,
        /// 5) are equal although their own hashes differ, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

public class CheakColiderTests
{
    /// <summary>The front sensor two units ahead of the hero; walls at 2.5 ahead touch it and not the hero.</summary>
    private static (Simulation Sim, HeroFixture Level, cheak_colider Sensor) Build(Action<HeroFixture>? more = null)
    {
        cheak_colider sensor = null!;
        var (sim, level) = HeroFixture.Run(l =>
        {
            // As a child of the hero, the sensor follows his turns: at local x = 2 it stands at 2
            // when he faces right and at -2 when he faces left.
            var front = l.Scene.Create("Front", l.Hero);
            front.LocalPosition = new Vector3(2, 0, 0);
            front.Add(Area.Circle(0.3f));
            var empty = l.Scene.CreateUi("Btn_Empty", l.ControlMenu);
            var touch = l.Scene.CreateUi("Btn_Touch", l.ControlMenu);
            // Starts hidden, so that a shown examine button can only come from the sensor.
            touch.SetActive(false);
            sensor = front.Add(new cheak_colider
            {
                Btn_Empty = empty,
                Btn_Touch = touch,
                checkRadius = 0.5f,
                wallLayer = 1 << HeroFixture.WallLayer,
            });
            more?.Invoke(l);
        });
        return (sim, level, sensor);
    }

    [Theory]
    [InlineData("obj_up", true)]
    [InlineData("obj_front", true)]
    [InlineData("obj_down", true)]
    [InlineData("Wall", false)]
    [InlineData("View", false)]
    public void Something_examinable_ahead_swaps_in_the_examine_button(string tag, bool swaps)
    {
        SceneObject thing = null!;
        // The thing starts out of reach at x = 30 and is moved in after a step. At x = 2 its box
        // covers 1.8 to 2.2, inside the sensor's circle from 1.7 to 2.3.
        var (sim, _, sensor) = Build(l => thing = l.AddToken("Thing", tag, new Vector3(30, 0, 0), 0.4f));
        sim.Step();
        thing.Position = new Vector3(2, 0, 0);
        sim.Step();
        Assert.Equal(swaps, sensor.Btn_Touch.ActiveSelf);
        Assert.Equal(!swaps, sensor.Btn_Empty.ActiveSelf);

        // While the contact lasts the swap is kept up.
        sensor.Btn_Empty.SetActive(true);
        sim.Step();
        Assert.Equal(!swaps, sensor.Btn_Empty.ActiveSelf);

        thing.Position = new Vector3(30, 0, 0);
        sim.Step();
        Assert.False(sensor.Btn_Touch.ActiveSelf);
        Assert.True(sensor.Btn_Empty.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wall_ahead_blocks_only_the_faced_direction_while_it_is_there(bool faceLeft)
    {
        SceneObject wall = null!;
        var (sim, level, _) = Build(l =>
        {
            if (faceLeft) l.FaceLeft();
            // The wall covers 2.1 to 2.9. The sensor's check reaches from 1.5 to 2.5 and finds it,
            // while the hero's body ends at 1 and stays clear.
            wall = l.AddWall(faceLeft ? -2.5f : 2.5f, width: 0.8f);
        });
        var player = level.Player;
        sim.Step();
        // The other side is only ever changed by its own sensor reading or contacts.
        if (faceLeft) player.canMoveRight = false; else player.canMoveLeft = false;

        sim.Step();
        Assert.False(faceLeft ? player.canMoveLeft : player.canMoveRight);
        // A body contact with a wall would switch to InCutsean, so InGame shows that the sensor
        // alone blocked the way.
        Assert.Equal(GameState.InGame, level.Manager.VazBazi);

        wall.Position = new Vector3(50, 0, 0);
        sim.Step(2);
        Assert.True(faceLeft ? player.canMoveLeft : player.canMoveRight);
        Assert.False(faceLeft ? player.canMoveRight : player.canMoveLeft);
    }

    /// <summary>
    /// Mask 2 is 1 &lt;&lt; 1, so it matches the wall's layer 1. The sensor has a wall to find but
    /// no hero to block, and its buttons are unset too; three steps must pass without a message.
    /// </summary>
    [Fact]
    public void Without_a_hero_the_sensor_does_nothing()
    {
        var sim = Simulation.Of(scene =>
        {
            var wall = scene.Create("Wall");
            wall.Layer = 1;
            wall.Add(Area.Box(2, 2, trigger: false));
            scene.Create("Front").Add(new cheak_colider { wallLayer = 2 });
        });
        sim.Step(3);
        Assert.Empty(sim.Messages);
    }
}

public class HeroHelperTests
{
    /// <summary>
    /// The fixture leaves running off by default, so Can_Run must come from Train_Run. The tap
    /// followed by a press then proves it in use.
    /// </summary>
    [Fact]
    public void Train_Run_allows_running_in_its_scene()
    {
        var (sim, level) = HeroFixture.Run(l => l.Scene.Create("Rails").Add(new Train_Run()));
        Assert.True(level.Player.Can_Run);
        sim.Tap(HeroFixture.RightButton).Press(HeroFixture.RightButton);
        Assert.True(level.Player.Run);
    }

    /// <summary>
    /// The cutscene starts hidden so that the hero can walk first. The button is never released, so
    /// the stop comes from the cutscene being shown, and he must stay put for ten more steps.
    /// </summary>
    [Fact]
    public void Sinama_Cods_stops_the_hero_when_its_cutscene_shows()
    {
        SceneObject cutscene = null!;
        var (sim, level) = HeroFixture.Run(l =>
        {
            cutscene = l.Scene.Create("Cutscene");
            cutscene.Add(new Sinama_Cods());
            cutscene.SetActive(false);
        });
        sim.Press(HeroFixture.RightButton).Step(3);
        Assert.True(level.Player.Move);

        cutscene.SetActive(true);
        sim.Step();
        Assert.False(level.Player.Move);
        Assert.Equal(0f, level.Player.Speedjari);
        float x = level.X;
        sim.Step(10);
        Assert.Equal(x, level.X);
    }

    /// <summary>
    /// On a "Delete" token the zone shows Done and destroys itself, which is what keeps it from
    /// firing again. Another tag leaves both untouched. Zone and token start 20 units apart, away
    /// from the hero at 0.
    /// </summary>
    [Theory]
    [InlineData("Delete", true)]
    [InlineData("Player", false)]
    public void GamePlay_Touch_fires_once_for_a_delete_token(string tag, bool fires)
    {
        SceneObject done = null!, zone = null!, token = null!;
        var (sim, _) = HeroFixture.Run(l =>
        {
            done = l.Scene.Create("Done");
            done.SetActive(false);
            zone = l.Scene.Create("Touch");
            zone.Position = new Vector3(40, 0, 0);
            zone.Add(Area.Box(2, 2));
            zone.Add(new GamePlay_Touch { Done = done });
            token = l.AddToken("Token", tag, new Vector3(60, 0, 0));
        });
        sim.Step();
        token.Position = new Vector3(40, 0, 0);
        sim.Step();

        Assert.Equal(fires, done.ActiveSelf);
        Assert.Equal(fires, zone.IsDestroyed);
        Assert.Empty(sim.Messages);
    }
}
