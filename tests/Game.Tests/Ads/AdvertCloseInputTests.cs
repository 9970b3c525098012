using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Ads;

/// <summary>The click that closes an interstitial, in the scenes where players saw it go through to the scene (the fruit board's case is with its tests).</summary>
public sealed class AdvertCloseInputTests
{
    /// <summary>The mediation manager on a house network whose interstitial can be skipped after half a second, once one has loaded.</summary>
    internal static MaxAdsManager Adverts(HeadlessHost host, out HouseAdNetwork network)
    {
        AdPopupTemplates.RegisterAll();
        network = new HouseAdNetwork(new HouseAdSettings { Seed = 2, LoadLatencySeconds = 0.2f, InitializeSeconds = 0.1f, InterstitialSkipSeconds = 0.5f });
        var manager = MaxAdsManager.Create(GameSettings.Defaults(), network);
        Assert.True(host.StepUntil(() => manager.interstitialAds is { IsReady: true }, 3f));
        return manager;
    }

    // The close button of the full-screen advert at 540×960, top right.
    internal static void ClickClose(HeadlessHost host) => host.Click(540f - 24f - 26f, 20f + 26f);

    [Fact]
    public void ClosingAnAdvertOverTheCharactersPageDoesNotTurnIt()
    {
        using var host = new HeadlessHost(console: false);
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        host.LoadScene(CharacterShowcaseScene.Name);
        host.Step(0.5f);
        var manager = Adverts(host, out var network);
        string Page() => host.FindObjects<TextRenderer>().Single(t => t.Name == "Title").Text;
        string first = Page();

        manager.OnShowInteritial("play again", null);
        host.Step(0.8f);
        ClickClose(host);
        host.Step(0.7f);
        Assert.False(network.IsShowingFullScreen);
        Assert.Equal(first, Page());

        host.Click(270f, 480f);
        Assert.NotEqual(first, Page());
    }
}
