namespace SilentTail.Game;

/// <summary>Marks the hero's figure; it has no fields and no operations.</summary>
public sealed class Player_Ex : Script
{
}
