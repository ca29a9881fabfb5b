namespace SilentTail.Levels.Kit;

/// <summary>
/// The room's way out waits for the night's two errands: what is on the courier's drive
/// (<see cref="Read"/> shows once the laptop has opened it) and the bag packed with every
/// gadget the street will want (each of <see cref="Packed"/> shows while its item is in the bag).
/// Until both are done the window says which is missing (<see cref="NotRead"/>, then
/// <see cref="NotPacked"/>); with both done <see cref="WayOut"/> shows. Taking an item out
/// again closes the way until it is back in the bag, so the street never starts without it.
/// </summary>
public sealed class BagReady : Script
{
    public SceneObject Read = null!;
    public SceneObject[] Packed = Array.Empty<SceneObject>();
    public SceneObject NotRead = null!;
    public SceneObject NotPacked = null!;
    public SceneObject WayOut = null!;

    protected override void OnFrame()
    {
        bool read = Read.ActiveSelf, packed = true;
        for (int i = 0; i < Packed.Length; i++) packed &= Packed[i].ActiveSelf;
        Show(NotRead, !read);
        Show(NotPacked, read && !packed);
        Show(WayOut, read && packed);
    }

    private static void Show(SceneObject o, bool on)
    {
        if (o.ActiveSelf != on) o.SetActive(on);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Read is null || NotRead is null || NotPacked is null || WayOut is null || Packed.Length == 0)
            yield return "BagReady needs the drive's mark, the packed items, both refusals and the way out";
    }
}
