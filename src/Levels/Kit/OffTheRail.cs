namespace SilentTail.Levels.Kit;

/// <summary>
/// A rail hung with all five outfits: the one the hero wears is on him, so it is not on the rail
/// (a fresh store, 0, is the field coat he came in). Read every frame, as his own look is.
/// </summary>
public sealed class OffTheRail : Script
{
    /// <summary>The hangers, outfit 1 first.</summary>
    public SceneObject[] Coats = Array.Empty<SceneObject>();

    protected override void OnFrame()
    {
        int worn = Store.Get("Lebas");
        if (worn == 0) worn = 1;
        for (int i = 0; i < Coats.Length; i++)
            Coats[i].SetActive(worn != i + 1);
    }
}
