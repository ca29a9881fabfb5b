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
            deathLine: "Marek's depot. Keep his men off you, break his plates, and use the net: he walks into it.");
        s.Create("FightUp").Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = fight.Root; });
        var line = kit.Caption("OpeningLine", "The depot where their lights went out. Marek is here somewhere, and his men.", 4f);
        s.Create("OpeningCue").Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = line; });
        kit.Message("DepotMessage", -2, "Message from H.",
            "Kaveh landed. The package is with us, and it is everything: names, payments, the couriers " +
            "they retired. They cut the city's power hunting for you. Marek runs their depot; he has never " +
            "lost a fight he started. End it there, and come home.");
        kit.Sign("SignNet", -16, "Cargo net", "Let it go from the lever (N): it lies", "on the floor and holds whoever walks in.");
        kit.RoundStop("StopLeft", -30);
        kit.RoundStop("StopRight", 110);

        var war = s.Create("War").Script<War>(w => w.m0 = true);
        var waves = war.Owner.Add(new AnimationController("w0"));
        war.self = waves;
        var first = Wave(s, kit, "Wave1", new[] { 38f, 46f, 54f }, tough: -1, armedAtStart: false);
        Place.Zone(s, "Wave1Sees", 10, 5, 3, 10).Script<Object_faall>(o => o.Hadaf = first.Guns);
        var second = Wave(s, kit, "Wave2", new[] { 41f, 49f, 57f }, tough: 2, armedAtStart: true);
        var third = Wave(s, kit, "Wave3", new[] { 40f, 48f, 56f }, tough: 0, armedAtStart: true);
        second.Group.SetActive(false);
        third.Group.SetActive(false);

        var bossGroup = s.Create("BossGroup").Hidden();
        var counts = Counts(s, "BossCount", 3, bossGroup);
        var boss = kit.Boss("Marek", "MAREK", 76, life: 6, speed: 8, fight.Root, onDown: counts, parent: bossGroup);
        boss.Row.SetActive(false);
        Net(s, kit, boss);
        Bumper(s);

        var finale = s.Create("Finale").Hidden();
        var lights = Counts(s, "PowerBank", 3, null);
        var back = kit.Caption("PowerLine", "The power comes back, bank by bank. It is over.", 3f);
        var checkpoint = kit.Checkpoint(88, 15, "Checkpoint: the end");
        checkpoint.Owner.SetActive(false);
        var exit = kit.Exit(96, Next);
        exit.Owner.SetActive(false);
        // Once the lights are back, the way on is said and shown: a glint over the open door.
        Place.Prop(s, "ExitGlint", 0, 10, WorldArt.Hint, 1.5f, 1.5f, order: 13, parent: exit.Owner);
        var wayOut = kit.Caption("WayOutLine", "The door at the far end stands open. Walk out  >", 4f);
        finale.Add(new AnimationController("open")).AddState("open", new AnimationClip(length: 3.5f).Event(0f, () =>
        {
            checkpoint.Owner.SetActive(true);
            exit.Owner.SetActive(true);
        }).Event(3.2f, () => wayOut.SetActive(true)));
        war.levelloder = finale;

        Caption(kit, "Wave2Line", "More of them, from the loading bay.", out var more);
        Caption(kit, "BossLine", "Marek. Free, his plates turn rounds: net him, or wait for his back.", out var marek);
        Caption(kit, "Wave3Line", "His last men. Marek is down.", out var last);
        waves.AddState("w0");
        waves.AddState("w1", new AnimationClip().Event(0f, () => { second.Group.SetActive(true); more.SetActive(true); }));
        waves.AddState("w2", new AnimationClip().Event(0f, () => { bossGroup.SetActive(true); boss.Row.SetActive(true); marek.SetActive(true); }));
        waves.AddState("w3", new AnimationClip().Event(0f, () => { third.Group.SetActive(true); last.SetActive(true); }));
        // The lights return one bank a second; each bank counts, and the third opens the way out.
        waves.AddState("w4", new AnimationClip(length: 3f)
            .Event(0f, () => { back.SetActive(true); fight.Root.SetActive(false); })
            .Event(1f, () => { lit[0] = 1; lights[0].SetActive(true); })
            .Event(2f, () => { lit[0] = 2; lights[1].SetActive(true); })
            .Event(3f, () => { lit[0] = 3; lights[2].SetActive(true); }));
        waves.AddTransition("w0", "w1", ("1", true));
        waves.AddTransition("w1", "w2", ("2", true));
        waves.AddTransition("w2", "w3", ("3", true));
        waves.AddTransition("w3", "w4", ("4", true));
    }

    private static void Hall(Scene s, int[] lit)
    {
        Place.Floor(s, "DepotFloor", -40, 116);
        Place.Prop(s, "HallWall", 38, 14, DepotArt.Hall(() => lit[0]), 160, 28, order: 0);
        Place.Prop(s, "Gantry", 26, 18, DepotArt.Gantry, 30, 10, order: 20);
        Place.Prop(s, "Crates", -14, 2, WorldArt.Crate, 4, 4, order: 8);
        Place.Wall(s, "WallStart", -24, 10, 4, 20, WorldArt.BrickWall);
        Place.Wall(s, "WallEnd", 104, 10, 4, 20, WorldArt.BrickWall);
    }

    private sealed record WaveParts(SceneObject Group, SceneObject Guns);

    /// <summary>A wave of three at the given x; each one down counts once. <paramref name="tough"/> picks one in armour (-1 for none).</summary>
    private static WaveParts Wave(Scene s, LevelKit kit, string name, float[] xs, int tough, bool armedAtStart)
    {
        var group = s.Create(name);
        var guns = s.Create(name + "_Guns");
        for (int i = 0; i < xs.Length; i++)
        {
            var count = Counts(s, name + "_Count" + i, 1, group)[0];
            bool heavy = i == tough;
            var g = kit.Gunman(name + "_" + (i + 1), xs[i], life: heavy ? 2 : 3, every: 2.2f + 0.4f * i,
                armed: armedAtStart, tough: heavy, parent: group, onDown: new[] { count });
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
        Place.Prop(s, "Lever", 6, 2, DepotArt.Lever, 2, 4, order: 9);
        var net = Place.Prop(s, "CargoNet", 26, 19, DepotArt.Net, 8, 6, order: 21);
        var caught = s.Create("Caught").Hidden();
        Place.Ui(s, "CaughtLine", 640, 180, caught, UiArt.FadingCaption("Caught in the net! Twenty-five seconds before he tears free.", 28, 3f), 900, 40, 150);
        caught.Add(new AnimationController("hold")).AddState("hold", new AnimationClip().Event(0f, () => boss.Boss.Gir = true));
        var snare = Place.Zone(s, "Snare", 26, 2.5f, 8, 5).Hidden();
        snare.Script<GamePlay_Touch>(g => g.Done = caught);
        var drop = s.Create("NetDrop").Hidden();
        Place.Sound(s, "NetSound", "clang", active: true, parent: drop);
        var lever = s.Create("LeverFile").Script<File>(f => f.Poshe = drop);
        var button = kit.Device("lever", 6, 8, "Drop the net", lever, nameof(File.Click), "N");
        var near = s.FindObject("lever_near")!;
        drop.Add(new AnimationController("fall")).AddState("fall", new AnimationClip(length: 0.6f)
            .Event(0f, () => { near.SetActive(false); button.Owner.SetActive(false); })
            .Position(net, (0f, new Vector3(26, 19, 0)), (0.5f, new Vector3(26, 3, 0)))
            .Event(0.5f, () => snare.SetActive(true)));
    }

    /// <summary>
    /// At the far end a low post he walks into and turns at (it answers to "Player", as the hero
    /// does); it sits under the line their rounds fly along, so nothing of theirs finds it.
    /// </summary>
    private static void Bumper(Scene s) => Place.Zone(s, "Bumper", 84, 1f, 2, 2, "Player");

    private static void Caption(LevelKit kit, string name, string text, out SceneObject caption) =>
        caption = kit.Caption(name, text, 3f);
}
