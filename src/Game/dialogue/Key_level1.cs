namespace SilentTail.Game;

/// <summary>Brings the level's key out and shows its inventory picture when the level starts.</summary>
public sealed class Key_level1 : Script
{
    public SceneObject kelid_UI;
    public AnimationController Kelid;

    protected override void OnStart()
    {
        Kelid.SetBool("Out", true);
        kelid_UI.SetActive(true);
    }
}
