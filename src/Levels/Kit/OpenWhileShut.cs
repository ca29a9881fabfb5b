namespace SilentTail.Levels.Kit;

/// <summary>
/// A door's open button offered only while the leaf it opens is shut: once it stands open, a
/// press could do nothing (a blind play pressed "Open door" on a door already open).
/// </summary>
public sealed class OpenWhileShut : Script
{
    public SceneObject Button = null!;
    public AnimationController Leaf = null!;

    protected override void OnFrame() => Button.SetActive(Leaf.State != "open");
}
