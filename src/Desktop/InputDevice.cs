using System.Numerics;
using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// What the input mapping reads of the window's mouse, touch, keyboard and gamepads, as raylib
/// reports them after each poll of the window. Tests give the mapping a device of their own.
/// </summary>
internal interface IInputDevice
{
    bool IsMouseButtonPressed(MouseButton button);
    bool IsMouseButtonReleased(MouseButton button);
    Vector2 MousePosition { get; }
    int TouchPointCount { get; }
    int TouchPointId(int index);
    Vector2 TouchPosition(int index);
    bool IsKeyPressed(KeyboardKey key);
    bool IsKeyReleased(KeyboardKey key);
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed since the last poll, in order (even one let go again since), or Null.</summary>
    KeyboardKey NextKeyPressed();

    bool IsGamepadAvailable(int gamepad);
    float GamepadAxis(int gamepad, GamepadAxis axis);
    bool IsGamepadButtonDown(int gamepad, GamepadButton button);
    bool IsGamepadButtonPressed(int gamepad, GamepadButton button);
}

/// <summary>The window's own input, through raylib.</summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    public bool IsMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);
    public bool IsMouseButtonReleased(MouseButton button) => Raylib.IsMouseButtonReleased(button);
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public int TouchPointCount => Raylib.GetTouchPointCount();
    public int TouchPointId(int index) => Raylib.GetTouchPointId(index);
    public Vector2 TouchPosition(int index) => Raylib.GetTouchPosition(index);
    public bool IsKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
    public bool IsKeyReleased(KeyboardKey key) => Raylib.IsKeyReleased(key);
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();
    public bool IsGamepadAvailable(int gamepad) => Raylib.IsGamepadAvailable(gamepad);
    public float GamepadAxis(int gamepad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(gamepad, axis);
    public bool IsGamepadButtonDown(int gamepad, GamepadButton button) => Raylib.IsGamepadButtonDown(gamepad, button);
    public bool IsGamepadButtonPressed(int gamepad, GamepadButton button) => Raylib.IsGamepadButtonPressed(gamepad, button);
}
