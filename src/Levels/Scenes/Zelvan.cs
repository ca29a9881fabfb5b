using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "3-Zelvan": Zelvan &amp; Sons, tailors, after hours. The hero comes in by the yard door to be
/// dressed for tomorrow's tail: old Zelvan at his counter, his order book, a photograph, the
/// sewing machine, pins on the floor; the wardrobe with five outfits; Ilya the apprentice, who
/// lets nobody past in the coat they came in; Zelvan's own pick on a second rail; the mirror,
/// where the new look is seen in a slow moment; the front door to the street.
///
/// The room is also opened from the main menu's wardrobe button, which works only once "Save"
/// is above 5. The story comes in with "Save" at 5 at most: the checkpoint by the yard door then
/// raises it and, with its notice, closes the yard door behind the hero. Coming in with "Save"
/// past 5 the checkpoint stays quiet and the yard door leads back to the menu; the front door
/// goes on to the street either way, so a player continuing the story from here is never stuck.
/// Read left to right: the x positions are the level.
/// </summary>
public static class Zelvan
{
    public const string Name = "3-Zelvan";
    public const string Next = "4-Street";

    private const float YardDoorX = -10, CounterX = 14, WardrobeX = 40, IlyaX = 50, RackX = 60, FormX = 68,
        TableX = 74, MirrorX = 80, FrontDoorX = 94;

    /// <summary>The fitting corner lies off the shop floor; only the wardrobe's camera looks at it.</summary>
    private const float CornerX = 240;


    public static void Build(Scene s)
    {
        Shop(s);
        var kit = LevelKit.Build(s, heroX: 0, music: "ambient_tailor");
        var fade = kit.ChangingFade();
        var arrival = Arrival(s, kit);
        Counter(s, kit);
        Wardrobe(s, kit, fade, arrival);
        Ilya(s, kit);
        var rackPlaque = Rack(s, kit, fade);
        // Walked on past Ilya, the rack's "Swap coat" takes the place over the rail his words had:
        // one or the other, never one over the other.
        s.Create("IlyaQuietAtRack").Script<HiddenWhile>(h => { h.Target = s.FindObject("IlyaSays")!; h.While = new[] { s.FindObject("btn_swap")! }; });
        kit.Examinable("DressForm", x: FormX, "obj_front", ZelvanArt.DressForm, artY: 5, artW: 3.2f, artH: 10,
            "A dress form in a half-made coat. The collar turns up just enough to hide a face.",
            "Inside the lining, a pocket the size of a passport, stitched shut with red thread.");
        kit.Examinable("CuttingTable", x: TableX, "obj_front", ZelvanArt.CuttingTable, artY: 4, artW: 7.2f, artH: 5,
            "Under a brass weight, a photograph of tonight's man: grey coat, red scarf, a brown case.",
            "On the back, in Zelvan's hand: 'When he stops, he looks back. Never be where he looks.'");
        kit.Exit(x: FrontDoorX, Next, ZelvanArt.FrontDoor);
        var doorPlaque = Place.Prop(s, "FrontDoorPlaque", x: FrontDoorX, y: 19, ZelvanArt.Plaque("To the street"), w: 10, h: 2.4f, order: 7);
        Mirror(s, kit, arrival, doorPlaque, rackPlaque);
        // Wherever the hero stops, the camera rests with each sign and plaque whole or out of the picture.
        kit.FrameSigns(s.FindObject("WardrobeSign")!, rackPlaque, doorPlaque, s.FindObject("ShopWindow")!, s.FindObject("MenuDoorPlaque")!);
    }

