using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// What the layout check found, each distinct finding once: its scene, the first frame it was
/// seen, its kind and the two elements (by object name; "view" when a text leaves the screen).
/// A new finding is printed as one line the moment it is first seen.
/// To add a kind of finding: add it to <see cref="Kind"/> with its words in <see cref="Says"/>,
/// and report it from the check with <see cref="Add"/>.
/// </summary>
internal sealed class LayoutFindings
{
    public enum Kind
    {
        TextOverText,
        TextCut,
        TextCovered,
        ButtonOverEnemy,
        ButtonOverButton,
        KeyDoesNotPress,
        KeyShared,
        TextContrast,
        PadDoesNotPress,
    }

    /// <summary>How a kind reads in the printed line.</summary>
    public static string Says(Kind kind) => kind switch
    {
        Kind.TextOverText => "text over text",
        Kind.TextCut => "text cut",
        Kind.TextCovered => "text covered",
        Kind.ButtonOverEnemy => "button over enemy",
        Kind.ButtonOverButton => "button over button",
        Kind.KeyDoesNotPress => PromptCheck.DeadKey,
        Kind.KeyShared => PromptCheck.SharedKey,
        Kind.TextContrast => "text contrast",
        Kind.PadDoesNotPress => PromptCheck.DeadPad,
        _ => kind.ToString(),
    };

    public readonly record struct Finding(string Scene, long Frame, Kind Kind, string First, string Second)
    {
        public override string ToString() => $"layout: {Scene} frame {Frame}: {Says(Kind)}: {First} / {Second}";
    }

    private readonly TextWriter _out;
    private readonly Dictionary<(string, Kind, string, string), Finding> _seen = new();
    private readonly List<Finding> _list = new();

    public LayoutFindings(TextWriter output) => _out = output;

    /// <summary>The distinct findings so far, in the order first seen.</summary>
    public IReadOnlyList<Finding> All => _list;

    public int Count => _list.Count;

    /// <summary>Notes a finding; the same kind with the same two elements in the same scene counts once.</summary>
    public void Add(string scene, long frame, Kind kind, string first, string second)
    {
        // Symmetric kinds name their pair in one order, so A over B and B over A are one finding.
        if (kind is Kind.TextOverText or Kind.ButtonOverButton or Kind.KeyShared && string.CompareOrdinal(first, second) > 0) (first, second) = (second, first);
        if (_seen.ContainsKey((scene, kind, first, second))) return;
        var f = new Finding(scene, frame, kind, first, second);
        _seen[(scene, kind, first, second)] = f;
        _list.Add(f);
        _out.WriteLine(f.ToString());
    }
}
