using System.Numerics;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// A tap of one drawn frame or less presses its button, by key, mouse and pad, through the
/// window's real input mapping: a quick key comes and goes between two polls, a click or a pad
/// press spans two polls with no game step between them (a fast display, or a slow frame).
/// </summary>
public class InputMapperTests
{
    private sealed class Device : IInputDevice
    {
        public readonly Queue<KeyboardKey> Pressed = new();
        public readonly HashSet<KeyboardKey> Down = new();
        public readonly HashSet<KeyboardKey> JustPressed = new();
        public bool MousePressed, MouseReleased, PadA;
        public readonly HashSet<GamepadButton> PadDown = new();
        public Vector2 MousePosition { get; set; }

        public bool IsMouseButtonPressed(MouseButton button) => MousePressed;
        public bool IsMouseButtonReleased(MouseButton button) => MouseReleased;
        public int TouchPointCount => 0;
        public int TouchPointId(int index) => 0;
        public Vector2 TouchPosition(int index) => default;
        public bool IsKeyPressed(KeyboardKey key) => JustPressed.Contains(key);
        public bool IsKeyReleased(KeyboardKey key) => false;
        public bool IsKeyDown(KeyboardKey key) => Down.Contains(key);
        public KeyboardKey NextKeyPressed() => Pressed.Count > 0 ? Pressed.Dequeue() : KeyboardKey.Null;
        public bool IsGamepadAvailable(int gamepad) => gamepad == 0;
        public float GamepadAxis(int gamepad, GamepadAxis axis) => 0;
        public bool IsGamepadButtonDown(int gamepad, GamepadButton button) => (PadA && button == GamepadButton.RightFaceDown) || PadDown.Contains(button);
        public bool IsGamepadButtonPressed(int gamepad, GamepadButton button) => false;
    }

    private sealed class Target : Script
    {
        public readonly List<(long Step, string What)> Log = new();
        public void Down() => Log.Add((Runtime.Frame, "down"));
        public void Up() => Log.Add((Runtime.Frame, "up"));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("mouse")]
    [InlineData("pad")]
    public void A_tap_within_a_frame_presses_the_button_for_a_step(string by)
    {
        Target target = null!;
        var runtime = new Runtime(new SceneRegistry().Add("test", s =>
        {
            target = s.Create("target").Add(new Target());
            var o = s.CreateUi("btn_examine");
            o.Position = new Vector3(640, 360, 0);
            var b = o.Add(new Button { Size = new Vector2(100, 100), Action = "examine" });
            b.OnPress(target, nameof(Target.Down)).OnRelease(target, nameof(Target.Up));
        }));
        runtime.Begin("test");
        var device = new Device { MousePosition = new Vector2(640, 360) };
        var mapper = new InputMapper(device);
        var box = Letterbox.Fit(1280, 720, 1280, 720);
        runtime.Advance(1f / 60);

        switch (by)
        {
            case "key":
                device.Pressed.Enqueue(KeyboardKey.E);   // down and up again before the poll
                mapper.Poll(runtime.Input, box);
                break;
            case "mouse":
                device.MousePressed = true;
                mapper.Poll(runtime.Input, box);
                runtime.Advance(1f / 240);               // no step yet
                device.MousePressed = false;
                device.MouseReleased = true;
                mapper.Poll(runtime.Input, box);
                break;
            default:
                device.PadA = true;
                mapper.Poll(runtime.Input, box);
                runtime.Advance(1f / 240);
                device.PadA = false;
                mapper.Poll(runtime.Input, box);
                break;
        }
        for (int frame = 0; frame < 12; frame++) runtime.Advance(1f / 240);

        Assert.Equal(new[] { "down", "up" }, target.Log.Select(l => l.What));
        Assert.True(target.Log[1].Step > target.Log[0].Step, "the release came in the step of the press");
    }

    /// <summary>
    /// A held key let go and pressed again between two polls (the run's double tap on a slow
    /// frame) is down in both polls and pressed in neither; only the queue of pressed keys shows
    /// it. It reaches the button as a release and a new press, in that order.
    /// </summary>
    [Fact]
    public void A_held_key_let_go_and_pressed_again_within_a_frame_is_released_and_pressed_anew()
    {
        Target target = null!;
        Button b = null!;
        var runtime = new Runtime(new SceneRegistry().Add("test", s =>
        {
            target = s.Create("target").Add(new Target());
            b = s.CreateUi("btn_right").Add(new Button { Action = "walk right" });
            b.OnPress(target, nameof(Target.Down)).OnRelease(target, nameof(Target.Up));
        }));
        runtime.Begin("test");
        var device = new Device();
        var mapper = new InputMapper(device);
        var box = Letterbox.Fit(1280, 720, 1280, 720);
        device.JustPressed.Add(KeyboardKey.D);
        device.Down.Add(KeyboardKey.D);
        device.Pressed.Enqueue(KeyboardKey.D);
        mapper.Poll(runtime.Input, box);
        runtime.Advance(1f / 60);

        device.JustPressed.Clear();
        device.Pressed.Enqueue(KeyboardKey.D); // up and down again before this poll
        mapper.Poll(runtime.Input, box);
        for (int frame = 0; frame < 4; frame++) runtime.Advance(1f / 60);

        Assert.Equal(new[] { "down", "up", "down" }, target.Log.Select(l => l.What));
        Assert.True(b.IsPressed, "the key is held again");
    }

