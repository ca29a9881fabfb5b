using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SilentTail.Engine;

/// <summary>
/// The scene's physics. Rigid bodies and the solids they collide with live in Aether, which
/// moves the bodies and keeps them out of solids; solid-solid pairs only collide. Contacts come
/// from the area broadphase: every area of an active object is a proxy in an Aether dynamic tree
/// of its own (scene units, no bodies, no solver), the tree reports pairs whose fattened boxes
/// meet, and each pair with a trigger in it is tested exactly every step while the boxes still
/// meet. Only objects that moved since the last step touch the tree, so areas that stand still
/// cost nothing, and areas moved by their position cost a box update, not a body step.
/// After each step the touching object pairs are compared with the previous step's to give
/// begin, continue and end.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Scene units per metre: keeps the fastest bullets far below the solver's per-step limit.</summary>
    public const float UnitsPerMetre = 10f;

    /// <summary>
    /// How far beyond its size a box reaches when contacts are worked out (scene units): Aether's
    /// polygon skin, kept so triggers meet what they met when they were Aether fixtures.
    /// </summary>
    public const float BoxSkin = 0.1f;

    static PhysicsWorld()
    {
        // Discrete collision, as the game was made for: the solver's time-of-impact pass
        // allocates for every resting contact, every step.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    private readonly Scene _scene;
    private readonly World _world;
    private readonly List<SceneObject> _tracked = new();
    private readonly List<SceneObject> _rigid = new();
    private readonly List<SceneObject> _unbuilt = new();
    private readonly List<SceneObject> _moved = new();
    private readonly DynamicTreeBroadPhase<int> _areas = new();
    private AreaPart?[] _byProxy = new AreaPart?[64];
    private readonly List<(AreaPart A, AreaPart B)> _candidates = new();
    private readonly HashSet<long> _candidateKeys = new();
    private readonly BroadphaseDelegate _addCandidate;
    private int _nextPartSerial;
    private HashSet<long> _previous = new();
    private HashSet<long> _current = new();
    private List<(SceneObject A, SceneObject B)> _previousPairs = new();
    private List<(SceneObject A, SceneObject B)> _currentPairs = new();
    private readonly List<(SceneObject A, SceneObject B)> _cut = new();
    private readonly List<SceneObject> _cutLater = new();
    private bool _delivering;
    private readonly BroadPhaseQueryCallback _probe;
    private Vector2 _probeCentre;
    private float _probeRadius;
    private int _probeMask;
    private bool _probeHit;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _world = new World(new AVector2(0, -9.81f * 3f));
        _probe = ProbePart;
        _addCandidate = AddCandidate;
    }

    /// <summary>World gravity in scene units per second squared.</summary>
    public Vector2 Gravity
    {
        get => ToScene(_world.Gravity);
        set => _world.Gravity = ToWorld(value);
    }

    /// <summary>Objects that carry areas or a rigid body.</summary>
    public int BodyCount => _tracked.Count;

    /// <summary>Candidate pairs the area broadphase is watching (boxes near enough to meet soon).</summary>
    public int WatchedPairCount => _candidates.Count;

    private static AVector2 ToWorld(Vector2 v) => new(v.X / UnitsPerMetre, v.Y / UnitsPerMetre);
    private static AVector2 ToWorld(Vector3 v) => new(v.X / UnitsPerMetre, v.Y / UnitsPerMetre);
    private static Vector2 ToScene(AVector2 v) => new(v.X * UnitsPerMetre, v.Y * UnitsPerMetre);

    // ---- making bodies ----

    internal void Track(SceneObject o)
    {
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
            if (o.IsDestroyed) continue;
            // A component added after the bodies were made: rebuilt here, not as it is added, so
            // an offset or size set on the new area just after adding it counts.
            if (o.Physics is not null) { Rebuild(o); continue; }
            var proxy = new PhysicsProxy { Rigid = o.Get<RigidBody>(), SyncedPosition = o.Position, Index = _tracked.Count };
            o.Physics = proxy;
            _tracked.Add(o);
            if (proxy.Rigid is not null) _rigid.Add(o);
            MakeParts(o, proxy);
            MakeBodies(o, proxy);
        }
        _unbuilt.Clear();
    }

    /// <summary>The object's areas as broadphase parts, for its present size.</summary>
    private void MakeParts(SceneObject o, PhysicsProxy p)
    {
        var scale = o.WorldScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Area a) continue;
            var part = new AreaPart
            {
                Owner = o, Area = a, IsTrigger = a.IsTrigger, IsCircle = a.Shape == AreaShape.Circle, Serial = ++_nextPartSerial,
                Offset = new Vector2(a.Offset.X * sx, a.Offset.Y * sy),
            };
            if (part.IsCircle)
            {
                float r = Math.Max(a.Radius * Math.Max(sx, sy), 0.01f);
                part.Half = new Vector2(r, r);
            }
            else part.Half = new Vector2(Math.Max(a.Size.X * sx, 0.01f) / 2, Math.Max(a.Size.Y * sy, 0.01f) / 2);
            p.Parts.Add(part);
        }
        p.Mirrored = scale.X < 0;
        p.InBroadphase = false;
        SetInBroadphase(o, p, o.ActiveInHierarchy);
    }

    /// <summary>Makes the Aether bodies (solids and the rigid body) for the object's present size and facing.</summary>
    private void MakeBodies(SceneObject o, PhysicsProxy p)
    {
        var scale = o.WorldScale;
        p.BuiltScale = scale;
        p.Mirrored = scale.X < 0;
        p.HasOffsets = false;
        float mirror = p.Mirrored ? -1f : 1f;
        var at = ToWorld(o.Position);
        var parts = p.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part.IsTrigger) continue; // triggers live in the area broadphase only
            var body = p.Rigid is not null ? p.Moving ??= NewBody(o, at, BodyType.Dynamic) : p.Fixed ??= NewBody(o, at, BodyType.Static);
            if (part.Offset.X != 0) p.HasOffsets = true;
            var centre = new AVector2(part.Offset.X * mirror / UnitsPerMetre, part.Offset.Y / UnitsPerMetre);
            var f = part.IsCircle
                ? body.CreateCircle(part.Half.X / UnitsPerMetre, 1f, centre)
                : body.CreateRectangle(part.Half.X * 2 / UnitsPerMetre, part.Half.Y * 2 / UnitsPerMetre, 1f, centre);
            f.Friction = part.Area.Friction;
            f.Tag = part;
            f.CollisionCategories = (Category)(1 << Math.Clamp(o.Layer, 0, 30));
        }
        if (p.Rigid is { } rigid)
        {
            var body = p.Moving ??= NewBody(o, at, BodyType.Dynamic);
            body.Mass = Math.Max(rigid.Mass, 0.0001f);
            p.BuiltMass = rigid.Mass; // its pull is set before every solve (DriveRigidBodies)
            body.LinearVelocity = ToWorld(rigid.PendingVelocity);
            var impulse = rigid.TakePendingImpulse();
            if (impulse != Vector2.Zero) body.ApplyLinearImpulse(ToWorld(impulse));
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
        RemoveParts(p);
        bool wasRigid = p.Rigid is not null;
        p.Rigid = o.Get<RigidBody>();
        if (!wasRigid && p.Rigid is not null) _rigid.Add(o);
        p.SyncedPosition = o.Position;
        MakeParts(o, p);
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

    /// <summary>Takes the parts out of the broadphase for good; their watched pairs drop at the next step.</summary>
    private void RemoveParts(PhysicsProxy p)
    {
        for (int i = 0; i < p.Parts.Count; i++) RemoveProxy(p.Parts[i]);
        p.Parts.Clear();
        p.InBroadphase = false;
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
        SetInBroadphase(o, p, enabled);
        // Placing the body again makes Aether look for its contacts before the next step, so
        // an object shown again meets what it overlaps in that step, not the one after.
        if (enabled)
        {
            p.Replace = true;
            NoteMoved(o, p);
        }
        else Cut(o);
    }

    /// <summary>A hidden object's areas leave the broadphase, so they cost nothing and meet nothing.</summary>
    private void SetInBroadphase(SceneObject o, PhysicsProxy p, bool present)
    {
        if (p.InBroadphase == present) return;
        p.InBroadphase = present;
        var parts = p.Parts;
        if (!present)
        {
            for (int i = 0; i < parts.Count; i++) RemoveProxy(parts[i]);
            return;
        }
        var at = o.Position;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            part.Centre = CentreOf(part, at, p.Mirrored);
            var box = BoxOf(part);
            part.ProxyId = _areas.AddProxy(ref box);
            if (part.ProxyId >= _byProxy.Length) Array.Resize(ref _byProxy, Math.Max(_byProxy.Length * 2, part.ProxyId + 1));
            _byProxy[part.ProxyId] = part;
        }
    }

    private void RemoveProxy(AreaPart part)
    {
        if (part.ProxyId < 0) return;
        _areas.RemoveProxy(part.ProxyId);
        _byProxy[part.ProxyId] = null;
        part.ProxyId = -1;
    }

    private static Vector2 CentreOf(AreaPart part, Vector3 at, bool mirrored) =>
        new(at.X + (mirrored ? -part.Offset.X : part.Offset.X), at.Y + part.Offset.Y);

    /// <summary>The part's box in the broadphase: a box reaches its skin further, as in Aether.</summary>
    private static AABB BoxOf(AreaPart part)
    {
        float skin = part.IsCircle ? 0f : BoxSkin;
        var reach = new AVector2(part.Half.X + skin, part.Half.Y + skin);
        var c = new AVector2(part.Centre.X, part.Centre.Y);
        return new AABB((c - reach) / TreeUnit, (c + reach) / TreeUnit);
    }

    /// <summary>
    /// Scene units to one unit of the area tree. The tree fattens each box by a tenth of its
    /// unit so small moves need no re-insertion; at 4 scene units that is 0.4 units, so a crowd
    /// member strolling along is re-inserted every few dozen frames instead of every few.
    /// </summary>
    private const float TreeUnit = 4f;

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
            RemoveParts(p);
            // Swap the last tracked object into this one's place.
            var last = _tracked[^1];
            _tracked[p.Index] = last;
            last.Physics!.Index = p.Index;
            _tracked.RemoveAt(_tracked.Count - 1);
            if (p.Rigid is not null) _rigid.Remove(o);
            o.Physics = null;
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) RemoveTree(children[i]);
    }

    /// <summary>
    /// An object was moved or resized: it and everything under it with physics is looked at in the
    /// next step. Nothing else is, so objects that stand still cost nothing there.
    /// </summary>
    internal void NoteMoved(SceneObject o)
    {
        if (o.Physics is { } p) NoteMoved(o, p);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) NoteMoved(children[i]);
    }

    private void NoteMoved(SceneObject o, PhysicsProxy p)
    {
        if (p.Moved) return;
        p.Moved = true;
        _moved.Add(o);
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
        var profile = _scene.Runtime.Profile;
        BuildPending();
        PlaceMoved();
        DriveRigidBodies();
        profile.End(FramePhase.PhysicsSync);
        _world.Step(dt);
        SyncFromBodies();
        profile.End(FramePhase.PhysicsSolve);
        UpdateBroadphase();
        CollectPairs();
        profile.End(FramePhase.TriggerPairs);
        Deliver();
        profile.End(FramePhase.ContactReport);
    }

    /// <summary>
    /// Puts the Aether bodies of objects moved by their scripts where the objects are now, before
    /// Aether steps. Objects with triggers only have no Aether body and wait for the broadphase
    /// pass, so a crowd is walked once a step, not twice.
    /// </summary>
    private void PlaceMoved()
    {
        for (int i = 0; i < _moved.Count; i++)
        {
            var o = _moved[i];
            if (o.Physics is { } p && (p.Moving is not null || p.Fixed is not null) && o.ActiveInHierarchy) Settle(o, p);
        }
    }

    /// <summary>Reshapes the object if its size or facing changed, and places its bodies where it is.</summary>
    private void Settle(SceneObject o, PhysicsProxy p)
    {
        var scale = o.WorldScale;
        if (MathF.Abs(scale.X) != MathF.Abs(p.BuiltScale.X) || MathF.Abs(scale.Y) != MathF.Abs(p.BuiltScale.Y)) Rebuild(o);
        else if ((scale.X < 0) != p.Mirrored)
        {
            if (p.HasOffsets) Turn(o, p);
            else p.Mirrored = !p.Mirrored; // the Aether bodies look the same either way
        }
        var pos = o.Position;
        if (pos == p.SyncedPosition && !p.Replace) return;
        p.Replace = false;
        var at = ToWorld(pos);
        if (p.Moving is not null) Place(p.Moving, at);
        if (p.Fixed is not null) Place(p.Fixed, at);
        p.SyncedPosition = pos;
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

    private void DriveRigidBodies()
    {
        for (int i = 0; i < _rigid.Count; i++)
        {
            var o = _rigid[i];
            if (!o.ActiveInHierarchy) continue;
            var p = o.Physics!;
            Drive(p.Rigid!, p.Moving!, p);
        }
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
        for (int i = 0; i < _rigid.Count; i++)
        {
            var o = _rigid[i];
            var p = o.Physics!;
            if (!o.ActiveInHierarchy) continue;
            var bp = ToScene(p.Moving!.Position);
            var now = new Vector3(bp.X, bp.Y, o.Position.Z);
            if (now == o.Position) continue; // resting: nothing under it needs to move
            o.Position = now;
            p.SyncedPosition = now;
        }
    }

    /// <summary>
    /// Moves the broadphase boxes of everything moved this frame, by its scripts or by the solver,
    /// and places the bodies of what rode along on a rigid body.
    /// </summary>
    private void UpdateBroadphase()
    {
        for (int i = 0; i < _moved.Count; i++)
        {
            var o = _moved[i];
            if (o.Physics is not { } p) continue;
            p.Moved = false;
            if (!o.ActiveInHierarchy) continue;
            Settle(o, p);
            var at = o.Position;
            var parts = p.Parts;
            for (int j = 0; j < parts.Count; j++)
            {
                var part = parts[j];
                if (part.ProxyId < 0) continue;
                var was = part.Centre;
                part.Centre = CentreOf(part, at, p.Mirrored);
                if (part.Centre == was) continue;
                var box = BoxOf(part);
                var shift = part.Centre - was;
                _areas.MoveProxy(part.ProxyId, ref box, new AVector2(shift.X, shift.Y) / TreeUnit);
            }
        }
        _moved.Clear();
        _areas.UpdatePairs(_addCandidate);
    }

    private static long Key(int a, int b) => ((long)Math.Min(a, b) << 32) | (uint)Math.Max(a, b);

    /// <summary>A pair the broadphase found; kept while the two boxes meet. Solid-solid pairs only collide.</summary>
    private void AddCandidate(int proxyA, int proxyB)
    {
        var a = _byProxy[proxyA]!;
        var b = _byProxy[proxyB]!;
        if (!a.IsTrigger && !b.IsTrigger) return;
        if (ReferenceEquals(a.Owner, b.Owner)) return;
        if (_candidateKeys.Add(Key(a.Serial, b.Serial))) _candidates.Add((a, b));
    }

    private static long Key(SceneObject a, SceneObject b) => ((long)a.Id << 32) | (uint)b.Id;

    private void CollectPairs()
    {
        (_previous, _current) = (_current, _previous);
        (_previousPairs, _currentPairs) = (_currentPairs, _previousPairs);
        _current.Clear();
        _currentPairs.Clear();
        for (int i = _candidates.Count - 1; i >= 0; i--)
        {
            var (pa, pb) = _candidates[i];
            if (pa.ProxyId < 0 || pb.ProxyId < 0 || !_areas.TestOverlap(pa.ProxyId, pb.ProxyId))
            {
                // Gone from the broadphase or drifted apart: the broadphase reports it again when they near.
                _candidateKeys.Remove(Key(pa.Serial, pb.Serial));
                _candidates[i] = _candidates[^1];
                _candidates.RemoveAt(_candidates.Count - 1);
                continue;
            }
            if (!Touching(pa, pb)) continue;
            var a = pa.Owner;
            var b = pb.Owner;
            if (a.Id > b.Id) (a, b) = (b, a);
            if (_current.Add(Key(a, b))) _currentPairs.Add((a, b));
        }
    }

    /// <summary>Do the two areas overlap where the last step put them? Boxes reach their skin further.</summary>
    private static bool Touching(AreaPart a, AreaPart b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float reach = a.Half.X + b.Half.X;
            return Vector2.DistanceSquared(a.Centre, b.Centre) <= reach * reach;
        }
        if (!a.IsCircle && !b.IsCircle)
        {
            float gap = 2 * BoxSkin;
            return MathF.Abs(a.Centre.X - b.Centre.X) - a.Half.X - b.Half.X <= gap
                && MathF.Abs(a.Centre.Y - b.Centre.Y) - a.Half.Y - b.Half.Y <= gap;
        }
        var (box, circle) = a.IsCircle ? (b, a) : (a, b);
        return CircleMeetsBox(circle.Centre, circle.Half.X + BoxSkin, box.Centre, box.Half);
    }

    /// <summary>Is the nearest point of the box within reach of the circle's centre?</summary>
    private static bool CircleMeetsBox(Vector2 centre, float reach, Vector2 boxCentre, Vector2 half)
    {
        float dx = Math.Max(MathF.Abs(centre.X - boxCentre.X) - half.X, 0f);
        float dy = Math.Max(MathF.Abs(centre.Y - boxCentre.Y) - half.Y, 0f);
        return dx * dx + dy * dy <= reach * reach;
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

    /// <summary>How far (units) an object may have moved since the last step and still be found by a query.</summary>
    public const float QueryMargin = 4f;

    /// <summary>
    /// Is any active area on these layers within the circle? Triggers count too. Areas are found
    /// where the last physics step put them and tested where their objects are now, so a query
    /// right after a move sees the move; areas made since the last step count too.
    /// </summary>
    public bool OverlapCircle(Vector2 centre, float radius, int layerMask)
    {
        BuildPending();
        _probeCentre = centre;
        _probeRadius = Math.Max(radius, 0f);
        _probeMask = layerMask;
        _probeHit = false;
        float wide = _probeRadius + QueryMargin;
        var reach = new AVector2(wide, wide);
        var c = new AVector2(centre.X, centre.Y);
        var box = new AABB((c - reach) / TreeUnit, (c + reach) / TreeUnit);
        _areas.Query(_probe, ref box);
        return _probeHit;
    }

    private bool ProbePart(int proxyId)
    {
        var part = _byProxy[proxyId]!;
        var o = part.Owner;
        if (!o.ActiveInHierarchy || ((1 << o.Layer) & _probeMask) == 0) return true;
        var at = CentreOf(part, o.Position, o.Physics!.Mirrored);
        if (part.IsCircle)
        {
            float reach = _probeRadius + part.Half.X;
            _probeHit = Vector2.DistanceSquared(at, _probeCentre) <= reach * reach;
        }
        else _probeHit = CircleMeetsBox(_probeCentre, _probeRadius, at, part.Half);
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
