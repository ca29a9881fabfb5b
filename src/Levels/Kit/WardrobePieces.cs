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
        var o = Place.Ui(Scene, name, 640, 360, art: ActionArt.FadeFollowing(0.45f, 0.45f, 1f), w: 1280, h: 720, order: 880);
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
}
