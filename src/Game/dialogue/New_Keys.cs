namespace SilentTail.Game;

/// <summary>
/// The gadget items (red, blue, A4 paper, battery): each button toggles its item's selection
/// mark and use button. Whether an item is selected is simply whether its mark is shown.
/// </summary>
public sealed class New_Keys : Script
{
    public SceneObject Select_1;
    public SceneObject btn_1;
    public SceneObject Select_2;
    public SceneObject btn_2;
    public SceneObject Select_3;
    public SceneObject btn_3;
    public SceneObject Select_4;
    public SceneObject btn_4;

    public void btn_red() => Toggle(Select_1, btn_1);

    public void btn_blue() => Toggle(Select_2, btn_2);

    public void btn_A4() => Toggle(Select_3, btn_3);

    public void btn_Bat() => Toggle(Select_4, btn_4);

    private static void Toggle(SceneObject mark, SceneObject button)
    {
        bool show = !mark.ActiveSelf;
        mark.SetActive(show);
        button.SetActive(show);
    }
}
