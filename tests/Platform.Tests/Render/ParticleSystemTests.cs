/*
 * Checks particle emission, bursts, lifetimes, the particle cap, time scaling and seeding by
 * stepping a runtime and counting what is alive. Make builds a system with a long default
 * lifetime, so that unless a test shortens it the count equals what was emitted. Run then advances
 * the runtime in fixed frames, and settings are changed before the first Run because emission
 * depends on them from the first tick.
 */
using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Render;

public class ParticleSystemTests
{
    // A power of two, so emission sums are exact.
    private const float Frame = 1f / 32f;

    private static ParticleSystem Make(float rate, float duration = 1f, bool loop = true, float lifetime = 100f, uint seed = 7)
    {
        var system = new GameObject("fx").AddComponent<ParticleSystem>();
        system.EmissionRate = rate;
        system.Duration = duration;
        system.Loop = loop;
        system.StartLifetime = lifetime;
        system.RandomSeed = seed;
        return system;
    }

    private static void Run(GameRuntime rt, float seconds)
    {
        // Turns seconds into whole ticks, so 0.25 s is 8 frames and 2.25 s is 72.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) rt.Tick(Frame);
    }

    /// <summary>
    /// The looping cases emit rate times time, 10 * 2 = 20 and 10 * 0.5 = 5. The one that doesn't
    /// loop stops after its 1 s duration with 10, although it runs for 3 s, and no longer counts as
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, true, 2f, 20)]
    [InlineData(10f, 1f, false, 3f, 10)]
    [InlineData(10f, 100f, true, 0.5f, 5)]
    public void EmissionRateOverSteppedTime(float rate, float duration, bool loop, float seconds, int expected)
    {
        using var rt = new GameRuntime();
        var system = Make(rate, duration, loop);

        Run(rt, seconds);

        Assert.Equal(expected, system.ParticleCount);
        Assert.Equal(loop, system.IsPlaying);
    }

    [Fact]
    public void BurstsFireOncePerCycle()
    {
        using var rt = new GameRuntime();
        var system = Make(0f, duration: 1f);
        system.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 7)];

        Run(rt, 0.25f);
        Assert.Equal(5, system.ParticleCount);
        Run(rt, 2.25f);
        // After 2.5 s two full cycles have given 5 + 7 each and the third only its opening 5. The
        // run ends just as the third cycle reaches 0.5 s, and the 7 due at that instant are not
        // yet expected.
        Assert.Equal(12 + 12 + 5, system.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        using var rt = new GameRuntime();
        var system = Make(10f, lifetime: 0.5f);

        Run(rt, 3f);
        // Births and deaths balance at rate times lifetime, 10 * 0.5 = 5, however long the system
        // runs.
        Assert.Equal(5, system.ParticleCount);

        // A plain Stop ends emission but lets living particles age out; 1 s is twice their
        // lifetime, so none remain.
        system.Stop();
        Run(rt, 1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void MaxParticlesCapsTheCountAndStopClearCanEmpty()
    {
        using var rt = new GameRuntime();
        var system = Make(100f);
        system.MaxParticles = 30;

        // Without the cap, 100 a second for 2 s would give 200.
        Run(rt, 2f);
        Assert.Equal(30, system.ParticleCount);

        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void AStoppedClockHoldsScaledSystemsOnly(bool unscaled, int expected)
    {
        using var rt = new GameRuntime();
        var system = Make(10f);
        system.UseUnscaledTime = unscaled;
        Time.TimeScale = 0f;

        Run(rt, 1f);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        using var rt = new GameRuntime();
        var a = Make(20f, seed: 42);
        var b = Make(20f, seed: 42);
        var c = Make(20f, seed: 43);
        // All three get the same settings and a range of speeds to draw from, so the seed alone
        // can make the bounds of c differ.
        foreach (var s in new[] { a, b, c })
        {
            s.StartSpeed = new FloatRange(1f, 4f);
            s.Gravity = new Vector2(0, -9.81f);
            s.Shape = ParticleShape.Circle;
        }

        Run(rt, 1f);

        Assert.Equal(a.Bounds, b.Bounds);
        Assert.NotEqual(a.Bounds, c.Bounds);
    }
}
