using System.Numerics;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Turns the window's mouse, touch, keyboard and gamepad into the runtime's input: pointer
/// presses at virtual-screen positions, key presses and releases by name (buttons carry the names
/// they answer to), and Back for Esc and Backspace. A gamepad drives the same play keys.
/// </summary>
internal sealed class InputMapper
{
    /// <summary>Touch point ids are shifted past the mouse's pointer 0.</summary>
    public const int FirstTouchPointer = 1;

    private const int MaxTouches = 10;
    private const float StickDeadZone = 0.5f;
    private const int MaxGamepads = 4;

    /// <summary>Keys by the names buttons list in their Keys (compared without case).</summary>
    public static readonly (KeyboardKey Key, string Name)[] KeyNames = MakeKeyNames();

    private readonly IInputDevice _device;
    private readonly int[] _touchIds = new int[MaxTouches];
    private readonly Vector2[] _touchAt = new Vector2[MaxTouches];
    private readonly int[] _nowIds = new int[MaxTouches];
    private int _touchCount;
    private bool _padLeft, _padRight, _padUp, _padDown;
    /// <summary>Held now, for each of the pad's play buttons (X, Y, RB, LB, RT, LT).</summary>
    private readonly bool[] _padHeld = new bool[6];
    private readonly bool[] _padNow = new bool[6];

    /// <summary>The raylib buttons behind <see cref="InputState.PadButtons"/>, in its order.</summary>
    private static readonly GamepadButton[] PadPlayButtons =
    {
        GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp, GamepadButton.RightTrigger1,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger2, GamepadButton.LeftTrigger2,
    };
    private string? _padAKey;

