namespace ZanyxMerge.Platform;

/// <summary>Facts about the running application and its host, for the calling thread's runtime.</summary>
public static class Application
{
    /// <summary>Frames per second the window aims for; the headless host ignores it.</summary>
    public static int TargetFrameRate
    {
        get => GameRuntime.Current.Host.TargetFrameRate;
        set => GameRuntime.Current.Host.TargetFrameRate = value;
    }

    /// <summary>Frames per second of a window that has lost the focus or is minimised.</summary>
    public static int UnfocusedFrameRate
    {
        get => GameRuntime.Current.Host.UnfocusedFrameRate;
        set => GameRuntime.Current.Host.UnfocusedFrameRate = value;
    }

    /// <summary>How many pictures the window decodes at once (at least 1).</summary>
    public static int PictureDecodeThreads
    {
        set => GameRuntime.Current.Host.SetPictureDecodeThreads(value);
    }

    public static bool IsFocused => GameRuntime.Current.IsFocused;

    /// <summary>Where the player's data lives (prefs, media, logs, settings); chosen by the host at start-up.</summary>
    public static string DataPath => GameRuntime.Current.DataPath;

    /// <summary>True under the headless host (tests, autoplay, benchmarks).</summary>
    public static bool IsHeadless => GameRuntime.Current.Host.IsHeadless;

    public static string Version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>Game frames the host runs per frame it shows, 1 to <see cref="MaxTicksPerFrame"/>: a fast-forward that plays exactly as at 1×.</summary>
    public static int TicksPerFrame
    {
        get => GameRuntime.Current.Host.TicksPerFrame;
        set => GameRuntime.Current.Host.TicksPerFrame = Math.Clamp(value, 1, MaxTicksPerFrame);
    }

    public const int MaxTicksPerFrame = 8;

    /// <summary>
    /// Seconds every game frame lasts, in place of the window's frame time (null gives it back): a replay
    /// repeats its game only with frames of the length that game had. The headless host runs frames of its own fixed length.
    /// </summary>
    public static float? FrameSeconds
    {
        get => GameRuntime.Current.Host.FrameSeconds;
        set => GameRuntime.Current.Host.FrameSeconds = value is { } seconds && float.IsFinite(seconds) && seconds > 0f ? seconds : null;
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => GameRuntime.Current.Host.QuitRequested = true;
}
