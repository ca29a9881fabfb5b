namespace SilentTail.Game;

/// <summary>
/// The step every text reader takes to put its next line up: write line <c>Namber</c> into the
/// dialogue box's text, move the cursor on and wrap it to the first line after the last.
/// </summary>
public static class NextText
{
    /// <summary>
    /// Writes the next line into <paramref name="box"/>. Returns false, leaving the text and the
    /// cursor alone, when the list is empty or the cursor is already past its end.
    /// </summary>
    public static bool Step(string[] MyTxt, ref int Namber, TextElement box)
    {
        int count = MyTxt?.Length ?? 0;
        if (Namber >= count) return false;
        box.Text = MyTxt![Namber];
        Namber++;
        if (Namber >= count) Namber = 0;
        return true;
    }
}
