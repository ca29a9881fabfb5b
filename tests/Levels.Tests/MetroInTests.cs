using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>Into the metro, played with the buttons a player presses.</summary>
public class MetroInTests
{
    private static Simulation Fresh() =>
        new(GameScenes.Registry(), MetroIn.Name, ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Save", 7) }), seed: 1);

    private static Vector2 Hero(Simulation sim) => new(sim.Object("Hero").Position.X, sim.Object("Hero").Position.Y);

    /// <summary>Ticket, note, turnstile, the stairs down, the walkway, the doors, platform 2.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        sim.Step(3);
        // He wears what he chose at Zelvan's (nothing chosen: the first outfit).
        Assert.True(sim.IsActive("L_" + Math.Max(1, sim.Store.Get("Lebas"))));
        Assert.True(sim.IsActive("search_UI"));

        Walk(sim, "btn_right", () => sim.IsActive("btn_buy_ticket"), "reached the ticket machine");
        sim.Tap("btn_buy_ticket");
        Assert.True(sim.IsActive("TicketBox"));
        // Buying is what the objective asked: it goes as the ticket prints, not when the note is taken.
        Assert.False(sim.IsActive("search_UI"), "the objective stayed up while the ticket printed");
        Assert.Equal(GameState.InCutsean, sim.Find<GameManager>().VazBazi);
        sim.Seconds(4.2f);
        Assert.True(sim.IsActive("Note"));
        Assert.True(sim.IsActive("btn_take_note"));
        Assert.Contains("folded note", Line(sim));

        sim.Tap("btn_take_note");
        Assert.True(sim.IsActive("NoteBox"));
        sim.Seconds(3.6f);
        Assert.True(sim.IsActive("Key_UI"));
        Assert.False(sim.IsActive("Turnstile"));
        Assert.False(sim.IsActive("search_UI"));
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);

        // Through the turnstile to the stairs; the ride down.
        Walk(sim, "btn_right", () => sim.IsActive("btn_stairs_down"), "reached the stairs");
        Assert.True(sim.IsActive("Down_Ax"));
        sim.Tap("btn_stairs_down").Seconds(2.7f);
        Assert.True(Hero(sim).Y < -15, $"still upstairs at {Hero(sim)}");
        Assert.True(sim.IsActive("Up_Ax"));

