using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Support;

/// <summary>A test that needs ffmpeg and ffprobe on PATH: skipped, saying so, where they are not installed.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (FfmpegLocator.Find("ffmpeg") is null || FfmpegLocator.Find("ffprobe") is null)
            Skip = "ffmpeg and ffprobe are not installed (test.sh installs them): no clip can be made or checked";
    }
}
