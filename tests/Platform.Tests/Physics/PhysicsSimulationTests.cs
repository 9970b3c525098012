/*
 * Runs rigidbodies and colliders through GameRuntime frames and compares where they end up with
 * heights worked out from the scene. Most scenes use PhysicsScene's floor, whose top is at y = 0,
 * so a ball at rest has its centre one radius above it. Control passes both ways between Transform
 * and Rigidbody2D: steps write the transform, while moves and scales made by game code must reach
 * the body on a later step. The tests therefore change something, run some frames, and only then
 * check.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Physics;

public class PhysicsSimulationTests
{
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)] // the shape follows the transform's scale
    public void BallFallsAndComesToRestOnStaticFloor(float scale, float restingY)
    {
        using var rt = new GameRuntime();
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 5f));
        ball.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var body = ball.GetComponent<Rigidbody2D>()!;

        PhysicsScene.Run(rt, 0.5f);
        // Half a second in, the ball must have left its start but not yet be near the floor.
        Assert.InRange(ball.Y(), restingY + 0.5f, 4.5f);
        Assert.True(body.Velocity.Y < -2f);

        PhysicsScene.Run(rt, 3f);
        Assert.Equal(restingY, ball.Y(), 0.03f);
        Assert.Equal(0f, body.Velocity.Length(), 0.05f);
        Assert.Equal(body.Position.Y, ball.Y(), 1e-4f);
    }

    [Fact]
    public void KinematicBodyIgnoresGravityUntilMadeDynamic()
    {
        using var rt = new GameRuntime();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 5f));
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(1f, 0f);

        PhysicsScene.Run(rt, 1f);
        Assert.Equal(5f, ball.Y(), 1e-3f);
        // One unit per second for one second gives x = 1; the tolerance covers a step more or
        // less, as frames and steps do not line up.
        Assert.Equal(1f, ball.Transform.Position.X, 0.05f);

        body.MovePosition(new Vector2(2f, 5.5f)); // reached in one step, after which the old velocity resumes
        PhysicsScene.Run(rt, 0.05f);
        // Three frames hold two or three steps of 0.02 s. The first lands on x = 2 and each later
        // one adds 0.02, so x stays well below 2.1.
        Assert.InRange(body.Position.X, 2f, 2.1f);
        Assert.Equal(5.5f, body.Position.Y, 1e-3f);
        Assert.Equal(new Vector2(1f, 0f), body.Velocity);

        body.BodyType = RigidbodyType2D.Dynamic;
        PhysicsScene.Run(rt, 0.5f);
        Assert.True(ball.Y() < 4.6f, $"y = {ball.Y()}");
        Assert.True(body.Mass > 0f);
    }

    [Fact]
    public void BouncinessMakesBallBounceHigherAndMaterialChangesReachSharingColliders()
    {
        // Drops a ball in a runtime of its own and returns the greatest height seen once it has
        // landed.
        float ReboundHeight(float bounciness)
        {
            using var rt = new GameRuntime();
            // Floor and ball share this one material, so a single change has to reach both
            // colliders.
            var material = new PhysicsMaterial2D { Bounciness = 0f };
            PhysicsScene.Floor(material);
            var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 4f), material: material);
            rt.Tick(1f / 60f);
            material.Bounciness = bounciness; // after the fixtures were built
            float lowest = float.MaxValue, highestAfter = float.MinValue;
            PhysicsScene.Run(rt, 3f, () =>
            {
                lowest = MathF.Min(lowest, ball.Y());
                // A centre below 0.6 means the ball of radius 0.5 has come down to the floor.
                // Heights before that are left out, or the drop from 4 would pass for a rebound.
                // The lowest value never rises, so counting goes on after the first landing.
                if (lowest < 0.6f) highestAfter = MathF.Max(highestAfter, ball.Y());
            });
            return highestAfter;
        }

        float dead = ReboundHeight(0f);
        float lively = ReboundHeight(0.8f);
        // The lower bound leaves room for the ball sinking slightly into the floor.
        Assert.InRange(dead, 0.45f, 0.6f);
        Assert.True(lively > 1.5f, $"rebound {lively}");
    }

    [Fact]
    public void MovingTheTransformFromCodeTeleportsAndWakesTheBody()
    {
        using var rt = new GameRuntime();
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 0.5f));
        var body = ball.GetComponent<Rigidbody2D>()!;
        PhysicsScene.Run(rt, 3f);
        // The body has to be asleep here, or the later check that it woke would prove nothing.
        Assert.False(body.IsAwake);

        ball.Transform.Position = new Vector3(2f, 3f, 7f);
        PhysicsScene.Run(rt, 0.05f);
        Assert.True(body.IsAwake);
        Assert.Equal(2f, body.Position.X, 1e-3f);
        Assert.InRange(body.Position.Y, 2.9f, 3f);
        Assert.Equal(7f, ball.Transform.Position.Z); // z is carried along

        PhysicsScene.Run(rt, 2f);
        Assert.Equal(0.5f, ball.Y(), 0.03f);
    }

    [Fact]
    public void MovingTheTransformOfAFallingBodyTeleportsIt()
    {
        using var rt = new GameRuntime();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 10f));
        var body = ball.GetComponent<Rigidbody2D>()!;
        PhysicsScene.Run(rt, 0.5f); // the engine writes the transform every step

        // The engine has been writing this transform itself, so a write from game code must still
        // be told apart from its own and move the body.
        ball.Transform.Position = new Vector3(3f, 20f, 0f);
        PhysicsScene.Run(rt, 0.05f); // a fixed step or two
        Assert.Equal(3f, body.Position.X, 1e-4f);
        Assert.InRange(body.Position.Y, 19.5f, 20f);
        Assert.Equal(body.Position.Y, ball.Y(), 1e-5f);

        ball.Transform.Rotation = 45f;
        PhysicsScene.Run(rt, 0.05f);
        Assert.Equal(45f, body.Rotation, 1e-3f);
    }

    [Fact]
    public void ScaleChangedBeforeTheBodyIsPlacedFromCodeStillReshapes()
    {
        using var rt = new GameRuntime();
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 0.5f));
        var body = ball.GetComponent<Rigidbody2D>()!;
        PhysicsScene.Run(rt, 1f);
        Assert.Equal(0.5f, ball.Y(), 0.03f);

        ball.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        body.Position = new Vector2(0f, 3f); // the engine's own write comes after game code's scale
        PhysicsScene.Run(rt, 3f);
        // The doubled radius rests at 1. Had the body's placement hidden the scale change, the
        // ball would rest at 0.5.
        Assert.Equal(1f, ball.Y(), 0.03f);
    }

    [Fact]
    public void BodyOnAChildFollowsItsMovingParent()
    {
        using var rt = new GameRuntime();
        PhysicsScene.Floor();
        var board = new GameObject("Board");
        var ball = new GameObject("Ball", board.Transform);
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        PhysicsScene.Run(rt, 0.2f);

        board.Transform.Position = new Vector3(4f, 0f, 0f); // moves the ball with it, though its own transform was not touched
        PhysicsScene.Run(rt, 0.05f);
        // The ball was at x = 0 under a board at x = 0, so moving the board by 4 puts it at 4.
        Assert.Equal(4f, body.Position.X, 1e-3f);
        PhysicsScene.Run(rt, 3f);
        Assert.Equal(0.5f, ball.Y(), 0.03f);
    }

    [Fact]
    public void InterpolatedBodyShowsPoseBetweenStepsWithoutFeedingItBack()
    {
        using var rt = new GameRuntime();
        // Both balls fall from the same height, far enough apart not to touch, so the plain one
        // serves as the reference.
        var plain = PhysicsScene.Ball("Plain", new Vector2(-2f, 10f));
        var smooth = PhysicsScene.Ball("Smooth", new Vector2(2f, 10f));
        var plainBody = plain.GetComponent<Rigidbody2D>()!;
        var smoothBody = smooth.GetComponent<Rigidbody2D>()!;
        smoothBody.Interpolation = RigidbodyInterpolation2D.Interpolate;

        int between = 0;
        // 1/60 s frames against 0.02 s steps: most frames end part-way into a step.
        PhysicsScene.Run(rt, 1f, () =>
        {
            _ = smooth.Transform.Position; // reading must not count as a move
            // If the shown pose were fed back into the simulation, the smooth body would drift
            // away from the plain one.
            Assert.Equal(plainBody.Position.Y, smoothBody.Position.Y, 1e-5f);
            float shown = smooth.Y();
            // The shown pose trails the body, so on a falling ball it lies above it by at most one
            // step's travel. 0.25 in 0.02 s allows for 12.5 units per second.
            Assert.InRange(shown, smoothBody.Position.Y, smoothBody.Position.Y + 0.25f);
            if (shown > smoothBody.Position.Y + 1e-4f) between++;
            Assert.Equal(plainBody.Position.Y, plain.Y(), 1e-5f);
        });
        Assert.True(between > 10, $"{between} frames showed an in-between pose");
    }

    [Fact]
    public void InterpolationFollowsTheRigidbodyThroughDisablingAndChanges()
    {
        using var rt = new GameRuntime();
        // With no floor the ball keeps falling, so there is motion to interpolate in each stage.
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 50f));
        var body = ball.GetComponent<Rigidbody2D>()!;
        // Counts the frames in which the transform shows a pose other than the body's; without
        // interpolation there must be none.
        int BetweenFrames(float seconds)
        {
            int between = 0;
            PhysicsScene.Run(rt, seconds, () =>
            {
                if (MathF.Abs(ball.Y() - body.Position.Y) > 1e-4f) between++;
            });
            return between;
        }

        body.Enabled = false;
        body.Interpolation = RigidbodyInterpolation2D.Interpolate; // set while out of the simulation
        body.Enabled = true;
        Assert.True(BetweenFrames(0.5f) > 5);

        body.Interpolation = RigidbodyInterpolation2D.None;
        Assert.Equal(0, BetweenFrames(0.5f));

        body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        // The setting must survive leaving and rejoining the simulation without being set again.
        body.Enabled = false;
        body.Enabled = true;
        Assert.True(BetweenFrames(0.5f) > 5);

        body.Enabled = false;
        // The opposite of the first stage: switched off while out, it must still be off on return.
        body.Interpolation = RigidbodyInterpolation2D.None;
        body.Enabled = true;
        Assert.Equal(0, BetweenFrames(0.5f));
    }

    [Fact]
    public void DisabledColliderLeavesTheSimulationAndReturnsWhenEnabled()
    {
        using var rt = new GameRuntime();
        var floor = PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 0.5f));
        PhysicsScene.Run(rt, 3f);
        Assert.False(ball.GetComponent<Rigidbody2D>()!.IsAwake);

        floor.GetComponent<BoxCollider2D>()!.Enabled = false; // wakes what rested on it
        PhysicsScene.Run(rt, 0.5f);
        Assert.True(ball.Y() < 0f, $"y = {ball.Y()}");

        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        // The object is made inactive before its collider is enabled, so the enabled flag alone
        // must not bring the floor back.
        floor.SetActive(false);
        floor.GetComponent<BoxCollider2D>()!.Enabled = true;
        PhysicsScene.Run(rt, 0.5f);
        Assert.True(ball.Y() < 0f);

        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        // Clears the speed gathered in the earlier falls, so the last drop starts from rest.
        ball.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        floor.SetActive(true);
        PhysicsScene.Run(rt, 2f);
        Assert.Equal(0.5f, ball.Y(), 0.03f);
    }

    [Fact]
    public void TimeScaleZeroHoldsBodiesStill()
    {
        using var rt = new GameRuntime();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 5f));
        Time.TimeScale = 0f;
        PhysicsScene.Run(rt, 1f);
        // Compared without a tolerance: at time scale zero the pose must not change at all.
        Assert.Equal(5f, ball.Y());
        Time.TimeScale = 1f;
        PhysicsScene.Run(rt, 0.5f);
        Assert.True(ball.Y() < 4.5f);
    }
}
