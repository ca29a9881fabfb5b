namespace SilentTail.Levels.Kit;

/// <summary>A hint that tells how to do something, gone for good once the player has done it (the probe it waits for showed).</summary>
public sealed class HintUntilUsed : Script
{
    /// <summary>What doing it shows: the hero's examine probe for a hint about examining.</summary>
    public SceneObject Probe = null!;

    protected override void OnFrame()
    {
        if (Probe.ActiveSelf) Owner.SetActive(false);
    }
}
