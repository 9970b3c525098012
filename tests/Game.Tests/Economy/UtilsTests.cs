/*
 * Checks static helpers one by one: enum names, shared wait objects, number parsing and child
 * removal. The tests that deal with waits or scene objects run under a headless host.
 */
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Economy;

public sealed class UtilsTests
{
    [Fact]
    public void AnEnumMemberGivesItsNameAndAValueOutsideItGivesItsNumber()
    {
        Assert.Equal("Hunting", Utils.ConvertEnumToString(GameModeEnum.Hunting));
        Assert.Equal("7", Utils.ConvertEnumToString((GameModeEnum)7));
    }

    [Fact]
    public void WaitsAreSharedPerDistinctNumberOfSeconds()
    {
        using var host = new HeadlessHost();
        // Equal durations must return the same instance, so callers share it and should not treat
        // it as their own.
        Assert.Same(Utils.GetWait(0.5f), Utils.GetWait(0.5f));
        Assert.NotSame(Utils.GetWait(0.5f), Utils.GetWait(1f));
        Assert.Equal(0.5f, Utils.GetWait(0.5f).Seconds);
        Assert.Equal(TimeSpan.FromMilliseconds(1500), Utils.GetTimeSpanWait(1.5f));
    }

    /// <summary>
    /// Input that cannot be used gives 0 instead of an exception. "1,5" gives 0 and not 15, so a
    /// comma is not skipped as a thousands separator.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData(" -2 ", -2f)]
    [InlineData("1e2", 100f)]
    [InlineData("1,5", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("Infinity", 0f)]
    [InlineData("", 0f)]
    [InlineData(null, 0f)]
    public void NumbersAreReadWithADotAndOnlyFiniteOnesCount(string? text, float expected) =>
        Assert.Equal(expected, Utils.ParseFloat(text));

    [Fact]
    public void DeletingTheChildrenLeavesTheContainer()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Container");
        for (int i = 0; i < 3; i++) new GameObject("Child" + i, container.Transform);
        Utils.DeleteChilden(container.Transform);
        host.Frame();
        // Checked only after a frame has run, so that the destruction has taken effect.
        Assert.Empty(container.Transform.Children);
        Assert.False(container.IsDestroyed);
    }
}
