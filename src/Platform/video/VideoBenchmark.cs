/*
 * Builds a headless runtime holding one looping player, drives it with paced ticks on the calling
 * thread, and returns the measurements as one line of JSON. A clip that cannot start, or that
 * fails while playing, gives a JSON object with an error instead. The player counts passes and
 * frames; the loop here times the ticks and samples memory.
 */
using System.Diagnostics;
using System.Globalization;

namespace ZanyxMerge.Platform;

/// <summary>
/// Plays a clip through <see cref="VideoPlayer"/> for a few passes while the runtime ticks at 60 frames a
/// second of real time, and reports what playing costs: the game's frame (median and 99th percentile of a
/// Tick), the CPU of ffmpeg and of the game per decoded frame, and the memory while playing.
/// </summary>
public static class VideoBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;

    public static string Run(string clip, string ffmpeg = "ffmpeg", string? ffprobe = null, int passes = 3)
    {
        using var runtime = new GameRuntime();
        runtime.Host.IsHeadless = true;
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        player.Url = clip;
        player.FfmpegPath = ffmpeg;
        player.FfprobePath = ffprobe;
        var self = Process.GetCurrentProcess();
        // Forces a collection first, so garbage from the setup does not count in the baseline that
        // growth is measured from.
        long managedBefore = GC.GetTotalMemory(true);
        if (!player.Play()) return Failed(player.LastError);
        var ticks = new List<long>();
        long peakWorkingSet = 0, peakManaged = 0;
        var cpuBefore = self.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        double next = 0;
        // The player loops by default, so the pass count ends the run; the 60 seconds bound a clip
        // that is long or stalls.
        while (player.IsPlaying && player.Loops < passes && clock.Elapsed.TotalSeconds < 60)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.Tick((float)FrameSeconds);
            ticks.Add(Stopwatch.GetTimestamp() - start);
            if (ticks.Count % 30 == 0)
            {
                // Process keeps the values it last read; without a refresh the working set would
                // not change between samples.
                self.Refresh();
                peakWorkingSet = Math.Max(peakWorkingSet, self.WorkingSet64);
                peakManaged = Math.Max(peakManaged, GC.GetTotalMemory(false));
            }
            // Deadlines add up from the start, not from the last tick: after a 40 ms tick the wait
            // is negative (16.7 - 40), and ticks run without sleeping until they catch up.
            next += FrameSeconds;
            var wait = next - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        self.Refresh();
        // Covers the whole process, so the pool thread reading ffmpeg's pipe counts too.
        var gameCpu = self.TotalProcessorTime - cpuBefore;
        if (player.LastError is { } error) return Failed(error);
        // At least 1, as it divides the CPU times below.
        int frames = Math.Max(1, player.FramesShown + player.FramesSkipped);
        var (median, p99) = TickTimings.Summarise(ticks);
        var info = player.Info!;
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"name\":\"video\",\"medianUs\":{median:F1},\"p99Us\":{p99:F1},"
            + $"\"clip\":\"{info.Width}x{info.Height}@{info.FrameRate:0.##}\",\"passes\":{player.Loops},\"framesShown\":{player.FramesShown},\"framesSkipped\":{player.FramesSkipped},"
            + $"\"gameFrames\":{ticks.Count},\"seconds\":{clock.Elapsed.TotalSeconds:F2},"
            + $"\"ffmpegCpuUsPerFrame\":{player.DecoderProcessorTime.TotalMicroseconds / frames:F0},"
            + $"\"gameCpuUsPerFrame\":{gameCpu.TotalMicroseconds / frames:F0},"
            + $"\"peakWorkingSetMB\":{peakWorkingSet / 1048576.0:F1},\"managedGrowthMB\":{(peakManaged - managedBefore) / 1048576.0:F1}}}");
    }

    /// <summary>
    /// Backslashes are doubled and double quotes become single ones, so C:\a "b" gives C:\\a 'b'
    /// inside the JSON string.
    /// </summary>
    private static string Failed(string? reason) =>
        $"{{\"name\":\"video\",\"error\":\"{(reason ?? "unknown").Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "'", StringComparison.Ordinal)}\"}}";
}
