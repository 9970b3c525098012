/*
 * Awake takes the source templates and limits from the media server settings, and Start makes the
 * folders and wires the button. Both public download calls go through Begin, which refuses a
 * second transfer while isDownloading is set, then starts Transfer as a coroutine. Transfer hands
 * the copying to a DownloadTransfer and turns its progress and outcome into log lines and panel
 * text.
 */
using System.Collections;
using System.Globalization;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// A stand-alone download panel: copies one file from the media server into the persistent media folders
/// (video as .mp4, picture as .jpg) and shows the progress on its text and bar, when it has them.
/// </summary>
public sealed class FileDownloader : Component
{
    public string videoUrl = "";
    public string imageUrl = "";
    public string saveVideoPath = MediaFolders.Video;
    public string saveImagePath = MediaFolders.Images;
    public string fileName = "V_1";
    public Text? progressText;
    public Image? progressBar;
    public UIButton? downloadButton;
    public bool isDownloading;

    /// <summary>
    /// Holds usable limits, 30 seconds and 20 × 1,048,576 = 20,971,520 bytes, until Awake replaces
    /// it.
    /// </summary>
    private MediaServer _server = new("", "", TimeSpan.FromSeconds(30), 20L << 20);

    /// <summary>
    /// Overwrites whatever the two URL fields held before, so a different source must be assigned
    /// after this runs.
    /// </summary>
    protected override void Awake()
    {
        _server = MediaServer.FromSettings();
        videoUrl = _server.VideoUrl;
        imageUrl = _server.ImageUrl;
    }

    protected override void Start()
    {
        FusionDownloader.EnsureFolders();
        downloadButton?.SetUpEvent(StartDownload);
    }

    public void StartDownload() => Begin(videoUrl, saveVideoPath, ".mp4");

    public void StartImageDownload() => Begin(imageUrl, saveImagePath, ".jpg");

    private void Begin(string sourceTemplate, string folder, string extension)
    {
        if (isDownloading)
        {
            Debug.Log(FusionDownloader.BusyLine);
            return;
        }
        // A transfer runs as a routine of this component, which must be up to run one.
        if (!IsActiveAndEnabled)
        {
            Debug.LogError($"{GetType().Name} is not active: the transfer of {fileName} is not started");
            return;
        }
        var destination = MediaFolders.FileIn(Path.Combine(MediaFolders.Persistent, folder), fileName, extension);
        if (destination is null) return;
        // Set only after every early return, because Transfer alone clears it; setting it sooner
        // would leave the panel busy for good.
        isDownloading = true;
        StartCoroutine(Transfer(string.Format(CultureInfo.InvariantCulture, sourceTemplate, fileName), destination));
    }

    private IEnumerator Transfer(string source, string destination)
    {
        Debug.Log("Bắt đầu tải xuống file từ: " + source);
        Show("Đang tải: 0%", 0f);
        var http = GameRuntime.Current.Services.GetOrCreate<IHttpClient>(static () => new HttpService());
        var transfer = new DownloadTransfer(source, destination);
        yield return transfer.Run(http, _server.Timeout, _server.MaxBytes, p =>
        {
            // Progress runs from 0 to 1, so 0.256 shows as 25.6%; the invariant culture keeps the
            // decimal point on every device.
            var line = string.Format(CultureInfo.InvariantCulture, "Đang tải: {0:F1}%", p * 100f);
            Debug.LogVerbose(line);
            Show(line, p);
        });
        // Cleared before the outcome is examined, so success and both kinds of failure all allow
        // another download.
        isDownloading = false;
        if (transfer.Succeeded)
        {
            Debug.Log("Tải xuống hoàn tất. File được lưu tại: " + destination);
            Show("Tải hoàn tất: 100%", 1f);
        }
        else if (transfer.RequestFailed)
        {
            Debug.LogError("Lỗi tải xuống: " + transfer.Error);
            Show("Tải thất bại: " + transfer.Error, null);
        }
        else
        {
            // Reached when the request succeeded but storing the body did not.
            Debug.LogError("Lỗi lưu file: " + transfer.Error);
            Show("Lỗi lưu file: " + transfer.Error, null);
        }
    }

    /// <summary>
    /// A null fill leaves the bar where it stopped, which is how failures keep the last progress
    /// visible.
    /// </summary>
    private void Show(string text, float? fill)
    {
        if (progressText) progressText!.Content = text;
        if (fill is { } f && progressBar) progressBar!.FillAmount = f;
    }
}
