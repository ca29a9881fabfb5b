namespace SilentTail.Levels.Kit;

/// <summary>
/// A film takes the screen: as it starts, a line still showing in the dialogue box goes, so it
/// does not lie under the film's bars and captions.
/// </summary>
public sealed class FilmTakesScreen : Script
{
    private bool _cleared;

    protected override void OnFrame()
    {
        if (_cleared) return;
        _cleared = true;
        if (Find<Get_TXT>() is { } box) box.Txt_Box.SetActive(false);
    }

    protected override void OnHidden() => _cleared = false;
}
