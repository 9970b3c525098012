/*
 * Drives the progress bars in a headless host and reads back their value, image fill and label.
 * The Bar helper puts an image and a controller on one object and hands back the host, which each
 * test must dispose. Tests call Initialize with maximum, minimum and start value, and those that
 * add progress then step the host past the 0.2 second effect before asserting.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class ProgressTests
{
    private static (HeadlessHost Host, T Bar, Image Fill) Bar<T>(ProgressType type) where T : ProgressController, new()
    {
        var host = new HeadlessHost();
        var obj = GameObject.CreateUI("Bar");
        var fill = obj.AddComponent<Image>();
        var bar = obj.AddComponent<T>();
        bar.progressType = type;
        bar.EffectTime = 0.2f;
        // This frame starts the components, so the type and effect time must be set before it.
        host.Frame();
        return (host, bar, fill);
    }

    [Fact]
    public void AddingNothingNeverChangesABar()
    {
        var (host, bar, fill) = Bar<LevelProgressController>(ProgressType.LOADING);
        using var _ = host;
        bar.Initialize(100f, 0f, 40f);
        bar.AddProgress(0f, false);
        host.Step(1f);
        Assert.Equal(40f, bar.CurrentValue);
        Assert.Equal(0.4f, fill.FillAmount, 4);
    }

    [Fact]
    public void ALoadingBarStopsAtItsMaximumAndFiresItsEndOncePerInitialize()
    {
        var (host, bar, fill) = Bar<LevelProgressController>(ProgressType.LOADING);
        using var _ = host;
        int ends = 0;
        bar.SetUpgradeLevel(() => ends++);
        bar.Initialize(100f, 0f, 95f);
        // 95 + 10 would be 105, so the value has to stop at 100 and the end callback runs.
        bar.AddProgress(10f, false);
        host.Step(0.5f);
        Assert.Equal(100f, bar.CurrentValue);
        Assert.Equal(1f, fill.FillAmount, 4);
        Assert.Equal(1, ends);

        // The bar is already full and its end has fired, so the count stays at 1 until Initialize
        // arms it again.
        bar.AddProgress(10f, false);
        host.Step(0.5f);
        Assert.Equal(1, ends);

        bar.Initialize(100f, 0f, 95f);
        bar.AddProgress(10f, false);
        host.Step(0.5f);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void AnHpBarEmptiesToItsMinimumAndFiresOnce()
    {
        var (host, bar, fill) = Bar<HPProgressController>(ProgressType.HP);
        using var _ = host;
        int ends = 0;
        bar.SetCompleted(() => ends++);
        bar.Initialize(50f, 0f, 30f);
        Assert.Equal(0.6f, fill.FillAmount, 4);
        // An HP bar subtracts what is added: 30 - 100 would be -70, so it stops at the minimum of
        // 0.
        bar.AddProgress(100f, false);
        host.Step(0.5f);
        Assert.Equal(0f, bar.CurrentValue);
        Assert.Equal(0f, fill.FillAmount, 4);
        bar.AddProgress(5f, false);
        host.Step(0.5f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TheLevelLabelShowsTheWholeValueOverTheMaximum()
    {
        var (host, bar, _) = Bar<LevelProgressController>(ProgressType.LOADING);
        using var __ = host;
        bar.progressText = GameObject.CreateUI("Label").AddComponent<Text>();
        // The fraction is cut, not rounded: 12.7 shows as 12.
        bar.Initialize(80f, 0f, 12.7f);
        Assert.Equal("12/80", bar.progressText.Content);
    }
}
