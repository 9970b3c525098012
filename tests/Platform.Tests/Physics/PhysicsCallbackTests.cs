/*
 * Checks which trigger and collision calls reach components when bodies meet, and what those calls
 * carry. The tests create a GameRuntime, build a scene with PhysicsScene, add ContactRecorder
 * components and step whole frames with PhysicsScene.Run. Afterwards they read the recorded calls,
 * where order counts as well as number. Recorders are added before the bodies meet, except where a
 * test is about listening late.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Physics;

public class PhysicsCallbackTests
{
    [Fact]
    public void BodyFallingThroughTriggerZoneEntersOnceStaysAndExitsOnce()
    {
        using var rt = new GameRuntime();
        // The zone spans y 0 to 2 and the ball's lowest point starts at 3.75, so they begin apart
        // and the enter has to come from the fall.
        var zone = PhysicsScene.StaticBox("Zone", new Vector2(0f, 1f), new Vector2(4f, 2f), trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 4f), radius: 0.25f);
        var ballLog = ball.AddComponent<ContactRecorder>();

        PhysicsScene.Run(rt, 2f);

        Assert.True(ball.Y() < -2f); // a trigger does not stop it
        // Both sides must hear the same story, each naming the other object.
        foreach (var (log, other) in new[] { (zoneLog, ball), (ballLog, zone) })
        {
            Assert.Equal(1, log.Count("TriggerEnter"));
            Assert.Equal(1, log.Count("TriggerExit"));
            // A lower bound, since the number of stays depends on how many steps fall inside the
            // overlap.
            Assert.True(log.Count("TriggerStay") >= 3);
            Assert.Equal("TriggerEnter", log.Calls[0].Kind);
            Assert.Equal("TriggerExit", log.Calls[^1].Kind);
            Assert.All(log.Calls, c => Assert.Same(other, c.Other));
            Assert.DoesNotContain(log.Kinds, k => k.StartsWith("Collision"));
        }
    }

    [Fact]
    public void CollisionReachesEveryListeningComponentOfBothObjects()
    {
        using var rt = new GameRuntime();
        PhysicsScene.Floor();
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(0f, 0.5f, 0f);
        box.AddComponent<Rigidbody2D>();
        box.AddComponent<BoxCollider2D>();
        var boxLog = box.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 3f));
        // Two recorders on one object show that a call goes to each component, not just the first
        // found.
        var ballLogs = new[] { ball.AddComponent<ContactRecorder>(), ball.AddComponent<ContactRecorder>() };

        PhysicsScene.Run(rt, 1.5f);

        foreach (var log in ballLogs)
        {
            var hits = log.Calls.Where(c => c.Kind == "CollisionEnter").ToList();
            // Single also proves that the ball met nothing else: the box keeps it off the floor.
            var hit = Assert.Single(hits);
            Assert.Same(box, hit.Other);
            Assert.Same(ball.GetComponent<CircleCollider2D>(), hit.OwnCollider);
            Assert.True(hit.ContactCount >= 1);
            Assert.True(hit.Normal.Y > 0.99f, $"normal {hit.Normal}"); // from the box towards the ball
            // The box is nearly still and the ball moves down, so box minus ball comes out
            // positive.
            Assert.True(hit.RelativeVelocity.Y > 3f, $"relative velocity {hit.RelativeVelocity}"); // box minus ball as they met
            Assert.Contains("CollisionStay", log.Kinds);
        }
        var boxHits = boxLog.Calls.Where(c => c.Kind == "CollisionEnter").ToList();
        // Seen from the box both signs flip: the normal points down from the ball, and ball minus
        // box is negative.
        Assert.Contains(boxHits, c => c.Other == ball && c.Normal.Y < -0.99f && c.RelativeVelocity.Y < -3f);
        Assert.Contains(boxHits, c => c.Other.Name == "Floor");
        // Compares the two lists call by call, so order and contents must match, not just the
        // counts.
        Assert.Equal(ballLogs[0].Calls, ballLogs[1].Calls);
    }

    [Fact]
    public void ListenerAddedToAPileNobodyListenedToHearsTheTouchesAlreadyThere()
    {
        using var rt = new GameRuntime();
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("Ball", new Vector2(0f, 2f));
        var zone = PhysicsScene.StaticBox("Zone", new Vector2(0f, 0.5f), new Vector2(2f, 1f), trigger: true);
        PhysicsScene.Run(rt, 2f); // at rest on the floor, inside the zone, heard by nobody

        var log = ball.AddComponent<ContactRecorder>();
        PhysicsScene.Run(rt, 0.5f);
        // The touch began before the recorder existed, yet it must be reported as one enter,
        // followed by stays.
        var enter = Assert.Single(log.Calls, c => c.Kind == "CollisionEnter");
        Assert.Equal("Floor", enter.Other.Name);
        Assert.Equal(1, log.Count("TriggerEnter"));
        Assert.True(log.Count("CollisionStay") >= 3);

        // Destroys the recorder component only; the ball stays in the scene.
        EngineObject.Destroy(log);
        // At x = 3 it lands clear of the first ball at x = 0 and of the zone, which ends at x = 1.
        var falling = PhysicsScene.Ball("Falling", new Vector2(3f, 2f));
        PhysicsScene.Run(rt, 0.5f); // nobody listens again: nothing is gathered
        var late = falling.AddComponent<ContactRecorder>();
        var second = PhysicsScene.Ball("Second", new Vector2(3f, 3f));
        PhysicsScene.Run(rt, 1f);
        // Second comes down on Falling, so its velocity minus Falling's is negative. The value
        // must be right even though listening had stopped and started again.
        Assert.Contains(late.Calls, c => c.Kind == "CollisionEnter" && c.Other == second && c.RelativeVelocity.Y < -2f);
    }

    /// <summary>
    /// What the upper ball's callback does to the lower box: remove the object, take away its
    /// collider, or change its body type.
    /// </summary>
    public enum Reaction { Destroy, DestroyImmediate, DisableCollider, MakeStatic, MakeDynamic }

    [Theory]
    [InlineData(Reaction.Destroy)]
    [InlineData(Reaction.DestroyImmediate)]
    [InlineData(Reaction.DisableCollider)]
    [InlineData(Reaction.MakeStatic)]
    [InlineData(Reaction.MakeDynamic)]
    public void CallbackMayDestroyOrChangeTheOtherObject(Reaction reaction)
    {
        using var rt = new GameRuntime();
        PhysicsScene.Floor();
        var lower = new GameObject("Lower");
        lower.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // MakeDynamic starts from Kinematic so that the callback makes a real change; the other
        // cases start Dynamic.
        lower.AddComponent<Rigidbody2D>().BodyType = reaction == Reaction.MakeDynamic ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        lower.AddComponent<BoxCollider2D>();
        var lowerLog = lower.AddComponent<ContactRecorder>();
        var upper = PhysicsScene.Ball("Upper", new Vector2(0.1f, 2.5f));
        var upperLog = upper.AddComponent<ContactRecorder>();
        int reactions = 0;
        upperLog.OnEnter = collision =>
        {
            // Once the box is gone the ball enters the floor too, and that call must not count as
            // a reaction.
            if (collision.GameObject != lower) return;
            reactions++;
            switch (reaction)
            {
                case Reaction.Destroy: EngineObject.Destroy(collision.GameObject); break;
                case Reaction.DestroyImmediate: EngineObject.DestroyImmediate(collision.GameObject); break;
                case Reaction.DisableCollider: collision.Collider.Enabled = false; break;
                case Reaction.MakeStatic: collision.Rigidbody!.BodyType = RigidbodyType2D.Static; break;
                case Reaction.MakeDynamic: collision.Rigidbody!.BodyType = RigidbodyType2D.Dynamic; break;
            }
        };

        PhysicsScene.Run(rt, 2f);

        Assert.Equal(1, reactions);
        bool gone = reaction is Reaction.Destroy or Reaction.DestroyImmediate;
        Assert.Equal(gone, lower.IsDestroyed);
        // The upper ball ends on the floor when the box left, else on top of it.
        bool changedType = reaction is Reaction.MakeStatic or Reaction.MakeDynamic;
        // The box's top is at y = 1 and the ball's radius is 0.5, giving 1.5 on the box and 0.5 on
        // the floor.
        float expected = changedType ? 1.5f : 0.5f;
        Assert.Equal(expected, upper.Y(), 0.1f);
        if (gone)
        {
            // Once destroyed, the lower ball hears nothing; the upper one still hears the exit.
            Assert.DoesNotContain(lowerLog.Calls, c => c.Other == upper && c.Kind != "CollisionEnter");
            // An exit has no touching points left to report, hence the count of zero.
            Assert.Contains(upperLog.Calls, c => c.Kind == "CollisionExit" && c.ContactCount == 0);
        }
        if (changedType)
        {
            // The pair carried on through the change of body type.
            Assert.Equal(1, upperLog.Count("CollisionEnter"));
            Assert.Equal(0, upperLog.Count("CollisionExit"));
        }
        if (reaction == Reaction.DisableCollider)
        {
            // Its collider left, but the object's components still hear that the touch ended.
            Assert.Contains(lowerLog.Calls, c => c.Kind == "CollisionExit" && c.Other == upper);
        }
    }
}
