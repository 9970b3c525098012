using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>What every host does first: make the run's lasting services, register the scenes, open the first one.</summary>
public static class GameApp
{
    public const string FirstScene = LoadingScene.Name;

    public const string SavingOffNotice = "Saving is off: the save folder cannot be written, so nothing played now will be kept.";

    // Made when asked (at start-up and for the command line's checks), so nothing is held between runs.
    private static (string Name, Action Build)[] Scenes() =>
    [
        (LoadingScene.Name, LoadingScene.Build),
        (HomeScene.Name, HomeScene.Build),
        (GameplayScene.Name, () => GameplayScene.Build()),
        (TournamentScene.Name, TournamentScene.Build),
        (FruitScene.Name, FruitScene.Build),
        (CharacterShowcaseScene.Name, CharacterShowcaseScene.Build),
        (UiShowcaseScene.Name, UiShowcaseScene.Build),
        (TournamentShowcaseScene.Name, TournamentShowcaseScene.Build),
        (ProfileShowcaseScene.Name, ProfileShowcaseScene.Build),
    ];

    /// <summary>Every scene that can be opened by name, in the order of the README.</summary>
    public static IReadOnlyList<string> SceneNames => Scenes().Select(s => s.Name).ToArray();

    /// <summary>The scene of that name, matched without regard to letter case as scene loads are; null when there is none.</summary>
    public static string? FindScene(string name) => SceneNames.FirstOrDefault(s => string.Equals(s, name, StringComparison.OrdinalIgnoreCase));

    public static void RegisterScenes()
    {
        foreach (var (name, build) in Scenes()) SceneManager.Register(name, build);
    }

    /// <summary>
    /// The one place the real services are installed in the current runtime: the system clock, HTTP, the
    /// event files of analytics, sound and vibration through their controllers. What the host already
    /// installed (a test's replacement) is kept; the ad manager installs itself when it is made.
    /// </summary>
    public static void InstallServices(ServiceContext services)
    {
        services.GetOrCreate<IGameClock>(static () => new SystemClock());
        services.GetOrCreate<IHttpClient>(static () => new HttpService());
        services.GetOrCreate(FireBaseAnalytics.DayFiles);
        services.GetOrCreate<IFeedbackSink>(static () => new ControllerFeedback());
    }

    /// <summary>
    /// The run's services, then the components that live for the whole run, in the order they depend on
    /// each other. Adverts only when asked for: a bot or a benchmark has nobody to close them.
    /// </summary>
    public static void CreateLastingServices(bool adverts = false)
    {
        InstallServices(GameRuntime.Current.Services);
        new GameObject("FirebaseRemoteConfig").AddComponent<FirebaseRemoteConfig>();
        EngineObject.Instantiate(GameDataTemplate.Template);
        SoundController.Create();
        new GameObject("VibrateController").AddComponent<VibrateController>();
        QzMergoGameConfig.Create();
        PopupTemplates.RegisterAll();
        // The break popup too: a game schedules its breaks with or without an ad manager.
        AdPopupTemplates.RegisterAll();
        PopupTemplates.CreateLayer(null);
        CutsceneMask.Create();
        PausedOverlay.Create();
        if (DeveloperPanelShortcut.IsEnabled(GameSettings.Load(Application.DataPath).developerPanel)) new GameObject(nameof(DeveloperPanelShortcut)).AddComponent<DeveloperPanelShortcut>();
        if (adverts) CreateAdverts();
    }

    private static void CreateAdverts()
    {
        var settings = GameSettings.Load(Application.DataPath);
        MaxAdsManager.Create(settings);
        // One AdMob SDK serves both of its formats.
        var admob = new HouseAdNetwork();
        AdmobOpenAds.Create(settings, admob);
        AdMobManager.Create(settings, admob);
    }

    public static void Start(LaunchOptions options)
    {
        var settings = GameSettings.Load(Application.DataPath);
        Debug.Sinks.Verbose = settings.verboseLog;
        Application.TargetFrameRate = settings.targetFrameRate;
        Application.UnfocusedFrameRate = settings.unfocusedFrameRate;
        // No adverts for a bot (nobody would close them) or for a screenshot (it shows the scene asked for).
        CreateLastingServices(adverts: !options.Autoplay && options.ScreenshotPath is null);
        RegisterScenes();
        // The command line was checked before the host started; a wrong name here is a caller's bug.
        SceneManager.LoadScene(FindScene(options.Scene ?? FirstScene) ?? FirstScene);
        WarnWhenSavingIsOff();
    }

    /// <summary>
    /// A store that cannot save is said on screen, in a notice the player closes, as well as in the log: a
    /// toast that fades could be missed, and everything played would be lost.
    /// </summary>
    private static void WarnWhenSavingIsOff()
    {
        if (PlayerPrefs.Current.SaveError is not { } problem) return;
        Debug.LogWarning($"Saving is off for this run: {problem}");
        if (PopupManager.Exists) PopupManager.Instance!.ShowPopup<NoticePopup>(SavingOffNotice);
    }
}
