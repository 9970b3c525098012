using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Physics;

/// <summary>The benchmark's two piles: the engine's step is bare Aether's step and nothing more.</summary>
[Collection(nameof(AllocationMeasuringCollection))]
public sealed class PhysicsPileTests
{
    [Fact]
    public void EnginePileStepsAsTheBareAetherPileAndAllocatesNothingMore()
    {
        var run = PhysicsPileBenchmark.RunPiles(bodies: 12, steps: 600, measured: 150);

        Assert.Equal(12, run.Bodies);
        Assert.Equal(0, run.Outside);
        Assert.Equal(150, run.Ticks.Count);
        Assert.True(run.LargestPoseDifference < 1e-4f, $"poses differ by {run.LargestPoseDifference}");
        Assert.Equal(run.BareBytes, run.TickBytes); // what Aether allocates itself, in both
    }
}
