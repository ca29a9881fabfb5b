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
        Place.Floor(s, "Floor", -80, 180);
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
    }
}
