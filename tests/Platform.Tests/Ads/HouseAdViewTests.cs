/*
 * Checks adverts that stay on screen, banners and medium rectangles: when they appear, refresh,
 * retry, take clicks and where they sit. Most tests create a view through AdWorld.Network, step
 * Host past the latency and read the network's state, Log and Revenue; the rectangle theory calls
 * HouseAdLayout directly and needs no world. Screen y grows downwards, so a bottom banner starts
 * at the screen height minus its own height.
 */
namespace ZanyxMerge.Platform.Tests.Ads;

public class HouseAdViewTests
{
    [Fact]
    public void ABannerShowsOnceLoadedAtTheBottomAndPaysOncePerAdvert()
    {
        using var world = new AdWorld(s => { s.BannerHeightPixels = 100; s.ViewRefreshSeconds = 10f; });
        world.Network.CreateBanner("b1", AdViewPosition.BottomCenter);
        world.Network.ShowBanner("b1");
        // Showing a banner whose load is still running only takes effect once the advert arrives,
        // with no second call.
        Assert.False(world.Network.IsBannerVisible);

        world.Host.Step(AdWorld.Latency + 0.05f);
        Assert.True(world.Network.IsBannerVisible);
        Assert.Equal(100, world.Network.BannerHeightPixels);
        // The top edge is 960 - 100 = 860, and the strip spans the full width of 540.
        Assert.Equal(new Rect(0, 860, 540, 100), HouseAdLayout.Banner(AdViewPosition.BottomCenter, 540, 960, world.Network.BannerHeightPixels));
        world.Network.HideBanner("b1");
        Assert.False(world.Network.IsBannerVisible);
        // Hiding and showing the same advert is not a new impression, so Revenue keeps its single
        // entry.
        world.Network.ShowBanner("b1");
        Assert.Single(world.Revenue);

        // Shown, it refreshes: a new advert, a new impression.
        world.Host.Step(10f + AdWorld.Latency);
        Assert.Equal(2, world.Revenue.Count);
        Assert.All(world.Revenue, r => Assert.Equal((AdFormat.Banner, 0.0004), (r.Format, r.Revenue)));
    }

    [Fact]
    public void AClickOnTheBannerIsItsOwnAndMissesTheWorldAndTheUiUnderIt()
    {
        using var world = new AdWorld();
        var taps = new List<string>();
        world.WorldButton(taps);
        // A screen-wide button along the bottom, where the banner will be drawn over it.
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var strip = GameObject.CreateUI("Strip", canvas.RectTransform).RectTransform!;
        strip.Place(new System.Numerics.Vector2(0.5f, 0f), new System.Numerics.Vector2(1080f, 400f), default, new System.Numerics.Vector2(0.5f, 0f));
        strip.GameObject.AddComponent<Image>();
        strip.GameObject.AddComponent<Button>().OnClick.AddListener(() => taps.Add("Ui"));
        world.Network.CreateBanner("b1", AdViewPosition.BottomCenter);
        world.Network.ShowBanner("b1");
        world.Host.Step(AdWorld.Latency + 0.05f);

        // Aims at the middle of the banner, where the strip and the world button lie beneath it.
        // Skip(1) below drops the line for the load.
        world.Host.Click(270, 960 - world.Network.BannerHeightPixels / 2f);
        Assert.Equal(["Clicked Banner", "Expanded Banner", "Collapsed Banner"], world.Log.Skip(1));
        Assert.Empty(taps);

        // The pointer still rests on the banner, so a scroll must not reach what is under it
        // either.
        world.Host.Scroll(1f);
        world.Host.Frame();
        Assert.Empty(taps);

        // Repeats the click with one layer fewer each time: first the strip gets it, then the
        // world button. This shows that the list stayed empty earlier because of the banner and
        // not because the click hit nothing.
        world.Network.HideBanner("b1");
        world.Host.Click(270, 960 - world.Network.BannerHeightPixels / 2f);
        Assert.Equal(["Ui"], taps);
        strip.GameObject.SetActive(false);
        world.Host.Click(270, 960 - world.Network.BannerHeightPixels / 2f);
        Assert.Equal(["Ui", "Selected", "Tapped"], taps);
    }

