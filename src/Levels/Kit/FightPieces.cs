using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The shootout pieces: the hero's pistol with its fight HUD (health pips, magazine, reload,
/// hit overlays, the death screen with its retry), the organisation's gunmen, their steel
/// plates, and the rounds and effects they share. A level shows <see cref="FightParts.Root"/>
/// when the fight starts and hides it when the fight is over.
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>Where rounds fly: the height of the hero's pistol and of theirs.</summary>
    public const float GunHeight = 7.2f;

    /// <summary>
    /// Where a fight's own action buttons sit (shoot the drum, drop the net): left of the hero,
    /// over the ground he has come along, not at the right where their men stand.
    /// </summary>
    public const float FightActionX = 400, FightActionY = 470;

    /// <summary>An action button of the fight (<see cref="Action"/>), at the fight's action place.</summary>
    public Button FightAction(string name, string label, Script target, string operation, string key)
    {
        var b = Action(name, label, target, operation, key);
        b.Owner.LocalPosition = new Vector3(FightActionX, FightActionY, 0);
        return b;
    }

    /// <summary>How far the hero's rounds carry: past the view ahead of him (even drawn back for the rifle), not beyond.</summary>
    public const float RoundReach = 62f;

    /// <param name="Root">The fight HUD: pips, magazine and the fire controls (hidden until the level shows it).</param>
    /// <param name="Arm">The pistol arm's controller ("shot", "relod", "bomb").</param>
    /// <param name="Blast">The flashbang's burst ahead of the hero, tagged "tv" while it burns.</param>
    public sealed record FightParts(SceneObject Root, Script Gun, Life_Player Life, AnimationController Arm,
        SceneObject Death, SceneObject Blast, SceneObject FireButton, Template Round);

    /// <summary>A gunman: his body (controller), his hit box (tagged "Enemy"), his gun (shown = armed).</summary>
    public sealed record GunmanParts(SceneObject Body, AnimationController Anim, SceneObject Hitbox, SceneObject Gun);

    private Template? _blood, _spark, _glass;
    private Template Blood => _blood ??= EffectTemplate("Blood", FightArt.Puff(Palette.Red, size: 0.9f), "hit_flesh");
    private Template Spark => _spark ??= EffectTemplate("Spark", FightArt.Puff(Palette.Window, size: 0.5f), "ricochet");
    private Template GlassBits => _glass ??= EffectTemplate("GlassBits", FightArt.Glass, "glass");

    /// <summary>
    /// The hero's pistol and everything of the fight on screen. <paramref name="fifteen"/> gives the
    /// long magazine; <paramref name="rifle"/> hands him their rifle instead (fifteen rounds, and
    /// the camera's <paramref name="cam"/> draws back for the fight); <paramref name="deathLine"/>
    /// is what the death screen says.
    /// </summary>
    public FightParts Fight(float life = 5f, bool fifteen = false, string deathLine = "They got you.", float blastAhead = 22f,
        bool rifle = false, AnimationController? cam = null)
    {
        fifteen |= rifle;
        var s = Scene;
        var heroAnim = Hero.Animator;
        heroAnim.AddState("die");

        // The arm: its own controller, so aiming and reloading never stop his walk.
        var armObj = Place.Prop(s, "PistolArm", x: 0, y: 0, FightArt.PistolArm(heroAnim, rifle), w: 8, h: 12, order: 51, parent: Hero.Body);
        var arm = armObj.Add(new AnimationController("idle"));
        arm.AddState("idle");
        arm.AddState("aim");
        arm.AddState("reload");
        var blast = Place.Prop(s, "Flashbang", x: blastAhead, y: 0, FightArt.Blast, w: 24, h: 20, order: 55, parent: Hero.Body);
        blast.Tag = "tv";
        blast.Add(Area.Box(width: 24, height: 10));
        Place.Sound(s, "FlashbangBang", "blast", active: true, parent: blast);
        blast.SetActive(false);
        var throwSound = Place.Sound(s, "ThrowSound", "whoosh", parent: armObj);
        arm.AddState("throw", new AnimationClip(length: 1.8f).Active(throwSound, (0f, true)).Active(blast, (0f, false), (0.9f, true), (1.3f, false)));
        arm.AddTransition(null, "throw", ("bomb", true));
        arm.AddTransition(null, "reload", ("relod", true), ("bomb", false));
        arm.AddTransition(null, "aim", ("shot", true), ("relod", false), ("bomb", false));
        arm.AddTransition("aim", "idle", ("shot", false));
        arm.AddTransition("reload", "idle", ("relod", false));
        arm.AddTransition("throw", "idle", ("bomb", false));

        var muzzle = s.Create("Muzzle", Hero.Body);
        muzzle.LocalPosition = new Vector3(4.9f, GunHeight - HeroPrefab.Height / 2, 0);

        var root = Place.Ui(s, "FightHud", x: 0, y: 0, Hud);
        Place.Ui(s, "FightPlate", x: 680, y: 52, root, FightArt.HudPlate, w: 580, h: 72, order: 140);
        var pips = new SceneObject[5];
        for (int i = 0; i < 5; i++)
        {
            float x = 440 + i * 46;
            Place.Ui(s, "PipSlot" + (i + 1), x, y: 52, root, FightArt.PipSlot, w: 38, h: 28, order: 142);
            pips[i] = Place.Ui(s, "L" + (i + 1), x, y: 52, root, FightArt.HealthPip, w: 38, h: 28, order: 143);
        }
        Place.Text(s, "HealthLabel", x: 440 - 19, y: 72, "HEALTH", size: 18, root, Palette.TextDim, TextAlign.Left, order: 144);
        Place.Text(s, "AmmoLabel", x: 712, y: 72, "ROUNDS", size: 18, root, Palette.TextDim, TextAlign.Left, order: 144);

        var gunObj = s.Create("Gun");
        Tir_zan? pistol = rifle ? null : gunObj.Script<Tir_zan>();
        Tir_Taz2? taz = rifle ? gunObj.Script<Tir_Taz2>() : null;
        Script gun = (Script?)pistol ?? taz!;
        int capacity = fifteen ? 15 : 7;
        Func<int> left = () => taz is not null ? taz.Add_tir2 : fifteen ? pistol!.Add_tir2 : pistol!.Add_tir;
        Place.Ui(s, "Magazine", x: 800, y: 44, root, FightArt.Magazine(left, capacity), w: 176, h: 24, order: 143);
        var count = Place.Text(s, "AmmoCount", x: 930, y: 30, capacity.ToString(System.Globalization.CultureInfo.InvariantCulture), size: 34, root, Palette.Text, order: 144);
        var reloadHint = Place.Ui(s, "nor_reload", x: 885, y: 74, root, FightArt.ReloadHint, w: 140, h: 24, order: 144).Hidden();
        var holdFire = gunObj.Script<ReloadHoldsFire>(h => { h.Pistol = pistol; h.Rifle = taz; });
        var spinner = Place.Ui(s, "relod_charkh", x: 890, y: 74, root, FightArt.Spinner(() => holdFire.Waiting), w: 200, h: 30, order: 144).Hidden();
        Place.Sound(s, "ReloadSound", "reload", active: true, parent: spinner);

        // The same operation names on either gun; the fire control through the reload's hold.
        // FIRE (and the examine button beside it) sit below the ground line, where no man stands.
        var fire = Place.Button(s, "btn_fire", x: 1010, y: 660, w: 118, h: 118, FightArt.FightButton("FIRE", '+'), holdFire, nameof(ReloadHoldsFire.Fire),
            release: nameof(ReloadHoldsFire.CeaseFire), keys: new[] { "F" }, hint: "F", parent: root, order: 122);
        // F held as the fight comes up (or while a panel covered the button) fires once the button is there.
        fire.TakesHeldKey = true;
        foreach (var name in new[] { "btn_examine", "btn_examine_idle" })
            if (s.FindObject(name) is { } examine) examine.LocalPosition = new Vector3(1160, 655, 0);
        Place.Button(s, "btn_reload", x: 880, y: 640, w: 92, h: 92, FightArt.FightButton("RELOAD", 'r'), gun, nameof(Tir_zan.Relod_it),
            keys: new[] { "R" }, hint: "R", parent: root, order: 122);
        var bomb = Place.Button(s, "btn_bomb", x: 880, y: 528, w: 92, h: 92, FightArt.FightButton("FLASH", 'o'), gun, nameof(Tir_zan.Bombing),
            keys: new[] { "B" }, hint: "B", parent: root, order: 122);
        // In a fight the dialogue box stands left of the fight buttons, a little narrower.
        var box = Panels.Dialogue.Txt_Box;
        box.LocalPosition = new Vector3(588, box.LocalPosition.Y, 0);
        box.Get<Renderer>()!.Size = new Vector2(480, 100);
        Line.WrapWidth = 444;

        // Made once: a round spawns with nothing made for it but itself.
        var blood = Blood;
        var spark = Spark;
        var round = new Template("Round", t =>
        {
            var o = t.Create("Round");
            o.Tag = "tir";
            o.Add(Trail(speed: -180f));
            o.Add(new RigidBody { GravityScale = 0 });
            o.Add(new Renderer(FightArt.Tracer) { Size = new Vector2(3, 1), Order = 45 });
            var shotSound = t.Create("ShotSound", o);
            shotSound.Add(new SoundSource("gun_shot") { Volume = 0.55f });
            o.Add(new Bulet { loc = o, khon = blood, Effect = spark, Pelorin = fifteen });
            // A round carries as far as the fight can be seen, and no further: nothing he cannot
            // see is worn down or shot dead by a burst fired at the men in front of him.
            o.Add(new Dood { Time = RoundReach / 180f });
            return o;
        });
        if (pistol is not null)
        {
            pistol.Pelorin = fifteen;
            pistol.timingtir = 0.3f;
            pistol.Golden_time = true;
            pistol.loc = muzzle;
            pistol.Tir = round;
            pistol.nor_reload = reloadHint;
            pistol.relod_charkh = spinner;
            pistol.btn_bomb = bomb.Owner;
            pistol.Kiven = arm;
            pistol.Text_tir = count;
        }
        else
        {
            taz!.timingtir = 0.22f;
            taz.Golden_time = true;
            taz.loc = muzzle;
            taz.Tir = round;
            taz.nor_reload = reloadHint;
            taz.relod_charkh = spinner;
            taz.btn_bomb = bomb.Owner;
            taz.Kiven = arm;
            taz.Cam = cam!;
            taz.Text_tir = count;
        }

        // The hits: a splash at one of three edges, red at the edges as health runs low; over
        // the whole interface of play, under the pause menu (400) and what it opens.
        SceneObject Splash(int k, int edge)
        {
            var (x, y, w, h) = edge switch { < 0 => (100f, 360f, 200f, 720f), > 0 => (1180f, 360f, 200f, 720f), _ => (640f, 650f, 1280f, 140f) };
            var o = Place.Ui(s, "Ui_khon" + k, x, y, Hud, FightArt.Splash(seed: k, edge), w, h, order: 380).Hidden();
            Place.Sound(s, "HurtSound" + k, "hurt", active: true, volume: 0.7f, parent: o);
            return o;
        }
        var full = new Vector2(640, 360);
        var death = DeathScreen(deathLine);
        var health = s.Create("Health").Script<Life_Player>(l =>
        {
            l.Self = heroAnim;
            l.Ui_khon1 = Splash(k: 1, edge: -1);
            l.Ui_khon2 = Splash(k: 2, edge: 1);
            l.Ui_khon3 = Splash(k: 3, edge: 0);
            l.Red_Prof = Place.Ui(s, "Red_Prof", x: full.X, y: full.Y, Hud, FightArt.Vignette(strength: 0.25f), w: 1280, h: 720, order: 370).Hidden();
            l.red_3 = Place.Ui(s, "red_3", x: full.X, y: full.Y, Hud, FightArt.Vignette(strength: 0.55f), w: 1280, h: 720, order: 371).Hidden();
            l.red_4 = Place.Ui(s, "red_4", x: full.X, y: full.Y, Hud, FightArt.Vignette(strength: 0.9f, pulse: true), w: 1280, h: 720, order: 372).Hidden();
            l.Death_ui = death;
            l.L1 = pips[0]; l.L2 = pips[1]; l.L3 = pips[2]; l.L4 = pips[3]; l.L5 = pips[4];
            l.Add_Life = life;
        });
        health.Owner.Script<FightRetry>(f => f.Health = health);
        health.Owner.Script<RedGoesWithFight>(r => { r.Root = root; r.Health = health; });
        s.Create("FairFightStart").Script<FairFightStart>();
        s.Create("FireFromView").Script<FireFromView>();
        var markers = s.Create("ShooterMarkers").Script<ShooterMarkers>();
        Place.Ui(s, "ShooterMarkersArt", x: 640, y: 360, root, FightArt.ShooterMarkers(markers), w: 1280, h: 720, order: 139);
        root.SetActive(false);
        return new FightParts(root, gun, health, arm, death, blast, fire.Owner, round);
    }

    /// <summary>
    /// The death screen: the picture drains to red, a line, and the retry that starts the scene
    /// again (progress is what the last checkpoint left). While it is up the hero does not move.
    /// </summary>
    private SceneObject DeathScreen(string line, string name = "Death_ui", string title = "SHOT DOWN")
    {
        var s = Scene;
        var death = Place.Ui(s, name, x: 640, y: 360, art: FightArt.DeathVeil, w: 1280, h: 720, order: 890, blocks: true);
        Place.Ui(s, name + "_Title", x: 0, y: -90, death, UiArt.Title(title, size: 48), w: 600, h: 70, order: 892);
        Place.Text(s, name + "_Line", x: 0, y: -10, line, size: 28, death, Palette.Text, wrap: 760, order: 893);
        Place.Sound(s, name + "_Sound", "fail", active: true, parent: death);
        s.Create(name + "_Hold", death).Script<Sinama_Cods>();
        // The game is no longer the player's to walk through (set once: a pause over it may change the state and give it back).
        s.Create(name + "_Down", death).Script<FailureHold>(h => h.Manager = Manager);
        death.FailureCover(Manager);
        var retry = s.Create(name + "_Retry", death).Script<Load_Level_new>(l => { l.Black = Fade; l.Namelevel = Scene.Name; });
        Place.Button(s, name == "Death_ui" ? "btn_retry" : "btn_retry_" + name, x: 0, y: 110, w: 260, h: 70, UiArt.LabelButton("Try again", accent: true), retry, nameof(Load_Level_new.btn_skiper),
            keys: new[] { "Enter" }, hint: "Enter", parent: death, order: 894);
        death.SetActive(false);
        return death;
    }

    /// <summary>
    /// A gunman at x facing left, with <paramref name="life"/> (three pips; six for a
    /// <paramref name="tough"/> one), firing every <paramref name="every"/> seconds while his gun is
    /// shown. <paramref name="armed"/> false leaves the gun hidden until a zone or a script shows it.
    /// As he goes down his gun goes with him, and what <paramref name="onDown"/> lists is shown;
    /// <paramref name="fadeDead"/> seconds after, his body fades away (never, unless given).
    /// </summary>
    public GunmanParts Gunman(string name, float x, float life, float every, bool armed = true, bool tough = false,
        SceneObject? parent = null, float speed = 60f, SceneObject[]? onDown = null, SceneObject[]? hideOnDown = null,
        bool facingRight = false, float fadeDead = float.PositiveInfinity)
    {
        var s = Scene;
        var body = Place.Prop(s, name, x, y: HeroPrefab.Height / 2, FightArt.Gunman(tough, fadeAfter: fadeDead), w: 9, h: 12, order: 40, parent: parent);
        // Mirrored, he faces right: his muzzle and his block turn with him, and his rounds fly right.
        if (facingRight) body.Scale = new Vector3(-1, 1, 1);
        var anim = body.Add(new AnimationController("idle"));
        var hitbox = s.Create(name + "_Hit", body);
        hitbox.Tag = "Enemy";
        hitbox.Add(Area.Box(width: 3.4f, height: HeroPrefab.Height));
        var flash = Place.Prop(s, name + "_Flash", x: 0, y: 1, FightArt.EnemyFlash, w: 5, h: 5, order: 41, parent: body).Hidden();
        Place.Sound(s, name + "_Grunt", "hit_flesh", active: true, volume: 0.6f, parent: flash);
        int pipCount = tough ? 6 : 3;
        var lifePips = new SceneObject[pipCount];
        for (int i = 0; i < pipCount; i++)
            lifePips[i] = Place.Prop(s, name + "_Pip" + (i + 1), x: (i - (pipCount - 1) / 2f) * 1.3f, y: 7.4f, FightArt.EnemyPip, w: 1.1f, h: 0.7f, order: 42, parent: body);

        var gun = s.Create(name + "_Gun", body);
        var muzzle = s.Create(name + "_Muzzle", gun);
        muzzle.LocalPosition = new Vector3(-4.4f, GunHeight - HeroPrefab.Height / 2, 0);
        var bullet = EnemyRound(name + "_Round", speed: facingRight ? -speed : speed, heavy: false);
        gun.Script<Tir_Enem>(t => { t.loc = muzzle; t.Tir = bullet; t.shot = true; t.Timer = every; });
        if (!armed) gun.SetActive(false);

        anim.AddState("idle");
        anim.AddState("hit");
        anim.AddTransition("idle", "hit", ("Hit", true));
        anim.AddTransition("hit", "idle", ("Hit", false));
        var fall = Place.Sound(s, name + "_Fall", "body_fall", parent: body);
        string[] deaths = tough ? new[] { "marg" } : new[] { "marg", "marg2", "marg3" };
        for (int d = 0; d < deaths.Length; d++)
        {
            var clip = new AnimationClip(length: 0.5f).Active(hitbox, (0f, false)).Active(gun, (0f, false)).Active(fall, (0f, true));
            foreach (var o in onDown ?? Array.Empty<SceneObject>()) clip.Active(o, (0.4f, true));
            foreach (var o in hideOnDown ?? Array.Empty<SceneObject>()) clip.Active(o, (0.4f, false));
            string state = "dead" + (d + 1);
            anim.AddState(state, clip);
            // Only from standing: the dead stay down the way they fell.
            anim.AddTransition("idle", state, (deaths[d], true));
            anim.AddTransition("hit", state, (deaths[d], true));
        }

        if (tough)
            hitbox.Script<Life_Enemu_Pro>(l =>
            {
                l.Red = flash; l.Self = anim; l.AddDeath = life;
                l.Life1 = lifePips[0]; l.Life2 = lifePips[1]; l.Life3 = lifePips[2];
                l.Life4 = lifePips[3]; l.Life5 = lifePips[4]; l.Life6 = lifePips[5];
            });
        else
            hitbox.Script<Enemy_life>(l =>
            {
                l.Red = flash; l.Self = anim; l.AddDeath = (int)life;
                l.Life1 = lifePips[0]; l.Life2 = lifePips[1]; l.Life3 = lifePips[2];
            });
        return new GunmanParts(body, anim, hitbox, gun);
    }

    /// <summary>
    /// The shotgun: a blast to the side the hero faces, close and wide (three pellets, each a
    /// hit), half a second between blasts; on <paramref name="key"/> and its own button.
    /// </summary>
    public GunShot Shotgun(AnimationController arm, string key = "Q")
    {
        var s = Scene;
        var loc = s.Create("ShotgunMuzzle", Hero.Body);
        loc.LocalPosition = new Vector3(0, GunHeight - HeroPrefab.Height / 2, 0);
        Template Blast(string name, float dir)
        {
            string pellet = name + "_Pellet", soundName = name + "_Sound";
            return new(name, t =>
        {
            var o = t.Create(name);
            o.Add(new Renderer(FightArt.ShotgunBlast) { Size = new Vector2(12, 6), Order = 47 });
            if (dir < 0) o.Scale = new Vector3(-1, 1, 1);
            for (int i = 0; i < 3; i++)
            {
                var p = t.Create(pellet, o);
                p.Tag = "tir";
                p.LocalPosition = new Vector3(3f + i * 3f, (i - 1) * 0.6f, 0);
                p.Add(Area.Box(width: 3f, height: 3f + i));
            }
            var sound = t.Create(soundName, o);
            sound.Add(new SoundSource("shotgun") { Volume = 0.7f });
            o.Add(new Dood { Time = 0.25f });
            return o;
        });
        }
        arm.AddState("atash", new AnimationClip(length: 0.35f));
        arm.AddTransition("atash", "idle", afterClip: true);
        var gun = s.Create("Shotgun").Script<GunShot>(g =>
        {
            g.Ok = true;
            g.Rast_Shot = Blast("BlastRight", dir: 1);
            g.Chap_Shot = Blast("BlastLeft", dir: -1);
            g.loc = loc;
            g.shotanim = arm;
        });
        var tooFar = Place.Ui(s, "ShotgunTooFar", x: 640, y: 250, art: UiArt.FadingCaption("Closer: the shotgun only works up close.", size: 26, hold: 1.5f), w: 800, h: 40, order: 150).Hidden();
        var reach = gun.Owner.Script<ShotgunReach>(r => { r.Gun = gun; r.Hero = Hero.Body; r.TooFar = tooFar; });
        // Over the flash button, so the dialogue box beside the fight buttons stays clear of it.
        Place.Button(s, "btn_shotgun", x: 880, y: 416, w: 92, h: 92, FightArt.FightButton("SHOTGUN", 's'), reach, nameof(ShotgunReach.Fire),
            keys: new[] { key }, hint: key, parent: Scene.FindObject("FightHud"), order: 122);
        return gun;
    }

    /// <summary>The flash's button only while a steel plate stands ahead, and never again once thrown.</summary>
    public void FlashOnlyNearPlates(FightParts fight) =>
        Scene.Create("FlashNearPlates").Script<FlashNearPlates>(f =>
        {
            f.Button = Scene.FindObject("btn_bomb")!;
            f.Hero = Hero.Body;
            f.Arm = fight.Arm;
            f.Blast = fight.Blast;
        });

    /// <summary>An ammunition box at x: walking over it adds two rounds to the rifle, once, and the box is taken with them.</summary>
    public SceneObject AmmoBox(string name, float x, Tir_Taz2 rifle)
    {
        var s = Scene;
        var box = Place.Prop(s, name, x, y: 0.9f, FightArt.AmmoBox, w: 3, h: 1.8f, order: 9);
        var taken = s.Create(name + "_Taken").Hidden();
        taken.Script<Reloader>(r => r._tir_taz = rifle);
        Place.Sound(s, name + "_Sound", "reload", active: true, parent: taken);
        Place.Ui(s, name + "_Line", x: 800, y: 140, taken, UiArt.FadingCaption("+2 rounds", size: 24, hold: 1f), w: 300, h: 30, order: 150);
        Place.Prop(s, name + "_Glint", x: 0, y: 2.1f, WorldArt.Hint, w: 1.5f, h: 1.5f, order: 12, parent: box);
        var zone = Reach(name + "_Zone", x, w: 3);
        zone.Script<Object_faall>(o => o.Hadaf = taken);
        Reach(name + "_Empty", x, w: 3).Script<Hazf_ghar>(h => h.Hadaf = box);
        return box;
    }

    /// <param name="Body">The body tagged "Player2" that their rounds can hit.</param>
    public sealed record CompanionParts(SceneObject Body, Life_Player2 Life, SceneObject Row, SceneObject Death);

    /// <summary>
    /// A second body on the hero's side (tagged "Player2"): four pips of his own under the
    /// fight plate, his own hit flashes, and a death screen of his own with the same retry.
    /// </summary>
    public CompanionParts Companion(string name, string label, float x, ArtRecipe art, float life, string deathLine, SceneObject fightRoot)
    {
        var s = Scene;
        var body = Place.Prop(s, name, x, y: HeroPrefab.Height / 2, art, w: 8, h: 12, order: 39);
        body.Tag = "Player2";
        body.Add(Area.Box(width: 3.4f, height: HeroPrefab.Height));
        var anim = body.Add(new AnimationController("idle"));
        anim.AddState("idle");
        anim.AddState("die");
        var row = Place.Ui(s, name + "_Row", x: 0, y: 0, fightRoot);
        Place.Ui(s, name + "_Plate", x: 560, y: 118, row, FightArt.HudPlate, w: 280, h: 44, order: 140);
        // Over his hit flashes (145), so his name is read through them.
        Place.Text(s, name + "_Label", x: 440, y: 104, label, size: 20, row, Palette.Teal, TextAlign.Left, order: 146);
        var pips = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            float px = 560 + i * 36;
            Place.Ui(s, name + "_Slot" + (i + 1), x: px, y: 118, row, FightArt.PipSlot, w: 30, h: 20, order: 142);
            pips[i] = Place.Ui(s, name + "_L" + (i + 1), x: px, y: 118, row, FightArt.CompanionPip, w: 30, h: 20, order: 143);
        }
        SceneObject Flash(int k)
        {
            var o = Place.Ui(s, name + "_khon" + k, x: 560, y: 118, row, FightArt.RowFlash, w: 300, h: 56, order: 145).Hidden();
            if (k == 1) Place.Sound(s, name + "_Hurt", "hurt", active: true, volume: 0.5f, parent: o);
            return o;
        }
        var death = DeathScreen(deathLine, name + "_Death", label + " IS DOWN");
        var health = s.Create(name + "_Health").Script<Life_Player2>(l =>
        {
            l.Self = anim;
            l.Ui_khon1 = Flash(k: 1); l.Ui_khon2 = Flash(k: 2); l.Ui_khon3 = Flash(k: 3);
            l.Red_Prof = Place.Ui(s, name + "_Red", x: 560, y: 118, row, FightArt.RowWarning(strength: 0.4f), w: 300, h: 56, order: 141).Hidden();
            l.red_3 = Place.Ui(s, name + "_red3", x: 560, y: 118, row, FightArt.RowWarning(strength: 0.7f), w: 300, h: 56, order: 141).Hidden();
            l.red_4 = Place.Ui(s, name + "_red4", x: 560, y: 118, row, FightArt.RowWarning(strength: 1f), w: 300, h: 56, order: 141).Hidden();
            l.Death_ui = death;
            l.L1 = pips[0]; l.L2 = pips[1]; l.L3 = pips[2]; l.L4 = pips[3];
            l.Add_Life = life;
        });
        health.Owner.Script<FightRetry>(f => f.Health = health);
        return new CompanionParts(body, health, row, death);
    }

    /// <summary>
    /// Makes something stand in the hero's way while it stands (a gunman's hit box, a plate): a
    /// solid just in front of it, gone with its object. Rounds fly one way, so nobody is left
    /// alive behind him.
    /// </summary>
    public void Blocks(SceneObject holder)
    {
        var block = Scene.Create(holder.Name + "_Block", holder);
        block.Tag = "Wall";
        block.Layer = Layers.Wall;
        block.LocalPosition = new Vector3(-1.5f, 0, 0);
        block.Add(Area.Box(width: 1f, height: 8f, trigger: false));
    }

    /// <summary>A steel plate at x that stops the hero's rounds until it gives after <paramref name="strength"/> hits.</summary>
    public Shid_Enemy SteelPlate(string name, float x, int strength, SceneObject? parent = null)
    {
        var s = Scene;
        var rig = s.Create(name, parent);
        rig.LocalPosition = new Vector3(x, 4.5f, 0);
        var anim = rig.Add(new AnimationController("up"));
        var plate = s.Create(name + "_Steel", rig);
        plate.Tag = "Shild";
        plate.Add(Area.Box(width: 1.6f, height: 9f));
        var spark = Place.Prop(s, name + "_Spark", x: 0, y: 0, FightArt.PlateSpark, w: 3, h: 9, order: 44, parent: plate).Hidden();
        Place.Sound(s, name + "_Clang", "clang", active: true, volume: 0.5f, parent: spark);
        var debris = Place.Prop(s, name + "_Broken", x: 0, y: 0, FightArt.PlateBroken, w: 4, h: 9, order: 38, parent: rig).Hidden();
        Place.Sound(s, name + "_Give", "plate_break", active: true, parent: debris);
        var shield = plate.Script<Shid_Enemy>(sh => { sh.Self = anim; sh.Shild_Life = strength; sh.Red = spark; });
        plate.Add(new Renderer(FightArt.Plate(() => shield.Shild_Life, strength)) { Size = new Vector2(3, 9), Order = 43 });
        anim.AddState("up");
        anim.AddState("broken", new AnimationClip().Active(plate, (0f, false)).Active(debris, (0f, true)));
        anim.AddTransition("up", "broken", ("1", true));
        return shield;
    }

    /// <summary>A round of theirs flying left at <paramref name="speed"/>; a heavy one takes a whole pip.</summary>
    public Template EnemyRound(string name, float speed, bool heavy)
    {
        string soundName = name + "_Sound";
        Template blood = Blood, spark = Spark, glass = GlassBits;
        return new Template(name, t =>
        {
            var o = t.Create(name);
            o.Add(Trail(speed));
            o.Add(new RigidBody { GravityScale = 0 });
            o.Add(new Renderer(heavy ? FightArt.HeavyTracer : FightArt.EnemyTracer) { Size = new Vector2(3, 1), Order = 45 });
            if (speed < 0) o.Scale = new Vector3(-1, 1, 1);
            var sound = t.Create(soundName, o);
            sound.Add(new SoundSource("enemy_shot") { Volume = 0.45f });
            o.Add(new Bulet_Enemi { Speed = speed, Shild = heavy, loc = o, khon = blood, Effect = spark, effect_glass = glass });
            return o;
        });
    }

    /// <summary>An invisible stop tagged "End" at x, full height: rounds that reach it are gone.</summary>
    public SceneObject RoundStop(string name, float x) => Place.Zone(Scene, name, x, y: 15, w: 2, h: 40, "End");

    /// <summary>
    /// A round's trigger box: its tip at the object's centre, reaching back one longest frame of
    /// flight, so a slow frame cannot carry it past a thin target.
    /// </summary>
    private static Area Trail(float speed)
    {
        float length = MathF.Max(1f, MathF.Abs(speed) * Runtime.MaxRealFrameTime);
        var a = Area.Box(width: length, height: 0.5f);
        // Speed is along the left direction: flying right (negative) the box reaches back left.
        a.Offset = new Vector2(speed < 0 ? -length / 2 : length / 2, 0);
        return a;
    }

    private static Template EffectTemplate(string name, ArtRecipe art, string clip)
    {
        string soundName = name + "_Sound";
        return new(name, t =>
        {
            var o = t.Create(name);
            o.Add(new Renderer(art) { Size = new Vector2(3, 3), Order = 46 });
            var sound = t.Create(soundName, o);
            sound.Add(new SoundSource(clip) { Volume = 0.4f });
            o.Add(new Dood { Time = 0.7f });
            return o;
        });
    }
}
