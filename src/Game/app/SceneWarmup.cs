using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// While the title's bar fills, Home and the board are built and run for a moment in a
/// <see cref="WarmupHost"/>, so that neither stalls the frame it first opens in on screen. It starts a few
/// frames after the title shows, so it never competes with the first frame.
/// </summary>
public sealed class SceneWarmup : Component
{
    private int _framesLeft;
    private float _seconds;

    /// <summary>Sets the warm-up going when <paramref name="firstScene"/> is the title and the settings allow it; the other first scenes are what they would warm.</summary>
    public static void CreateFor(string firstScene, GameSettings settings)
    {
        if (firstScene != LoadingScene.Name || !settings.sceneWarmup || Application.IsHeadless) return;
        var warmup = new GameObject(nameof(SceneWarmup)).AddComponent<SceneWarmup>();
        warmup._framesLeft = Math.Max(0, settings.sceneWarmupAfterFrames);
        warmup._seconds = Math.Clamp(settings.sceneWarmupSeconds, 0f, 10f);
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        if (_framesLeft-- > 0) return;
        float seconds = _seconds;
        var game = SynchronizationContext.Current;
        WarmupHost.Begin(host => Rehearse(host, seconds, HomeScene.Name, GameplayScene.Name), (errors, first) =>
        {
            if (errors > 0) game?.Post(_ => Debug.LogWarning($"The scene warm-up logged {errors} error(s), the first: {first}; the scenes open as usual, only slower"), null);
        });
        Destroy(GameObject);
    }

    /// <summary>What a warm-up runs: the lasting services, then each scene for <paramref name="seconds"/> of game time.</summary>
    internal static void Rehearse(WarmupHost host, float seconds, params string[] scenes)
    {
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        foreach (var scene in scenes)
        {
            SceneManager.LoadScene(scene);
            host.Step(seconds);
        }
    }
}
