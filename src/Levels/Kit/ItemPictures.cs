namespace SilentTail.Levels.Kit;

/// <summary>What the level's items look like in the inventory, where a slot's key is not a key.</summary>
public sealed partial class LevelKit
{
    /// <summary>Gives key k's inventory slot the item's own picture (a flash drive, a keycard) in place of the key.</summary>
    public void ItemPicture(int k, ArtRecipe picture) =>
        Panels.InventoryObject.FindChild($"key{k}_icon")!.Get<Renderer>()!.Draw = picture;

    /// <summary>An item carried in from the level before: key k is in the inventory from the start, with its picture.</summary>
    public void Carried(int k, ArtRecipe picture)
    {
        ItemPicture(k, picture);
        var inventory = Panels.Inventory;
        switch (k)
        {
            case 1: inventory.key1 = true; break;
            case 2: inventory.key2 = true; break;
            default: inventory.key3 = true; break;
        }
    }
}
