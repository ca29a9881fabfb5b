namespace SilentTail.Levels.Kit;

/// <summary>
/// An inventory slot's key (1 or 2) is shown and answers only while the slot holds a key: on an
/// empty slot the key would select nothing, so it offers none, and the focus ring passes it by.
/// </summary>
public sealed class SlotKey : Script
{
    public Button Button = null!;
    public SceneObject Icon = null!;
    public string KeyAction = "";
    public string Key = "";

    private int _shown = -1;

    protected override void OnStart() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        int held = Icon.ActiveSelf ? 1 : 0;
        if (held == _shown) return;
        _shown = held;
        Button.Action = held == 1 ? KeyAction : null;
        Button.KeyHint = held == 1 ? Key : null;
        Button.Focusable = held == 1;
    }
}
