using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>Stations 6 and 7 of the showcase street: a film the hero walks into, an outfit rail and a wardrobe.</summary>
public static partial class Showcase
{
    private const float FilmX = 378;

    /// <summary>The wardrobe room lies off the street; only the wardrobe's camera looks at it.</summary>
    private const float RoomX = 700;

    private static readonly string[] OutfitNames = { "Field coat", "Burgundy trench", "Black suit", "Olive jacket", "Light raincoat" };

    /// <summary>Station 6: walking onto the marker plays a short film; Enter skips it.</summary>
    private static void Film(Street st)
    {
        var s = st.S;
        var kit = st.Kit;
        st.Kit.Sign("Sign6", 364, "6  A film", "Walk on to the marker to play it;", "Enter skips.");

        var film = Films.Build(s, "Film_All", 8f, new Vector3(FilmX - 2, 5, 0), new Vector3(FilmX + 2, 14, -10));
        WearsStoredOutfit(s, film.HeroDouble);
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        var car = Place.Prop(s, "Film_Car", FilmX + 60, 2.6f, StreetArt.Car, 12, 5.5f, order: 40, parent: film.Container);
        film.Clip
            .Position(film.HeroDouble, (0f, new Vector3(FilmX - 2, 5, 0)), (4f, new Vector3(FilmX + 16, 5, 0)))
            .Event(4f, () => film.HeroMoves.Play("idle"))
            .Position(film.CameraDouble, (0f, new Vector3(FilmX + 2, 14, -10)), (5f, new Vector3(FilmX + 20, 14, -10)))
            .Position(car, (0f, new Vector3(FilmX + 60, 2.6f, 0)), (3.2f, new Vector3(FilmX + 60, 2.6f, 0)),
                (5.5f, new Vector3(FilmX + 30, 2.6f, 0)));
        // The play controls step aside while the film plays; the return to play shows them again.
        film.Clip.Active(kit.Controls.Root, (0f, false));
        Films.Caption(s, film, "Film_Caption1", "Midnight. The street holds its breath.", 0.4f, 3.6f);
        Films.Caption(s, film, "Film_Caption2", "A car without lights. A window opens an inch.", 4f, 7.8f);

        var box = st.Kit.Reach("Film_Box", FilmX, 3);
        var marker = Place.Prop(s, "Film_Marker", 0, -4.2f, WorldArt.Hint, 3, 3, order: 8, parent: box);
        film.Clip.Active(marker, (0f, false));
        var story = box.Script<Film_Box>(f =>
        {
            f.Timer = 8f;
            f.Seda_Box = kit.Music;
            f.Camera = kit.Camera;
            f.Camera_fake = film.CameraDouble;
            f.Tasvir = kit.Panels.InventoryObject;
            f.Tasvir_fake = film.PanelDouble;
            f.Kiven = kit.Hero.Body;
            f.Kiven_fake = film.HeroDouble;
            f.All_Box = film.Container;
        });
        Place.Button(s, "btn_skip_film", 1040, 45, 170, 50, UiArt.LabelButton("Skip"), story, nameof(Film_Box.skip_it_first),
            keys: new[] { "Enter" }, hint: "Enter", parent: film.Container, order: 320);
    }

    /// <summary>
    /// Station 7: a rail holding outfit 2, where the hero swaps his coat for the one hanging
    /// there, and a wardrobe where all five can be chosen.
    /// </summary>
    private static void Outfits(Street st)
    {
        var s = st.S;
        var kit = st.Kit;
        st.Kit.Sign("Sign7", 436, "7  Outfits", "Swap coats at the rail (O); the wardrobe", "(W) has all five.");

        var rack = st.Kit.Reach("Lebas_Dar", 425, 6);
        Place.Prop(s, "Rail", 0, 1.5f, StreetArt.Rail, 7, 12, order: 6, parent: rack);
        var lax = new SceneObject[5];
        for (int i = 0; i < 5; i++)
            lax[i] = Place.Prop(s, $"Lax{i + 1}", 0, 4.2f, StreetArt.CoatOnHanger(i + 1), 4, 8, order: 7, parent: rack).Hidden();
        var swap = Place.Sound(s, "seda_change", "whoosh");
        var rail = rack.Script<Lebas_Dar>(d =>
        {
            (d.Lax1, d.Lax2, d.Lax3, d.Lax4, d.Lax5) = (lax[0], lax[1], lax[2], lax[3], lax[4]);
            d.seda_change = swap;
            d.My_Lebas = 2;
            d.Black = st.Fade;
        });
        rail.Btn_Change = st.Kit.Action("btn_swap", "Swap coat", rail, nameof(Lebas_Dar.Change_it), "O").Owner;

        var wardrobe = st.Kit.Reach("LebasZelvan", 450, 6);
        Place.Prop(s, "WardrobeArt", 0, 2.5f, StreetArt.Wardrobe, 7, 15, order: 6, parent: wardrobe);
        var room = WardrobeRoom(s);
        var shadow = Place.Prop(s, "My_Shodow", 0, 0, StreetArt.LampShadow, 10, 2, order: 49, parent: kit.Hero.Body);
        var panel = Place.Ui(s, "WardrobePanel", 0, 0).Hidden();
        var zelvan = wardrobe.Script<LebasZelvan>(z =>
        {
            z.Seda = Place.Sound(s, "Seda_click", "click");
            z.Camera_Asli = kit.Camera;
            z.Tasvir = kit.Panels.InventoryObject;
            z.Tasvir_Fake = panel;
            z.Camera_fake = room.Camera;
            z.My_Shodow = shadow;
            z.Kiven = kit.Hero.Body;
            z.Kiven_fake = room.Double;
            z.Black = st.Fade;
        });
        zelvan.change_btn = st.Kit.Action("btn_wardrobe", "Open wardrobe", zelvan, nameof(LebasZelvan.lebas_ha), "W").Owner;
        WardrobePanel(s, panel, zelvan);
    }

