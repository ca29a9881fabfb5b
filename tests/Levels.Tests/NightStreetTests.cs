using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>Sepah Street, played with the buttons a player presses.</summary>
public class NightStreetTests
{
    private static Simulation Fresh() =>
        new(GameScenes.Registry(), NightStreet.Name, ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Save", 6) }), seed: 1);

    /// <summary>The street from end to end: the bag from the room in hand, the patrol, the car brought back to life, the gate.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        sim.Step(3);
        // What he packed in his room is what he has: the printout, the battery, both wires.
        foreach (var item in new[] { "paper", "battery", "red", "blue" }) Assert.True(sim.IsActive("btn_item_" + item), item + " is not in hand");

        // A patrol passes as he nears the car: he keeps low, then goes on.
        Walk(sim, "btn_right", () => State(sim) == GameState.InCutsean && HeroX(sim) > 120, "kept low by the car");
        Assert.Equal("S", sim.Object("Hero").Get<AnimationController>()!.State);
        Assert.True(sim.RunUntil(() => State(sim) == GameState.InGame, 3f));

        // The printout works the door; the cabin shows the cut wires and the way to the bonnet.
        sim.Tap("btn_item_paper");
        Walk(sim, "btn_right", () => sim.IsActive("btn_use_paper"), "reached the car door");
        sim.Tap("btn_use_paper").Seconds(3.2f);
        Assert.True(sim.IsActive("CarInside"));
        Assert.True(sim.IsActive("btn_item_battery"));
        Assert.False(sim.IsActive("btn_item_paper"));
        Assert.Contains("bonnet", Line(sim));

        // The bonnet, from the lever inside; then the battery into its tray.
        Walk(sim, "btn_right", () => sim.IsActive("btn_open_bonnet"), "reached the bonnet");
        sim.Tap("btn_open_bonnet").Seconds(1.3f);
        Assert.True(sim.IsActive("EngineBay"));
        sim.Tap("btn_item_battery");
        if (!sim.IsActive("btn_use_battery")) Walk(sim, "btn_right", () => sim.IsActive("btn_use_battery"), "reached the battery tray");
        sim.Tap("btn_use_battery").Seconds(2.7f);
        Assert.True(sim.IsActive("Btry_Ax"));
        Assert.False(sim.IsActive("btn_item_battery"));
        // Fitting it says what it did, and what is still wrong.
        Assert.Contains("terminals", Line(sim));

        // The cut wires under the dashboard, red then blue: the car wakes in a short film.
        sim.Tap("btn_item_red");
        Walk(sim, "btn_left", () => sim.IsActive("btn_use_red"), "came back to the wires");
        // Pressed twice in a hurry, the red wire still counts once.
        sim.Tap("btn_use_red").Tap("btn_use_red").Seconds(2.7f);
        Assert.True(sim.IsActive("Sim_Red"));
        Assert.Equal(1, sim.Find<Gp_Simha>().Add_done);
        sim.Tap("btn_item_blue");
        Assert.True(sim.IsActive("btn_use_blue"));
        sim.Tap("btn_use_blue").Seconds(2.7f);
        Assert.True(sim.IsActive("EngineFilm"));
        Assert.False(sim.IsActive("Hero"));
        Assert.True(sim.RunUntil(() => State(sim) == GameState.InGame && sim.IsActive("Hero"), 12f), "the film never gave play back");
        Assert.False(sim.IsActive("EngineFilm"));
        sim.Seconds(1f);
        Assert.True(sim.IsActive("Ax_QR"));
        Assert.True(sim.IsActive("Headlights"));
        Assert.Equal(GameState.InGame, State(sim));

        // The night gate: the keeper reads the code and the barrier goes up.
        Walk(sim, "btn_right", () => PastCheckpoint(sim), "passed the gate to the checkpoint", 40f);
        Assert.True(sim.IsActive("BarrierRaised"));
        Assert.NotEqual("off", sim.Object("Keeper").Get<AnimationController>()!.State);
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == NightStreet.Next, 20f), "never went down into the metro");
    }

    /// <summary>The keeper lets nobody past his barrier without a code: the crowds turn off behind his booth.</summary>
    [Fact]
    public void No_passer_by_walks_through_the_night_gate_barrier()
    {
        var sim = Fresh();
        float furthest = float.MinValue;
        for (int i = 0; i < 150 * 60; i++)
        {
            sim.Step();
            foreach (var o in sim.Scene.Objects)
                if (o.Tag == "NPC" && o.ActiveInHierarchy) furthest = MathF.Max(furthest, o.Position.X);
        }
        float barrier = sim.Object("Barrier").Position.X;
        Assert.InRange(furthest, barrier - 15, barrier - 0.5f);
    }

    [Fact]
    public void Sepah_Street_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(7);
        PlayThrough(play.Sim);
        play.AssertPassed(NightStreet.Next);
        play.Finish();
    }

    [Fact]
    public void Without_the_code_the_keeper_waves_the_hero_off_and_the_barrier_stays_down()
    {
        var sim = Fresh();
        sim.Step(3);
        Walk(sim, "btn_right", () => HeroX(sim) > 238, "reached the gate", 60f);
        sim.Press("btn_right").Seconds(4f).Release("btn_right");
        Assert.Equal("watch", sim.Object("Keeper").Get<AnimationController>()!.State);
        Assert.Contains("pass", Line(sim));
        Assert.True(HeroX(sim) < 252, "walked through the barrier");
        Assert.True(sim.IsActive("Barrier"));
        Assert.Equal(7, sim.Store.Get("Save"));
        // Walking off and back, he hears the next refusal.
        sim.Press("btn_left").Seconds(1.5f).Release("btn_left").Press("btn_right").Seconds(2f).Release("btn_right");
        Assert.Contains("Still no pass", Line(sim));
    }

    [Fact]
    public void With_a_pad_the_action_on_offer_reads_X_and_X_presses_it()
    {
        var sim = Fresh();
        sim.Step(3);
        sim.Tap("btn_item_paper");
        Walk(sim, "btn_right", () => sim.IsActive("btn_use_paper"), "reached the car door", 40f);
        var input = sim.Runtime.Input;
        input.PadInUse = true;
        Assert.Equal("X", input.HintOf(sim.Object("btn_use_paper").Get<Button>()!));
        input.PressAction(Kit.Controls.Use);
        sim.Step().Seconds(3.2f);
        Assert.True(sim.IsActive("CarInside"));
    }

    /// <summary>The car's buttons stand over the part they work (the door, the bonnet), not in the column at the screen's right.</summary>
    [Fact]
    public void The_car_buttons_stand_over_the_part_they_work()
    {
        var sim = Fresh();
        sim.Step(3).Tap("btn_item_paper");
        Walk(sim, "btn_right", () => sim.IsActive("btn_use_paper"), "reached the car door", 40f);
        sim.Step(2);
        AssertOver("btn_use_paper", "CarDoor");
        sim.Tap("btn_use_paper").Seconds(3.2f);
        Walk(sim, "btn_right", () => sim.IsActive("btn_open_bonnet"), "reached the bonnet");
        sim.Step(2);
        AssertOver("btn_open_bonnet", "Bonnet");

        void AssertOver(string button, string part)
        {
            var camera = sim.Scene.ActiveCamera!;
            float ppu = 720f / camera.ViewHeight;
            var at = sim.Object(part).Position;
            float partX = 640f + (at.X - camera.Owner.Position.X) * ppu, partTop = 360f - (at.Y - camera.Owner.Position.Y) * ppu;
            var b = sim.Object(button).Position;
            Assert.True(MathF.Abs(b.X - partX) < 40f, $"{button} at x {b.X}, its {part} at {partX}");
            Assert.True(b.Y < partTop && b.Y > partTop - 260f, $"{button} at y {b.Y}, its {part} at {partTop}");
        }
    }

    /// <summary>A thing in hand where it is no use offers no button: a quiet line says where it goes (the printout's, which car it is).</summary>
    [Theory]
    [InlineData("paper", 10f, "plate 24K118")]
    [InlineData("red", 60f, "power first")]
    public void An_item_in_hand_in_the_wrong_place_offers_no_button_and_says_where_it_goes(string item, float x, string says)
    {
        var sim = Fresh();
        sim.Step(3);
        Walk(sim, "btn_right", () => HeroX(sim) > x, "walked on");
        sim.Tap("btn_item_" + item);
        Assert.True(sim.IsActive("select_" + item));
        Assert.False(sim.IsActive("btn_use_" + item));
        Assert.DoesNotContain(InputState.ButtonsInReach(sim.Scene), b => b.Owner.Name.Contains(item) && b.Owner.Name.StartsWith("btn_use", StringComparison.Ordinal));
        Assert.True(sim.IsActive("note_" + item));
        Assert.Contains(says, sim.Object("note_text_" + item).Get<TextElement>()!.Text);
        if (item == "paper") Assert.Contains("24K118", sim.Object("title_paper").Get<TextElement>()!.Text);
        sim.Tap("btn_item_" + item);
        Assert.False(sim.IsActive("note_" + item));
    }

    [Fact]
    public void At_the_car_before_the_bonnet_is_open_the_battery_and_the_wires_offer_no_use()
    {
        var sim = Fresh();
        sim.Step(3);
        sim.Tap("btn_item_paper");
        Walk(sim, "btn_right", () => sim.IsActive("btn_use_paper"), "reached the car door", 40f);
        sim.Tap("btn_use_paper").Seconds(3.2f);
        // The way to the bonnet is said and shown: it is at the other end from the plate.
        Assert.Contains("front end", Line(sim));
        Assert.True(sim.IsActive("BonnetGlint"));
        // At the door with the red wire: no battery yet, so no use is offered, and the note says why.
        sim.Tap("btn_item_red");
        Assert.False(sim.IsActive("btn_use_red"));
        Assert.True(sim.IsActive("note_red"));
        sim.Tap("btn_item_battery");
        Assert.False(sim.IsActive("btn_use_battery"));
        Assert.Contains("engine bay", sim.Object("note_text_battery").Get<TextElement>()!.Text);
    }

    /// <summary>Walking round the car either way, the printout's use and its note never show together.</summary>
    [Fact]
    public void At_the_car_door_only_one_use_of_the_printout_shows_whichever_way_the_hero_faces()
    {
        var sim = Fresh();
        sim.Step(3).Tap("btn_item_paper");
        bool both = false, here = false;
        void Watch() { both |= sim.IsActive("btn_use_paper") && sim.IsActive("note_paper"); here |= sim.IsActive("btn_use_paper"); }
        Walk(sim, "btn_right", () => { Watch(); return State(sim) == GameState.InCutsean; }, "met the patrol", 40f);
        sim.Seconds(2.2f);
        Walk(sim, "btn_right", () => { Watch(); return HeroX(sim) > 166; }, "passed the car");
        Walk(sim, "btn_left", () => { Watch(); return HeroX(sim) < 140; }, "walked back");
        Assert.True(here, "the right use never showed");
        Assert.False(both, "both uses showed at once");
    }

    [Fact]
    public void Every_script_of_the_street_is_placed()
    {
        var sim = Fresh();
        AssertPlaced(sim,
            typeof(GP_A4), typeof(Car_battry), typeof(Gp_405car), typeof(Mashin_low), typeof(Gp_Simha),
            typeof(Gate_Man), typeof(Npc_Down), typeof(Fallow2), typeof(Save_It), typeof(loadlevel));
        // Passers-by come out of the spawners as the street runs.
        sim.Seconds(20f);
        Assert.Contains(sim.Scene.Scripts, x => x is Npc_Cod);
    }

    [Fact]
    public void The_street_crowd_stays_bounded_over_ten_minutes()
    {
        var sim = Fresh();
        sim.FrameTime = 0.05f;
        int most = 0, objectsAfterOne = 0;
        for (int minute = 0; minute < 10; minute++)
        {
            sim.Seconds(60f);
            int people = sim.Scene.Scripts.Count(x => x is Npc_Cod);
            most = Math.Max(most, people);
            if (minute == 0) objectsAfterOne = sim.Scene.Objects.Count;
        }
        Assert.InRange(most, 3, 40);
        Assert.InRange(sim.Scene.Objects.Count, objectsAfterOne - 30, objectsAfterOne + 30);
        var looks = sim.Scene.Scripts.OfType<Npc_Cod>().Select(n => n.Owner.Name).ToHashSet();
        Assert.True(looks.Count >= 3, "the crowd shows only " + string.Join(",", looks));
    }

    /// <summary>
    /// Walked up to, the roadworks' blinking lamp and the car's wheels come into view at the
    /// picture's right, under the examine button: while any of the thing is under it the button
    /// is see-through, so it shows.
    /// </summary>
    [Theory]
    [InlineData("Roadworks")]
    [InlineData("Car")]
    public void The_examine_button_lets_a_street_prop_under_it_show(string prop)
    {
        var sim = Fresh();
        sim.Step(3);
        Renderer Eye() => (sim.IsActive("btn_examine") ? sim.Object("btn_examine") : sim.Object("btn_examine_idle")).Get<Renderer>()!;
        bool UnderEye()
        {
            var art = sim.Object(prop).Get<Renderer>()!;
            var camera = sim.Scene.ActiveCamera!;
            float ppu = 720f / camera.ViewHeight;
            float left = 640f + (art.Owner.Position.X - art.Size.X / 2 - camera.Owner.Position.X) * ppu;
            var (x, _, w, _) = Eye().Owner.Get<Button>()!.ScreenRect;
            return left < x + w && x < left + art.Size.X * ppu;
        }

        WalkRightUntil(sim, UnderEye, "brought it under the examine button", 60f);
        sim.Step(1);
        Assert.Equal(SilentTail.Levels.Kit.ClearOfEnemies.SeeThrough, Eye().Opacity);
    }
}
