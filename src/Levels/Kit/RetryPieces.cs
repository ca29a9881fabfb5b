using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The retry after a failure (seen, the link lost, the runner gone): a hidden group that, once
/// shown, stops the hero, says why over the screen with the failure sting, and a little later
/// loads the scene again behind the fade. Progress is left as it was. Loading the running scene
/// again starts it at its last retry point passed (<see cref="RetryPoint"/>), as it stood there.
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>Seconds the reason stays readable before the fade closes over it.</summary>
    public const float RetryReadTime = 4f;

    public SceneObject Retry(string name, string reason, string scene)
    {
        var group = Scene.Create(name);
        // The line reads on a band across the whole picture: a sign or a panel hanging at its height stays hidden under it, not dimmed beside its words.
        Place.Ui(Scene, name + "_Band", x: 640, y: 300, group, FailureBand, w: 1280, h: 120, order: 955);
        Place.Ui(Scene, name + "_Line", x: 640, y: 300, group, UiArt.FadingCaption(reason, size: 30, hold: RetryReadTime + 1.5f), w: 1000, h: 44, order: 960);
        // The veil takes presses, so nothing under it holds up the retry; Back still reaches the pause.
        Place.Ui(Scene, name + "_Veil", x: 640, y: 360, group, UiArt.Veil, w: 1280, h: 720, order: 890).FailureCover(Manager);
        Place.Sound(Scene, name + "_Sting", "fail", active: true, parent: group);
        Scene.Create(name + "_Hold", group).Script<Sinama_Cods>();
        var again = Scene.Create(name + "_Again", group).Hidden();
        again.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = scene; l.goer = Fade; });
        group.Add(new AnimationController("show")).AddState("show", new AnimationClip(length: RetryReadTime).Active(again, (0f, false), (RetryReadTime, true)));
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// A retry point at x: once the hero has passed it, a failure starts the level again here,
    /// with everything as it was when he passed. The part is named for the player.
    /// </summary>
    public SceneObject RetryPoint(string part, float x, float w = 2f)
    {
        var zone = Reach("RetryPoint_" + part, x, w);
        zone.Script<RetryMark>(m => m.Point = part);
        return zone;
    }

    /// <summary>A retry point taken when an object of the level shows (a fight springing, a film ending).</summary>
    public SceneObject RetryPointWhenShown(string part, SceneObject parent)
    {
        var mark = Scene.Create("RetryPoint_" + part, parent);
        mark.Script<RetryMark>(m => { m.Point = part; m.WhenShown = true; });
        return mark;
    }

    /// <summary>The caption that says, after a retry, which part the level starts again from.</summary>
    private static void RetryNoticeOf(Scene s, SceneObject fadeIn)
    {
        // In the captions' place, where no sign hangs, on a dark band of its own like every caption.
        TextElement? said = null;
        var caption = Place.Ui(s, "RetryNotice", x: 640, y: 180, art: RetryBand(() => said), w: 1000, h: 48, order: 940).Hidden();
        var text = Place.Text(s, "RetryNotice_Text", x: 0, y: 0, "", size: 30, caption, Palette.Text, order: 941);
        said = text;
        s.Create("RetryNoticeSwitch").Script<RetryNotice>(n => { n.Caption = caption; n.Text = text; n.FadeIn = fadeIn; });
    }

    /// <summary>The failure line's band, fading in with the line over the veil.</summary>
    private static readonly ArtRecipe FailureBand = (c, r) =>
    {
        float a = Math.Min(1f, Draw.Shown(c, r) / 0.8f);
        c.Rect(x: -r.Size.X / 2, y: -r.Size.Y / 2, w: r.Size.X, h: r.Size.Y, Palette.Panel.WithAlpha(a));
    };

    /// <summary>The band behind the retry's line, as wide as the line says.</summary>
    private static ArtRecipe RetryBand(Func<TextElement?> line) => (c, r) =>
    {
        if (line() is { Text.Length: > 0 } text) UiArt.CaptionBacking(c, text.Text, size: text.FontSize, alpha: 1f, widest: r.Size.X);
    };
}
