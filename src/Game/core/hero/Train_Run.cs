namespace SilentTail.Game;

/// <summary>Allows running in its scene.</summary>
public sealed class Train_Run : Script
{
    protected override void OnStart() => Find<Player>()!.Can_Run = true;
}
