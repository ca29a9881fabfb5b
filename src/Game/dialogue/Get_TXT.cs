namespace SilentTail.Game;

/// <summary>
/// The level's dialogue box. Readers write their line into <see cref="Txt_Asli"/> and then
/// restart the box, so it always closes three seconds after the latest line.
/// </summary>
public sealed class Get_TXT : Script
{
    public TextElement Txt_Asli;
    public SceneObject Txt_Box;
    public SceneObject Siyah;

    /// <summary>Stops every running <see cref="Dialog"/> and starts a fresh one.</summary>
    public void RestartDialog()
    {
        StopRoutine(nameof(Dialog));
        StartRoutine(nameof(Dialog));
    }

    /// <summary>Closes the box now (the reader put the thing down).</summary>
    public void Close()
    {
        StopRoutine(nameof(Dialog));
        Txt_Box.SetActive(false);
    }

    public IEnumerator<Wait> Dialog()
    {
        // Off and on again so the backdrop's own animation starts over with the new line.
        Siyah.SetActive(false);
        Siyah.SetActive(true);
        Txt_Box.SetActive(true);
        yield return Wait.Seconds(3f);
        Txt_Box.SetActive(false);
    }
}
