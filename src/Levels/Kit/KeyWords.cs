namespace SilentTail.Levels.Kit;

/// <summary>
/// A line of art text that names play keys: "{examine}" and the like read as the key the player
/// bound (or the pad's button while a pad is in use). The words are made again only when the keys
/// or the device change, so drawing them every frame makes nothing new.
/// </summary>
public sealed class KeyWords
{
    private readonly string _template;
    private readonly bool _plain;
    private string _text;
    private int _version = -1;
    private bool _pad;

    public KeyWords(string template)
    {
        _template = template;
        _text = template;
        _plain = !template.Contains('{');
    }

    public static implicit operator KeyWords(string template) => new(template);

    /// <summary>The words as they read now.</summary>
    public string Of(Runtime runtime)
    {
        if (_plain) return _text;
        var input = runtime.Input;
        if (runtime.Settings.Version != _version || input.PadInUse != _pad)
        {
            _version = runtime.Settings.Version;
            _pad = input.PadInUse;
            _text = KeysText.Fill(input, _template);
        }
        return _text;
    }
}
