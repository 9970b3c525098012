using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace ZanyxMerge.Platform;

/// <summary>A simple polygon in local units, convex or not (concave outlines are split into convex parts).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline, in either winding. Returns a copy; assign a new array to change the shape.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = value is null ? [] : (Vector2[])value.Clone();
            Invalidate();
        }
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes) => AddPolygon(_points, toBody, shapes);
}
