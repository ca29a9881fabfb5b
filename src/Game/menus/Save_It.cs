namespace SilentTail.Game;

/// <summary>
/// A checkpoint: when the hero passes it, the stored progress rises to this point of the game,
/// a notice shows and the checkpoint goes. Progress never falls here.
/// </summary>
public sealed class Save_It : Script
{
    public int SaveHadaf;
    public SceneObject Ui;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player") return;
        // Already past this point: stay, and do the same on every later pass.
        if (Store.Get("Save") >= SaveHadaf) return;
        Store.Set("Save", SaveHadaf);
        Ui.SetActive(true);
        Destroy(Owner);
    }
}
