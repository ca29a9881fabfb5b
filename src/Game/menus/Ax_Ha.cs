namespace SilentTail.Game;

/// <summary>The menu picture for how far the player has come: one state per progress value.</summary>
public sealed class Ax_Ha : Script
{
    public AnimationController Self;

    protected override void OnFrame()
    {
        int save = Store.Get("Save");
        // Repeated every frame, so the picture follows a change of progress at once.
        if (StateNumbers.Has(save)) Self.Play(StateNumbers.Of(save));
    }
}
