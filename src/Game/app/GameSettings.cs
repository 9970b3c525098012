using Newtonsoft.Json;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// The operator's settings in &lt;data dir&gt;/settings.json: where remote values and the cloud live, and the advert units.
/// Every field is optional; a missing or broken file means the embedded, offline defaults.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>URL (http, https or file) of the remote-configuration JSON document.</summary>
    public string? remoteConfigUrl;

    /// <summary>The mediation service's SDK key: 86 letters, digits and '_'.</summary>
    public string? maxSdkKey = "DqF9RpgpObfXkk_HmzdlXdrXXintrNhrAfCziMauZ8vKPMlSSnnqm_rvPpwPoQwzN0ZAd1CONOSi9t8cesIAoj";

    /// <summary>Mediation ad units, 16 hexadecimal digits each; the medium rectangle's serves both its positions.</summary>
    public string? maxRewardedUnitId = "57a7ef8eb9977501";
    public string? maxInterstitialUnitId = "f81cfec7df7b9f69";
    public string? maxBannerUnitId = "c710525714b5783c";
    public string? maxMRecUnitId = "c19f006ba2eac894";

    /// <summary>AdMob units for the app-open and native adverts.</summary>
    public string? admobAppOpenUnitId = "ca-app-pub-4909224117946931/1941085320";
    public string? admobNativeUnitId = "ca-app-pub-4909224117946931/9698933548";

    /// <summary>Seconds an advert load may go unanswered before it counts as failed and is retried.</summary>
    public float adLoadTimeoutSeconds = 30f;

    public static GameSettings Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path)) return new GameSettings();
        try
        {
            return JsonConvert.DeserializeObject<GameSettings>(File.ReadAllText(path)) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Settings file {path} is unreadable ({e.Message}); using the built-in defaults");
            return new GameSettings();
        }
    }
}
