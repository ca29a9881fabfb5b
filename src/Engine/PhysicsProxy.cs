using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace SilentTail.Engine;

/// <summary>
/// The physics side of one scene object. Its solids are Aether fixtures: on its rigid body if
/// it has one (a dynamic body), else on a static body placed where its scripts put it, so a
/// rigid body landing on a floor cannot push the floor away. Every area, trigger or solid, is
/// also a part in the scene's area broadphase, which finds the contacts. An object whose solids
/// sit off its centre keeps a second set of bodies for its other facing, so turning round swaps
/// sets instead of making new ones.
/// </summary>
internal sealed class PhysicsProxy
{
    public Body? Moving, Fixed;
    public Body? OtherMoving, OtherFixed;
    public RigidBody? Rigid;
    public readonly List<AreaPart> Parts = new();
    public Vector3 SyncedPosition;
    public Vector3 BuiltScale;
    public bool Mirrored;
    public bool HasOffsets;
    public float BuiltMass;
    public bool Replace;
    public bool Moved;
    public bool InBroadphase;
    public int Index;
}
