using System.Globalization;
using DesignPattern;
using ZanyxMerge.Game.App;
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

    // Per thread: each headless runtime (and each parallel test) has its own main thread.
    [ThreadStatic] private static Func<IRemoteConfigSource>? t_sourceOverride;

    /// <summary>Replaces the configured source (tests point it at a loopback server or a file).</summary>
    public static Func<IRemoteConfigSource>? SourceOverride
    {
        get => t_sourceOverride;
        set => t_sourceOverride = value;
    }

    private RemoteConfigService? _service;

    public bool IsInitialized { get; private set; }

    /// <summary>The task of the run's one fetch, for callers that wait for fresh values.</summary>
    public Task? FetchTask { get; private set; }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        _service = new RemoteConfigService(SourceOverride?.Invoke() ?? ConfiguredSource());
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
            Debug.LogError("Retrieval hasn't finished. " + e.Message);
            return;
        }
        if (service.LastFetchStatus == RemoteFetchStatus.Success)
        {
            service.Activate();
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.", service.LastFetchTime));
            return;
        }
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", service.LastFetchStatus)
                       + $" ({service.SourceDescription}: {service.LastFetchError})");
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
        });
    }

    public long GetLong(string key, long defaultValue)
    {
        if (!IsInitialized || _service is null) return defaultValue;
        return Parse(key, defaultValue, text =>
        {
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)) return l;
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d)
                && d >= long.MinValue && d <= long.MaxValue) return (long)d;
            return (long?)null;
        });
    }

    public double GetDouble(string key, double defaultValue)
    {
        if (!IsInitialized || _service is null) return defaultValue;
        return Parse(key, defaultValue, text =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d) ? d : (double?)null);
    }

    public float GetFloat(string key, float defaultValue) => (float)GetDouble(key, defaultValue);

    /// <summary>The low 32 bits of the 64-bit value.</summary>
    public int GetInt(string key, int defaultValue) => unchecked((int)GetLong(key, defaultValue));

    /// <summary>
    /// A value in force that does not read as its type is reported and replaced by the registered
    /// default, or by the caller's when that does not read either, so a bad remote entry changes nothing.
    /// </summary>
    private T Parse<T>(string key, T defaultValue, Func<string, T?> read) where T : struct
    {
        var text = _service!.GetValue(key);
        if (text is null) return defaultValue;
        if (read(text) is { } value) return value;
        Debug.LogWarning($"Remote value '{key}' = '{text}' is not a {typeof(T).Name}; using the default");
        var fallback = _service.GetDefault(key);
        return fallback is not null && read(fallback) is { } registered ? registered : defaultValue;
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