    private static void Shop(Scene s)
    {
        Place.Prop(s, "ShopWall", x: 41, y: 16, ZelvanArt.Wall, w: 132, h: 44, order: 1);
        // The boards run wall to wall: beyond them is the dark of the yard and the street.
        var floor = Place.Floor(s, "Floorboards", x0: -16.5f, x1: 99.5f);
        floor.Get<Renderer>()!.Draw = ZelvanArt.Boards;
        Place.Wall(s, "YardWall", x: -18, y: 9, w: 3, h: 18, WorldArt.Block(Palette.Ink));
        Place.Wall(s, "StreetWall", x: 101, y: 9, w: 3, h: 18, WorldArt.Block(Palette.Ink));
        Place.Prop(s, "YardDark", x: -28.5f, y: 14, WorldArt.Block(Palette.Ink), w: 24, h: 60, order: 3);
        Place.Prop(s, "StreetDark", x: 111.5f, y: 14, WorldArt.Block(Palette.Ink), w: 24, h: 60, order: 3);
        Place.Prop(s, "ShopWindow", x: 75, y: 15, ZelvanArt.ShopWindow, w: 10, h: 12, order: 2);
        Place.Prop(s, "Shelves", x: 30, y: 14, ZelvanArt.FabricShelf, w: 9, h: 13, order: 2);
        Place.Prop(s, "Shelves2", x: -2, y: 14, ZelvanArt.FabricShelf, w: 7, h: 13, order: 2);
        foreach (var x in new[] { 4f, 24f, 44f, 64f, 84f })
            Place.Prop(s, "ShopLamp" + x.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y: 28.5f, ZelvanArt.HangingLamp, w: 14, h: 9, order: 30);
        Place.Prop(s, "YardDoor", x: YardDoorX, y: 8, ZelvanArt.BackDoor, w: 7, h: 16, order: 5);
    }

    /// <summary>The checkpoint under the hero's feet as he steps in, the arrival caption, the yard door's two roles.</summary>
    private static SceneObject Arrival(Scene s, LevelKit kit)
    {
        var checkpoint = kit.Checkpoint(x: 0, progress: 6, "Checkpoint: Zelvan's shop");

        // From the menu, the yard door is the way back out; the story closes it behind the hero.
        var menuDoor = Place.Zone(s, "MenuDoor", x: YardDoorX, y: 8, w: 5, h: 16);
        menuDoor.Script<loadlevel>(l => { l.Namelevel = LevelTable.Menu; l.goer = kit.Fade; });
        Place.Prop(s, "MenuDoorPlaque", x: 0, y: 11, ZelvanArt.Plaque("Back to the menu"), w: 12, h: 2.4f, order: 7, parent: menuDoor);
        s.Create("YardDoorShut", checkpoint.Ui).Script<False_kon>(f => f.Hadaf = menuDoor);

        // Key 3 came from under the laptop's lid in his room: it is in his hand as he comes in by it.
        kit.Carried(k: 3, PanelArt.KeyIcon(k: 3));
        var caption = kit.Caption("ArrivalCaption", "Zelvan & Sons, tailors. Closed since nine; key 3 let you in at the back.", seconds: 4f);
        kit.Reach("ArrivalZone", x: 5, w: 3).Script<Object_faall>(o => o.Hadaf = caption);
        return caption;
    }

    /// <summary>Zelvan at his counter, and the things around him worth a look.</summary>
    private static void Counter(Scene s, LevelKit kit)
    {
        var zelvan = kit.Examinable("Zelvan", x: CounterX, "obj_front", ZelvanArt.TailorAtCounter, artY: 5, artW: 8, artH: 11,
            "Zelvan: The back door. Good. They have watched the front since the courier vanished.",
            "Zelvan: Tonight you follow a man through the streets. Whatever you came in, he may have seen it.",
            "Zelvan: The wardrobe has five cuts, all forgettable. Pick one; Ilya minds the door.",
            "Zelvan: When the mirror shows you nobody, you are ready.");
        // Said once through: after that he only sends the hero on.
        zelvan.Owner.Script<TalkedOut>(t => { t.Talk = zelvan; t.Closing = "Zelvan: Go on. The wardrobe, then the mirror."; });
        kit.Examinable("Photo", x: 20, "obj_up", ZelvanArt.Photo, artY: 15.5f, artW: 3.2f, artH: 2.4f,
            "A photograph: young Zelvan pinning a uniform on a man whose face is scratched out.",
            "Forty years of dressing people who did not want to be seen.");
        kit.Examinable("SewingMachine", x: 28, "obj_front", ZelvanArt.SewingMachine, artY: 3.6f, artW: 5.6f, artH: 7,
            "The machine is still warm. Someone was sewing until a minute ago.",
            "A jacket lining under the foot, half-stitched, with a pocket nobody would find.");
        kit.Examinable("Pins", x: 33, "obj_down", ZelvanArt.Pins, artY: 0.2f, artW: 4.4f, artH: 1,
            "Pins on the floor in a neat line. Zelvan never drops anything by accident.",
            "They all point the same way: at the wardrobe.");
    }

