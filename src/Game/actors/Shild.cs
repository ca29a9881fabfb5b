namespace SilentTail.Game;

/// <summary>
/// Cover: while the hero's body (tag "Player") is in its area he cannot be noticed and the shade
/// <see cref="Shodow_Shild"/> is shown. The companion's sight area asks the scene's single Shild,
/// so a level with several hiding places puts them all as areas on this one object.
/// </summary>
public sealed class Shild : Script
{
    public SceneObject Shodow_Shild;
    public bool Abi;

    protected override void OnStart() => Abi = false;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player") return;
        Abi = true;
        Shodow_Shild.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "Player") return;
        Abi = false;
        Shodow_Shild.SetActive(false);
    }
}
