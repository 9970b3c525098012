using System.Globalization;

namespace ZanyxMerge.Platform;

/// <summary>
/// Encodes raw RGBA frames into an H.264 MP4 through the system ffmpeg, fed on its standard input. The
/// file is written under a hidden temporary name beside its place and moved in only once ffmpeg has
/// finished well, so a failure (ffmpeg missing or refusing, the disk filling up, a cancel) leaves no
/// partial file. Frames are written from one thread, never the game's: a write blocks while ffmpeg works.
/// </summary>
public sealed class ClipEncoder : IDisposable
{
    private static readonly TimeSpan FinishTimeout = TimeSpan.FromSeconds(60);

    // H.264 of game footage takes far less than a bit a pixel; the room asked for is this share of the raw frames, plus a margin.
    private const long RawShareOfRoom = 20;
    private const long RoomMargin = 8L << 20;

    private readonly FfmpegProcess _process;
    private readonly string _partial;
    private readonly int _frameBytes;
    private bool _broken;
    private bool _done;

    private ClipEncoder(FfmpegProcess process, string path, string partial, int width, int height)
    {
        _process = process;
        Path = path;
        _partial = partial;
        _frameBytes = width * height * 4;
    }

    /// <summary>Where the clip lands once finished.</summary>
    public string Path { get; }

    /// <summary>Frames taken so far.</summary>
    public int FramesWritten { get; private set; }

    /// <summary>
    /// Starts ffmpeg for a clip of <paramref name="frames"/> frames of <paramref name="width"/> × <paramref name="height"/>
    /// (both even, as H.264's colour planes ask) at <paramref name="framesPerSecond"/>; null with the reason when
    /// it cannot: no ffmpeg, a bad size, or less room on the disk than the clip needs.
    /// </summary>
    /// <param name="freeBytes">The free bytes of the disk holding a folder (null when unknown); the real disk's by default.</param>
    public static ClipEncoder? Start(string? ffmpegSetting, string path, int width, int height, int framesPerSecond, int frames,
        out string? error, Func<string, long?>? freeBytes = null)
    {
        if (width <= 0 || height <= 0 || width % 2 != 0 || height % 2 != 0 || framesPerSecond <= 0 || frames <= 0)
        {
            error = $"a clip of {width}x{height} at {framesPerSecond} frames a second, {frames} frames long, cannot be encoded";
            return null;
        }
        var exe = FfmpegLocator.Find(ffmpegSetting);
        if (exe is null)
        {
            error = $"ffmpeg was not found (the setting names '{ffmpegSetting}')";
            return null;
        }
        var full = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(full)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the folder {folder} cannot be made ({e.Message})";
            return null;
        }
        long needed = (long)width * height * 4 * frames / RawShareOfRoom + RoomMargin;
        if ((freeBytes ?? FreeBytes)(folder) is { } free && free < needed)
        {
            error = $"there is no room on the disk for the clip ({free >> 20} MB free, about {needed >> 20} MB needed)";
            return null;
        }
        // Hidden and beside the clip, so the move in is a rename on the same disk.
        var partial = System.IO.Path.Combine(folder, "." + System.IO.Path.GetFileName(full) + ".partial");
        var process = FfmpegProcess.Start(exe, Arguments(width, height, framesPerSecond, partial), writeInput: true, out error);
        return process is null ? null : new ClipEncoder(process, full, partial, width, height);
    }

    /// <summary>The ffmpeg command line: raw frames in, H.264 in MP4 out to <paramref name="output"/> (a full path, so never an option).</summary>
    internal static string[] Arguments(int width, int height, int framesPerSecond, string output) =>
    [
        "-hide_banner", "-loglevel", "error", "-nostdin", "-y",
        "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{width}x{height}", "-r", framesPerSecond.ToString(CultureInfo.InvariantCulture), "-i", "pipe:0",
        "-an", "-c:v", "libx264", "-preset", "veryfast", "-pix_fmt", "yuv420p", "-movflags", "+faststart",
        "-f", "mp4", output,
    ];

    /// <summary>Hands one frame (rows top to bottom, 4 bytes a pixel) to ffmpeg; false once ffmpeg has stopped taking them.</summary>
    public bool WriteFrame(ReadOnlySpan<byte> rgba)
    {
        if (_broken || _done) return false;
        if (rgba.Length != _frameBytes) throw new ArgumentException($"a frame of {rgba.Length} bytes where {_frameBytes} were expected", nameof(rgba));
        try
        {
            _process.Input.Write(rgba);
            FramesWritten++;
            return true;
        }
        catch (IOException)
        {
            // ffmpeg went (a full disk, a refusal): its own words come with the finish.
            _broken = true;
            return false;
        }
    }

    /// <summary>Ends the input and waits for ffmpeg; null when the clip is in place, else the reason (and no file is left).</summary>
    public async Task<string?> FinishAsync()
    {
        if (_done) return "the clip was already finished";
        _done = true;
        try
        {
            _process.Input.Close();
        }
        catch (IOException)
        {
            _broken = true;
        }
        var exit = await _process.WaitAsync(FinishTimeout).ConfigureAwait(false);
        var errors = await _process.ErrorsAsync().ConfigureAwait(false);
        if (exit != 0 || _broken)
        {
            DeletePartial();
            var reason = exit is null ? "ffmpeg did not finish in time" : $"ffmpeg stopped with code {exit}";
            return errors.Length > 0 ? $"{reason}: {errors}" : reason;
        }
        try
        {
            File.Move(_partial, Path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeletePartial();
            return $"the clip cannot be put in place ({e.Message})";
        }
    }

    private void DeletePartial()
    {
        try
        {
            File.Delete(_partial);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"cannot remove {_partial} ({e.Message})");
        }
    }

    private static long? FreeBytes(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A clip not finished is given up: ffmpeg is ended and its partial file removed.</summary>
    public void Dispose()
    {
        _process.Dispose();
        if (!_done)
        {
            _done = true;
            DeletePartial();
        }
    }
}
