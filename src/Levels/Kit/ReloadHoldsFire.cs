namespace SilentTail.Levels.Kit;

/// <summary>
/// The fire control, and a reload that is a reload: while it runs the gun does not fire, so the
/// rounds it puts in are there when it is done (a blind play pressed R, then F, and saw the new
/// magazine emptied under a "Reloading" that had not finished, as if F had broken it). Fire held
/// through the reload goes on as soon as it is over, with the rifle too, which will not start
/// firing on an empty magazine; while he holds it the spinner's word tells him to wait.
/// </summary>
public sealed class ReloadHoldsFire : Script
{
    /// <summary>The pistol, or the rifle: one of the two, the other left null.</summary>
    [Optional] public Tir_zan? Pistol;
    [Optional] public Tir_Taz2? Rifle;

    private bool _held;

    /// <summary>True while fire is held during a reload.</summary>
    public bool Waiting => _held && Reloading;

    private bool Reloading => Pistol?.Reload ?? Rifle!.Reload;

    /// <summary>The fire control pressed.</summary>
    public void Fire()
    {
        _held = true;
        if (Pistol is not null) Pistol.Shot();
        else Rifle!.Shot();
    }

    /// <summary>The fire control let go.</summary>
    public void CeaseFire()
    {
        _held = false;
        if (Pistol is not null) Pistol.Of_shot();
        else Rifle!.Of_shot();
    }

    protected override void OnFrame()
    {
        if (Pistol is not null) Pistol.Golden_time = !Pistol.Reload;
        if (Rifle is null) return;
        Rifle.Golden_time = !Rifle.Reload;
        // Pressed on the empty magazine, the rifle did not take it: it starts once there are rounds.
        if (_held && !Rifle.Reload && !Rifle.Kiven.GetBool("shot")) Rifle.Shot();
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if ((Pistol is null) == (Rifle is null)) yield return "ReloadHoldsFire needs one gun, the pistol or the rifle";
    }
}
