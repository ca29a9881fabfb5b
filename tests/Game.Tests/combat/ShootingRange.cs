using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

/// <summary>Pieces of a shooting range: bullet templates, targets, counting effects.</summary>
internal static class ShootingRange
{
    /// <summary>A bullet's trigger box: its tip at the object's centre, reaching back one longest frame of flight.</summary>
    public static Area Trail(float speed)
    {
        float length = MathF.Max(1f, MathF.Abs(speed) * Runtime.MaxRealFrameTime);
        // Flying right (negative Speed along the left direction) the box reaches back to the left.
        return Area.Box(length, 0.5f).With(a => a.Offset = new Vector2(speed < 0 ? -length / 2 : length / 2, 0));
    }

    private static Area With(this Area a, Action<Area> set) { set(a); return a; }

    /// <summary>The player's bullet template, tagged "tir"; its effects are named "blood" and "spark".</summary>
    /// <remarks>Without a speed it keeps the bullet's own, as the levels' bullets do.</remarks>
    public static Template PlayerBullet(bool pelorin = false, float? speed = null) => new("Tir", s =>
    {
        var o = s.Create("bullet");
        o.Tag = "tir";
        var bullet = new Bulet { Pelorin = pelorin, khon = Effect("blood"), Effect = Effect("spark") };
        if (speed is { } given) bullet.Speed = given;
        o.Add(Trail(bullet.Speed));
        o.Add(new RigidBody { GravityScale = 0 });
        bullet.loc = s.Create("tip", o);
        o.Add(bullet);
        return o;
    });

    /// <summary>An enemy bullet template; its effects are named "blood", "spark" and "glass".</summary>
    public static Template EnemyBullet(float speed, bool heavy = false) => new("enemy bullet", s =>
    {
        var o = s.Create("enemy bullet");
        o.Add(Trail(speed));
        o.Add(new RigidBody { GravityScale = 0 });
        var tip = s.Create("tip", o);
        o.Add(new Bulet_Enemi { Speed = speed, Shild = heavy, loc = tip, khon = Effect("blood"), Effect = Effect("spark"), effect_glass = Effect("glass") });
        return o;
    });

    /// <summary>An effect that removes itself after a second, as the level's effects do.</summary>
    public static Template Effect(string name) => new(name, s =>
    {
        var o = s.Create(name);
        o.Add(new Dood { Time = 1f });
        return o;
    });

    /// <summary>A still trigger box with a tag, centred at x.</summary>
    public static SceneObject Target(Scene s, string name, string tag, float x, float width = 2f, float height = 4f)
    {
        var o = s.Create(name);
        o.Tag = tag;
        o.Position = new Vector3(x, 0, 0);
        o.Add(Area.Box(width, height));
        return o;
    }

    public static int Count(this Simulation sim, string name)
    {
        int n = 0;
        foreach (var o in sim.Scene.Objects)
            if (!o.IsDestroyed && o.Name == name) n++;
        return n;
    }

}
