using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>The media server of the settings: its video and picture addresses ("{0}" the id) and the limits of one download.</summary>
public sealed record MediaServer(string VideoUrl, string ImageUrl, TimeSpan Timeout, long MaxBytes)
{
    public static MediaServer FromSettings()
    {
        var settings = GameSettings.Load(Application.DataPath);
        var server = settings.mediaServerUrl ?? "";
        return new MediaServer(server + "data/video/{0}.mp4", server + "data/images/{0}.jpg",
            TimeSpan.FromSeconds(Math.Clamp(settings.mediaTimeoutSeconds, 1f, 600f)), Math.Max(1, settings.mediaMaxBytes));
    }
}
