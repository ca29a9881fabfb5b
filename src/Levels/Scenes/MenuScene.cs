using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// The main menu: a night skyline behind the title; Start opens the play panel (new game,
/// continue, levels, the wardrobe button), side panels for the story, the credits and exit;
/// the level list opens level by level; every way out is a fade.
/// </summary>
public static class MenuScene
{
    public const string Name = LevelTable.Menu;

    public static void Build(Scene s)
    {
        var camera = s.Create("Camera");
        camera.LocalPosition = new Vector3(0, 14, -10);
        camera.Add(new CameraView { ViewHeight = 45f, Background = Palette.SkyTop });
        Backdrop.Night(s, centreX: 0, width: 100);
        var sky = s.FindObject("Sky")!;
        sky.Script<materiyal>(m => m.Speed = 0.4f);
        Place.Prop(s, "Lamp", x: -26, y: 7, WorldArt.StreetLamp, w: 14, h: 18, order: 3);
        Place.Floor(s, "Street", x0: -60, x1: 60);
        var figure = Place.Prop(s, "Figure", x: -18, y: 5, HeroArt.Double(outfit: 0), w: 8, h: 12, order: 50);
        figure.Add(new AnimationController("idle")).AddState("idle");

        var fade = Place.Ui(s, "Fade", x: 640, y: 360, art: UiArt.FadeOut, w: 1280, h: 720, order: 900, blocks: true).TakesInput().Hidden();
        var clicks = s.Create("MenuClicks").Script<Mnue_clicks>();
        var click = Place.Sound(s, "click_Seda", "click");
        var back = Place.Sound(s, "Click_back", "back");
        var music = s.Create("Music");
        music.Script<Sound_Roundom>(r =>
        {
            r.Sound1 = Place.Sound(s, "Music1", "ambient_menu", true, true, volume: 0.5f, music);
            r.Sound2 = Place.Sound(s, "Music2", "ambient_night", true, true, volume: 0.5f, music);
            r.Sound3 = Place.Sound(s, "Music3", "ambient_menu", true, true, volume: 0.4f, music);
        });

        Place.Ui(s, "TitleShade", x: 330, y: 140, art: MenuArt.Shade, w: 640, h: 190, order: 140);
        Place.Ui(s, "Title", x: 330, y: 120, art: UiArt.Title("SILENT TAIL", size: 76), w: 600, h: 100, order: 150);
        Place.Text(s, "Tagline", x: 330, y: 190, "a quiet spy story in a city at night", size: 26, color: Palette.TextDim, order: 151);
        var note = Place.Text(s, "ProgressNote", x: 330, y: 265, "The saved progress could not be used.", size: 26, color: Palette.Amber, order: 890).Owner;
        note.SetActive(false);
        s.Create("ProgressCheck").Script<Progress_Note>(p => p.Note = note);
        var icon = Place.Ui(s, "Icon", x: 980, y: 330, art: MenuArt.Emblem, w: 260, h: 260, order: 120);

        var (startSide, menuAnim) = BuildSides(s, clicks);
        menuAnim.Axha = BuildPlayPanel(s, startSide, fade, click, back);
        menuAnim.Icon = icon;
    }

