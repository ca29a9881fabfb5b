namespace SilentTail.Game;

/// <summary>
/// The companion's sight area: the hero's body (tag "Player") coming into it notices him unless
/// he is under cover at that moment. Only the coming in counts: a hero who came in under cover
/// and then steps out of it inside the area stays unseen. The level gives it a trigger area; the
/// scene holds one <see cref="Quvar_Player"/> and one <see cref="Shild"/>.
/// </summary>
public sealed class Quvar_Colider : LevelScript
{
    [Found] public Quvar_Player _Quvar_Player;
    [Found] public Shild _Shild;

    protected override void OnStart()
    {
        _Quvar_Player = Single<Quvar_Player>();
        _Shild = Single<Shild>();
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player" && !_Shild.Abi) _Quvar_Player.Didt = true;
    }
}
