/*
 * Checks the zombie table from both ends: the shipped data through Load, down to a working
 * top-rung zombie, and damaged text through Read. A HeadlessHost is created first in each test
 * because it collects the errors and warnings that the checks read.
 */
using ZanyxMerge.Game.Modes.Hunting;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Hunting;

public sealed class ZombieLadderTests
{
    [Fact]
    public void TheShippedZombiesAreFourRungsWithRisingScoresAndTheirFourClips()
    {
        using var host = new HeadlessHost(console: false);
        var zombies = ZombieLadder.Load().ZanyxLevelConfig;
        Assert.Equal(4, zombies.Count);
        Assert.Equal([10, 25, 50, 100], zombies.Select(z => z.score));
        var zombie = EngineObject.Instantiate(zombies[3].characterTemplate!);
        var skeleton = zombie.GetComponentInChildren<SkeletonAnimation>()!;
        // The clip name doubles as the failure message, so a missing clip is named.
        Assert.All(new[] { "Idle", "Walk", "Hit", "Die" }, clip => Assert.True(skeleton.HasClip(clip), clip));
        Assert.NotNull(zombie.GetComponent<ZombieObjectController>());
        Assert.NotNull(zombie.GetComponent<ShootingDestroy>());
        Assert.Empty(host.Errors);
    }

    /// <summary>A table that cannot be read leaves the board without zombies and says why; a bad row keeps its place with defaults.</summary>
    [Theory]
    [InlineData(null, 0, "Data/Zombies.json is missing")]
    [InlineData("{ not json", 0, "Data/Zombies.json is not valid")]
    [InlineData("""{"zombies": 3}""", 0, "Data/Zombies.json has no list of zombies")]
    [InlineData("""{"zombies": [{"score": 10}, 7, {"score": "many"}]}""", 3, "Data/Zombies.json level 1 is not an object")]
    public void ABrokenZombieTableIsReportedAndLosesOnlyWhatIsBroken(string? text, int rungs, string logged)
    {
        using var host = new HeadlessHost(console: false);
        var zombies = ZombieLadder.Read(text).ZanyxLevelConfig;
        Assert.Equal(rungs, zombies.Count);
        // Errors and warnings are searched together, so the test fixes the wording but not the
        // severity.
        Assert.Contains(host.Errors.Concat(host.Warnings), line => line.Contains(logged));
        // Rows are counted from zero, so the bare 7 is the reported level 1. It and the row whose
        // score is text both fall back to 0 without shifting the rows around them.
        if (rungs > 0) Assert.Equal([10, 0, 0], zombies.Select(z => z.score));
    }
}
