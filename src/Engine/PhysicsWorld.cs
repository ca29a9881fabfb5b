using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SilentTail.Engine;

/// <summary>
/// The physics side of one scene object. Areas of an object with a rigid body all ride on that
/// (dynamic) body. Without one, the triggers ride on a dynamic body that never feels a force and
/// the solids on a static body, so a rigid body landing on a floor that also carries a trigger
/// cannot push the floor away. An object whose areas sit off its centre keeps a second set of
/// bodies for its other facing, so turning round swaps sets instead of making new ones.
/// </summary>
internal sealed class PhysicsProxy
{
    public Body? Moving, Fixed;
    public Body? OtherMoving, OtherFixed;
    public RigidBody? Rigid;
    public Vector3 SyncedPosition;
    public Vector3 BuiltScale;
    public bool Mirrored;
    public bool HasOffsets;
    public float BuiltMass;
    public bool Replace;
    public int Index;
}

/// <summary>What a fixture stands for: its area, and its centre and half size in metres on its body.</summary>
internal sealed class FixturePart
{
    public required Area Area;
    public required bool IsTrigger;
    public AVector2 Centre, Half;
}

/// <summary>
/// The scene's physics on Aether. Objects without a rigid body are placed where their scripts
/// put them; rigid bodies move by velocity, impulses and gravity and collide with solids.
/// Triggers are ordinary fixtures whose contacts are switched off before the solver sees them
/// (Aether's own sensor test allocates on every call); after each step the touching pairs that
/// involve a trigger are compared with the previous step's to give begin, continue and end.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Scene units per metre: keeps the fastest bullets far below the solver's per-step limit.</summary>
    public const float UnitsPerMetre = 10f;

    static PhysicsWorld()
    {
        // Discrete collision, as the game was made for: the solver's time-of-impact pass
        // allocates for every resting contact, every step.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    private readonly Scene _scene;
    private readonly World _world;
    private readonly List<SceneObject> _tracked = new();
    private readonly List<SceneObject> _unbuilt = new();
    private HashSet<long> _previous = new();
    private HashSet<long> _current = new();
    private List<(SceneObject A, SceneObject B)> _previousPairs = new();
    private List<(SceneObject A, SceneObject B)> _currentPairs = new();
    private readonly List<(SceneObject A, SceneObject B)> _cut = new();
    private readonly List<SceneObject> _cutLater = new();
    private bool _delivering;
    private readonly QueryReportFixtureDelegate _probe;
    private AVector2 _probeCentre;
    private float _probeRadius;
    private int _probeMask;
    private bool _probeHit;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _world = new World(new AVector2(0, -9.81f * 3f));
        _world.ContactManager.PreSolve = SwitchOffTriggerContact;
        _probe = ProbeFixture;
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

    private static bool IsTrigger(Fixture f) => ((FixturePart)f.Tag).IsTrigger;

    private static void SwitchOffTriggerContact(Contact contact, ref Manifold oldManifold)
    {
        if (IsTrigger(contact.FixtureA) || IsTrigger(contact.FixtureB)) contact.Enabled = false;
    }

    // ---- making bodies ----

    internal void Track(SceneObject o)
    {
        if (o.Physics is not null) { Rebuild(o); return; } // a component added after the body was made
        if (o.PhysicsPending || o.IsDestroyed) return;
        o.PhysicsPending = true;
        _unbuilt.Add(o);
    }

    /// <summary>Makes the bodies of everything laid out so far (called before the start steps).</summary>
    internal void Prepare() => BuildPending();

    private void BuildPending()
    {
        if (_unbuilt.Count == 0) return;
        for (int i = 0; i < _unbuilt.Count; i++)
        {
            var o = _unbuilt[i];
            o.PhysicsPending = false;
            if (o.IsDestroyed || o.Physics is not null) continue;
            var proxy = new PhysicsProxy { Rigid = o.Get<RigidBody>(), SyncedPosition = o.Position, Index = _tracked.Count };
            o.Physics = proxy;
            _tracked.Add(o);
            MakeBodies(o, proxy);
        }
        _unbuilt.Clear();
    }

    /// <summary>Makes the bodies for the object's present size and facing.</summary>
    private void MakeBodies(SceneObject o, PhysicsProxy p)
    {
        var scale = o.WorldScale;
        p.BuiltScale = scale;
        p.Mirrored = scale.X < 0;
        p.HasOffsets = false;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        float mirror = p.Mirrored ? -1f : 1f;
        var at = ToWorld(o.Position);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Area a) continue;
            bool moving = p.Rigid is not null || a.IsTrigger;
            var body = moving ? p.Moving ??= NewBody(o, at, BodyType.Dynamic) : p.Fixed ??= NewBody(o, at, BodyType.Static);
            if (a.Offset.X != 0) p.HasOffsets = true;
            var part = new FixturePart { Area = a, IsTrigger = a.IsTrigger };
            part.Centre = new AVector2(a.Offset.X * sx * mirror / UnitsPerMetre, a.Offset.Y * sy / UnitsPerMetre);
            Fixture f;
            if (a.Shape == AreaShape.Circle)
            {
                float r = Math.Max(a.Radius * Math.Max(sx, sy) / UnitsPerMetre, 0.001f);
                f = body.CreateCircle(r, 1f, part.Centre);
                part.Half = new AVector2(r, r);
            }
            else
            {
                float w = Math.Max(a.Size.X * sx / UnitsPerMetre, 0.001f), h = Math.Max(a.Size.Y * sy / UnitsPerMetre, 0.001f);
                f = body.CreateRectangle(w, h, 1f, part.Centre);
                part.Half = new AVector2(w / 2, h / 2);
            }
            f.Friction = a.Friction;
            f.Tag = part;
            f.CollisionCategories = (Category)(1 << Math.Clamp(o.Layer, 0, 30));
        }
        if (p.Rigid is { } rigid)
        {
            var body = p.Moving ??= NewBody(o, at, BodyType.Dynamic);
            body.Mass = Math.Max(rigid.Mass, 0.0001f);
            p.BuiltMass = rigid.Mass;
            body.IgnoreGravity = rigid.GravityScale != 1f;
            body.LinearVelocity = ToWorld(rigid.PendingVelocity);
            var impulse = rigid.TakePendingImpulse();
            if (impulse != Vector2.Zero) body.ApplyLinearImpulse(ToWorld(impulse));
        }
        else if (p.Moving is { } triggers)
        {
            // Triggers that stay put fall asleep and cost nothing; moving one wakes it (Place).
            triggers.IgnoreGravity = true;
            triggers.SleepingAllowed = true;
        }
        Enable(p, o.ActiveInHierarchy);
    }

    private Body NewBody(SceneObject o, AVector2 at, BodyType type)
    {
        var body = _world.CreateBody(at, 0, type);
        body.Tag = o;
        body.FixedRotation = true;
        body.SleepingAllowed = false;
        return body;
    }

    /// <summary>Makes the object's bodies again (new component, new size), keeping a rigid body's velocity.</summary>
    private void Rebuild(SceneObject o)
    {
        var p = o.Physics!;
        AVector2? velocity = p is { Rigid: not null, Moving: { } m } ? m.LinearVelocity : null;
        RemoveBodies(p);
        p.Rigid = o.Get<RigidBody>();
        p.SyncedPosition = o.Position;
        MakeBodies(o, p);
        if (velocity is { } v && p.Moving is { } body) body.LinearVelocity = v;
    }

    /// <summary>Swaps to the bodies of the other facing, making them the first time.</summary>
    private void Turn(SceneObject o, PhysicsProxy p)
    {
        var old = p.Moving;
        Enable(p, false);
        (p.Moving, p.OtherMoving) = (p.OtherMoving, p.Moving);
        (p.Fixed, p.OtherFixed) = (p.OtherFixed, p.Fixed);
        p.Mirrored = !p.Mirrored;
        if (p.Moving is null && p.Fixed is null) MakeBodies(o, p);
        else Enable(p, o.ActiveInHierarchy);
        if (p.Rigid is not null && old is not null && p.Moving is { } body) body.LinearVelocity = old.LinearVelocity;
        p.BuiltScale = o.WorldScale;
        p.Replace = true;
    }

    private void RemoveBodies(PhysicsProxy p)
    {
        if (p.Moving is not null) _world.Remove(p.Moving);
        if (p.Fixed is not null) _world.Remove(p.Fixed);
        if (p.OtherMoving is not null) _world.Remove(p.OtherMoving);
        if (p.OtherFixed is not null) _world.Remove(p.OtherFixed);
        p.Moving = p.Fixed = p.OtherMoving = p.OtherFixed = null;
    }

    private static void Enable(PhysicsProxy p, bool enabled)
    {
        if (p.Moving is not null) p.Moving.Enabled = enabled;
        if (p.Fixed is not null) p.Fixed.Enabled = enabled;
    }

    internal void SetEnabled(SceneObject o, bool enabled)
    {
        if (o.Physics is not { } p) return;
        enabled &= !o.IsDestroyed;
        Enable(p, enabled);
        // Placing the body again makes Aether look for its contacts before the next step, so
        // an object shown again meets what it overlaps in that step, not the one after.
        if (enabled) p.Replace = true;
        else Cut(o);
    }

    /// <summary>
    /// Hiding an object ends its contacts even when it is shown again before the next step:
    /// the ends are heard at that step, and a pair still touching then begins anew.
    /// </summary>
    private void Cut(SceneObject o)
    {
        // Scripts hide things from inside their contact callbacks: cut once the report is done.
        if (_delivering) { _cutLater.Add(o); return; }
        for (int i = _currentPairs.Count - 1; i >= 0; i--)
        {
            var pair = _currentPairs[i];
            if (!ReferenceEquals(pair.A, o) && !ReferenceEquals(pair.B, o)) continue;
            _current.Remove(Key(pair.A, pair.B));
            _currentPairs.RemoveAt(i);
            _cut.Add(pair);
        }
    }

    internal void RemoveTree(SceneObject o)
    {
        if (o.Physics is { } p)
        {
            RemoveBodies(p);
            // Swap the last tracked object into this one's place.
            var last = _tracked[^1];
            _tracked[p.Index] = last;
            last.Physics!.Index = p.Index;
            _tracked.RemoveAt(_tracked.Count - 1);
            o.Physics = null;
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) RemoveTree(children[i]);
    }

    // ---- rigid bodies ----

    internal Vector2? GetVelocity(RigidBody r) =>
        r.Owner.Physics is { Moving: { } b, Rigid: not null } ? ToScene(b.LinearVelocity) : null;

    internal void SetVelocity(RigidBody r, Vector2 v)
    {
        if (r.Owner.Physics is { Moving: { } b, Rigid: not null }) b.LinearVelocity = ToWorld(v);
    }

    internal bool ApplyImpulse(RigidBody r, Vector2 impulse)
    {
        if (r.Owner.Physics is not { Moving: { } b, Rigid: not null }) return false;
        b.ApplyLinearImpulse(ToWorld(impulse));
        return true;
    }

    // ---- one step ----

    /// <summary>One physics step, then the contact report to the scripts.</summary>
    internal void Step(float dt)
    {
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
            if (!o.ActiveInHierarchy) continue;
            var p = o.Physics!;
            var scale = o.WorldScale;
            if (MathF.Abs(scale.X) != MathF.Abs(p.BuiltScale.X) || MathF.Abs(scale.Y) != MathF.Abs(p.BuiltScale.Y)) Rebuild(o);
            else if (p.HasOffsets && (scale.X < 0) != p.Mirrored) Turn(o, p);
            var pos = o.Position;
            if (pos != p.SyncedPosition || p.Replace)
            {
                p.Replace = false;
                var at = ToWorld(pos);
                if (p.Moving is not null) Place(p.Moving, at);
                if (p.Fixed is not null) Place(p.Fixed, at);
                p.SyncedPosition = pos;
            }
            if (p.Rigid is { } rigid) Drive(rigid, p.Moving!, p);
        }
    }

    /// <summary>
    /// Moves a body where its object is. Aether updates a contact only while one of its bodies
    /// is awake and not static, so a moved body wakes, and a moved static body wakes what it touches.
    /// </summary>
    private static void Place(Body body, AVector2 at)
    {
        body.SetTransform(at, 0);
        if (body.BodyType != BodyType.Static) { body.Awake = true; return; }
        for (var edge = body.ContactList; edge is not null; edge = edge.Next) edge.Other.Awake = true;
    }

    private void Drive(RigidBody rigid, Body body, PhysicsProxy p)
    {
        if (rigid.Mass != p.BuiltMass)
        {
            body.Mass = Math.Max(rigid.Mass, 0.0001f);
            p.BuiltMass = rigid.Mass;
        }
        float g = rigid.GravityScale;
        body.IgnoreGravity = g != 1f;
        if (g != 1f && g != 0f) body.ApplyForce(_world.Gravity * (body.Mass * g));
    }

    private void SyncFromBodies()
    {
        for (int i = 0; i < _tracked.Count; i++)
        {
            var o = _tracked[i];
            var p = o.Physics!;
            if (p.Rigid is null || !o.ActiveInHierarchy) continue;
            var bp = ToScene(p.Moving!.Position);
            o.Position = new Vector3(bp.X, bp.Y, o.Position.Z);
            p.SyncedPosition = o.Position;
        }
    }

    private static long Key(SceneObject a, SceneObject b) => ((long)a.Id << 32) | (uint)b.Id;

    private void CollectPairs()
    {
        (_previous, _current) = (_current, _previous);
        (_previousPairs, _currentPairs) = (_currentPairs, _previousPairs);
        _current.Clear();
        _currentPairs.Clear();
        // Walk Aether's contact list by hand: its enumerator is a boxed class.
        var head = _world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (!IsTrigger(fa) && !IsTrigger(fb)) continue; // solids only collide
            var a = (SceneObject)fa.Body.Tag;
            var b = (SceneObject)fb.Body.Tag;
            if (ReferenceEquals(a, b) || !a.ActiveInHierarchy || !b.ActiveInHierarchy) continue;
            if (a.Id > b.Id) (a, b) = (b, a);
            if (_current.Add(Key(a, b))) _currentPairs.Add((a, b));
        }
    }

    private enum Heard { Begin, Stay, End }

    private void Deliver()
    {
        _delivering = true;
        try { DeliverAll(); }
        finally { _delivering = false; }
        for (int i = 0; i < _cutLater.Count; i++) Cut(_cutLater[i]);
        _cutLater.Clear();
    }

    private void DeliverAll()
    {
        // Ends of contacts cut by hiding an object since the last step.
        for (int i = 0; i < _cut.Count; i++)
        {
            var (a, b) = _cut[i];
            Tell(a, b, Heard.End);
            Tell(b, a, Heard.End);
        }
        _cut.Clear();
        for (int i = 0; i < _currentPairs.Count; i++)
        {
            var (a, b) = _currentPairs[i];
            var kind = _previous.Contains(Key(a, b)) ? Heard.Stay : Heard.Begin;
            Tell(a, b, kind);
            Tell(b, a, kind);
        }
        // A pair gone since the last step has ended: moved apart, hidden or destroyed.
        for (int i = 0; i < _previousPairs.Count; i++)
        {
            var (a, b) = _previousPairs[i];
            if (_current.Contains(Key(a, b))) continue;
            Tell(a, b, Heard.End);
            Tell(b, a, Heard.End);
        }
    }

    private void Tell(SceneObject self, SceneObject other, Heard kind)
    {
        var components = self.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (!self.ActiveInHierarchy) return;
            if (components[i] is not Script s || !_scene.EnsureStarted(s)) continue;
            try
            {
                if (kind == Heard.Begin) s.CallContactBegin(other);
                else if (kind == Heard.Stay) s.CallContactStay(other);
                else s.CallContactEnd(other);
            }
            catch (Exception e)
            {
                _scene.Runtime.ReportFault(s, kind == Heard.Begin ? "contact begin" : kind == Heard.Stay ? "contact" : "contact end", e);
            }
        }
    }

    // ---- queries ----

    /// <summary>
    /// Is any active area on these layers within the circle? Triggers count too. Areas are where
    /// the last physics step put them; areas made since then are where they were made.
    /// </summary>
    /// <summary>How far (units) an object may have moved since the last step and still be found by a query.</summary>
    public const float QueryMargin = 4f;

    public bool OverlapCircle(Vector2 centre, float radius, int layerMask)
    {
        BuildPending();
        _probeCentre = new AVector2(centre.X / UnitsPerMetre, centre.Y / UnitsPerMetre);
        _probeRadius = Math.Max(radius / UnitsPerMetre, 0f);
        _probeMask = layerMask;
        _probeHit = false;
        // Objects may have moved since the last step: search a little wider and test each area
        // where its object is now, so a query right after a move sees the move.
        float wide = _probeRadius + QueryMargin / UnitsPerMetre;
        var reach = new AVector2(wide, wide);
        var box = new AABB(_probeCentre - reach, _probeCentre + reach);
        _world.QueryAABB(_probe, ref box);
        return _probeHit;
    }

    private bool ProbeFixture(Fixture f)
    {
        var o = (SceneObject)f.Body.Tag;
        if (!o.ActiveInHierarchy || ((1 << o.Layer) & _probeMask) == 0) return true;
        var part = (FixturePart)f.Tag;
        var now = o.Position;
        var centre = new AVector2(now.X / UnitsPerMetre, now.Y / UnitsPerMetre) + part.Centre;
        float r = _probeRadius, dx, dy;
        if (part.Area.Shape == AreaShape.Circle)
        {
            float reach = r + part.Half.X;
            dx = centre.X - _probeCentre.X;
            dy = centre.Y - _probeCentre.Y;
            _probeHit = dx * dx + dy * dy <= reach * reach;
        }
        else
        {
            // The nearest point of the box to the circle's centre.
            dx = Math.Max(Math.Abs(_probeCentre.X - centre.X) - part.Half.X, 0f);
            dy = Math.Max(Math.Abs(_probeCentre.Y - centre.Y) - part.Half.Y, 0f);
            _probeHit = dx * dx + dy * dy <= r * r;
        }
        return !_probeHit; // stop at the first hit
    }

    /// <summary>Pairs of objects in contact after the last step.</summary>
    public int ContactCount => _currentPairs.Count;

    /// <summary>The objects currently in contact with this one (for tests and tools).</summary>
    public IEnumerable<SceneObject> ContactsOf(SceneObject o)
    {
        foreach (var (a, b) in _currentPairs)
        {
            if (ReferenceEquals(a, o)) yield return b;
            else if (ReferenceEquals(b, o)) yield return a;
        }
    }

    public void Dispose() => _world.Clear();
}
