using ZanyxMerge.Game.Data;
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
        SceneManager.Register(CharacterGalleryScene.Name, CharacterGalleryScene.Build);
        SceneManager.Register(UiGalleryScene.Name, UiGalleryScene.Build);
    }

    /// <summary>The components that live for the whole run, in the order they depend on each other.</summary>
    public static void CreateLastingServices()
    {
        new GameObject("FirebaseRemoteConfig").AddComponent<FirebaseRemoteConfig>();
        EngineObject.Instantiate(GameDataTemplate.Template);
        SoundController.Create();
        new GameObject("VibrateController").AddComponent<VibrateController>();
        QzMergoGameConfig.Create();
        PopupTemplates.RegisterAll();
        PopupTemplates.CreateLayer(null);
        CutsceneMask.Create();
    }

    public static void Start(LaunchOptions options)
    {
        CreateLastingServices();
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
