using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace ZanyxMerge.Platform;

/// <summary>
/// Anonymous sign-in over the Identity Toolkit REST API: <c>{auth}/v1/accounts:signUp?key=K</c> makes a
/// user, <c>{token}/v1/token?key=K</c> trades the refresh token for a new ID token. The refresh token and
/// user id are kept in a file of the data folder, readable by this user alone, so the player stays the same
/// user across runs; the tokens are never logged. A refresh token the service refuses means a new user.
/// </summary>
public sealed class IdentityToolkitAuth : IDisposable
{
    // A token this close to its end is refreshed before use, so a request never leaves with one that lapses on the way.
    private static readonly TimeSpan s_expiryMargin = TimeSpan.FromMinutes(1);

    private readonly CloudHttp _http;
    private readonly string _signUpUrl, _refreshUrl, _sessionFile;
    private readonly IGameClock _clock;
    private readonly SemaphoreSlim _gate = new(1, 1);
    private string? _idToken, _refreshToken;
    private DateTime _expires;
    private bool _loaded;

    /// <param name="sessionFile">Where the refresh token and user id are kept.</param>
    public IdentityToolkitAuth(CloudHttp http, string authUrl, string tokenUrl, string apiKey, string sessionFile, IGameClock clock)
    {
        _http = http;
        var key = Uri.EscapeDataString(apiKey);
        _signUpUrl = authUrl.TrimEnd('/') + "/v1/accounts:signUp?key=" + key;
        _refreshUrl = tokenUrl.TrimEnd('/') + "/v1/token?key=" + key;
        _sessionFile = sessionFile;
        _clock = clock;
    }

    public string? UserId { get; private set; }

    /// <summary>A current ID token; with <paramref name="refresh"/>, a new one even when the held one has not lapsed (the database said 401).</summary>
    public async Task<(string? Token, string? Error)> TokenAsync(bool refresh, CancellationToken cancellation)
    {
        await _gate.WaitAsync(cancellation).ConfigureAwait(false);
        try
        {
            if (!refresh && _idToken is not null && _clock.UtcNow < _expires - s_expiryMargin) return (_idToken, null);
            if (!_loaded) Load();
            string? error = null;
            if (_refreshToken is not null)
            {
                (bool refused, error) = await RefreshAsync(cancellation).ConfigureAwait(false);
                if (error is null) return (_idToken, null);
                if (!refused) return (null, error);
                Debug.LogWarning($"cloud: the saved session was refused ({error}); signing in as a new player");
            }
            error = await SignUpAsync(cancellation).ConfigureAwait(false);
            return error is null ? (_idToken, null) : (null, error);
        }
        finally
        {
            _gate.Release();
        }
    }

    private async Task<(bool Refused, string? Error)> RefreshAsync(CancellationToken cancellation)
    {
        var form = "grant_type=refresh_token&refresh_token=" + Uri.EscapeDataString(_refreshToken!);
        var response = await _http.Http.SendAsync("POST", _refreshUrl, _http.Timeout, Encoding.UTF8.GetBytes(form),
            "application/x-www-form-urlencoded", null, _http.MaxBodyBytes, cancellation).ConfigureAwait(false);
        if (!response.IsSuccess) return (response.StatusCode is 400 or 403, "token refresh: " + CloudHttp.Describe(response, _refreshUrl));
        var error = Take(response, "id_token", "refresh_token", "expires_in", "user_id");
        return (false, error is null ? null : "token refresh: " + error);
    }

    private async Task<string?> SignUpAsync(CancellationToken cancellation)
    {
        var response = await _http.Http.SendAsync("POST", _signUpUrl, _http.Timeout, Encoding.UTF8.GetBytes("{\"returnSecureToken\":true}"),
            "application/json", null, _http.MaxBodyBytes, cancellation).ConfigureAwait(false);
        if (!response.IsSuccess) return "anonymous sign-in: " + CloudHttp.Describe(response, _signUpUrl);
        var error = Take(response, "idToken", "refreshToken", "expiresIn", "localId");
        return error is null ? null : "anonymous sign-in: " + error;
    }

    // Reads the four members of a sign-in answer, keeps them and saves the session; the reason when they are not there.
    private string? Take(HttpResponse response, string idKey, string refreshKey, string expiresKey, string userKey)
    {
        if (JsonTree.Parse(response.Text, out _) is not JsonObject answer) return "the answer is not a JSON object";
        var id = Text(answer[idKey]);
        var refreshToken = Text(answer[refreshKey]);
        var user = Text(answer[userKey]);
        if (id is null || refreshToken is null || user is null || !CloudPath.IsValidKey(user)) return $"the answer lacks {idKey}, {refreshKey} or a usable {userKey}";
        double seconds = double.TryParse(Text(answer[expiresKey]), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 3600;
        _idToken = id;
        _refreshToken = refreshToken;
        _expires = _clock.UtcNow.AddSeconds(seconds);
        UserId = user;
        Save();
        return null;
    }

    private static string? Text(JsonNode? node) => node is JsonValue v ? v.ToString() : null;

    private void Load()
    {
        _loaded = true;
        try
        {
            if (!File.Exists(_sessionFile)) return;
            var text = BoundedFile.ReadText(_sessionFile, 64 << 10, out var error);
            if (text is null || JsonTree.Parse(text, out _) is not JsonObject saved)
            {
                Debug.LogWarning($"cloud: the saved session {_sessionFile} is unreadable ({error ?? "not JSON"}); signing in anew");
                return;
            }
            _refreshToken = Text(saved["refreshToken"]);
            UserId = Text(saved["userId"]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"cloud: the saved session {_sessionFile} cannot be read ({e.Message}); signing in anew");
        }
    }

    private void Save()
    {
        try
        {
            var text = new JsonObject { ["userId"] = UserId, ["refreshToken"] = _refreshToken }.ToJsonString();
            var temp = _sessionFile + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options)) stream.Write(Encoding.UTF8.GetBytes(text));
            File.Move(temp, _sessionFile, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"cloud: the session cannot be kept in {_sessionFile} ({e.Message}); the next run signs in as a new player");
        }
    }

    public void Dispose() => _gate.Dispose();
}
