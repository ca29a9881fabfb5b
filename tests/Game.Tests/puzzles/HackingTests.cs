/*
 * Checks the roof camera hack, held down on a button until a line runs out, and a terminal that
 * opens a data screen. Roof wires the camera box, the hack button in its group, the icon, the line
 * and the object that ends the hack. A test walks the hero in with Enter, presses the button, and
 * then ends the hack in one of several ways: release, the line finishing, the button being hidden,
 * or a pause. What matters after each is who owns the game state and whether the player's Hack
 * flag is cleared.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class HackingTests
{
    private const float CameraX = 20f;

    /// <summary>
    /// The roof's camera hack: a camera area at x = 20 with its hack button (in a button group,
    /// hidden at first), the hint icon, the hack line and the object that ends the hack.
    /// </summary>
    private static (Simulation Sim, HeroFixture Level) Roof() => HeroFixture.Run(level =>
    {
        var s = level.Scene;
        var camera = Kit.Box(s, "Camera", CameraX, new Camera_Btn { Hakebel = true });
        var cameraAnim = camera.Owner.Add(new AnimationController());
        // The button sits inside a group because two things hide it separately: the camera
        // switches the button itself as the hero comes and goes, while the end of the hack hides
        // the whole group.
        var group = s.CreateUi("Hack_group", level.ControlMenu);
        var button = s.CreateUi("Hack_btn", group);
        button.SetActive(false);
        var icon = Kit.Obj(s, "Icon", active: false);
        camera.Hack_butom = button;
        camera.Icon = icon;
        var hack = s.Create("Hack").Add(new Hack_UI
        {
            Ui_line = Kit.Obj(s, "Ui_line", active: false),
            Icon_btn = button.Add(new AnimationController()),
        });
        // Press and release go to separate methods, so the hack lasts as long as the button is
        // held. Both matter, since the release is what gives play back when the player lets go
        // early.
        button.Add(new Button()).OnPress(hack, nameof(Hack_UI.Hack_Down)).OnRelease(hack, nameof(Hack_UI.Hack_up));
        // Starts inactive because being switched on is the signal that the line has run out; an
        // object that was active from the start would finish the hack at once.
        var end = Kit.Obj(s, "End", active: false);
        end.Add(new End_HackLine { Ui_btn = group, Hack_Icon = icon, Camerazz = cameraAnim });
    });

    private static void Enter(HeroFixture level, Simulation sim)
    {
        level.Hero.Position = new Vector3(CameraX, 0, 0);
        sim.Step();
    }

    [Fact]
    public void The_hack_button_shows_only_while_the_hero_stands_at_the_camera()
    {
        var (sim, level) = Roof();
        sim.Step();
        sim.AssertActive(false, "Hack_btn", "Icon");
        Enter(level, sim);
        sim.AssertActive(true, "Hack_btn", "Icon");
        level.Hero.Position = Vector3.Zero;
        sim.Step();
        sim.AssertActive(false, "Hack_btn", "Icon");
    }

    [Fact]
    public void Letting_go_before_the_line_ends_gives_play_back_and_the_camera_stays_hackable()
    {
        var (sim, level) = Roof();
        Enter(level, sim);
        sim.Press("Hack_btn");
        Assert.True(level.Player.Hack);
        Assert.True(sim.Object("Hack_btn").Get<AnimationController>()!.GetBool("1"));
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.AssertActive(true, "Ui_line");

        sim.Seconds(0.5f).Release("Hack_btn");
        Assert.False(level.Player.Hack);
        Assert.False(sim.Object("Hack_btn").Get<AnimationController>()!.GetBool("1"));
        Assert.Equal(GameState.InGame, sim.State());
        sim.AssertActive(false, "Ui_line");
        // Letting go early must leave Hakebel true and the button on screen, or the player would
        // have one try at the camera.
        Assert.True(sim.Find<Camera_Btn>().Hakebel);
        sim.AssertActive(true, "Hack_btn");
    }

    [Fact]
    public void The_line_running_out_takes_the_camera_over_for_good()
    {
        var (sim, level) = Roof();
        Enter(level, sim);
        sim.Press("Hack_btn").Seconds(1f);
        sim.Object("End").SetActive(true); // the hack line's animation does this as it ends
        sim.Step();

        // The takeover clears Hakebel, gives play back and turns the camera's "on" flag on, all
        // while the finger is still down on the button.
        Assert.False(sim.Find<Camera_Btn>().Hakebel);
        Assert.False(level.Player.Hack);
        Assert.Equal(GameState.InGame, sim.State());
        Assert.True(sim.Object("Camera").Get<AnimationController>()!.GetBool("on"));
        sim.AssertActive(false, "Hack_group", "Icon");

        // Walking off and back no longer offers the hack.
        sim.Release("Hack_btn");
        // The camera box is still there, so leaving and entering do reach it; the icon stays
        // hidden because Hakebel is now false.
        level.Hero.Position = Vector3.Zero;
        sim.Step();
        Enter(level, sim);
        sim.AssertActive(false, "Icon");
        Assert.Equal(GameState.InGame, sim.State());

        // The finger lifted from a hidden button never released it; a later pose is not cut short.
        sim.Find<GameManager>().GetState(GameState.InCutsean);
        // Three frames give a leftover release time to act. If the hack still thought itself held,
        // it would set the state back to InGame and end the pose just started.
        sim.Step(3);
        Assert.Equal(GameState.InCutsean, sim.State());
    }

    [Fact]
    public void A_hack_button_hidden_under_the_finger_does_not_leave_the_hero_frozen()
    {
        var (sim, level) = Roof();
        Enter(level, sim);
        sim.Press("Hack_btn");
        // The hero is carried out of the camera's area while hacking; its button hides while held.
        level.Hero.Position = Vector3.Zero;
        // No release is sent here. The exit hides the button, and hiding it while held has to end
        // the hack as a release would: state back to InGame, Hack cleared and the line hidden.
        sim.Step(2);
        sim.AssertActive(false, "Hack_btn");
        Assert.Equal(GameState.InGame, sim.State());
        Assert.False(level.Player.Hack);
        sim.AssertActive(false, "Ui_line");
    }

    [Fact]
    public void Pausing_while_hacking_is_left_to_the_pause_menu()
    {
        var (sim, level) = Roof();
        Enter(level, sim);
        sim.Press("Hack_btn");
        sim.Tap(HeroFixture.PauseButton);
        Assert.Equal(GameState.StopGame, sim.State());
        // The hack is still on and the button still held, so a hack that kept writing its own
        // state would overwrite StopGame within these frames.
        sim.Step(3);
        Assert.Equal(GameState.StopGame, sim.State());
        Assert.True(level.Player.Hack);
    }

    [Fact]
    public void The_terminal_opens_and_closes_its_data_screen()
    {
        var (sim, level) = HeroFixture.Run(level =>
        {
            var s = level.Scene;
            var terminal = Kit.Box(s, "Terminal", CameraX, new Data_base
            {
                btn = Kit.Obj(s, "btn", active: false),
                data = Kit.Obj(s, "data", active: false),
                sar = Kit.Obj(s, "sar"),
            });
            Kit.Button(s, "Open", terminal, nameof(Data_base.Data_toch));
            Kit.Button(s, "Close", terminal, nameof(Data_base.Data_back));
        });
        Enter(level, sim);
        sim.AssertActive(true, "btn");
        sim.Tap("Open");
        sim.AssertActive(true, "data");
        // Opening the data screen hides btn although the hero is still in the box, and closing it
        // brings btn back without his having to walk in again.
        sim.AssertActive(false, "btn", "sar");
        sim.Tap("Close");
        sim.AssertActive(false, "data");
        sim.AssertActive(true, "btn", "sar");
        level.Hero.Position = Vector3.Zero;
        sim.Step();
        sim.AssertActive(false, "btn");
    }
}
