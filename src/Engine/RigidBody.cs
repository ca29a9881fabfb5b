using System.Numerics;

namespace SilentTail.Engine;

/// <summary>A rigid body: the object moves by velocity, impulses and gravity, and collides with solids.</summary>
public sealed class RigidBody : Component
{
    private Vector2 _pendingVelocity;
    private Vector2 _pendingImpulse;

    public float Mass { get; set; } = 1f;

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Velocity in scene units per second.</summary>
    public Vector2 Velocity
    {
        get => Owner?.Scene.Physics.GetVelocity(this) ?? _pendingVelocity;
        set { _pendingVelocity = value; Owner?.Scene.Physics.SetVelocity(this, value); }
    }

    /// <summary>An instant push, in mass × scene units per second.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Owner is null || !Scene.Physics.ApplyImpulse(this, impulse)) _pendingImpulse += impulse;
    }

    internal Vector2 TakePendingImpulse()
    {
        var i = _pendingImpulse;
        _pendingImpulse = Vector2.Zero;
        return i;
    }

    internal Vector2 PendingVelocity => _pendingVelocity;

    internal override void Attached() => Scene.Physics.Track(Owner);

    // A body without areas still has to stop when its object is hidden.
    internal override void ActiveChanged(bool active) => Scene.Physics.SetEnabled(Owner, active);
}
