namespace SilentTail.Levels.Kit;

/// <summary>
/// A panel read in the middle of a fight (the handler's message) holds the fight while it is
/// open: time stands still, as under the pause menu, so nobody fires at a hero whose buttons lie
/// under it (a blind play was shot down reading a message, F pressing nothing under its dim).
/// </summary>
public sealed class FightHeldWhileOpen : Script
{
    protected override void OnFrame()
    {
        if (Runtime.TimeScale != 0f) Runtime.TimeScale = 0f;
    }

    protected override void OnHidden()
    {
        // Closed: play goes on at its own pace (the pause menu keeps its own hold).
        if (Find<GameManager>() is not { VazBazi: GameState.StopGame }) Runtime.TimeScale = 1f;
    }
}
