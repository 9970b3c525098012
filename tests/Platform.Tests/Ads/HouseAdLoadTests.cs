/*
 * Checks how the ad network answers load requests: nothing is reported until a fixed latency has
 * passed, then one log line says that the load succeeded or why it failed. Each test builds its
 * own AdWorld, asks its Network for loads, steps Host past AdWorld.Latency and compares Log, so
 * the clock must be stepped before a result is read. Most steps add 0.05 s to the latency as a
 * margin.
 */
namespace ZanyxMerge.Platform.Tests.Ads;

public class HouseAdLoadTests
{
    [Theory]
    [InlineData(1.0, 0, "Loaded Rewarded r1")]
    [InlineData(0.0, 0, "LoadFailed Rewarded r1 NoFill")]
    [InlineData(1.0, 1, "LoadFailed Rewarded r1 NetworkError")]
    public void ALoadEndsAfterItsLatencyAsTheFillAndForcedFailuresSay(double fill, int forced, string expected)
    {
        using var world = new AdWorld(s => s.FillRate[AdFormat.Rewarded] = fill);
        // A forced failure outranks the fill rate: the third row has a fill of 1.0 and still ends
        // in NetworkError. A count of 0 forces nothing.
        world.Network.ForceFailures(AdFormat.Rewarded, forced);

        world.Network.LoadRewarded("r1");
        // Stops 0.1 s short of the latency, when the log must still be empty; the 0.15 s step then
        // ends 0.05 s past it.
        world.Host.Step(AdWorld.Latency - 0.1f);
        Assert.Empty(world.Log);
        world.Host.Step(0.15f);

        Assert.Equal([expected], world.Log);
        Assert.Equal(expected.StartsWith("Loaded"), world.Network.IsRewardedReady("r1"));
    }

    [Fact]
    public void ForcedFailuresCountDownThenLoadsFillAgainAndOnlyTheirFormatFails()
    {
        using var world = new AdWorld();
        world.Network.ForceFailures(AdFormat.Interstitial, 2);

        for (int i = 0; i < 3; i++)
        {
            world.Network.LoadInterstitial("i1");
            // A new unit each pass, because a unit that already holds an advert would not log
            // another load.
            world.Network.LoadRewarded($"r{i}");
            world.Host.Step(AdWorld.Latency + 0.05f);
            if (world.Network.IsInterstitialReady("i1")) break;
        }

        Assert.Equal(
            ["LoadFailed Interstitial i1 NetworkError", "Loaded Rewarded r0", "LoadFailed Interstitial i1 NetworkError", "Loaded Rewarded r1", "Loaded Interstitial i1", "Loaded Rewarded r2"],
            world.Log);
    }

    [Fact]
    public void LoadsBeforeInitialisationFailAndAUnitKeepsOneLoadInFlight()
    {
        using var world = new AdWorld(initialize: false);
        world.Network.LoadRewarded("r1");
        world.Host.Step(AdWorld.Latency + 0.05f);
        Assert.Equal(["LoadFailed Rewarded r1 NotInitialized"], world.Log);

        bool ready = false;
        world.Network.Initialize("house-sdk-key", () => ready = true);
        Assert.True(world.Host.StepUntil(() => ready, 1f));
        world.Network.LoadRewarded("r1");
        // Neither this call, made with a load in flight, nor the one after the step, made with an
        // advert ready, may add a log line.
        world.Network.LoadRewarded("r1");
        world.Host.Step(AdWorld.Latency + 0.05f);
        world.Network.LoadRewarded("r1");
        world.Host.Step(AdWorld.Latency + 0.05f);

        Assert.Equal(["LoadFailed Rewarded r1 NotInitialized", "Loaded Rewarded r1"], world.Log);
    }

    [Fact]
    public void LoadsCompleteInRealTimeWhileTheGameIsPaused()
    {
        using var world = new AdWorld();
        // At zero scale game time stands still, so the load can finish only if its latency runs on
        // unscaled time.
        Time.TimeScale = 0f;

        world.Network.LoadInterstitial("i1");
        world.Host.Step(AdWorld.Latency + 0.05f);

        Assert.True(world.Network.IsInterstitialReady("i1"));
    }

    [Fact]
    public void TheSameSeedGivesTheSameFills()
    {
        string Fills(int seed)
        {
            using var world = new AdWorld(s => { s.Seed = seed; s.FillRate[AdFormat.Interstitial] = 0.5; });
            for (int i = 0; i < 12; i++) world.Network.LoadInterstitial($"i{i}");
            world.Host.Step(AdWorld.Latency + 0.05f);
            return string.Join("|", world.Log);
        }

        var first = Fills(3);

        Assert.Equal(first, Fills(3));
        // Seed 3 has to give both a fill and a miss within 12 loads, so another seed or load count
        // may break these two checks.
        Assert.Contains("Loaded", first);
        Assert.Contains("NoFill", first);
    }

    [Fact]
    public void ANativeAdvertCarriesItsPartsAndPaysOnItsFirstImpression()
    {
        using var world = new AdWorld();
        NativeAd? loaded = null;

        world.Network.LoadNative("n1", ad => loaded = ad);
        world.Host.Step(AdWorld.Latency + 0.05f);
        Assert.NotNull(loaded);
        loaded.RecordImpression();
        // The repeated impression must not pay again, and the click brings no revenue either; Log
        // gets a line for the click but none for impressions.
        loaded.RecordImpression();
        loaded.RecordClick();

        Assert.False(string.IsNullOrEmpty(loaded.Headline));
        Assert.Equal("Play now", loaded.CallToAction);
        Assert.Equal("Zanyx Games", loaded.Advertiser);
        var paid = Assert.Single(world.Revenue);
        Assert.Equal((AdFormat.Native, "n1", 0.001, "NATIVE"), (paid.Format, paid.UnitId, paid.Revenue, paid.FormatName));
        Assert.Equal(["Loaded Native n1", "Clicked Native"], world.Log);
    }
}
