using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZanyxMerge.Platform;

/// <summary>
/// The runtime's 2D physics: one Aether world in world units. Each fixed step, in order: colliders waiting
/// to join are attached; transforms moved by game code teleport their bodies, and shapes whose scale or
/// material changed are rebuilt; Aether steps; moving bodies write their pose into their transforms; contact
/// and trigger callbacks run. At the end of each frame, interpolated bodies show a pose between the last
/// two steps. Nothing here runs game code except the callbacks, which come after the solver.
/// </summary>
internal sealed class PhysicsWorld : IRuntimeSystem
{
    private World _world;
    private readonly FrameClock _clock;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider2D> _pending = new();
    private readonly List<Shape> _shapes = new();
    private readonly ContactTracker _contacts;
    private Vector2 _gravity = new(0f, -9.81f);
    private bool _sleepingAllowed = true;
    private int _interpolating; // simulated rigidbodies that interpolate: none, and the end of the frame has nothing to do

    public PhysicsWorld()
    {
        var runtime = GameRuntime.Current;
        _clock = runtime.Clock;
        _contacts = new ContactTracker(runtime);
        _world = NewWorld();
        Queries = new PhysicsQueries(_world);
    }

    private World NewWorld()
    {
        var world = new World(_gravity.ToXna());
        world.ContactManager.BeginContact = _contacts.OnBeginContact;
        return world;
    }

