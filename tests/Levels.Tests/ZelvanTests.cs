using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>Zelvan's shop, played with the buttons a player presses.</summary>
public class ZelvanTests
{
    private static Simulation Open(int save, int lebas = 0)
    {
        var values = new Dictionary<string, int> { ["Save"] = save };
        if (lebas != 0) values["Lebas"] = lebas;
        return new Simulation(GameScenes.Registry(), Zelvan.Name, ProgressStore.InMemory(values), seed: 1);
    }

    /// <summary>The shop from the yard door to the street: Zelvan, the wardrobe, Ilya, the rail, the mirror.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        sim.Step(3);
        Assert.Equal(6, sim.Store.Get("Save"));
        Assert.False(sim.IsActive("MenuDoor"));
        // Key 3, from under the laptop's lid in his room, is in his hand: it let him in at the back.
        Assert.True(sim.Find<Tasvir>().key3 && sim.IsActive("key3_icon"), "key 3 is named but not carried");

        // Zelvan has four things to say; the examine button hears him out.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 8, "reached Zelvan");
        for (int i = 0; i < 4; i++)
        {
            sim.Tap("btn_examine");
            Assert.StartsWith("Zelvan:", Line(sim));
            sim.Seconds(1.2f);
        }
        Assert.Contains("mirror", Line(sim));

        // The wardrobe: the play interface steps aside while it is open; three outfits tried, the suit kept.
        WalkRightUntil(sim, () => sim.IsActive("btn_wardrobe"), "reached the wardrobe");
        sim.Tap("btn_wardrobe").Seconds(1.2f);
        Assert.True(sim.IsActive("Wardrobe_Kiven"));
        Assert.False(sim.IsActive("btn_right"));
        foreach (var (button, outfit) in new[] { ("btn_L_Do", 2), ("btn_L_Panj", 5), ("btn_L_See", 3) })
        {
            sim.Tap(button).Step();
            Assert.Equal(outfit, sim.Store.Get("Lebas"));
        }
        sim.Tap("btn_Backgame").Step(2);
        Assert.True(sim.IsActive("Hero"));
        Assert.True(sim.IsActive("btn_right"));

        // Ilya has stepped aside; Zelvan's rail gives the trench for the suit.
        WalkRightUntil(sim, () => sim.IsActive("btn_swap"), "reached the rail");
        Assert.False(sim.Object("Ilya").FindChild("L_1")!.ActiveSelf);
        sim.Tap("btn_swap").Seconds(0.7f);
        Assert.Equal(2, sim.Store.Get("Lebas"));
        Assert.Equal(3, sim.Find<Lebas_Dar2>().My_Lebas);

        // On the cutting table, the man to follow tonight.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 69, "reached the cutting table");
        sim.Tap("btn_examine");
        Assert.Contains("photograph of tonight's man", Line(sim));
        sim.Seconds(1.2f);

