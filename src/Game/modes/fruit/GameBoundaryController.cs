/*
 * Turns the colliders below this object into solid static walls at start, and can also replace all
 * children with three new walls, left, right and bottom, leaving the top open. Both paths hand out
 * the same shared material when one is set, so a later bounce change is made on that material, not
 * wall by wall.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>Makes the box's walls solid and static, with an optional shared bounce material.</summary>
public sealed class GameBoundaryController : Component
{
    public float bounceMultiplier = 0.2f;
    public PhysicsMaterial2D? boundaryMaterial;

    protected override void Start()
    {
        foreach (var collider in GetComponentsInChildren<Collider2D>(true))
        {
            // The search also returns colliders on this object itself; those keep their body type
            // and trigger setting.
            if (collider.GameObject == GameObject) continue;
            var body = collider.GetComponent<Rigidbody2D>() ?? collider.GameObject.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Static;
            if (boundaryMaterial is not null) collider.SharedMaterial = boundaryMaterial;
            collider.IsTrigger = false;
        }
    }

    public void CreateDefaultBoundaries(float width, float height)
    {
        // Walks a copy, since destroying a child changes the list of children.
        foreach (var child in Transform.Children.ToArray()) DestroyImmediate(child.GameObject);
        // Walls are centred on the edges: width 9 puts the left one from x -4.55 to -4.45, leaving
        // 8.9 clear inside.
        CreateWall("LeftWall", new Vector2(-width / 2f, 0), new Vector2(0.1f, height));
        CreateWall("RightWall", new Vector2(width / 2f, 0), new Vector2(0.1f, height));
        CreateWall("BottomWall", new Vector2(0, -height / 2f), new Vector2(width, 0.1f));
    }

    private void CreateWall(string wallName, Vector2 position, Vector2 size)
    {
        var wall = new GameObject(wallName, Transform);
        wall.Transform.LocalPosition = new Vector3(position, 0);
        var collider = wall.AddComponent<BoxCollider2D>();
        collider.Size = size;
        wall.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        if (boundaryMaterial is not null) collider.SharedMaterial = boundaryMaterial;
    }

    public void SetBounceMultiplier(float multiplier)
    {
        bounceMultiplier = multiplier;
        if (boundaryMaterial is not null) boundaryMaterial.Bounciness = multiplier;
    }
}
