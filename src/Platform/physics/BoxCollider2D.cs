/*
 * Describes the box as four corners and leaves offset, winding and the minimum area to AddPolygon;
 * a changed Size queues a rebuild.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace ZanyxMerge.Platform;

/// <summary>A rectangle centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = Vector2.Max(value, Vector2.Zero);
            Invalidate();
        }
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        // Half extents centre the corners on the origin: size (2, 1) spans (-1, -0.5) to (1, 0.5).
        var h = _size / 2f;
        ReadOnlySpan<Vector2> corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        AddPolygon(corners, toBody, shapes);
    }
}
