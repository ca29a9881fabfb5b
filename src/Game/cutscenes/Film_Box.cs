namespace SilentTail.Game;

/// <summary>
/// A film the hero walks into (or that plays at level start when <see cref="Majazi"/> is set):
/// the hero stops, the level sound falls silent and the doubles and container play for
/// <see cref="Timer"/> seconds (or until skipped); then the live set returns and the box removes itself.
/// </summary>
public sealed class Film_Box : Script
{
    public bool Majazi;
    public float Timer;
    public SceneObject Seda_Box;
    public SceneObject Camera;
    public SceneObject Camera_fake;
    public SceneObject Tasvir;
    public SceneObject Tasvir_fake;
    public SceneObject Kiven;
    public SceneObject Kiven_fake;
    public SceneObject All_Box;
    [Found] public GameManager _GameManager;
    [Found] public Player _Player;

    protected override void OnStart()
    {
        _GameManager = Find<GameManager>()!;
        // Looked up again when the film starts; finding it here too lets the scene check see
        // a level whose film has no hero to stop.
        _Player = Find<Player>()!;
        if (Majazi) StartRoutine(nameof(Story));
    }

    // A second touch while the film runs starts a second instance; the first return removes the
    // box and with it the other instance, so the player sees one film.
    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") StartRoutine(nameof(Story));
    }

    public IEnumerator<Wait> Story()
    {
        _Player = Find<Player>()!;
        _Player.Speedjari = 0;
        _Player.Move = false;
        _Player.Run = false;
        _GameManager.GetState(GameState.InCutsean);
        Camera_fake.SetActive(true);
        Tasvir_fake.SetActive(true);
        Seda_Box.SetActive(false);
        Camera.SetActive(false);
        Tasvir.SetActive(false);
        Kiven.SetActive(false);
        All_Box.SetActive(true);
        yield return Wait.Seconds(Timer);
        GiveBack();
    }

    public void skip_it_first() => GiveBack();

    private void GiveBack()
    {
        Seda_Box.SetActive(true);
        _GameManager.GetState(GameState.InGame);
        Camera_fake.SetActive(false);
        Tasvir_fake.SetActive(false);
        Camera.SetActive(true);
        Tasvir.SetActive(true);
        Kiven.SetActive(true);
        All_Box.SetActive(false);
        Destroy(Owner);
    }
}