    /// <summary>
    /// A scene change forgets what was held; a walk key still held walks in the new scene (a
    /// failure's restart), but a held Enter does not press what the new scene puts up.
    /// </summary>
    [Fact]
    public void After_a_scene_load_a_held_walk_key_goes_down_again_and_nothing_else_does()
    {
        Target target = null!;
        var runtime = new Runtime(new SceneRegistry().Add("test", s =>
        {
            target = s.Create("target").Add(new Target());
            var walk = s.CreateUi("btn_right").Add(new Button { Action = "walk right" });
            walk.OnPress(target, nameof(Target.Down));
            var ok = s.CreateUi("btn_ok").Add(new Button { Keys = new[] { "Enter" } });
            ok.OnPress(target, nameof(Target.Up));
        }));
        runtime.Begin("test");
        var device = new Device();
        device.Down.Add(KeyboardKey.D);
        device.Down.Add(KeyboardKey.Enter);

        new InputMapper(device).PressHeldWalk(runtime.Input);
        runtime.Advance(1f / 60);

        Assert.Equal(new[] { "down" }, target.Log.Select(l => l.What));
    }

    /// <summary>
    /// The same scene loaded again (a retry) walks on with the key still held; the next level does
    /// not: a run held to the end of the chase must not walk the hero into the yard's first guard.
    /// </summary>
    [Theory]
    [InlineData("test", 1)]
    [InlineData("next level", 0)]
    public void A_held_walk_key_walks_on_after_a_retry_but_waits_for_a_fresh_press_in_the_next_level(string loaded, int downs)
    {
        Target target = null!;
        var runtime = new Runtime(new SceneRegistry().Add("test", s =>
        {
            target = s.Create("target").Add(new Target());
            s.CreateUi("btn_right").Add(new Button { Action = "walk right" }).OnPress(target, nameof(Target.Down));
        }));
        runtime.Begin("test");
        var device = new Device();
        device.Down.Add(KeyboardKey.D);
        var mapper = new InputMapper(device);
        mapper.SceneLoaded(runtime.Input, "test");
        runtime.Advance(1f / 60);
        Assert.Empty(target.Log);

        mapper.SceneLoaded(runtime.Input, loaded);
        runtime.Advance(1f / 60);
        Assert.Equal(downs, target.Log.Count);
    }

    /// <summary>
    /// In play the pad reaches every button a key presses: X the action on offer, Y and the
    /// shoulders the others, each showing its glyph while the pad was used last and held for as
    /// long as the pad's button is (a hold to hack works from the pad).
    /// </summary>
    [Fact]
    public void Every_play_button_shows_a_pad_glyph_that_presses_and_holds_it()
    {
        Target hack = null!, fire = null!, take = null!;
        Button useButton = null!, hackButton = null!, fireButton = null!, walk = null!;
        var runtime = new Runtime(new SceneRegistry().Add("test", s =>
        {
            hack = s.Create("hack").Add(new Target());
            fire = s.Create("fire").Add(new Target());
            take = s.Create("take").Add(new Target());
            Button Make(string name, float x, Target t, string key)
            {
                var o = s.CreateUi(name);
                o.Position = new Vector3(x, 600, 0);
                var b = o.Add(new Button { Size = new Vector2(100, 60), Keys = new[] { key }, KeyHint = key });
                return b.OnPress(t, nameof(Target.Down)).OnRelease(t, nameof(Target.Up));
            }
            walk = s.CreateUi("btn_right").Add(new Button { Action = "walk right", Keys = new[] { "Right" }, KeyHint = "D" });
            hackButton = Make("btn_hack", 300, hack, "H");
            fireButton = Make("btn_fire", 500, fire, "F");
            useButton = Make("btn_take", 700, take, "T");
            useButton.Action = "use";
        }));
        runtime.Begin("test");
        var device = new Device();
        var mapper = new InputMapper(device);
        var box = Letterbox.Fit(1280, 720, 1280, 720);
        var input = runtime.Input;
        void Frame()
        {
            mapper.Poll(input, box);
            runtime.Advance(1f / 60);
        }
        Frame();
        Assert.Equal(new[] { "H", "F", "T" }, new[] { input.HintOf(hackButton), input.HintOf(fireButton), input.HintOf(useButton) });

        device.PadDown.Add(GamepadButton.RightFaceUp);   // Y: the first spare button in play
        Frame();
        Assert.True(input.PadInUse);
        Assert.Equal(new[] { "Y", "RB", "X" }, new[] { input.HintOf(hackButton), input.HintOf(fireButton), input.HintOf(useButton) });
        Assert.Equal("\u2192", input.HintOf(walk));
        for (int i = 0; i < 60; i++) Frame();
        Assert.Equal(new[] { "down" }, hack.Log.Select(l => l.What));   // still held after a second
        device.PadDown.Remove(GamepadButton.RightFaceUp);
        Frame();
        Assert.Equal(new[] { "down", "up" }, hack.Log.Select(l => l.What));

        device.PadDown.Add(GamepadButton.RightTrigger1);
        Frame();
        device.PadDown.Remove(GamepadButton.RightTrigger1);
        device.PadDown.Add(GamepadButton.RightFaceLeft);
        Frame();
        device.PadDown.Clear();
        Frame();
        Assert.Equal(new[] { "down", "up" }, fire.Log.Select(l => l.What));
        Assert.Equal(new[] { "down", "up" }, take.Log.Select(l => l.What));

        // The glyph stays with its button while it shows: fire keeps RB when hack goes.
        hackButton.Owner.SetActive(false);
        Frame();
        Assert.Equal("RB", input.HintOf(fireButton));
    }
}
