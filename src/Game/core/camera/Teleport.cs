namespace SilentTail.Game;

/// <summary>Takes one step towards Target each time the Testing signal object is shown, and hides the signal.</summary>
public sealed class Teleport : Script
{
    public SceneObject Target;
    public float Speed;
    public bool strt;
    public SceneObject Testing;

    protected override void OnFrame()
    {
        if (Testing.ActiveSelf)
        {
            Testing.SetActive(false);
            strt = true;
        }
        if (!strt) return;
        Smoothing.Step(Owner, Target, Speed);
        strt = false;
    }
}
