namespace SilentTail.Levels.Kit;

/// <summary>
/// A swap rack whose coat the hero already has on (he picked the same one from the wardrobe):
/// the coat is on him, so the rack stands empty and offers no swap, which would change nothing.
/// Once he wears something else the rack's coat hangs there again.
/// </summary>
public sealed class AlreadyWorn : Script
{
    public OutfitRack Rack = null!;

    /// <summary>The rack's hangers, outfit 1 first.</summary>
    public SceneObject[] Coats = Array.Empty<SceneObject>();

    private bool _emptied;

    protected override void OnFrame()
    {
        int worn = Store.Get("Lebas");
        if (worn == 0) worn = 1;
        if (worn == Rack.My_Lebas)
        {
            foreach (var coat in Coats) coat.SetActive(false);
            Rack.Btn_Change.SetActive(false);
            _emptied = true;
        }
        else if (_emptied)
        {
            _emptied = false;
            int held = Rack.My_Lebas;
            if (held >= 1 && held <= Coats.Length) Coats[held - 1].SetActive(true);
        }
    }
}
