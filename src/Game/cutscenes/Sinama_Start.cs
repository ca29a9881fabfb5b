namespace SilentTail.Game;

/// <summary>
/// The level intro: hides the live hero, camera and screen overlay behind their doubles while
/// the intro animation plays, then hands play back and reveals the level's stuff, after
/// <see cref="Timer"/> seconds or at once by the skip button.
/// </summary>
public sealed class Sinama_Start : Script
{
    public float Timer;
    public bool ok_skip;
    public SceneObject Stuff;
    public SceneObject Kiven_Asli;
    public SceneObject Kiven_Fake;
    public SceneObject Screen_Asli;
    public SceneObject Screen_Fake;
    public SceneObject Dorbin_Asli;
    public SceneObject Dorbin_Fake;
    public SceneObject My_Anim;
    [Found] public GameManager _GameManager;
    [Found] public Player _player;

    protected override void OnStart()
    {
        _GameManager = Find<GameManager>()!;
        _player = Find<Player>()!;
        StartRoutine(nameof(Start30nama));
    }

    public IEnumerator<Wait> Start30nama()
    {
        _player.Move = false;
        _player.Run_time = false;
        My_Anim.SetActive(true);
        Dorbin_Asli.SetActive(false);
        Dorbin_Fake.SetActive(true);
        Kiven_Asli.SetActive(false);
        Kiven_Fake.SetActive(true);
        Screen_Asli.SetActive(false);
        Screen_Fake.SetActive(true);
        _GameManager.GetState(GameState.InCutsean);
        yield return Wait.Seconds(Timer);
        // A skipped intro has already handed play back; an instance that was not stopped must not do it twice.
        if (ok_skip) yield break;
        My_Anim.SetActive(false);
        ShowLiveSet();
        Stuff.SetActive(true);
        _GameManager.GetState(GameState.InGame);
    }

    public void Skip_it_First()
    {
        ok_skip = true;
        StopRoutine(nameof(Start30nama));
        Stuff.SetActive(true);
        ShowLiveSet();
        _GameManager.GetState(GameState.InGame);
        My_Anim.SetActive(false);
    }

    /// <summary>The live camera, hero and screen come back; their doubles go.</summary>
    private void ShowLiveSet()
    {
        Dorbin_Asli.SetActive(true);
        Dorbin_Fake.SetActive(false);
        Kiven_Asli.SetActive(true);
        Kiven_Fake.SetActive(false);
        Screen_Asli.SetActive(true);
        Screen_Fake.SetActive(false);
    }
}
