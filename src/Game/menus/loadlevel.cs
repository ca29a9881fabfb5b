namespace SilentTail.Game;

/// <summary>
/// The level author's scene exit: the hero walking in (or the object starting, with
/// <see cref="Majazi"/>) shows the cover and loads the next scene a second later.
/// </summary>
// The scenes bind this exit by its all-lower-case name.
#pragma warning disable CS8981
public sealed class loadlevel : Script
#pragma warning restore CS8981
{
    public bool Majazi;
    [SceneName] public string Namelevel;
    public SceneObject goer;

    protected override void OnStart()
    {
        if (Majazi) StartRoutine(nameof(Lood));
    }

    protected override void OnContactBegin(SceneObject other)
    {
        // Every contact starts its own load; the first to finish replaces the scene.
        if (other.Tag == "Player") StartRoutine(nameof(Lood));
    }

    private IEnumerator<Wait> Lood()
    {
        goer.SetActive(true);
        yield return Wait.Seconds(1f);
        Runtime.LoadScene(Namelevel, this);
    }
}