    /// <summary>
    /// The wardrobe: its button fades to the fitting corner, where the five outfits are chosen
    /// on their own panel. The whole play interface steps aside meanwhile, so nothing under the
    /// panel can be pressed (the hero is not there to walk anyway); the way back brings it in again.
    /// </summary>
    private static void Wardrobe(Scene s, LevelKit kit, AnimationController fade, SceneObject arrival)
    {
        // Left of the wardrobe, over the shelf: whole in view from the yard door on.
        kit.Sign("WardrobeSign", x: WardrobeX - 14, "The wardrobe", "Five outfits to try. Keep the one", "you like: it goes where you go.");
        var room = kit.FittingRoomAt(x: CornerX, ZelvanArt.Wall, ZelvanArt.Boards);
        Place.Prop(s, "Corner_Lamp", x: CornerX - 4, y: 20, ZelvanArt.HangingLamp, w: 14, h: 9, order: 30);
        var (wardrobe, panel) = kit.Wardrobe(x: WardrobeX, room, fade, "Back to the shop");
        // "Open wardrobe" stands by the wardrobe, over the shelf at its left: above it hangs the
        // wardrobe's sign, and Ilya's words (he is near) run out from its top to the right.
        var buttonSpot = s.Create("WardrobeButtonSpot", wardrobe.Owner);
        buttonSpot.LocalPosition = new Vector3(-8, 0, 0);
        LevelKit.StandBy(wardrobe.change_btn.Get<Button>()!, buttonSpot, above: 9.5f);
        // A rushed arrival's caption is not carried into the fitting corner.
        s.Create("ArrivalGone", panel).Script<False_kon>(f => f.Hadaf = arrival);
        Place.Text(s, "WardrobeHelp", x: 360, y: 660, "Pick an outfit (1-5), then go back to the shop (B).", size: 24, panel, Palette.TextDim, order: 130);
    }

    /// <summary>
    /// Ilya the apprentice keeps the way on: while the hero wears the coat he came in (outfit 1,
    /// or a fresh 0) he stands in the way with his arm out; any other outfit and he steps aside.
    /// His own outfit display does the watching: its first look is the one that blocks.
    /// </summary>
    private static void Ilya(Scene s, LevelKit kit)
    {
        var ilya = s.Create("Ilya");
        ilya.LocalPosition = new Vector3(IlyaX, 0, 0);
        var blocking = s.Create("L_1", ilya);
        blocking.LocalPosition = new Vector3(0, 5, 0);
        blocking.Tag = "Wall";
        blocking.Layer = Layers.Wall;
        blocking.Add(new Renderer(ZelvanArt.Apprentice(blocking: true)) { Size = new Vector2(8, 11), Order = 45 });
        // As wide as his outstretched arm: the hero is stopped at his hand, not walked into him.
        blocking.Add(Area.Box(width: 7, height: 10, trigger: false));
        var aside = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            aside[i] = s.Create($"L_{i + 2}", ilya).Hidden();
            aside[i].LocalPosition = new Vector3(4, 5, 0);
            aside[i].Add(new Renderer(ZelvanArt.Apprentice(blocking: false)) { Size = new Vector2(4, 11), Order = 3 });
        }
        ilya.Script<Lebas>(l => (l.L_1, l.L_2, l.L_3, l.L_4, l.L_5) = (blocking, aside[0], aside[1], aside[2], aside[3]));

