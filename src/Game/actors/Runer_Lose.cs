namespace SilentTail.Game;

/// <summary>
/// Loses the chase once the runner is more than 10 tens of units away: the chase sound stops
/// and the camera's animator gets "1" (its lost-chase animation; what follows is the level's).
/// Nothing sets "1" back. The level gives the sound object and the camera's animator, whose
/// "1" parameter leads to the lost-chase state; the scene holds one Mision_UI.
/// </summary>
public sealed class Runer_Lose : LevelScript
{
    public SceneObject Seda;
    [Found] public Mision_UI _Mision_ui;
    public AnimationController Cam;

    protected override void OnStart() => _Mision_ui = Single<Mision_UI>();

    protected override void OnFrame()
    {
        if (_Mision_ui.Metrax <= 10) return;
        Seda.SetActive(false);
        Cam.SetBool("1", true);
    }
}
