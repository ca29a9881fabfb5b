namespace SilentTail.Game;

/// <summary>
/// The level's outfit bookkeeper: holds the chosen outfit in <see cref="Lebas_Change"/>, which
/// the wardrobe, the racks and the level-start overrides write, and puts it into the progress
/// store every frame so it lasts from level to level and between runs.
/// </summary>
public sealed class Mother_Box : Script
{
    [Found] public Lebas _Lebas;
    [Found] public Tasvir _Tasvir;
    [Found] public Player _Player;
    [Found] public GameManager _GameManager;
    public int Save_ma;
    public int Lebas_show;
    public int Lebas_Change;
    public float player_view_side;
    public bool We_Can_Move;

    private bool _storedLebasLoaded;

    /// <summary>
    /// Takes the stored outfit into <see cref="Lebas_Change"/>, the first time only. The level
    /// start scripts that force an outfit call this before they write theirs: start steps run
    /// in no fixed order, and this way the forced outfit wins whether this script has started
    /// already or starts after them (its own start step then finds the value loaded and keeps it).
    /// </summary>
    public void LoadStoredLebas()
    {
        if (_storedLebasLoaded) return;
        _storedLebasLoaded = true;
        Lebas_Change = Store.Get("Lebas");
    }

    protected override void OnStart()
    {
        LoadStoredLebas();
        _GameManager = Find<GameManager>()!;
        _Lebas = Find<Lebas>()!;
        _Player = Find<Player>()!;
        _Tasvir = Find<Tasvir>()!;
    }

    protected override void OnFrame()
    {
        Save_ma = Store.Get("Save");
        Store.Set("Lebas", Lebas_Change);
        Lebas_show = Store.Get("Lebas");
        We_Can_Move = _GameManager.VazBazi == GameState.InCutsean;
    }
}
