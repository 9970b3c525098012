using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>What every host does first: register the scenes and open the first one.</summary>
public static class GameApp
{
    public const string FirstScene = FruitScene.Name;

    public static void RegisterScenes()
    {
        SceneManager.Register(FruitScene.Name, FruitScene.Build);
        SceneManager.Register(UiGalleryScene.Name, UiGalleryScene.Build);
    }

    public static void Start(LaunchOptions options)
    {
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
