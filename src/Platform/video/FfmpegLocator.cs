namespace ZanyxMerge.Platform;

/// <summary>
/// Finds the FFmpeg programs the game runs for video: a setting names each one, either a path or a bare
/// name looked up on PATH (with ".exe" on Windows). Nothing is cached: a lookup is a few file checks.
/// </summary>
public static class FfmpegLocator
{
    /// <summary>The full path of the program <paramref name="configured"/> names, or null when there is no such program.</summary>
    public static string? Find(string? configured)
    {
        if (string.IsNullOrWhiteSpace(configured)) return null;
        if (configured.IndexOfAny(['/', '\\']) >= 0 || Path.IsPathRooted(configured))
        {
            var full = Path.GetFullPath(configured);
            return BoundedFile.IsRegularFile(full) ? full : null;
        }
        return new ProcessCommandRunner().Locate(configured);
    }

    /// <summary>
    /// The prober that goes with <paramref name="ffmpeg"/>: <paramref name="configuredProbe"/> when set, else
    /// "ffprobe" in the same folder, else on PATH.
    /// </summary>
    public static string? FindProbe(string ffmpeg, string? configuredProbe)
    {
        if (!string.IsNullOrWhiteSpace(configuredProbe)) return Find(configuredProbe);
        var dir = Path.GetDirectoryName(ffmpeg);
        var beside = dir is null ? null : Find(Path.Combine(dir, OperatingSystem.IsWindows() ? "ffprobe.exe" : "ffprobe"));
        return beside ?? Find("ffprobe");
    }
}
