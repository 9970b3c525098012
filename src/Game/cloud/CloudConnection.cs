using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Cloud;

/// <summary>
/// The runtime's cloud: the database the settings name (the Realtime Database over REST, or the embedded one
/// in the data folder when none is set), the signed-in user, the player's records over it and the boards
/// read this run. Made on first use, or installed by a host (a test points it at a loopback server).
/// </summary>
public sealed class CloudConnection : IDisposable
{
    public const string Available = "Available";
    public const string EmbeddedFileName = "cloud.db", SessionFileName = "cloud-session.json";

    private bool _deviceClaimed;

    /// <param name="status">"Available", or why the configured cloud cannot be used.</param>
    public CloudConnection(ICloudDatabase database, string status, Func<string> deviceId, Func<PlayerProfile> localProfile, Func<string?> country)
    {
        Database = database;
        Status = status;
        DeviceId = deviceId;
        Records = new CloudRecords(database, deviceId, localProfile, country);
    }

    public ICloudDatabase Database { get; }

    public string Status { get; }

    public Func<string> DeviceId { get; }

    public CloudRecords Records { get; }

    /// <summary>The signed-in user's id, once a sign-in has succeeded.</summary>
    public string? UserId { get; set; }

    /// <summary>The weekly board last read; the leaderboard screen shows it.</summary>
    public List<LeaderboardEntry> WeeklyEntries { get; } = new();

    /// <summary>Kept for the all-time board; nothing reads it into here yet.</summary>
    public List<LeaderboardEntry> AllTimeEntries { get; } = new();

    public static CloudConnection Current => GameRuntime.Current.Services.GetOrCreate(static () =>
        FromSettings(GameSettings.Load(Application.DataPath), Application.DataPath,
            GameRuntime.Current.Services.GetOrCreate<IHttpClient>(static () => new HttpService()), GameClock.Current));

    public static CloudConnection FromSettings(GameSettings settings, string dataPath, IHttpClient http, IGameClock clock)
    {
        var (database, status) = OpenDatabase(settings, dataPath, http, clock);
        return new CloudConnection(database, status, () => Platform.DeviceId.Get(dataPath), LocalProfile, CountryDetector.GetFromSystemLocale);
    }

    /// <summary>
    /// Makes the device's records this user's on the database whose rules give a device to the first user
    /// that claims it; once a run. Another user's claim is logged: writes will then be refused.
    /// </summary>
    public async Task ClaimDeviceAsync()
    {
        if (_deviceClaimed || UserId is null) return;
        var path = "owners/" + DeviceId();
        var owner = await Database.GetAsync(path);
        if (!owner.IsSuccess) throw new CloudException($"{path}: {owner.Error}");
        var held = CloudJson.Parse(owner.Json);
        if (held is null)
        {
            var claim = await Database.SetAsync(path, Newtonsoft.Json.JsonConvert.SerializeObject(UserId));
            if (!claim.IsSuccess) throw new CloudException($"{path}: {claim.Error}");
        }
        else if ((string?)held != UserId)
        {
            Debug.LogError("cloud: this device's records belong to another sign-in (its session was lost); the cloud will refuse its writes");
        }
        _deviceClaimed = true;
    }

    private static (ICloudDatabase, string) OpenDatabase(GameSettings settings, string dataPath, IHttpClient http, IGameClock clock)
    {
        var embedded = new EmbeddedCloudDatabase(Path.Combine(dataPath, EmbeddedFileName), clock);
        if (string.IsNullOrWhiteSpace(settings.firebaseDatabaseUrl)) return (embedded, Available);
        string? problem = null;
        if (!IsHttpUrl(settings.firebaseDatabaseUrl)) problem = "firebaseDatabaseUrl is not an http or https address";
        else if (string.IsNullOrWhiteSpace(settings.firebaseApiKey)) problem = "firebaseApiKey is not set";
        else if (!IsHttpUrl(settings.firebaseAuthUrl) || !IsHttpUrl(settings.firebaseTokenUrl)) problem = "firebaseAuthUrl or firebaseTokenUrl is not an http or https address";
        if (problem is not null) return (embedded, "UnavailableInvalid (" + problem + ")");
        embedded.Dispose();
        var transport = new CloudHttp(http, TimeSpan.FromSeconds(Math.Clamp(settings.cloudRequestTimeoutSeconds, 0.1f, 120f)), Math.Max(1024, settings.cloudMaxResponseBytes));
        var auth = new IdentityToolkitAuth(transport, settings.firebaseAuthUrl!, settings.firebaseTokenUrl!, settings.firebaseApiKey!, Path.Combine(dataPath, SessionFileName), clock);
        return (new FirebaseRestDatabase(transport, settings.firebaseDatabaseUrl, auth, settings.cloudTransactionAttempts), Available);
    }

    private static bool IsHttpUrl(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>The phone's profile as the cloud record takes it (scores 0: the caller gives them).</summary>
    public static PlayerProfile LocalProfile()
    {
        if (!SaveGameController.Exists) return new PlayerProfile(0, 0, null, 0, 0, 0);
        var profile = SaveGameController.Instance!.PlayerProfileSaveData;
        return new PlayerProfile(profile.GetAvatarIndex(), profile.GetFrameIndex(), profile.GetName(), profile.GetThemeIndex(), 0, 0);
    }

    public void Dispose() => (Database as IDisposable)?.Dispose();
}
