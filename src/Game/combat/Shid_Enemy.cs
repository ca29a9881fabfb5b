namespace SilentTail.Game;

/// <summary>
/// An enemy's shield: a "tir" hit takes one from <see cref="Shild_Life"/>, a "tv" hit fifteen,
/// each flashing <see cref="Red"/>; at zero it breaks for good (parameter "1" of <see cref="Self"/>).
/// The level provides a trigger area tagged "Shild" (so bullets end on it) and the broken state.
/// </summary>
public sealed class Shid_Enemy : Script
{
    public AnimationController Self;
    public int Shild_Life;
    public SceneObject Red;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "tir") Shild_Life -= 1;
        else if (other.Tag == "tv") Shild_Life -= 15;
        else return;
        Flash.Restart(Red);
    }

    protected override void OnFrame()
    {
        if (Shild_Life > 0) return;
        Shild_Life = 50;
        Self.SetBool("1", true);
    }
}
