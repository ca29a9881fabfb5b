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
        Backdrop.Night(s, centreX: 40, width: 200);
        Place.Floor(s, "Floor", x0: -80, x1: 180);
        Place.Wall(s, "WallStart", x: -32, y: 10, w: 4, h: 20);
        Place.Wall(s, "WallEnd", x: 132, y: 10, w: 4, h: 20);
        Place.Prop(s, "Lamp1", x: 10, y: 7, WorldArt.StreetLamp, w: 14, h: 18, order: 3);
        Place.Prop(s, "Lamp2", x: 70, y: 7, WorldArt.StreetLamp, w: 14, h: 18, order: 3);
        var kit = LevelKit.Build(s, heroX: -20);
        Place.Text(s, "LevelName", x: 640, y: 70, $"{progress}. {MenuArt.Chapters[progress]}", size: 40);
        Place.Text(s, "LevelNote", x: 640, y: 118, "This level is still being built: walk right to the exit.", size: 24, color: Palette.TextDim);

        var notice = Place.Text(s, "CheckpointNotice", x: 640, y: 170, "Checkpoint reached", size: 28, color: Palette.Amber).Owner.Hidden();
        var checkpoint = Place.Prop(s, "Checkpoint", x: 40, y: 5, WorldArt.Hint, w: 3, h: 3, order: 8);
        checkpoint.Add(Area.Box(width: 3, height: 10));
        checkpoint.Script<Save_It>(c => { c.SaveHadaf = progress; c.Ui = notice; });

        var exit = Place.Prop(s, "Exit", x: 120, y: 8, WorldArt.Door, w: 8, h: 16, order: 6);
        exit.Add(Area.Box(width: 6, height: 16));
        exit.Script<loadlevel>(l => { l.Namelevel = next; l.goer = kit.Fade; });
    }
}
