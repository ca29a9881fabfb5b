namespace SilentTail.Game;

/// <summary>
/// A moving escalator: while the hero's body (tag "Player") is in its area he is marked as
/// standing on it (In_Pele), and the hero drifts right by himself. The level gives it a trigger area.
/// </summary>
public sealed class Pele_Barghi : LevelScript
{
    [Found] public Player _Player;

    protected override void OnStart() => _Player = Single<Player>();

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") _Player.In_Pele = true;
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") _Player.In_Pele = false;
    }
}
