namespace SilentTail.Game;

/// <summary>
/// A terminal: its button shows while the hero's body (tag "Player") is in its trigger area.
/// The level binds <see cref="Data_toch"/> to that button (opens the data screen, hiding
/// <see cref="sar"/>) and <see cref="Data_back"/> to a close button on the data screen.
/// </summary>
public sealed class Data_base : Script
{
    public SceneObject btn;
    public SceneObject data;
    public SceneObject sar;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") btn.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") btn.SetActive(false);
    }

    public void Data_toch()
    {
        data.SetActive(true);
        btn.SetActive(false);
        sar.SetActive(false);
    }

    public void Data_back()
    {
        data.SetActive(false);
        btn.SetActive(true);
        sar.SetActive(true);
    }
}
