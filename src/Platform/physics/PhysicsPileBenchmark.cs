using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZanyxMerge.Platform;

/// <summary>
/// A pile of 120 circles dropped one by one into a walled box, stepped through the whole engine
/// (one Tick per 1/60 s step) with sleeping off, so every late step simulates the full pile; beside it
/// the same pile in a bare Aether world (no objects, transforms or callbacks), whose step is the floor the
/// engine's is compared with. The two piles share one loop, an engine step and a bare step in turn (which
/// goes first alternates), so both see the same state of the machine and of the JIT. The two are the same
/// simulation (same bodies, settings and order, so the same poses step by step). Reports the median and
/// 99th percentile of a Tick over the last 600 steps, the bare step's median, and how many circles escaped.
/// </summary>
public static class PhysicsPileBenchmark
{
    private const int Bodies = 120;
    private const int Steps = 4200;
    private const int SpawnEvery = 30;
    private const int Measured = 600;
    private const float FloorTop = -8f;
    private const float InnerWall = 4.5f;
    private const float AngularDamping = 0.05f; // Rigidbody2D's default, set on both piles

    public static string Run()
    {
        var run = RunPiles(Bodies, Steps, Measured);
        var (median, p99) = TickTimings.Summarise(run.Ticks);
        double bareMedian = TickTimings.Summarise(run.BareTicks).MedianUs;
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"name\":\"physics\",\"medianUs\":{median:F1},\"p99Us\":{p99:F1},\"bareAetherUs\":{bareMedian:F1},\"ofBare\":{median / bareMedian:F2},\"outside\":{run.Outside},\"steps\":{Steps},\"bodies\":{run.Bodies}}}");
    }

    /// <summary>
    /// What a run of the two piles measured over its last steps: the spans of the engine's ticks and of the bare
    /// steps, the bytes each allocated, and at the end the circles outside the box and the largest difference
    /// between a circle's pose in the engine (its transform) and in the bare world (world units or radians).
    /// </summary>
    internal sealed record PileRun(List<long> Ticks, List<long> BareTicks, long TickBytes, long BareBytes, int Outside, int Bodies, float LargestPoseDifference);

    /// <summary>Drops <paramref name="bodies"/> circles into both piles over <paramref name="steps"/> steps and measures the last <paramref name="measured"/>.</summary>
    internal static PileRun RunPiles(int bodies, int steps, int measured)
    {
        using var runtime = new GameRuntime();
        const float step = 1f / 60f;
        Time.FixedDeltaTime = step;
        var world = runtime.GetSystem<PhysicsWorld>();
        world.Gravity = new Vector2(0f, -9.81f);
        world.SleepingAllowed = false;
        Box((name, center, size) => Wall(name, center, size));
        world.Flush(); // the walls' bodies first, as in the bare world: both solve their contacts in the same order

        var bare = new World(new XnaVector2(0f, -9.81f));
        Box((_, center, size) => BareWall(bare, center, size));

        var material = new PhysicsMaterial2D { Friction = 0.3f, Bounciness = 0.1f };
        var circles = new List<Transform>(bodies);
        var bareCircles = new List<Body>(bodies);
        var ticks = new List<long>(measured);
        var bareTicks = new List<long>(measured);
        long tickBytes = 0, bareBytes = 0;
        Action engineStep = () => runtime.Tick(step), bareStep = () => bare.Step(step);
        for (int s = 0; s < steps; s++)
        {
            if (s % SpawnEvery == 0 && s / SpawnEvery < bodies)
            {
                circles.Add(Circle(s / SpawnEvery, material));
                bareCircles.Add(BareCircle(bare, s / SpawnEvery));
            }
            bool measuring = s >= steps - measured;
            if (s % 2 == 0)
            {
                Timed(engineStep, measuring ? ticks : null, ref tickBytes);
                Timed(bareStep, measuring ? bareTicks : null, ref bareBytes);
            }
            else
            {
                Timed(bareStep, measuring ? bareTicks : null, ref bareBytes);
                Timed(engineStep, measuring ? ticks : null, ref tickBytes);
            }
        }

        int outside = circles.Count(t =>
        {
            var p = t.Position;
            return MathF.Abs(p.X) > InnerWall || p.Y < FloorTop;
        });
        float largest = 0f;
        for (int i = 0; i < circles.Count; i++)
        {
            var shown = circles[i].Position;
            var body = bareCircles[i];
            largest = MathF.Max(largest, MathF.Max(MathF.Abs(shown.X - body.Position.X), MathF.Abs(shown.Y - body.Position.Y)));
            largest = MathF.Max(largest, MathF.Abs(circles[i].Rotation * PhysicsMath.DegToRad - body.Rotation));
        }
        return new PileRun(ticks, bareTicks, tickBytes, bareBytes, outside, circles.Count, largest);
    }

    /// <summary>Runs one step; when <paramref name="spans"/> is given, adds its span there and its allocations to <paramref name="bytes"/>.</summary>
    private static void Timed(Action step, List<long>? spans, ref long bytes)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        step();
        long end = Stopwatch.GetTimestamp();
        if (spans is null) return;
        spans.Add(end - start);
        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    private static Body BareCircle(World world, int i)
    {
        var body = world.CreateBody(new XnaVector2(SpawnX(i), 20f), 0f, BodyType.Dynamic);
        body.SleepingAllowed = false;
        body.AngularDamping = AngularDamping;
        var fixture = body.CreateCircle(Radius(i), 1f);
        fixture.Friction = 0.3f;
        fixture.Restitution = 0.1f;
        return body;
    }

    /// <summary>The floor and the two walls of the box, handed to <paramref name="wall"/> as name, centre and size.</summary>
    private static void Box(Action<string, Vector2, Vector2> wall)
    {
        const float wallBottom = FloorTop - 1f, wallTop = 30f;
        var wallSize = new Vector2(1f, wallTop - wallBottom);
        wall("Floor", new Vector2(0f, FloorTop - 0.5f), new Vector2(2f * InnerWall + 2f, 1f));
        wall("Left", new Vector2(-InnerWall - 0.5f, (wallBottom + wallTop) / 2f), wallSize);
        wall("Right", new Vector2(InnerWall + 0.5f, (wallBottom + wallTop) / 2f), wallSize);
    }

    private static float SpawnX(int i) => (37 * i % 81) / 10f - 4f;

    private static float Radius(int i) => 0.35f + 0.12f * (i % 6);

    private static void BareWall(World world, Vector2 center, Vector2 size)
    {
        var body = world.CreateBody(new XnaVector2(center.X, center.Y), 0f, BodyType.Static);
        body.CreateRectangle(size.X, size.Y, 1f, XnaVector2.Zero).Friction = PhysicsMaterial2D.DefaultFriction;
    }

    private static void Wall(string name, Vector2 center, Vector2 size)
    {
        var wall = new GameObject(name);
        wall.Transform.Position = new Vector3(center, 0f);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }

    private static Transform Circle(int i, PhysicsMaterial2D material)
    {
        var circle = new GameObject($"Circle{i}");
        circle.Transform.Position = new Vector3(SpawnX(i), 20f, 0f);
        circle.AddComponent<Rigidbody2D>().AngularDamping = AngularDamping;
        var collider = circle.AddComponent<CircleCollider2D>();
        collider.Radius = Radius(i);
        collider.Density = 1f;
        collider.SharedMaterial = material;
        return circle.Transform;
    }
}
