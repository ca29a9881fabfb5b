namespace SilentTail.Game;

/// <summary>
/// The inventory panel: mirrors the three key flags (written by pickups, locks and key users)
/// onto their icons every frame, lets the player select key 1 or key 2, and shows the caption
/// for the way the hero faces.
/// </summary>
public sealed class Tasvir : Script
{
    public bool key1;
    public bool key2;
    public bool key3;
    public bool key1_select;
    public bool key2_select;
    public bool key3_select;
    public SceneObject key1_icon;
    public SceneObject key2_icon;
    public SceneObject key3_icon;
    public SceneObject key1_select_icon;
    public SceneObject key2_select_icon;
    [Optional] public SceneObject key3_select_icon;
    public SceneObject key1_nemad;
    public SceneObject key2_nemad;
    [Optional] public SceneObject key3_nemad;
    [Optional] public SceneObject Zare_Bin;
    public SceneObject Txt_Rast;
    public SceneObject Txt_Chap;
    [Found] public Player _Player;

    protected override void OnStart() => _Player = Find<Player>()!;

    /// <summary>Selects or deselects key 1, unless key 2 is the selected one.</summary>
    public void key1_use()
    {
        if (!key2_select) key1_select = !key1_select;
    }

    /// <summary>Selects or deselects key 2, unless key 1 is the selected one.</summary>
    public void key2_use()
    {
        if (!key1_select) key2_select = !key2_select;
    }

    protected override void OnFrame()
    {
        key1_select_icon.SetActive(key1_select);
        key1_nemad.SetActive(key1_select);
        key2_select_icon.SetActive(key2_select);
        key2_nemad.SetActive(key2_select);

        if (key1) key1_icon.SetActive(true);
        if (key2) key2_icon.SetActive(true);
        if (key3) key3_icon.SetActive(true);

        // A key that is gone cannot stay selected; key 2's selection is cleared by its users.
        if (!key1)
        {
            key1_icon.SetActive(false);
            key1_select = false;
        }
        if (!key2) key2_icon.SetActive(false);
        if (!key3) key3_icon.SetActive(false);

        ShowFacing();
    }

    private void ShowFacing()
    {
        float facing = _Player.Owner.Scale.X;
        if (facing < 0)
        {
            Txt_Rast.SetActive(false);
            Txt_Chap.SetActive(true);
        }
        else if (facing > 0)
        {
            Txt_Rast.SetActive(true);
            Txt_Chap.SetActive(false);
        }
    }
}