    private static (KeyboardKey, string)[] MakeKeyNames()
    {
        var list = new List<(KeyboardKey, string)>
        {
            (KeyboardKey.Left, "Left"), (KeyboardKey.Right, "Right"), (KeyboardKey.Up, "Up"), (KeyboardKey.Down, "Down"),
            (KeyboardKey.Space, "Space"), (KeyboardKey.Enter, "Enter"), (KeyboardKey.KpEnter, "Enter"), (KeyboardKey.Tab, "Tab"),
            // No button uses these; they are there for the player's own play keys (the levels keep most letters).
            (KeyboardKey.Comma, ","), (KeyboardKey.Period, "."), (KeyboardKey.Slash, "/"), (KeyboardKey.Semicolon, ";"),
            (KeyboardKey.Apostrophe, "'"), (KeyboardKey.LeftBracket, "["), (KeyboardKey.RightBracket, "]"),
            (KeyboardKey.Minus, "-"), (KeyboardKey.Equal, "="), (KeyboardKey.Backslash, "\\"), (KeyboardKey.Grave, "`"),
        };
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++) list.Add((k, k.ToString()));
        string[] digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };
        for (int d = 0; d < 10; d++)
        {
            list.Add((KeyboardKey.Zero + d, digits[d]));
            list.Add((KeyboardKey.Kp0 + d, digits[d]));
        }
        return list.ToArray();
    }

    public InputMapper(IInputDevice? device = null) => _device = device ?? new RaylibInputDevice();

    public void Poll(InputState input, Letterbox box)
    {
        Mouse(input, box);
        Touches(input, box);
        Keys(input);
        Gamepads(input);
    }

    private void Mouse(InputState input, Letterbox box)
    {
        // The focus ring is for keys and pads; a click puts it away until the next arrow.
        if (_device.IsMouseButtonPressed(MouseButton.Left))
        {
            input.ShowFocus = false;
            input.PadInUse = false;
            input.PointerDown(0, box.ToVirtual(_device.MousePosition));
        }
        if (_device.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(0, box.ToVirtual(_device.MousePosition));
    }

    /// <summary>New touch ids press where they land; ids that are gone release where they were last seen.</summary>
    private void Touches(InputState input, Letterbox box)
    {
        int count = Math.Min(_device.TouchPointCount, MaxTouches);
        for (int i = 0; i < count; i++) _nowIds[i] = _device.TouchPointId(i);
        for (int j = _touchCount - 1; j >= 0; j--)
        {
            if (Array.IndexOf(_nowIds, _touchIds[j], 0, count) >= 0) continue;
            input.PointerUp(FirstTouchPointer + _touchIds[j], _touchAt[j]);
            _touchCount--;
            _touchIds[j] = _touchIds[_touchCount];
            _touchAt[j] = _touchAt[_touchCount];
        }
        for (int i = 0; i < count; i++)
        {
            var at = box.ToVirtual(_device.TouchPosition(i));
            int known = Array.IndexOf(_touchIds, _nowIds[i], 0, _touchCount);
            if (known >= 0) { _touchAt[known] = at; continue; }
            _touchIds[_touchCount] = _nowIds[i];
            _touchAt[_touchCount++] = at;
            input.PointerDown(FirstTouchPointer + _nowIds[i], at);
        }
    }

    private void Keys(InputState input)
    {
        var names = KeyNames;
        for (int i = 0; i < names.Length; i++)
        {
            if (_device.IsKeyPressed(names[i].Key)) { input.KeyDown(names[i].Name); input.PadInUse = false; }
            if (_device.IsKeyReleased(names[i].Key)) input.KeyUp(names[i].Name);
        }
        if (_device.IsKeyPressed(KeyboardKey.Escape) || _device.IsKeyPressed(KeyboardKey.Backspace)) input.Back();
        if (_device.IsKeyPressed(KeyboardKey.Up) || _device.IsKeyPressed(KeyboardKey.Down) ||
            _device.IsKeyPressed(KeyboardKey.Left) || _device.IsKeyPressed(KeyboardKey.Right)) input.ShowFocus = true;
        Taps(input);
    }

    /// <summary>
    /// A key pressed and let go again between two polls of the window (a quick tap on a slow
    /// frame) is neither pressed nor released in raylib's key states; it shows only in the queue
    /// of pressed keys. It goes to the runtime as a press and a release, which keeps the press
    /// for a step. A held key let go and pressed again between two polls (the second tap of a
    /// run) is down in both and pressed in neither: it goes as a release and a new press.
    /// </summary>
    private void Taps(InputState input)
    {
        for (var key = _device.NextKeyPressed(); key != KeyboardKey.Null; key = _device.NextKeyPressed())
        {
            if (_device.IsKeyPressed(key)) continue;
            bool heldAgain = _device.IsKeyDown(key);
            if (key is KeyboardKey.Escape or KeyboardKey.Backspace) { input.Back(); continue; }
            var names = KeyNames;
            for (int i = 0; i < names.Length; i++)
            {
                if (names[i].Key != key) continue;
                if (heldAgain)
                {
                    input.KeyUp(names[i].Name);
                    input.KeyDown(names[i].Name);
                    break;
                }
                input.KeyDown(names[i].Name);
                input.KeyUp(names[i].Name);
                if (key is KeyboardKey.Up or KeyboardKey.Down or KeyboardKey.Left or KeyboardKey.Right) input.ShowFocus = true;
                break;
            }
        }
    }

    /// <summary>
    /// D-pad or left stick = the arrows (walk in play, move the focus in menus); face button A =
    /// Enter where a menu has the focus, else examine; X = the action on offer, Y and the shoulders
    /// = the other buttons in play (held as long as the pad's button is); B or Start = Back.
    /// </summary>
    private void Gamepads(InputState input)
    {
        bool left = false, right = false, up = false, down = false, a = false, back = false, x = false;
        Array.Clear(_padNow);
        for (int g = 0; g < MaxGamepads; g++)
        {
            if (!_device.IsGamepadAvailable(g)) continue;
            float stickX = _device.GamepadAxis(g, GamepadAxis.LeftX);
            float stickY = _device.GamepadAxis(g, GamepadAxis.LeftY);
            left |= _device.IsGamepadButtonDown(g, GamepadButton.LeftFaceLeft) || stickX < -StickDeadZone;
            right |= _device.IsGamepadButtonDown(g, GamepadButton.LeftFaceRight) || stickX > StickDeadZone;
            up |= _device.IsGamepadButtonDown(g, GamepadButton.LeftFaceUp) || stickY < -StickDeadZone;
            down |= _device.IsGamepadButtonDown(g, GamepadButton.LeftFaceDown) || stickY > StickDeadZone;
            a |= _device.IsGamepadButtonDown(g, GamepadButton.RightFaceDown);
            for (int p = 0; p < PadPlayButtons.Length; p++)
                if (_device.IsGamepadButtonDown(g, PadPlayButtons[p])) { _padNow[p] = true; x = true; }
            back |= _device.IsGamepadButtonPressed(g, GamepadButton.RightFaceRight) || _device.IsGamepadButtonPressed(g, GamepadButton.MiddleRight);
        }
        if (left || right || up || down || a) input.ShowFocus = true;
        // The hints follow what was used last: the pad's buttons until a key or the mouse is used again.
        if (left || right || up || down || a || back || x) input.PadInUse = true;
        // X presses the action on offer where the hero stands (take, use, open...), Y and the
        // shoulders the other buttons on screen; each holds for as long as the pad's button does.
        for (int p = 0; p < PadPlayButtons.Length; p++)
        {
            if (_padNow[p] == _padHeld[p]) continue;
            _padHeld[p] = _padNow[p];
            if (_padNow[p]) input.PadDown(InputState.PadButtons[p]);
            else input.PadUp(InputState.PadButtons[p]);
        }
        Edge(input, ref _padLeft, left, InputState.Left);
        Edge(input, ref _padRight, right, InputState.Right);
        Edge(input, ref _padUp, up, InputState.Up);
        Edge(input, ref _padDown, down, InputState.Down);
        // A press of A is Enter or examine (whatever key the player gave it) by what is on screen
        // as it goes down; its release goes to the same key.
        if (a && _padAKey is null)
        {
            _padAKey = input.Focused is not null ? InputState.Confirm : input.KeyOf(Levels.Kit.Controls.Examine);
            input.KeyDown(_padAKey);
        }
        else if (!a && _padAKey is not null)
        {
            input.KeyUp(_padAKey);
            _padAKey = null;
        }
        if (back) input.Back();
    }

    /// <summary>
    /// A scene has just loaded again (a failure's restart): it forgot what was held,
    /// so a walk key or pad direction still held goes down again and walks the hero once play is
    /// back, without the player letting go and pressing again. Only walking: a held Enter or
    /// examine must not press something the new scene has just put up.
    /// </summary>
    /// <summary>
    /// A scene has just loaded. The same scene again is a failure's restart (or the pause menu's):
    /// the walk key still held walks on (<see cref="PressHeldWalk"/>). Another scene is the next
    /// level: walking waits for a fresh press, so a run held to the end of one level does not carry
    /// the hero into whatever the next one puts in front of him.
    /// </summary>
    public void SceneLoaded(InputState input, string scene)
    {
        bool again = scene == _loadedScene;
        _loadedScene = scene;
        if (again) PressHeldWalk(input);
    }

    private string? _loadedScene;

    public void PressHeldWalk(InputState input)
    {
        var names = KeyNames;
        for (int i = 0; i < names.Length; i++)
            if (IsWalkKey(input, names[i].Name) && _device.IsKeyDown(names[i].Key)) input.KeyDown(names[i].Name);
        if (_padLeft) input.KeyDown(InputState.Left);
        if (_padRight) input.KeyDown(InputState.Right);
    }

    private static bool IsWalkKey(InputState input, string name) =>
        name == InputState.Left || name == InputState.Right ||
        string.Equals(name, input.KeyOf(Levels.Kit.Controls.WalkLeft), StringComparison.OrdinalIgnoreCase) ||
        string.Equals(name, input.KeyOf(Levels.Kit.Controls.WalkRight), StringComparison.OrdinalIgnoreCase);

    /// <summary>The window lost focus: what was held is let go, and the pad starts afresh.</summary>
    public void LetGo(InputState input)
    {
        input.ReleaseAll();
        _padLeft = _padRight = _padUp = _padDown = false;
        _padAKey = null;
        Array.Clear(_padHeld);
    }

    private static void Edge(InputState input, ref bool was, bool now, string key)
    {
        if (now == was) return;
        was = now;
        if (now) input.KeyDown(key);
        else input.KeyUp(key);
    }
}
