namespace SilentTail.Game;

/// <summary>
/// Shows the tutorial on the very first start of the game ("Tekrar" 0) and the usual opening on
/// every later one. The flag is never set back.
/// </summary>
public sealed class Tekrar : Script
{
    public int Tek;
    public SceneObject Caming;
    public SceneObject Amoz;
    public SceneObject Adamak;

    protected override void OnStart()
    {
        int shown = Store.Get("Tekrar");
        if (shown == 0)
        {
            Store.Set("Tekrar", 1);
            Caming.SetActive(false);
            Amoz.SetActive(true);
            Adamak.SetActive(true);
        }
        else if (shown == 1)
        {
            Caming.SetActive(true);
            Amoz.SetActive(false);
            Adamak.SetActive(false);
        }
    }

    protected override void OnFrame() => Tek = Store.Get("Tekrar");
}
