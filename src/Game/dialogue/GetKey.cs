namespace SilentTail.Game;

/// <summary>A small item panel whose buttons reveal the two card pictures.</summary>
public sealed class GetKey : Script
{
    [Optional] public SceneObject Key1;
    [Optional] public SceneObject Cherag;
    [Optional] public SceneObject Key2;
    public SceneObject ImgKey1;
    public SceneObject ImgKey2;
    public bool KeyFaal;

    public void card()
    {
        ImgKey1.SetActive(true);
        KeyFaal = true;
    }

    public void card2()
    {
        ImgKey2.SetActive(true);
        KeyFaal = true;
    }
}
