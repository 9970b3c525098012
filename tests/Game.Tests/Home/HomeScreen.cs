using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Economy;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Game.Tests.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Home;

/// <summary>
/// The real "Home" scene (or any other first scene) with the run's lasting services under the headless host,
/// a rewarded advert the test completes or skips, a log of interstitial placements and analytics events,
/// and remote values of the test's choosing.
/// </summary>
internal sealed class HomeScreen : IDisposable
{
    /// <summary>Rewarded adverts wait for the test; interstitials are noted and close at once.</summary>
    public sealed class Ads : IAdvertService
    {
        private readonly FakeAdverts _rewarded = new();

        public List<string> Rewarded => _rewarded.Placements;

        public List<string> Interstitials { get; } = new();

        public void OnShowRewardAds(Action rewardCallBack, Action? onDismissedReward, string placement) => _rewarded.OnShowRewardAds(rewardCallBack, onDismissedReward, placement);

        public bool IsRewardedAdReady() => true;

        public void OnShowInteritial(string placement, Action? onDismissedAds)
        {
            Interstitials.Add(placement);
            onDismissedAds?.Invoke();
        }

        public void Complete() => _rewarded.Complete();

        public void Skip() => _rewarded.Skip();

        public void OnShowBanner(bool value) { }

        public void OnShowMRec(bool value, AdViewPosition position) { }
    }

    /// <param name="settingsJson">The player's settings file, when the test needs one.</param>
    /// <param name="rated">The player has answered the rating prompt already; otherwise it comes up 10 s into Home, over what a test looks at.</param>
    /// <param name="offline">Every time site fails from the start.</param>
    /// <param name="loginClaimed">Today's login reward is claimed before the scene opens, so the login popup stays shut.</param>
    public HomeScreen(string remoteJson = "{}", string scene = HomeScene.Name, Action<HeadlessHost>? beforeScene = null, string? settingsJson = null,
        bool rated = true, bool offline = false, bool loginClaimed = true, IGameClock? clock = null)
    {
        Sites.Offline = offline;
        Host = new HeadlessHost(console: false, services: s =>
        {
            s.Set<IAnalyticsSink>(new CallbackAnalytics((name, _) => Events.Add(name)));
            s.Set<IRemoteConfigSource>(new FixedRemoteSource(remoteJson));
            s.Set<IAdvertService>(Adverts);
            // Home's tournament card asks the time sites; here they answer at once with the machine's time.
            s.Set<IHttpClient>(Sites);
            if (clock is not null) s.Set(clock);
        });
        if (rated) PlayerPrefs.SetString(Game.Services.AppRating.RatedKey, "1");
        if (settingsJson is not null) File.WriteAllText(Path.Combine(Application.DataPath, Game.Foundation.GameSettings.FileName), settingsJson);
        GameApp.CreateLastingServices();
        Assert.True(Host.RunUntil(() => FirebaseRemoteConfig.Instance!.FetchTask?.IsCompleted == true, TimeSpan.FromSeconds(5)));
        GameApp.RegisterScenes();
        if (loginClaimed) SaveGameController.Instance!.LoginRewardSaveData.ClaimLoginReward();
        beforeScene?.Invoke(Host);
        Host.LoadScene(scene);
        Host.Step(0.7f);
    }

    public HeadlessHost Host { get; }

    public SimulatedTimeSites Sites { get; } = new(new SystemClock());

    public Ads Adverts { get; } = new();

    public List<string> Events { get; } = new();

    public QzMergoSaveData Record => SaveGameController.Instance!.GameSaveData;

    public CurrencySaveData Currency => SaveGameController.Instance!.CurrencySaveData;

    public int Coins
    {
        get => Currency.GetCurrency(CurrencyTypeEnum.Coin);
        set => Currency.ChangeCurrency(CurrencyTypeEnum.Coin, value - Coins);
    }

    public QzMergoGameConfig Config => QzMergoGameConfig.Instance!;

    public string Scene => SceneManager.ActiveScene.Name;

    public T Button<T>(string name) where T : UIButton => Host.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {name}");

    /// <summary>Presses a button as the pointer does: down, up, click, with its lock against double presses.</summary>
    public void Press(UIButton button)
    {
        var press = new PointerEventData();
        button.OnPointerDown(press);
        button.OnPointerUp(press);
        button.OnPointerClick(press);
    }

    /// <summary>Opens the theme shop on a tab with the home screen's button.</summary>
    public ThemePopup OpenShop(int tab = ThemePopup.ThemesTab)
    {
        var button = Button<ThemeButton>("ThemeButton");
        button.index = tab;
        Press(button);
        Host.Step(0.5f);
        return Host.FindObject<ThemePopup>() ?? throw new InvalidOperationException("no theme popup");
    }

    public ChooseThemeButton Theme(int index) => Host.FindObjects<ChooseThemeButton>(true).Single(b => b.themeIndex == index);

    public ChooseBackgroundButton Background(int index) => Host.FindObjects<ChooseBackgroundButton>(true).Single(b => b.backgroundIndex == index);

    public void Dispose()
    {
        Host.Dispose();
    }
}