        // What he says as the hero comes up: the same watching, one line a look.
        var talk = s.Create("IlyaTalk").Hidden();
        var says = s.Create("IlyaSays", talk);
        var lines = new SceneObject[5];
        // Right of the wardrobe's sign, so at the largest text his words do not run up into it.
        lines[0] = Speech(s, "L_1", x: IlyaX + 5, y: 14.5f, "Ilya: Not in what you came in. Master's rule. The wardrobe is behind you.", says);
        for (int i = 1; i < 5; i++)
            lines[i] = Speech(s, $"L_{i + 1}", x: IlyaX + 4, y: 14.5f, "Ilya: Better. I have already forgotten your face. Go on.", says);
        says.Script<Lebas>(l => (l.L_1, l.L_2, l.L_3, l.L_4, l.L_5) = (lines[0], lines[1], lines[2], lines[3], lines[4]));
        kit.Nearby("IlyaNear", x: IlyaX - 4, width: 12, talk);
    }

    /// <summary>A speech bubble with its own fixed line, hidden until its parent's display shows it.</summary>
    private static SceneObject Speech(Scene s, string name, float x, float y, string line, SceneObject parent)
    {
        var bubble = Place.Prop(s, name, x, y, WorldArt.SpeechBubble, w: 30, h: 5, order: 60, parent: parent).Hidden();
        StoryLines.Said("says", line);
        bubble.Add(new TextElement { Text = line, FontSize = 1.5f, WrapWidth = 28, Color = Palette.Text, Order = 61 });
        return bubble;
    }

    /// <summary>Zelvan's own pick on a second rail: the burgundy trench, to swap for whatever the hero wears.</summary>
    private static SceneObject Rack(Scene s, LevelKit kit, AnimationController fade)
    {
        // Short enough to stand whole over the rail from the wardrobe on, and out of view from the counter.
        var plaque = Place.Prop(s, "RackPlaque", x: RackX, y: 21f, ZelvanArt.Plaque("Zelvan's pick"), w: 10, h: 2.4f, order: 7);
        var (rack, lax) = kit.Rail("Lebas_Dar2", x: RackX);
        var rail = rack.Script<Lebas_Dar2>(d =>
        {
            (d.Lax1, d.Lax2, d.Lax3, d.Lax4, d.Lax5) = (lax[0], lax[1], lax[2], lax[3], lax[4]);
            d.seda_change = Place.Sound(s, "seda_change", "hangers");
            d.My_Lebas = 2;
            d.Black = fade;
        });
        var swap = kit.Action("btn_swap", "Swap coat", rail, nameof(Lebas_Dar2.Change_it), "O");
        // Over the rail's coat, under its plaque.
        LevelKit.StandBy(swap, rack, above: 11.5f);
        rail.Btn_Change = swap.Owner;
        return plaque;
    }

    /// <summary>
    /// The mirror: stepping up to it plays a short film in which the hero sees his new look,
    /// slowed (the level's time held low), then all but stopped for the glint, then back to speed.
    /// </summary>
    private static void Mirror(Scene s, LevelKit kit, SceneObject arrival, params SceneObject[] plaques)
    {
        Place.Prop(s, "ShopMirror", x: MirrorX + 4, y: 7, StreetArt.Mirror, w: 5, h: 13, order: 6);
        const float length = 5.4f;
        var film = Films.Build(s, "MirrorFilm", length, new Vector3(MirrorX - 8, 5, 0), new Vector3(MirrorX - 2, 14, -10));
        kit.DressedAsHero(film.HeroDouble);
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        var reflection = s.Create("MirrorFilm_Reflection", film.Container);
        reflection.LocalPosition = new Vector3(MirrorX + 4.6f, 5.6f, 0);
        reflection.Scale = new Vector3(-0.75f, 0.75f, 1);
        reflection.Add(new Renderer(HeroArt.Hero) { Size = new Vector2(8, 12), Order = 7 });
        kit.DressedAsHero(reflection);
        Place.Prop(s, "MirrorFilm_Glass", x: MirrorX + 4, y: 7, WorldArt.Block(Palette.SkyBottom.WithAlpha(0.35f)), w: 4.2f, h: 12.2f, order: 8, parent: film.Container);
        // Zelvan has come over from his counter: he is the one who speaks, at the hero's shoulder.
        var tailor = Place.Prop(s, "MirrorFilm_Zelvan", x: MirrorX - 4.5f, y: 5.5f, ZelvanArt.TailorStanding, w: 4, h: 11, order: 6, parent: film.Container);
        tailor.Scale = new Vector3(-1, 1, 1);
        var glint = Place.Prop(s, "MirrorFilm_Glint", x: MirrorX + 2.2f, y: 7, ZelvanArt.Glint, w: 4, h: 12, order: 9, parent: film.Container);

        var slow = s.Create("SlowTurn", film.Container);
        slow.Script<Time_Level>(t => t.Timer = 0.35f);
        var still = s.Create("StillMoment", film.Container);
        var stillTime = still.Script<VideoTime>();
        var view = film.CameraDouble.Get<CameraView>()!;
        film.Clip
            .Position(film.HeroDouble, (0f, new Vector3(MirrorX - 8, 5, 0)), (1.2f, new Vector3(MirrorX, 5, 0)))
            .Event(at: 1.2f, () => film.HeroMoves.Play("idle"))
            .Position(film.CameraDouble, (0f, new Vector3(MirrorX - 2, 14, -10)), (1.8f, new Vector3(MirrorX + 2, 10, -10)),
                (length, new Vector3(MirrorX + 1, 12, -10)))
            .Field(view, nameof(CameraView.ViewHeight), (0f, 40f), (1.8f, 22f), (3.4f, 22f), (length, 30f))
            .Active(slow, (0f, false), (0.6f, true), (1.8f, false))
            .Active(still, (0f, false), (1.8f, true), (2.4f, false))
            .Field(stillTime, nameof(VideoTime.Ist), (0f, false), (1.8f, true), (2.05f, false))
            .Active(glint, (0f, false), (1.8f, true), (2.4f, false))
            .Active(kit.Controls.Root, (0f, false));
        Place.Sound(s, "MirrorFlourish", "flourish", active: true, parent: film.Container);
        Films.Caption(s, film, "MirrorLine1", "Zelvan: Look. Who is that?", from: 0.2f, to: 1.8f);
        Films.Caption(s, film, "MirrorLine2", "Zelvan: Nobody. Good. Tonight, nobody is who you need to be.", from: 2.2f, to: length);

        var spot = kit.Reach("MirrorSpot", x: MirrorX, w: 3);
        var marker = Place.Prop(s, "MirrorMarker", x: 0, y: 6f, WorldArt.Hint, w: 3, h: 3, order: 8, parent: spot);
        film.Clip.Active(marker, (0f, false));
        // The film's close-up puts the door's plaque up in the top bar, under the skip button,
        // and the rack's across the view's edge.
        foreach (var plaque in plaques) film.Clip.Active(plaque, (0f, false));
        // A rushed arrival's line is not carried into the close-up, over the shop window's lettering.
        film.Clip.Active(arrival, (0f, false));
        s.Create("PlaquesAside").Script<AsideDuringFilm>(a => { a.Film = film.Container; a.Signs = plaques; });
        kit.FilmBox(spot, film, seconds: length, "btn_skip_mirror");
    }
}
