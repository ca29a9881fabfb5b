namespace SilentTail.Game;

/// <summary>A small document viewer: opens the folder view (showing it afresh) and closes it.</summary>
public sealed class File : Script
{
    public SceneObject Poshe;

    public void Click()
    {
        Poshe.SetActive(false);
        Poshe.SetActive(true);
    }

    public void Back() => Poshe.SetActive(false);
}
