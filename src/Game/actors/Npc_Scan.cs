namespace SilentTail.Game;

/// <summary>
/// The scan marker on a bystander: the scanner's beam (tag "Scan") on it, in play, with the
/// scanner on and the companion not yet found, shows <see cref="Scan_Box"/> and removes the
/// marker's object four seconds later. Once the companion is found bystanders ignore the beam.
/// In a scene that opens in a cutscene the marker finds the scanner at its first frame in play.
/// </summary>
public sealed class Npc_Scan : LevelScript
{
    public bool ok;
    public SceneObject Scan_Box;
    [Found] public G35 _G35;
    [Found] public GameManager _GameManager;

    private bool _leaving;

    protected override void OnStart()
    {
        ok = true;
        _GameManager = Single<GameManager>();
        if (_GameManager.VazBazi == GameState.InGame) _G35 = Single<G35>();
    }

    protected override void OnFrame()
    {
        if (!ok || _GameManager.VazBazi != GameState.InGame) return;
        _G35 = Single<G35>();
        ok = false;
    }

    protected override void OnContactBegin(SceneObject other) => Scanned(other);

    protected override void OnContactStay(SceneObject other) => Scanned(other);

    private void Scanned(SceneObject other)
    {
        // Play may have come back earlier in this frame, before the marker had found the scanner.
        if (other.Tag != "Scan" || _GameManager.VazBazi != GameState.InGame || _G35 is null) return;
        if (_G35.Fined || _G35.Add != 1) return;
        Scan_Box.SetActive(true);
        // The beam lingers every frame; the first scan already set the marker's end.
        if (_leaving) return;
        _leaving = true;
        Destroy(Owner, 4f);
    }
}