    /// <summary>The side panels and the home row; returns the play panel's side and the panel animator.</summary>
    private static (SceneObject StartSide, Menu_Anim MenuAnim) BuildSides(Scene s, Mnue_clicks clicks)
    {
        var root = Place.Ui(s, "MenuSides", x: 0, y: 0);
        var anim = root.Add(new AnimationController("home"));
        var ma = root.Script<Menu_Anim>(m => m.Anim_menu = anim);

        var start = Panel(s, "StartSide", root, x: 330, y: 470, w: 560, h: 420);
        var about = Panel(s, "AboutSide", root, x: 330, y: 440, w: 560, h: 400);
        Place.Text(s, "AboutText", x: 0, y: -60, "Three nights ago a courier vanished outside his own front door. Tonight you go and find out what he was carrying, and who waits for it, and whether you can still come home.", size: 26, about, wrap: 480);
        // The game has no web page of its own yet, so the story panel carries no link to one.
        var credits = Panel(s, "CreditsSide", root, x: 330, y: 440, w: 560, h: 400);
        Place.Text(s, "CreditsText", x: 0, y: -70, "Made by the Silent Tail project: story, code, pictures and sound. Set in DejaVu Sans; built on raylib, Raylib-cs, Aether.Physics2D and .NET. The closing film lists their licences.", size: 26, credits, wrap: 480);
        var exit = Panel(s, "ExitSide", root, x: 330, y: 440, w: 560, h: 300);
        Place.Text(s, "ExitText", x: 0, y: -90, "Leave the city for tonight?", size: 30, exit);
        Place.Button(s, "btn_exit_yes", x: -120, y: 40, w: 200, h: 64, UiArt.LabelButton("Quit", accent: true), clicks, nameof(Mnue_clicks.Exit_app), keys: new[] { "Y" }, hint: "Y", parent: exit, order: 220);
        Place.Button(s, "btn_exit_no", x: 120, y: 40, w: 200, h: 64, UiArt.LabelButton("Stay"), ma, nameof(Menu_Anim.Exit_back), keys: new[] { "N" }, hint: "N", parent: exit, order: 220).AnswerBack();
        foreach (var (panel, back) in new[] { (about, nameof(Menu_Anim.Us_back)), (credits, nameof(Menu_Anim.develop_back)) })
            Place.Button(s, panel.Name + "_back", x: 0, y: 160, w: 200, h: 56, UiArt.LabelButton("Back"), ma, back, keys: new[] { "B" }, hint: "B", parent: panel, order: 220).AnswerBack();

        // The home row: five tabs along the bottom.
        var tabs = new (string Name, string Label, string Op, string Key)[]
        {
            ("btn_start", "Start", nameof(Menu_Anim.Start_btn), "Enter"),
            ("btn_about", "Story", nameof(Menu_Anim.Us_btn), "S"),
            ("btn_credits", "Credits", nameof(Menu_Anim.Develop_btn), "C"),
            ("btn_settings", "Settings", nameof(Settings_Menu.Open), "O"),
            ("btn_exit", "Exit", nameof(Menu_Anim.Exit_btn), "Q"),
        };
        Settings_Menu settings;
        using (StoryLines.Aside()) settings = SettingsPanel.Build(s);
        var home = Place.Ui(s, "HomeTabs", x: 0, y: 0, root);
        for (int i = 0; i < tabs.Length; i++)
            Place.Button(s, tabs[i].Name, x: 140 + i * 196, y: 660, w: 180, h: 64, UiArt.LabelButton(tabs[i].Label, accent: i == 0),
                tabs[i].Name == "btn_settings" ? settings : ma, tabs[i].Op, keys: new[] { tabs[i].Key }, hint: tabs[i].Key, parent: home, order: 160);

        Slide(anim, "start", start, home);
        Slide(anim, "us", about, home);
        Slide(anim, "develop", credits, home);
        Slide(anim, "ex", exit, home);
        return (start, ma);
    }

    private static SceneObject Panel(Scene s, string name, SceneObject parent, float x, float y, float w, float h)
    {
        var p = Place.Ui(s, name, x, y, parent, UiArt.SolidPanel, w, h, order: 200, blocks: true);
        p.SetActive(false);
        return p;
    }

    /// <summary>A side panel's state: while its parameter is up it slides in and the home row hides.</summary>
    private static void Slide(AnimationController anim, string parameter, SceneObject panel, SceneObject home)
    {
        var at = panel.LocalPosition;
        var clip = new AnimationClip(length: 0.25f)
            .Active(panel, (0f, true))
            .Active(home, (0f, false))
            .Position(panel, (0f, at + new Vector3(-700, 0, 0)), (0.25f, at));
        if (!anim.HasState("home")) anim.AddState("home");
        anim.AddState(parameter, clip);
        anim.AddTransition("home", parameter, (parameter, true));
        anim.AddTransition(parameter, "home", (parameter, false));
    }

