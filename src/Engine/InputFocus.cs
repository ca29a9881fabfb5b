namespace SilentTail.Engine;

/// <summary>
/// The keyboard and gamepad side of the menus, and the player's own play keys.
///
/// Focus: every screen's buttons are reached by the arrow keys (a d-pad sends the same) and the
/// focused one is pressed by Enter. The buttons in reach are the shown ones that nothing lies over
/// (an open panel covers what is under it); while the play controls are in reach, the arrows walk
/// and there is no focus. A screen starts on
/// the button that answers Enter, so Enter does what its hint says until the player moves.
///
/// Play keys: a button with an <see cref="Button.Action"/> also answers the key the player's
/// settings bind to that action; <see cref="BeginCapture"/> takes the next key pressed as the
/// new binding (a key another action had goes to that action in exchange).
/// </summary>
public sealed partial class InputState
{
    public const string Up = "Up", Down = "Down", Left = "Left", Right = "Right", Confirm = "Enter";

    private string? _capturing;

    /// <summary>The button Enter presses now, ringed on screen; null where there is no focus (play). The mouse moves it too.</summary>
    public Button? Focused { get; set; }

    /// <summary>Whether the host draws the focus ring (it hides it while the mouse is in use).</summary>
    public bool ShowFocus { get; set; } = true;

    /// <summary>The play action waiting for its new key, or null.</summary>
    public string? Capturing => _capturing;

    /// <summary>Raised when a capture bound a key to an action (action, key).</summary>
    public event Action<string, string>? Rebound;

    /// <summary>The key bound to each play action (the player's settings).</summary>
    private IReadOnlyDictionary<string, string> Bindings => _runtime.Settings.Keys;

    /// <summary>The key the player bound to a play action ("" for none).</summary>
    public string KeyOf(string action) => _runtime.Settings.KeyOf(action);

    /// <summary>
    /// A gamepad was the last thing used (the host says so): hints show the pad's buttons where the
    /// pad presses them (d-pad arrows to walk, A to examine or press the ringed button, X for the
    /// action on offer, Y and the shoulders for the other buttons in play, B for Back; see InputPad.cs).
    /// </summary>
    public bool PadInUse { get; set; }

    /// <summary>
    /// The keyboard key that presses a button: the one bound to its action, else its own hint.
    /// Enter presses the ringed button, so a button that shows Enter shows it only while it holds
    /// the ring (or no ring is up): once the player moves the ring away, Enter goes with it.
    /// </summary>
    public string? KeyHintOf(Button b)
    {
        if (b.Action is { } a && Bindings.TryGetValue(a, out var key)) return key;
        if (b.KeyHint is { } hint && IsConfirmKey(hint) && Focused is not null && !ReferenceEquals(Focused, b)) return null;
        return b.KeyHint;
    }

    /// <summary>The key shown on a button: the pad's button while a pad is in use and it presses this one, else the keyboard's.</summary>
    public string? HintOf(Button b) => (PadInUse ? PadHintOf(b) : null) ?? KeyHintOf(b);

    /// <summary>How a play action's key reads in help text: the pad's button while a pad is in use, else the bound key.</summary>
    public string ShownKeyOf(string action) => (PadInUse ? PadName(action) : null) ?? KeyOf(action);

    /// <summary>The pad's button shown on a button while a pad is in use ("" in a menu, where the ring reaches it), or null when no pad button presses it.</summary>
    public string? PadHintOf(Button b)
    {
        if (b.Action is { } a && a != "use" && PadName(a) is { } name) return name;
        if (b.AnswersBack) return "B";
        if (ReferenceEquals(b, Focused)) return "A";
        if (PadSlotOf(b) is { } slot) return slot;
        // In a menu the ring and A reach every button: the others show no key of the keyboard's.
        return Focused is not null && InReach(b.Scene, b) ? "" : null;
    }

    private static string? PadName(string action) => action switch
    {
        "walk left" => "\u2190",
        "walk right" => "\u2192",
        "examine" => "A",
        "pause" => "Start",
        "use" => "X",
        _ => null,
    };

    /// <summary>
    /// The button a press of this key would press now, or null; nothing changes (the prompt check
    /// asks this of every key shown). "Esc" is Back: the topmost shown Back answer.
    /// </summary>
    public Button? Probe(Scene scene, string key)
    {
        if (string.Equals(key, "Esc", StringComparison.OrdinalIgnoreCase)) return TopBackButton(scene);
        return (IsConfirmKey(key) ? Focused : null) ?? FindByKey(scene, key);
    }

