namespace ZanyxMerge.Platform;

/// <summary>How the game window opens.</summary>
public sealed class WindowedHostOptions
{
    /// <summary>Pixels of the window's drawing area (portrait by default).</summary>
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public string Title { get; set; } = "Zanyx Merge";

    /// <summary>Starts borderless full screen; F11 or Alt+Enter toggles.</summary>
    public bool FullScreen { get; set; }

    /// <summary>When set, a PNG of the window is written here after <see cref="ScreenshotAfterSeconds"/> and the game exits.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Seconds of game time before the screenshot.</summary>
    public float ScreenshotAfterSeconds { get; set; } = 2f;

    /// <summary>For benchmarks: receives the CPU milliseconds of each frame's update and draw.</summary>
    public Action<double>? FrameMeasured { get; set; }

    /// <summary>For benchmarks: closes the window after this many frames (0 = never).</summary>
    public int ExitAfterFrames { get; set; }
}
