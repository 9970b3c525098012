/*
 * Checks how advert loads are retried after a failure or no answer, on the simulated time of an
 * AdsWorld. Both tests create the world unstarted, so that failures or latency are set before the
 * manager's first load. They then step time and read the retry counters.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Ads;

public sealed class AdLoadRetryTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void FailedLoadsWaitTwoFourEightSixteenAndThirtyTwoSecondsThenSixtyFourEachAndASuccessStartsOver(AdFormat format)
    {
        using var world = new AdsWorld(start: false);
        world.Network.ForceFailures(format, 7);
        var failures = new List<float>();
        world.Network.LoadFailed += (info, _) =>
        {
            if (info.Format == format) failures.Add(Time.UnscaledTime);
        };
        var manager = world.StartManager();
        int Attempt() => format == AdFormat.Rewarded ? manager.rewardAds?.rewardedRetryAttempt ?? 0 : manager.interstitialAds?.retryAttempt ?? 0;

        Assert.True(world.Host.StepUntil(() => failures.Count == 7, 260f));
        Assert.Equal(7, Attempt());
        // Seven failures leave six gaps; each holds the back-off plus the next load's latency, so
        // the latency is taken off before comparing.
        var waits = failures.Zip(failures.Skip(1), (a, b) => b - a - AdsWorld.Latency).ToArray();
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f], waits.Select(w => MathF.Round(w, 1)));

        // No later failure measures the seventh wait, so the limit bounds it: 64 s plus latency
        // fits in 65 s, a doubled 128 s would not.
        Assert.True(world.Host.StepUntil(() => format == AdFormat.Rewarded ? manager.rewardAds!.IsReady : manager.interstitialAds!.IsReady, 65f));
        Assert.Equal(0, Attempt());
    }

    [Fact]
    public void ALoadTheNetworkNeverAnswersTimesOutAndIsRetriedWithTheBackOff()
    {
        using var world = new AdsWorld(n => n.LoadLatencySeconds = 10_000f, s => s.adLoadTimeoutSeconds = 5f, start: false);
        var manager = world.StartManager();
        world.Host.Step(0.2f + 5f + 0.1f);
        Assert.Equal(1, manager.rewardAds!.rewardedRetryAttempt);

        // Covers the 2 s back-off and the second 5 s timeout; the 0.1 s margin of the step above
        // carries over.
        world.Host.Step(2f + 5f);
        Assert.Equal(2, manager.rewardAds.rewardedRetryAttempt);
        Assert.Equal(2, manager.interstitialAds!.retryAttempt);
        Assert.Contains(world.Host.Warnings, w => w.StartsWith("Advert load unanswered after 5 s"));
        Assert.Empty(world.Host.Errors);
    }
}
