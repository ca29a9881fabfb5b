namespace SilentTail.Game;

/// <summary>Smoke and other passing effects: the object removes itself Time seconds after it starts.</summary>
public sealed class Dood : Script
{
    public float Time;

    protected override void OnStart() => StartRoutine(nameof(gone));

    private IEnumerator<Wait> gone()
    {
        yield return Wait.Seconds(Time);
        Destroy(Owner);
    }
}
