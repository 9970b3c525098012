/*
 * Gives the cloud tests one ICloudDatabase to work on, either an embedded file on a fixed manual
 * clock or a REST client of a loopback server. The factories fill in Database after construction
 * and enter what they create in a list of owned objects. Dispose releases that list and then the
 * temporary folder, which holds the database and session files.
 */
using ZanyxMerge.CloudSupport;
using ZanyxMerge.Platform.Tests.Storage;

namespace ZanyxMerge.Platform.Tests.Cloud;

/// <summary>One database the same tests run against: the embedded file, or the REST client on the loopback server.</summary>
public sealed class CloudBackend : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Released in the order added: on the loopback side the server goes first, then each client
    /// followed by its HTTP service.
    /// </summary>
    private readonly List<IDisposable> _owned = new();

    private CloudBackend(string name) => Name = name;

    public string Name { get; }

    public ICloudDatabase Database { get; private set; } = null!;

    /// <summary>
    /// Null on the embedded side, so Client can be called only on a loopback backend.
    /// </summary>
    internal FirebaseLoopbackServer? Server { get; private set; }

    public string Folder => _folder.Path;

    public static CloudBackend Embedded()
    {
        var backend = new CloudBackend("embedded");
        var db = new EmbeddedCloudDatabase(backend._folder.File("cloud.db"), new ManualClock(new DateTime(2027, 1, 4, 10, 0, 0, DateTimeKind.Utc)));
        backend._owned.Add(db);
        backend.Database = db;
        return backend;
    }

    public static CloudBackend Loopback()
    {
        var backend = new CloudBackend("loopback");
        // Set before Client runs, which reads the server's address.
        backend.Server = new FirebaseLoopbackServer();
        backend._owned.Add(backend.Server);
        backend.Database = backend.Client();
        return backend;
    }

    /// <summary>Another REST client of the loopback server: another player when <paramref name="session"/> differs.</summary>
    public FirebaseRestDatabase Client(string session = "session.json", double timeoutSeconds = 5, long maxBytes = 1 << 20, IHttpClient? http = null)
    {
        var service = http ?? new HttpService();
        var transport = new CloudHttp(service, TimeSpan.FromSeconds(timeoutSeconds), maxBytes);
        var auth = new IdentityToolkitAuth(transport, Server!.Url, Server.Url, FirebaseLoopbackServer.ApiKey, _folder.File(session), new SystemClock());
        var client = new FirebaseRestDatabase(transport, Server.Url, auth, 25);
        _owned.Add(client);
        // A service passed in by the caller is taken over as well and disposed with the backend.
        if (service is IDisposable disposable) _owned.Add(disposable);
        return client;
    }

    public override string ToString() => Name;

    public void Dispose()
    {
        foreach (var owned in _owned) owned.Dispose();
        _folder.Dispose();
    }
}
