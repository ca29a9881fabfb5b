/*
 * Steps small simulated scenes to check scripts that react when a tagged object enters or leaves
 * their trigger area, along with a few that act at start or on a timer. The tests of trigger
 * scripts build their scene through Zone, which puts the script on one object and leaves a tagged
 * token out of reach. They then teleport the token in and out, stepping after each move so that
 * the engine can notice the contact before anything is asserted. Objects created inside a scene
 * callback are carried out through captured locals or one-element arrays. The message icon is
 * tested separately, against the hero scene from HeroFixture.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class TriggerZoneTests
{
    /// <summary>
    /// Inside is also where the zone stands, so a token put here is centred on it; Away is 40 units
    /// off, far beyond boxes 4 and 1 wide.
    /// </summary>
    private static readonly Vector3 Inside = new(40, 0, 0);
    private static readonly Vector3 Away = new(80, 0, 0);

    /// <summary>A zone at 40 with a trigger area, its own animation controller and the script; a token far away.</summary>
    private static (Simulation Sim, SceneObject Zone, SceneObject Token) Zone(Func<SceneObject, Script> script, string tokenTag)
    {
        // Both locals are filled by the callback, which runs before Simulation.Of returns, so the
        // null markers are gone by the time the tuple is built.
        SceneObject zone = null!, token = null!;
        var sim = Simulation.Of(scene =>
        {
            zone = scene.Create("Zone");
            zone.Position = Inside;
            zone.Add(Area.Box(4, 4));
            // The controller must be on the zone before the script factory runs, because
            // ParameterSwitch callers fetch it from the zone inside that factory.
            zone.Add(new AnimationController("idle"));
            zone.Add(script(zone));
            token = scene.Create("Token");
            token.Tag = tokenTag;
            token.Position = Away;
            token.Add(Area.Box(1, 1));
        });
        // This step runs with the token still away, so a test starts after start-up and before any
        // contact.
        sim.Step();
        return (sim, zone, token);
    }

    /// <summary>
    /// Hands the controller to whichever field the script uses for it. Zare_Bin takes none, yet its
    /// parameter is read from the zone's own controller like the rest. An unknown name throws, so a
    /// mistyped row fails instead of testing nothing.
    /// </summary>
    private static Script ParameterSwitch(string name, AnimationController c) => name switch
    {
        "Ui_Toch" => new Ui_Toch { self = c },
        "Opening" => new Opening { self = c },
        "Mahv_Show" => new Mahv_Show { self = c },
        "sebod_sound" => new sebod_sound { Self = c },
        "Zare_Bin" => new Zare_Bin(),
        "Tv_box" => new Tv_box { self = c },
        "Darb_Metro" => new Darb_Metro { self = c },
        "Cam_Anim" => new Cam_Anim { Cam = c },
        "Cam_Zoom" => new Cam_Zoom { Cam = c },
        "Train_Box" => new Train_Box { Train = c },
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Darb_Metro has two rows because it answers to two tags. Train_Box is the row with
    /// lowersOnExit false: its parameter stays up after the visitor has left.
    /// </summary>
    [Theory]
    [InlineData("Ui_Toch", "Player", "1", true)]
    [InlineData("Opening", "Player", "open", true)]
    [InlineData("Mahv_Show", "Player", "Go", true)]
    [InlineData("sebod_sound", "Player", "1", true)]
    [InlineData("Zare_Bin", "Player", "Bia", true)]
    [InlineData("Tv_box", "tv", "1", true)]
    [InlineData("Darb_Metro", "NPC", "1", true)]
    [InlineData("Darb_Metro", "Player", "1", true)]
    [InlineData("Cam_Anim", "2", "0", true)]
    [InlineData("Cam_Zoom", "zoom", "1", true)]
    [InlineData("Train_Box", "Player", "00", false)]
    public void A_parameter_is_up_while_the_matching_party_is_inside(string script, string tag, string parameter, bool lowersOnExit)
    {
        // The untagged visitor is the control: for Tv_box the first pass expects "1" to stay down
        // throughout, and the second, tagged "tv", expects it up inside and down again outside.
        foreach (string visitor in new[] { "Untagged", tag })
        {
            // Each visitor gets a fresh scene, so a parameter left up by one pass cannot reach the
            // next.
            var (sim, zone, token) = Zone(z => ParameterSwitch(script, z.Get<AnimationController>()!), visitor);
            var anim = zone.Get<AnimationController>()!;
            bool matches = visitor == tag;

            token.Position = Inside;
            sim.Step();
            Assert.Equal(matches, anim.GetBool(parameter));

            token.Position = Away;
            sim.Step();
            // For the matching tag, Opening gives true && !true = false, while Train_Box gives
            // true && !false = true. For the untagged visitor the result is false in either case.
            Assert.Equal(matches && !lowersOnExit, anim.GetBool(parameter));
            Assert.Empty(sim.Messages);
        }
    }

    [Fact]
    public void Zare_Bin_is_removed_by_anything_tagged_Delete()
    {
        var (sim, zone, token) = Zone(_ => new Zare_Bin(), "Delete");
        token.Position = Inside;
        sim.Step();
        Assert.True(zone.IsDestroyed);
        // "Bia" is what a visitor tagged "Player" raises, so it must stay down here: the "Delete"
        // tag removes the zone without also counting as the hero.
        Assert.False(zone.Get<AnimationController>()!.GetBool("Bia"));
    }

    [Theory]
    [InlineData("Obj_Colider", "Player", true)]
    [InlineData("Lenzing", "Player", false)]
    [InlineData("Lenzing", "1", false)]
    [InlineData("Lenz_com", "Player", false)]
    public void An_object_is_shown_or_hidden_while_the_party_is_inside(string script, string tag, bool shownInside)
    {
        var target = new SceneObject[1];
        var (sim, _, token) = Zone(z =>
        {
            target[0] = z.Scene.Create("Target");
            // The target starts in the opposite state to the one expected inside, so both later
            // assertions need a real change by the script. Obj_Colider goes hidden, shown, hidden;
            // the others go shown, hidden, shown.
            target[0].SetActive(!shownInside);
            // The last arm takes any other name, so a row for a new script needs an arm of its
            // own.
            return script switch
            {
                "Obj_Colider" => new Obj_Colider { Hadaf = target[0] },
                "Lenzing" => new Lenzing { lense = target[0] },
                _ => new Lenz_com { Mylense = target[0] },
            };
        }, tag);

        token.Position = Inside;
        sim.Step();
        Assert.Equal(shownInside, target[0].ActiveSelf);
        token.Position = Away;
        sim.Step();
        Assert.Equal(!shownInside, target[0].ActiveSelf);
    }

    public enum After { Shown, Hidden, Removed }

    /// <summary>
    /// With Majazi the False flag is applied at start and a touch changes nothing more. Without it
    /// the first touch applies the flag and removes the switch. With Destroid the touch removes
    /// Hadaf and the switch stays. In the first four rows Hadaf starts opposite to what the flag
    /// asks for, so the change can be seen.
    /// </summary>
    [Theory]
    // Majazi, False, Destroid, Hadaf shown at first | after start | after the hero's touch | switch removed
    [InlineData(false, false, false, false, After.Hidden, After.Shown, true)]
    [InlineData(false, true, false, true, After.Shown, After.Hidden, true)]
    [InlineData(true, false, false, false, After.Shown, After.Shown, false)]
    [InlineData(true, true, false, true, After.Hidden, After.Hidden, false)]
    [InlineData(false, false, true, true, After.Shown, After.Removed, false)]
    [InlineData(true, true, true, true, After.Hidden, After.Removed, false)]
    public void Object_faall_sets_Hadaf_at_start_or_on_the_first_touch(
        bool majazi, bool falseFlag, bool destroid, bool shownAtFirst, After afterStart, After afterTouch, bool switchRemoved)
    {
        var hadaf = new SceneObject[1];
        var (sim, zone, token) = Zone(z =>
        {
            hadaf[0] = z.Scene.Create("Hadaf");
            hadaf[0].SetActive(shownAtFirst);
            return new Object_faall { Hadaf = hadaf[0], Majazi = majazi, False = falseFlag, Destroid = destroid };
        }, "Player");
        // Zone has already taken one step, so this reads the result of the script's start.
        Assert.Equal(afterStart, Read(hadaf[0]));

        token.Position = Inside;
        sim.Step();
        Assert.Equal(afterTouch, Read(hadaf[0]));
        Assert.Equal(switchRemoved, zone.IsDestroyed);

        // A later touch finds nothing more to do, and does not fail.
        token.Position = Away;
        sim.Step();
        token.Position = Inside;
        sim.Step();
        Assert.Equal(afterTouch, Read(hadaf[0]));
        Assert.Empty(sim.Messages);
    }

    /// <summary>
    /// Destruction is tested first, so a removed object reads as Removed whatever its active flag
    /// still says.
    /// </summary>
    private static After Read(SceneObject o) => o.IsDestroyed ? After.Removed : o.ActiveSelf ? After.Shown : After.Hidden;

    [Fact]
    public void Hazf_ghar_hides_its_object_once_and_removes_itself()
    {
        var hadaf = new SceneObject[1];
        var (sim, zone, token) = Zone(z =>
        {
            hadaf[0] = z.Scene.Create("Hadaf");
            return new Hazf_ghar { Hadaf = hadaf[0] };
        }, "Player");

        token.Position = Inside;
        sim.Step();
        Assert.False(hadaf[0].ActiveSelf);
        Assert.True(zone.IsDestroyed);

        // Showing the object again by hand is what proves "once": if the second touch still
        // worked, it would be hidden at the end.
        hadaf[0].SetActive(true);
        token.Position = Away;
        sim.Step();
        token.Position = Inside;
        sim.Step();
        Assert.True(hadaf[0].ActiveSelf);
    }

    [Fact]
    public void False_Ghar_hides_itself_Time_seconds_after_each_showing()
    {
        SceneObject blink = null!;
        var sim = Simulation.Of(scene =>
        {
            blink = scene.Create("Blink");
            blink.Add(new False_Ghar { Time = 2 });
        });
        var script = blink.Get<False_Ghar>()!;

        // The two waits bracket Time = 2: still shown at 1.95 seconds, hidden by 2.05.
        sim.Seconds(1.95f);
        Assert.True(blink.ActiveSelf);
        sim.Seconds(0.1f);
        Assert.False(blink.ActiveSelf);
        Assert.True(script.Again);

        // The second spent hidden must not count towards the next showing.
        sim.Seconds(1);
        blink.SetActive(true);
        sim.Step();
        Assert.False(script.Again);
        // Counting starts afresh from the new showing: still visible after one step and 1.9
        // seconds, gone 0.15 seconds later.
        sim.Seconds(1.9f);
        Assert.True(blink.ActiveSelf);
        sim.Seconds(0.15f);
        Assert.False(blink.ActiveSelf);
    }

    [Fact]
    public void True_ghar_brings_Red_back_on_the_next_frame_and_False_kon_hides_its_object_at_start()
    {
        SceneObject red = null!, hidden = null!;
        var sim = Simulation.Of(scene =>
        {
            red = scene.Create("Red");
            red.SetActive(false);
            scene.Create("Keeper").Add(new True_ghar { Red = red });
            hidden = scene.Create("Hidden");
            scene.Create("Hider").Add(new False_kon { Hadaf = hidden });
        });
        // No step is taken before these checks, so both scripts must have acted by the time
        // Simulation.Of returned.
        Assert.True(red.ActiveSelf);
        Assert.False(hidden.ActiveSelf);

        red.SetActive(false);
        sim.Step();
        Assert.True(red.ActiveSelf);
    }

    [Fact]
    public void False_Again_only_lowers_its_flag()
    {
        // The flag starts raised, so that lowering it can be observed.
        var sim = Simulation.Of(scene => scene.Create("Again").Add(new False_Again { Again = true }));
        sim.Step();
        Assert.False(sim.Find<False_Again>().Again);
        Assert.Empty(sim.Messages);
    }
}

public class MassageIconTests
{
    [Fact]
    public void The_message_panel_holds_the_hero_until_it_is_closed()
    {
        // One icon is followed through appearing, opening, closing and leaving; the order matters,
        // as each stage starts from the state the previous one left.
        Massage_icon icon = null!;
        SceneObject iconObject = null!;
        var (sim, level) = HeroFixture.Run(l =>
        {
            iconObject = l.Scene.Create("Icon");
            iconObject.Position = new Vector3(50, 0, 0);
            iconObject.Add(Area.Box(1, 1));
            var btn = l.Scene.CreateUi("Btn_Massage");
            btn.SetActive(false);
            var panel = l.Scene.CreateUi("Masage_ui");
            panel.SetActive(false);
            icon = iconObject.Add(new Massage_icon { Btn = btn, Masage_ui = panel });
        });
        sim.Step();
        Assert.False(icon.Btn.ActiveSelf);

        // Into the hero's view area (it reaches three units either side), clear of his body.
        iconObject.Position = new Vector3(2.5f, 0, 0);
        sim.Step();
        Assert.True(icon.Btn.ActiveSelf);

        icon.ui_masage();
        Assert.Equal(GameState.InCutsean, level.Manager.VazBazi);
        Assert.True(icon.Masage_ui.ActiveSelf);
        // The key goes down during the cutscene state and ten steps pass, yet the hero must not
        // move at all.
        sim.Press(HeroFixture.RightButton).Step(10);
        Assert.Equal(0f, level.X);

        icon.Back_ui();
        Assert.Equal(GameState.InGame, level.Manager.VazBazi);
        Assert.False(icon.Masage_ui.ActiveSelf);
        // The button is still held from the blocked attempt, so it is released first to give the
        // hero a new press.
        sim.Release(HeroFixture.RightButton).Press(HeroFixture.RightButton).Step(10);
        Assert.True(level.X > 1);

        iconObject.Position = new Vector3(50, 0, 0);
        sim.Step();
        Assert.False(icon.Btn.ActiveSelf);
    }
}
