namespace SilentTail.Game;

/// <summary>
/// A door sensor: its button shows while the hero's view area (tag "View") is at it; when he
/// walks off the button hides and the magnifier <see cref="Zare"/> comes back.
/// </summary>
public sealed class Hes : Script
{
    public SceneObject Btn_Dor;
    public SceneObject Zare;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "View") Btn_Dor.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "View") return;
        Btn_Dor.SetActive(false);
        Zare.SetActive(true);
    }
}
