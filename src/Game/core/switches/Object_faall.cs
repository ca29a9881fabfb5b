namespace SilentTail.Game;

/// <summary>
/// Shows, hides or removes Hadaf: fixed at start when Majazi is set, otherwise on the hero's
/// first touch (after which the switch removes itself). With Destroid the hero's touch removes
/// Hadaf and the switch stays.
/// </summary>
public sealed class Object_faall : Script
{
    public SceneObject Hadaf;
    public bool Majazi;
    public bool False;
    public bool Destroid;

    protected override void OnStart()
    {
        if (Majazi) Hadaf.SetActive(!False);
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player") return;
        if (Destroid)
        {
            Destroy(Hadaf);
        }
        else if (!Majazi)
        {
            Hadaf.SetActive(!False);
            Destroy(Owner);
        }
    }
}
