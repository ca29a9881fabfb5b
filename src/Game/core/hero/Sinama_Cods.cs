namespace SilentTail.Game;

/// <summary>Stops the hero when its object first becomes active (a cutscene begins).</summary>
public sealed class Sinama_Cods : Script
{
    protected override void OnStart()
    {
        var hero = Find<Player>()!;
        hero.Move = false;
        hero.Speedjari = 0;
    }
}
