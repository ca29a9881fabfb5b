namespace SilentTail.Game;

/// <summary>
/// One door leaf under the scene's <see cref="Hesgar_Door"/>: with <see cref="A"/> alone its
/// animator's "open" follows Open_A every frame; with both A and <see cref="B"/> it follows
/// Open_B; with A off it never moves.
/// </summary>
public sealed class Smart_Open : LevelScript
{
    public bool A;
    public bool B;
    public AnimationController Self;
    [Found] public Hesgar_Door _Hesgar_Door;

    protected override void OnStart() => _Hesgar_Door = Single<Hesgar_Door>();

    protected override void OnFrame()
    {
        if (!A) return;
        Self.SetBool("open", _Hesgar_Door.Open_A);
        if (B) Self.SetBool("open", _Hesgar_Door.Open_B);
    }
}
