namespace SilentTail.Levels.Kit;

/// <summary>
/// The gadget row of the inventory: picking an item shows its selection frame (and with it the
/// item's use buttons, which hang under the frame), and picking it again puts it away. One item
/// is in hand at a time. The gadgets themselves hide a used item's picture and frame.
/// </summary>
public sealed class ItemShelf : Script
{
    /// <summary>The selection frame of each slot, in slot order.</summary>
    public SceneObject[] Frames = Array.Empty<SceneObject>();

    public void Pick1() => Pick(slot: 0);
    public void Pick2() => Pick(slot: 1);
    public void Pick3() => Pick(slot: 2);
    public void Pick4() => Pick(slot: 3);
    public void Pick5() => Pick(slot: 4);

    private void Pick(int slot)
    {
        if (slot >= Frames.Length) return;
        bool wasInHand = Frames[slot].ActiveSelf;
        for (int i = 0; i < Frames.Length; i++) Frames[i].SetActive(false);
        Frames[slot].SetActive(!wasInHand);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Frames.Length == 0) yield return "ItemShelf has no slots";
    }
}
