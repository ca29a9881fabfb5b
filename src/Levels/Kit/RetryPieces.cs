using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The retry after a failure (seen, the link lost, the runner gone): a hidden group that, once
/// shown, stops the hero, says why over the screen with the failure sting, and a little later
/// loads the scene again behind the fade. Progress is left as it was.
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>Seconds the reason stays readable before the fade closes over it.</summary>
    public const float RetryReadTime = 2.4f;

    public SceneObject Retry(string name, string reason, string scene)
    {
        var group = Scene.Create(name);
        Place.Ui(Scene, name + "_Line", x: 640, y: 300, group, UiArt.FadingCaption(reason, size: 30, hold: 4f), w: 1000, h: 44, order: 960);
        // The veil takes presses and Back, so nothing (not even the pause menu) holds up the retry.
        Place.Ui(Scene, name + "_Veil", x: 640, y: 360, group, UiArt.Veil, w: 1280, h: 720, order: 890).TakesInput();
        Place.Sound(Scene, name + "_Sting", "fail", active: true, parent: group);
        Scene.Create(name + "_Hold", group).Script<Sinama_Cods>();
        var again = Scene.Create(name + "_Again", group).Hidden();
        again.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = scene; l.goer = Fade; });
        group.Add(new AnimationController("show")).AddState("show", new AnimationClip(length: RetryReadTime).Active(again, (0f, false), (RetryReadTime, true)));
        group.SetActive(false);
        return group;
    }
}
