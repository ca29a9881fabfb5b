using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// The closing film: dawn over the city while the story ends (the package, the Director, the
/// courier, the handler, the brother), the hero walking home in what he wears; then the credits
/// roll (the makers, the typeface and the libraries with their licences) and the menu comes
/// back. Skippable after a confirmation.
/// </summary>
public static class FilmEnd
{
    public const string Name = "Film-End";

    /// <summary>The ending, a line at a time: each shows for <see cref="LineTime"/> seconds.</summary>
    public static readonly string[] Ending =
    {
        "Dawn. The power is back, street by street, as if nothing had happened.",
        "By seven the package was with the papers: names, payments, eleven couriers 'retired'.",
        "They took the Director in the tunnels under the depot, his map still in his coat.",
        "Kaveh Ulvan gave his statement in a room with no windows, and asked for one.",
        "H. came for you herself. 'You did the job,' she said. 'Here is the part nobody pays for.'",
        "The ninth page. Beside Arash's name, in the Director's slanted hand: LOST AT THE PIER. NOT FOUND.",
        "Not retired. Lost to them. Three years ago your brother got out, the way Kaveh did tonight.",
        "On the back, an address across the river. You go home.",
    };

    public const float LineTime = 5f, FirstLine = 1.5f;

    /// <summary>The credits: the game's makers, the typeface and the libraries it is built on, with their licences.</summary>
    public const string CreditsRoll =
        "SILENT TAIL\n\n" +
        "Made by the Silent Tail project\nstory, code, pictures and sound\n\n" +
        "Typeface\nDejaVu Sans: Bitstream Vera licence,\nDejaVu changes in the public domain\n\n" +
        "Drawing, windows and sound\nraylib: zlib licence\nRaylib-cs: zlib licence\n\n" +
        "Physics\nAether.Physics2D: Microsoft Public Licence (Ms-PL)\n\n" +
        "Runtime and command line\n.NET: MIT licence\nSystem.CommandLine: MIT licence\n\n" +
        "Thank you for playing.";

    public static float CreditsFrom => FirstLine + Ending.Length * LineTime + 1f;
    public const float CreditsTime = 30f;

    /// <summary>Where the roll's middle starts (virtual pixels): its top just under the screen's bottom edge.</summary>
    private const float CreditsBelow = 1200f;
    public static float Length => CreditsFrom + CreditsTime + 1f;