        // The mirror: a film, slowed and all but stopped for a moment, then play at full speed.
        float slowest = 1f;
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("MirrorFilm"), 10f), "never reached the mirror");
        sim.Release("btn_right");
        Assert.True(sim.RunUntil(() =>
        {
            slowest = MathF.Min(slowest, sim.Runtime.TimeScale);
            return !sim.IsActive("MirrorFilm");
        }, 20f), "the mirror film never ended");
        Assert.Equal(0.1f, slowest, 3);
        Assert.Equal(1f, sim.Runtime.TimeScale);

        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Zelvan.Next, 10f), "never left for the street");
    }

    [Fact]
    public void The_wardrobe_room_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(6);
        PlayThrough(play.Sim);
        play.AssertPassed(Zelvan.Next);
        play.Finish();

        // The trench goes on to the street: the next level's hero wears it.
        play.Sim.Step(3);
        Assert.Equal(2, play.Sim.Store.Get("Lebas"));
        Assert.True(play.Sim.Object("Hero").FindChild("L_2")!.ActiveSelf);
        Assert.False(play.Sim.Object("Hero").FindChild("L_1")!.ActiveSelf);
    }

    [Fact]
    public void From_the_menu_the_room_leads_back_to_the_menu_with_the_walk_keys_dead_in_the_wardrobe()
    {
        var sim = new Simulation(GameScenes.Registry(), LevelTable.Menu, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 9 }));
        sim.Step(2).Tap("btn_start").Step(20).Tap("btn_Zelvan").Seconds(0.6f);
        Assert.Equal(Zelvan.Name, sim.Scene.Name);
        sim.Step(3);
        Assert.True(sim.IsActive("MenuDoor"));
        Assert.False(sim.IsActive("CheckpointNotice"));

        WalkRightUntil(sim, () => sim.IsActive("btn_wardrobe"), "reached the wardrobe");
        sim.Tap("btn_wardrobe").Seconds(1.2f);
        float x = HeroX(sim);
        sim.Runtime.Input.KeyDown("D");
        sim.Seconds(0.5f);
        sim.Runtime.Input.KeyUp("D");
        // A pause and back keeps the play controls out of the wardrobe.
        sim.Back().Step();
        Assert.True(sim.IsActive("Stop_menu"));
        sim.Back().Step();
        Assert.False(sim.IsActive("btn_right"));
        sim.Tap("btn_L_Char").Tap("btn_Backgame").Seconds(0.5f);
        Assert.Equal(x, HeroX(sim));
        Assert.Equal(4, sim.Store.Get("Lebas"));

        sim.Press("btn_left");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == LevelTable.Menu, 15f), "the yard door never led back to the menu");
        Assert.Equal(9, sim.Store.Get("Save"));
        Assert.Equal(4, sim.Store.Get("Lebas"));
    }

    /// <summary>Heard out, Zelvan does not start his talk over: each look after his last line gets a short closing line.</summary>
    [Fact]
    public void Zelvan_heard_out_sends_the_hero_on_rather_than_starting_over()
    {
        var sim = Open(save: 5);
        sim.Step(3);
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 8, "reached Zelvan");
        string first = "";
        for (int i = 0; i < 4; i++)
        {
            sim.Tap("btn_examine");
            if (i == 0) first = Line(sim);
            sim.Seconds(1.2f);
        }
        // Right after his last line, and again once the box has closed: the closing line.
        foreach (float pause in new[] { 1.2f, 4f })
        {
            sim.Seconds(pause).Tap("btn_examine");
            Assert.True(sim.Find<Get_TXT>().Txt_Box.ActiveSelf, "examining him again showed nothing");
            Assert.Contains("Go on", Line(sim));
        }
        // Looked at again while it is up, it is put down, as any line is; never his first line again.
        sim.Seconds(1.2f).Tap("btn_examine").Seconds(4f).Tap("btn_examine");
        Assert.NotEqual(first, Line(sim));
    }

    /// <summary>Continuing a story saved in the shop: the yard door leads to the menu, the front door still to the street.</summary>
    [Fact]
    public void A_story_saved_in_the_shop_still_goes_on_to_the_street()
    {
        var sim = Open(save: 6, lebas: 5);
        sim.Step(3);
        Assert.True(sim.IsActive("MenuDoor"));
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Zelvan.Next || sim.IsActive("MirrorFilm"), 20f));
        sim.Release("btn_right").Tap("btn_skip_mirror").Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Zelvan.Next, 20f), "never reached the street");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Ilya_keeps_the_hero_in_the_coat_he_came_in_until_he_changes(int lebas)
    {
        var sim = Open(save: 5, lebas: lebas);
        sim.Step(3).Press("btn_right").Seconds(8f);
        Assert.InRange(HeroX(sim), 40f, 48f);
        Assert.True(sim.IsActive("IlyaTalk"));
        Assert.Contains("Not in what you came in", sim.Object("IlyaSays").FindChild("L_1")!.Get<TextElement>()!.Text);
        Assert.True(sim.Object("IlyaSays").FindChild("L_1")!.ActiveInHierarchy);
        sim.Release("btn_right");

        // Back to the wardrobe, the olive jacket, and he lets the hero by.
        sim.Seconds(1.2f).Press("btn_left");
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_wardrobe"), 5f));
        sim.Release("btn_left").Tap("btn_wardrobe").Seconds(1.2f).Tap("btn_L_Char").Tap("btn_Backgame").Step(2);
        WalkRightUntil(sim, () => HeroX(sim) > 56, "got past Ilya", 8f);
        Assert.Equal(6, sim.Store.Get("Save"));
    }

    /// <summary>The coat he has on is on him, not on the fitting corner's rail: what he took off hangs again.</summary>
    [Fact]
    public void The_wardrobe_rail_holds_every_coat_but_the_one_he_wears()
    {
        var sim = Open(save: 5);
        sim.Step(3);
        WalkRightUntil(sim, () => sim.IsActive("btn_wardrobe"), "reached the wardrobe");
        sim.Tap("btn_wardrobe").Seconds(1.2f);
        void AssertRail(int worn)
        {
            for (int i = 1; i <= 5; i++)
                Assert.True((i != worn) == sim.IsActive($"Room_Coat{i}"), $"wearing {worn}, coat {i} on the rail is wrong");
        }
        AssertRail(worn: 1);
        foreach (var (button, outfit) in new[] { ("btn_L_Do", 2), ("btn_L_Panj", 5), ("btn_L_Yek", 1) })
        {
            sim.Tap(button).Step(2);
            AssertRail(outfit);
        }
    }

    /// <summary>Zelvan's pick is the burgundy trench: worn already, the rack stands empty and offers no swap.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Zelvans_rack_offers_its_coat_only_when_he_wears_another(int lebas, bool offered)
    {
        var sim = Open(save: 6, lebas: lebas);
        sim.Step(3);
        WalkRightUntil(sim, () => HeroX(sim) > 58, "reached the rack");
        sim.Step(3);
        var rack = sim.Object("Lebas_Dar2");
        Assert.Equal(offered, sim.IsActive("btn_swap"));
        Assert.Equal(offered, rack.FindChild("Lax2")!.ActiveSelf);
        for (int i = 1; i <= 5; i++)
            if (i != 2) Assert.False(rack.FindChild($"Lax{i}")!.ActiveSelf);
    }

    [Fact]
    public void The_mirror_film_takes_the_screen_from_a_line_and_the_plaques_in_its_way()
    {
        var sim = Open(save: 6, lebas: 3);
        sim.Step(3);
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 69, "reached the cutting table");
        sim.Tap("btn_examine");
        Assert.True(sim.IsActive("Txt_Box"));
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("MirrorFilm"), 5f), "never reached the mirror");
        sim.Release("btn_right").Step(2);
        Assert.False(sim.IsActive("Txt_Box"), "the table's line lies under the film's bars");

        // The plaques its close-up would put under the skip button or across the view's edge wait it out.
        Assert.False(sim.IsActive("FrontDoorPlaque"));
        Assert.False(sim.IsActive("RackPlaque"));
        Assert.True(sim.RunUntil(() => !sim.IsActive("MirrorFilm"), 20f), "the mirror film never ended");
        sim.Step();
        Assert.True(sim.IsActive("FrontDoorPlaque"));
        Assert.True(sim.IsActive("RackPlaque"));
    }

    /// <summary>
    /// Wherever the hero stops (by the yard door, at the counter, under the wardrobe's sign, by
    /// the window), the camera comes to rest with every sign and plaque whole in the picture or
    /// out of it, never cut by its edge.
    /// </summary>
    [Theory]
    [InlineData("btn_left", 2.5f)]
    [InlineData("btn_right", 1.9f)]
    [InlineData("btn_right", 2.6f)]
    [InlineData("btn_right", 3.4f)]
    [InlineData("btn_right", 6.4f)]
    [InlineData("btn_right", 7.3f)]
    public void Where_the_hero_stops_no_sign_is_cut_by_the_picture_edge(string way, float seconds)
    {
        var sim = Open(save: 5, lebas: 2);
        sim.Step(3).Press(way).Seconds(seconds).Release(way).Seconds(6f);
        var camera = sim.Scene.ActiveCamera!;
        float half = camera.ViewHeight * 16f / 9f / 2f, x = camera.Owner.Position.X;
        foreach (var name in new[] { "WardrobeSign", "RackPlaque", "FrontDoorPlaque", "ShopWindow" })
        {
            var art = sim.Object(name).Get<Renderer>()!;
            if (!art.Owner.ActiveInHierarchy) continue;
            float l = art.Owner.Position.X - art.Size.X / 2, r = art.Owner.Position.X + art.Size.X / 2;
            bool whole = l >= x - half && r <= x + half, gone = r <= x - half || l >= x + half;
            Assert.True(whole || gone, $"{name} ({l}..{r}) cut by the picture ({x - half}..{x + half}) with the hero at {HeroX(sim)}");
        }
    }

    [Fact]
    public void Every_script_of_the_wardrobe_room_is_placed()
    {
        var sim = Open(save: 5);
        AssertPlaced(sim,
            typeof(LebasZelvan), typeof(Lebas_Dar2), typeof(Lebas), typeof(Mother_Box), typeof(Time_Level), typeof(VideoTime),
            typeof(Film_Box), typeof(Save_It), typeof(loadlevel), typeof(Text_Show), typeof(False_kon), typeof(Obj_Colider));
    }

    /// <summary>The outfit chosen here goes where the hero goes: every later level, its films included, shows it.</summary>
    [Fact]
    public void The_outfit_chosen_is_the_one_every_later_level_shows()
    {
        for (int level = 7; LevelTable.SceneFor(level) is { } scene; level++)
        {
            var sim = new Simulation(GameScenes.Registry(), scene, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = level - 1, ["Lebas"] = 4 }), seed: 1);
            sim.Step(3);
            Assert.True(4 == sim.Store.Get("Lebas"), scene + " changed the outfit");
            Assert.True(sim.Object("Hero").FindChild("L_4")!.ActiveSelf, scene + " does not show the chosen outfit");
        }
    }
}
