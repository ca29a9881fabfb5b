using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "8-End": the organisation's depot in the blackout, where it ends. The hero, with the long
/// magazine, holds the floor against their men in waves; Marek, their enforcer, walks in
/// behind two armour plates (every hit staggers him; he turns when he runs into the hero, and
/// then his back is open); a cargo net over the floor, let go from a lever, holds him for
/// twenty-five seconds before he tears free with his plates strapped back on. His last men,
/// then the power comes back bank by bank, the checkpoint, and the door out to the end film.
/// Read left to right: the x positions are the level.
/// </summary>
public static class EndDepot
{
    public const string Name = "8-End";
    public const string Next = FilmEnd.Name;

    public static void Build(Scene s)
    {
        int[] lit = { 0 };
        Hall(s, lit);
        var kit = LevelKit.Build(s, heroX: -8, music: "ambient_depot");
        var fight = kit.Fight(fifteen: true,
            deathLine: "Marek's depot. Keep his men off you. His plates stop bullets: net him, or hit his back as he turns.");
        s.Create("FightUp").Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = fight.Root; });
        var line = kit.Caption("OpeningLine", "The depot where their lights went out. Marek is here somewhere, and his men.", seconds: 4f);
        s.Create("OpeningCue").Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = line; });
        kit.Message("DepotMessage", x: -2, "Message from H.",
            "Kaveh landed. The package is with us: names, payments, every courier " +
            "they retired. Arash is in it, and so is the Director's hand. They cut the city's power hunting for you. Marek runs their depot; he has never " +
            "lost a fight he started. End it there, and come home.");
        // Over its lever, narrow, so it reads whole from every place he stands to fight (to the first men's line).
        kit.Sign("SignNet", x: 3, "Net for Marek", "The lever (N) drops it.", "It holds him as he walks in.", w: 16);
        kit.RoundStop("StopLeft", x: -30);
        kit.RoundStop("StopRight", x: 110);

        var war = s.Create("War").Script<War>(w => w.m0 = true);
        var waves = war.Owner.Add(new AnimationController("w0"));
        war.self = waves;
        var first = Wave(s, kit, "Wave1", new[] { 38f, 46f, 54f }, tough: -1, armedAtStart: false);
        Place.Zone(s, "Wave1Sees", x: 10, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = first.Guns);
        var second = Wave(s, kit, "Wave2", new[] { 41f, 49f, 57f }, tough: 2, armedAtStart: true);
        var third = Wave(s, kit, "Wave3", new[] { 40f, 48f, 56f }, tough: 0, armedAtStart: true);
        kit.RetryPointWhenShown("the second wave", second.Group);
        kit.RetryPointWhenShown("the third wave", third.Group);
        second.Group.SetActive(false);
        third.Group.SetActive(false);

        var bossGroup = s.Create("BossGroup").Hidden();
        kit.RetryPointWhenShown("Marek", bossGroup);
        var counts = Counts(s, "BossCount", n: 3, bossGroup);
        var boss = kit.Boss("Marek", "MAREK", x: 76, life: 6, speed: 8, fight.Root, onDown: counts, parent: bossGroup);
        boss.Row.SetActive(false);
        Net(s, kit, boss);
        Bumper(s);

        var finale = s.Create("Finale").Hidden();
        var lights = Counts(s, "PowerBank", n: 3, null);
        var back = kit.Caption("PowerLine", "The power comes back, bank by bank. It is over.", seconds: 3f);
        var checkpoint = kit.Checkpoint(x: 88, progress: 15, "Checkpoint: the end");
        checkpoint.Owner.SetActive(false);
        // The door out stays shut through the fight; with the lights back it stands open, and is drawn so.
        var shutDoor = Place.Prop(s, "DepotDoorShut", x: 96, y: 8, WorldArt.Door, w: 8, h: 16, order: 6);
        var exit = kit.Exit(x: 96, Next, DepotArt.OpenDoor);
        exit.Owner.SetActive(false);
        // Once the lights are back, the way on is said and shown: a glint over the open door.
        Place.Prop(s, "ExitGlint", x: 0, y: 10, WorldArt.Hint, w: 1.5f, h: 1.5f, order: 13, parent: exit.Owner);
        // It stays up until he goes: a player who waits after "It is over." is never left without a word.
        var wayOut = Place.Ui(s, "WayOutLine", x: 640, y: 150, art: UiArt.ParameterHint("The door at the far end stands open: walk out  >", "show"),
            w: 620, h: 56, order: 150).Hidden();
        wayOut.Add(new AnimationController("idle")).SetBool("show", true);
        wayOut.Get<AnimationController>()!.AddState("idle");
        finale.Add(new AnimationController("open")).AddState("open", new AnimationClip(length: 5.5f).Event(at: 0f, () =>
        {
            checkpoint.Owner.SetActive(true);
            shutDoor.SetActive(false);
            exit.Owner.SetActive(true);
        }).Event(at: 5.2f, () => wayOut.SetActive(true))); // once "It is over." has faded
        war.levelloder = finale;

        Caption(kit, "Wave2Line", "More of them, from the loading bay.", out var more);
        Caption(kit, "BossLine", "Marek. His plates stop bullets: net him, or hit his back as he turns.", out var marek);
        Caption(kit, "Wave3Line", "His last men. Marek is down.", out var last);
        waves.AddState("w0");
        waves.AddState("w1", new AnimationClip().Event(at: 0f, () => { second.Group.SetActive(true); more.SetActive(true); }));
        waves.AddState("w2", new AnimationClip().Event(at: 0f, () => { bossGroup.SetActive(true); boss.Row.SetActive(true); marek.SetActive(true); }));
        // With Marek down the death screen no longer tells how to take him.
        var deathLine = fight.Death.FindChild("Death_ui_Line")!.Get<TextElement>()!;
        const string lastMen = "Marek is down; his last men are not. Keep them off you: fire, reload, fire.";
        StoryLines.Said("text", lastMen);
        waves.AddState("w3", new AnimationClip().Event(at: 0f, () => { third.Group.SetActive(true); last.SetActive(true); deathLine.Text = lastMen; }));
        // The lights return one bank a second; each bank counts, and the third opens the way out.
        waves.AddState("w4", new AnimationClip(length: 3f)
            .Event(at: 0f, () => { back.SetActive(true); fight.Root.SetActive(false); })
            .Event(at: 1f, () => { lit[0] = 1; lights[0].SetActive(true); })
            .Event(at: 2f, () => { lit[0] = 2; lights[1].SetActive(true); })
            .Event(at: 3f, () => { lit[0] = 3; lights[2].SetActive(true); }));
        waves.AddTransition("w0", "w1", ("1", true));
        waves.AddTransition("w1", "w2", ("2", true));
        waves.AddTransition("w2", "w3", ("3", true));
        waves.AddTransition("w3", "w4", ("4", true));
        // Wherever the hero stops, the camera rests with the net's sign whole or out of the picture,
        // and never with one of them who stood whole in it pushed past its edge.
        var framing = kit.FrameSigns(s.FindObject("SignNet")!);
        framing.Keep = new[] { "Wave1", "Wave2", "Wave3" }.SelectMany(w => new[] { 1, 2, 3 }.Select(i => s.FindObject($"{w}_{i}")!))
            .Append(boss.Body).Select(o => o.Get<Renderer>()!).ToArray();
    }

    private static void Hall(Scene s, int[] lit)
    {
        Place.Floor(s, "DepotFloor", x0: -40, x1: 116);
        Place.Prop(s, "HallWall", x: 38, y: 14, DepotArt.Hall(() => lit[0]), w: 160, h: 28, order: 0);
        Place.Prop(s, "Gantry", x: 26, y: 18, DepotArt.Gantry, w: 30, h: 10, order: 20);
        Place.Prop(s, "Crates", x: -14, y: 2, WorldArt.Crate, w: 4, h: 4, order: 8);
        Place.Wall(s, "WallStart", x: -24, y: 10, w: 4, h: 20, WorldArt.BrickWall);
        Place.Wall(s, "WallEnd", x: 104, y: 10, w: 4, h: 20, WorldArt.BrickWall);
    }

    private sealed record WaveParts(SceneObject Group, SceneObject Guns);

    /// <summary>A wave of three at the given x; each one down counts once. <paramref name="tough"/> picks one in armour (-1 for none).</summary>
    private static WaveParts Wave(Scene s, LevelKit kit, string name, float[] xs, int tough, bool armedAtStart)
    {
        var group = s.Create(name);
        var guns = s.Create(name + "_Guns");
        for (int i = 0; i < xs.Length; i++)
        {
            var count = Counts(s, name + "_Count" + i, n: 1, group)[0];
            bool heavy = i == tough;
            // Wave after wave stands on the same floor: the fallen fade, so the dead never lie in a heap.
            var g = kit.Gunman(name + "_" + (i + 1), x: xs[i], life: heavy ? 2 : 3, every: 2.2f + 0.4f * i,
                armed: armedAtStart, tough: heavy, parent: group, onDown: new[] { count }, fadeDead: 3f);
            kit.Blocks(g.Hitbox);
            if (!armedAtStart) guns.Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = g.Gun; });
        }
        // Armed later: showing this one object shows every gun of the wave at once.
        guns.SetActive(false);
        return new WaveParts(group, guns);
    }

    /// <summary>Hidden objects that each count once for the wave fight when first shown.</summary>
    private static SceneObject[] Counts(Scene s, string name, int n, SceneObject? parent)
    {
        var all = new SceneObject[n];
        for (int i = 0; i < n; i++)
        {
            all[i] = s.Create(name + (n > 1 ? (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : ""), parent).Hidden();
            all[i].Script<Warplus>();
        }
        return all;
    }

    /// <summary>
    /// The cargo net: the lever lets it go; it lies over the floor under the gantry as a snare,
    /// and the first time Marek walks into it he is caught.
    /// </summary>
    private static void Net(Scene s, LevelKit kit, LevelKit.BossParts boss)
    {
        Place.Prop(s, "Lever", x: 6, y: 2, DepotArt.Lever, w: 2, h: 4, order: 9);
        var net = Place.Prop(s, "CargoNet", x: 26, y: 19, DepotArt.Net, w: 8, h: 6, order: 21);
        var caught = s.Create("Caught").Hidden();
        Place.Ui(s, "CaughtLine", x: 640, y: 180, caught, UiArt.FadingCaption("Caught in the net! Twenty-five seconds before he tears free.", size: 28, hold: 3f), w: 900, h: 40, order: 150);
        // The net goes with him: from here on it is drawn over him, not on the floor as well.
        caught.Add(new AnimationController("hold")).AddState("hold", new AnimationClip().Event(at: 0f, () =>
        {
            boss.Boss.Gir = true;
            net.SetActive(false);
        }));
        var snare = Place.Zone(s, "Snare", x: 26, y: 2.5f, w: 8, h: 5).Hidden();
        snare.Script<GamePlay_Touch>(g => g.Done = caught);
        var drop = s.Create("NetDrop").Hidden();
        Place.Sound(s, "NetSound", "clang", active: true, parent: drop);
        var lever = s.Create("LeverFile").Script<File>(f => f.Poshe = drop);
        var button = kit.Device("lever", x: 6, w: 8, "Drop the net for Marek", lever, nameof(File.Click), "N");
        button.Owner.LocalPosition = new Vector3(LevelKit.FightActionX, LevelKit.FightActionY, 0);
        var near = s.FindObject("lever_near")!;
        drop.Add(new AnimationController("fall")).AddState("fall", new AnimationClip(length: 0.6f)
            .Event(at: 0f, () => { near.SetActive(false); button.Owner.SetActive(false); })
            .Position(net, (0f, new Vector3(26, 19, 0)), (0.5f, new Vector3(26, 3, 0)))
            .Event(at: 0.5f, () => snare.SetActive(true)));
    }

    /// <summary>
    /// At the far end a low post he walks into and turns at (it answers to "Player", as the hero
    /// does); it sits under the line their rounds fly along, so nothing of theirs finds it.
    /// </summary>
    private static void Bumper(Scene s) => Place.Zone(s, "Bumper", x: 84, y: 1f, w: 2, h: 2, "Player");

    private static void Caption(LevelKit kit, string name, string text, out SceneObject caption) =>
        caption = kit.Caption(name, text, seconds: 3f);
}
