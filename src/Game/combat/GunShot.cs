namespace SilentTail.Game;

/// <summary>
/// The shotgun: <see cref="Shotguning"/> (a button or an animation event) fires one blast to the
/// side the hero faces and then cools down for half a second. The level sets <see cref="Ok"/>
/// true to arm it, gives the blast templates (each removing itself) and the gun's controller
/// <see cref="shotanim"/> with a state "atash".
/// </summary>
public sealed class GunShot : Script
{
    public bool Ok;
    public Template Rast_Shot;
    public Template Chap_Shot;
    public SceneObject loc;
    public AnimationController shotanim;
    [Found] public Player _Player;

    protected override void OnStart() => _Player = Find<Player>()!;

    public void Shotguning()
    {
        if (!Ok) return;
        StartRoutine(nameof(sabr));
        shotanim.Play("atash");
        if (_Player.Chapin) Spawn(Chap_Shot, loc.Position);
        else if (_Player.Rastin) Spawn(Rast_Shot, loc.Position);
    }

    private IEnumerator<Wait> sabr()
    {
        Ok = false;
        yield return Wait.Seconds(0.5f);
        Ok = true;
    }
}
