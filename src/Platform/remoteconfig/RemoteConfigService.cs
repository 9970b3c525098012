using System.Globalization;
using System.Text.Json;

namespace ZanyxMerge.Platform;

/// <summary>
/// Registered defaults, then fetched values once activated, the way a remote-configuration service
/// behaves: a fetch stores values apart; <see cref="Activate"/> puts them in force. Values are kept as
/// invariant-culture text and converted by the typed getters. A malformed document is a failed fetch.
/// </summary>
public sealed class RemoteConfigService
{
    private readonly IRemoteConfigSource _source;
    private readonly IGameClock _clock;
    private readonly Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _fetched = new();
    private Dictionary<string, string> _active = new();

    /// <param name="clock">Stamps <see cref="LastFetchTime"/>.</param>
    public RemoteConfigService(IRemoteConfigSource source, IGameClock clock)
    {
        _source = source;
        _clock = clock;
    }

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.NoFetchYet;

    public DateTime LastFetchTime { get; private set; }

    /// <summary>Why the last fetch failed, for the log.</summary>
    public string? LastFetchError { get; private set; }

    public string SourceDescription => _source.Describe();

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults) _defaults[key] = ToText(value);
    }

    public async Task FetchAsync(CancellationToken cancellation = default)
    {
        LastFetchStatus = RemoteFetchStatus.Pending;
        var (json, error) = await _source.FetchAsync(cancellation);
        if (json is null)
        {
            Fail(error ?? "no answer");
            return;
        }
        try
        {
            _fetched = Parse(json);
        }
        catch (JsonException e)
        {
            Fail($"the document is not a JSON object of values: {e.Message}");
            return;
        }
        LastFetchTime = _clock.UtcNow;
        LastFetchStatus = RemoteFetchStatus.Success;
    }

    private void Fail(string error)
    {
        LastFetchError = error;
        LastFetchStatus = RemoteFetchStatus.Failure;
    }

    public void Activate() => _active = new Dictionary<string, string>(_fetched);

    /// <summary>The value in force: activated, else registered default, else null.</summary>
    public string? GetValue(string key) => _active.TryGetValue(key, out var v) ? v : _defaults.TryGetValue(key, out var d) ? d : null;

    public string? GetDefault(string key) => _defaults.TryGetValue(key, out var d) ? d : null;

    private static Dictionary<string, string> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
        var values = new Dictionary<string, string>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString() ?? "",
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => property.Value.GetRawText(),
            };
        }
        return values;
    }

    private static string ToText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
