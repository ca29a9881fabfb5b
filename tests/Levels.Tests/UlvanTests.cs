using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The prologue, played from the menu with the buttons a player presses.</summary>
public class UlvanTests
{
    private static Simulation NewGame(ProgressStore? store = null)
    {
        var sim = new Simulation(GameScenes.Registry(), LevelTable.Menu, store ?? ProgressStore.InMemory());
        sim.Step(2).Tap("btn_start").Step(20).Tap("btn_new");
        if (sim.IsActive("Start_new_menu")) sim.Tap("btn_new_yes");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Ulvan.Name, 3f));
        return sim;
    }

    /// <summary>The whole prologue: film, tutorial, looking around, the key, both doors, the way on.</summary>
    internal static void PlayThrough(Simulation sim, bool watchFilm)
    {
        // The film: watched to its end, or skipped once the skip button shows.
        sim.Step(3);
        Assert.True(sim.IsActive("IntroFilm"));
        Assert.False(sim.IsActive("Hero"));
        if (watchFilm) sim.Seconds(9.2f);
        else sim.Seconds(1f).Tap("btn_skip_intro");
        Assert.False(sim.IsActive("IntroFilm"));
        Assert.True(sim.IsActive("Hero"));
        Assert.True(sim.IsActive("Stuff"));

        // The tutorial comes up the first time only; "Got it" closes it.
        sim.Step(2);
        if (sim.Store.Get("Tekrar") == 1 && sim.Scene.FindObject("Amoz") is { ActiveInHierarchy: true })
            sim.Tap("btn_tutorial_ok");
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);

        // The poster speaks for itself as the hero comes near, once; read, it stays on its wall.
        WalkRightUntil(sim, () => Line(sim).Contains("MISSING"), "read the poster");
        sim.Step(2);
        Assert.Null(sim.Scene.FindObject("Poster"));
        Assert.True(sim.IsActive("Poster_Art"), "the read poster left its wall");

        // The mailbox: walk up, look, read.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 25, "reached the mailbox");
        sim.Tap("btn_examine");
        Assert.Contains("mailbox", Line(sim));
        Assert.Equal(GameState.InCutsean, sim.Find<GameManager>().VazBazi);
        sim.Seconds(1.1f);
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);

        // The radio by the gate mutters while he passes it, over itself on screen, and stops as he walks on.
        WalkRightUntil(sim, () => sim.IsActive("RadioBubble"), "heard the radio", 30f);
        Assert.InRange(sim.Object("Radio").Position.X - HeroX(sim), -8f, 8f);

        // The key under the flowerpot.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 170, "reached the flowerpot", 30f);
        sim.Tap("btn_examine").Seconds(1.7f);
        var inventory = sim.Find<Tasvir>();
        Assert.True(inventory.key1);
        Assert.Null(sim.Scene.FindObject("Flowerpot"));
        Assert.True(sim.IsActive("Flowerpot_Art"), "the pot went with the key");
        Assert.False(sim.IsActive("Radio"), "the radio talks on over the street");

        // The welded side door: looked at, it says no key opens it, and no key button is offered;
        // a key chosen here anyway is tried: it does not fit, the selection goes, the place is marked.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 205, "reached the side door");
        sim.Tap("btn_examine");
        Assert.Contains("No key will open this one", Line(sim));
        Assert.False(sim.IsActive("btn_use_side"), "a key button offered at a welded door");
        sim.Seconds(3.2f);
        sim.Tap("slot1");
        Assert.True(inventory.key1_select);
        Assert.True(sim.IsActive("btn_use_side"));
        sim.Tap("btn_use_side");
        Assert.False(inventory.key1_select);
        Assert.True(sim.IsActive("Red1"));
        Assert.True(sim.IsActive("Khali"));
        Assert.Contains("does not fit", Line(sim));
        Assert.True(inventory.key1);

        // The checkpoint, then the front door: he bumps into it, then the key opens it.
        WalkRightUntil(sim, () => sim.IsActive("btn_use_door"), "reached the front door");
        Assert.True(PastCheckpoint(sim));
        sim.Seconds(1.1f).Tap("btn_use_door").Seconds(2.9f);
        Assert.False(sim.IsActive("FrontDoor"));
        Assert.True(sim.IsActive("FrontDoorOpen"));
        Assert.False(inventory.key1);
        Assert.Equal(Ulvan.Name, sim.Scene.Name); // opening it is not yet going in

        // The door he opened is the way on: he walks in and up the stairwell to the roof.
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Ulvan.Next, 6f), "the opened door did not lead on");
    }

    [Fact]
    public void A_new_game_plays_the_prologue_through_to_the_roof()
    {
        var sim = NewGame();
        PlayThrough(sim, watchFilm: true);
        Assert.Equal(1, sim.Store.Get("Save"));
        Assert.Equal(1, sim.Store.Get("Tekrar"));
    }

    [Fact]
    public void The_prologue_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(1);
        PlayThrough(play.Sim, watchFilm: true);
        play.AssertPassed(Ulvan.Next);
        play.Finish();
    }

    [Fact]
    public void How_to_play_names_the_keys_as_bound_the_pad_s_buttons_and_every_level_key()
    {
        var sim = NewGame();
        sim.Runtime.Settings.SetKey("walk right", "I");
        sim.Step(3).Seconds(1f).Tap("btn_skip_intro").Step(3);
        Assert.True(sim.IsActive("Amoz"));
        string text = sim.Object("AmozText").Get<TextElement>()!.Text;
        Assert.Contains("(A / I,", text);
        Assert.Contains("(E / Space)", text);
        foreach (var key in new[] { "J jumps", "H hacks", "F fires", "R reloads", "B throws the flash", "1 and 2" })
            Assert.Contains(key, text);
        Assert.Equal("I", sim.Runtime.Input.HintOf(sim.Object("btn_right").Get<Button>()!));
        // Hints and signs in the world name the key the same way.
        var words = new Kit.KeyWords("Turn round ({walk left}), walk on ({walk right})");
        Assert.Equal("Turn round (A), walk on (I)", words.Of(sim.Runtime));

        // Played with a pad, the help and the play buttons name the pad's buttons.
        sim.Runtime.Input.PadInUse = true;
        sim.Step();
        string padText = sim.Object("AmozText").Get<TextElement>()!.Text;
        foreach (var words2 in new[] { "d-pad", "A examines", "X does the action on offer", "Y and the shoulder buttons", "Start pauses" })
            Assert.Contains(words2, padText);
        Assert.DoesNotContain("Space", padText);
        Assert.Equal("\u2192", sim.Runtime.Input.HintOf(sim.Object("btn_right").Get<Button>()!));
        Assert.Equal("A", sim.Runtime.Input.HintOf(sim.Object("btn_examine_idle").Get<Button>()!));
        Assert.Equal("Turn round (\u2190), walk on (\u2192)", words.Of(sim.Runtime));
    }

    [Fact]
    public void A_second_new_game_skips_the_film_and_shows_no_tutorial()
    {
        var store = ProgressStore.InMemory();
        var first = NewGame(store);
        PlayThrough(first, watchFilm: false);
        first.Step(5); // the next level clears the intro flag as it runs
        var sim = NewGame(store);
        sim.Step(3);
        Assert.True(sim.IsActive("IntroFilm"));
        sim.Seconds(1f).Tap("btn_skip_intro").Step(3);
        Assert.False(sim.Scene.FindObject("Amoz")!.ActiveInHierarchy);
        Assert.True(sim.IsActive("Caming"));
    }

    [Fact]
    public void After_taking_the_key_the_hero_answers_the_walk_key_as_the_pickup_pose_ends()
    {
        var sim = new Simulation(GameScenes.Registry(), Ulvan.Name,
            ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Run", 1), new("Tekrar", 1) }));
        sim.Step(3);
        sim.Object("Hero").Position = new System.Numerics.Vector3(160, sim.Object("Hero").Position.Y, 0);
        sim.Step(2);
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 170, "reached the flowerpot");
        var slot = sim.Object("slot1").Get<Button>()!;
        Assert.Null(sim.Runtime.Input.HintOf(slot)); // an empty slot offers no key
        sim.Runtime.Input.KeyDown("E");
        sim.Step(6);
        sim.Runtime.Input.KeyUp("E");
        // He holds the walk key through the pickup, as a player eager to go on does.
        sim.Runtime.Input.KeyDown("D");
        float x = HeroX(sim);
        Assert.True(sim.RunUntil(() => HeroX(sim) > x + 0.5f, 1.8f), "the hero stood still after the pickup pose");
        Assert.True(sim.Find<Tasvir>().key1);
        sim.Runtime.Input.KeyUp("D");
        sim.Step(2);
        Assert.Equal("1", sim.Runtime.Input.HintOf(slot));
    }

    [Fact]
    public void Examine_on_the_mailbox_facing_away_turns_him_to_it_and_the_look_hint_then_goes()
    {
        var sim = new Simulation(GameScenes.Registry(), Ulvan.Name,
            ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Run", 1), new("Tekrar", 1) }));
        sim.Step(3);
        // He walked past the mailbox and turned back a step: it is just behind him.
        WalkRightUntil(sim, () => HeroX(sim) > 36f, "passed the mailbox");
        sim.Step(30);
        Assert.True(sim.Object("LookHint").Get<AnimationController>()!.GetBool("1"), "the hint to press the eye shows here");
        Assert.False(sim.IsActive("btn_examine"), "facing away, the live eye is not up");
        sim.Runtime.Input.KeyDown("E");
        sim.Step(6);
        sim.Runtime.Input.KeyUp("E");
        sim.Step(2);
        Assert.Contains("mailbox", Line(sim));
        Assert.True(sim.Object("Hero").Scale.X < 0, "he turned to the mailbox");
        Assert.False(sim.IsActive("LookHint"), "the hint stays after he has looked");
    }

    [Fact]
    public void Examine_with_nothing_in_reach_says_so_quietly()
    {
        var sim = new Simulation(GameScenes.Registry(), Ulvan.Name,
            ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Run", 1), new("Tekrar", 1) }));
        sim.Step(3);
        sim.Runtime.Input.KeyDown("E");
        sim.Step(2);
        sim.Runtime.Input.KeyUp("E");
        sim.Step();
        Assert.Equal(Kit.LookAround.Quiet, Line(sim));
        Assert.True(sim.IsActive("Txt_Box"));
        Assert.Equal(GameState.InGame, State(sim));
        sim.Seconds(3.2f);
        Assert.False(sim.IsActive("Txt_Box"));
    }

    [Fact]
    public void Walking_past_the_cat_stops_the_hero_to_look()
    {
        var sim = new Simulation(GameScenes.Registry(), Ulvan.Name,
            ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Run", 1), new("Tekrar", 1) }));
        sim.Step(3);
        Assert.False(sim.IsActive("IntroFilm"));
        var manager = sim.Find<GameManager>();
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => manager.VazBazi == GameState.InCutsean && HeroX(sim) > 95, 20f));
        Assert.Contains("cat", Line(sim));
    }

    [Fact]
    public void The_case_file_opens_and_closes_by_button_and_key()
    {
        var sim = new Simulation(GameScenes.Registry(), Ulvan.Name,
            ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Run", 1), new("Tekrar", 1) }));
        sim.Step(3).Tap("btn_file");
        Assert.True(sim.IsActive("Poshe"));
        sim.Tap("btn_file_close");
        Assert.False(sim.IsActive("Poshe"));
        sim.Runtime.Input.KeyDown("F");
        sim.Step();
        Assert.True(sim.IsActive("Poshe"));
        sim.Runtime.Input.KeyUp("F");
        sim.Runtime.Input.KeyDown("F");
        sim.Step();
        Assert.False(sim.IsActive("Poshe"));
    }

    /// <summary>Every script the prologue is meant to put in play is in the scene.</summary>
    [Fact]
    public void Every_script_of_the_prologue_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), Ulvan.Name);
        AssertPlaced(sim,
            typeof(Sinama_Start), typeof(Anim_Skip), typeof(Tekrar), typeof(Amoz), typeof(Text_Show), typeof(Text_Bede),
            typeof(Game_Key1), typeof(Key_level1), typeof(key1_gameplay), typeof(Text_Useles), typeof(Key_User_Text1),
            typeof(Zare_Bin), typeof(Ui_Toch), typeof(Opening), typeof(Obj_Colider), typeof(Object_faall), typeof(Hazf_ghar),
            typeof(False_kon), typeof(Sinama_Cods), typeof(loadlevel), typeof(Save_It), typeof(SilentTail.Game.File));
        var modes = sim.Scene.Scripts.OfType<Text_Show>().Select(t => (t.Just_Text, t.Again)).ToHashSet();
        Assert.Contains((true, false), modes);
        Assert.Contains((false, true), modes);
        Assert.Contains((false, false), modes);
    }
}
