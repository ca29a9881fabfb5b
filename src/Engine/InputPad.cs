namespace SilentTail.Engine;

/// <summary>
/// The gamepad's face and shoulder buttons in play. A is examine (or Enter on the ringed button),
/// B is Back, Start pauses; X presses the action on offer where the hero stands, and every other
/// button on screen that a key presses (fire, reload, jump, hack, the lift's ways...) is given one
/// of Y, RB, LB, RT, LT while it shows. A button keeps its pad button while it stays, so the glyph
/// on it does not jump about. The pad's buttons press as long as they are held (a hold to hack
/// works from the pad), and the hints show the glyph while the pad was the last thing used.
/// </summary>
public sealed partial class InputState
{
    /// <summary>The pad's buttons a play button can be given, X first (the action on offer).</summary>
    public static readonly string[] PadButtons = { "X", "Y", "RB", "LB", "RT", "LT" };

    private readonly Button?[] _padSlots = new Button?[6];
    private readonly Dictionary<string, Button> _padButtons = new(StringComparer.OrdinalIgnoreCase);
    private long _slotsFrame = -1;

    /// <summary>A pad button went down (one of <see cref="PadButtons"/>): it presses the button it stands for now.</summary>
    public void PadDown(string padButton) => _queue.Add(new Event(Kind.PadDown, padButton, 0, default));

    /// <summary>A pad button came up: what it pressed is let go.</summary>
    public void PadUp(string padButton) => _queue.Add(new Event(Kind.PadUp, padButton, 0, default));

    /// <summary>The button this pad button would press now, or null; nothing changes (for checks).</summary>
    public Button? ProbePad(Scene scene, string padButton)
    {
        int i = Array.IndexOf(PadButtons, padButton);
        if (i < 0) return null;
        RefreshPadSlots(scene);
        return _padSlots[i];
    }

    private void ApplyPadDown(Scene scene, string padButton)
    {
        if (_padButtons.ContainsKey(padButton) || ProbePad(scene, padButton) is not { } b) return;
        _padButtons[padButton] = b;
        Press(b);
    }

    private void ApplyPadUp(string padButton)
    {
        if (_padButtons.Remove(padButton, out var held)) Release(held);
    }

    /// <summary>The pad button given to this play button, or null.</summary>
    private string? PadSlotOf(Button b)
    {
        RefreshPadSlots(b.Scene);
        for (int i = 0; i < _padSlots.Length; i++)
            if (ReferenceEquals(_padSlots[i], b)) return PadButtons[i];
        return null;
    }

    /// <summary>
    /// Gives the play buttons on screen their pad buttons, once a step: those that stay keep
    /// theirs, those gone free theirs, and new ones take the free ones in the order they were made.
    /// Allocates nothing.
    /// </summary>
    private void RefreshPadSlots(Scene scene)
    {
        if (_slotsFrame == _runtime.Frame) return;
        _slotsFrame = _runtime.Frame;
        bool menu = Focused is not null;
        for (int i = 0; i < _padSlots.Length; i++)
            if (_padSlots[i] is { } held && (menu || !PadPressable(scene, held) || (i == 0 && !IsUse(held)))) _padSlots[i] = null;
        if (menu) return;
        var buttons = scene.Buttons;
        for (int j = 0; j < buttons.Count; j++)
        {
            var b = buttons[j];
            if (!PadPressable(scene, b) || Array.IndexOf(_padSlots, b) >= 0) continue;
            // The action on offer takes X; a second one at the same place takes a spare button.
            if (IsUse(b) && _padSlots[0] is null)
            {
                _padSlots[0] = b;
                continue;
            }
            for (int i = 1; i < _padSlots.Length; i++)
                if (_padSlots[i] is null) { _padSlots[i] = b; break; }
        }
    }

    private static bool IsUse(Button b) => b.Action == "use";

    /// <summary>
    /// A button the pad's spare buttons stand for: shown, drawn, nothing over it, pressed by a key
    /// of its own; not walking, examining, pausing or Back, which the pad has buttons for already.
    /// </summary>
    private bool PadPressable(Scene scene, Button b) =>
        b.CanTake && b.Owner.IsUi && KeyHintOf(b) is { Length: > 0 } &&
        (b.Owner.Get<Renderer>() is not { } r || r.Visible) && !b.AnswersBack &&
        b.Action is not ("walk left" or "walk right" or "examine" or "pause") && !IsCovered(scene, b);
}
