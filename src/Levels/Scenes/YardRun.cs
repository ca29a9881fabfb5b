using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "6-2 Run", the first shootout: the freight yard behind the organisation's warehouse, where
/// the runner led the hero into their hands. With the pistol of the guard who jumped him he
/// fights along the yard: a lone guard behind the pallets, an ambush from behind a steel plate
/// past the guard hut (the flashbang lands beyond it), a heavy behind a thick plate beside a
/// fuel drum (shoot the drum), and the river gate he carried the key of. Shot down, the death
/// screen's retry starts the yard over. Read left to right: the x positions are the level.
/// </summary>
public static class YardRun
{
    public const string Name = "6-2 Run";
    public const string Next = "6-4 Run";

    public static void Build(Scene s)
    {
        Backdrop.Night(s, centreX: 150, width: 480);
        Yard(s);
        var kit = LevelKit.Build(s, heroX: -24, music: "ambient_freight");
        var fight = kit.Fight(deathLine: "They got you in the yard. Stand, fire, reload, and use what is around you.");
        kit.FlashOnlyNearPlates(fight);
        Opening(s, kit, fight);
        FirstGuard(s, kit);
        GuardHut(s, kit);
        Ambush(s, kit);
        FuelDrum(s, kit, out var gateOpens);
        RiverGate(s, kit, fight, gateOpens);
        // Wherever the hero stops, the camera rests with each sign and container number whole or
        // out of the picture, and never with a gunman who stood whole in it pushed past its edge.
        var framing = kit.FrameSigns(s.FindObject("SignFight")!, s.FindObject("SignPlate")!, s.FindObject("SignFuel")!);
        framing.Lettering = new[]
        {
            YardArt.StencilSpan(x: -10, y: 6.5f, w: 26, h: 13), YardArt.StencilSpan(x: 70, y: 6.5f, w: 26, h: 13),
            YardArt.StencilSpan(x: 180, y: 6.5f, w: 26, h: 13, stencilRight: true), YardArt.StencilSpan(x: 236, y: 6.5f, w: 26, h: 13),
        };
        framing.Keep = new[] { "Guard1", "Gunman2", "Gunman3", "Voss" }.Select(n => s.FindObject(n)!.Get<Renderer>()!).ToArray();
    }

    private static void Yard(Scene s)
    {
        // The ground and the fence run on past the river gate, so the way out never shows the world's edge.
        var ground = Place.Prop(s, "YardGround", x: 150, y: -3, YardArt.Ground, w: 430, h: 6, order: 4);
        ground.Layer = Layers.Ground;
        ground.Add(Area.Box(width: 430, height: 6, trigger: false));
        Place.Prop(s, "Crane", x: 60, y: 22, YardArt.Crane, w: 30, h: 44, order: -5);
        Place.Prop(s, "Crane2", x: 250, y: 24, YardArt.Crane, w: 34, h: 48, order: -5);
        Place.Prop(s, "Fence", x: 150, y: 6, YardArt.Fence, w: 430, h: 12, order: 0);
        Place.Prop(s, "ContainerA", x: -10, y: 6.5f, YardArt.Container(true, "SZM 0412"), w: 26, h: 13, order: 1);
        Place.Prop(s, "ContainerB", x: 70, y: 6.5f, YardArt.Container(false, "SZM 1187"), w: 26, h: 13, order: 1);
        // The stacked one bears no number: its side stands where the opening line is read.
        Place.Prop(s, "ContainerB2", x: 78, y: 19.5f, YardArt.Container(true, ""), w: 26, h: 13, order: 1);
        // Its number on the far end: at the ambush and at the drum the view shows that end whole or not at all.
        Place.Prop(s, "ContainerC", x: 180, y: 6.5f, YardArt.Container(false, "SZM 3301", stencilRight: true), w: 26, h: 13, order: 1);
        Place.Prop(s, "ContainerD", x: 236, y: 6.5f, YardArt.Container(true, "SZM 7714"), w: 26, h: 13, order: 1);
        Place.Prop(s, "Flood1", x: 20, y: 14, YardArt.Floodlight, w: 22, h: 28, order: 30);
        Place.Prop(s, "Flood2", x: 140, y: 14, YardArt.Floodlight, w: 22, h: 28, order: 30);
        Place.Prop(s, "Flood3", x: 215, y: 14, YardArt.Floodlight, w: 22, h: 28, order: 30);
        Place.Wall(s, "WallStart", x: -40, y: 10, w: 4, h: 20, YardArt.Container(false, ""));
        Place.Wall(s, "WallEnd", x: 318, y: 10, w: 4, h: 20, YardArt.Container(false, ""));
    }

