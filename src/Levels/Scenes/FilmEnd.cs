using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>The closing film: the city at dawn and the credits, skippable after a confirmation.</summary>
public static class FilmEnd
{
    public const string Name = "Film-End";

    public static void Build(Scene s)
    {
        var camera = s.Create("Camera");
        camera.LocalPosition = new Vector3(0, 14, -10);
        camera.Add(new CameraView { ViewHeight = 45f, Background = Palette.SkyTop });
        Backdrop.Night(s, centreX: 0, width: 100);
        Place.Floor(s, "Street", x0: -60, x1: 60);
        Place.Ui(s, "Dusk", x: 640, y: 360, art: UiArt.Veil, w: 1280, h: 720, order: 100);
        var film = s.Create("Film");
        var credits = Place.Text(s, "Credits", x: 640, y: 800, "The contact is gone, the files are safe.\n\nSilent Tail\n\nthank you for playing", size: 36, wrap: 900).Owner;
        var clip = new AnimationClip(length: 14f).Position(credits, (0f, new Vector3(640, 800, 0)), (14f, new Vector3(640, 120, 0)));
        var anim = film.Add(new AnimationController("roll"));
        anim.AddState("roll", clip);

        var fade = Place.Ui(s, "Fade", x: 640, y: 360, art: UiArt.FadeOut, w: 1280, h: 720, order: 900, blocks: true).TakesInput().Hidden();
        var loader = s.Create("Level_looder").Hidden();
        loader.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = MenuScene.Name; l.goer = fade; });
        // An event, not a keyed activity: a keyed track would hold the loader hidden against the skip.
        var end = s.Create("FilmEndTimer");
        end.Add(new AnimationController("play")).AddState("play", new AnimationClip(length: 15f).Event(at: 15f, () => loader.SetActive(true)));

        var confirm = Place.Ui(s, "SkipConfirm", x: 640, y: 360, art: UiArt.Panel, w: 520, h: 260, order: 500, blocks: true).Hidden();
        var skiper = s.Create("Skiper").Script<Skiper>(k => { k.Btn = confirm; k.Level_looder = loader; });
        Place.Text(s, "SkipText", x: 0, y: -70, "Skip the film?", size: 32, confirm);
        Place.Button(s, "btn_skip_yes", x: -110, y: 40, w: 190, h: 64, UiArt.LabelButton("Skip", accent: true), skiper, nameof(Skiper.Raad_kon), keys: new[] { "Y" }, hint: "Y", parent: confirm, order: 510);
        Place.Button(s, "btn_skip_no", x: 110, y: 40, w: 190, h: 64, UiArt.LabelButton("Watch"), skiper, nameof(Skiper.Back_No_Rad), keys: new[] { "N" }, hint: "N", parent: confirm, order: 510).AnswerBack();
        Place.Button(s, "btn_skip", x: 1170, y: 660, w: 170, h: 60, UiArt.LabelButton("Skip"), skiper, nameof(Skiper.Touch_it), keys: new[] { "Enter" }, hint: "Enter", order: 450);
    }
}
