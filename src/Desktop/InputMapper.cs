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
    private bool _padLeft, _padRight, _padExamine;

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
            if (Raylib.IsKeyPressed(names[i].Key)) input.KeyDown(names[i].Name);
            if (Raylib.IsKeyReleased(names[i].Key)) input.KeyUp(names[i].Name);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace)) input.Back();
    }

    /// <summary>D-pad or left stick = Left/Right held, face button A = E, B or Start = Back.</summary>
    private void Gamepads(InputState input)
    {
        bool left = false, right = false, examine = false, back = false;
        for (int g = 0; g < MaxGamepads; g++)
        {
            if (!Raylib.IsGamepadAvailable(g)) continue;
            float stick = Raylib.GetGamepadAxisMovement(g, GamepadAxis.LeftX);
            left |= Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceLeft) || stick < -StickDeadZone;
            right |= Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceRight) || stick > StickDeadZone;
            examine |= Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceDown);
            back |= Raylib.IsGamepadButtonPressed(g, GamepadButton.RightFaceRight) || Raylib.IsGamepadButtonPressed(g, GamepadButton.MiddleRight);
        }
        Edge(input, ref _padLeft, left, "Left");
        Edge(input, ref _padRight, right, "Right");
        Edge(input, ref _padExamine, examine, "E");
        if (back) input.Back();
    }

    private static void Edge(InputState input, ref bool was, bool now, string key)
    {
        if (now == was) return;
        was = now;
        if (now) input.KeyDown(key);
        else input.KeyUp(key);
    }
}
