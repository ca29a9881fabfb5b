namespace SilentTail.Levels.Kit;

/// <summary>
/// The FIRE button's hold: pressing pulls the gun's trigger, and while it stays held the trigger
/// is pulled again whenever the gun has let it go, so a held F fires as soon as the gun can (the
/// rifle will not start on an empty magazine: a blind play held F through a reload and the rifle
/// never fired again until F was let go and pressed anew, and he was shot down holding it).
/// </summary>
public sealed class HeldTrigger : Script
{
    /// <summary>The gun: the pistol or their rifle.</summary>
    public Script Gun = null!;
    /// <summary>The arm's controller, whose "shot" is up while the gun takes the trigger.</summary>
    public AnimationController Arm = null!;

    private bool _held;

    public void Pull()
    {
        _held = true;
        Shot();
    }

    public void Let()
    {
        _held = false;
        if (Gun is Tir_zan pistol) pistol.Of_shot();
        else if (Gun is Tir_Taz2 rifle) rifle.Of_shot();
    }

    protected override void OnFrame()
    {
        if (_held && !Arm.GetBool("shot")) Shot();
    }

    private void Shot()
    {
        if (Gun is Tir_zan pistol) pistol.Shot();
        else if (Gun is Tir_Taz2 rifle) rifle.Shot();
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Gun is not (Tir_zan or Tir_Taz2) || Arm is null) yield return "HeldTrigger needs the hero's gun and his arm";
    }
}
