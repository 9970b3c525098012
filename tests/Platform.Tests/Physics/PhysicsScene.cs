using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Physics;

/// <summary>Builders for small physics scenes; each test owns its runtime.</summary>
internal static class PhysicsScene
{
    public static GameObject Ball(string name, Vector2 position, float radius = 0.5f, PhysicsMaterial2D? material = null)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<Rigidbody2D>();
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.SharedMaterial = material;
        return obj;
    }

    /// <summary>A box with no rigidbody: static.</summary>
    public static GameObject StaticBox(string name, Vector2 center, Vector2 size, bool trigger = false, PhysicsMaterial2D? material = null)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(center, 0f);
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        collider.SharedMaterial = material;
        return obj;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    public static GameObject Floor(PhysicsMaterial2D? material = null) => StaticBox("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f), material: material);

    /// <summary>Runs whole frames of 1/60 s for about <paramref name="seconds"/>.</summary>
    public static void Run(GameRuntime runtime, float seconds, Action? eachFrame = null)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            runtime.Tick(1f / 60f);
            eachFrame?.Invoke();
        }
    }

    public static float Y(this GameObject obj) => obj.Transform.Position.Y;
}