        // The walkway carries him; the doors part as he comes; the checkpoint, platform 2.
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);
        Walk(sim, "btn_right", () => sim.Find<Player>().In_Pele, "stepped onto the walkway");
        Walk(sim, "btn_right", () => sim.Object("PlatformDoors").Get<AnimationController>()!.State == "open" && Hero(sim).X > 205, "opened the doors");
        Walk(sim, "btn_right", () => PastCheckpoint(sim), "passed the checkpoint");
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == MetroIn.Next, 20f), "never reached the platform");
    }

    [Fact]
    public void The_metro_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(8);
        PlayThrough(play.Sim);
        play.AssertPassed(MetroIn.Next);
        play.Finish();
        Assert.Equal(0, play.Sim.Store.Get("Lebas"));
    }

    /// <summary>
    /// Standing on the token's glint under the bench (past where his look ahead reaches it), E
    /// still looks at it: he turns to it, and its line shows, rather than nothing at all.
    /// </summary>
    [Theory]
    [InlineData(54f)]
    [InlineData(56.4f)]
    [InlineData(57.2f)]
    public void The_token_under_the_bench_answers_E_wherever_the_hero_stands_on_its_glint(float stop)
    {
        var sim = Fresh();
        sim.Step(3);
        Walk(sim, "btn_right", () => sim.IsActive("btn_buy_ticket"), "reached the ticket machine");
        sim.Tap("btn_buy_ticket").Seconds(4.2f).Tap("btn_take_note").Seconds(3.6f);
        Walk(sim, "btn_right", () => HeroX(sim) > stop, "reached the bench");
        sim.Seconds(3.5f);
        sim.Tap(sim.IsActive("btn_examine") ? "btn_examine" : "btn_examine_idle").Step(2);
        Assert.True(sim.Find<Get_TXT>().Txt_Box.ActiveSelf, $"E at {HeroX(sim)} showed nothing");
        Assert.Contains("token", Line(sim));
    }

    /// <summary>
    /// Come back to the machine from the far side (facing away from it), he still turns to it
    /// as he buys and as he takes the note: his reach goes toward the machine.
    /// </summary>
    [Fact]
    public void The_hero_reaches_toward_the_ticket_machine_whichever_way_he_came()
    {
        var sim = Fresh();
        sim.Step(3);
        Walk(sim, "btn_right", () => HeroX(sim) > 24, "walked past the machine");
        Walk(sim, "btn_left", () => sim.IsActive("btn_buy_ticket"), "came back to the machine");
        Assert.True(sim.Object("Hero").Scale.X < 0, "did not come back facing left");
        sim.Tap("btn_buy_ticket").Step(2);
        bool FacesMachine() => (sim.Object("TicketMachine").Position.X - HeroX(sim)) * sim.Object("Hero").Scale.X > 0;
        Assert.True(FacesMachine(), "bought his ticket facing away from the machine");
        sim.Seconds(4.2f);
        sim.Object("Hero").Scale = new Vector3(-sim.Object("Hero").Scale.X, 1, 1);
        sim.Tap("btn_take_note").Step(2);
        Assert.True(FacesMachine(), "took the note facing away from the machine");
    }

    /// <summary>The lit PLATFORM 2 doors are the way on: the level's way out stands in them, and nothing is beyond.</summary>
    [Fact]
    public void The_platform_doors_are_the_way_on()
    {
        var sim = Fresh();
        float doors = sim.Object("PlatformDoors").Position.X, exit = sim.Object("Exit").Position.X;
        Assert.InRange(exit, doors, doors + 4.5f);
        Assert.True(sim.Object("ConcourseEnd").Position.X < exit + 10, "the concourse goes on past the doors");
    }

    [Fact]
    public void Without_a_ticket_the_turnstile_stops_the_hero_and_says_why()
    {
        var sim = Fresh();
        sim.Step(3);
        Walk(sim, "btn_right", () => Line(sim).Contains("ticket"), "heard about the ticket");
        sim.Press("btn_right").Seconds(5f).Release("btn_right");
        Assert.True(Hero(sim).X < 40, "walked through the turnstile");
        Assert.True(sim.IsActive("Turnstile"));
        Assert.Equal(8, sim.Store.Get("Save"));
    }

    [Fact]
    public void Walking_on_to_the_rail_at_the_top_keeps_the_stairs_button_and_its_key_rides_down()
    {
        var sim = Fresh();
        sim.Step(3);
        Walk(sim, "btn_right", () => sim.IsActive("btn_buy_ticket"), "reached the ticket machine");
        sim.Tap("btn_buy_ticket").Seconds(4.2f).Tap("btn_take_note").Seconds(3.6f);
        // A player walks on until the rail stops him, then looks for what to press.
        sim.Runtime.Input.KeyDown("D");
        sim.RunUntil(() => sim.IsActive("btn_stairs_down"), 20f);
        sim.Seconds(3f);
        sim.Runtime.Input.KeyUp("D");
        sim.Seconds(1f);
        Assert.True(sim.IsActive("btn_stairs_down"), $"no stairs button at the rail (hero at {Hero(sim)})");
        sim.Runtime.Input.KeyDown("S");
        sim.Step(6);
        sim.Runtime.Input.KeyUp("S");
        sim.Seconds(2.7f);
        Assert.True(Hero(sim).Y < -15, $"still upstairs at {Hero(sim)}");
    }

    [Fact]
    public void The_stairs_go_back_up_and_down_again()
    {
        var sim = Fresh();
        sim.Step(3);
        Walk(sim, "btn_right", () => sim.IsActive("btn_buy_ticket"), "reached the ticket machine");
        sim.Tap("btn_buy_ticket").Seconds(4.2f).Tap("btn_take_note").Seconds(3.6f);
        Walk(sim, "btn_right", () => sim.IsActive("btn_stairs_down"), "reached the stairs");
        sim.Tap("btn_stairs_down").Tap("btn_stairs_down").Seconds(2.7f);
        var ride = sim.Find<Mother_pele>();
        Assert.Equal(0, ride.Add);
        // Standing at the foot a while, the way back up stays on offer.
        sim.Seconds(3f);
        Assert.True(sim.IsActive("btn_stairs_up"));
        Assert.False(sim.IsActive("btn_stairs_down"));
        sim.Tap("btn_stairs_up").Seconds(2.7f);
        Assert.Equal(1, ride.Add);
        Assert.True(Hero(sim).Y > 0, $"not back upstairs at {Hero(sim)}");
        Assert.True(sim.IsActive("Down_Ax"));
    }

    [Fact]
    public void People_walk_down_the_stairs_and_open_the_platform_doors()
    {
        var sim = Fresh();
        sim.FrameTime = 0.05f;
        bool downstairs = false, opened = false;
        for (int i = 0; i < 1200 && !(downstairs && opened); i++)
        {
            sim.Step();
            downstairs |= sim.Scene.Scripts.OfType<Npc_Cod>().Any(n => n.Owner.Position.Y < -20 && n.Owner.Position.X > 110);
            opened |= sim.Object("PlatformDoors").Get<AnimationController>()!.State == "open";
        }
        Assert.True(downstairs, "nobody reached the concourse");
        Assert.True(opened, "the doors never opened for anyone");
    }

    [Fact]
    public void Every_script_of_the_metro_is_placed()
    {
        var sim = Fresh();
        AssertPlaced(sim,
            typeof(Ticket), typeof(Kagaz), typeof(Pele_Colider), typeof(Mother_pele), typeof(Go_Pele), typeof(Pele_Barghi),
            typeof(Darb_Metro), typeof(Npc_Down), typeof(Save_It), typeof(loadlevel));
    }
}