    private sealed record Room(SceneObject Camera, SceneObject Double);

    /// <summary>The room behind the wardrobe: a rail of the five outfits, a mirror and the hero's double in the chosen one.</summary>
    private static Room WardrobeRoom(Scene s)
    {
        Place.Prop(s, "Room_Wall", RoomX, 9, WorldArt.Interior, 70, 32, order: 2);
        Place.Prop(s, "Room_Floor", RoomX, -3, WorldArt.Floor, 70, 6, order: 4);
        Place.Prop(s, "Room_Rail", RoomX - 14, 6.5f, StreetArt.Rail, 17, 12, order: 6);
        for (int i = 0; i < 5; i++)
            Place.Prop(s, $"Room_Coat{i + 1}", RoomX - 20.6f + i * 3.3f, 9.2f, StreetArt.CoatOnHanger(i + 1), 4, 8, order: 7 + i);
        Place.Prop(s, "Room_Mirror", RoomX + 4, 7, StreetArt.Mirror, 5, 13, order: 6);

        var figure = s.Create("Wardrobe_Kiven");
        figure.LocalPosition = new Vector3(RoomX - 2, 5, 0);
        figure.Add(new Renderer(HeroArt.Hero) { Size = new Vector2(8, 12), Order = 50 });
        WearsStoredOutfit(s, figure);
        figure.SetActive(false);

        var camera = s.Create("Wardrobe_Dorbin");
        camera.LocalPosition = new Vector3(RoomX, 9, -10);
        camera.Add(new CameraView { ViewHeight = 26f, Priority = 5, Background = Palette.SkyTop });
        camera.SetActive(false);
        return new Room(camera, figure);
    }

    /// <summary>The wardrobe's own panel, shown in place of the inventory: the five outfits and the way back.</summary>
    private static void WardrobePanel(Scene s, SceneObject panel, LebasZelvan zelvan)
    {
        Place.Ui(s, "WardrobeBack", 1040, 326, panel, UiArt.Panel, 350, 430, 128);
        Place.Ui(s, "WardrobeTitle", 1040, 150, panel, UiArt.Title("Wardrobe", 34), 300, 50, 130);
        string[] choose =
        {
            nameof(LebasZelvan.L_Yek), nameof(LebasZelvan.L_Do), nameof(LebasZelvan.L_See),
            nameof(LebasZelvan.L_Char), nameof(LebasZelvan.L_Panj),
        };
        for (int i = 0; i < 5; i++)
        {
            string key = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Place.Button(s, "btn_" + choose[i], 1040, 218 + i * 68, 310, 60, ActionArt.OutfitButton(i + 1, OutfitNames[i]), zelvan, choose[i],
                keys: new[] { key }, hint: key, parent: panel, order: 130);
        }
        Place.Button(s, "btn_Backgame", 150, 62, 240, 60, UiArt.LabelButton("Back to street", accent: true), zelvan, nameof(LebasZelvan.Backgame),
            keys: new[] { "B" }, hint: "B", parent: panel, order: 130);
    }

    /// <summary>
    /// Dresses a figure (a film or wardrobe double) in the stored outfit: its own five looks and
    /// outfit display, drawn by the hero's art, so it always wears what the hero wears.
    /// </summary>
    private static void WearsStoredOutfit(Scene s, SceneObject figure)
    {
        var looks = new SceneObject[5];
        for (int i = 0; i < 5; i++) looks[i] = s.Create($"L_{i + 1}", figure).Hidden();
        figure.Get<Renderer>()!.Draw = HeroArt.Hero;
        figure.Script<Lebas>(l => (l.L_1, l.L_2, l.L_3, l.L_4, l.L_5) = (looks[0], looks[1], looks[2], looks[3], looks[4]));
    }
}
