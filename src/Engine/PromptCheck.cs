namespace SilentTail.Engine;

/// <summary>
/// Looks at one frame for prompts that lie: a shown button whose key hint does not press it
/// (another button would take the key, or none), and two shown buttons that answer the same key
/// (only one of them can be meant). It only asks the input what a key would do; play is untouched.
/// </summary>
public static class PromptCheck
{
    public const string DeadKey = "shown key does not press it", SharedKey = "two shown buttons share a key",
        DeadPad = "shown pad button does not press it";

    /// <summary>
    /// One finding: its kind and the two things it is about (a button and what its key does
    /// instead, or two buttons, each with the key they share).
    /// </summary>
    public readonly record struct Finding(string Kind, string First, string Second)
    {
        public string Names => First + ", " + Second;
    }

    /// <summary>The keys a button can be pressed by, for the shared-key look: its own and its action's.</summary>
    private static IEnumerable<string> KeysOf(InputState input, Button b)
    {
        foreach (var k in b.Keys) yield return k;
        if (b.Action is { } a && input.KeyOf(a) is { Length: > 0 } bound) yield return bound;
    }

    /// <summary>The findings of the frame as it stands (allocates; for checks, not for play).</summary>
    public static List<Finding> Look(Scene scene)
    {
        var input = scene.Runtime.Input;
        var found = new List<Finding>();
        var shown = scene.Buttons.Where(b => Shown(scene, b)).ToList();
        foreach (var b in shown)
        {
            if (input.KeyHintOf(b) is not { Length: > 0 } hint) continue;
            var pressed = input.Probe(scene, hint);
            // With no Back answer shown, Esc goes to the game itself: it pauses, as the pause button does.
            if (pressed is null && b.Action == "pause" && string.Equals(hint, "Esc", StringComparison.OrdinalIgnoreCase)) continue;
            if (!ReferenceEquals(pressed, b))
                found.Add(new Finding(DeadKey, b.Owner.Name, $"key {hint} presses {(pressed is null ? "nothing" : pressed.Owner.Name)}"));
        }
        if (input.PadInUse) LookPad(scene, input, shown, found);
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = string.CompareOrdinal(shown[i].Owner.Name, shown[j].Owner.Name) <= 0 ? (shown[i], shown[j]) : (shown[j], shown[i]);
                foreach (var k in KeysOf(input, shown[i]).Distinct(StringComparer.OrdinalIgnoreCase))
                    if (input.AnswersKey(shown[j], k))
                        found.Add(new Finding(SharedKey, $"{a.Owner.Name} ({k.ToUpperInvariant()})", $"{b.Owner.Name} ({k.ToUpperInvariant()})"));
            }
        return found;
    }

    /// <summary>
    /// With a pad in use, every button a key presses shows the pad's button that presses it (A on
    /// the ringed one, B on Back, X, Y and the shoulders on the play buttons), or nothing in a menu
    /// the ring reaches: never a keyboard letter the pad cannot press.
    /// </summary>
    private static void LookPad(Scene scene, InputState input, List<Button> shown, List<Finding> found)
    {
        foreach (var b in shown)
        {
            if (input.KeyHintOf(b) is not { Length: > 0 }) continue;
            var glyph = input.PadHintOf(b);
            bool presses = glyph switch
            {
                null => false,
                "" or "Start" or "\u2190" or "\u2192" => true,
                "A" => ReferenceEquals(input.Focused, b) || b.Action == "examine",
                "B" => ReferenceEquals(input.Probe(scene, "Esc"), b),
                _ => ReferenceEquals(input.ProbePad(scene, glyph), b),
            };
            if (!presses)
                found.Add(new Finding(DeadPad, b.Owner.Name, glyph is null ? "no pad button presses it" : $"pad {glyph} presses {input.ProbePad(scene, glyph)?.Owner.Name ?? "nothing"}"));
        }
    }

    /// <summary>A button the player sees and could press: shown on screen, its picture drawn, nothing over it.</summary>
    private static bool Shown(Scene scene, Button b) =>
        b.CanTake && b.Owner.IsUi && (b.Owner.Get<Renderer>() is not { } r || r.Visible) && !InputState.IsCovered(scene, b);
}

/// <summary>
/// Runs <see cref="PromptCheck"/> on every frame of a run and keeps each finding once, with the
/// scene and the first frame it was seen in (one line each: scene, frame, kind, names).
/// </summary>
public sealed class PromptWatch
{
    private readonly HashSet<(string Scene, string Kind, string Names)> _seen = new();

    public List<string> Lines { get; } = new();

    /// <summary>Looks at the runtime's current frame.</summary>
    public void Look(Runtime runtime)
    {
        if (runtime.Scene is not { } scene) return;
        foreach (var f in PromptCheck.Look(scene))
            if (_seen.Add((scene.Name, f.Kind, f.Names)))
                Lines.Add($"{scene.Name}, frame {runtime.Frame}, {f.Kind}: {f.Names}");
    }
}
