namespace SilentTail.Levels.Kit;

/// <summary>
/// On the man's sight while he looks back: a hero who steps out of cover inside it is seen, as
/// one who walks into it in the open is. Hiding as he turns and then walking up to him while he
/// still looks would otherwise be safe, and the signs say to stay in cover while he looks.
/// </summary>
public sealed class SeenLeavingCover : Script
{
    public Quvar_Player Watcher = null!;
    private Shild _shild = null!;
    private GameManager _manager = null!;

    private bool _inside, _wasHidden;

    protected override void OnStart()
    {
        _shild = Find<Shild>()!;
        _manager = Find<GameManager>()!;
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") _inside = true;
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") _inside = false;
    }

    protected override void OnFrame()
    {
        if (_inside && _wasHidden && !_shild.Abi && _manager.VazBazi == GameState.InGame) Watcher.Didt = true;
        _wasHidden = _shild.Abi;
    }

    // Hidden (he walks on, the glances end), he sees no one; shown again, only a step out of cover from then on counts.
    protected override void OnHidden()
    {
        _inside = false;
        _wasHidden = false;
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Watcher is null) yield return "SeenLeavingCover needs the man whose sight it is";
    }
}
