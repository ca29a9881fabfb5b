using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>An in-level film played by a film box, with its skip button.</summary>
public sealed partial class LevelKit
{
    /// <summary>
    /// Puts a film box on <paramref name="on"/> that plays <paramref name="film"/> for
    /// <paramref name="seconds"/> in place of the live hero, camera and inventory (at once when
    /// the box starts, with <paramref name="atStart"/>; otherwise when the hero walks into its
    /// area), and a skip button (Enter) that shows with the film.
    /// </summary>
    public Film_Box FilmBox(SceneObject on, Films.Set film, float seconds, string skipButton, bool atStart = false)
    {
        var box = on.Script<Film_Box>(f =>
        {
            f.Majazi = atStart;
            f.Timer = seconds;
            f.Seda_Box = Music;
            f.Camera = Camera;
            f.Camera_fake = film.CameraDouble;
            f.Tasvir = Panels.InventoryObject;
            f.Tasvir_fake = film.PanelDouble;
            f.Kiven = Hero.Body;
            f.Kiven_fake = film.HeroDouble;
            f.All_Box = film.Container;
        });
        Place.Button(Scene, skipButton, x: 1120, y: 45, w: 170, h: 50, UiArt.LabelButton("Skip"), box, nameof(Film_Box.skip_it_first),
            keys: new[] { "Enter" }, hint: "Enter", parent: film.Container, order: 320);
        return box;
    }
}
