using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// In-level films: the doubles that stand in for the live hero, camera and inventory panel while
/// a film plays, a container that carries the film's own keyed animation (letterbox bars,
/// captions, moving props), and the skip button inside it, so it shows exactly while the film does.
/// </summary>
public static class Films
{
    public sealed record Set(SceneObject Container, SceneObject HeroDouble, AnimationController HeroMoves,
        SceneObject CameraDouble, AnimationController CameraMoves, SceneObject PanelDouble, AnimationClip Clip);

    /// <summary>
    /// Builds a hidden film: the hero double starts at heroFrom, the camera double at cameraFrom;
    /// key their moves and captions on the returned clips before the scene starts.
    /// </summary>
    public static Set Build(Scene s, string name, float length, Vector3 heroFrom, Vector3 cameraFrom, int outfit = HeroArt.Worn)
    {
        var container = s.Create(name);
        container.Script<FilmTakesScreen>();
        var film = new AnimationClip(length: length);
        container.Add(new AnimationController("play")).AddState("play", film);

        var heroDouble = s.Create(name + "_Kiven", container);
        heroDouble.Position = heroFrom;
        heroDouble.Add(new Renderer(HeroArt.Double(outfit)) { Size = new Vector2(8, 12), Order = 50 });
        var heroMoves = heroDouble.Add(new AnimationController("walk"));

        var cameraDouble = s.Create(name + "_Dorbin", container);
        cameraDouble.Position = cameraFrom;
        cameraDouble.Add(new CameraView { ViewHeight = 40f, Priority = 5, Background = Palette.SkyTop });
        var cameraMoves = cameraDouble.Add(new AnimationController("pan"));

        // The container stays at the origin so interface pieces can hang under it and show with it.
        Place.Ui(s, name + "_Bars", x: 640, y: 360, container, FilmArt.Letterbox, w: 1280, h: 720, order: 300);
        var panelDouble = Place.Ui(s, name + "_Tasvir", x: 175, y: 66, art: FilmArt.PanelDouble, w: 300, h: 110, order: 139).Hidden();
        container.SetActive(false);
        return new Set(container, heroDouble, heroMoves, cameraDouble, cameraMoves, panelDouble, film);
    }

    /// <summary>A caption on the film's letterbox from one moment to another.</summary>
    public static void Caption(Scene s, Set film, string name, string text, float from, float to)
    {
        var line = Place.Text(s, name, x: 640, y: 655, text, size: 30, film.Container, Palette.Text, order: 310).Owner;
        // A band of its own under the line: a flash or a bright shot behind the bar never washes it out.
        Place.Ui(s, name + "_Band", x: 0, y: 0, line, FilmArt.CaptionBand, w: 1280, h: 64, order: 309);
        line.Add(new SoundDuck()); // the music makes room for the line
        film.Clip.Active(line, (0f, false), (from, true), (to, false));
    }
}

/// <summary>Art of the films.</summary>
public static class FilmArt
{
    /// <summary>The dark band a caption sits on, the width of the screen.</summary>
    public static readonly ArtRecipe CaptionBand = (c, r) => c.Rect(x: -r.Size.X / 2, y: -r.Size.Y / 2, w: r.Size.X, h: r.Size.Y, Rgba.Black.WithAlpha(0.8f));

    /// <summary>Black bars top and bottom that close in when the film starts.</summary>
    public static readonly ArtRecipe Letterbox = (c, r) =>
    {
        float t = Math.Min(1f, Draw.Shown(c, r) / 0.4f);
        float h = 90 * t;
        c.Rect(x: -640, y: -360, w: 1280, h, Rgba.Black);
        c.Rect(x: -640, y: 360 - h, w: 1280, h, Rgba.Black);
    };

    /// <summary>
    /// The inventory panel's stand-in during a film: it draws nothing. The panel reaches lower than
    /// the film's top bar, so any frame of it would show as a strip under the bar.
    /// </summary>
    public static readonly ArtRecipe PanelDouble = (_, _) => { };
}