    /// <summary>
    /// He comes to behind a container: the guard who jumped him is out cold, and his pistol is
    /// the hero's now. The fight HUD comes up as he steps out.
    /// </summary>
    private static void Opening(Scene s, LevelKit kit, LevelKit.FightParts fight)
    {
        var line = kit.Caption("OpeningLine", "The runner led you straight to them. Their yard, and one way out: the river gate.", seconds: 4f);
        s.Create("OpeningCue").Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = line; });
        kit.Message("YardMessage", x: -17, "Message from H.",
            "The runner was bait, and you took it. You are inside their fence now. Their men will come at you " +
            "from behind plates: stand, fire, reload before you run dry. The river gate is the way out " +
            "they do not watch. Voss, who runs this yard, keeps its key.");
        var guard = kit.Examinable("KnockedGuard", x: -12, "obj_down", FightArt.Gunman(false), artY: 5f, artW: 9, artH: 12,
            "A yard guard, out cold by the container. His pistol is yours now: seven rounds a magazine.",
            "His badge says SAZMAN YARD. No name.");
        guard.Owner.FindChild("KnockedGuard_Art")!.Add(new AnimationController("dead1")).AddState("dead1");
        Place.Zone(s, "DrawZone", x: 0, y: 5, w: 4, h: 10).Script<Object_faall>(o => o.Hadaf = fight.Root);
        kit.Sign("SignFight", x: 4, "Fight your way out", "Hold FIRE (F) to shoot. RELOAD (R)", "before you run dry: it takes two seconds.");
        // Their rounds go past the start; this is where they stop.
        kit.RoundStop("StopLeft", x: -52);
        kit.RoundStop("StopRight", x: 326);
        // The one-shot trigger of the ambush checks for this tag on the hero.
        var feel = s.Create("HeroDelete", kit.Hero.Body);
        feel.Tag = "Delete";
        feel.Add(Area.Box(width: 1, height: 4));
    }

    /// <summary>A lone guard behind the pallets, who looks up as the hero comes round the container.</summary>
    private static void FirstGuard(Scene s, LevelKit kit)
    {
        var pallets = Place.Prop(s, "Pallets", x: 44, y: 3, YardArt.Pallets, w: 6, h: 6, order: 8);
        // Their rounds ring off the pallets as they pass over them.
        Place.Zone(s, "PalletsRing", x: 44, y: LevelKit.GunHeight, w: 2, h: 2, "1");
        _ = pallets;
        var radio = Place.Prop(s, "GuardRadio", x: 60, y: 0.6f, YardArt.Radio, w: 1, h: 1.4f, order: 9).Hidden();
        var radioLook = kit.Examinable("RadioLook", x: 58, "obj_down", WorldArt.Hint, artY: 2.4f, artW: 1.4f, artH: 1.4f,
            "His radio, still on: '...intruder in the yard. Close the river gate. Nobody leaves.'",
            "'...Voss has the gate key. Voss, answer.' Nobody answers.");
        radioLook.Owner.SetActive(false);
        var guard = kit.Gunman("Guard1", x: 64, life: 3, every: 1.6f, armed: false, onDown: new[] { radio, radioLook.Owner });
        kit.Blocks(guard.Hitbox);
        var shout = Shout(s, "Guard1Shout", x: 64, "There! Behind the boxes!");
        Place.Zone(s, "Guard1Sees", x: 26, y: 5, w: 4, h: 10).Script<Object_faall>(o => o.Hadaf = guard.Gun);
        Place.Zone(s, "Guard1Shouts", x: 26, y: 5, w: 4, h: 10).Script<Object_faall>(o => o.Hadaf = shout);
    }

    /// <summary>The guard hut: their log on the door, a lit window their rounds go through.</summary>
    private static void GuardHut(Scene s, LevelKit kit)
    {
        kit.RetryPoint("the guard hut", x: 84);
        Place.Prop(s, "Hut", x: 100, y: 6, YardArt.Hut, w: 16, h: 12, order: 2);
        Place.Zone(s, "HutWindow", x: 104, y: LevelKit.GunHeight, w: 5, h: 3, "2");
        kit.Examinable("GateLog", x: 94, "obj_front", WorldArt.Hint, artY: 8.5f, artW: 1.4f, artH: 1.4f,
            "The gate log. 01:30, 'courier and package to the river pier, 02:00'. Under it: 'V. says no witnesses.'",
            "The last line is in a hurry: 'Intruder. Hold him in the yard.'");
        kit.Sign("SignPlate", x: 116, "Steel plates", "Rounds wear them down: see the bar.", "The FLASH (B) is thrown over: once.");
    }

    /// <summary>Past the hut, two of them rise from behind a plate: the one-shot trigger springs it.</summary>
    private static void Ambush(Scene s, LevelKit kit)
    {
        var ambush = s.Create("Ambush").Hidden();
        var line = Place.Ui(s, "AmbushLine", x: 640, y: 180, ambush, UiArt.FadingCaption("An ambush. Stand your ground, or throw the flash over the plate (B).", size: 28, hold: 3.5f), w: 900, h: 40, order: 150);
        _ = line;
        var plate = kit.SteelPlate("Plate1", x: 158, strength: 8, parent: ambush);
        kit.Blocks(plate.Owner);
        kit.Blocks(kit.Gunman("Gunman2", x: 165, life: 3, every: 1.9f, parent: ambush).Hitbox);
        var third = kit.Gunman("Gunman3", x: 176, life: 3, every: 2.3f, parent: ambush);
        kit.Blocks(third.Hitbox);
        kit.RetryPoint("the ambush", x: 120);
        Place.Zone(s, "AmbushTrigger", x: 124, y: 5, w: 3, h: 10).Script<GamePlay_Touch>(g => g.Done = ambush);
    }

    /// <summary>
    /// Voss, heavy, behind a thick plate, with a fuel drum at his feet: walk up to the drum facing
    /// it and shoot it twice. The blast takes the plate and him; the gate key is on him.
    /// </summary>
    private static void FuelDrum(Scene s, LevelKit kit, out SceneObject[] gateOpens)
    {
        kit.RetryPoint("the fuel drum", x: 195);
        kit.Sign("SignFuel", x: 200, "FUEL - NO NAKED FLAMES", "Walk up to the drum facing it", "and shoot it (G). Twice.");
        var plate = kit.SteelPlate("Plate2", x: 240, strength: 14);
        kit.Blocks(plate.Owner);
        var gateOpen = Place.Prop(s, "RiverGateOpen", x: 280, y: 8, YardArt.GateOpen, w: 8, h: 16, order: 3).Hidden();
        var gateShut = Place.Wall(s, "RiverGate", x: 280, y: 8, w: 8, h: 16, YardArt.GateShut);
        var gateLine = Place.Ui(s, "GateLine", x: 640, y: 180, art: UiArt.FadingCaption("Voss is down. His key opens the river gate.", size: 28, hold: 3f), w: 900, h: 40, order: 150).Hidden();
        Place.Sound(s, "GateSound", "door", active: true, parent: gateOpen);
        gateOpens = new[] { gateOpen, gateLine };
        var voss = kit.Gunman("Voss", x: 247, life: 3, every: 1.5f, armed: false, onDown: gateOpens, hideOnDown: new[] { gateShut });
        kit.Blocks(voss.Hitbox);
        var shout = Shout(s, "VossShout", x: 247, "Voss: You want out? Come and get the key.");
        // He opens fire only once he stands whole in the view: from the drum's retry point (195)
        // the hero sees the man who shoots him, and nobody wears him down from off screen.
        Place.Zone(s, "VossSees", x: 218, y: 5, w: 4, h: 10).Script<Object_faall>(o => o.Hadaf = voss.Gun);
        Place.Zone(s, "VossShouts", x: 218, y: 5, w: 4, h: 10).Script<Object_faall>(o => o.Hadaf = shout);

        var drum = Place.Prop(s, "FuelDrum", x: 228, y: 2.6f, YardArt.Drum, w: 3, h: 5.2f, order: 9);
        var drumAnim = drum.Add(new AnimationController("idle"));
        // Offered from a few steps off, where the drum is plainly the thing ahead, not only beside it.
        var drumZone = kit.Reach("DrumZone", x: 228, w: 10);
        var booshke = drumZone.Script<Gp_Booshke>(b => { b.Boshke = drumAnim; b.Kiven = kit.Hero.Animator; });
        booshke.btn = kit.FightAction("btn_drum", "Shoot the drum", booshke, nameof(Gp_Booshke.shoot_con), "G").Owner;
        s.Create("DrumAgain").Script<DrumAgain>(d => { d.Drum = booshke; d.Zone = drumZone; d.Manager = kit.Manager; });
        var blast = Place.Prop(s, "DrumBlast", x: 236, y: 6, FightArt.Blast, w: 26, h: 22, order: 56).Hidden();
        blast.Tag = "tv";
        blast.Add(Area.Box(width: 22, height: 12));
        Place.Sound(s, "DrumBoom", "blast", active: true, parent: blast);
        var spurt = Place.Sound(s, "DrumShot", "gun_shot", parent: drum);
        var leak = Place.Ui(s, "DrumLeak", x: 640, y: 180, art: UiArt.FadingCaption("Fuel is spurting out. Once more.", size: 28, hold: 1.5f), w: 900, h: 40, order: 150).Hidden();
        drumAnim.AddState("idle");
        drumAnim.AddState("1", new AnimationClip(length: 1f).Active(spurt, (0f, true)).Active(leak, (0f, true)));
        drumAnim.AddState("2", new AnimationClip(length: 1f).Active(spurt, (0f, true)).Active(blast, (0f, true), (0.5f, false)));
        drumAnim.AddTransition(null, "2", ("2", true));
        drumAnim.AddTransition("idle", "1", ("1", true));
        drumAnim.AddTransition("1", "idle", ("1", false));
        // The aimed shot: the hero's "BB" raises the pistol arm (drawn from his own controller).
        kit.Hero.Animator.AddState("BB");
        kit.Hero.Animator.AddTransition(null, "BB", ("BB", true));
        kit.Hero.Animator.AddTransition("BB", "idle", ("BB", false));
    }

    /// <summary>Past the gate: the fight is over, the checkpoint, a word from H., the way to the pier.</summary>
    private static void RiverGate(Scene s, LevelKit kit, LevelKit.FightParts fight, SceneObject[] gateOpens)
    {
        _ = gateOpens;
        Place.Zone(s, "Holster", x: 288, y: 5, w: 3, h: 10).Script<Hazf_ghar>(h => h.Hadaf = fight.Root);
        var word = kit.Caption("HandlerWord", "H.: 'Out of the yard? Good. The pier, now. They fly the package out at two.'", seconds: 4f, y: 230);
        Place.Zone(s, "HandlerZone", x: 292, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = word);
        kit.Checkpoint(x: 296, progress: 12, "Checkpoint: out of the yard");
        kit.Exit(x: 308, Next);
    }

    /// <summary>A line shouted over a gunman's head for a few seconds when it is shown.</summary>
    private static SceneObject Shout(Scene s, string name, float x, string text)
    {
        var bubble = Place.Prop(s, name, x: x - 4, y: 16.5f, WorldArt.SpeechBubble, w: 22, h: 3.4f, order: 60).Hidden();
        StoryLines.Said("says", text);
        bubble.Add(new TextElement { Text = text, FontSize = 1.4f, WrapWidth = 21, Color = Palette.Text, Order = 61 });
        bubble.Get<Renderer>()!.KeepInView = true;
        Place.Sound(s, name + "_Sound", "click", active: true, parent: bubble);
        bubble.Script<Dood>(d => d.Time = 3f);
        return bubble;
    }
}
