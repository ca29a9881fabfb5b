namespace SilentTail.Game;

/// <summary>
/// Where the hero arrives: stops him in place, reveals <see cref="Hadaf"/> and removes itself.
/// The game state is left alone; what is revealed takes it from there.
/// </summary>
public sealed class True_con_Sinama : Script
{
    [Found] public Player _Player;
    public SceneObject Hadaf;

    protected override void OnStart() => _Player = Find<Player>()!;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player") return;
        _Player.Move = false;
        _Player.Speedjari = 0;
        Hadaf.SetActive(true);
        Destroy(Owner);
    }
}
