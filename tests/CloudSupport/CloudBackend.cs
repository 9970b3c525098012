using ZanyxMerge.Platform;

namespace ZanyxMerge.CloudSupport;

/// <summary>One database the same tests run against: the embedded file, or the REST client on the loopback server.</summary>
internal sealed class CloudBackend : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zanyx-tests", "cloud-" + Guid.NewGuid().ToString("N"));
    private readonly List<IDisposable> _owned = new();

    private CloudBackend(string name)
    {
        Name = name;
        Directory.CreateDirectory(_folder);
    }

    /// <summary>The names <see cref="Make"/> takes, for a table of tests.</summary>
    public static readonly string[] Names = ["embedded", "loopback"];

    public static CloudBackend Make(string name) => name == "embedded" ? Embedded() : Loopback();

    /// <summary>The embedded database's clock, for its server timestamps.</summary>
    public static readonly DateTime EmbeddedNow = new(2027, 1, 4, 10, 0, 0, DateTimeKind.Utc);

    public string Name { get; }

    public ICloudDatabase Database { get; private set; } = null!;

    public FirebaseLoopbackServer? Server { get; private set; }

    public string Folder => _folder;

    /// <summary>Writes past the rules, as the console would: straight into the server, or into the embedded file.</summary>
    public void Seed(string path, string json)
    {
        if (Server is not null) Server.Seed(path, json);
        else if (!Database.SetAsync(path, json).GetAwaiter().GetResult().IsSuccess) throw new InvalidOperationException("seeding failed: " + path);
    }

    /// <summary>The stored node's JSON text, "null" when missing.</summary>
    public string Read(string path) => Server?.Read(path) ?? Database.GetAsync(path).GetAwaiter().GetResult().Json;

    public static CloudBackend Embedded()
    {
        var backend = new CloudBackend("embedded");
        var db = new EmbeddedCloudDatabase(Path.Combine(backend._folder, "cloud.db"), new ManualClock(EmbeddedNow));
        backend._owned.Add(db);
        backend.Database = db;
        return backend;
    }

    public static CloudBackend Loopback()
    {
        var backend = new CloudBackend("loopback");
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
        var auth = new IdentityToolkitAuth(transport, Server!.Url, Server.Url, FirebaseLoopbackServer.ApiKey, Path.Combine(_folder, session), new SystemClock());
        var client = new FirebaseRestDatabase(transport, Server.Url, auth, 25);
        _owned.Add(client);
        if (service is IDisposable disposable) _owned.Add(disposable);
        return client;
    }

    public override string ToString() => Name;

    public void Dispose()
    {
        foreach (var owned in _owned) owned.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
