namespace SilentTail.Game;

/// <summary>
/// An enemy gun: while <see cref="shot"/> is set it fires one <see cref="Tir"/> at once and then one
/// every <see cref="Timer"/> seconds for as long as its object is active. The level sets shot true
/// to arm it; hiding the gun mid-wait leaves it silent for good.
/// </summary>
public sealed class Tir_Enem : Script
{
    public SceneObject loc;
    public Template Tir;
    public bool shot;
    public float Timer;

    protected override void OnFrame()
    {
        if (!shot) return;
        shot = false;
        StartRoutine(nameof(SS));
    }

    private IEnumerator<Wait> SS()
    {
        Spawn(Tir, loc.Position);
        yield return Wait.Seconds(Timer);
        shot = true;
    }
}
