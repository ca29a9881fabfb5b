namespace SilentTail.Game;

/// <summary>A one-shot area: the first touch by something tagged "Delete" shows Done and removes the area.</summary>
public sealed class GamePlay_Touch : Script
{
    public SceneObject Done;
    [Found] private Player? _player;

    protected override void OnStart() => _player = Find<Player>();

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Delete") return;
        Done.SetActive(true);
        Destroy(Owner);
    }
}