    public static void Build(Scene s)
    {
        var camera = s.Create("Camera");
        camera.LocalPosition = new Vector3(0, 14, -10);
        camera.Add(new CameraView { ViewHeight = 45f, Background = Palette.SkyTop });
        Backdrop.Night(s, centreX: 0, width: 100);
        // The sky itself lightens behind the skyline as the film goes on: the first line says dawn.
        var dawnSky = s.Create("DawnSky");
        dawnSky.LocalPosition = new Vector3(0, 14, 20);
        dawnSky.Add(new Renderer(DawnSky) { Size = new Vector2(90, 50), Order = -25, Parallax = 0f });
        Place.Floor(s, "Street", x0: -60, x1: 60);
        Place.Ui(s, "Dusk", x: 640, y: 360, art: Dawn, w: 1280, h: 720, order: 100);
        WalkingHome(s);
        var film = s.Create("Film");
        var clip = new AnimationClip(length: Length);
        for (int i = 0; i < Ending.Length; i++)
        {
            // Hidden until its turn: the first frame is drawn before the clip first applies.
            var line = Place.Text(s, "EndLine" + (i + 1), x: 640, y: 110, Ending[i], size: 30, wrap: 1000).Owner.Hidden();
            // High over the street on a band of its own, clear of the lit windows and of the walker below.
            Place.Ui(s, "EndLine" + (i + 1) + "_Band", x: 0, y: 0, line, FilmArt.CaptionBand, w: 1280, h: 100, order: 120);
            float from = FirstLine + i * LineTime;
            clip.Active(line, (0f, false), (from, true), (from + LineTime - 0.4f, false));
        }
        // The roll is placed by its middle and is taller than the screen: it starts wholly below and ends wholly above.
        var shade = Place.Ui(s, "CreditsShade", x: 640, y: 360, art: CreditsShade, w: 1280, h: 720, order: 110).Hidden();
        clip.Active(shade, (0f, false), (CreditsFrom, true));
        var credits = Place.Text(s, "Credits", x: 640, y: CreditsBelow, CreditsRoll, size: 32, wrap: 900).Owner;
        clip.Position(credits, (0f, new Vector3(640, CreditsBelow, 0)), (CreditsFrom, new Vector3(640, CreditsBelow, 0)), (CreditsFrom + CreditsTime, new Vector3(640, -CreditsBelow + 720, 0)));
        film.Add(new AnimationController("roll")).AddState("roll", clip);

        var fade = Place.Ui(s, "Fade", x: 640, y: 360, art: UiArt.FadeOut, w: 1280, h: 720, order: 900, blocks: true).TakesInput().Hidden();
        var loader = s.Create("Level_looder").Hidden();
        loader.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = MenuScene.Name; l.goer = fade; });
        // An event, not a keyed activity: a keyed track would hold the loader hidden against the skip.
        var end = s.Create("FilmEndTimer");
        end.Add(new AnimationController("play")).AddState("play", new AnimationClip(length: Length).Event(at: Length, () => loader.SetActive(true)));

        var confirm = Place.Ui(s, "SkipConfirm", x: 640, y: 360, art: UiArt.Panel, w: 520, h: 260, order: 500, blocks: true).Hidden();
        var skiper = s.Create("Skiper").Script<Skiper>(k => { k.Btn = confirm; k.Level_looder = loader; });
        Place.Text(s, "SkipText", x: 0, y: -70, "Skip the film?", size: 32, confirm);
        Place.Button(s, "btn_skip_yes", x: -110, y: 40, w: 190, h: 64, UiArt.LabelButton("Skip", accent: true), skiper, nameof(Skiper.Raad_kon), keys: new[] { "Y" }, hint: "Y", parent: confirm, order: 510);
        Place.Button(s, "btn_skip_no", x: 110, y: 40, w: 190, h: 64, UiArt.LabelButton("Watch"), skiper, nameof(Skiper.Back_No_Rad), keys: new[] { "N" }, hint: "N", parent: confirm, order: 510).AnswerBack();
        Place.Button(s, "btn_skip", x: 1170, y: 660, w: 170, h: 60, UiArt.LabelButton("Skip"), skiper, nameof(Skiper.Touch_it), keys: new[] { "Enter" }, hint: "Enter", order: 450);
    }

    /// <summary>The hero crossing the street at dawn, in the outfit he chose, on his way home.</summary>
    private static void WalkingHome(Scene s)
    {
        var hero = Place.Prop(s, "WalkingHome", x: -44, y: 5, HeroArt.Double(outfit: HeroArt.Worn), w: 8, h: 12, order: 50);
        var moves = hero.Add(new AnimationController("walk"));
        moves.AddState("walk", new AnimationClip(loop: true, length: 1f));
        var walk = s.Create("WalkingHomeRoute").Add(new AnimationController("go"));
        float across = FirstLine + Ending.Length * LineTime;
        walk.AddState("go", new AnimationClip(length: across).Position(hero, (0f, new Vector3(-44, 5, 0)), (across, new Vector3(44, 5, 0))));
    }

    /// <summary>The city darkens behind the credits as they begin, so the names read against its lit windows.</summary>
    private static readonly ArtRecipe CreditsShade = (c, r) =>
    {
        float a = 0.8f * Math.Clamp(Draw.Shown(c, r) / 1.5f, 0f, 1f);
        c.Rect(x: -640, y: -360, w: 1280, h: 720, Rgba.Black.WithAlpha(a));
    };

    /// <summary>Dawn over the skyline: a warm glow rising from the horizon into a paling sky, over the stars.</summary>
    private static readonly ArtRecipe DawnSky = (c, r) =>
    {
        float t = Math.Clamp(Draw.Shown(c, r) / (FirstLine + Ending.Length * LineTime * 0.6f), 0f, 1f);
        if (t <= 0) return;
        var size = r.Size;
        c.RectGradientV(x: -size.X / 2, y: -size.Y / 2, w: size.X, h: size.Y, Rgba.Hex(0x5A6A9A).WithAlpha(0.85f * t), Rgba.Hex(0xE0A070).WithAlpha(0.9f * t));
    };

    /// <summary>The night lifting: the dark veil thins and the light warms over the first half of the film.</summary>
    private static readonly ArtRecipe Dawn = (c, r) =>
    {
        float t = Math.Clamp(Draw.Shown(c, r) / (FirstLine + Ending.Length * LineTime * 0.6f), 0f, 1f);
        c.Rect(x: -640, y: -360, w: 1280, h: 720, Rgba.Black.WithAlpha(0.6f * (1 - t)));
        c.Rect(x: -640, y: -360, w: 1280, h: 720, Palette.Amber.WithAlpha(0.08f * t));
    };
}
