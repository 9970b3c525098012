namespace ZanyxMerge.Platform;

/// <summary>What the host tells one runtime and the runtime asks of it: surface size, window mode, frame rate, quitting.</summary>
internal sealed class HostState
{
    /// <summary>Pixels; a portrait phone's proportions until the host reports.</summary>
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public bool FullScreen { get; set; }

    /// <summary>Frames per second the window aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Frames per second while the window has lost the focus or is minimised: it still runs, at little cost.</summary>
    public int UnfocusedFrameRate { get; set; } = 10;

    public bool IsHeadless { get; set; }

    /// <summary>True in a window, whose frames are drawn: pictures given to renderers start decoding at once.</summary>
    public bool DrawsOnScreen { get; set; }

    /// <summary>
    /// Where pictures are decoded for the window: a few at a time. A scene opening asks for dozens at once, and
    /// decoded all together their buffers would raise the process's peak memory by tens of megabytes.
    /// </summary>
    public TaskScheduler PictureDecodes { get; private set; } = Decoders(4);

    public void SetPictureDecodeThreads(int threads) => PictureDecodes = Decoders(Math.Max(1, threads));

    private static TaskScheduler Decoders(int threads) => new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, threads).ConcurrentScheduler;

    /// <summary>Seconds each game frame lasts whatever the host's clock says (a replay's recorded frame length); null: the host's own.</summary>
    public float? FrameSeconds { get; set; }

    /// <summary>Game frames run per host frame: 1, or more to fast-forward (a replay at 2× or 4×).</summary>
    public int TicksPerFrame { get; set; } = 1;

    public bool QuitRequested { get; set; }
}
