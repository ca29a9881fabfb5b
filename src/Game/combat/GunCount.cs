namespace SilentTail.Game;

/// <summary>
/// The rounds left as text: the text is rewritten only when the count changes, so a gun that
/// shows its count every frame makes no new string per frame.
/// </summary>
internal sealed class GunCount
{
    private int _count;
    private bool _any;

    public void Show(TextElement text, int count)
    {
        if (_any && count == _count) return;
        _any = true;
        _count = count;
        text.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
