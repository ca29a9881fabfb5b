using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The boss: a walking, turning, volley-firing body with two armour plates in front, each with
/// three pips of its own; every hit on a plate staggers him (it raises his Hit), but only while
/// he is caught do the hits tell on a plate; a broken plate falls away, and when a capture ends
/// his plates are strapped back on whole. His back is open whenever he turns away. Behind them, his
/// own six pips. His row in the fight HUD shows the plates and the pips. A level springs his
/// capture by showing an object whose clip raises <see cref="Monster_bos.Gir"/>; the boss carries
/// a small area tagged "Delete" for a one-shot trap to feel for.
/// </summary>
public sealed partial class LevelKit
{
    public sealed record BossParts(SceneObject Body, Monster_bos Boss, AnimationController Anim, SceneObject Row, Life_Enemu_Pro Life);

    public BossParts Boss(string name, string label, float x, float life, int speed, SceneObject fightRoot,
        SceneObject[]? onDown = null, SceneObject? parent = null)
    {
        var s = Scene;
        var body = Place.Prop(s, name, x, y: 6.2f, DepotArt.Boss, w: 12, h: 14, order: 40, parent: parent);
        body.Add(new RigidBody());
        body.Add(Area.Box(width: 3.6f, height: 12f, trigger: false));
        body.Add(Area.Box(width: 4f, height: 12f));
        var anim = body.Add(new AnimationController("walk"));
        anim.SetBool("walk", true);
        var boss = body.Script<Monster_bos>();
        var feel = s.Create(name + "_Snare", body);
        feel.Tag = "Delete";
        feel.LocalPosition = new Vector3(0, -4f, 0);
        feel.Add(Area.Box(width: 2f, height: 2f));

        // His row in the HUD: the two plates and his six pips.
        var row = Place.Ui(s, name + "_Row", x: 0, y: 0, fightRoot);
        Place.Ui(s, name + "_Plate", x: 680, y: 124, row, FightArt.HudPlate, w: 420, h: 48, order: 140);
        Place.Text(s, name + "_Label", x: 486, y: 110, label, size: 20, row, Palette.Red, TextAlign.Left, order: 144);
        var icons = new SceneObject[2];
        for (int i = 0; i < 2; i++) icons[i] = Place.Ui(s, name + "_ArmourIcon" + (i + 1), x: 600 + i * 34, y: 124, row, FightArt.ArmourIcon, w: 26, h: 30, order: 143);
        var pips = new SceneObject[6];
        for (int i = 0; i < 6; i++)
        {
            float px = 690 + i * 30;
            Place.Ui(s, name + "_Slot" + (i + 1), x: px, y: 124, row, FightArt.PipSlot, w: 24, h: 20, order: 142);
            pips[i] = Place.Ui(s, name + "_L" + (i + 1), x: px, y: 124, row, FightArt.HealthPip, w: 24, h: 20, order: 143);
        }

        var hit = s.Create(name + "_Hit", body);
        hit.Tag = "Enemy";
        hit.Add(Area.Box(width: 2.4f, height: 12f));
        var flash = Place.Prop(s, name + "_Flash", x: 0, y: 1, FightArt.EnemyFlash, w: 6, h: 6, order: 41, parent: body).Hidden();
        Place.Sound(s, name + "_Grunt", "hurt", active: true, volume: 0.7f, parent: flash);
        var health = hit.Script<Life_Enemu_Pro>(l =>
        {
            l.Red = flash; l.Self = anim; l.AddDeath = life;
            l.Life1 = pips[0]; l.Life2 = pips[1]; l.Life3 = pips[2]; l.Life4 = pips[3]; l.Life5 = pips[4]; l.Life6 = pips[5];
        });

        var muzzle = s.Create(name + "_Muzzle", body);
        muzzle.LocalPosition = new Vector3(-5.8f, GunHeight - 6.2f, 0);
        boss.zereh1 = ArmourPlate(name + "_Armour1", body, x: -3.4f, boss, icons[0]);
        boss.zereh2 = ArmourPlate(name + "_Armour2", body, x: -2.4f, boss, icons[1]);
        boss.loc = muzzle;
        boss.bulet_chap = EnemyRound(name + "_RoundLeft", speed: 70f, heavy: false);
        boss.bulet_rast = EnemyRound(name + "_RoundRight", speed: -70f, heavy: false);
        boss.self = anim;
        boss.Speed_walk = -speed;
        boss.Chap = true;

        anim.AddState("idle");
        anim.AddState("walk");
        foreach (var state in new[] { "Fire", "Fire2", "Hit", "Hit2", "Gir" }) anim.AddState(state);
        // Down: the body goes, the corpse stays, and what the level counts on comes in.
        var fall = Place.Sound(s, name + "_Fall", "body_fall", parent: parent);
        var corpse = Place.Prop(s, name + "_Down", x: 0, y: 6.2f, DepotArt.BossDown, w: 12, h: 14, order: 39, parent: parent).Hidden();
        anim.AddState("down", new AnimationClip().Event(at: 0f, () =>
        {
            corpse.Position = new Vector3(body.Position.X, 6.2f, 0);
            corpse.SetActive(true);
            fall.SetActive(true);
            row.SetActive(false);
            foreach (var o in onDown ?? Array.Empty<SceneObject>()) o.SetActive(true);
            body.SetActive(false);
        }));
        anim.AddTransition(null, "down", ("marg", true));
        anim.AddTransition(null, "Gir", ("Gir", true));
        anim.AddTransition(null, "Hit", ("Hit", true), ("Gir", false));
        anim.AddTransition(null, "Hit2", ("Hit2", true), ("Gir", false));
        anim.AddTransition(null, "Fire", ("Fire", true), ("Gir", false), ("Hit", false), ("Hit2", false));
        anim.AddTransition(null, "Fire2", ("Fire2", true), ("Gir", false), ("Hit", false), ("Hit2", false));
        anim.AddTransition(null, "walk", ("walk", true), ("Gir", false), ("Hit", false), ("Hit2", false), ("Fire", false), ("Fire2", false));
        anim.AddTransition(null, "idle", ("walk", false), ("Gir", false), ("Hit", false), ("Hit2", false), ("Fire", false), ("Fire2", false));
        return new BossParts(body, boss, anim, row, health);
    }

