namespace SilentTail.Game;

/// <summary>An outfit rack where a stored 0 (a fresh store) counts as the first outfit.</summary>
public sealed class Lebas_Dar : OutfitRack
{
    protected override int LowestOutfit => 0;
}
