/*
 * Checks the overlap and ray queries of Physics2D, and the bounds of a collider, against shapes
 * whose edges are easy to work out. Each test creates its runtime first, then the objects, and
 * asks right away. No test runs a frame, so the queries must see colliders as soon as they are
 * made, moved, resized or switched off. Hits from the shared scene are compared by object name.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Physics;

public class PhysicsQueryTests
{
    /// <summary>
    /// Box at the origin, ball at (3, 0), trigger at (0, 3), a triangle on a scaled and turned child
    /// at (-3, 0), a concave L with its corner at (6, -6), and two boxes that must never be found: a disabled collider and an inactive object.
    /// </summary>
    private static void BuildScene()
    {
        PhysicsScene.StaticBox("Box", Vector2.Zero, Vector2.One);
        var ball = PhysicsScene.Ball("Ball", new Vector2(3f, 0f));
        ball.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        PhysicsScene.StaticBox("Trigger", new Vector2(0f, 3f), Vector2.One, trigger: true);

        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(-3f, 0f, 0f);
        holder.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var triangle = new GameObject("Triangle", holder.Transform);
        // The local apex (0, 0.5) turns to (0, -0.5), doubles to (0, -1) with the holder's scale
        // and moves to (-3, -1) with its position.
        triangle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        // Pointing down once turned: apex at (-3, -1) in the world, base along y = +1.
        triangle.AddComponent<PolygonCollider2D>().Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

        var ell = new GameObject("Ell");
        ell.Transform.Position = new Vector3(6f, -6f, 0f);
        // In the world the foot covers x 6 to 8 and y -6 to -5, the upright x 6 to 7 up to y = -4,
        // which leaves the square from (7, -5) to (8, -4) empty.
        ell.AddComponent<PolygonCollider2D>().Points = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)];

        PhysicsScene.StaticBox("Disabled", new Vector2(0f, -3f), Vector2.One).GetComponent<BoxCollider2D>()!.Enabled = false;
        PhysicsScene.StaticBox("Inactive", new Vector2(3f, -3f), Vector2.One).SetActive(false);
    }

    /// <summary>
    /// Sorted, so that the order in which a query finds colliders does not matter.
    /// </summary>
    private static string[] Names(IEnumerable<Collider2D> found) => found.Select(c => c.GameObject.Name).Order().ToArray();

    /// <summary>
    /// Rows give centre, full size, angle in degrees and the sorted names. In the second, a width
    /// of 2.2 around 1.5 covers 0.4 to 2.6, just past the box's edge at 0.5 and the ball's at 2.5.
    /// The fourth covers both the disabled and the inactive box.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, "Box")]
    [InlineData(1.5f, 0f, 2.2f, 0.2f, 0f, "Ball,Box")]
    [InlineData(0f, 1.5f, 0.2f, 4f, 0f, "Box,Trigger")]
    [InlineData(0f, -3f, 8f, 1f, 0f, "")]
    [InlineData(1.5f, 1.5f, 0.2f, 4.4f, 45f, "Ball,Trigger")] // a thin bar from the trigger down to the ball, missing the box
    [InlineData(-3f, 0.9f, 1f, 0.1f, 0f, "Triangle")]
    [InlineData(-3f, -1.5f, 1f, 0.5f, 0f, "")] // below the turned triangle's apex
    public void OverlapBoxAllFindsWhatTheBoxTouches(float x, float y, float w, float h, float angle, string expected)
    {
        using var rt = new GameRuntime();
        BuildScene();
        var found = Physics2D.OverlapBoxAll(new Vector2(x, y), new Vector2(w, h), angle);
        // Dropping empty entries makes "" mean no results and not one empty name.
        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries), Names(found));
    }

    /// <summary>
    /// In the third row the point is 0.45 off on both axes, about 0.64 from the centre of a circle
    /// of radius 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, "Box")]
    [InlineData(3.3f, 0.3f, "Ball")]
    [InlineData(3.45f, 0.45f, null)] // inside the ball's bounds, outside the circle
    [InlineData(0f, 3f, "Trigger")]
    [InlineData(-3f, 0.8f, "Triangle")]
    [InlineData(-3f, -1.2f, null)]
    [InlineData(6.5f, -4.5f, "Ell")]
    [InlineData(7.5f, -5.5f, "Ell")]
    [InlineData(7.5f, -4.5f, null)] // in the L's notch
    [InlineData(0f, -3f, null)]
    [InlineData(3f, -3f, null)]
    public void OverlapPointFindsTheColliderUnderThePoint(float x, float y, string? expected)
    {
        using var rt = new GameRuntime();
        BuildScene();
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y))?.GameObject.Name);
    }

    /// <summary>
    /// From (1.5, 0) the box and the ball are both 1 away, so 1.01 touches both and 0.9 neither.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 1.01f, "Ball,Box")]
    [InlineData(1.5f, 0f, 0.9f, "")]
    [InlineData(0f, 1.5f, 1.1f, "Box,Trigger")]
    [InlineData(0f, -3f, 0.6f, "")]
    public void OverlapCircleAllFindsWhatTheCircleTouches(float x, float y, float radius, string expected)
    {
        using var rt = new GameRuntime();
        BuildScene();
        var found = Physics2D.OverlapCircleAll(new Vector2(x, y), radius);
        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries), Names(found));
    }

    [Fact]
    public void RaycastReturnsTheClosestHit()
    {
        using var rt = new GameRuntime();
        BuildScene();

        // The direction is 2 long, yet the distance comes back in world units: 10 - 3.5 = 6.5, not
        // 3.25.
        var hit = Physics2D.Raycast(new Vector2(10f, 0f), new Vector2(-2f, 0f), 20f);
        Assert.True(hit);
        Assert.Equal("Ball", hit.Collider!.GameObject.Name);
        Assert.Equal(3.5f, hit.Point.X, 1e-3f);
        Assert.Equal(6.5f, hit.Distance, 1e-3f);
        Assert.Equal(1f, hit.Normal.X, 1e-3f);

        var up = Physics2D.Raycast(new Vector2(0f, -10f), Vector2.UnitY, 20f);
        Assert.Equal("Box", up.Collider?.GameObject.Name); // passes the disabled box at y = -3

        Assert.False(Physics2D.Raycast(new Vector2(10f, 0f), Vector2.UnitX, 20f));
        Assert.False(Physics2D.Raycast(new Vector2(10f, 0f), -Vector2.UnitX, 6f)); // too short to reach the ball
    }

    [Fact]
    public void QueriesSeeTheSceneAsItIsNow()
    {
        using var rt = new GameRuntime();
        var box = PhysicsScene.StaticBox("Box", Vector2.Zero, Vector2.One);
        var collider = box.GetComponent<BoxCollider2D>()!;
        box.Transform.Position = new Vector3(5f, 5f, 0f); // no step in between
        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(5.4f, 5.4f)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        collider.Size = new Vector2(4f, 2f);
        // Rect holds the lower left corner and the size: 5 - 4/2 = 3 and 5 - 2/2 = 4.
        Assert.Equal(new Rect(3f, 4f, 4f, 2f), collider.Bounds);
        box.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        Assert.Equal(new Rect(4f, 4f, 2f, 2f), collider.Bounds);
        Assert.True(collider.OverlapPoint(new Vector2(5.9f, 5.9f)));
        Assert.False(collider.OverlapPoint(new Vector2(6.1f, 5f)));

        collider.Enabled = false;
        // While disabled, a collider has empty bounds and is not found, until it is enabled again.
        Assert.Equal(default, collider.Bounds);
        Assert.Empty(Physics2D.OverlapBoxAll(new Vector2(5f, 5f), new Vector2(10f, 10f), 0f));
        collider.Enabled = true;
        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(5f, 5f)));
    }
}
