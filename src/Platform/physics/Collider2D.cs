using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Settings = nkast.Aether.Physics2D.Settings;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace ZanyxMerge.Platform;

/// <summary>
/// Base of the 2D shapes. A collider joins the body of the nearest enabled <see cref="Rigidbody2D"/> on
/// its object or a parent; without one it is a static body of its own. It takes part in the simulation
/// while it is enabled and its object is active. Shapes are in the object's local space and follow the
/// transform's world scale and rotation.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Shapes smaller than this (world units) are left out: the solver cannot handle them.</summary>
    private protected const float MinimumExtent = 1e-4f;

    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D? _material;
    private float _density = 1f;
    private PhysicsWorld? _world;

    /// <summary>Reports overlaps (OnTrigger callbacks) instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Invalidate();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value) return;
            _offset = value;
            Invalidate();
        }
    }

    /// <summary>Friction and bounciness; null means friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set => _material = value; // applied at the next step, like a change to the material itself
    }

    /// <summary>Mass per square world unit; a dynamic body's mass is the sum over its colliders.</summary>
    public float Density
    {
        get => _density;
        set
        {
            if (_density == value) return;
            _density = Math.Max(0f, value);
            Invalidate();
        }
    }

    /// <summary>The body this collider is part of; null when it is static on its own or not simulated.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            _world?.Flush();
            return Host?.Rigidbody;
        }
    }

    /// <summary>World-space box around the shape; empty when the collider is not simulated.</summary>
    public Rect Bounds
    {
        get
        {
            if (_world is null || !_world.Refresh(this) || Fixtures.Count == 0) return default;
            Host!.Body.GetTransform(out var xf);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var fixture in Fixtures)
            {
                switch (fixture.Shape)
                {
                    case CircleShape circle:
                        var centre = AetherTransform.Multiply(circle.Position, ref xf).ToNumerics();
                        min = Vector2.Min(min, centre - new Vector2(circle.Radius));
                        max = Vector2.Max(max, centre + new Vector2(circle.Radius));
                        break;
                    case PolygonShape polygon:
                        foreach (var v in polygon.Vertices)
                        {
                            var p = AetherTransform.Multiply(v, ref xf).ToNumerics();
                            min = Vector2.Min(min, p);
                            max = Vector2.Max(max, p);
                        }
                        break;
                }
            }
            return Rect.MinMax(min, max);
        }
    }

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (_world is null || !_world.Refresh(this)) return false;
        var p = point.ToXna();
        foreach (var fixture in Fixtures)
        {
            if (fixture.TestPoint(ref p)) return true;
        }
        return false;
    }

    // Bookkeeping owned by PhysicsWorld.
    internal PhysicsBody? Host { get; set; }
    internal PhysicsBody? OwnBody { get; set; }
    internal List<Fixture> Fixtures { get; } = new(1);
    internal bool Queued { get; set; }
    internal Matrix3x2 BuiltShapeMatrix { get; set; }

    /// <summary>The transform's <see cref="Transform.ScaleVersion"/> when the shape was last built or found up to date; -1 before.</summary>
    internal int CheckedScaleVersion { get; set; } = -1;
    internal PhysicsMaterial2D? AppliedMaterial { get; set; }
    internal int AppliedMaterialVersion { get; set; }
    internal int ListenerStamp { get; set; }
    internal Listener Listeners { get; set; }

    internal Rigidbody2D? AttachedRigidbodyOrNull => Host?.Rigidbody;

    internal bool IsLive => EnabledCalled && !IsDestroying && !IsDestroyed;

    internal bool MaterialStale => AppliedMaterial != _material || (_material is not null && AppliedMaterialVersion != _material.Version);

    protected internal sealed override void OnEnable()
    {
        _world = GameObject.Runtime.GetSystem<PhysicsWorld>();
        _world.Queue(this);
    }

    protected internal sealed override void OnDisable() => _world?.Detach(this);

    /// <summary>Adds this collider's shapes in body space; <paramref name="toBody"/> maps local points into it.</summary>
    internal abstract void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Rebuilds the fixtures at the next step or query.</summary>
    private protected void Invalidate()
    {
        if (IsLive) _world?.Queue(this);
    }

    /// <summary>A polygon in local space: one convex shape when possible, else split into convex parts.</summary>
    private protected void AddPolygon(ReadOnlySpan<Vector2> points, in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (points.Length < 3) return;
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(Vector2.Transform(p + _offset, toBody).ToXna());
        if (MathF.Abs(vertices.GetSignedArea()) < MinimumExtent * MinimumExtent) return;
        if (!vertices.IsCounterClockWise()) vertices.Reverse();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            shapes.Add(new PolygonShape(vertices, _density));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit))
        {
            if (MathF.Abs(part.GetSignedArea()) >= MinimumExtent * MinimumExtent) shapes.Add(new PolygonShape(part, _density));
        }
    }
}
