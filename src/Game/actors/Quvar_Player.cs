namespace SilentTail.Game;

/// <summary>
/// The companion the hero tails. He moves right at <see cref="Speed"/> in every frame, whatever
/// else happens (any standing still comes from what the level does with Speed), while "walk" of
/// <see cref="Self"/> follows his schedule of five walking and standing times once and then stays
/// false. On stairs (an area tagged "pelehaup") "no" and "ist" go up and he climbs, "tell" true,
/// 6 units a second further right and 4.2 up; leaving them he walks on. When his sight area
/// (<see cref="Quvar_Colider"/>) notices the hero he plays the noticed sequence: the game goes to
/// InCutsean at once, "did" 0.01 seconds later, and the camera's "2" a second after that. Nothing
/// here gives play back: the camera's animation must lead on (in our levels, to a restart).
/// </summary>
public sealed class Quvar_Player : LevelScript
{
    public bool Didt;
    public AnimationController Self;
    public AnimationController Camera;
    public bool in_pele;
    public bool Up;
    public float Speed;
    public float WalkTime;
    public float IstTime;
    public float WalkTime2;
    public float IstTime2;
    public float WalkTime3;
    public float IstTime3;
    public float Walk4;
    public float Ist4;
    public float Walk5;
    public float Ist5;
    [Found] public GameManager _GameManager;

    protected override void OnStart()
    {
        _GameManager = Single<GameManager>();
        StartRoutine(nameof(Raftar));
    }

    // The walk schedule: five turns of walking and standing, then standing for good.
    public IEnumerator<Wait> Raftar()
    {
        Self.SetBool("walk", true);
        yield return Wait.Seconds(WalkTime);
        Self.SetBool("walk", false);
        yield return Wait.Seconds(IstTime);
        Self.SetBool("walk", true);
        yield return Wait.Seconds(WalkTime2);
        Self.SetBool("walk", false);
        yield return Wait.Seconds(IstTime2);
        Self.SetBool("walk", true);
        yield return Wait.Seconds(WalkTime3);
        Self.SetBool("walk", false);
        yield return Wait.Seconds(IstTime3);
        Self.SetBool("walk", true);
        yield return Wait.Seconds(Walk4);
        Self.SetBool("walk", false);
        yield return Wait.Seconds(Ist4);
        Self.SetBool("walk", true);
        yield return Wait.Seconds(Walk5);
        Self.SetBool("walk", false);
        yield return Wait.Seconds(Ist5);
    }

    protected override void OnFrame()
    {
        if (Didt)
        {
            Didt = false;
            StartRoutine(nameof(Farar));
        }
        float dt = DeltaTime;
        Owner.Position += new Vector3(Speed * dt, 0, 0);
        if (Up)
        {
            Self.SetBool("tell", true);
            Owner.Position += new Vector3(6f * dt, 0, 0);
            Owner.Position += new Vector3(0, 4.2f * dt, 0);
        }
        else
        {
            Self.SetBool("tell", false);
        }
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "pelehaup") return;
        Self.SetBool("no", true);
        Self.SetBool("ist", true);
        Up = true;
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "pelehaup") return;
        Self.SetBool("no", false);
        Self.SetBool("ist", false);
        Self.SetBool("walk", true);
        Up = false;
    }

    // He has seen the hero.
    public IEnumerator<Wait> Farar()
    {
        _GameManager.GetState(GameState.InCutsean);
        yield return Wait.Seconds(0.01f);
        Self.SetBool("did", true);
        yield return Wait.Seconds(1f);
        Camera.SetBool("2", true);
    }
}
