using System.Numerics;
using System.Reflection;

namespace SilentTail.Engine;

/// <summary>
/// An on-screen button (on a UI object): a rectangle of <see cref="Size"/> centred on the
/// object, bound to script operations on press and on release. Usable by pointer, by its keys
/// and by name (replays and tests).
/// </summary>
public sealed class Button : Component
{
    private readonly List<Binding> _press = new();
    private readonly List<Binding> _release = new();
    private readonly List<string> _problems = new();

    public Vector2 Size { get; set; } = new(120, 60);

    /// <summary>Keyboard keys that press this button while it is visible (e.g. "Right", "D").</summary>
    public string[] Keys { get; set; } = Array.Empty<string>();

    /// <summary>The key shown on the button, when it has one.</summary>
    public string? KeyHint { get; set; }

    /// <summary>
    /// This button answers Back (Esc, Backspace, a gamepad's B): a panel's Back, No or Close. Back
    /// goes to the topmost one shown, so it closes what is open before it reaches the game.
    /// </summary>
    public bool AnswersBack { get; set; }

    /// <summary>Menus reach this button by arrow keys and d-pad (a cover that only swallows input is not).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>
    /// What the screen asks for (a menu's likely choice, the key a prompt wants): the focus ring
    /// goes to it as soon as it comes into reach, over the screen's first button.
    /// </summary>
    public bool FocusFirst { get; set; }

    /// <summary>
    /// The play action this button stands for ("walk left", "examine", ...): besides its
    /// <see cref="Keys"/> it answers the key the player bound to the action, and shows that key.
    /// </summary>
    public string? Action { get; set; }

    /// <summary>
    /// A key of this button already held when the button comes to answer it (it was hidden or
    /// covered as the key went down) presses it then, for as long as the key stays down: a
    /// fight's FIRE, held as the fight comes up. Only buttons held for a while want this; a
    /// one-shot action must wait for a fresh press.
    /// </summary>
    public bool TakesHeldKey { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>Scene time of the last press (for art that flashes).</summary>
    public double LastPressed { get; private set; } = double.NegativeInfinity;

    /// <summary>Bindings that named an operation the script does not have.</summary>
    public IReadOnlyList<string> Problems => _problems;

    private readonly record struct Binding(Script Target, string Operation, Action? Call, Action<string>? CallWithText, string? Text);

    /// <summary>Marks the button as a Back answer (see <see cref="AnswersBack"/>).</summary>
    public Button AnswerBack()
    {
        AnswersBack = true;
        return this;
    }

    /// <summary>The drawing order of the button's own picture (0 without one).</summary>
    public int Order => Owner.Get<Renderer>()?.Order ?? 0;

    public Button OnPress(Script target, string operation, string? text = null) => Bind(_press, target, operation, text);

    public Button OnRelease(Script target, string operation, string? text = null) => Bind(_release, target, operation, text);

    public IEnumerable<(Script Target, string Operation)> Bindings =>
        _press.Concat(_release).Select(b => (b.Target, b.Operation));

    private Button Bind(List<Binding> list, Script target, string operation, string? text)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var type = target.GetType();
        if (text is null && type.GetMethod(operation, flags, Type.EmptyTypes) is { ReturnType: var r } m && r == typeof(void))
            list.Add(new Binding(target, operation, m.CreateDelegate<Action>(target), null, null));
        else if (text is not null && type.GetMethod(operation, flags, new[] { typeof(string) }) is { } mt && mt.ReturnType == typeof(void))
            list.Add(new Binding(target, operation, null, mt.CreateDelegate<Action<string>>(target), text));
        else
            _problems.Add($"{type.Name} has no operation {operation}{(text is null ? "()" : "(text)")}");
        return this;
    }

    internal bool CanTake => Owner.ActiveInHierarchy && !Owner.IsDestroyed;

    // Only the input presses and lets go, and only a button it can press, or one held.
    internal void Press()
    {
        IsPressed = true;
        LastPressed = Scene.Time;
        Invoke(_press);
    }

    internal void Release()
    {
        IsPressed = false;
        if (!Owner.IsDestroyed) Invoke(_release);
    }

    private void Invoke(List<Binding> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.Target.Owner.IsDestroyed) continue;
            // A target that has not started yet starts first. An operation on an inactive
            // object still runs, as a direct call would.
            Scene.EnsureStarted(b.Target);
            try
            {
                if (b.Call is not null) b.Call();
                else b.CallWithText!(b.Text!);
            }
            catch (Exception e) { Runtime.ReportFault(b.Target, "operation " + b.Operation, e); }
        }
    }

    /// <summary>The rectangle in virtual screen pixels (centre at the object's position).</summary>
    public (float X, float Y, float W, float H) ScreenRect
    {
        get
        {
            var p = Owner.Position;
            var s = Owner.WorldScale;
            float w = Size.X * MathF.Abs(s.X), h = Size.Y * MathF.Abs(s.Y);
            return (p.X - w / 2, p.Y - h / 2, w, h);
        }
    }

    internal bool Contains(Vector2 point)
    {
        var (x, y, w, h) = ScreenRect;
        return point.X >= x && point.X <= x + w && point.Y >= y && point.Y <= y + h;
    }

    // A button hidden while held stays held: the key or finger that holds it still lets go
    // later, and that release must reach the script (or the hero walks on after a pause).
}
