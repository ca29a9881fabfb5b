namespace SilentTail.Game;

/// <summary>
/// The scan marker on the companion: the scanner's beam (tag "Scan") on it while the scanner is
/// on shows <see cref="Scan_Box"/> and marks him found, which keeps the scanner on; switching the
/// scanner off hides the box. The level gives it a trigger area on the companion.
/// </summary>
public sealed class Quvar_Scan : LevelScript
{
    public SceneObject Scan_Box;
    [Found] public G35 _G35;

    protected override void OnStart() => _G35 = Single<G35>();

    protected override void OnContactBegin(SceneObject other) => Scanned(other);

    protected override void OnContactStay(SceneObject other) => Scanned(other);

    private void Scanned(SceneObject other)
    {
        if (other.Tag != "Scan" || _G35.Add != 1) return;
        Scan_Box.SetActive(true);
        _G35.Fined = true;
    }

    protected override void OnFrame()
    {
        if (_G35.Add == 0) Scan_Box.SetActive(false);
    }
}
