/*
 * Ties scene objects to an Aether world and tells their scripts about trigger contacts. Attaching
 * an Area or RigidBody calls PhysicsWorld.Track, which queues the object until Prepare or the next
 * Step makes its body. Step then copies positions set by scripts into the bodies, solves, copies
 * rigid bodies' positions back, gathers touching pairs and reports them. The PhysicsProxy in
 * SceneObject.Physics links both sides and is null until the body exists, so velocity and impulses
 * given earlier wait in RigidBody. Lengths are divided by UnitsPerMetre on the way into Aether and
 * multiplied on the way out.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SilentTail.Engine;

public enum AreaShape { Box, Circle }

/// <summary>
/// A collision area on an object: a trigger (reports contacts, never blocks) or a solid
/// (blocks bodies). Size is in scene units before the object's scale.
/// </summary>
public sealed class Area : Component
{
    private Area(AreaShape shape, Vector2 size, bool trigger)
    {
        Shape = shape;
        Size = size;
        IsTrigger = trigger;
    }

    public static Area Box(float width, float height, bool trigger = true) => new(AreaShape.Box, new(width, height), trigger);

    /// <summary>
    /// Size holds the diameter on both axes so that Radius can halve X: Circle(3) gives Size (6, 6)
    /// and Radius 3.
    /// </summary>
    public static Area Circle(float radius, bool trigger = true) => new(AreaShape.Circle, new(radius * 2, radius * 2), trigger);

    public AreaShape Shape { get; }

    /// <summary>Width and height (a circle: its diameter twice).</summary>
    public Vector2 Size { get; }

    /// <summary>
    /// Read when the fixtures are made, so a value set after that counts from the next rebuild.
    /// </summary>
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; }

    public float Radius => Size.X / 2;

    /// <summary>
    /// Set by AddFixtures and replaced at each rebuild, so a reference kept elsewhere goes stale.
    /// </summary>
    internal Fixture? Fixture { get; set; }

    internal override void Attached() => Scene.Physics.Track(Owner);

    /// <summary>
    /// Switches the owner's whole body, with its other areas, not this one alone.
    /// </summary>
    internal override void ActiveChanged(bool active) => Scene.Physics.SetEnabled(Owner, active);
}

/// <summary>A rigid body: the object moves by velocity, impulses and gravity, and collides with solids.</summary>
public sealed class RigidBody : Component
{
    private Vector2 _pendingVelocity;
    private Vector2 _pendingImpulse;

    /// <summary>
    /// Given to the body when its fixtures are made or rebuilt, in Aether's mass unit without
    /// conversion.
    /// </summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Velocity in scene units per second.</summary>
    public Vector2 Velocity
    {
        // The solver changes the body's velocity, so the body is asked first; the pending value
        // answers only while there is no body.
        get => Scene.Physics.GetVelocity(this) ?? _pendingVelocity;
        set { _pendingVelocity = value; Scene.Physics.SetVelocity(this, value); }
    }

    /// <summary>An instant push, in mass × scene units per second.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        // Pushes given before the body exists add up: two of 5 along X wait as one of 10.
        if (!Scene.Physics.ApplyImpulse(this, impulse)) _pendingImpulse += impulse;
    }

    /// <summary>
    /// Clears the sum as it hands it over, so Build applies it once.
    /// </summary>
    internal Vector2 TakePendingImpulse()
    {
        var i = _pendingImpulse;
        _pendingImpulse = Vector2.Zero;
        return i;
    }

    internal Vector2 PendingVelocity => _pendingVelocity;

    internal override void Attached() => Scene.Physics.Track(Owner);
}

/// <summary>The physics side of one scene object: its body and the placement it was last given.</summary>
internal sealed class PhysicsProxy
{
    public required Body Body;
    public RigidBody? Rigid;
    /// <summary>
    /// The position both sides last agreed on. SyncToBodies takes any difference from it as a move
    /// made from outside the solver.
    /// </summary>
    public Vector3 SyncedPosition;
    /// <summary>
    /// The signed scale the fixtures were made for; a different X or Y, including a change of sign,
    /// calls for a rebuild.
    /// </summary>
    public Vector2 BuiltScale;
    public bool HasTrigger;
}

/// <summary>
/// The scene's physics on Aether: one body per object that carries areas. Objects without a
/// rigid body are placed where their scripts put them; contacts are found after each step by
/// comparing the touching pairs with the previous step's.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Scene units per metre: keeps the fastest bullets far below the solver's per-step limit.</summary>
    public const float UnitsPerMetre = 10f;

    /// <summary>How far (units) an object may have moved since the last step and still be found by a query.</summary>
    public const float QueryMargin = 4f;

    private readonly Scene _scene;
    private readonly World _world;
    private readonly List<SceneObject> _tracked = new();
    private readonly List<SceneObject> _unbuilt = new();
    /// <summary>
    /// Keys of the pairs touching in the previous and the latest step. The two sets trade places
    /// each step, so neither is allocated again.
    /// </summary>
    private HashSet<long> _previous = new();
    private HashSet<long> _current = new();
    private readonly List<(SceneObject A, SceneObject B)> _currentPairs = new();
    private List<(SceneObject A, SceneObject B)> _previousPairs = new();
    private List<(SceneObject A, SceneObject B)> _spare = new();
    private readonly List<Fixture> _queryHits = new();
    /// <summary>
    /// Kept in a field so that a query makes no new delegate; it returns true so that Aether goes
    /// on to the next fixture.
    /// </summary>
    private readonly QueryReportFixtureDelegate _collect;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        // In metres: -29.43 per second squared, which is -294.3 scene units.
        _world = new World(new AVector2(0, -9.81f * 3f));
        _collect = f => { _queryHits.Add(f); return true; };
    }

    /// <summary>World gravity in scene units per second squared.</summary>
    public Vector2 Gravity
    {
        get => ToScene(_world.Gravity);
        set => _world.Gravity = ToWorld(value);
    }

    public int BodyCount => _world.BodyList.Count;

    private static AVector2 ToWorld(Vector2 v) => new(v.X / UnitsPerMetre, v.Y / UnitsPerMetre);
    private static AVector2 ToWorld(Vector3 v) => new(v.X / UnitsPerMetre, v.Y / UnitsPerMetre);
    private static Vector2 ToScene(AVector2 v) => new(v.X * UnitsPerMetre, v.Y * UnitsPerMetre);

    internal void Track(SceneObject o)
    {
        // An object with both an Area and a RigidBody is tracked once for each, hence the check
        // for a body here and for a duplicate in the queue below.
        if (o.Physics is not null)
        {
            // A component added after the body was made: rebuild it.
            Rebuild(o);
            return;
        }
        if (!_unbuilt.Contains(o)) _unbuilt.Add(o);
    }

    /// <summary>Makes the bodies of everything laid out so far (called before the start steps).</summary>
    internal void Prepare() => BuildPending();

    private void BuildPending()
    {
        for (int i = 0; i < _unbuilt.Count; i++)
        {
            var o = _unbuilt[i];
            // An object may be destroyed while it waits in the queue, and then it gets no body.
            if (o.IsDestroyed || o.Physics is not null) continue;
            Build(o);
        }
        _unbuilt.Clear();
    }

    private void Build(SceneObject o)
    {
        var rigid = o.Get<RigidBody>();
        bool hasTrigger = false;
        foreach (var c in o.Components) if (c is Area { IsTrigger: true }) hasTrigger = true;
        // Aether makes no contact between two static bodies, so an object with a trigger gets a
        // dynamic one even without a RigidBody. SyncToBodies then holds it where its scripts put
        // it.
        var body = _world.CreateBody(ToWorld(o.Position), 0,
            rigid is not null || hasTrigger ? BodyType.Dynamic : BodyType.Static);
        body.Tag = o;
        body.FixedRotation = true;
        // Aether stops updating contacts between sleeping bodies; staying awake keeps the contacts
        // of still objects current.
        body.SleepingAllowed = false;
        // With a scale other than 1, SyncToBodies supplies the pull as a force; with 0 there is
        // none.
        body.IgnoreGravity = rigid is null || rigid.GravityScale != 1f;
        var proxy = new PhysicsProxy { Body = body, Rigid = rigid, SyncedPosition = o.Position, HasTrigger = hasTrigger };
        o.Physics = proxy;
        AddFixtures(o, proxy);
        if (rigid is not null)
        {
            // Comes after AddFixtures because an impulse is divided by the mass set there, and the
            // velocity goes first because setting it would wipe out the impulse. With mass 2, an
            // impulse of 20 adds 10 units per second.
            body.LinearVelocity = ToWorld(rigid.PendingVelocity);
            var impulse = rigid.TakePendingImpulse();
            if (impulse != Vector2.Zero) body.ApplyLinearImpulse(ToWorld(impulse));
        }
        body.Enabled = o.ActiveInHierarchy;
        _tracked.Add(o);
    }

    private void AddFixtures(SceneObject o, PhysicsProxy proxy)
    {
        var scale = o.WorldScale;
        proxy.BuiltScale = new Vector2(scale.X, scale.Y);
        // Sizes need positive scales, so the sign of X is kept apart and only flips the offset. An
        // offset of (3, 1) at scale (-2, 2) becomes (-6, 2) units, or (-0.6, 0.2) metres.
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        float mirror = scale.X < 0 ? -1f : 1f;
        int areas = 0;
        foreach (var c in o.Components) if (c is Area) areas++;
        float mass = proxy.Rigid?.Mass ?? 1f;
        foreach (var c in o.Components)
        {
            if (c is not Area a) continue;
            var offset = new AVector2(a.Offset.X * sx * mirror / UnitsPerMetre, a.Offset.Y * sy / UnitsPerMetre);
            Fixture f;
            if (a.Shape == AreaShape.Circle)
            {
                // A circle stays round under uneven scale by taking the larger axis. The floor of
                // 0.001 metres gives an area of zero size a usable shape.
                float r = Math.Max(a.Radius * Math.Max(sx, sy) / UnitsPerMetre, 0.001f);
                f = proxy.Body.CreateCircle(r, 1f, offset);
            }
            else
            {
                float w = Math.Max(a.Size.X * sx / UnitsPerMetre, 0.001f), h = Math.Max(a.Size.Y * sy / UnitsPerMetre, 0.001f);
                f = proxy.Body.CreateRectangle(w, h, 1f, offset);
            }
            f.IsSensor = a.IsTrigger;
            f.Friction = 0f;
            f.Tag = a;
            // One bit per layer, clamped so that the shift stays within a positive int.
            // OverlapCircle tests the object's Layer itself, not this category.
            f.CollisionCategories = (Category)(1 << Math.Clamp(o.Layer, 0, 30));
            a.Fixture = f;
        }
        // Must follow the loop: Aether works the mass out again from density as fixtures are
        // added, which would overwrite it.
        if (proxy.Body.BodyType == BodyType.Dynamic && areas > 0) proxy.Body.Mass = mass;
    }

    private void Rebuild(SceneObject o)
    {
        var proxy = o.Physics!;
        // Keeps the body and its motion; only the fixtures are swapped for ones of the present
        // scale and components.
        var velocity = proxy.Body.LinearVelocity;
        while (proxy.Body.FixtureList.Count > 0) proxy.Body.Remove(proxy.Body.FixtureList[0]);
        AddFixtures(o, proxy);
        proxy.Body.LinearVelocity = velocity;
    }

    internal void SetEnabled(SceneObject o, bool enabled)
    {
        // With no body yet there is nothing to switch; Build reads the active state itself.
        if (o.Physics is { } p) p.Body.Enabled = enabled && !o.IsDestroyed;
    }

    /// <summary>
    /// Recorded pairs are left alone here: the next step no longer finds them, so Deliver reports
    /// their end.
    /// </summary>
    internal void RemoveTree(SceneObject o)
    {
        if (o.Physics is { } p)
        {
            _world.Remove(p.Body);
            o.Physics = null;
            _tracked.Remove(o);
        }
        foreach (var c in o.Children) RemoveTree(c);
    }

    internal Vector2? GetVelocity(RigidBody r) => r.Owner.Physics is { } p ? ToScene(p.Body.LinearVelocity) : null;

    internal void SetVelocity(RigidBody r, Vector2 v)
    {
        if (r.Owner.Physics is { } p) p.Body.LinearVelocity = ToWorld(v);
    }

    internal bool ApplyImpulse(RigidBody r, Vector2 impulse)
    {
        if (r.Owner.Physics is not { } p) return false;
        p.Body.ApplyLinearImpulse(ToWorld(impulse));
        return true;
    }

    /// <summary>One physics step, then the contact report to the scripts.</summary>
    internal void Step(float dt)
    {
        // The order matters: bodies must exist before positions go in, and positions must come
        // back before scripts hear of contacts and read them.
        BuildPending();
        SyncToBodies();
        _world.Step(dt);
        SyncFromBodies();
        CollectPairs();
        Deliver();
    }

    private void SyncToBodies()
    {
        for (int i = 0; i < _tracked.Count; i++)
        {
            var o = _tracked[i];
            var p = o.Physics!;
            // An inactive object keeps its old SyncedPosition, so a move made meanwhile is noticed
            // once it is active again.
            if (!o.ActiveInHierarchy) continue;
            var scale = o.WorldScale;
            if (scale.X != p.BuiltScale.X || scale.Y != p.BuiltScale.Y) Rebuild(o);
            var pos = o.Position;
            if (p.Rigid is null)
            {
                // A static body needs placing only after a move. A dynamic one without a RigidBody
                // is put back every step with no velocity, so nothing the solver did to it lasts.
                if (pos != p.SyncedPosition || p.Body.BodyType == BodyType.Dynamic)
                {
                    p.Body.SetTransform(ToWorld(pos), 0);
                    p.Body.LinearVelocity = AVector2.Zero;
                    p.SyncedPosition = pos;
                }
            }
            else
            {
                // Placed only when moved from outside; otherwise the solver's own position stands.
                if (pos != p.SyncedPosition) p.Body.SetTransform(ToWorld(pos), 0);
                // Aether clears forces after a step, so this is applied each time. Multiplying by
                // mass makes the acceleration independent of it: scale 0.5 gives -14.715 metres
                // per second squared under the starting gravity.
                if (p.Rigid.GravityScale != 1f && p.Rigid.GravityScale != 0f)
                    p.Body.ApplyForce(_world.Gravity * (p.Body.Mass * p.Rigid.GravityScale));
            }
        }
    }

    private void SyncFromBodies()
    {
        for (int i = 0; i < _tracked.Count; i++)
        {
            var o = _tracked[i];
            var p = o.Physics!;
            if (p.Rigid is null || !o.ActiveInHierarchy) continue;
            var bp = ToScene(p.Body.Position);
            var pos = o.Position;
            // Physics is flat, so the object keeps its own Z.
            o.Position = new Vector3(bp.X, bp.Y, pos.Z);
            // Read back from the object rather than from the computed value, so the exact
            // comparison in the next step sees no false move.
            p.SyncedPosition = o.Position;
        }
    }

    /// <summary>
    /// Moves the last step's pairs to the previous side, then fills the current side from Aether's
    /// contacts.
    /// </summary>
    private void CollectPairs()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        (_previousPairs, _spare) = (_spare, _previousPairs);
        _previousPairs.Clear();
        _previousPairs.AddRange(_currentPairs);
        _currentPairs.Clear();
        foreach (var c in _world.ContactList)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            // Two solids only block each other; a pair is reported only if at least one side is a
            // trigger.
            if (!fa.IsSensor && !fb.IsSensor) continue;
            var a = (SceneObject)fa.Body.Tag;
            var b = (SceneObject)fb.Body.Tag;
            if (ReferenceEquals(a, b) || !a.ActiveInHierarchy || !b.ActiveInHierarchy) continue;
            // Aether may give the two in either order, so the lower Id goes first and a pair has
            // one key: Ids 7 and 3 give 3 in the high half and 7 in the low.
            if (a.Id > b.Id) (a, b) = (b, a);
            long key = ((long)a.Id << 32) | (uint)b.Id;
            // Objects touching through several areas still make one pair, so scripts hear of it
            // once a step.
            if (_current.Add(key)) _currentPairs.Add((a, b));
        }
    }

    /// <summary>
    /// Compares the two key sets: in both is a stay, only in the current one a begin, only in the
    /// previous one an end. Both objects are told, begins and stays before ends.
    /// </summary>
    private void Deliver()
    {
        for (int i = 0; i < _currentPairs.Count; i++)
        {
            var (a, b) = _currentPairs[i];
            long key = ((long)a.Id << 32) | (uint)b.Id;
            bool begun = !_previous.Contains(key);
            Tell(a, b, begun ? 0 : 1);
            Tell(b, a, begun ? 0 : 1);
        }
        for (int i = 0; i < _previousPairs.Count; i++)
        {
            var (a, b) = _previousPairs[i];
            long key = ((long)a.Id << 32) | (uint)b.Id;
            if (_current.Contains(key)) continue;
            Tell(a, b, 2);
            Tell(b, a, 2);
        }
    }

    /// <summary>
    /// The kind is 0 for begin, 1 for stay and 2 for end.
    /// </summary>
    private void Tell(SceneObject self, SceneObject other, int kind)
    {
        var components = self.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script s) continue;
            // Asked again for each script because an earlier one may have hidden the object; the
            // rest then hear nothing.
            if (!self.ActiveInHierarchy) return;
            if (!_scene.EnsureStarted(s)) continue;
            try
            {
                if (kind == 0) s.CallContactBegin(other);
                else if (kind == 1) s.CallContactStay(other);
                else s.CallContactEnd(other);
            }
            catch (Exception e)
            {
                // A script that throws is reported, and the remaining scripts are still told.
                _scene.Runtime.ReportFault(s, kind == 0 ? "contact begin" : kind == 1 ? "contact" : "contact end", e);
            }
        }
    }

    /// <summary>Is any area on these layers within the circle? (Triggers count too.)</summary>
    public bool OverlapCircle(Vector2 centre, float radius, int layerMask)
    {
        var c = new AVector2(centre.X / UnitsPerMetre, centre.Y / UnitsPerMetre);
        float r = Math.Max(radius / UnitsPerMetre, 0.0001f);
        // Objects may have moved since the last step: search a little wider and test each
        // area where its object is now, so a query right after a move sees the move.
        float reach = r + QueryMargin / UnitsPerMetre;
        // A radius of 5 units searches 9 units each way, since the margin adds 4.
        var box = new AABB(c - new AVector2(reach, reach), c + new AVector2(reach, reach));
        _queryHits.Clear();
        _world.QueryAABB(_collect, ref box);
        if (_queryHits.Count == 0) return false;
        // The circle sits at its own origin, and the transform below carries it to the centre.
        var circle = new CircleShape(r, 1f) { Position = AVector2.Zero };
        var at = new Transform(c, 0);
        foreach (var f in _queryHits)
        {
            var o = (SceneObject)f.Body.Tag;
            if (!o.ActiveInHierarchy || ((1 << o.Layer) & layerMask) == 0) continue;
            // Uses the object's position now, not the body's, which may date from the last step;
            // the area's offset is already in the fixture's shape.
            var t = new Transform(ToWorld(o.Position), 0);
            if (Collision.TestOverlap(circle, 0, f.Shape, 0, ref at, ref t)) return true;
        }
        return false;
    }

    /// <summary>The objects currently in contact with this one (for tests and tools).</summary>
    public IEnumerable<SceneObject> ContactsOf(SceneObject o)
    {
        // Runs lazily over the live list, so finish the loop before the next Step, which changes
        // that list.
        foreach (var (a, b) in _currentPairs)
        {
            if (ReferenceEquals(a, o)) yield return b;
            else if (ReferenceEquals(b, o)) yield return a;
        }
    }

    public void Dispose()
    {
        _world.Clear();
    }
}
