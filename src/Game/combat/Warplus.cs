namespace SilentTail.Game;

/// <summary>One count of the wave fight, made the first time its object is active.</summary>
public sealed class Warplus : Script
{
    [Found] public War _war;

    protected override void OnStart()
    {
        _war = Find<War>()!;
        _war.Add++;
    }
}
