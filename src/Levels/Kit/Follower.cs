namespace SilentTail.Levels.Kit;

/// <summary>
/// Someone the hero brings out (Kaveh on the pier): once his row is up he walks after the hero at
/// the hero's walking pace, a step or two behind him, so the hero's own body stands between him
/// and whoever shoots from ahead; he never passes the hero, and stands while the hero stands or
/// goes back. As he passes the package he takes it up. When the plane takes him (its controller
/// in <see cref="BoardState"/>) he walks to its door quickly enough to be aboard before it moves,
/// and is gone inside. Down, he stays where he fell.
/// </summary>
public sealed class Follower : Script
{
    public SceneObject Hero = null!;
    public SceneObject Body = null!;
    /// <summary>His own controller: "die" once he is down.</summary>
    public AnimationController Anim = null!;
    /// <summary>Shown once he is free to come (his health row).</summary>
    public SceneObject FreeWhen = null!;
    public AnimationController Plane = null!;
    public string BoardState = "Par_bde";
    public SceneObject Bag = null!;
    /// <summary>What the hero examines to talk to him (its glint over his head): it goes where he goes.</summary>
    [Optional] public SceneObject? Talk;
    public float Gap = 5f;
    public float Speed = 12f;
    /// <summary>Where he steps aboard.</summary>
    public float Door = 222f;
    /// <summary>Seconds from the plane's call to his being aboard, at the most.</summary>
    public float BoardWithin = 3.2f;

    public bool Free { get; private set; }
    public bool Walking { get; private set; }
    public bool HasBag { get; private set; }
    public bool Aboard { get; private set; }

    private float _boardSpeed;

    protected override void OnFrame()
    {
        Walking = false;
        if (Aboard || Anim.State == "die") return;
        if (!Free)
        {
            if (!FreeWhen.ActiveInHierarchy) return;
            Free = true;
        }
        if (Plane.State == BoardState) Board();
        else WalkTo(x: Hero.Position.X - Gap, speed: Speed);
        if (!HasBag && Bag.ActiveSelf && Body.Position.X >= Bag.Position.X)
        {
            HasBag = true;
            Bag.SetActive(false);
        }
    }

    private void Board()
    {
        if (_boardSpeed == 0) _boardSpeed = MathF.Max(Speed, (Door - Body.Position.X) / BoardWithin);
        WalkTo(x: Door, speed: _boardSpeed);
        if (Body.Position.X < Door - 0.01f) return;
        Aboard = true;
        Walking = false;
        Body.SetActive(false);
    }

    private void WalkTo(float x, float speed)
    {
        var at = Body.Position;
        if (at.X >= x - 0.05f) return;
        float step = MathF.Min(x, at.X + speed * DeltaTime) - at.X;
        at.X += step;
        Body.Position = at;
        if (Talk is not null) Talk.Position += new Vector3(step, 0, 0);
        Walking = true;
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Speed <= 0 || BoardWithin <= 0) yield return "Follower needs a speed and a time to board in";
    }
}
