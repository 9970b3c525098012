using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace ZanyxMerge.Platform;

/// <summary>A circle; its radius scales with the larger of the transform's world scale axes.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>In local units.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius == value) return;
            _radius = Math.Max(0f, value);
            Invalidate();
        }
    }

    internal override void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var scale = Transform.LossyScale;
        float radius = _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (radius < MinimumExtent) return;
        shapes.Add(new CircleShape(radius, Density) { Position = Vector2.Transform(Offset, toBody).ToXna() });
    }
}
