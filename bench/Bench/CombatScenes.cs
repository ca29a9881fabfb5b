/*
 * Sets up one gunfight that runs without input, so that its bullets and effects can be measured.
 * Build places hero, shield and enemy in a line along x and gives each gun a muzzle and a bullet
 * Template. The bullet templates refer in turn to the static effect templates, which both kinds of
 * bullet share. The hero's gun is switched on through its own flag and through the animation
 * controller it refers to.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Bench;

/// <summary>
/// A shootout to measure a long fight: the hero's gun on automatic fire into a shield and an end
/// wall, two enemy guns firing back at the hero's body, an enemy with its pips, effects that
/// remove themselves. Every frame spawns and removes bullets, so its bytes per frame are those of
/// the bullets; the object count must stay level.
/// </summary>
public static class CombatScenes
{
    public const string Shootout = "shootout";

    public static SceneRegistry Registry() => new SceneRegistry().Add(Shootout, Build);

    private static void Build(Scene s)
    {
        var hero = s.Create("hero");
        hero.Tag = "Player";
        hero.Add(Area.Box(2, 4));
        // The inner Add runs first, so the controller is on the hero before Life_Player is. The
        // large Add_Life keeps the hero alive through a long run.
        hero.Add(new Life_Player
        {
            Self = hero.Add(new AnimationController()),
            Ui_khon1 = s.CreateUi("khon1"), Ui_khon2 = s.CreateUi("khon2"), Ui_khon3 = s.CreateUi("khon3"),
            Red_Prof = s.CreateUi("red"), red_3 = s.CreateUi("red3"), red_4 = s.CreateUi("red4"), Death_ui = s.CreateUi("death"),
            L1 = s.CreateUi("L1"), L2 = s.CreateUi("L2"), L3 = s.CreateUi("L3"), L4 = s.CreateUi("L4"), L5 = s.CreateUi("L5"),
            Add_Life = 1_000_000f,
        });

        var kiven = s.Create("kiven").Add(new AnimationController());
        var muzzle = s.Create("muzzle");
        muzzle.Position = new Vector3(2, 0, 0);
        var gun = s.Create("gun").Add(new Tir_zan
        {
            timingtir = 0.1f, Golden_time = true, loc = muzzle, Tir = PlayerBullet(),
            nor_reload = s.CreateUi("nor_reload"), relod_charkh = s.CreateUi("spinner"), btn_bomb = s.CreateUi("bomb"),
            Kiven = kiven, Text_tir = s.CreateUi("count").Add(new TextElement()),
        });
        // The fire control held from the start.
        kiven.SetBool("shot", true);
        gun.Tiring = true;

        var shield = s.Create("shield");
        shield.Tag = "Shild";
        shield.Position = new Vector3(40, 0, 0);
        shield.Add(Area.Box(2, 6));
        shield.Add(new Shid_Enemy { Self = shield.Add(new AnimationController()), Shild_Life = int.MaxValue, Red = s.CreateUi("shield flash") });

        var enemy = s.Create("enemy");
        enemy.Tag = "Enemy";
        enemy.Position = new Vector3(60, 0, 0);
        enemy.Add(Area.Box(2, 4));
        enemy.Add(new Enemy_life
        {
            Self = enemy.Add(new AnimationController()), AddDeath = 3, Red = s.CreateUi("enemy flash"),
            Life1 = s.CreateUi("life1"), Life2 = s.CreateUi("life2"), Life3 = s.CreateUi("life3"),
        });

        // The muzzles stand at x = 30 and 40, at height 1, which is within the hero's body (-2 to
        // 2).
        for (int i = 0; i < 2; i++)
        {
            var enemyMuzzle = s.Create($"enemy muzzle {i}");
            enemyMuzzle.Position = new Vector3(30 + 10 * i, 1, 0);
            s.Create($"enemy gun {i}").Add(new Tir_Enem { loc = enemyMuzzle, Tir = EnemyBullet(), shot = true, Timer = 0.3f + 0.1f * i });
        }
    }

    /// <summary>
    /// The area covers the way flown in the longest frame, or a fast bullet could jump over its
    /// target: at 180 units a second, a 1/60 s frame is 3 units, more than the shield's width of 2.
    /// The sign of speed picks the side: -180 stretches the box left from the bullet's origin,
    /// behind a round flying right.
    /// </summary>
    private static Area Trail(float speed)
    {
        float length = MathF.Abs(speed) * Runtime.MaxRealFrameTime;
        var a = Area.Box(length, 0.5f);
        a.Offset = new Vector2(speed < 0 ? -length / 2 : length / 2, 0);
        return a;
    }

    /// <summary>
    /// Dood takes the effect away again; without it the object count would climb with the hits.
    /// </summary>
    private static Template Effect(string name) => new(name, s => s.Create(name).With(o => o.Add(new Dood { Time = 0.5f })));

    // Made once, as a level's templates are.
    private static readonly Template Blood = Effect("blood"), Spark = Effect("spark"), Glass = Effect("glass");

    private static Template PlayerBullet() => new("bullet", s =>
    {
        var o = s.Create("bullet");
        o.Tag = "tir";
        o.Add(Trail(-180f));
        o.Add(new RigidBody { GravityScale = 0 });
        o.Add(new Bulet { loc = s.Create("tip", o), khon = Blood, Effect = Spark });
        return o;
    });

    private static Template EnemyBullet() => new("enemy bullet", s =>
    {
        var o = s.Create("enemy bullet");
        o.Add(Trail(180f));
        o.Add(new RigidBody { GravityScale = 0 });
        // Speed must match the figure given to Trail, or the area no longer fits the flight.
        o.Add(new Bulet_Enemi { Speed = 180f, loc = s.Create("tip", o), khon = Blood, Effect = Spark, effect_glass = Glass });
        return o;
    });

    /// <summary>
    /// Add returns the component, but a template's builder must return the object, so With runs the
    /// add and hands the object back.
    /// </summary>
    private static SceneObject With(this SceneObject o, Action<SceneObject> add) { add(o); return o; }
}
