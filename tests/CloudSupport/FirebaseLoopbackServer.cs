/*
 * Serves an in-memory JSON tree over HTTP so that database clients can be tested with real
 * requests, tokens, rules and forced faults. The constructor starts the listener and ServeAsync,
 * which gives each request its own HandleAsync task; that routes it to SignUp, Refresh or
 * DatabaseAsync. A database request passes the Fault switch, Authenticate and the path check
 * before Get, Put or Patch runs under _gate. Handlers return a status, body and ETag, and
 * AnswerAsync sends them. Tests steer the server through Fault, UtcNow and Seed, and read the
 * counters and Log.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.CloudSupport;

/// <summary>
/// A Realtime Database and its Identity Toolkit sign-in on 127.0.0.1, following the documented REST
/// behaviour: <c>/path.json</c> resources for GET, PUT, PATCH and DELETE; <c>auth=</c> on every request,
/// 401 when missing, unknown or expired; the rules of <c>database.rules.json</c> for reads, writes and
/// validation, and 400 for a query on a child its rules do not index; ETags and 412 for <c>if-match</c>;
/// <c>limitToLast</c>; the server timestamp. Sign-up at <c>/v1/accounts:signUp</c>, refresh at <c>/v1/token</c>.
/// </summary>
internal sealed class FirebaseLoopbackServer : IDisposable
{
    public const string ApiKey = "loopback-test-key";

    private readonly HttpListener _listener;
    private readonly Task _loop;
    /// <summary>
    /// Guards _tree: requests run in parallel, and tests call Seed and Read from their own threads.
    /// Put also relies on it to keep its ETag check and its write one step.
    /// </summary>
    private readonly object _gate = new();
    private readonly JsonTree _tree = new();
    private readonly DatabaseRules _rules;
    /// <summary>
    /// Concurrent maps, since sign-up, refresh and Authenticate work on them outside _gate.
    /// </summary>
    private readonly ConcurrentDictionary<string, (string Uid, DateTime Expires)> _idTokens = new();
    private readonly ConcurrentDictionary<string, string> _refreshTokens = new();
    /// <summary>
    /// Requests left open by CloudFault.Silent, kept so that Dispose can abort them; the list is
    /// its own lock.
    /// </summary>
    private readonly List<HttpListenerContext> _held = new();

    /// <param name="rules">The rules in force; the repository's database.rules.json when not given.</param>
    public FirebaseLoopbackServer(DatabaseRules? rules = null)
    {
        // The rules load before the listener starts, so a missing or malformed rules file throws
        // with no port taken. The loop comes last because it uses _listener at once.
        _rules = rules ?? DatabaseRules.Shipped();
        _listener = LoopbackListener.Start(out string url);
        Url = url.TrimEnd('/');
        _loop = Task.Run(ServeAsync);
    }

    /// <summary>The database, sign-up and token address alike.</summary>
    public string Url { get; }

    /// <summary>What database requests get instead of their answer; sign-in still works.</summary>
    public CloudFault Fault { get; set; }

    /// <summary>The server's time, for tokens and timestamps; the real time unless a test moves it.</summary>
    public DateTime UtcNow { get; set; } = DateTime.UtcNow;

    /// <summary>Seconds an ID token lasts.</summary>
    public int TokenSeconds { get; set; } = 3600;

    /// <summary>
    /// Plain fields, since Interlocked.Increment needs a reference to the variable and can't take a
    /// property. Requests counts sign-in calls and faulted calls too.
    /// </summary>
    public int Requests;
    public int Conflicts;
    public int Unauthorized;
    public int Refreshes;
    public int SignUps;

    public ConcurrentQueue<string> Log { get; } = new();

    /// <summary>Writes <paramref name="json"/> at <paramref name="path"/> past the rules, as the console would.</summary>
    public void Seed(string path, string json)
    {
        lock (_gate) _tree.Write(CloudPath.Split(path, out _)!, json, NowMs());
    }

    /// <summary>The stored node as the database answers it.</summary>
    public string Read(string path)
    {
        lock (_gate) return _tree.GetText(CloudPath.Split(path, out _)!);
    }

    /// <summary>Makes every ID token given so far lapse; refresh tokens stay good.</summary>
    public void ExpireTokens()
    {
        // Keys is a snapshot, so entries can be replaced during the loop. Authenticate then finds
        // these tokens expired but still knows their user.
        foreach (var token in _idTokens.Keys) _idTokens[token] = (_idTokens[token].Uid, DateTime.MinValue);
    }

    /// <summary>
    /// UtcNow keeps its value until it is assigned, so calls within one request agree unless a test
    /// moves the clock in between.
    /// </summary>
    private long NowMs() => new DateTimeOffset(UtcNow).ToUnixTimeMilliseconds();

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes the pending call throw, which ends the loop quietly.
                // An error while still listening isn't caught here and faults _loop instead.
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (!_listener.IsListening)
            {
                return;
            }
            // Not awaited, so a slow or held request doesn't keep the next one from being
            // accepted.
            _ = Task.Run(() => HandleAsync(context));
        }
    }

    private async Task HandleAsync(HttpListenerContext context)
    {
        Interlocked.Increment(ref Requests);
        var request = context.Request;
        string body;
        using (var reader = new StreamReader(request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
        var path = request.Url!.AbsolutePath;
        Log.Enqueue($"{request.HttpMethod} {path}");
        try
        {
            if (request.HttpMethod == "POST" && path == "/v1/accounts:signUp") await AnswerAsync(context, SignUp(request));
            else if (request.HttpMethod == "POST" && path == "/v1/token") await AnswerAsync(context, Refresh(request, body));
            else if (!path.EndsWith(".json", StringComparison.Ordinal)) await AnswerAsync(context, (404, Error("not found"), null));
            else await DatabaseAsync(context, path, body);
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up (a time-out, a body past its limit).
        }
    }

    private async Task DatabaseAsync(HttpListenerContext context, string path, string body)
    {
        // Faults come before authentication, so they hit requests with a bad token too and leave
        // Unauthorized as it was. None has no case and goes on to the real answer.
        switch (Fault)
        {
            case CloudFault.Silent:
                lock (_held) _held.Add(context);
                return;
            case CloudFault.ServerError:
                await AnswerAsync(context, (500, Error("Internal server error"), null));
                return;
            case CloudFault.NotJson:
                await AnswerAsync(context, (200, "<html>maintenance</html>", null));
                return;
            case CloudFault.HugeBody:
                await HugeBodyAsync(context.Response);
                return;
        }
        var request = context.Request;
        var uid = Authenticate(request.QueryString["auth"], out var authError);
        if (authError is not null)
        {
            Interlocked.Increment(ref Unauthorized);
            await AnswerAsync(context, (401, Error(authError), null));
            return;
        }
        // Cuts the leading slash and the suffix, then decodes: "/games/a%20b.json" becomes
        // "games/a b".
        var resource = Uri.UnescapeDataString(path[1..^".json".Length]);
        var keys = CloudPath.Split(resource, out var pathError);
        if (keys is null)
        {
            await AnswerAsync(context, (400, Error("Invalid path: " + pathError), null));
            return;
        }
        (int, string, string?) answer;
        // One lock around the whole operation, so the rules are checked against the same tree that
        // is then read or changed. DELETE is a PUT of null and passes the same ETag and rule
        // checks.
        lock (_gate)
        {
            answer = request.HttpMethod switch
            {
                "GET" => Get(keys, uid, request),
                "PUT" => Put(keys, uid, body, request.Headers["if-match"]),
                "PATCH" => Patch(keys, uid, body),
                "DELETE" => Put(keys, uid, "null", request.Headers["if-match"]),
                _ => (405, Error("method not allowed"), null),
            };
        }
        if (answer.Item1 == 412) Interlocked.Increment(ref Conflicts);
        bool wantsETag = string.Equals(request.Headers["X-Firebase-ETag"], "true", StringComparison.OrdinalIgnoreCase);
        // The ETag goes out when the client asked for it, and in any case with a 412, so that the
        // client can retry on the current version.
        await AnswerAsync(context, (answer.Item1, answer.Item2, wantsETag || answer.Item1 == 412 ? answer.Item3 : null));
    }

    private (int, string, string?) Get(string[] keys, string uid, HttpListenerRequest request)
    {
        if (!_rules.CanRead(keys, uid, _tree, NowMs())) return (401, Error("Permission denied"), null);
        var orderBy = request.QueryString["orderBy"];
        if (orderBy is null) return (200, _tree.GetText(keys), _tree.ETag(keys));
        // The child's name must come in JSON quotes with at least one character inside, hence the
        // minimum of 3; a bare name is refused.
        if (orderBy.Length < 3 || orderBy[0] != '"' || orderBy[^1] != '"') return (400, Error("orderBy must be a valid JSON encoded path"), null);
        var child = orderBy[1..^1];
        if (!_rules.IsIndexed(keys, child))
        {
            return (400, Error($"Index not defined, add \".indexOn\": \"{child}\", for path \"/{string.Join('/', keys)}\", to the rules"), null);
        }
        int limit = int.MaxValue;
        var limitText = request.QueryString["limitToLast"];
        // Without limitToLast the test stops at the null check and limit keeps int.MaxValue.
        // NumberStyles.None admits digits only, so "-5" and " 5" fail to parse, while "0" fails
        // the range check.
        if (limitText is not null && (!int.TryParse(limitText, NumberStyles.None, CultureInfo.InvariantCulture, out limit) || limit < 1))
        {
            return (400, Error("limitToLast must be a positive integer"), null);
        }
        return (200, JsonTree.Text(_tree.Query(keys, child, limit)), null);
    }

    private (int, string, string?) Put(string[] keys, string uid, string body, string? ifMatch)
    {
        // Checked first, so a stale client gets the current value and ETag even when its body is
        // malformed or the rules would refuse it. Without if-match the write is unconditional.
        if (ifMatch is not null && ifMatch != _tree.ETag(keys)) return (412, _tree.GetText(keys), _tree.ETag(keys));
        var value = JsonTree.Parse(body, out var error);
        if (error is not null) return (400, Error("Invalid data; couldn't parse JSON object. " + error), null);
        var stored = JsonTree.Store(value, NowMs(), out error);
        if (error is not null) return (400, Error("Invalid data: " + error), null);
        var denied = _rules.CheckWrite(_tree, [(keys, stored)], uid, NowMs());
        if (denied is not null) return Denied(denied);
        _tree.Set(keys, stored);
        return (200, _tree.GetText(keys), _tree.ETag(keys));
    }

    private (int, string, string?) Patch(string[] keys, string uid, string body)
    {
        if (JsonTree.Parse(body, out var error) is not JsonObject children) return (400, Error("Invalid data; couldn't parse JSON object. " + error), null);
        var writes = new List<(string[] Keys, JsonNode? Value)>();
        foreach (var (childPath, value) in children)
        {
            // A key may be a path: "a/b" patched at games writes games/a/b. An empty path is
            // refused, as it would address the patched node itself.
            var childKeys = CloudPath.Split(childPath, out error);
            if (childKeys is null || childKeys.Length == 0) return (400, Error("Invalid key: " + (error ?? "empty")), null);
            var stored = JsonTree.Store(value, NowMs(), out error);
            if (error is not null) return (400, Error("Invalid data: " + error), null);
            writes.Add(([.. keys, .. childKeys], stored));
        }
        // Judged together and before the first Set, so a refused patch changes nothing and the
        // rules see the new data of all its children.
        var denied = _rules.CheckWrite(_tree, writes, uid, NowMs());
        if (denied is not null) return Denied(denied);
        foreach (var (path, value) in writes) _tree.Set(path, value);
        return (200, body, null);
    }

    // The service says only "Permission denied"; the reason goes to the server's log for the test that reads it.
    private (int, string, string?) Denied(string reason)
    {
        Log.Enqueue("denied: " + reason);
        return (401, Error("Permission denied"), null);
    }

    /// <summary>
    /// Gives the token's user, or sets error, which leads to a 401. An expired token returns its
    /// user along with the error, so callers must test error first. The end is exclusive: a token
    /// issued at 10:00:00 for 3600 seconds fails at 11:00:00.
    /// </summary>
    private string Authenticate(string? token, out string? error)
    {
        error = null;
        if (token is null)
        {
            error = "Permission denied";
            return "";
        }
        if (!_idTokens.TryGetValue(token, out var known))
        {
            error = "Could not parse auth token.";
            return "";
        }
        if (known.Expires <= UtcNow) error = "Auth token is expired";
        return known.Uid;
    }

    private (int, string, string?) SignUp(HttpListenerRequest request)
    {
        if (request.QueryString["key"] != ApiKey) return (400, "{\"error\":{\"code\":400,\"message\":\"API key not valid. Please pass a valid API key.\"}}", null);
        Interlocked.Increment(ref SignUps);
        var uid = Token(28);
        var (id, refresh) = Issue(uid);
        return (200, new JsonObject { ["kind"] = "identitytoolkit#SignupNewUserResponse", ["idToken"] = id, ["refreshToken"] = refresh, ["expiresIn"] = TokenSeconds.ToString(CultureInfo.InvariantCulture), ["localId"] = uid }.ToJsonString(), null);
    }

    private (int, string, string?) Refresh(HttpListenerRequest request, string body)
    {
        if (request.QueryString["key"] != ApiKey) return (400, "{\"error\":{\"code\":400,\"message\":\"API key not valid. Please pass a valid API key.\"}}", null);
        var form = System.Web.HttpUtility.ParseQueryString(body);
        if (form["grant_type"] != "refresh_token" || form["refresh_token"] is not { } refresh || !_refreshTokens.TryGetValue(refresh, out var uid))
        {
            return (400, "{\"error\":{\"code\":400,\"message\":\"INVALID_REFRESH_TOKEN\"}}", null);
        }
        Interlocked.Increment(ref Refreshes);
        // Issues a fresh pair for the same user; the earlier refresh token stays in the map and
        // can be used again.
        var (id, newRefresh) = Issue(uid);
        return (200, new JsonObject { ["id_token"] = id, ["refresh_token"] = newRefresh, ["expires_in"] = TokenSeconds.ToString(CultureInfo.InvariantCulture), ["token_type"] = "Bearer", ["user_id"] = uid }.ToJsonString(), null);
    }

    private (string Id, string Refresh) Issue(string uid)
    {
        var id = Token(40);
        var refresh = Token(40);
        _idTokens[id] = (uid, UtcNow.AddSeconds(TokenSeconds));
        _refreshTokens[refresh] = uid;
        return (id, refresh);
    }

    /// <summary>
    /// Each random byte gives two hex digits: 28 asks for 14 bytes and yields 28 characters. An odd
    /// length comes out one short.
    /// </summary>
    private static string Token(int length) => Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(length / 2)).ToLowerInvariant();

    private static string Error(string message) => new JsonObject { ["error"] = message }.ToJsonString();

    private static async Task AnswerAsync(HttpListenerContext context, (int Status, string Body, string? ETag) answer)
    {
        // Status, headers and length have to be set before the first write, which sends them. The
        // length counts UTF-8 bytes, not characters.
        var bytes = Encoding.UTF8.GetBytes(answer.Body);
        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = "application/json; charset=utf-8";
        if (answer.ETag is not null) context.Response.Headers["ETag"] = answer.ETag;
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    // 50 MB of one JSON text, written a chunk at a time: held whole it would weigh on every test running beside.
    private static async Task HugeBodyAsync(HttpListenerResponse response)
    {
        const int Total = 50 << 20;
        var chunk = Encoding.UTF8.GetBytes(new string('x', 64 << 10));
        response.StatusCode = 200;
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength64 = Total;
        await response.OutputStream.WriteAsync("\""u8.ToArray());
        // sent starts at 1 for the opening quote, and the loop stops one byte short for the
        // closing one. Of the 52,428,800 bytes, 799 full chunks of 65,536 leave 65,534 for the
        // last, so the sum matches ContentLength64.
        for (int sent = 1; sent < Total - 1; sent += chunk.Length) await response.OutputStream.WriteAsync(chunk.AsMemory(0, Math.Min(chunk.Length, Total - 1 - sent)));
        await response.OutputStream.WriteAsync("\""u8.ToArray());
        response.Close();
    }


    public void Dispose()
    {
        lock (_held)
        {
            foreach (var held in _held) held.Response.Abort();
        }
        // Close alone: after a Stop, the managed listener binds the port again to remove its prefixes, and
        // fails when another test has taken it meanwhile.
        _listener.Close();
        // Gives the loop up to two seconds to end. Wait rethrows a faulted loop's error as an
        // AggregateException, which is swallowed so that it can't fail a test's clean-up.
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
