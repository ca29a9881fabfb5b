namespace SilentTail.Game;

/// <summary>
/// The special menu button into "3-Zelvan": its lock icon covers it until the sixth level has
/// been reached; pressing it shows the cover and activates the object carrying the loader.
/// </summary>
public sealed class Zelvan_btn : Script
{
    public SceneObject Gofl;
    public SceneObject InlerGo;
    public SceneObject level_loader;

    protected override void OnFrame()
    {
        int save = Store.Get("Save");
        // At exactly 5 the icon keeps whatever state the scene gave it.
        if (save > 5) Gofl.SetActive(false);
        else if (save < 5) Gofl.SetActive(true);
    }

    // No progress test here: the lock icon is what keeps the button from being pressed.
    public void zelvan_Goo_Level() => StartRoutine(nameof(goo));

    private IEnumerator<Wait> goo()
    {
        InlerGo.SetActive(true);
        yield return Wait.Seconds(0.5f);
        level_loader.SetActive(true);
    }
}
