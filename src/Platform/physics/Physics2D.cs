using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// World settings and queries of the current runtime's 2D physics. Queries see the scene as it is now
/// (transforms moved since the last step included), count triggers, and skip disabled colliders.
/// </summary>
public static class Physics2D
{
    private static PhysicsWorld World => GameRuntime.Current.GetSystem<PhysicsWorld>();

    /// <summary>World units per second squared; (0, -9.81) unless changed. Per runtime.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Colliders overlapping a box of <paramref name="size"/> centred on <paramref name="center"/>, turned counter-clockwise by <paramref name="angleDegrees"/>.</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees)
    {
        var world = World;
        world.SyncForQuery();
        return world.Queries.OverlapBox(center, size, angleDegrees);
    }

    /// <summary>A collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        var world = World;
        world.SyncForQuery();
        return world.Queries.OverlapPoint(point);
    }

    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius)
    {
        var world = World;
        world.SyncForQuery();
        return world.Queries.OverlapCircle(center, radius);
    }

    /// <summary>The first collider along the ray within <paramref name="distance"/> world units; a ray starting inside a shape does not hit it.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance)
    {
        var world = World;
        world.SyncForQuery();
        return world.Queries.Raycast(origin, direction, distance);
    }
}
