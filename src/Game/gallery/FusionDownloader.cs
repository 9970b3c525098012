using System.Collections;
using System.Globalization;
using DesignPattern;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// Copies one fusion result's video or picture into the persistent media folders, one transfer at a time,
/// then calls the caller's completed or failed callback. Its sources start as the media server's and are
/// replaced, before the first frame, by the media shipped with the game, so the gallery needs no network.
/// </summary>
public sealed class FusionDownloader : SingletonComponent<FusionDownloader>
{
    public const string BusyLine = "Đang trong quá trình tải xuống, vui lòng đợi.";

    public string videoUrl = "";
    public string imageUrl = "";
    public string saveVideoPath = MediaFolders.Video;
    public string saveImagePath = MediaFolders.Images;
    public string fileName = "V_1";
    public bool isDownloading;
    public Action? downloadCompleted;
    public Action? downloadFailed;

    private MediaServer _server = new("", "", TimeSpan.FromSeconds(30), 20L << 20);

    protected override void Awake()
    {
        _server = MediaServer.FromSettings();
        videoUrl = _server.VideoUrl;
        imageUrl = _server.ImageUrl;
    }

    protected override void Start()
    {
        videoUrl = ShippedSource(MediaFolders.Video, ".mp4");
        imageUrl = ShippedSource(MediaFolders.Images, ".png");
        EnsureFolders();
    }

    /// <summary>The file:// template of a shipped media folder, "{0}" standing for the id.</summary>
    public static string ShippedSource(string folder, string extension) =>
        "file://" + Path.Combine(MediaFolders.Shipped, folder).Replace('\\', '/') + "/{0}" + extension;

    /// <summary>Makes the two persistent folders when missing, with a line for each made.</summary>
    public static void EnsureFolders()
    {
        foreach (var folder in new[] { MediaFolders.Video, MediaFolders.Images })
        {
            var path = Path.Combine(MediaFolders.Persistent, folder);
            if (Directory.Exists(path)) continue;
            try
            {
                Directory.CreateDirectory(path);
                Debug.Log("Created directory: " + path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Cannot create {path} ({e.Message})");
            }
        }
    }

    public void SetAction(Action? completed, Action? failed)
    {
        downloadCompleted = completed;
        downloadFailed = failed;
    }

    /// <summary>Names the next transfer; an empty name keeps the previous one.</summary>
    public void FusionDownload(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Debug.LogError("File name is null or empty.");
            return;
        }
        fileName = name;
    }

    public void StartDownload() => Begin(videoUrl, saveVideoPath, ".mp4");

    public void StartImageDownload() => Begin(imageUrl, saveImagePath, ".png");

    private void Begin(string sourceTemplate, string folder, string extension)
    {
        if (isDownloading)
        {
            Debug.Log(BusyLine);
            return;
        }
        // A transfer runs as a routine of this component, which must be up to run one.
        if (!IsActiveAndEnabled)
        {
            Debug.LogError($"{GetType().Name} is not active: the transfer of {fileName} is not started");
            downloadFailed?.Invoke();
            return;
        }
        var destination = MediaFolders.FileIn(Path.Combine(MediaFolders.Persistent, folder), fileName, extension);
        if (destination is null)
        {
            downloadFailed?.Invoke();
            return;
        }
        isDownloading = true;
        var source = string.Format(CultureInfo.InvariantCulture, sourceTemplate, fileName);
        StartCoroutine(Transfer(source, destination));
    }

    private IEnumerator Transfer(string source, string destination)
    {
        Debug.Log("Bắt đầu tải xuống file từ: " + source);
        var http = GameRuntime.Current.Services.GetOrCreate<IHttpClient>(static () => new HttpService());
        var transfer = new DownloadTransfer(source, destination);
        yield return transfer.Run(http, _server.Timeout, _server.MaxBytes, p => Debug.LogVerbose(string.Format(CultureInfo.InvariantCulture, "Đang tải: {0:F1}%", p * 100f)));
        isDownloading = false;
        if (transfer.Succeeded)
        {
            Debug.Log("Tải xuống hoàn tất. File được lưu tại: " + destination);
            downloadCompleted?.Invoke();
        }
        else
        {
            Debug.LogError((transfer.RequestFailed ? "Lỗi tải xuống: " : "Lỗi lưu file: ") + transfer.Error);
            downloadFailed?.Invoke();
        }
    }
}
