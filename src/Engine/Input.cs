using System.Numerics;

namespace SilentTail.Engine;

/// <summary>
/// Input of one frame, queued by the host (or a test, or a replay) and applied at the start of
/// the next frame: button presses and releases by pointer, key or name, and the Back key. Back
/// first goes to the topmost shown button that answers it; only when none does is it raised
/// for the scripts (the game pauses). Menus are also worked by a focus (see InputFocus.cs).
/// </summary>
public sealed partial class InputState
{
    private readonly Runtime _runtime;
    private readonly List<Event> _queue = new();
    private readonly Dictionary<int, Button> _pointerButtons = new();
    private readonly Dictionary<string, Button> _keyButtons = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>Buttons pressed in the step being applied; their releases wait for the next one.</summary>
    private readonly List<Button> _pressedThisStep = new();

    internal InputState(Runtime runtime) => _runtime = runtime;

    private enum Kind { PressName, ReleaseName, PointerDown, PointerUp, KeyDown, KeyUp, Back, Action, PadDown, PadUp }

    private readonly record struct Event(Kind Kind, string? Name, int Pointer, Vector2 At);

    /// <summary>True while a press or release is run on behalf of Back, which is written down as Back itself.</summary>
    private bool _quiet;

    /// <summary>The Back/Escape key was pressed this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Raised as each press, release and Back is applied, with the button's object name.</summary>
    public event Action<long, string, string>? Applied;

    public void PressButton(string objectName) => _queue.Add(new Event(Kind.PressName, objectName, 0, default));
    public void ReleaseButton(string objectName) => _queue.Add(new Event(Kind.ReleaseName, objectName, 0, default));
    public void PointerDown(int pointer, Vector2 virtualPosition) => _queue.Add(new Event(Kind.PointerDown, null, pointer, virtualPosition));
    public void PointerUp(int pointer, Vector2 virtualPosition) => _queue.Add(new Event(Kind.PointerUp, null, pointer, virtualPosition));
    public void KeyDown(string key) => _queue.Add(new Event(Kind.KeyDown, key, 0, default));
    public void KeyUp(string key) => _queue.Add(new Event(Kind.KeyUp, key, 0, default));
    public void Back() => _queue.Add(new Event(Kind.Back, null, 0, default));

    internal void Apply(Scene scene)
    {
        // Operations may queue more input (tests do); take only what is there now.
        UpdateFocus(scene);
        _pressedThisStep.Clear();
        int count = _queue.Count, applied = 0;
        // A tap that came and went between two steps (a quick key, a slow frame) still presses
        // its button for one step: its release, and everything queued after it so the order
        // holds, waits for the next step.
        while (applied < count && !ReleasesPressedThisStep(scene, _queue[applied]))
            Apply(scene, _queue[applied++]);
        _queue.RemoveRange(0, applied);
        ClaimHeldKeys(scene);
    }

    /// <summary>Keys down that pressed nothing as they went down (by name, as the host sent them).</summary>
    private readonly List<string> _heldUnclaimed = new();

    /// <summary>
    /// A key held since before its button could take it (hidden, or under a panel) presses the
    /// button once it can, if the button is one that wants a held key (<see cref="Button.TakesHeldKey"/>).
    /// </summary>
    private void ClaimHeldKeys(Scene scene)
    {
        for (int i = _heldUnclaimed.Count - 1; i >= 0; i--)
        {
            string key = _heldUnclaimed[i];
            if (_keyButtons.ContainsKey(key) || FindByKey(scene, key) is not { TakesHeldKey: true } b) continue;
            _heldUnclaimed.RemoveAt(i);
            _keyButtons[key] = b;
            Press(b);
        }
    }

    private bool ReleasesPressedThisStep(Scene scene, Event e)
    {
        if (_pressedThisStep.Count == 0) return false;
        Button? held = e.Kind switch
        {
            Kind.KeyUp => _keyButtons.GetValueOrDefault(e.Name!),
            Kind.PadUp => _padButtons.GetValueOrDefault(e.Name!),
            Kind.PointerUp => _pointerButtons.GetValueOrDefault(e.Pointer),
            Kind.ReleaseName => FindHeldByName(scene, e.Name!),
            _ => null,
        };
        return held is not null && _pressedThisStep.Contains(held);
    }

    private void Apply(Scene scene, Event e)
    {
        switch (e.Kind)
        {
            case Kind.Back:
                Tell("key", "back");
                if (CancelCapture()) break;
                if (TopBackButton(scene) is { } back) Click(back);
                else BackPressed = true;
                break;
            case Kind.PressName:
                if (FindByName(scene, e.Name!) is { } pb) Press(pb);
                else _runtime.Report($"No active button named \"{e.Name}\" in scene \"{scene.Name}\".");
                break;
            case Kind.ReleaseName:
                if (FindHeldByName(scene, e.Name!) is { } rb) Release(rb);
                break;
            case Kind.PointerDown:
                if (HitTest(scene, e.At) is { } hit) { _pointerButtons[e.Pointer] = hit; Press(hit); }
                break;
            case Kind.PointerUp:
                if (_pointerButtons.Remove(e.Pointer, out var held)) Release(held);
                break;
            case Kind.KeyDown:
                if (_keyButtons.ContainsKey(e.Name!) || Capture(e.Name!)) break;
                if (((IsConfirmKey(e.Name!) ? Focused : null) ?? FindByKey(scene, e.Name!)) is { } kb) { _keyButtons[e.Name!] = kb; Press(kb); }
                else
                {
                    if (!_heldUnclaimed.Contains(e.Name!)) _heldUnclaimed.Add(e.Name!);
                    if (Direction(e.Name!) is { } dir) MoveFocus(scene, dir.X, dir.Y);
                }
                break;
            case Kind.Action:
                ApplyAction(scene, e.Name!);
                break;
            case Kind.PadDown:
                ApplyPadDown(scene, e.Name!);
                break;
            case Kind.PadUp:
                ApplyPadUp(e.Name!);
                break;
            case Kind.KeyUp:
                _heldUnclaimed.Remove(e.Name!);
                if (_keyButtons.Remove(e.Name!, out var kheld)) Release(kheld);
                break;
        }
    }

