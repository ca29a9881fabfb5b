namespace SilentTail.Game;

/// <summary>
/// The hero: walks and runs under the direction buttons while the game is in play, turns by
/// the sign of his horizontal scale, bumps into walls, sends out his examine probe, drifts on
/// escalators and holds a hacking pose.
/// </summary>
// The key-use text asks the hero for "Use_keys" between its steps; the hero has no such
// routine, and the design keeps the request as one that does nothing.
[NoOpRoutine("Use_keys")]
public sealed class Player : Script
{
    public bool Rastin;
    public bool Chapin;
    [Found] public AnimationController _Animator;
    [Found] public GameManager _GameManager;
    public SceneObject See;
    public float Speedjari;
    public float Speed;
    public float RunSpeed;
    public float PeleghanSpeed;
    public bool Can_Run;
    public bool Run_time;
    /// <summary>Raised by the walk and run animation states; the hero advances only while it is up.</summary>
    public bool Move_Anim;
    public bool Seen;
    public bool Move;
    public bool Run;
    public bool Hack;
    public bool In_Pele;
    public bool canMoveRight = true;
    public bool canMoveLeft = true;

    private bool FacingLeft => Owner.Scale.X < 0;
    private bool FacingRight => Owner.Scale.X > 0;

    protected override void OnStart()
    {
        _Animator = Owner.Get<AnimationController>()!;
        _GameManager = Find<GameManager>()!;
    }

    public void Rast() => Press(towardsRight: true);

    public void Chap() => Press(towardsRight: false);

    /// <summary>A walk button held while he could not walk (a pose, a pickup): +1 right, -1 left, 0 none.</summary>
    private int _heldWhileBusy;

    private void Press(bool towardsRight)
    {
        if (_GameManager.VazBazi != GameState.InGame || Seen)
        {
            // Kept, so the walk starts the moment the pose gives him back.
            _heldWhileBusy = towardsRight ? 1 : -1;
            return;
        }
        _heldWhileBusy = 0;
        if (Run_time && Can_Run)
        {
            if (!Move)
            {
                Run = true;
                Speedjari = RunSpeed;
                Move = true;
            }
        }
        else
        {
            StartRoutine(nameof(Run_timefalse));
            Run_time = true;
            if (!Move)
            {
                Run = false;
                Move = true;
                Speedjari = Speed;
            }
        }
        if (towardsRight ? FacingLeft : FacingRight) Turn();
    }

    private void Turn()
    {
        var s = Owner.Scale;
        Owner.Scale = new Vector3(-s.X, s.Y, s.Z);
    }

    public void Ist()
    {
        _heldWhileBusy = 0;
        Move = false;
        Move_Anim = false;
    }

    public void Cheak() => StartRoutine(nameof(See_Time));

    protected override void OnFrame()
    {
        float sx = Owner.Scale.X;
        if (sx > 0) { Rastin = true; Chapin = false; }
        else if (sx < 0) { Rastin = false; Chapin = true; }

        Owner.Position += new Vector3(PeleghanSpeed * DeltaTime, 0, 0);
        PeleghanSpeed = In_Pele ? 8f : 0f;

        _Animator.SetBool("Hack", Hack);

        var state = _GameManager.VazBazi;
        if (state == GameState.InGame && _heldWhileBusy != 0 && !Seen) Press(_heldWhileBusy > 0);
        if (state == GameState.InGame)
        {
            if (Move && !Seen && FacingRight && canMoveRight) Advance(+1);
            else if (Move && !Seen && FacingLeft && canMoveLeft) Advance(-1);
            else
            {
                Speedjari = 0;
                _Animator.SetBool("run", false);
                _Animator.SetBool("walk", false);
            }
        }
        else if (state == GameState.InCutsean)
        {
            _Animator.SetBool("run", false);
            _Animator.SetBool("walk", false);
            Speedjari = 0;
        }
    }

    private void Advance(int direction)
    {
        Speedjari = Run ? RunSpeed : Speed;
        _Animator.SetBool(Run ? "run" : "walk", true);
        if (Move_Anim) Owner.Position += new Vector3(direction * Speedjari * DeltaTime, 0, 0);
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Wall") return;
        if (FacingRight) canMoveRight = false;
        else if (FacingLeft) canMoveLeft = false;
        Move = false;
        StopRoutine(nameof(walling));
        StartRoutine(nameof(walling));
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "Wall") return;
        if (FacingRight) canMoveRight = true;
        else if (FacingLeft) canMoveLeft = true;
    }

    private IEnumerator<Wait> See_Time()
    {
        See.SetActive(true);
        yield return Wait.Seconds(0.5f);
        See.SetActive(false);
    }

    private IEnumerator<Wait> Run_timefalse()
    {
        yield return Wait.Seconds(0.5f);
        Run_time = false;
    }

    private IEnumerator<Wait> walling()
    {
        _GameManager.GetState(GameState.InCutsean);
        _Animator.SetBool("what", true);
        yield return Wait.Seconds(1f);
        _Animator.SetBool("what", false);
        _GameManager.GetState(GameState.InGame);
    }
}
