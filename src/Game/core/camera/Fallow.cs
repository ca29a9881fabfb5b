namespace SilentTail.Game;

/// <summary>
/// The level camera: closes a part of its distance to Target every frame, a fifth of it while
/// the hero runs and six hundredths while he walks or stands.
/// </summary>
public sealed class Fallow : Script
{
    public SceneObject Target;
    /// <summary>The author's value counts on the first frame only; after that the hero's gait sets it.</summary>
    public float Speed;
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
        Speed = _player.Run ? 0.2f : 0.06f;
    }
}
