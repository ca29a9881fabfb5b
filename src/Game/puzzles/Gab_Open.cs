namespace SilentTail.Game;

/// <summary>
/// A cabinet or hatch that opens as the hero's view area (tag "View") reaches it: its
/// animator's "1" is up until five seconds after the latest such contact began.
/// </summary>
public sealed class Gab_Open : Script
{
    public AnimationController Gab;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "View") return;
        Gab.SetBool("1", true);
        StopRoutine(nameof(Cloose));
        StartRoutine(nameof(Cloose));
    }

    public IEnumerator<Wait> Cloose()
    {
        yield return Wait.Seconds(5f);
        Gab.SetBool("1", false);
    }
}
