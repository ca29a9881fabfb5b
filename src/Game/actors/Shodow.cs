namespace SilentTail.Game;

/// <summary>Shows the cover state on parameter "1" of <see cref="self"/>, every frame.</summary>
public sealed class Shodow : LevelScript
{
    public AnimationController self;
    public bool ok;
    [Found] public Shild _Shild;

    protected override void OnStart() => _Shild = Single<Shild>();

    protected override void OnFrame() => self.SetBool("1", _Shild.Abi);
}
