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

    private readonly int[] _touchIds = new int[MaxTouches];
    private readonly Vector2[] _touchAt = new Vector2[MaxTouches];
    private readonly int[] _nowIds = new int[MaxTouches];
    private int _touchCount;
    private bool _padLeft, _padRight, _padUp, _padDown;
    private string? _padAKey;

    private static (KeyboardKey, string)[] MakeKeyNames()
    {
        var list = new List<(KeyboardKey, string)>
        {
            (KeyboardKey.Left, "Left"), (KeyboardKey.Right, "Right"), (KeyboardKey.Up, "Up"), (KeyboardKey.Down, "Down"),
            (KeyboardKey.Space, "Space"), (KeyboardKey.Enter, "Enter"), (KeyboardKey.KpEnter, "Enter"), (KeyboardKey.Tab, "Tab"),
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

    public void Poll(InputState input, Letterbox box)
    {
        Mouse(input, box);
        Touches(input, box);
        Keys(input);
        Gamepads(input);
    }

    private static void Mouse(InputState input, Letterbox box)
    {
        // The focus ring is for keys and pads; a click puts it away until the next arrow.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) { input.ShowFocus = false; input.PadInUse = false; }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(0, box.ToVirtual(Raylib.GetMousePosition()));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(0, box.ToVirtual(Raylib.GetMousePosition()));
    }

    /// <summary>New touch ids press where they land; ids that are gone release where they were last seen.</summary>
    private void Touches(InputState input, Letterbox box)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (int i = 0; i < count; i++) _nowIds[i] = Raylib.GetTouchPointId(i);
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
            var at = box.ToVirtual(Raylib.GetTouchPosition(i));
            int known = Array.IndexOf(_touchIds, _nowIds[i], 0, _touchCount);
            if (known >= 0) { _touchAt[known] = at; continue; }
            _touchIds[_touchCount] = _nowIds[i];
            _touchAt[_touchCount++] = at;
            input.PointerDown(FirstTouchPointer + _nowIds[i], at);
        }
    }

    private static void Keys(InputState input)
    {
        var names = KeyNames;
        for (int i = 0; i < names.Length; i++)
        {
            if (Raylib.IsKeyPressed(names[i].Key)) { input.KeyDown(names[i].Name); input.PadInUse = false; }
            if (Raylib.IsKeyReleased(names[i].Key)) input.KeyUp(names[i].Name);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace)) input.Back();
        if (Raylib.IsKeyPressed(KeyboardKey.Up) || Raylib.IsKeyPressed(KeyboardKey.Down) ||
            Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressed(KeyboardKey.Right)) input.ShowFocus = true;
    }

    /// <summary>
    /// D-pad or left stick = the arrows (walk in play, move the focus in menus); face button A =
    /// Enter where a menu has the focus, else examine; X = the action on offer; B or Start = Back.
    /// </summary>
    private void Gamepads(InputState input)
    {
        bool left = false, right = false, up = false, down = false, a = false, back = false, x = false;
        for (int g = 0; g < MaxGamepads; g++)
        {
            if (!Raylib.IsGamepadAvailable(g)) continue;
            float stickX = Raylib.GetGamepadAxisMovement(g, GamepadAxis.LeftX);
            float stickY = Raylib.GetGamepadAxisMovement(g, GamepadAxis.LeftY);
            left |= Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceLeft) || stickX < -StickDeadZone;
            right |= Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceRight) || stickX > StickDeadZone;
            up |= Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceUp) || stickY < -StickDeadZone;
            down |= Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceDown) || stickY > StickDeadZone;
            a |= Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceDown);
            x |= Raylib.IsGamepadButtonPressed(g, GamepadButton.RightFaceLeft);
            back |= Raylib.IsGamepadButtonPressed(g, GamepadButton.RightFaceRight) || Raylib.IsGamepadButtonPressed(g, GamepadButton.MiddleRight);
        }
        if (left || right || up || down || a) input.ShowFocus = true;
        // The hints follow what was used last: the pad's buttons until a key or the mouse is used again.
        if (left || right || up || down || a || back || x) input.PadInUse = true;
        // X presses the action on offer where the hero stands (take, use, open...).
        if (x) input.PressAction(Levels.Kit.Controls.Use);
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

    /// <summary>The window lost focus: what was held is let go, and the pad starts afresh.</summary>
    public void LetGo(InputState input)
    {
        input.ReleaseAll();
        _padLeft = _padRight = _padUp = _padDown = false;
        _padAKey = null;
    }

    private static void Edge(InputState input, ref bool was, bool now, string key)
    {
        if (now == was) return;
        was = now;
        if (now) input.KeyDown(key);
        else input.KeyUp(key);
    }
}
