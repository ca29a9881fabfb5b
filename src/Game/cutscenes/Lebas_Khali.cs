namespace SilentTail.Game;

/// <summary>Shows its interface and forces outfit 3 when the level starts, overwriting the stored outfit as well.</summary>
public sealed class Lebas_Khali : Script
{
    public SceneObject Lebas_khali_ui;
    [Found] public Mother_Box _Mother_Box;

    protected override void OnStart()
    {
        _Mother_Box = Find<Mother_Box>()!;
        Lebas_khali_ui.SetActive(true);
        // Let the bookkeeper load the stored outfit first, or its own later start would undo ours.
        _Mother_Box.LoadStoredLebas();
        _Mother_Box.Lebas_Change = 3;
    }
}
