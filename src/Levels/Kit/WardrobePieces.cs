using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The pieces of a place where the hero changes clothes: the full-screen blink that racks and
/// wardrobes raise on "bia", and figures (film doubles, wardrobe mirrors) that always wear what
/// the hero wears.
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>
    /// A full-screen fade driven by one parameter of its animator: it darkens while the
    /// parameter is up and lifts when it drops.
    /// </summary>
    public AnimationController ChangingFade(string name = "Black", string parameter = "bia")
    {
        var o = Place.Ui(Scene, name, x: 640, y: 360, art: ActionArt.FadeFollowing(rise: 0.45f, fall: 0.45f, depth: 1f), w: 1280, h: 720, order: 880);
        var a = o.Add(new AnimationController("clear"));
        a.AddState("clear");
        a.AddState("dark");
        a.AddState("lift");
        a.AddTransition("clear", "dark", (parameter, true));
        a.AddTransition("lift", "dark", (parameter, true));
        a.AddTransition("dark", "lift", (parameter, false));
        return a;
    }

    /// <summary>
    /// Dresses a figure in the stored outfit: its own five looks and outfit display, drawn by
    /// the hero's art, so it always wears what the hero wears.
    /// </summary>
    public void DressedAsHero(SceneObject figure)
    {
        var looks = new SceneObject[5];
        for (int i = 0; i < 5; i++) looks[i] = Scene.Create($"L_{i + 1}", figure).Hidden();
        figure.Get<Renderer>()!.Draw = HeroArt.Hero;
        figure.Script<Lebas>(l => (l.L_1, l.L_2, l.L_3, l.L_4, l.L_5) = (looks[0], looks[1], looks[2], looks[3], looks[4]));
    }

    /// <summary>The five outfits by number 1..5, as the wardrobe's buttons name them.</summary>
    public static readonly string[] OutfitNames = { "Field coat", "Burgundy trench", "Black suit", "Olive jacket", "Light raincoat" };

    /// <summary>Where the wardrobe takes the screen to: its own camera and the hero's double standing there.</summary>
    public sealed record FittingRoom(SceneObject Camera, SceneObject Double);

    /// <summary>
    /// A fitting room off to the side of the level at x: a wall and floor of the given art, a rail
    /// of the five outfits (less the one he has on), a long mirror, and the hero's double in whatever he wears.
    /// </summary>
    public FittingRoom FittingRoomAt(float x, ArtRecipe wall, ArtRecipe floor)
    {
        Place.Prop(Scene, "Room_Wall", x, y: 9, wall, w: 70, h: 32, order: 2);
        Place.Prop(Scene, "Room_Floor", x, y: -3, floor, w: 70, h: 6, order: 4);
        Place.Prop(Scene, "Room_Rail", x: x - 14, y: 6.5f, StreetArt.Rail, w: 17, h: 12, order: 6);
        var coats = new SceneObject[5];
        for (int i = 0; i < 5; i++)
            coats[i] = Place.Prop(Scene, $"Room_Coat{i + 1}", x: x - 20.6f + i * 3.3f, y: 9.2f, StreetArt.CoatOnHanger(outfit: i + 1), w: 4, h: 8, order: 7 + i);
        Scene.Create("Room_Coats").Script<OffTheRail>(r => r.Coats = coats);
        Place.Prop(Scene, "Room_Mirror", x: x + 4, y: 7, StreetArt.Mirror, w: 5, h: 13, order: 6);
        // In the mirror, his reflection in whatever he has chosen: turned to face him, a little
        // smaller in the glass, under its sheen.
        var reflection = Scene.Create("Room_Reflection");
        reflection.LocalPosition = new Vector3(x + 4, 5.4f, 0);
        reflection.Scale = new Vector3(-0.8f, 0.8f, 1);
        reflection.Add(new Renderer(HeroArt.Hero) { Size = new Vector2(8, 12), Order = 7 });
        DressedAsHero(reflection);
        Place.Prop(Scene, "Room_MirrorSheen", x: x + 4, y: 7, WorldArt.Block(Palette.SkyBottom.WithAlpha(0.3f)), w: 4.2f, h: 12.2f, order: 8);

        var figure = Scene.Create("Wardrobe_Kiven");
        figure.LocalPosition = new Vector3(x - 2, 5, 0);
        figure.Add(new Renderer(HeroArt.Hero) { Size = new Vector2(8, 12), Order = 50 });
        DressedAsHero(figure);
        figure.SetActive(false);

        var camera = Scene.Create("Wardrobe_Dorbin");
        camera.LocalPosition = new Vector3(x, 9, -10);
        camera.Add(new CameraView { ViewHeight = 26f, Priority = 5, Background = Palette.SkyTop });
        camera.SetActive(false);
        return new FittingRoom(camera, figure);
    }

    /// <summary>
    /// A wardrobe at x: "Open wardrobe" (W) while the hero stands at it fades to the fitting room,
    /// where the five outfits are chosen on the wardrobe's own panel (1-5) and the way back (B)
    /// returns to the level. The whole play interface steps aside meanwhile, so nothing under the
    /// panel can be pressed. Returns the wardrobe and its panel (to add to).
    /// </summary>
    public (LebasZelvan Wardrobe, SceneObject Panel) Wardrobe(float x, FittingRoom room, AnimationController fade, string backLabel)
    {
        var wardrobe = Reach("LebasZelvan", x, w: 6);
        Place.Prop(Scene, "WardrobeArt", x: 0, y: 2.5f, StreetArt.Wardrobe, w: 7, h: 15, order: 6, parent: wardrobe);
        var shadow = Place.Prop(Scene, "My_Shodow", x: 0, y: 0, StreetArt.LampShadow, w: 10, h: 2, order: 49, parent: Hero.Body);
        var panel = Place.Ui(Scene, "WardrobePanel", x: 0, y: 0).Hidden();
        var zelvan = wardrobe.Script<LebasZelvan>(z =>
        {
            z.Seda = Place.Sound(Scene, "Seda_click", "click");
            z.Camera_Asli = Camera;
            z.Tasvir = Hud;
            z.Tasvir_Fake = panel;
            z.Camera_fake = room.Camera;
            z.My_Shodow = shadow;
            z.Kiven = Hero.Body;
            z.Kiven_fake = room.Double;
            z.Black = fade;
        });
        zelvan.change_btn = Action("btn_wardrobe", "Open wardrobe", zelvan, nameof(LebasZelvan.lebas_ha), "W").Owner;

        Place.Ui(Scene, "WardrobeBack", x: 1040, y: 326, panel, UiArt.Panel, w: 350, h: 430, order: 128);
        Place.Ui(Scene, "WardrobeTitle", x: 1040, y: 150, panel, UiArt.Title("Wardrobe", size: 34), w: 300, h: 50, order: 130);
        string[] choose =
        {
            nameof(LebasZelvan.L_Yek), nameof(LebasZelvan.L_Do), nameof(LebasZelvan.L_See),
            nameof(LebasZelvan.L_Char), nameof(LebasZelvan.L_Panj),
        };
        for (int i = 0; i < 5; i++)
        {
            string key = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Place.Button(Scene, "btn_" + choose[i], x: 1040, y: 218 + i * 68, w: 310, h: 60, ActionArt.OutfitButton(outfit: i + 1, OutfitNames[i]), zelvan, choose[i],
                keys: new[] { key }, hint: key, parent: panel, order: 130);
        }
        Place.Button(Scene, "btn_Backgame", x: 160, y: 62, w: 260, h: 60, UiArt.LabelButton(backLabel, accent: true), zelvan, nameof(LebasZelvan.Backgame),
            keys: new[] { "B" }, hint: "B", parent: panel, order: 130);
        return (zelvan, panel);
    }

    /// <summary>
    /// A rail at x (its area named <paramref name="name"/>) with a hanger for each of the five
    /// outfits, all hidden: the rail's script shows the one hanging there.
    /// </summary>
    public (SceneObject Rack, SceneObject[] Coats) Rail(string name, float x)
    {
        var rack = Reach(name, x, w: 6);
        Place.Prop(Scene, "Rail", x: 0, y: 1.5f, StreetArt.Rail, w: 7, h: 12, order: 6, parent: rack);
        var coats = new SceneObject[5];
        for (int i = 0; i < 5; i++)
            coats[i] = Place.Prop(Scene, $"Lax{i + 1}", x: 0, y: 4.2f, StreetArt.CoatOnHanger(outfit: i + 1), w: 4, h: 8, order: 7, parent: rack).Hidden();
        return (rack, coats);
    }

    /// <summary>
    /// An outfit rail at x holding outfit <paramref name="outfit"/>: its button (O) swaps what
    /// the hero wears for what hangs there, behind <paramref name="fade"/>.
    /// </summary>
    public Lebas_Dar OutfitRail(float x, int outfit, AnimationController fade, string label)
    {
        var (rack, lax) = Rail("Lebas_Dar", x);
        var swap = Place.Sound(Scene, "seda_change", "whoosh");
        var rail = rack.Script<Lebas_Dar>(d =>
        {
            (d.Lax1, d.Lax2, d.Lax3, d.Lax4, d.Lax5) = (lax[0], lax[1], lax[2], lax[3], lax[4]);
            d.seda_change = swap;
            d.My_Lebas = outfit;
            d.Black = fade;
        });
        rail.Btn_Change = Action("btn_swap", label, rail, nameof(Lebas_Dar.Change_it), "O").Owner;
        return rail;
    }
}
