using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>A video test panel: plays "V_" + the typed id from the persistent folder, or saves "V_1" to the album.</summary>
public sealed class LoadVideoController : Component
{
    public VideoPlayer? videoPlayer;
    public InputField? videoId;

    /// <summary>Plays the shipped clip of the typed id (the desktop has no address loader; the shipped folder stands for it).</summary>
    public void RemoteObject()
    {
        var path = MediaFolders.FileIn(Path.Combine(MediaFolders.Shipped, MediaFolders.Video), "V_" + videoId?.Content, ".mp4");
        if (path is null || videoPlayer is null) return;
        Debug.Log("Provider: StreamingAssets");
        videoPlayer.Url = path;
        if (videoPlayer.Play()) Debug.Log(Path.GetFileName(path));
    }

    public void PlayVideoWithID(string id)
    {
        var path = MediaFolders.PersistentFile(MediaFolders.Video, "V_" + id);
        if (path is null || videoPlayer is null) return;
        if (!File.Exists(path))
        {
            Debug.LogError("Cannot find file: " + path);
            return;
        }
        videoPlayer.Url = "file://" + path;
        videoPlayer.IsLooping = false;
        videoPlayer.Play();
    }

    public void StarSaveVideo() => PlayerVideo("1");

    public void PlayerVideo(string id) => GalleryDevices.SaveVideo("V_" + id);
}