    /// <summary>Whether the button answers the key (its own keys or its action's bound key).</summary>
    public bool AnswersKey(Button b, string key) => Answers(b, key);

    /// <summary>
    /// Presses and lets go of the shown button that stands for a play action, as a player would
    /// (the host pauses this way when the window loses focus); nothing when none is shown.
    /// </summary>
    public void PressAction(string action) => _queue.Add(new Event(Kind.Action, action, 0, default));

    private void ApplyAction(Scene scene, string action)
    {
        // One nothing lies over first (what a click could press), else any shown one.
        if ((ActionButton(scene, action, uncovered: true) ?? ActionButton(scene, action, uncovered: false)) is not { } b) return;
        Press(b);
        Release(b);
    }

    private static Button? ActionButton(Scene scene, string action, bool uncovered)
    {
        var buttons = scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.Action == action && b.CanTake && (!uncovered || !IsCovered(scene, b))) return b;
        }
        return null;
    }

    /// <summary>The next key pressed (Back cancels) becomes the key of this action.</summary>
    public void BeginCapture(string action)
    {
        _capturing = action;
        Refusal = null;
    }

    /// <summary>
    /// Keys the levels' own buttons use, each with what it does there ("fire", "jump"): a play
    /// action cannot take one, or the button would stop answering it. The game fills this in.
    /// </summary>
    public IReadOnlyDictionary<string, string> KeptKeys { get; set; } = new Dictionary<string, string>();

    /// <summary>Why the last key pressed during a capture was not taken (null when none was refused).</summary>
    public string? Refusal { get; private set; }

    /// <summary>Why this key cannot be the action's, or null when it can (an action may always take back its own first key).</summary>
    public string? WhyNot(string action, string key)
    {
        if (GameSettings.IsReserved(key)) return $"{key} stays: the arrows, Space, Enter, Esc and Backspace keep their work";
        foreach (var (a, k0) in GameSettings.DefaultKeys)
            if (a == action && string.Equals(k0, key, StringComparison.OrdinalIgnoreCase)) return null;
        foreach (var (k, what) in KeptKeys)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return $"{k.ToUpperInvariant()} is kept for {what}: choose another";
        return null;
    }

    private bool Capture(string key)
    {
        if (_capturing is not { } action) return false;
        // A reserved or kept key is refused, with the reason; the capture waits for another.
        if (WhyNot(action, key) is { } why)
        {
            Refusal = why;
            return true;
        }
        // A key another action has goes to that one in exchange for this one's: only if it may take it.
        foreach (var (other, k) in Bindings)
            if (other != action && string.Equals(k, key, StringComparison.OrdinalIgnoreCase) && WhyNot(other, KeyOf(action)) is not null)
            {
                Refusal = $"{key.ToUpperInvariant()} is the {other} key, and {other} cannot take {KeyOf(action)} in exchange";
                return true;
            }
        _capturing = null;
        Refusal = null;
        _runtime.Settings.SetKey(action, key);
        Rebound?.Invoke(action, key);
        return true;
    }

    private bool CancelCapture()
    {
        if (_capturing is null) return false;
        _capturing = null;
        Refusal = null;
        return true;
    }

    private static bool IsConfirmKey(string key) => string.Equals(key, Confirm, StringComparison.OrdinalIgnoreCase);

    private static (int X, int Y)? Direction(string key) => key switch
    {
        _ when string.Equals(key, Up, StringComparison.OrdinalIgnoreCase) => (0, -1),
        _ when string.Equals(key, Down, StringComparison.OrdinalIgnoreCase) => (0, 1),
        _ when string.Equals(key, Left, StringComparison.OrdinalIgnoreCase) => (-1, 0),
        _ when string.Equals(key, Right, StringComparison.OrdinalIgnoreCase) => (1, 0),
        _ => null,
    };

    /// <summary>The buttons the focus can reach on the screen as it is now (for checks; allocates).</summary>
    public static List<Button> ButtonsInReach(Scene scene)
    {
        return scene.Buttons.Where(b => InReach(scene, b)).ToList();
    }

    /// <summary>
    /// A button is in reach while it is shown and nothing lies over it: an open panel or veil
    /// covers what is under it, and a locked row's picture its button.
    /// </summary>
    private static bool InReach(Scene scene, Button b) => b.Focusable && b.CanTake && b.Owner.IsUi && !IsCovered(scene, b);

    /// <summary>A picture that blocks the pointer (a panel, a veil, a cover, a lock) is drawn over the button's centre.</summary>
    public static bool IsCovered(Scene scene, Button b)
    {
        var (x, y, w, h) = b.ScreenRect;
        var centre = new System.Numerics.Vector2(x + w / 2, y + h / 2);
        int order = b.Order;
        var renderers = scene.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Order > order && r.BlocksPointer && r.Visible && r.Owner.IsUi && r.Owner.ActiveInHierarchy &&
                !ReferenceEquals(r.Owner, b.Owner) && r.Contains(centre)) return true;
        }
        return false;
    }

    /// <summary>The button asked for on the last look, so a newly asked one takes the ring once and the arrows may then move it.</summary>
    private Button? _asked;

    /// <summary>
    /// Keeps the focus on a button in reach: on what the screen asks for as soon as it comes into
    /// reach, else the same one while it stays, else the screen's first.
    /// </summary>
    public void UpdateFocus(Scene scene)
    {
        var buttons = scene.Buttons;
        Button? first = null, enter = null, asked = null;
        bool play = false, keep = false;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!InReach(scene, b)) continue;
            if (ReferenceEquals(b, Focused)) keep = true;
            if (Answers(b, Left) || Answers(b, Right)) play = true;
            if (enter is null && Answers(b, Confirm)) enter = b;
            if (asked is null && b.FocusFirst) asked = b;
            if (first is null || Before(b, first)) first = b;
        }
        bool newlyAsked = asked is not null && !ReferenceEquals(asked, _asked);
        _asked = asked;
        if (play) Focused = null;
        else if (newlyAsked) Focused = asked;
        else if (!keep) Focused = enter ?? asked ?? first;
    }

    /// <summary>
    /// Which the screen starts on: the topmost layer's buttons first (what was just opened over
    /// the rest, not the inventory under it), then reading order: top to bottom, left to right.
    /// </summary>
    private static bool Before(Button a, Button b)
    {
        if (a.Order != b.Order) return a.Order > b.Order;
        var (ax, ay, _, _) = a.ScreenRect;
        var (bx, by, _, _) = b.ScreenRect;
        return ay < by - 1 || (MathF.Abs(ay - by) <= 1 && ax < bx);
    }

    /// <summary>
    /// Moves the focus to the nearest button in reach that way: along its own row (or column) first,
    /// so Right from a row's minus is that row's plus; only past the row's end does it change rows,
    /// to the nearest button there (a sideways step counts double).
    /// </summary>
    private void MoveFocus(Scene scene, int dx, int dy)
    {
        UpdateFocus(scene);
        if (Focused is not { } from) return;
        ShowFocus = true;
        if ((Nearest(scene, from, dx, dy, inLineOnly: true) ?? Nearest(scene, from, dx, dy, inLineOnly: false)) is { } best) Focused = best;
    }

    private static Button? Nearest(Scene scene, Button from, int dx, int dy, bool inLineOnly)
    {
        var (fx, fy) = Centre(from);
        var f = from.ScreenRect;
        Button? best = null;
        float bestScore = float.MaxValue;
        var buttons = scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (ReferenceEquals(b, from) || !InReach(scene, b)) continue;
            var (x, y) = Centre(b);
            float along = (x - fx) * dx + (y - fy) * dy;
            if (along <= 1f) continue;
            // Sideways, a button counts as in line as long as the two overlap (a wide switch under a small minus).
            var r = b.ScreenRect;
            float aside = dx == 0 ? Gap(f.X, f.X + f.W, r.X, r.X + r.W) : Gap(f.Y, f.Y + f.H, r.Y, r.Y + r.H);
            if (inLineOnly && aside > 0f) continue;
            float offset = MathF.Abs((x - fx) * dy) + MathF.Abs((y - fy) * dx);
            float score = along + 2f * aside + 0.1f * offset; // of two in line, the one more nearly straight on
            if (score < bestScore) { best = b; bestScore = score; }
        }
        return best;
    }

    private static float Gap(float a0, float a1, float b0, float b1) => MathF.Max(0f, MathF.Max(b0 - a1, a0 - b1));

    private static (float X, float Y) Centre(Button b)
    {
        var (x, y, w, h) = b.ScreenRect;
        return (x + w / 2, y + h / 2);
    }
}