    [Fact]
    public void AFailedViewTriesAgainAndADestroyedOneDropsItsLoad()
    {
        using var world = new AdWorld(s => s.ViewRefreshSeconds = 5f);
        world.Network.ForceFailures(AdFormat.MRec, 1);
        world.Network.CreateMRec("m1", AdViewPosition.Centered);
        world.Host.Step(AdWorld.Latency + 0.05f);
        Assert.Equal(["LoadFailed MRec m1 NetworkError"], world.Log);

        // No new call asks for this load: the view tries again by itself after the 5 s refresh
        // wait, and the step also covers the second load's latency.
        world.Host.Step(5f + AdWorld.Latency);
        Assert.Equal("Loaded MRec m1", world.Log[^1]);

        world.Network.CreateBanner("b1", AdViewPosition.TopCenter);
        // Destroyed while its load is in flight, so the result must be dropped without a log line.
        // Showing the unit afterwards gives a warning that names it.
        world.Network.DestroyBanner("b1");
        world.Host.Step(AdWorld.Latency + 0.05f);
        world.Network.ShowBanner("b1");

        Assert.DoesNotContain("Loaded Banner b1", world.Log);
        Assert.Contains(world.Host.Warnings, w => w.Contains("b1"));
    }

    /// <summary>
    /// The edge margin is 8. On a 540 by 960 screen the centred x is (540 - 300) / 2 = 120, the
    /// bottom y is 960 - 250 - 8 = 702 and the right-hand x is 540 - 300 - 8 = 232. A width of 266
    /// leaves 266 - 16 = 250, so the height shrinks in proportion to 250 * 250 / 300 = 208.33.
    /// </summary>
    [Theory]
    [InlineData(AdViewPosition.Centered, 540, 960, 120f, 355f, 300f, 250f)]
    [InlineData(AdViewPosition.BottomCenter, 540, 960, 120f, 702f, 300f, 250f)]
    [InlineData(AdViewPosition.TopRight, 540, 960, 232f, 8f, 300f, 250f)]
    [InlineData(AdViewPosition.Centered, 266, 960, 8f, 375.83334f, 250f, 208.33333f)]
    public void TheMediumRectangleIs300By250WhereverItFits(AdViewPosition position, int width, int height, float x, float y, float w, float h)
    {
        var rect = HouseAdLayout.MRec(position, width, height);

        Assert.Equal(x, rect.X, 3);
        Assert.Equal(y, rect.Y, 3);
        Assert.Equal(w, rect.Width, 3);
        Assert.Equal(h, rect.Height, 3);
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920: at 1920 by 1080 it is 0.5625,
    /// and 170 * 0.5625 = 95.6 rounds to 96. Text that is no number, or a negative one, is ignored
    /// with a warning and leaves the height at 90 on this screen.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "170", 85, false)]
    [InlineData(1080, 1920, "170", 170, false)]
    [InlineData(1920, 1080, "170", 96, false)]
    [InlineData(540, 960, "tall", 90, true)]
    [InlineData(540, 960, "-5", 90, true)]
    public void TheBannersHeightParameterIsInUnitsOfA1080By1920Screen(int width, int height, string parameter, int pixels, bool warned)
    {
        using var world = new AdWorld();
        world.Host.Resize(width, height);
        world.Network.CreateBanner("b1", AdViewPosition.BottomCenter);
        world.Network.SetBannerExtraParameter("b1", "height", parameter);
        world.Network.ShowBanner("b1");
        world.Host.Step(AdWorld.Latency + 0.05f);

        Assert.Equal(pixels, world.Network.BannerHeightPixels);
        Assert.Equal(warned, world.Host.Warnings.Any(w => w.Contains("banner height")));
        // Just inside the strip's top edge is the banner's; just above it is not.
        world.Host.Click(width / 2f, height - pixels - 2f);
        Assert.DoesNotContain("Clicked Banner", world.Log);
        world.Host.Click(width / 2f, height - pixels + 2f);
        Assert.Contains("Clicked Banner", world.Log);
    }
}
