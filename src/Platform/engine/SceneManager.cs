namespace ZanyxMerge.Platform;

/// <summary>
/// Scenes are code: a builder per name creates the scene's objects. Names match without regard to case.
/// <see cref="LoadScene"/> takes effect at the end of the current frame: every object not kept across
/// loads is destroyed, then the builder runs; the new components start on the next frame.
/// </summary>
public static class SceneManager
{
    public static void Register(string name, Action build) => GameRuntime.Current.Scenes.Register(name, build);

    public static bool Exists(string name) => GameRuntime.Current.Scenes.Exists(name);

    public static void LoadScene(string name) => GameRuntime.Current.Scenes.RequestLoad(name);

    public static Scene ActiveScene => GameRuntime.Current.Scenes.Active;

    /// <summary>The name asked for by a load that has not happened yet, or null.</summary>
    public static string? PendingScene => GameRuntime.Current.Scenes.Pending;

    public static IReadOnlyCollection<string> Names => GameRuntime.Current.Scenes.Names;

    /// <summary>Raised after a scene's builder ran.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => GameRuntime.Current.Scenes.Loaded += value;
        remove => GameRuntime.Current.Scenes.Loaded -= value;
    }
}
