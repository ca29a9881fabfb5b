namespace SilentTail.Levels.Kit;

/// <summary>
/// A door the hero goes in by as the scene changes behind the fade: reaching it he stops in the
/// doorway and the door stands open, rather than run on past it along the wall while the picture
/// darkens (a blind play saw the chase end with the hero running by a shut door).
/// </summary>
public sealed class GoesIn : Script
{
    public Player Hero = null!;
    public SceneObject Open = null!;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player") return;
        Hero.Seen = true;
        Open.SetActive(true);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Hero is null || Open is null) yield return "GoesIn needs the hero and the open door";
    }
}