    public PhysicsQueries Queries { get; private set; }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _world.Gravity = value.ToXna();
        }
    }

    /// <summary>Lets resting bodies sleep (Aether's default). Off keeps every body simulated, as benchmarks want.</summary>
    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set
        {
            _sleepingAllowed = value;
            foreach (var body in _bodies) body.Body.SleepingAllowed = value;
        }
    }

    public void FixedStep(float dt)
    {
        if (_bodies.Count == 0 && _pending.Count == 0 && !_contacts.HasPairs) return;
        Flush();
        SyncFromTransforms();
        var gravity = _world.Gravity;
        foreach (var body in _bodies)
        {
            if (body.Moves) body.Rigidbody!.BeforeStep(body.Body, dt, gravity);
        }

        _world.Step(dt);

        foreach (var body in _bodies)
        {
            if (!body.Moves) continue;
            body.Rigidbody!.AfterStep(body.Body);
            body.PushPose();
        }
        _contacts.Collect(_world.ContactList);
        _contacts.Deliver();
    }

    public void EndOfFrame()
    {
        if (_interpolating == 0) return;
        float alpha = (float)Math.Clamp(_clock.FixedAccumulator / _clock.FixedDeltaTime, 0.0, 1.0);
        foreach (var body in _bodies)
        {
            if (!body.Moves || body.Rigidbody!.Interpolation != RigidbodyInterpolation2D.Interpolate) continue;
            if (!body.PullTransform()) body.ShowInterpolated(alpha);
        }
    }

    public void Shutdown()
    {
        _world.Clear();
        _bodies.Clear();
        _pending.Clear();
        _contacts.Clear();
        _interpolating = 0;
    }

    /// <summary>Brings the world up to date with the scene before a query reads it.</summary>
    public void SyncForQuery()
    {
        Flush();
        SyncFromTransforms();
    }

    /// <summary>Brings one collider up to date; false when it is not in the simulation.</summary>
    public bool Refresh(Collider2D collider)
    {
        Flush();
        if (collider.Host is not { } host) return false;
        host.PullTransform();
        RefreshShape(host, collider);
        return true;
    }

    // ---- bodies ----

    public PhysicsBody AddRigidbody(Rigidbody2D rigidbody)
    {
        var transform = rigidbody.Transform;
        var physics = CreateBody(transform, rigidbody, BodyType.Dynamic);
        rigidbody.Configure(physics.Body);
        QueueAttachedColliders(rigidbody.GameObject);
        if (rigidbody.Interpolation == RigidbodyInterpolation2D.Interpolate) _interpolating++;
        return physics;
    }

    /// <summary>A simulated rigidbody started or stopped interpolating.</summary>
    public void InterpolationChanged(bool interpolates) => _interpolating += interpolates ? 1 : -1;

    public void RemoveRigidbody(PhysicsBody physics)
    {
        foreach (var collider in physics.Colliders)
        {
            RemoveFixtures(collider);
            collider.Host = null;
            Queue(collider); // joins another body, or becomes static, at the next flush
        }
        physics.Colliders.Clear();
        if (physics.Rigidbody!.Interpolation == RigidbodyInterpolation2D.Interpolate) _interpolating--;
        RemoveBody(physics);
    }

    private PhysicsBody CreateBody(Transform transform, Rigidbody2D? rigidbody, BodyType type)
    {
        var p = transform.Position;
        var body = _world.CreateBody(new XnaVector2(p.X, p.Y), transform.Rotation * PhysicsMath.DegToRad, type);
        body.SleepingAllowed = _sleepingAllowed;
        var physics = new PhysicsBody(body, transform, rigidbody) { Index = _bodies.Count };
        _bodies.Add(physics);
        return physics;
    }

    private void RemoveBody(PhysicsBody physics)
    {
        int index = physics.Index;
        int last = _bodies.Count - 1;
        _bodies[index] = _bodies[last];
        _bodies[index].Index = index;
        _bodies.RemoveAt(last);
        physics.Index = -1;
        physics.WakeTouching(null);
        _world.Remove(physics.Body);
        // An emptied world starts afresh: the solver's order comes from the broad phase's history, so a scene
        // built on a fresh world steps the same however many scenes came before it (replays rely on it).
        if (_bodies.Count == 0)
        {
            _world = NewWorld();
            Queries = new PhysicsQueries(_world);
        }
    }

    // Colliders already simulated under this object move to the new body.
    private void QueueAttachedColliders(GameObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { Host: not null } collider) Queue(collider);
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) QueueAttachedColliders(children[i].GameObject);
    }

    // ---- colliders ----

    public void Queue(Collider2D collider)
    {
        if (collider.Queued) return;
        collider.Queued = true;
        _pending.Add(collider);
    }

    /// <summary>Attaches or rebuilds the colliders queued since the last flush.</summary>
    public void Flush()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var collider = _pending[i];
            collider.Queued = false;
            if (!collider.IsLive)
            {
                Detach(collider);
                continue;
            }
            var host = FindRigidbody(collider) ?? collider.OwnBody ?? CreateOwnBody(collider);
            if (collider.Host != host)
            {
                Detach(collider);
                collider.Host = host;
                host.Colliders.Add(collider);
            }
            Build(collider, host);
        }
        _pending.Clear();
    }

    /// <summary>Takes a collider out of the simulation now (disabled or destroyed).</summary>
    public void Detach(Collider2D collider)
    {
        if (collider.Host is not { } host) return;
        RemoveFixtures(collider);
        host.Colliders.Remove(collider);
        collider.Host = null;
        if (host.Rigidbody is null)
        {
            RemoveBody(host);
            collider.OwnBody = null;
        }
    }

    private PhysicsBody CreateOwnBody(Collider2D collider) => collider.OwnBody = CreateBody(collider.Transform, null, BodyType.Static);

    private static PhysicsBody? FindRigidbody(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { Physics: { } physics }) return physics;
            }
        }
        return null;
    }

    private void Build(Collider2D collider, PhysicsBody host)
    {
        RemoveFixtures(collider);
        var toBody = ShapeMatrix(collider, host);
        collider.BuiltShapeMatrix = toBody;
        collider.CheckedScaleVersion = collider.Transform.ScaleVersion;
        _shapes.Clear();
        try
        {
            collider.CreateShapes(toBody, _shapes);
        }
        catch (Exception e)
        {
            // A malformed outline must not stop the world: the collider stays in without a shape.
            Debug.LogException(e, $"Shape of '{collider.GameObject.Name}' ({collider.GetType().Name})");
            _shapes.Clear();
        }
        foreach (var shape in _shapes)
        {
            var fixture = host.Body.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            collider.Fixtures.Add(fixture);
        }
        _shapes.Clear();
        ApplyMaterial(collider, host);
    }

    private static void RemoveFixtures(Collider2D collider)
    {
        if (collider.Host is { } host)
        {
            foreach (var fixture in collider.Fixtures)
            {
                host.WakeTouching(fixture);
                host.Body.Remove(fixture);
            }
        }
        collider.Fixtures.Clear();
    }

    private void SyncFromTransforms()
    {
        foreach (var body in _bodies)
        {
            if (!body.Body.Enabled) continue;
            body.PullTransform();
            var colliders = body.Colliders;
            for (int i = 0; i < colliders.Count; i++) RefreshShape(body, colliders[i]);
        }
    }

    private void RefreshShape(PhysicsBody host, Collider2D collider)
    {
        var transform = collider.Transform;
        // On the body's own root transform the shape follows the scale alone: unchanged since it was last looked at, nothing to compare.
        bool scaleUnchanged = transform == host.Transform && transform.Parent is null && collider.CheckedScaleVersion == transform.ScaleVersion;
        if (!scaleUnchanged)
        {
            if (!NearlyEqual(ShapeMatrix(collider, host), collider.BuiltShapeMatrix))
            {
                Build(collider, host);
                return;
            }
            collider.CheckedScaleVersion = transform.ScaleVersion;
        }
        if (collider.MaterialStale) ApplyMaterial(collider, host);
    }

    /// <summary>Maps the collider's local space into its body's: scale only on the body's own object, the whole relative placement on a child.</summary>
    private static Matrix3x2 ShapeMatrix(Collider2D collider, PhysicsBody host)
    {
        if (collider.Transform == host.Transform)
        {
            var scale = collider.Transform.LossyScale;
            return Matrix3x2.CreateScale(scale.X, scale.Y);
        }
        var bodyTransform = host.Transform;
        var origin = bodyTransform.Position;
        var bodyPose = Matrix3x2.CreateRotation(bodyTransform.Rotation * PhysicsMath.DegToRad) * Matrix3x2.CreateTranslation(origin.X, origin.Y);
        Matrix3x2.Invert(bodyPose, out var fromWorld);
        return collider.Transform.LocalToWorld * fromWorld;
    }

    private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float tolerance = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) <= tolerance && MathF.Abs(a.M12 - b.M12) <= tolerance
            && MathF.Abs(a.M21 - b.M21) <= tolerance && MathF.Abs(a.M22 - b.M22) <= tolerance
            && MathF.Abs(a.M31 - b.M31) <= tolerance && MathF.Abs(a.M32 - b.M32) <= tolerance;
    }

    private static void ApplyMaterial(Collider2D collider, PhysicsBody host)
    {
        var material = collider.SharedMaterial;
        float friction = material?.Friction ?? PhysicsMaterial2D.DefaultFriction;
        float restitution = material?.Bounciness ?? 0f;
        foreach (var fixture in collider.Fixtures)
        {
            fixture.Friction = friction;
            fixture.Restitution = restitution;
        }
        // Contacts mix the two materials when they begin; existing ones need telling.
        for (var edge = host.Body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!ReferenceEquals(contact.FixtureA.Tag, collider) && !ReferenceEquals(contact.FixtureB.Tag, collider)) continue;
            contact.ResetFriction();
            contact.ResetRestitution();
        }
        collider.AppliedMaterial = material;
        collider.AppliedMaterialVersion = material?.Version ?? 0;
    }
}
