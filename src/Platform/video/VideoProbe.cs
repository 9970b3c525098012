/*
 * Runs ffprobe on one file and turns its text output into a VideoInfo, or into a message saying
 * why there is none. ReadAsync starts the process, drains its output, waits for the exit code,
 * then hands the text to Parse, which uses Rate for the frame rates. A process that won't start, a
 * non-zero exit, a missing size and an implausible result each give their own error, with Info
 * null.
 */
using System.Globalization;

namespace ZanyxMerge.Platform;

/// <summary>Asks ffprobe for the size and frame rate of a file's first video stream.</summary>
public static class VideoProbe
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>The file's video stream, or null with the reason (not a video, no video stream, prober failed).</summary>
    public static async Task<(VideoInfo? Info, string? Error)> ReadAsync(string ffprobe, string path)
    {
        // noprint_wrappers leaves bare key=value lines for Parse, and "--" ends the options, so a
        // path starting with a dash is still taken as a file.
        string[] args = ["-v", "error", "-select_streams", "v:0", "-show_entries", "stream=width,height,avg_frame_rate,r_frame_rate",
            "-of", "default=noprint_wrappers=1", "--", path];
        using var process = FfmpegProcess.Start(ffprobe, args, false, out var error);
        if (process is null) return (null, error);
        string text;
        // Read to the end before the wait: a child whose output pipe fills up blocks on writing
        // and wouldn't exit.
        using (var reader = new StreamReader(process.Output))
        {
            text = await reader.ReadToEndAsync().ConfigureAwait(false);
        }
        var exit = await process.WaitAsync(Timeout).ConfigureAwait(false);
        var errors = await process.ErrorsAsync().ConfigureAwait(false);
        if (exit != 0) return (null, $"not a readable video: {path} ({FirstLine(errors)})");
        var info = Parse(text);
        if (info is null) return (null, $"no video stream in {path}");
        if (!info.IsPlausible) return (null, $"not a playable video: {path} ({info.Width}x{info.Height} at {info.FrameRate:0.##} frames a second)");
        return (info, null);
    }

    /// <summary>Reads ffprobe's "key=value" lines; null when the size is missing.</summary>
    internal static VideoInfo? Parse(string text)
    {
        int width = 0, height = 0;
        double average = 0, real = 0;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0) continue;
            var value = line[(eq + 1)..];
            switch (line[..eq])
            {
                // A failed TryParse leaves 0, so a value such as "N/A" counts as a missing size
                // below.
                case "width": int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out width); break;
                case "height": int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out height); break;
                case "avg_frame_rate": average = Rate(value); break;
                case "r_frame_rate": real = Rate(value); break;
            }
        }
        if (width <= 0 || height <= 0) return null;
        // With "0/0" as the average, Rate gives 0 and r_frame_rate steps in: "30000/1001" becomes
        // about 29.97.
        return new VideoInfo(width, height, average > 0 ? average : real);
    }

    // "24/1", "30000/1001" or "0/0".
    private static double Rate(string value)
    {
        var parts = value.Split('/');
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var n)) return 0;
        if (parts.Length == 1) return n;
        if (!double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || d == 0) return 0;
        return n / d;
    }

    private static string FirstLine(string text)
    {
        var line = text.Split('\n', 2)[0].Trim();
        return line.Length == 0 ? "ffprobe gave no reason" : line;
    }
}
