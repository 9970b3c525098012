using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Ads;

/// <summary>
/// A headless game with the popup layer, the remote defaults, a house network and the mediation manager
/// driving it; every analytics event is kept in <see cref="Events"/> ("name" and its parameters in order).
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const float Latency = 0.5f;

    public AdsWorld(Action<HouseAdSettings>? network = null, Action<GameSettings>? settings = null, bool start = true)
    {
        Host = new HeadlessHost(console: false, services: s =>
        {
            s.Set<IAnalyticsSink>(new CallbackAnalytics((name, parameters) => Events.Add((name, parameters.ToArray()))));
            s.Set<IRemoteConfigSource>(new EmbeddedRemoteConfigSource());
        });
        new GameObject("FirebaseRemoteConfig").AddComponent<FirebaseRemoteConfig>();
        PopupTemplates.RegisterAll();
        AdPopupTemplates.RegisterAll();
        PopupTemplates.CreateLayer(null);

        var houseSettings = new HouseAdSettings { Seed = 3, LoadLatencySeconds = Latency, InitializeSeconds = 0.1f, RewardedSeconds = 3f, InterstitialSeconds = 4f, InterstitialSkipSeconds = 1f };
        network?.Invoke(houseSettings);
        Network = new HouseAdNetwork(houseSettings);
        Settings = GameSettings.Defaults();
        settings?.Invoke(Settings);
        if (!start) return;
        Manager = MaxAdsManager.Create(Settings, Network);
        Host.StepUntil(() => Manager.rewardAds is { IsReady: true } && Manager.interstitialAds is { IsReady: true }, 3f);
    }

    public HeadlessHost Host { get; }

    public HouseAdNetwork Network { get; }

    public GameSettings Settings { get; }

    public MaxAdsManager Manager { get; private set; } = null!;

    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = new();

    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    public MaxAdsManager StartManager()
    {
        Manager = MaxAdsManager.Create(Settings, Network);
        return Manager;
    }

    /// <summary>Steps until the full-screen advert is gone (its close may wait for its skip delay), then past the resume.</summary>
    public void CloseAdvert()
    {
        Assert.True(Network.IsShowingFullScreen, "no advert is showing");
        Network.CloseFullScreen();
        Host.Step(MaxAdsManager.ResumeDelaySeconds + 0.1f);
    }

    public bool ToastShown(string text) =>
        Host.FindObjects<ToastPopup>().Any(t => t.GameObject.ActiveInHierarchy && t.content?.Content == text);

    public void Dispose()
    {
        Host.Dispose();
    }
}
