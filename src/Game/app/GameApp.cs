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

    public static void RegisterScenes()
    {
        SceneManager.Register(LoadingScene.Name, LoadingScene.Build);
        SceneManager.Register(HomeScene.Name, HomeScene.Build);
        SceneManager.Register(GameplayScene.Name, GameplayScene.Build);
        SceneManager.Register(FruitScene.Name, FruitScene.Build);
        SceneManager.Register(CharacterShowcaseScene.Name, CharacterShowcaseScene.Build);
        SceneManager.Register(UiShowcaseScene.Name, UiShowcaseScene.Build);
        SceneManager.Register(ProfileShowcaseScene.Name, ProfileShowcaseScene.Build);
    }

    /// <summary>
    /// The components that live for the whole run, in the order they depend on each other. Adverts only
    /// when asked for: a bot or a benchmark has nobody to close them.
    /// </summary>
    public static void CreateLastingServices(bool adverts = false)
    {
        new GameObject("FirebaseRemoteConfig").AddComponent<FirebaseRemoteConfig>();
        EngineObject.Instantiate(GameDataTemplate.Template);
        SoundController.Create();
        new GameObject("VibrateController").AddComponent<VibrateController>();
        QzMergoGameConfig.Create();
        PopupTemplates.RegisterAll();
        PopupTemplates.CreateLayer(null);
        CutsceneMask.Create();
        if (adverts) CreateAdverts();
    }

    private static void CreateAdverts()
    {
        var settings = GameSettings.Load(Application.DataPath);
        AdPopupTemplates.RegisterAll();
        MaxAdsManager.Create(settings);
        // One AdMob SDK serves both of its formats.
        var admob = new HouseAdNetwork();
        AdmobOpenAds.Create(settings, admob);
        AdMobManager.Create(settings, admob);
    }

    public static void Start(LaunchOptions options)
    {
        // No adverts for a bot (nobody would close them) or for a screenshot (it shows the scene asked for).
        CreateLastingServices(adverts: !options.Autoplay && options.ScreenshotPath is null);
        RegisterScenes();
        var scene = options.Scene ?? FirstScene;
        if (!SceneManager.Exists(scene))
        {
            Debug.LogError($"No scene named '{scene}'; opening {FirstScene}");
            scene = FirstScene;
        }
        SceneManager.LoadScene(scene);
    }
}
