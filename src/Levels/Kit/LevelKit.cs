using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// What every level scene holds: the game-state manager, the hero, the follow camera, the
/// on-screen play controls, the level's sound object and the pause panel.
/// </summary>
public sealed partial class LevelKit
{
    public required Scene Scene { get; init; }
    public required GameManager Manager { get; init; }
    public required HeroPrefab.Parts Hero { get; init; }
    public required SceneObject Camera { get; init; }
    public required Controls.Parts Controls { get; init; }

    /// <summary>Everything on screen during play (controls and inventory); films hide it whole.</summary>
    public required SceneObject Hud { get; init; }
    public required SceneObject Music { get; init; }
    public required SceneObject PausePanel { get; init; }

    /// <summary>The covering fade that loaders show while a scene change waits.</summary>
    public required SceneObject Fade { get; init; }

    /// <summary>The inventory panel, the dialogue box and the outfit bookkeeper.</summary>
    public required PlayPanels.Parts Panels { get; init; }

    public Player Player => Hero.Player;

    /// <param name="trackXOnly">The camera keeps its height and follows only the hero's x (a flat roof, a chase).</param>
    public static LevelKit Build(Scene s, float heroX, string music = "ambient_night", bool canRun = true, bool trackXOnly = false)
    {
        var managerObj = s.Create("GameManager");
        var manager = managerObj.Script<GameManager>();
        var hero = HeroPrefab.Build(s, x: heroX, canRun: canRun);
        // The camera looks at a point above the hero's head, so the street fills the lower half.
        var lookAt = s.Create("CameraTarget", hero.Body);
        lookAt.LocalPosition = new Vector3(0, 9f, -10f);
        var camera = s.Create("Camera");
        camera.LocalPosition = new Vector3(heroX, 14f, -10f);
        camera.Add(new CameraView { ViewHeight = 45f, Background = Palette.SkyTop });
        if (trackXOnly) camera.Script<@move>(m => { m.player = hero.Body; m.xpose = 6f; });
        else camera.Script<Fallow>(f => { f.Target = lookAt; f.Speed = 1f; });
        var hud = Place.Ui(s, "Hud", x: 0, y: 0);
        var controls = Kit.Controls.Build(s, hero.Player, manager, hud);
        hero.Front.Btn_Empty = controls.ExamineIdle;
        hero.Front.Btn_Touch = controls.Examine;
        var musicObj = Place.Sound(s, "Seda_Level", music, active: true, loop: true, volume: 0.5f);
        var fadeIn = Place.Ui(s, "FadeIn", x: 640, y: 360, art: UiArt.FadeIn, w: 1280, h: 720, order: 950);
        RetryNoticeOf(s, fadeIn);
        var fade = Place.Ui(s, "Fade", x: 640, y: 360, art: UiArt.FadeOut, w: 1280, h: 720, order: 900, blocks: true).TakesInput().Hidden();
        Kit.PausePanel.Parts pause;
        using (StoryLines.Aside()) pause = Kit.PausePanel.Build(s, manager);
        var panels = PlayPanels.Build(s, hero, hud);
        s.Create("ActionColumn").Script<ActionColumn>();
        s.Create("ClearOfEnemies").Script<ClearOfEnemies>();

        manager.Stop_menu = pause.Panel;
        manager.Btn_Menu = pause.MenuButton;
        manager.Control_Menu = controls.Root;
        manager.seda = musicObj;
        var kit = new LevelKit
        {
            Scene = s, Manager = manager, Hero = hero, Camera = camera, Controls = controls, Hud = hud,
            Music = musicObj, PausePanel = pause.Panel, Fade = fade, Panels = panels,
        };
        if (LevelTable.LevelOf(s.Name) is var level and > 0) kit.Arrival(level);
        return kit;
    }

    /// <summary>
    /// Arriving in a level counts as reaching it: a quiet checkpoint that the hero carries, so
    /// it meets him on his first step wherever the level puts him, and Continue after a quit
    /// anywhere in the level comes back to it, not to the level before.
    /// </summary>
    private void Arrival(int level)
    {
        var note = Scene.Create("ArrivalNote").Hidden();
        var mark = Scene.Create("ArrivalCheckpoint", Hero.Body);
        mark.Add(Area.Box(width: 1, height: 1));
        mark.Script<Save_It>(c => { c.SaveHadaf = level; c.Ui = note; });
    }
}
