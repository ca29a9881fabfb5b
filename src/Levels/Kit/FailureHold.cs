namespace SilentTail.Levels.Kit;

/// <summary>A failure screen takes the game from the player when it shows: no walking, no pause toggling as in play.</summary>
public sealed class FailureHold : Script
{
    public GameManager Manager = null!;

    protected override void OnStart() => Manager.VazBazi = GameState.InCutsean;
}
