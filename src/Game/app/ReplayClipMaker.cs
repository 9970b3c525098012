using System.Diagnostics;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;
using Debug = ZanyxMerge.Platform.Debug;

namespace ZanyxMerge.Game.App;

/// <summary>
/// Makes a clip by playing the replay again in a headless runtime of its own on a worker thread, drawing
/// the board's frames by CPU at the window's aspect and feeding them to ffmpeg. The game's thread only
/// starts it and reads its progress, so play never waits on it; the thread runs below normal priority.
/// One clip at a time; a clip still being made when the game closes is given up and leaves no file.
/// </summary>
public sealed class ReplayClipMaker : IClipMaker, IDisposable
{
    private static readonly TimeSpan GiveUpWait = TimeSpan.FromSeconds(3);

    private readonly string _folder;
    private readonly string _ffmpeg;
    private readonly int _framesPerSecond;
    private readonly int _height;
    private volatile bool _cancelled;
    private Thread? _thread;

    /// <param name="folder">Where clips go; the user's videos folder when empty.</param>
    public ReplayClipMaker(GameSettings settings, string? folder = null)
    {
        _folder = !string.IsNullOrWhiteSpace(folder) ? folder : !string.IsNullOrWhiteSpace(settings.clipFolder) ? settings.clipFolder : UserMediaFolder.Videos();
        _ffmpeg = settings.ffmpegPath;
        _framesPerSecond = settings.clipFramesPerSecond;
        _height = settings.clipHeight;
    }

    public ClipJob? Current { get; private set; }

    /// <summary>CPU milliseconds of each clip frame's board step and drawing, for the figures.</summary>
    public List<double> FrameMilliseconds { get; } = new();

    public ClipJob? Start(ReplayRecord record, ClipSpan span, string name, out string? problem)
    {
        if (Current is not null)
        {
            problem = SaveClipButton.AlreadySaving;
            return null;
        }
        var (width, height) = ClipSize(Screen.Width, Screen.Height, _height);
        int frames = span.ClipFrames(record.frameSeconds, _framesPerSecond);
        var path = Path.Combine(_folder, SafeName(name) + ".mp4");
        var encoder = ClipEncoder.Start(_ffmpeg, path, width, height, _framesPerSecond, frames, out problem);
        if (encoder is null) return null;
        var done = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var job = new ClipJob(encoder.Path, done.Task);
        Current = job;
        _thread = new Thread(() => done.SetResult(Make(record, span, frames, width, height, encoder, job)))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Clip " + name,
        };
        _thread.Start();
        _ = ClearWhenDone(job);
        return job;
    }

    private async Task ClearWhenDone(ClipJob job)
    {
        await job.Finished.ConfigureAwait(true);
        if (Current == job) Current = null;
    }

    /// <summary>The clip's size: the screen's aspect, at most <paramref name="maxHeight"/> high, both sides even.</summary>
    public static (int Width, int Height) ClipSize(int screenWidth, int screenHeight, int maxHeight)
    {
        int height = Math.Max(2, Math.Min(screenHeight, maxHeight) / 2 * 2);
        int width = Math.Max(2, (int)Math.Round(height * (double)screenWidth / Math.Max(1, screenHeight) / 2) * 2);
        return (width, height);
    }

    // A name from the game, kept to what every file system takes.
    private static string SafeName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var safe = new string(name.Select(c => invalid.Contains(c) || c is ':' or '\\' or '/' || char.IsControl(c) ? '-' : c).ToArray()).Trim().TrimStart('.');
        return safe.Length == 0 ? "Clip" : safe.Length > 120 ? safe[..120] : safe;
    }

    // On the worker thread: the whole replay plays up to the span (boards are rebuilt from their start), drawing only the span's frames.
    private string? Make(ReplayRecord record, ClipSpan span, int frames, int width, int height, ClipEncoder encoder, ClipJob job)
    {
        using (encoder)
        {
            string? problem;
            try
            {
                problem = PlayAndDraw(record, span, frames, width, height, encoder, job);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
            {
                problem = $"the replay could not be drawn ({e.Message})";
            }
            if (problem is not null) return problem;
            problem = encoder.FinishAsync().GetAwaiter().GetResult();
            if (problem is null) job.Progress = 1f;
            return problem;
        }
    }

    private string? PlayAndDraw(ReplayRecord record, ClipSpan span, int frames, int width, int height, ClipEncoder encoder, ClipJob job)
    {
        var clock = new ManualClock(new DateTime(Math.Max(0, record.startedTicks), DateTimeKind.Utc));
        using var host = new HeadlessHost(width, height, record.frameSeconds, console: false, services: s => s.Set<IGameClock>(clock));
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        ReplayMode.Queue(record);
        host.LoadScene(GameplayScene.Name);
        var manager = MergoGameManager.Instance;
        if (manager?.Playback is not { } playback) return "the replay's board did not open";
        var rgba = new byte[width * height * 4];
        var watch = new Stopwatch();
        for (int index = 0; index < frames; index++)
        {
            if (_cancelled) return "the game closed before the clip was made";
            int target = span.BoardFrameOf(index, record.frameSeconds, _framesPerSecond);
            watch.Restart();
            while (manager.BoardFrame < target && playback.Outcome == ReplayOutcome.Playing && !_cancelled) host.Frame();
            if (_cancelled) return "the game closed before the clip was made";
            if (manager.BoardFrame < target) return playback.Problem is { } why ? $"the replay stopped playing as recorded ({why})" : "the replay ended early";
            SoftwareFrame.Paint(rgba, width, height);
            lock (FrameMilliseconds) FrameMilliseconds.Add(watch.Elapsed.TotalMilliseconds);
            if (!encoder.WriteFrame(rgba)) return null; // ffmpeg's own reason comes with the finish
            job.Progress = (index + 1) / (float)frames * 0.99f;
        }
        return null;
    }

    public void Dispose()
    {
        _cancelled = true;
        if (_thread is { IsAlive: true } thread && !thread.Join(GiveUpWait)) Debug.LogWarning("The clip being made did not stop in time");
    }
}
