using System.Globalization;
using System.Text;

namespace ZanyxMerge.Platform;

/// <summary>
/// The Realtime Database over its REST protocol: each path is the resource <c>{url}/{path}.json?auth={idToken}</c>;
/// GET reads, PUT sets, PATCH updates; a query adds <c>orderBy="child"&amp;limitToLast=N</c>. A transaction is
/// an ETag compare-and-set: GET with <c>X-Firebase-ETag: true</c>, PUT with <c>if-match</c>, and a 412 (another
/// writer came first) answers with the current value and ETag, so the update runs again on it. A 401 is
/// answered by one token refresh and one retry. Every request is bounded in time and in the size of its answer.
/// </summary>
public sealed class FirebaseRestDatabase : ICloudDatabase, IDisposable
{
    private readonly CloudHttp _http;
    private readonly string _baseUrl;
    private readonly IdentityToolkitAuth _auth;
    private readonly int _maxTransactionAttempts;

    /// <param name="maxTransactionAttempts">Compare-and-set rounds before a contended transaction gives up.</param>
    public FirebaseRestDatabase(CloudHttp http, string databaseUrl, IdentityToolkitAuth auth, int maxTransactionAttempts)
    {
        _http = http;
        _baseUrl = databaseUrl.TrimEnd('/');
        _auth = auth;
        _maxTransactionAttempts = Math.Max(1, maxTransactionAttempts);
    }

    public string Describe() => _baseUrl;

    public async Task<CloudUser> SignInAsync(CancellationToken cancellation = default)
    {
        var (token, error) = await _auth.TokenAsync(false, cancellation).ConfigureAwait(false);
        return token is null ? new CloudUser(null, error) : new CloudUser(_auth.UserId, null);
    }

    public async Task<CloudResult> GetAsync(string path, CloudQuery? query = null, CancellationToken cancellation = default)
    {
        string? extra = null;
        if (query is not null)
        {
            if (!CloudPath.IsValidKey(query.OrderByChild) || query.LimitToLast < 1) return CloudResult.Failed("a query needs a child key and a limit of at least 1", 400);
            extra = "&orderBy=" + Uri.EscapeDataString("\"" + query.OrderByChild + "\"") + "&limitToLast=" + query.LimitToLast.ToString(CultureInfo.InvariantCulture);
        }
        return (await SendAsync("GET", path, extra, null, null, cancellation).ConfigureAwait(false)).Result;
    }

    public async Task<CloudResult> SetAsync(string path, string json, CancellationToken cancellation = default) =>
        (await SendAsync("PUT", path, null, json, null, cancellation).ConfigureAwait(false)).Result;

    public async Task<CloudResult> UpdateAsync(string path, string json, CancellationToken cancellation = default) =>
        (await SendAsync("PATCH", path, null, json, null, cancellation).ConfigureAwait(false)).Result;

    public async Task<CloudResult> TransactionAsync(string path, Func<string, string?> update, CancellationToken cancellation = default)
    {
        var etagHeader = new Dictionary<string, string> { ["X-Firebase-ETag"] = "true" };
        var (current, etag) = await SendAsync("GET", path, null, null, etagHeader, cancellation).ConfigureAwait(false);
        if (!current.IsSuccess) return current;
        for (int attempt = 1; attempt <= _maxTransactionAttempts; attempt++)
        {
            if (etag is null) return CloudResult.Failed($"the database sent no ETag for {path}", current.Status);
            var next = update(current.Json);
            if (next is null) return new CloudResult { Json = current.Json, Status = current.Status, Attempts = attempt };
            var (written, newEtag) = await SendAsync("PUT", path, null, next, new Dictionary<string, string> { ["if-match"] = etag }, cancellation).ConfigureAwait(false);
            if (written.IsSuccess) return new CloudResult { Json = written.Json, Status = written.Status, Committed = true, Attempts = attempt };
            if (written.Status != 412) return written;
            // Another writer came first: its value and ETag came with the refusal.
            current = CloudResult.Ok(written.Json, 412);
            etag = newEtag;
        }
        return CloudResult.Failed($"the transaction on {path} gave up after {_maxTransactionAttempts} conflicting writes", 412);
    }

    // One request with the ID token; a 401 gets one refreshed token and one retry. A 412 keeps its body as the value.
    private async Task<(CloudResult Result, string? ETag)> SendAsync(string method, string path, string? query, string? json,
        IReadOnlyDictionary<string, string>? headers, CancellationToken cancellation)
    {
        var keys = CloudPath.Split(path, out var error);
        if (keys is null) return (CloudResult.Failed(error!, 400), null);
        var resource = _baseUrl + "/" + string.Join("/", keys.Select(Uri.EscapeDataString)) + ".json";
        byte[]? body = json is null ? null : Encoding.UTF8.GetBytes(json);
        for (int round = 0; ; round++)
        {
            var (token, authError) = await _auth.TokenAsync(round > 0, cancellation).ConfigureAwait(false);
            if (token is null) return (CloudResult.Failed(authError ?? "not signed in"), null);
            var url = resource + "?auth=" + Uri.EscapeDataString(token) + query;
            var response = await _http.Http.SendAsync(method, url, _http.Timeout, body, body is null ? null : "application/json",
                headers, _http.MaxBodyBytes, cancellation).ConfigureAwait(false);
            if (response.StatusCode == 401 && response.Error is null && round == 0) continue;
            if (response.Error is not null || (!response.IsSuccess && response.StatusCode != 412))
            {
                return (CloudResult.Failed($"{method} {path}: {CloudHttp.Describe(response, url)}", response.StatusCode), null);
            }
            var text = response.Text;
            if (JsonTree.Parse(text, out var parseError) is null && text.Trim() != "null")
            {
                return (CloudResult.Failed($"{method} {path}: the answer is {parseError}", response.StatusCode), null);
            }
            var result = response.StatusCode == 412 ? new CloudResult { Json = text, Status = 412, Error = "conflict" } : CloudResult.Ok(text, response.StatusCode);
            return (result, response.Header("ETag"));
        }
    }

    public void Dispose() => _auth.Dispose();
}