    /// <summary>
    /// One armour plate at local x in front of the boss: three pips, each hit a stagger, broken at
    /// zero. Shown again (a capture ending), it is whole again.
    /// </summary>
    private SceneObject ArmourPlate(string name, SceneObject body, float x, Monster_bos boss, SceneObject icon)
    {
        var s = Scene;
        var armour = s.Create(name, body);
        armour.LocalPosition = new Vector3(x, 1f, 0);
        var anim = armour.Add(new AnimationController("fresh"));
        var plate = Place.Prop(s, name + "_Steel", x: 0, y: 0, DepotArt.ArmourPlate, w: 1.2f, h: 5f, order: 42, parent: armour);
        plate.Tag = "Enemy";
        plate.Add(Area.Box(width: 1.2f, height: 5f));
        var flash = Place.Prop(s, name + "_Spark", x: 0, y: 0, FightArt.PlateSpark, w: 3, h: 5, order: 44, parent: plate).Hidden();
        Place.Sound(s, name + "_Clang", "clang", active: true, volume: 0.6f, parent: flash);
        var pips = new SceneObject[3];
        for (int i = 0; i < 3; i++)
            pips[i] = Place.Prop(s, name + "_Pip" + (i + 1), x: 0, y: 3.2f + i * 0.8f, FightArt.EnemyPip, w: 0.9f, h: 0.55f, order: 42, parent: plate);
        var life = plate.Script<Enemy_life>(l =>
        {
            l.Red = flash; l.Self = anim; l.AddDeath = 3;
            l.Life1 = pips[0]; l.Life2 = pips[1]; l.Life3 = pips[2];
        });
        var give = Place.Sound(s, name + "_Give", "plate_break", parent: armour);
        // Fresh: whole, its pips up, its icon lit. Each hit: the boss staggers. Broken: it falls away.
        anim.AddState("fresh", new AnimationClip().Event(at: 0f, () =>
        {
            life.AddDeath = 3;
            anim.SetBool("marg", false); anim.SetBool("marg2", false); anim.SetBool("marg3", false);
            plate.SetActive(true);
            icon.SetActive(true);
        }));
        anim.AddState("on");
        // While he is free the plate turns the round (the hit only staggers him); caught, it gives.
        anim.AddState("hit", new AnimationClip().Event(at: 0f, () =>
        {
            boss.Hit = true;
            if (!boss.Gir && life.AddDeath > 0) life.AddDeath = Math.Min(3, life.AddDeath + 1);
        }));
        anim.AddState("broken", new AnimationClip().Event(at: 0f, () =>
        {
            plate.SetActive(false);
            icon.SetActive(false);
            give.SetActive(false);
            give.SetActive(true);
        }));
        anim.AddTransition("fresh", "on");
        foreach (var from in new[] { "on", "hit" })
            foreach (var m in new[] { "marg", "marg2", "marg3" })
                anim.AddTransition(from, "broken", (m, true));
        anim.AddTransition("on", "hit", ("Hit", true));
        anim.AddTransition("hit", "on", ("Hit", false));
        return armour;
    }
}
