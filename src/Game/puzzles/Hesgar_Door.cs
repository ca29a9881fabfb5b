namespace SilentTail.Game;

/// <summary>
/// A door control panel: while the hero's view area (tag "View") is at it, the panel's animator
/// has "1" and its button group <see cref="Btn_Dor"/> shows. The level binds two buttons of the
/// group to <see cref="Door_butom"/> (<see cref="Open_A"/>, dropped when the hero walks off) and
/// <see cref="Door_butom2"/> (<see cref="Open_B"/>, kept). The leaves follow through <see cref="Smart_Open"/>.
/// </summary>
public sealed class Hesgar_Door : Script
{
    public bool Open_A;
    public bool Open_B;
    public AnimationController Ui;
    public SceneObject Btn_Dor;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "View") return;
        Ui.SetBool("1", true);
        Btn_Dor.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "View") return;
        Ui.SetBool("1", false);
        Btn_Dor.SetActive(false);
        Open_A = false;
    }

    public void Door_butom() => Open_A = true;

    public void Door_butom2() => Open_B = true;
}
