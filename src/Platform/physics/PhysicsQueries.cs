/*
 * Answers which colliders a box, circle, point or ray meets in an Aether world. Each public method
 * stores its inputs in fields, starts a world query whose callback filters the reported fixtures,
 * then takes the result out and resets the fields so that no collider is kept alive by them.
 * Fixtures lead back to colliders through the Tag that PhysicsWorld sets when it builds them.
 * Nothing here reads the scene's transforms, so PhysicsWorld.SyncForQuery has to run first for
 * results to match them.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZanyxMerge.Platform;

/// <summary>
/// Shape, point and ray queries over the broad phase, tested exactly against each candidate. Triggers
/// count; colliders out of the simulation have no fixtures and so are never found. The callbacks are
/// made once and read their inputs from fields: a query never runs inside another.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly World _world;
    private readonly List<Collider2D> _found = new();
    private readonly QueryReportFixtureDelegate _overlapShape;
    private readonly QueryReportFixtureDelegate _overlapPoint;
    private readonly RayCastReportFixtureDelegate _ray;
    private Shape? _probe;
    private AetherTransform _probeTransform;
    private XnaVector2 _point;
    private Collider2D? _pointHit;
    private RaycastHit2D _hit;
    private float _rayLength;

    public PhysicsQueries(World world)
    {
        _world = world;
        _overlapShape = OnOverlapShape;
        _overlapPoint = OnOverlapPoint;
        _ray = OnRay;
    }

    public Collider2D[] OverlapBox(Vector2 center, Vector2 size, float angleDegrees)
    {
        // Each half extent is at least 1e-4, so a flat or negative size still makes a valid
        // polygon: (2, 0) becomes half extents (1, 0.0001).
        var half = Vector2.Max(size / 2f, new Vector2(1e-4f));
        return Overlap(new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y), 0f), center, angleDegrees * PhysicsMath.DegToRad);
    }

    public Collider2D[] OverlapCircle(Vector2 center, float radius) => Overlap(new CircleShape(Math.Max(radius, 1e-4f), 0f), center, 0f);

    public Collider2D? OverlapPoint(Vector2 point)
    {
        _point = point.ToXna();
        _pointHit = null;
        // The query needs an area, so the point gets a tiny box; OnOverlapPoint then tests the
        // exact point.
        var box = new AABB(_point, 1e-4f, 1e-4f);
        _world.QueryAABB(_overlapPoint, ref box);
        var hit = _pointHit;
        _pointHit = null;
        return hit;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance)
    {
        // A zero-length direction cannot be normalized and an infinite distance has no end point,
        // so both report no hit.
        if (distance <= 0f || direction.LengthSquared() < 1e-12f || !float.IsFinite(distance)) return default;
        _hit = default;
        _rayLength = distance;
        var end = origin + Vector2.Normalize(direction) * distance;
        _world.RayCast(_ray, origin.ToXna(), end.ToXna());
        var hit = _hit;
        _hit = default;
        return hit;
    }

    private Collider2D[] Overlap(Shape probe, Vector2 center, float radians)
    {
        _probe = probe;
        _probeTransform = new AetherTransform(center.ToXna(), radians);
        // The box encloses the rotated probe, so it may bring in fixtures the probe itself misses.
        probe.ComputeAABB(out var box, ref _probeTransform, 0);
        _world.QueryAABB(_overlapShape, ref box);
        var result = _found.ToArray();
        _found.Clear();
        _probe = null;
        return result;
    }

    private bool OnOverlapShape(Fixture fixture)
    {
        // One collider can own several fixtures, such as the parts of a concave polygon, but is
        // listed once. Returning true continues the query.
        if (fixture.Tag is not Collider2D collider || _found.Contains(collider)) return true;
        fixture.Body.GetTransform(out var xf);
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (!AetherCollision.TestOverlap(_probe!, 0, fixture.Shape, child, ref _probeTransform, ref xf)) continue;
            _found.Add(collider);
            break;
        }
        return true;
    }

    private bool OnOverlapPoint(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || !fixture.TestPoint(ref _point)) return true;
        // Returning false ends the query, so where colliders overlap the first one reported wins,
        // in no promised order.
        _pointHit = collider;
        return false;
    }

    // Returning the fraction clips the ray there, so the last report is the closest.
    private float OnRay(Fixture fixture, XnaVector2 point, XnaVector2 normal, float fraction)
    {
        // -1 tells Aether to ignore this fixture and carry on with the ray unclipped.
        if (fixture.Tag is not Collider2D collider) return -1f;
        // The fraction is relative to the full ray: 0.25 on a ray of length 8 is a distance of 2.
        _hit = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength);
        return fraction;
    }
}
