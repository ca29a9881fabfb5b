/*
 * The button only starts a timed routine; that routine raises Mishe after 0.2 s, and the frame
 * step spends it as a single push.
 */
namespace SilentTail.Game;

/// <summary>A jump: the button arms an impulse up and ahead, then rests 1.4 s before it works again.</summary>
public sealed class Jumping : Script
{
    public bool Jump_con;
    public bool Mishe;
    public bool ok = true;
    public float forceAmount;
    public RigidBody rb;
    public AnimationController self;
    [Found] public Player _player;

    protected override void OnStart()
    {
        rb = Owner.Get<RigidBody>()!;
        _player = Find<Player>()!;
    }

    public void jumping_btn()
    {
        if (ok) StartRoutine(nameof(Timer));
    }

    private IEnumerator<Wait> Timer()
    {
        ok = false;
        self.SetBool("J", true);
        yield return Wait.Seconds(0.2f);
        Mishe = true;
        yield return Wait.Seconds(0.7f);
        self.SetBool("J", false);
        yield return Wait.Seconds(0.5f);
        ok = true;
    }

    protected override void OnFrame()
    {
        // While Jump_con is down an armed jump isn't dropped: Mishe stays up, and the push comes
        // on the first frame that finds both raised.
        if (!Jump_con || !Mishe) return;
        Mishe = false;
        rb.AddImpulse(new Vector2(0, forceAmount));
        // The sideways push equals the upward one, giving a 45-degree impulse towards the side
        // Player last faced.
        if (_player.Rastin) rb.AddImpulse(new Vector2(forceAmount, 0));
        else if (_player.Chapin) rb.AddImpulse(new Vector2(-forceAmount, 0));
    }
}
