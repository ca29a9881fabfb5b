/*
 * Checks the hero's gadgets and short scenes: wire, car, battery, fuse wires, barrel and flight.
 * Street builds the manager and the hero, hands his controller to a callback that adds the gadget
 * at x = 20, and runs one frame. Tests use Walk to bring the hero in or out, click a button wired
 * to the gadget's method, and follow the timed sequence through Param, active objects and the game
 * state. Around checks both sides of a moment in a sequence, and its elapsed value must start at 0
 * right after the press and be passed on from one call to the next.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class GadgetTests
{
    /// <summary>A street with the manager and the hero at x = 0; the gadget the callback adds stands at x = 20.</summary>
    private static Simulation Street(Action<Scene, AnimationController> gadget) => Simulation.Of(s =>
    {
        Kit.Manager(s);
        // The gadget is given the hero's own controller, so a pose it sets can be read back
        // through Param under the name "Kiven".
        gadget(s, Kit.Hero(s).Owner.Get<AnimationController>()!);
    }).Step();

    private static AnimationController Controller(Scene s, string name) => Kit.Obj(s, name).Add(new AnimationController());

    private static bool Param(Simulation sim, string controller, string parameter) =>
        sim.Object(controller).Get<AnimationController>()!.GetBool(parameter);

    /// <summary>
    /// The step is part of the walk because entering or leaving a box is noticed in a frame, not
    /// when the position changes.
    /// </summary>
    private static void Walk(Simulation sim, float x)
    {
        sim.MoveTo("Kiven", x);
        sim.Step();
    }

    /// <summary>Steps to just before and just after a moment counted from a press.</summary>
    private static void Around(Simulation sim, ref float elapsed, float at, Action before, Action after)
    {
        // Waits until 0.05 s before the moment, then crosses it in 0.1 s. For moments 1 and 1.5
        // the first call waits 0.95 s and leaves elapsed at 1.05, so the next waits 0.40 s and
        // looks at 1.45 and 1.55. Moments must be in rising order and at least 0.1 s apart, or the
        // wait turns negative.
        sim.Seconds(at - 0.05f - elapsed);
        before();
        sim.Seconds(0.1f);
        after();
        elapsed = at + 0.05f;
    }

    [Fact]
    public void Picking_up_the_wire_shows_its_picture_after_a_second_and_gives_play_back_half_a_second_later()
    {
        var sim = Street((s, kiven) =>
        {
            var wire = Kit.Box(s, "Wire_Spot", 20, new GP_sim
            {
                Kiven = kiven,
                Sim = Kit.Obj(s, "Sim"),
                Sim_Ui = Kit.Obj(s, "Sim_Ui", active: false),
                btn = Kit.Obj(s, "btn", active: false),
            });
            Kit.Button(s, "Take", wire, nameof(GP_sim.take));
        });
        Walk(sim, 20);
        sim.AssertActive(true, "btn");
        Walk(sim, 0);
        sim.AssertActive(false, "btn");

        // The hero has already walked back to x = 0. "Take" is a separate object from the "btn"
        // that the gadget shows and hides, so the click works without him standing there.
        sim.Click("Take");
        float t = 0;
        Assert.True(Param(sim, "Kiven", "pick_front"));
        Assert.Equal(GameState.InCutsean, sim.State());
        Around(sim, ref t, 1f, () => sim.AssertActive(false, "Sim_Ui"), () => sim.AssertActive(true, "Sim_Ui"));
        // Sim, the wire in the street, stays visible through the whole pick-up pose and goes in
        // the same step that ends the pose and returns play.
        Around(sim, ref t, 1.5f,
            () => { Assert.Equal(GameState.InCutsean, sim.State()); sim.AssertActive(true, "Sim"); },
            () =>
            {
                Assert.Equal(GameState.InGame, sim.State());
                Assert.False(Param(sim, "Kiven", "pick_front"));
                sim.AssertActive(false, "Sim");
            });
    }

    [Fact]
    public void The_paper_at_the_car_swaps_its_buttons_for_the_battery_and_nudges_the_car_again_after_play_returns()
    {
        var sim = Street((s, kiven) =>
        {
            var a4 = Kit.Box(s, "Car_Spot", 20, new GP_A4
            {
                Kiven = kiven,
                Car = Controller(s, "Car"),
                btn = Kit.Obj(s, "btn", active: false),
                btn_KeyA4 = Kit.Obj(s, "btn_KeyA4"),
                btn_Asli = Kit.Obj(s, "btn_Asli"),
                btn_Bat = Kit.Obj(s, "btn_Bat", active: false),
                select_ui = Kit.Obj(s, "select_ui"),
            });
            Kit.Button(s, "Use", a4, nameof(GP_A4.A4_Use));
        });
        Walk(sim, 20);
        sim.AssertActive(true, "btn");

        sim.Click("Use");
        float t = 0;
        Assert.True(Param(sim, "Kiven", "A4"));
        Assert.Equal(GameState.InCutsean, sim.State());
        Around(sim, ref t, 2f, () => Assert.False(Param(sim, "Car", "0")), () => Assert.True(Param(sim, "Car", "0")));
        // The swap of buttons, the end of the pose and the return of play fall together at 2.5 s,
        // so the whole set is checked on both sides of that moment.
        Around(sim, ref t, 2.5f,
            () => sim.AssertActive(true, "btn", "btn_Asli", "btn_KeyA4", "select_ui"),
            () =>
            {
                sim.AssertActive(false, "btn", "btn_Asli", "btn_KeyA4", "select_ui");
                sim.AssertActive(true, "btn_Bat");
                Assert.False(Param(sim, "Kiven", "A4"));
                Assert.Equal(GameState.InGame, sim.State());
            });
        // The car's own animation takes the first nudge; the second comes half a second later.
        sim.Object("Car").Get<AnimationController>()!.SetBool("0", false);
        Around(sim, ref t, 3f, () => Assert.False(Param(sim, "Car", "0")), () => Assert.True(Param(sim, "Car", "0")));
    }

    [Fact]
    public void Fitting_the_battery_shows_it_in_place_and_clears_its_buttons_then_its_highlight()
    {
        var sim = Street((s, kiven) =>
        {
            var car = Kit.Box(s, "Car_Spot", 20, new Gp_405car
            {
                Kiven = kiven,
                btn_Use_Btry = Kit.Obj(s, "btn_Use_Btry"),
                btn_key_Btry = Kit.Obj(s, "btn_key_Btry"),
                Btry_Ax = Kit.Obj(s, "Btry_Ax", active: false),
                btn_Use_Asli = Kit.Obj(s, "btn_Use_Asli", active: false),
                select = Kit.Obj(s, "select"),
            });
            Kit.Button(s, "Fit", car, nameof(Gp_405car.Batry_Saz));
        });
        Walk(sim, 20);
        // btn_Use_Asli starts hidden and follows the hero in and out of the box. The two battery
        // buttons start shown and are taken away by the fitting instead.
        sim.AssertActive(true, "btn_Use_Asli");
        Walk(sim, 0);
        sim.AssertActive(false, "btn_Use_Asli");

        sim.Click("Fit");
        float t = 0;
        Assert.True(Param(sim, "Kiven", "bt"));
        Around(sim, ref t, 2f,
            () => sim.AssertActive(true, "btn_Use_Btry", "btn_key_Btry"),
            () =>
            {
                // At 2.05 s the battery is in place and its buttons are gone, but the highlight
                // and the held state last until 2.5 s. Hiding the highlight together with the
                // buttons would fail here.
                sim.AssertActive(true, "Btry_Ax", "select");
                sim.AssertActive(false, "btn_Use_Btry", "btn_key_Btry");
                Assert.Equal(GameState.InCutsean, sim.State());
            });
        Around(sim, ref t, 2.5f, () => Assert.True(Param(sim, "Kiven", "bt")), () =>
        {
            Assert.False(Param(sim, "Kiven", "bt"));
            sim.AssertActive(false, "select");
            Assert.Equal(GameState.InGame, sim.State());
        });
    }

    [Fact]
    public void The_car_opens_once_and_then_offers_no_button()
    {
        var sim = Street((s, _) =>
        {
            var car = Kit.Box(s, "Car_Door", 20, new Car_battry
            {
                btn_bazkon = Kit.Obj(s, "btn_bazkon", active: false),
                Car = Controller(s, "Car"),
            });
            Kit.Button(s, "Open", car, nameof(Car_battry.Open_it));
        });
        // The reference is taken while the object still exists. Opening removes Car_Door from the
        // scene, so Baz_Shod is read through this variable afterwards.
        var car = sim.Find<Car_battry>();
        Kit.PassBy(sim, 20f);
        sim.AssertActive(false, "btn_bazkon");
        Walk(sim, 20);
        sim.AssertActive(true, "btn_bazkon");
        Walk(sim, 0); // walking off before opening takes the button away, and back brings it
        sim.AssertActive(false, "btn_bazkon");
        Walk(sim, 20);
        sim.AssertActive(true, "btn_bazkon");

        sim.Click("Open");
        Assert.True(Param(sim, "Car", "1"));
        Assert.Equal(GameState.InCutsean, sim.State());
        // Opening takes one second: at 0.9 s Baz_Shod is still false, and by 1.0 s play is back,
        // the button is hidden and the car's box is gone.
        sim.Seconds(0.9f);
        Assert.False(sim.Find<Car_battry>().Baz_Shod);
        sim.Seconds(0.1f);
        Assert.Equal(GameState.InGame, sim.State());
        sim.AssertActive(false, "btn_bazkon");
        Assert.True(car.Baz_Shod);
        Assert.True(sim.Gone("Car_Door"));

        // Walking in again finds no box to react to, which is why the button stays away for good
        // and not just until the next visit.
        Walk(sim, 0);
        Walk(sim, 20);
        sim.AssertActive(false, "btn_bazkon");
    }

    private static Simulation Wires() => Street((s, kiven) =>
    {
        // Two fields differ just in the case of a letter: kiven takes the hero's object, which the
        // handover hides, and Kiven takes his controller, which plays the pose.
        var wires = Kit.Box(s, "Fuse_Wires", 20, new Gp_Simha
        {
            Camera = Kit.Obj(s, "Camera"),
            kiven = kiven.Owner,
            All = Kit.Obj(s, "All", active: false),
            tasvir = Kit.Obj(s, "Tasvir"),
            Kiven = kiven,
            Red_select = Kit.Obj(s, "Red_select"),
            Blue_select = Kit.Obj(s, "Blue_select"),
            Key_Use_Abi = Kit.Obj(s, "Key_Use_Abi", active: false),
            Key_Use_Red = Kit.Obj(s, "Key_Use_Red", active: false),
            Ax_Red = Kit.Obj(s, "Ax_Red"),
            Ax_blue = Kit.Obj(s, "Ax_blue"),
            Sim_Red = Kit.Obj(s, "Sim_Red", active: false),
            Sim_Blue = Kit.Obj(s, "Sim_Blue", active: false),
            User_Red = Kit.Obj(s, "User_Red"),
            User_Blue = Kit.Obj(s, "User_Blue"),
        });
        Kit.Button(s, "Red", wires, nameof(Gp_Simha.Put_Red));
        Kit.Button(s, "Blue", wires, nameof(Gp_Simha.Put_Blue));
    });

    [Fact]
    public void Connecting_both_wires_hands_the_level_over_and_keeps_the_game_held()
    {
        var sim = Wires();
        var wires = sim.Find<Gp_Simha>();
        Walk(sim, 20);
        sim.AssertActive(true, "Key_Use_Abi", "Key_Use_Red");

        sim.Click("Red");
        Assert.True(Param(sim, "Kiven", "bt"));
        Assert.Equal(GameState.InCutsean, sim.State());
        // Connecting a wire has two stages. Near 2 s the wire appears and its picture, button and
        // User object go, while Add_done is still 0. Near 2.5 s the count rises, the highlight and
        // the pose end, and play returns.
        sim.Seconds(2.05f);
        sim.AssertActive(true, "Sim_Red", "Red_select", "Key_Use_Abi");
        sim.AssertActive(false, "Ax_Red", "Key_Use_Red", "User_Red");
        Assert.Equal(0, wires.Add_done);
        sim.Seconds(0.5f);
        Assert.Equal(1, wires.Add_done);
        sim.AssertActive(false, "Red_select");
        Assert.Equal(GameState.InGame, sim.State());
        Assert.False(Param(sim, "Kiven", "bt"));
        // All is what the finished puzzle reveals; with one wire in place the count is 1 and it
        // must stay hidden.
        sim.AssertActive(false, "All");

        // Walking off and back offers both buttons again, the connected red one too.
        Walk(sim, 0);
        sim.AssertActive(false, "Key_Use_Abi", "Key_Use_Red");
        Walk(sim, 20);
        sim.AssertActive(true, "Key_Use_Abi", "Key_Use_Red");

        sim.Click("Blue");
        Assert.True(Param(sim, "Kiven", "bt"));
        Assert.Equal(GameState.InCutsean, sim.State());
        // Walks through the same two stages for the blue wire at 1.95, 2.05, 2.45 and 2.55 s, so
        // both the swap and the count are pinned to within 0.1 s.
        sim.Seconds(1.95f);
        sim.AssertActive(false, "Sim_Blue");
        sim.Seconds(0.1f);
        sim.AssertActive(true, "Sim_Blue");
        sim.AssertActive(false, "Ax_blue", "Key_Use_Abi", "User_Blue");
        sim.Seconds(0.4f);
        Assert.Equal(1, wires.Add_done);
        sim.Seconds(0.1f);
        Assert.Equal(2, wires.Add_done);
        sim.AssertActive(false, "Blue_select");
        Assert.False(Param(sim, "Kiven", "bt"));

        // One more frame lets the gadget see the count of 2 and hand over: All comes on, and the
        // camera, the hero and Tasvir go off.
        sim.Step();
        sim.AssertActive(true, "All");
        sim.AssertActive(false, "Camera", "Kiven", "Tasvir");
        Assert.Equal(GameState.InCutsean, sim.State());
        // Someone handing play back is overruled in the next frame while the count stays 2.
        sim.Find<GameManager>().GetState(GameState.InGame);
        sim.Step();
        Assert.Equal(GameState.InCutsean, sim.State());
    }

    [Fact]
    public void Only_the_heros_view_brings_up_the_wire_buttons()
    {
        var sim = Wires();
        var crate = sim.Scene.Create("Crate"); // the hero's body tag, but not his view
        crate.Add(Area.Box(2, 2));
        crate.Tag = "Player";
        sim.MoveTo("Crate", 20f);
        sim.Step();
        sim.AssertActive(false, "Key_Use_Abi", "Key_Use_Red");
        Walk(sim, 20);
        sim.AssertActive(true, "Key_Use_Abi", "Key_Use_Red");
        // The crate leaves while the hero is still inside. Its exit must be ignored just as its
        // entry was, or he would lose the buttons while standing there.
        sim.MoveTo("Crate", 0f);
        sim.Step();
        sim.AssertActive(true, "Key_Use_Abi", "Key_Use_Red");
    }

    [Fact]
    public void Only_a_count_of_exactly_two_hands_over()
    {
        var sim = Wires();
        // Sets the count past the goal directly. A test for two or more would hand over here,
        // while a test for equality does not, and half a second gives it many frames in which to
        // go wrong.
        sim.Find<Gp_Simha>().Add_done = 3;
        sim.Seconds(0.5f);
        sim.AssertActive(false, "All");
        sim.AssertActive(true, "Camera", "Kiven", "Tasvir");
        Assert.Equal(GameState.InGame, sim.State());
    }

    private static Simulation Barrel() => Street((s, kiven) =>
    {
        var barrel = Kit.Box(s, "Barrel", 20, new Gp_Booshke
        {
            Boshke = Controller(s, "Boshke"),
            Kiven = kiven,
            btn = Kit.Obj(s, "btn", active: false),
        });
        Kit.Button(s, "Shoot", barrel, nameof(Gp_Booshke.shoot_con));
    });

    private static void Face(Simulation sim, bool right)
    {
        // Facing is the sign of the horizontal scale, 1 for right and -1 for left. The step gives
        // the barrel a frame in which it could react to the turn.
        sim.Object("Kiven").Scale = new Vector3(right ? 1 : -1, 1, 1);
        sim.Step();
    }

    [Fact]
    public void The_shoot_button_is_offered_only_to_a_hero_who_comes_in_facing_right()
    {
        var sim = Barrel();
        Face(sim, right: false);
        Walk(sim, 20);
        sim.AssertActive(false, "btn");
        // Turning round inside the box changes nothing in either direction: a hero who came in
        // facing left gets no button by turning right, and one who already has it keeps it after
        // turning left. Facing counts at the moment of entry.
        Face(sim, right: true);
        sim.AssertActive(false, "btn");

        Walk(sim, 0);
        Walk(sim, 20);
        sim.AssertActive(true, "btn");
        Face(sim, right: false);
        sim.AssertActive(true, "btn");
        Walk(sim, 0);
        sim.AssertActive(false, "btn");
    }

    [Fact]
    public void The_first_shot_plays_the_barrels_first_reaction_for_a_while_and_later_shots_leave_the_second_on()
    {
        var sim = Barrel();
        var barrel = sim.Find<Gp_Booshke>();
        Walk(sim, 20);

        sim.Click("Shoot");
        float t = 0;
        Assert.Equal(1, barrel.add);
        sim.AssertActive(false, "btn");
        Assert.True(Param(sim, "Kiven", "BB"));
        Assert.True(Param(sim, "Boshke", "1"));
        Assert.False(Param(sim, "Boshke", "2"));
        Assert.Equal(GameState.InCutsean, sim.State());
        // The shot starts two spans of different length. The hero's pose ends and play returns at
        // 0.5 s, while the barrel's "1" runs on to 1.5 s, so he can move before the barrel has
        // settled.
        Around(sim, ref t, 0.5f, () => Assert.True(Param(sim, "Kiven", "BB")), () =>
        {
            Assert.False(Param(sim, "Kiven", "BB"));
            Assert.Equal(GameState.InGame, sim.State());
        });
        Around(sim, ref t, 1.5f, () => Assert.True(Param(sim, "Boshke", "1")), () => Assert.False(Param(sim, "Boshke", "1")));

        // From the second shot on, the barrel uses "2" and leaves "1" off. The 2 s waits are
        // longer than the 1.5 s that ended "1", so a timed reset of "2" would be caught.
        sim.Click("Shoot");
        Assert.Equal(2, barrel.add);
        Assert.False(Param(sim, "Boshke", "1"));
        Assert.True(Param(sim, "Boshke", "2"));
        sim.Seconds(2f);
        sim.Click("Shoot");
        Assert.Equal(3, barrel.add);
        sim.Seconds(2f);
        Assert.True(Param(sim, "Boshke", "2"));
        Assert.False(Param(sim, "Boshke", "1"));
        Assert.Equal(GameState.InGame, sim.State());
    }

    [Fact]
    public void The_car_scene_plays_once_on_the_first_touch_and_ignores_a_second_one()
    {
        var sim = Street((s, kiven) => Kit.Box(s, "Car_Scene", 20, new Mashin_low
        {
            Kiven = kiven,
            mashin = Controller(s, "mashin"),
        }));
        Walk(sim, 20);
        var scene = sim.Find<Mashin_low>();
        Assert.True(scene.ad);
        Assert.True(Param(sim, "Kiven", "S"));
        Assert.True(Param(sim, "mashin", "S"));
        Assert.Equal(GameState.InCutsean, sim.State());

        // The hero comes back while the first scene is still running. A count of 1 shows that the
        // second touch did not start Reding again, which would have set a second timer beside the
        // first.
        Walk(sim, 0);
        Walk(sim, 20);
        Assert.Equal(1, scene.RoutineCount(nameof(Mashin_low.Reding)));

        // The walking added two frames to the time since the touch, so these waits look slightly
        // after 1.8 s and 2.0 s, on either side of the scene's end.
        sim.Seconds(1.8f);
        Assert.True(Param(sim, "mashin", "S"));
        sim.Seconds(0.2f);
        Assert.False(Param(sim, "Kiven", "S"));
        Assert.False(Param(sim, "mashin", "S"));
        Assert.Equal(GameState.InGame, sim.State());
        Assert.True(sim.Gone("Car_Scene"));
    }

    [Fact]
    public void The_flight_scene_lights_up_for_the_hero_then_flies_drops_the_bag_and_hands_over_to_the_loader()
    {
        var sim = Street((s, _) =>
        {
            var actor = Controller(s, "Actor");
            // The actor is given both states by name, with "idle" first, so that the change to
            // "Par_bde" on the click has a state to go to and can be told from where it began.
            actor.AddState("idle");
            actor.AddState("Par_bde");
            var flight = Kit.Box(s, "Flight", 20, new Par_bde
            {
                Self = actor,
                btn_parvaz = Kit.Obj(s, "btn_parvaz", active: false),
                N_noor = Kit.Obj(s, "N_noor", active: false),
                kif = Kit.Obj(s, "kif"),
                loader = Kit.Obj(s, "loader", active: false),
                voice = Kit.Sound(s, "voice", active: false),
            });
            // Self and self are separate fields: Self is the actor's controller, while self is the
            // object of the flight box, which can be set once Kit.Box has returned and is hidden
            // at the end.
            flight.self = flight.Owner;
            Kit.Button(s, "Fly", flight, nameof(Par_bde.parvaz_shahed));
        });
        Walk(sim, 20);
        sim.AssertActive(true, "N_noor", "voice", "btn_parvaz");
        Walk(sim, 0);
        // Leaving takes the light and the button away but not the voice, so what the hero's entry
        // switches on is not all undone by his exit.
        sim.AssertActive(false, "N_noor", "btn_parvaz");
        sim.AssertActive(true, "voice");
        // He has to be inside again before the click, because the check just before 5 s expects
        // the light to be still on from his entry.
        Walk(sim, 20);

        sim.Click("Fly");
        float t = 0;
        Assert.Equal(GameState.InCutsean, sim.State());
        Assert.Equal("Par_bde", sim.Object("Actor").Get<AnimationController>()!.State);
        // At 5 s the bag is removed from the scene, not merely hidden, which is why Gone is asked
        // and not AssertActive. Play stays held until 7 s.
        Around(sim, ref t, 5f,
            () => { Assert.False(sim.Gone("kif")); sim.AssertActive(true, "N_noor"); },
            () => { Assert.True(sim.Gone("kif")); sim.AssertActive(false, "N_noor"); });
        Around(sim, ref t, 7f,
            () => { Assert.Equal(GameState.InCutsean, sim.State()); sim.AssertActive(false, "loader"); },
            () =>
            {
                // The loader comes on and the flight's own object goes off at the same moment, so
                // returning play and showing the loader must both be done by the time that object
                // is hidden.
                Assert.Equal(GameState.InGame, sim.State());
                sim.AssertActive(true, "loader");
                sim.AssertActive(false, "Flight");
            });
        Assert.Empty(sim.Messages);
    }
}