    /// <summary>The play panel, level list and new-game confirmation; returns the menu's progress picture.</summary>
    private static SceneObject BuildPlayPanel(Scene s, SceneObject side, SceneObject fade, SceneObject click, SceneObject back)
    {
        var screen = s.Create("LevelsScreen").Script<Levels_Screen>();
        var menuStart = Place.Ui(s, "Menu_Start", x: 0, y: 0, side);
        var menuLevels = Place.Ui(s, "Menu_Levels", x: 0, y: 0, side).Hidden();
        var confirm = Place.Ui(s, "Start_new_menu", x: 0, y: 0, side).Hidden();
        var ma = s.FindObject("MenuSides")!.Get<Menu_Anim>()!;

        // The play panel: new game, continue, levels, the wardrobe; back closes it.
        Place.Button(s, "btn_new", x: 0, y: -140, w: 380, h: 64, UiArt.LabelButton("New game", accent: true), screen, nameof(Levels_Screen.Go_new_Game), keys: new[] { "N" }, hint: "N", parent: menuStart, order: 220);
        var cont = s.Create("Continue").Script<Az_zakhire>();
        var edameBtn = Place.Button(s, "Edame_btn", x: 0, y: -60, w: 380, h: 64, UiArt.LabelButton("Continue"), cont, nameof(Az_zakhire.Az_Zakhire), keys: new[] { "C" }, hint: "C", parent: menuStart, order: 220);
        // With progress, the ring starts on Continue: Enter goes on with the game rather than towards a new one.
        edameBtn.FocusFirst = true;
        var edame = Place.Text(s, "Edame", x: 128, y: -60, ">", size: 26, menuStart, Palette.Amber, order: 223).Owner;
        var edameGofl = Place.Ui(s, "Edame_Gofl", x: 0, y: -60, menuStart, MenuArt.Locked("Continue"), w: 380, h: 64, order: 221, blocks: true);
        Place.Button(s, "btn_levels", x: 0, y: 20, w: 380, h: 64, UiArt.LabelButton("Levels"), screen, nameof(Levels_Screen.levels_btn), keys: new[] { "L" }, hint: "L", parent: menuStart, order: 220);
        var entekhab = Place.Text(s, "Entekhab", x: 128, y: 20, ">", size: 26, menuStart, Palette.Amber, order: 223).Owner;
        var entekhabGofl = Place.Ui(s, "Entekhab_Gofl", x: 0, y: 20, menuStart, MenuArt.Locked("Levels"), w: 380, h: 64, order: 221, blocks: true);
        var zelvanObj = s.Create("Zelvan");
        var zelvan = zelvanObj.Script<Zelvan_btn>();
        var btnZelvan = Place.Button(s, "btn_Zelvan", x: 0, y: 100, w: 380, h: 64, UiArt.LabelButton("Wardrobe"), zelvan, nameof(Zelvan_btn.zelvan_Goo_Level), keys: new[] { "W" }, hint: "W", parent: menuStart, order: 220).Owner;
        btnZelvan.SetActive(false);
        var gofl = Place.Ui(s, "Gofl", x: 0, y: 0, btnZelvan, MenuArt.Locked("Wardrobe"), w: 380, h: 64, order: 222, blocks: true);
        var loader = s.Create("ZelvanLoader").Hidden();
        loader.Script<LoadLevelfast>(l => l.Namelevel = "3-Zelvan");
        zelvan.Gofl = gofl;
        zelvan.InlerGo = fade;
        zelvan.level_loader = loader;
        cont.Iner_Go = fade;
        cont.btn_Zelvan = btnZelvan;
        Place.Button(s, "btn_start_back", x: 0, y: 175, w: 200, h: 54, UiArt.LabelButton("Back"), ma, nameof(Menu_Anim.Start_back), keys: new[] { "B" }, hint: "B", parent: menuStart, order: 220).AnswerBack();

        // Pictures: the menu's own picture follows the progress; the level list shows the chosen level.
        var picture = Place.Ui(s, "Axha", x: 980, y: 330, art: MenuArt.ChapterPicture, w: 420, h: 280, order: 130).Hidden();
        var pictureAnim = picture.Add(new AnimationController("0"));
        for (int i = 0; i <= 15; i++) pictureAnim.AddState(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        picture.Script<Ax_Ha>(a => a.Self = pictureAnim);
        var levelPicture = Place.Ui(s, "Level_Ax_Selected", x: 980, y: 330, art: MenuArt.ChapterPicture, w: 420, h: 280, order: 131).Hidden();
        var levelAnim = levelPicture.Add(new AnimationController("1"));
        for (int i = 1; i <= 15; i++) levelAnim.AddState(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The caption hangs under the chosen level's picture (placed relative to it).
        Place.Ui(s, "Ax_Selected_Caption", x: 0, y: 160, art: MenuArt.ChosenCaption, w: 420, h: 40, order: 132, parent: levelPicture);

        // The level list: fifteen tiles in three rows; a locked tile shows under each closed level
        // and goes once the level opens (the open tile is see-through at its edges).
        var select = menuLevels.Script<Select_level>(l => { l.Iner_Go = fade; l.Ax_ha_Selected = levelAnim; });
        var marks = menuLevels.Script<Select_level2>();
        var tiles = menuLevels.Script<LevelTiles>(t => t.Select = select);
        var buttons = new SceneObject[15];
        var tileButtons = new Button[15];
        for (int n = 1; n <= 15; n++)
        {
            float x = -200 + ((n - 1) % 5) * 100, y = -120 + ((n - 1) / 5) * 100;
            string number = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var padlock = Place.Ui(s, "lock" + n, x, y, menuLevels, MenuArt.LockedTile, w: 84, h: 84, order: 210);
            // Levels 1 to 9 also answer their number key.
            string? key = n <= 9 ? number : null;
            var tile = Place.Button(s, "l" + n, x, y, w: 84, h: 84, MenuArt.LevelTile(n), select, "Select_" + n,
                keys: key is null ? null : new[] { key }, hint: key, parent: menuLevels, order: 220);
            tile.OnPress(tiles, nameof(LevelTiles.Tile), number);
            var b = tile.Owner;
            b.SetActive(false);
            buttons[n - 1] = b;
            tileButtons[n - 1] = tile;
            menuLevels.Script<HiddenWhile>(h => { h.Target = padlock; h.While = new[] { b }; });
            if (n <= 14)
            {
                var mark = Place.Ui(s, "i" + n, x, y, menuLevels, MenuArt.SelectionMark, w: 96, h: 96, order: 225).Hidden();
                // The marks are fourteen separate fields by name, as the script declares them.
                typeof(Select_level2).GetField("i" + n)!.SetValue(marks, mark);
            }
        }
        tiles.Tiles = tileButtons;
        var marked = new SceneObject[14];
        for (int n = 1; n <= 14; n++) marked[n - 1] = (SceneObject)typeof(Select_level2).GetField("i" + n)!.GetValue(marks)!;
        var lastMark = Place.Ui(s, "i15", x: 200, y: 80, menuLevels, MenuArt.SelectionMark, w: 96, h: 96, order: 225).Hidden();
        menuLevels.Script<LastLevelMark>(m => { m.Select = select; m.Mark = lastMark; m.Others = marked; });
        ActBanners(s, menuLevels, marks);
        Place.Button(s, "btn_play_level", x: -110, y: 170, w: 200, h: 60, UiArt.LabelButton("Play", accent: true), select, nameof(Select_level.Start_it), keys: new[] { "Enter" }, hint: "Enter", parent: menuLevels, order: 220);
        Place.Button(s, "btn_levels_back", x: 110, y: 170, w: 200, h: 60, UiArt.LabelButton("Back"), screen, nameof(Levels_Screen.levels_Back_btn), keys: new[] { "B" }, hint: "B", parent: menuLevels, order: 220).AnswerBack();

        // The new-game confirmation.
        var starter = confirm.Script<Menu_Starter>(m => { m.Iner_Go = fade; m.self = confirm; m.back_Menu = menuStart; m.Back_Seda = back; });
        Place.Text(s, "ConfirmText", x: 0, y: -70, "Start a new game? The levels you have opened will close again.", size: 28, confirm, wrap: 480);
        Place.Button(s, "btn_new_yes", x: -120, y: 40, w: 200, h: 64, UiArt.LabelButton("New game", accent: true), starter, nameof(Menu_Starter.Start_new_Game_Yes), keys: new[] { "Y" }, hint: "Y", parent: confirm, order: 220);
        var keep = Place.Button(s, "btn_new_no", x: 120, y: 40, w: 200, h: 64, UiArt.LabelButton("Keep"), starter, nameof(Menu_Starter.Start_New_No), keys: new[] { "N" }, hint: "N", parent: confirm, order: 220).AnswerBack();
        // The ring starts on Keep: Enter pressed once too often never throws the progress away.
        keep.FocusFirst = true;

        screen.Iner_Go = fade;
        screen.Edame_btn = edameBtn.Owner;
        // Leaving the level list hides the selection picture: the chosen level's own, so the
        // menu's picture shows alone again.
        screen.Ax_Selected = levelPicture;
        screen.Edame = edame;
        screen.Edame_Gofl = edameGofl;
        screen.Entekhab = entekhab;
        screen.Entekhab_Gofl = entekhabGofl;
        screen.Level_Auto_Ax = picture;
        screen.Level_Ax_Selected = levelPicture;
        screen.Start_new_menu = confirm;
        for (int n = 1; n <= 15; n++) typeof(Levels_Screen).GetField("l" + n)!.SetValue(screen, buttons[n - 1]);
        screen.Menu_Start = menuStart;
        screen.Menu_Levels = menuLevels;
        screen.click_Seda = click;
        screen.Click_back = back;
        return picture;
    }

    /// <summary>The levels that open an act of the story, each with the ribbon shown while it is the chosen level.</summary>
    private static readonly (int Level, string Act)[] Acts =
    {
        (1, "Act I: the courier's door"), (2, "Act II: the organisation"), (4, "Act III: home"),
        (7, "Act IV: the tail"), (11, "Act V: the chase"),
    };

    private static void ActBanners(Scene s, SceneObject menuLevels, Select_level2 marks)
    {
        var non = menuLevels.Script<Select_Non>();
        for (int k = 1; k <= Acts.Length; k++)
        {
            var (level, act) = Acts[k - 1];
            var banner = Place.Ui(s, "ban" + k, x: 0, y: BannerY, menuLevels, MenuArt.ActBanner(act), w: 400, h: 34, order: 215).Hidden();
            var mark = (SceneObject)typeof(Select_level2).GetField("i" + level)!.GetValue(marks)!;
            // Five pairs of fields by name, as the script declares them.
            typeof(Select_Non).GetField("sel" + k)!.SetValue(non, mark);
            typeof(Select_Non).GetField("ban" + k)!.SetValue(non, banner);
        }
        // The levels inside an act show that act too: their ribbon hangs on their own mark, so it
        // is up exactly while the level is chosen.
        for (int n = 1; n <= LevelTable.Count; n++)
        {
            if (Array.Exists(Acts, a => a.Level == n)) continue;
            var mark = s.FindObject("i" + n)!;
            var at = mark.LocalPosition;
            // The same titles as the openers' ribbons: the script lists each act once.
            using (StoryLines.Aside())
                Place.Ui(s, "ban_l" + n, x: -at.X, y: BannerY - at.Y, mark, MenuArt.ActBanner(ActOf(level: n)), w: 400, h: 34, order: 215);
        }
    }

    private const float BannerY = -188;

    /// <summary>The act a level belongs to: the one opened by the nearest act opener at or before it.</summary>
    public static string ActOf(int level)
    {
        string act = Acts[0].Act;
        foreach (var (first, name) in Acts)
            if (first <= level) act = name;
        return act;
    }
}
