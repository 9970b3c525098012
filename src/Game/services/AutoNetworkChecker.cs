using System.Collections;
using DesignPattern;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Services;

/// <summary>
/// The connectivity watch, off unless the remote flag "network_checking" is true: it fetches
/// <see cref="testUrl"/>, waits <see cref="checkInterval"/> seconds, and again, for the rest of the run.
/// A failed fetch asks the player to go online with <see cref="CheckNetworkPopup"/>. The flag is read once,
/// when the run's remote configuration has answered (a desktop keeps no values from the last run to read
/// earlier); a later change has no effect in that run.
/// </summary>
public sealed class AutoNetworkChecker : SingletonComponent<AutoNetworkChecker>
{
    public const string RemoteFlag = "network_checking";

    public string? testUrl;
    public float checkInterval = 5f;

    /// <summary>Seconds one probe may take, so a dead network never holds the watch.</summary>
    public float probeTimeout = 10f;
    public long probeMaxBytes = 1 << 20;

    private bool isHasNetworkConnected;

    public bool IsHasNetworkConnected() => isHasNetworkConnected;

    /// <summary>How many probes have ended since the watch began.</summary>
    public int Probes { get; private set; }

    public static AutoNetworkChecker Create(GameSettings settings)
    {
        var watch = new GameObject(nameof(AutoNetworkChecker)).AddComponent<AutoNetworkChecker>();
        watch.testUrl = settings.networkProbeUrl;
        watch.probeTimeout = settings.networkProbeTimeoutSeconds;
        watch.checkInterval = settings.networkProbeIntervalSeconds;
        watch.probeMaxBytes = settings.networkProbeMaxBytes;
        return watch;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartCoroutine(Watch());

    private IEnumerator Watch()
    {
        var config = FirebaseRemoteConfig.Exists ? FirebaseRemoteConfig.Instance : null;
        while (config?.FetchTask is { IsCompleted: false }) yield return null;
        if (config is null || !config.GetBool(RemoteFlag, false)) yield break;
        if (WebAddress.ParseHttp(testUrl, "network probe address") is not { } url) yield break;
        if (!float.IsFinite(checkInterval) || checkInterval < 1f)
        {
            Debug.LogWarning($"The network probe interval {checkInterval} s is below 1 s; 5 s is used");
            checkInterval = 5f;
        }
        var timeout = TimeSpan.FromSeconds(float.IsFinite(probeTimeout) && probeTimeout > 0f ? Math.Min(probeTimeout, 60f) : 10f);
        var http = GameRuntime.Current.Services.GetOrCreate<IHttpClient>(static () => new HttpService());
        while (true)
        {
            var request = http.GetAsync(url.AbsoluteUri, timeout, maxBytes: probeMaxBytes);
            while (!request.IsCompleted) yield return null;
            Probes++;
            isHasNetworkConnected = request.IsCompletedSuccessfully && request.Result.IsSuccess;
            if (isHasNetworkConnected) HideAsking();
            else Ask(request.IsCompletedSuccessfully ? request.Result.Error ?? "HTTP " + request.Result.StatusCode : request.Exception?.Message);
            yield return new WaitForSeconds(checkInterval);
        }
    }

    // The popup on screen already asks; a second copy would pile up behind it, one every few seconds.
    private static void Ask(string? why)
    {
        if (!PopupManager.Exists || Showing() is not null) return;
        Debug.Log($"The network probe failed ({why}); asking the player to go online");
        PopupManager.Instance!.ShowPopup<CheckNetworkPopup>();
    }

    // Back online: on a desktop without a settings panel the popup would otherwise have no way out.
    private static void HideAsking() => Showing()?.HidePopup();

    private static CheckNetworkPopup? Showing()
    {
        var popup = FindObjectOfType<CheckNetworkPopup>();
        return popup is not null && popup.GameObject.ActiveInHierarchy ? popup : null;
    }
}
