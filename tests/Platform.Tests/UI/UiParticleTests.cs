/*
 * Checks how many UI particles an emitter keeps alive and in which order it reports their
 * arrivals, for single bursts and for timed streams. Emit releases a given number at once, while
 * Play releases them over Duration at EmissionRate. Time moves only when the host steps, so each
 * check is placed before or after a known moment.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.UI;

public sealed class UiParticleTests
{
    [Fact]
    public void ParticlesFlyToTheTargetAndReportTheFirstEachAndLastArrival()
    {
        using var ui = new UiFixture();
        var target = ui.Box("Counter", new Vector2(50, 50), new Vector2(300, 600));
        var emitter = ui.Box("Burst", new Vector2(10, 10), image: false).GameObject.AddComponent<UiParticleEmitter>();
        emitter.Target = target;
        // The three events share one list, so their order relative to each other is checked too.
        // EachArrived passes a running count that starts at 1.
        var log = new List<string>();
        emitter.FirstArrived.AddListener(() => log.Add("first"));
        emitter.EachArrived.AddListener(n => log.Add("each" + n));
        emitter.LastArrived.AddListener(() => log.Add("last"));
        ui.Host.Frame();

        emitter.Emit(5);
        Assert.Equal(5, emitter.AliveCount);
        // Steps past the delay and a fifth more than the flight time, by when all five have
        // landed.
        ui.Host.Step(emitter.FlyDelay + emitter.FlyDuration * 1.2f + 0.1f);

        Assert.Equal(["first", "each1", "each2", "each3", "each4", "each5", "last"], log);
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void WithoutATargetParticlesFadeAndDieAfterTheirLifetime()
    {
        using var ui = new UiFixture();
        var emitter = ui.Box("Burst", new Vector2(10, 10), image: false).GameObject.AddComponent<UiParticleEmitter>();
        emitter.Lifetime = 0.5f;
        ui.Host.Frame();
        emitter.Emit(8);
        // The two steps fall on either side of the 0.5 s lifetime: at 0.3 s all are alive, at 0.6
        // s none.
        ui.Host.Step(0.3f);
        Assert.Equal(8, emitter.AliveCount);
        ui.Host.Step(0.3f);
        Assert.Equal(0, emitter.AliveCount);
    }

    [Theory]
    [InlineData(120f, 1f, 120)]
    [InlineData(6f, 1f, 6)]
    [InlineData(0f, 1f, 0)]
    public void APlayEmitsTheRateTimesTheDuration(float rate, float duration, int expected)
    {
        using var ui = new UiFixture();
        var emitter = ui.Box("Stream", new Vector2(10, 10), image: false).GameObject.AddComponent<UiParticleEmitter>();
        // Longer than any play in these cases, so no particle dies early and the alive count
        // equals the number emitted.
        emitter.Lifetime = 5f;
        emitter.EmissionRate = rate;
        emitter.Duration = duration;
        ui.Host.Frame();

        emitter.Play();
        // The extra 0.05 s carries the clock past the end of the play, so IsPlaying has turned
        // false.
        ui.Host.Step(duration + 0.05f);

        Assert.False(emitter.IsPlaying);
        Assert.Equal(expected, emitter.AliveCount);
    }

    [Fact]
    public void TheLastArrivalOfAStreamWaitsForItsLastParticleEvenWhenTheSkyEmptiesBetween()
    {
        using var ui = new UiFixture();
        var target = ui.Box("Counter", new Vector2(50, 50), new Vector2(300, 600));
        var emitter = ui.Box("Stream", new Vector2(10, 10), image: false).GameObject.AddComponent<UiParticleEmitter>();
        emitter.Target = target;
        // Half a particle per second over 4 s makes two particles, released 2 s apart.
        emitter.EmissionRate = 0.5f;
        emitter.Duration = 4f;
        var log = new List<string>();
        emitter.FirstArrived.AddListener(() => log.Add("first"));
        emitter.EachArrived.AddListener(n => log.Add("each" + n));
        emitter.LastArrived.AddListener(() => log.Add("last"));
        ui.Host.Frame();

        emitter.Play();
        ui.Host.Step(1.5f);
        // The first particle has landed and none is in the air, but a second is still due, so
        // "last" must not appear yet.
        Assert.Equal(["first", "each1"], log);
        Assert.Equal(0, emitter.AliveCount);

        ui.Host.Step(2f);
        // Only 3.5 s have passed, so "last" comes with the final particle's landing and does not
        // wait for the 4 s to run out.
        Assert.Equal(["first", "each1", "each2", "last"], log);
    }
}
