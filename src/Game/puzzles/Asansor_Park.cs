namespace SilentTail.Game;

/// <summary>
/// A lift with three stops (<see cref="Add"/> 0, 1, 2) and a panel of floor keys. The call button
/// <see cref="Ax_ui"/> shows while the hero's body (tag "Player") is in the lift's trigger area;
/// the level binds it to <see cref="btn_As"/>, which holds the game and opens <see cref="UI_keys"/>
/// with keys bound to <see cref="Up"/>, <see cref="Down"/> and <see cref="Exiting"/>. A move sets
/// one of the lift animator's "1" (0 to 1), "2" (1 to 2), "3" (1 to 0), "4" (2 to 1) and gives
/// play back; a key with no move left only hides the call button, so the panel must carry an
/// Exiting key. Every frame <see cref="strt_flow"/> is copied into the scene's
/// <see cref="Follow_A"/> and <see cref="Roooo"/> shows or hides Ro1 and Ro2 (the level drives
/// both, e.g. from the lift's clips).
/// </summary>
public sealed class Asansor_Park : LevelScript
{
    public int Add;
    public SceneObject Ax_ui;
    public SceneObject UI_keys;
    public SceneObject Ro1;
    public SceneObject Ro2;
    public AnimationController Self;
    [Found] public Follow_A _follow_a;
    public bool strt_flow;
    public bool Roooo;
    [Found] public GameManager _GameManager;

    private static readonly string[] Moves = { "1", "2", "3", "4" };

    protected override void OnStart()
    {
        _GameManager = Single<GameManager>();
        _follow_a = Single<Follow_A>();
    }

    protected override void OnFrame()
    {
        Ro1.SetActive(Roooo);
        Ro2.SetActive(Roooo);
        _follow_a.strt = strt_flow;
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") Ax_ui.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") Ax_ui.SetActive(false);
    }

    public void btn_As()
    {
        TakeScreen(_GameManager);
        UI_keys.SetActive(true);
    }

    public void Exiting()
    {
        GiveScreen(_GameManager);
        UI_keys.SetActive(false);
    }

    public void Down()
    {
        Ax_ui.SetActive(false);
        if (Add == 0) Move(1, "1");
        else if (Add == 1) Move(2, "2");
    }

    public void Up()
    {
        Ax_ui.SetActive(false);
        if (Add == 2) Move(1, "4");
        else if (Add == 1) Move(0, "3");
    }

    private void Move(int stop, string parameter)
    {
        Add = stop;
        Self.SetBool(parameter, true);
        UI_keys.SetActive(false);
        GiveScreen(_GameManager);
        foreach (var p in Moves)
            if (p != parameter) Self.SetBool(p, false);
    }
}
