namespace ZanyxMerge.Platform;

/// <summary>Facts about the running application and its host.</summary>
public static class Application
{
    /// <summary>Frames per second the window aims for; the headless host ignores it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsFocused => GameRuntime.Current.IsFocused;

    /// <summary>Where the player's data lives (prefs, media, logs, settings); chosen by the host at start-up.</summary>
    public static string DataPath => GameRuntime.Current.DataPath;

    /// <summary>True under the headless host (tests, autoplay, benchmarks).</summary>
    public static bool IsHeadless { get; internal set; }

    public static string Version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static bool QuitRequested { get; set; }
}
