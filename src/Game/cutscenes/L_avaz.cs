namespace SilentTail.Game;

/// <summary>Forces outfit 3 when the level starts, overwriting the stored outfit as well.</summary>
public sealed class L_avaz : Script
{
    [Found] public Mother_Box _Mother_Box;

    protected override void OnStart()
    {
        _Mother_Box = Find<Mother_Box>()!;
        // Let the bookkeeper load the stored outfit first, or its own later start would undo ours.
        _Mother_Box.LoadStoredLebas();
        _Mother_Box.Lebas_Change = 3;
    }
}
