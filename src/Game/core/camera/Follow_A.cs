namespace SilentTail.Game;

/// <summary>Follows Target while strt is up (a lift holds it down while it carries the hero).</summary>
public sealed class Follow_A : Script
{
    public SceneObject Target;
    /// <summary>A fraction per frame; the default of 100 keeps it on its target.</summary>
    public float Speed = 100;
    public bool strt;
    [Found] public Player _player;

    protected override void OnStart()
    {
        strt = true;
        _player = Find<Player>()!;
    }

    protected override void OnFrame()
    {
        if (strt) Smoothing.Step(Owner, Target, Speed);
    }
}
