using SilentTail.Engine;

namespace SilentTail.Bench.Scripts;

/// <summary>
/// A hero-like walker: paces between two walls at walking speed, turning when its front sensor
/// finds a wall, and drives its animation controller the way the hero does.
/// </summary>
public sealed class Walker : Script
{
    public float Speed = 12f;
    public float Left = -40f;
    public float Right = 40f;
    public int WallMask;
    public float Reach = 1.5f;
    public int Contacts;
    public bool Held;
    private AnimationController _animator;

    protected override void OnStart() => _animator = Owner.Get<AnimationController>()!;

    protected override void OnFrame()
    {
        float facing = Owner.Scale.X;
        var p = Owner.Position;
        bool blocked = Scene.Physics.OverlapCircle(new Vector2(p.X + facing * Reach, p.Y), 0.3f, WallMask);
        if (blocked || p.X + facing * Speed * DeltaTime < Left || p.X + facing * Speed * DeltaTime > Right)
            Owner.Scale = new Vector3(-facing, 1, 1);
        float speed = Held ? Speed * 2 : Speed;
        Owner.Position = p + new Vector3(Owner.Scale.X * speed * DeltaTime, 0, 0);
        _animator.SetBool("walk", true);
        _animator.SetBool("run", Held);
    }

    /// <summary>Bound to the right button: hold to run.</summary>
    public void Rast() => Held = true;

    public void Ist() => Held = false;

    protected override void OnContactBegin(SceneObject other) => Contacts++;

    protected override void OnContactEnd(SceneObject other) => Contacts--;
}
