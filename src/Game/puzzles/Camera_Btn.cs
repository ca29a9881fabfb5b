namespace SilentTail.Game;

/// <summary>
/// A security camera that can be hacked: while the hero's body (tag "Player") stands in its
/// trigger area and <see cref="Hakebel"/> is up, the hack button and its hint icon are shown.
/// The level gives the camera a trigger area; <see cref="End_HackLine"/> clears Hakebel once the
/// camera is taken over, after which the button is never offered again.
/// </summary>
public sealed class Camera_Btn : Script
{
    public SceneObject Hack_butom;
    public SceneObject Icon;
    public bool Hakebel;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player" || !Hakebel) return;
        Hack_butom.SetActive(true);
        Icon.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "Player" || !Hakebel) return;
        Hack_butom.SetActive(false);
        Icon.SetActive(false);
    }
}
