using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// A stand-in for a level whose content is still to come: a street with its name on a sign,
/// the checkpoint that grants its progress and the way on to the next scene.
/// </summary>
public static class PlaceholderLevel
{
    public static Action<Scene> For(int progress, string next) => s => Build(s, progress, next);

    private static void Build(Scene s, int progress, string next)
    {
        Backdrop.Night(s, 40, 200);
        Place.Floor(s, "Floor", -40, 140);
        Place.Wall(s, "WallStart", -32, 10, 4, 20);
        Place.Wall(s, "WallEnd", 132, 10, 4, 20);
        Place.Prop(s, "Lamp1", 10, 7, WorldArt.StreetLamp, 14, 18, order: 3);
        Place.Prop(s, "Lamp2", 70, 7, WorldArt.StreetLamp, 14, 18, order: 3);
        var kit = LevelKit.Build(s, heroX: -20);
        Place.Text(s, "LevelName", 640, 70, $"{progress}. {MenuArt.Chapters[progress]}", 40);
        Place.Text(s, "LevelNote", 640, 118, "This level is still being built: walk right to the exit.", 24, color: Palette.TextDim);

        var notice = Place.Text(s, "CheckpointNotice", 640, 170, "Checkpoint reached", 28, color: Palette.Amber).Owner.Hidden();
        var checkpoint = Place.Prop(s, "Checkpoint", 40, 5, WorldArt.Hint, 3, 3, order: 8);
        checkpoint.Add(Area.Box(3, 10));
        checkpoint.Script<Save_It>(c => { c.SaveHadaf = progress; c.Ui = notice; });

        var exit = Place.Prop(s, "Exit", 120, 8, WorldArt.Door, 8, 16, order: 6);
        exit.Add(Area.Box(6, 16));
        exit.Script<loadlevel>(l => { l.Namelevel = next; l.goer = kit.Fade; });
        if (progress == 1) FirstLevelExtras(s, kit);
    }

    /// <summary>The first level's one-time intro flag, tutorial and document viewer.</summary>
    private static void FirstLevelExtras(Scene s, LevelKit kit)
    {
        kit.Manager.Delet_Anim_Skip = true;
        var intro = Place.Ui(s, "All_Anim", 640, 300, art: UiArt.FadingCaption("Night. An old building at the edge of the city..."), w: 900, h: 60);
        s.Create("IntroSwitch").Script<Anim_Skip>(a => a.All_Anim = intro);

        var tutorial = Tutorial.Build(s, kit);
        var caming = Place.Ui(s, "Caming", 640, 220, art: UiArt.FadingCaption("Welcome back.", 26, 2f), w: 600, h: 40).Hidden();
        s.Create("TutorialSwitch").Script<Tekrar>(t => { t.Caming = caming; t.Amoz = tutorial.Panel; t.Adamak = tutorial.Figure; });

        var folder = Place.Ui(s, "Poshe", 640, 360, art: UiArt.Panel, w: 620, h: 420, order: 300, blocks: true).Hidden();
        Place.Text(s, "PosheText", 0, -60, "Case file: a courier vanished near the old building three nights ago. Find out what he carried.", 28, folder, wrap: 540);
        var file = s.Create("CaseFile").Script<File>(f => f.Poshe = folder);
        Place.Button(s, "btn_file", 1040, 62, 180, 60, UiArt.LabelButton("Case file"), file, nameof(File.Click), keys: new[] { "F" }, hint: "F", order: 150);
        Place.Button(s, "btn_file_back", 0, 160, 200, 60, UiArt.LabelButton("Close"), file, nameof(File.Back), keys: new[] { "B" }, hint: "B", parent: folder, order: 310);
    }
}
