using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>What every host does first: make the run's lasting services, register the scenes, open the first one.</summary>
public static class GameApp
{
    public const string FirstScene = LoadingScene.Name;

    /// <summary>The name the desktop shows on the game's notifications.</summary>
    public const string ProductName = "Zanyx Merge";

    public const string SavingOffNotice = "Saving is off: the save folder cannot be written, so nothing played now will be kept.";

    // Made when asked (at start-up and for the command line's checks), so nothing is held between runs.
    private static (string Name, Action Build)[] Scenes() =>
    [
        (LoadingScene.Name, LoadingScene.Build),
        (HomeScene.Name, HomeScene.Build),
        (GameplayScene.Name, () => GameplayScene.Build()),
        (TournamentScene.Name, TournamentScene.Build),
        (HuntingBoardScene.Name, HuntingBoardScene.Build),
        (FruitScene.Name, FruitScene.Build),
        (GalleryScene.Name, GalleryScene.Build),
        (CharacterShowcaseScene.Name, CharacterShowcaseScene.Build),
        (UiShowcaseScene.Name, UiShowcaseScene.Build),
        (TournamentShowcaseScene.Name, TournamentShowcaseScene.Build),
        (HuntingShowcaseScene.Name, HuntingShowcaseScene.Build),
        (ProfileShowcaseScene.Name, ProfileShowcaseScene.Build),
        (GalleryShowcaseScene.Name, GalleryShowcaseScene.Build),
    ];

    /// <summary>Every scene that can be opened by name, in the order of the README.</summary>
    public static IReadOnlyList<string> SceneNames => Scenes().Select(s => s.Name).ToArray();

    /// <summary>The scene a launch opens on: the one the command line names, else the title.</summary>
    public static string FirstSceneOf(LaunchOptions options) => FindScene(options.Scene ?? FirstScene) ?? FirstScene;

    /// <summary>The scene of that name, matched without regard to letter case as scene loads are; null when there is none.</summary>
    public static string? FindScene(string name) => SceneNames.FirstOrDefault(s => string.Equals(s, name, StringComparison.OrdinalIgnoreCase));

    public static void RegisterScenes()
    {
        foreach (var (name, build) in Scenes()) SceneManager.Register(name, build);
    }

    /// <summary>
    /// The one place the real services are installed in the current runtime: the system clock, HTTP, the
    /// event files of analytics, sound and vibration through their controllers, storage access, and in a
    /// window the desktop's programs (browser, network settings, notification scheduler, wallpaper) and the
    /// Pictures folder. What the host already
    /// installed (a test's replacement) is kept; the ad manager installs itself when it is made.
    /// </summary>
    public static void InstallServices(ServiceContext services)
    {
        services.GetOrCreate<IGameClock>(static () => new SystemClock());
        services.GetOrCreate<IHttpClient>(static () => new HttpService());
        services.GetOrCreate(FireBaseAnalytics.DayFiles);
        services.GetOrCreate<IFeedbackSink>(static () => new ControllerFeedback());
        services.GetOrCreate<IStorageAccess>(static () => new DesktopStorageAccess());
        // A headless run (a bot, a test) opens no browser and leaves no timers on the machine.
        if (Application.IsHeadless) return;
        var runner = services.GetOrCreate<ICommandRunner>(static () => new ProcessCommandRunner());
        services.GetOrCreate<IBrowserOpener>(() => new SystemBrowser(runner));
        services.GetOrCreate<INetworkSettingsOpener>(() => new SystemNetworkSettings(runner, Environment.GetEnvironmentVariable("XDG_CURRENT_DESKTOP")));
        services.GetOrCreate(() => NotificationSchedulers.ForThisMachine(runner, ProductName));
        // Nor does it write into the user's pictures or change the wallpaper.
        services.GetOrCreate<IGallerySaver>(static () => new PicturesFolderSaver());
        services.GetOrCreate<IWallpaperSetter>(() =>
        {
            var settings = GameSettings.Load(Application.DataPath);
            var commands = new Dictionary<string, string[]> { ["gnome"] = settings.wallpaperGnome, ["kde"] = settings.wallpaperKde, ["xfce"] = settings.wallpaperXfce };
            return new DesktopWallpaper(DesktopWallpaper.CurrentDesktop(), commands, runner);
        });
        services.GetOrCreate<IClipMaker>(static () => new ReplayClipMaker(GameSettings.Load(Application.DataPath)));
    }

    /// <summary>
    /// The run's services, then the components that live for the whole run, in the order they depend on
    /// each other. Adverts only when asked for: a bot or a benchmark has nobody to close them. Notifications
    /// too: a screenshot or a bot's run must leave no timers on the desktop when it ends.
    /// </summary>
    public static void CreateLastingServices(bool adverts = false, bool notifications = false)
    {
        InstallServices(GameRuntime.Current.Services);
        new GameObject("FirebaseRemoteConfig").AddComponent<FirebaseRemoteConfig>();
        EngineObject.Instantiate(GameDataTemplate.Template);
        EngineObject.Instantiate(DataConfigTemplate.Template);
        SoundController.Create();
        new GameObject("VibrateController").AddComponent<VibrateController>();
        QzMergoGameConfig.Create();
        var settings = GameSettings.Load(Application.DataPath);
        AppRating.Create(settings);
        AutoNetworkChecker.Create(settings);
        if (notifications) NotificationLocal.Create(settings);
        PopupTemplates.RegisterAll();
        // The break popup too: a game schedules its breaks with or without an ad manager.
        AdPopupTemplates.RegisterAll();
        PopupTemplates.CreateLayer(null);
        CutsceneMask.Create();
        PausedOverlay.Create();
        if (DeveloperPanelShortcut.IsEnabled(settings.developerPanel)) new GameObject(nameof(DeveloperPanelShortcut)).AddComponent<DeveloperPanelShortcut>();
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

    /// <summary>Opens the first scene; with <paramref name="replay"/>, the board playing it back.</summary>
    public static void Start(LaunchOptions options, ReplayRecord? replay = null)
    {
        var settings = GameSettings.Load(Application.DataPath);
        Debug.Sinks.Verbose = settings.verboseLog;
        Application.TargetFrameRate = settings.targetFrameRate;
        Application.UnfocusedFrameRate = settings.unfocusedFrameRate;
        Application.PictureDecodeThreads = settings.pictureDecodeThreads;
        // No adverts for a bot (nobody would close them) or for a screenshot (it shows the scene asked for).
        bool played = !options.Autoplay && options.ScreenshotPath is null && replay is null;
        CreateLastingServices(adverts: played, notifications: played);
        RegisterScenes();
        if (replay is not null)
        {
            ReplayMode.Queue(replay);
            // A headless replay runs as fast as it can anyway; fast-forwarding is for the window.
            if (!Application.IsHeadless) Application.TicksPerFrame = options.ReplaySpeed;
            SceneManager.LoadScene(GameplayScene.Name);
        }
        // The command line was checked before the host started; a wrong name here is a caller's bug.
        else
        {
            var first = FirstSceneOf(options);
            SceneManager.LoadScene(first);
            if (played) SceneWarmup.CreateFor(first, settings);
        }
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