    /// <summary>Replaying a scene's play up to its retry point: what is applied then was told the first time.</summary>
    internal bool Replaying;

    private void Tell(string kind, string name)
    {
        if (Replaying) return;
        _runtime.NoteInput(kind, name);
        Applied?.Invoke(_runtime.Frame, kind, name);
    }

    /// <summary>
    /// Lets go of every button held (its release queued for the next frame, so it is applied,
    /// heard and recorded like any release): after a retry's replay no key or finger holds them.
    /// </summary>
    internal void LetGoOfPressed(Scene scene)
    {
        var buttons = scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].IsPressed) ReleaseButton(buttons[i].Owner.Name);
    }

    private void Press(Button b)
    {
        if (b.IsPressed || !b.CanTake) return;
        if (!_quiet) Tell("press", b.Owner.Name);
        _pressedThisStep.Add(b);
        b.Press();
    }

    private void Release(Button b)
    {
        if (!b.IsPressed) return;
        if (!_quiet) Tell("release", b.Owner.Name);
        b.Release();
    }

    /// <summary>A press and release at once, for Back (a replay repeats the Back, not the click).</summary>
    private void Click(Button b)
    {
        _quiet = true;
        try
        {
            Press(b);
            Release(b);
        }
        finally { _quiet = false; }
    }

    /// <summary>
    /// Lets go of everything held, running each release (the window lost focus, so the keys and
    /// fingers that held them are no longer seen letting go).
    /// </summary>
    public void ReleaseAll()
    {
        foreach (var b in _keyButtons.Values) Release(b);
        foreach (var b in _pointerButtons.Values) Release(b);
        foreach (var b in _padButtons.Values) Release(b);
        _keyButtons.Clear();
        _heldUnclaimed.Clear();
        _pointerButtons.Clear();
        _padButtons.Clear();
    }

    /// <summary>
    /// The topmost shown button that answers Back, or null. One that something lies over does not
    /// count: a Close under the pause panel is not what Back means while the game is paused.
    /// </summary>
    private static Button? TopBackButton(Scene scene)
    {
        Button? best = null;
        var buttons = scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.AnswersBack && b.CanTake && (best is null || b.Order >= best.Order) && !IsCovered(scene, b)) best = b;
        }
        return best;
    }

    private static Button? FindByName(Scene scene, string name)
    {
        var buttons = scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.Owner.Name == name && b.CanTake) return b;
        }
        return null;
    }

    /// <summary>
    /// The held button of that name, shown or not. Two buttons may share a name (the pause menu's
    /// Restart and the fight's Reload): a release by name lets go of the one that is down, not
    /// the first made, which would leave the other held and its next press lost.
    /// </summary>
    private static Button? FindHeldByName(Scene scene, string name)
    {
        var buttons = scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].IsPressed && buttons[i].Owner.Name == name) return buttons[i];
        return null;
    }

    /// <summary>The topmost visible button under the point, unless a picture covers it.</summary>
    public static Button? HitTest(Scene scene, Vector2 at)
    {
        // The last drawn UI renderer that blocks the pointer decides; drawing order is by Order, then creation.
        Renderer? top = null;
        var renderers = scene.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Owner.IsUi || !r.BlocksPointer || !r.Owner.ActiveInHierarchy || !r.Visible) continue;
            if (!r.Contains(at)) continue;
            if (top is null || r.Order >= top.Order) top = r;
        }
        Button? best = null;
        int bestOrder = int.MinValue;
        var buttons = scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!b.CanTake || !b.Contains(at)) continue;
            int order = b.Owner.Get<Renderer>()?.Order ?? 0;
            if (best is null || order >= bestOrder) { best = b; bestOrder = order; }
        }
        if (best is null) return null;
        if (top is not null && top.Order > bestOrder && top.Owner.Get<Button>() is null) return null;
        return best;
    }

    private Button? FindByKey(Scene scene, string key)
    {
        var buttons = scene.Buttons;
        Button? found = null;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            // A key presses what a click could: not a button something lies over (a cover, a lock).
            if (b.CanTake && Answers(b, key) && !IsCovered(scene, b)) found = b;
        }
        return found;
    }

    private bool Answers(Button b, string key)
    {
        if (b.Action is { } action && Bindings.TryGetValue(action, out var bound) && string.Equals(bound, key, StringComparison.OrdinalIgnoreCase))
            return true;
        foreach (var k in b.Keys)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    internal void EndFrame() => BackPressed = false;

    internal void Reset()
    {
        _pointerButtons.Clear();
        _keyButtons.Clear();
        _heldUnclaimed.Clear();
        _padButtons.Clear();
        Array.Clear(_padSlots);
        _slotsFrame = -1;
        BackPressed = false;
        Focused = null;
        _asked = null;
        _capturing = null;
    }
}
