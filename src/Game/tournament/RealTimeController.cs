using System.Collections;
using System.Globalization;
using DesignPattern;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// The tournament's calendar: a UTC time read from the Date header of well-known web sites, not from the
/// machine's clock, and the three-day season it falls in. <see cref="CurrentTime"/> is the last answer, a
/// snapshot that moves only when a fetch succeeds; it is also handed to the game's clock as its trusted time.
/// </summary>
public sealed class RealTimeController : SingletonComponent<RealTimeController>
{
    public const string ErrorLine = "Không lấy được giờ UTC từ HTTP.";

    /// <summary>
    /// A Date past this is a broken server, not the future: refused like a site that did not answer, so that
    /// no season number or end time can overflow.
    /// </summary>
    public static readonly DateTime LatestBelievable = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private DateTime realTime = DateTime.MinValue;

    /// <summary>The last trusted UTC instant; ticks 0 before the first success.</summary>
    public DateTime CurrentTime => realTime;

    /// <summary>The configured sites, at most three, in the order they are asked.</summary>
    private static List<string> Hosts(GameSettings settings) => (settings.timeHosts ?? []).Take(3).ToList();

    /// <summary>Makes the clock on an object of its own in the current scene.</summary>
    public static RealTimeController Create() => new GameObject(nameof(RealTimeController)).AddComponent<RealTimeController>();

    // The clock carries the last answer across scenes, where this controller is made anew.
    protected override void Awake() => realTime = GameClock.TrustedUtcNow;

    // Filled as early as possible: the screens read CurrentTime before they ask for a fetch of their own.
    protected override void Start() => GetRealTime(null, null);

    /// <summary>Starts one pass over the sites; the outcome comes in a later frame. Either callback may be null.</summary>
    public void GetRealTime(Action<DateTime>? callback, Action? onError) => StartCoroutine(Fetch(callback, onError));

    private IEnumerator Fetch(Action<DateTime>? callback, Action? onError)
    {
        bool answered = false;
        DateTime? result = null;
        yield return GetUtcNow(time =>
        {
            answered = true;
            result = time;
        });
        // A pass that threw calls neither callback.
        if (!answered) yield break;
        if (result is not { } time)
        {
            Debug.LogError(ErrorLine);
            onError?.Invoke();
            yield break;
        }
        realTime = time;
        GameClock.Current.SetTrustedUtc(time);
        Debug.Log("UTC now (HTTP Date): " + time.ToString("o", CultureInfo.InvariantCulture));
        callback?.Invoke(time);
    }

    /// <summary>
    /// One pass: a HEAD request to each site in order until one answers with a readable Date; the answer is
    /// that instant plus half the round trip. The machine's clock only measures the round trip, so a clock
    /// set wrong changes nothing. Calls <paramref name="callback"/> with null when every site failed.
    /// </summary>
    public static IEnumerator GetUtcNow(Action<DateTime?> callback)
    {
        var settings = GameSettings.Load(Application.DataPath);
        var timeout = ProbeTimeout(settings.timeProbeTimeoutSeconds);
        var http = GameRuntime.Current.Services.GetOrCreate<IHttpClient>(static () => new HttpService());
        foreach (var host in Hosts(settings))
        {
            if (!Uri.TryCreate(host, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            {
                Debug.LogWarning($"The time host '{host}' is not an http or https URL; skipped");
                continue;
            }
            var start = GameClock.UtcNow;
            var request = http.HeadAsync(uri.AbsoluteUri, timeout);
            while (!request.IsCompleted) yield return null;
            if (request.Exception is { } failure)
            {
                Debug.LogException(failure, "Reading the time of " + host);
                yield break;
            }
            var roundTrip = GameClock.UtcNow - start;
            if (TryRead(request.Result, roundTrip, timeout) is { } time)
            {
                callback(time);
                yield break;
            }
        }
        callback(null);
    }

    /// <summary>The site's time, or null when it did not answer with a believable one.</summary>
    public static DateTime? TryRead(HttpResponse response, TimeSpan roundTrip, TimeSpan timeout)
    {
        if (!response.IsSuccess || response.Header("date") is not { } header) return null;
        if (!DateTime.TryParseExact(header, "r", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date))
            return null;
        // The machine's clock jumped while the request was out: the half is not a delay of the network.
        if (roundTrip < TimeSpan.Zero || roundTrip > timeout + TimeSpan.FromSeconds(1)) return null;
        if (date < SeasonCalendar.FirstDate || date >= LatestBelievable) return null;
        return DateTime.SpecifyKind(date, DateTimeKind.Utc) + TimeSpan.FromTicks(roundTrip.Ticks / 2);
    }

    private static TimeSpan ProbeTimeout(float seconds) =>
        float.IsFinite(seconds) && seconds > 0f ? TimeSpan.FromSeconds(Math.Min(seconds, 60f)) : TimeSpan.FromSeconds(5);

    /// <summary>The season of <see cref="CurrentTime"/>; 0 before the first day of season 1.</summary>
    public int GetSeason() => SeasonCalendar.SeasonOf(realTime);

    /// <summary>The first day, 00:00:00 UTC, of the season of <see cref="CurrentTime"/>.</summary>
    public DateTime GetNearestDateDivisibleBy3()
    {
        if (realTime < SeasonCalendar.FirstDate) return SeasonCalendar.FirstDate;
        Debug.Log("Season: " + SeasonCalendar.SeasonOf(realTime).ToString(CultureInfo.InvariantCulture));
        return SeasonCalendar.SeasonStartOf(realTime);
    }
}
