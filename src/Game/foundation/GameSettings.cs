using Newtonsoft.Json;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Foundation;

/// <summary>
/// The operator's settings: the build's defaults shipped in Data/DefaultSettings.json (the advert key and
/// units are settings of the build, not code), then &lt;data dir&gt;/settings.json over them, field by
/// field. A missing or broken file leaves the defaults.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>URL (http, https or file) of the remote-configuration JSON document.</summary>
    public string? remoteConfigUrl;

    /// <summary>The mediation service's SDK key: 86 letters, digits and '_'.</summary>
    public string? maxSdkKey;

    /// <summary>Mediation ad units, 16 hexadecimal digits each; the medium rectangle's serves both its positions.</summary>
    public string? maxRewardedUnitId;
    public string? maxInterstitialUnitId;
    public string? maxBannerUnitId;
    public string? maxMRecUnitId;

    /// <summary>AdMob units for the app-open and native adverts.</summary>
    public string? admobAppOpenUnitId;
    public string? admobNativeUnitId;

    /// <summary>Seconds an advert load may go unanswered before it counts as failed and is retried.</summary>
    public float adLoadTimeoutSeconds = 30f;

    /// <summary>Minutes the window must stay minimised or unfocused before coming back shows the app-open advert.</summary>
    public float appOpenAwayMinutes = 30f;

    /// <summary>
    /// Base URLs (http or https, site root) of the three web sites whose Date header gives the trusted time,
    /// asked in this order; well-known, highly available sites. A list in the player's file replaces the build's.
    /// </summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[] timeHosts = [];

    /// <summary>Seconds one trusted-time probe may take before its site counts as failed, so a dead network never holds a screen.</summary>
    public float timeProbeTimeoutSeconds = 5f;

    /// <summary>Frames per second the window aims for.</summary>
    public int targetFrameRate = 60;

    /// <summary>How many pictures the window decodes at once: more opens a scene's pictures sooner, fewer keeps the peak memory lower.</summary>
    public int pictureDecodeThreads = 4;

    /// <summary>Frames per second while the window has lost the focus or is minimised.</summary>
    public int unfocusedFrameRate = 10;

    /// <summary>Whether Home and the board are built once on a worker while the title shows, so that neither stalls the frame it first opens in.</summary>
    public bool sceneWarmup = true;

    /// <summary>Frames the title is drawn before that warm-up starts, so it never competes with the first frames.</summary>
    public int sceneWarmupAfterFrames = 3;

    /// <summary>Seconds of game time each scene of the warm-up runs for.</summary>
    public float sceneWarmupSeconds = 1f;

    /// <summary>Ctrl+Shift+D opens the developer panel of popups; a debug build has it whatever this says.</summary>
    public bool developerPanel;

    /// <summary>Largest settings file read, in bytes; a longer one is ignored.</summary>
    public long settingsMaxBytes = 1 << 20;

    /// <summary>Largest remote-configuration document accepted, in bytes, and the seconds its download may take.</summary>
    public long remoteConfigMaxBytes = 1 << 20;
    public float remoteConfigTimeoutSeconds = 10f;

    /// <summary>Writes the skeletal animations' event lines to the log file too (many per second on a full board).</summary>
    public bool verboseLog;

    /// <summary>Base URL of the service that answers GET {base}/country/ with this machine's country; null for none.</summary>
    public string? ipCountryUrl;

    /// <summary>Base URL of the flag-image service (PNG at {base}/w{width}/{code}.png); null to show only the shipped flags.</summary>
    public string? flagServiceUrl;

    /// <summary>The widths, in pixels, the flag service serves.</summary>
    public int[] flagServiceWidths = Array.Empty<int>();

    /// <summary>Seconds a flag download may take before it counts as failed.</summary>
    public float flagTimeoutSeconds = 10f;

    /// <summary>
    /// The Realtime Database (https://&lt;project&gt;.firebaseio.com or a regional address); requests go to
    /// &lt;url&gt;/&lt;path&gt;.json. Null for the embedded database kept in the data folder.
    /// </summary>
    public string? firebaseDatabaseUrl;

    /// <summary>The project's web API key, sent to the sign-in services.</summary>
    public string? firebaseApiKey;

    /// <summary>The Identity Toolkit host (anonymous sign-up at {url}/v1/accounts:signUp) and the Secure Token host (refresh at {url}/v1/token).</summary>
    public string? firebaseAuthUrl;
    public string? firebaseTokenUrl;

    /// <summary>Seconds one cloud request may take before it counts as failed, so an offline screen falls back at once instead of waiting.</summary>
    public float cloudRequestTimeoutSeconds = 10f;

    /// <summary>The longest cloud answer read, in bytes; a board of 50 entries is a few kilobytes.</summary>
    public long cloudMaxResponseBytes = 4L << 20;

    /// <summary>Compare-and-set rounds a contended cloud transaction makes before giving up.</summary>
    public int cloudTransactionAttempts = 25;

    /// <summary>Characters of a name from the cloud shown in a leaderboard row; longer names are cut with an ellipsis.</summary>
    public int leaderboardNameMaxChars = 16;

    /// <summary>
    /// Address (http or https) the connectivity watch fetches, the root of a highly available site; the seconds
    /// one probe may take, so a dead network cannot hold the watch, and the seconds between probes.
    /// </summary>
    public string? networkProbeUrl;
    public float networkProbeTimeoutSeconds = 10f;
    public float networkProbeIntervalSeconds = 5f;

    /// <summary>Largest answer a network probe reads, in bytes; a longer one counts as a failed probe.</summary>
    public long networkProbeMaxBytes = 1 << 20;

    /// <summary>The store's app-details page (http or https) and the game's identifier there, sent as its "id" query value.</summary>
    public string? storeUrl;
    public string? storeAppId;

    /// <summary>Whole hours of the local day (0 to 23) at which notifications come, and over how many days from the day the game is left.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public int[] notificationHours = [];
    public int notificationDays;

    /// <summary>Replays of the newest games kept under &lt;data dir&gt;/replays (the best one is kept besides).</summary>
    public int replaysKept = 20;

    /// <summary>Largest replay file read, in bytes; a longer one is refused.</summary>
    public long replayMaxBytes = 8 << 20;

    /// <summary>Base URL (http or https, ending with '/') of the media server that serves data/video/{id}.mp4 and data/images/{id}.jpg.</summary>
    public string? mediaServerUrl;

    /// <summary>Seconds one media download may take, and the largest file accepted in bytes (a longer answer fails).</summary>
    public float mediaTimeoutSeconds = 30f;
    public long mediaMaxBytes = 20L << 20;

    /// <summary>The FFmpeg programs that play videos: a path, or a name looked up on PATH.</summary>
    public string ffmpegPath = "ffmpeg";
    public string ffprobePath = "ffprobe";

    /// <summary>"Save a clip": seconds of the end of a game it shows, frames a second, and the height in pixels at most (the width follows the window).</summary>
    public float clipSeconds = 15f;
    public int clipFramesPerSecond = 30;
    public int clipHeight = 720;

    /// <summary>Where clips are saved; empty for the user's videos folder.</summary>
    public string? clipFolder;

    /// <summary>The desktop commands that set a wallpaper, by desktop, each an argument list with {file} for the picture and {uri} for its file:// address.</summary>
    public string[] wallpaperGnome = [];
    public string[] wallpaperKde = [];
    public string[] wallpaperXfce = [];

    public const string DefaultsResource = "Data/DefaultSettings";

    /// <summary>The build's defaults alone.</summary>
    public static GameSettings Defaults()
    {
        var settings = new GameSettings();
        var shipped = Resources.Load<TextAsset>(DefaultsResource);
        if (shipped is not null) Populate(settings, shipped.Text, DefaultsResource);
        return settings;
    }

    public static GameSettings Load(string dataPath)
    {
        var settings = Defaults();
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path) && !Directory.Exists(path)) return settings;
        var text = BoundedFile.ReadText(path, settings.settingsMaxBytes, out var error);
        if (text is null) Debug.LogError($"Settings file {path} is unusable ({error}); using the built-in defaults");
        else Populate(settings, text, path);
        return settings;
    }

    private static void Populate(GameSettings settings, string json, string source)
    {
        try
        {
            JsonConvert.PopulateObject(json, settings);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Settings in {source} are not valid JSON ({e.Message}); they are ignored");
        }
    }
}
