using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>The closest collider a ray met; default (no collider) when it met nothing. Distance is in world units from the origin.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
