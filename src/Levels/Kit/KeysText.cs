namespace SilentTail.Levels.Kit;

/// <summary>
/// Help text that names the play keys as the player has them: each "{walk left}", "{walk right}",
/// "{examine}", "{first key}" or "{second key}" in <see cref="Template"/> reads as the key bound
/// to it (or the pad's button while a pad is in use). Rewritten only when the keys or the device change.
/// </summary>
public sealed class KeysText : Script
{
    public TextElement Text = null!;
    public string Template = "";

    /// <summary>What the text says instead while a pad is in use, where the keyboard's words would not hold (empty: the template).</summary>
    public string PadTemplate = "";

    private int _version = -1;
    private bool _pad;

    protected override void OnStart() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        var input = Runtime.Input;
        if (Runtime.Settings.Version == _version && input.PadInUse == _pad) return;
        _version = Runtime.Settings.Version;
        _pad = input.PadInUse;
        Text.Text = Fill(input, _pad && PadTemplate.Length > 0 ? PadTemplate : Template);
    }

    /// <summary>The template as it reads with the keys out of the box (for the script, and before the first frame).</summary>
    public static string Defaults(string template)
    {
        string text = template;
        foreach (var (action, key) in GameSettings.DefaultKeys)
            text = text.Replace("{" + action + "}", key, StringComparison.Ordinal);
        return text;
    }

    /// <summary>The template with every play action's placeholder replaced by its key as shown.</summary>
    public static string Fill(InputState input, string template)
    {
        string text = template;
        foreach (var (action, _) in GameSettings.DefaultKeys)
            text = text.Replace("{" + action + "}", input.ShownKeyOf(action), StringComparison.Ordinal);
        return text;
    }
}
