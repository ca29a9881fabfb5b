namespace SilentTail.Game;

/// <summary>
/// The area at a flight of stairs: the stairs button <see cref="Btn"/> shows as the hero (tag
/// "Player") comes in, and as he leaves it plays its "off" animation on <see cref="Btn_Anim"/> and
/// goes one second later, even if he has come back meanwhile. Nothing here sets "off" back to
/// false: the button's controller should play "off" once (say after its clip) and not depend on
/// the flag going down. The level binds <see cref="Btn"/> to Go_btn of <see cref="Mother_pele"/>.
/// </summary>
public sealed class Pele_Colider : Script
{
    public SceneObject Btn;
    public AnimationController Btn_Anim;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") Btn.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "Player") return;
        Btn_Anim.SetBool("off", true);
        StartRoutine(nameof(offf));
    }

    public IEnumerator<Wait> offf()
    {
        yield return Wait.Seconds(1f);
        Btn.SetActive(false);
    }
}
