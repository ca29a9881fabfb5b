namespace SilentTail.Game;

/// <summary>Keeps Red shown: whoever hides it, it is back on the next frame.</summary>
public sealed class True_ghar : Script
{
    public SceneObject Red;

    protected override void OnStart() => Red.SetActive(true);

    protected override void OnFrame()
    {
        if (!Red.ActiveSelf) Red.SetActive(true);
    }
}
