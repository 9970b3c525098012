using System.Globalization;
using DesignPattern;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Online;

/// <summary>
/// Tunables with registered defaults, refreshed once per run from the configured source: the URL in
/// the settings, else &lt;data dir&gt;/remote-config.json when it exists, else only the defaults.
/// Before start every getter answers the caller's default; afterwards the value in force.
/// </summary>
public sealed class FirebaseRemoteConfig : SingletonComponent<FirebaseRemoteConfig>
{
    public const string LocalFileName = "remote-config.json";

    public static readonly IReadOnlyDictionary<string, object> RegisteredDefaults = BuildDefaults();

    /// <summary>
    /// The sane range of each number, inclusive (of each entry for the two lists): a value outside it would
    /// break the game (a negative bonus takes coins away; a size of 0 or 1000 puts characters outside the
    /// box), so it is refused like one that does not read.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (double Min, double Max)> Ranges = BuildRanges();

    private RemoteConfigService? _service;

    // Each bad value is reported once a run, however often it is read.
    private readonly HashSet<string> _reported = new();

    public bool IsInitialized { get; private set; }

    /// <summary>The task of the run's one fetch, for callers that wait for fresh values.</summary>
    public Task? FetchTask { get; private set; }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        // A source installed in the runtime's services (a test's loopback server or file) wins over the configured one.
        _service = new RemoteConfigService(GameRuntime.Current.Services.Get<IRemoteConfigSource>() ?? ConfiguredSource(), GameClock.Current);
        _service.SetDefaults(RegisteredDefaults);
        Debug.Log("Fetching data...");
        IsInitialized = true;
        FetchTask = FetchAndActivate(_service);
    }

    private static IRemoteConfigSource ConfiguredSource()
    {
        var settings = GameSettings.Load(Application.DataPath);
        var http = new HttpService(settings.remoteConfigMaxBytes);
        var timeout = TimeSpan.FromSeconds(Math.Max(0.1f, settings.remoteConfigTimeoutSeconds));
        if (!string.IsNullOrWhiteSpace(settings.remoteConfigUrl)) return new HttpRemoteConfigSource(http, settings.remoteConfigUrl, timeout);
        var local = Path.Combine(Application.DataPath, LocalFileName);
        return File.Exists(local) ? new HttpRemoteConfigSource(http, new Uri(local).AbsoluteUri, timeout) : new EmbeddedRemoteConfigSource();
    }

    private static async Task FetchAndActivate(RemoteConfigService service)
    {
        var fetch = service.FetchAsync();
        try
        {
            await fetch;
        }
        catch (Exception e)
        {
            // The service's own line as it is; what went wrong follows on a line of its own.
            Debug.LogError("Retrieval hasn't finished.");
            Debug.Log($"Remote configuration from {service.SourceDescription}: {e.GetType().Name}: {e.Message}");
            return;
        }
        if (service.LastFetchStatus == RemoteFetchStatus.Success)
        {
            service.Activate();
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.", service.LastFetchTime));
            return;
        }
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", service.LastFetchStatus));
        Debug.Log($"Remote configuration from {service.SourceDescription}: {service.LastFetchError}");
    }

    public string GetString(string key, string defaultValue)
    {
        if (!IsInitialized || _service is null) return defaultValue;
        return _service.GetValue(key) ?? "";
    }

    public bool GetBool(string key, bool defaultValue)
    {
        if (!IsInitialized || _service is null) return defaultValue;
        return Parse(key, defaultValue, text => text.Trim().ToLowerInvariant() switch
        {
            "true" or "1" or "yes" or "on" => true,
            "false" or "0" or "no" or "off" or "" => false,
            _ => (bool?)null,
        }, flag => flag ? 1 : 0);
    }

    public long GetLong(string key, long defaultValue)
    {
        if (!IsInitialized || _service is null) return defaultValue;
        return Parse(key, defaultValue, ReadLong, value => value);
    }

    public double GetDouble(string key, double defaultValue)
    {
        if (!IsInitialized || _service is null) return defaultValue;
        return Parse(key, defaultValue, ReadDouble, value => value);
    }

    // The range applies to the value as the caller gets it, narrowed.
    public float GetFloat(string key, float defaultValue)
    {
        if (!IsInitialized || _service is null) return defaultValue;
        return (float)Parse(key, defaultValue, ReadDouble, value => (float)value);
    }

    /// <summary>The low 32 bits of the 64-bit value.</summary>
    public int GetInt(string key, int defaultValue)
    {
        if (!IsInitialized || _service is null) return defaultValue;
        return unchecked((int)Parse(key, defaultValue, ReadLong, value => unchecked((int)value)));
    }

    private static long? ReadLong(string text)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)) return l;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d)
            && d >= long.MinValue && d <= long.MaxValue) return (long)d;
        return null;
    }

    private static double? ReadDouble(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d) ? d : null;

    /// <summary>Whether <paramref name="value"/> lies in the sane range of <paramref name="key"/> (any value for a key without one).</summary>
    public static bool InRange(string key, double value) =>
        double.IsFinite(value) && (!Ranges.TryGetValue(key, out var range) || (value >= range.Min && value <= range.Max));

    /// <summary>Reports, once a run for each key, a remote value that is refused.</summary>
    public void ReportRefused(string key, string why)
    {
        if (_reported.Add(key)) Debug.LogWarning($"Remote value '{key}' {why}; using the default");
    }

    /// <summary>
    /// A value in force that does not read as its type or lies outside its range is reported and replaced
    /// by the registered default, or by the caller's when that does not do either, so a bad remote entry
    /// changes nothing.
    /// </summary>
    private T Parse<T>(string key, T defaultValue, Func<string, T?> read, Func<T, double> asUsed) where T : struct
    {
        var text = _service!.GetValue(key);
        if (text is null) return defaultValue;
        if (read(text) is { } value)
        {
            if (InRange(key, asUsed(value))) return value;
            ReportRefused(key, $"= '{text}' is outside {Ranges[key].Min} to {Ranges[key].Max}");
        }
        else ReportRefused(key, $"= '{text}' is not a {typeof(T).Name}");
        var fallback = _service.GetDefault(key);
        return fallback is not null && read(fallback) is { } registered && InRange(key, asUsed(registered)) ? registered : defaultValue;
    }

    private static Dictionary<string, (double, double)> BuildRanges()
    {
        var ranges = new Dictionary<string, (double, double)>();
        // −1 marks a theme unlocked by an advert.
        for (int theme = 0; theme < 20; theme++) ranges["cost_theme_" + theme] = (-1, 10_000_000);
        // Negative turns the interstitial off; 0 turns the break adverts off.
        ranges["ads_back_home_time"] = (-1, 86_400);
        ranges["break_ads_time"] = (-1, 86_400);
        // The largest character (radius 2.2 at size 1) must fit between walls 9 apart.
        ranges["object_size"] = (0.25, 2);
        ranges["tournament_object_size"] = (0.25, 2);
        ranges["theme_sizes"] = (0.25, 2);
        ranges["coin_bonus"] = (0, 100_000);
        return ranges;
    }

    private static Dictionary<string, object> BuildDefaults()
    {
        var defaults = new Dictionary<string, object>();
        for (int theme = 0; theme < 20; theme++)
        {
            defaults["cost_theme_" + theme] = theme switch
            {
                <= 3 => 0,
                5 or 8 or 9 => 5000,
                _ => -1,
            };
        }
        defaults["ads_back_home"] = true;
        defaults["ads_back_home_time"] = 50;
        defaults["break_ads_time"] = 120;
        defaults["mrec_new_object"] = false;
        defaults["object_size"] = 1.0;
        defaults["tournament_object_size"] = 1.0;
        defaults["network_checking"] = false;
        defaults["lose_timer"] = true;
        defaults["coin_bonus"] = "[0,0,0,0,0,1,3,5,10,30,100]";
        defaults["theme_sizes"] = "[1.0,1.0,1.0,1.0,1.0,1.0,1.0,1.0,1.0,1.0,1.0,1.0,1.0,1.0]";
        return defaults;
    }
}
