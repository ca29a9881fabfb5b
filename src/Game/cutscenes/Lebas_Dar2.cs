namespace SilentTail.Game;

/// <summary>
/// An outfit rack that does not count 0 (a fresh store) as an outfit: a rack starting at 0 shows
/// nothing new, and a hero at 0 gets nothing from a swap, though the rack still takes his 0.
/// </summary>
public sealed class Lebas_Dar2 : OutfitRack
{
    protected override int LowestOutfit => 1;
}
