/*
 * Keeps a whole JSON tree in memory and mirrors it to one SQLite row after each change. Public
 * calls go through Run, which moves them to a pool thread and takes one lock, so the tree,
 * connection and user id are touched by one call at a time. The first call that needs data makes
 * Open load the tree and user id, and later calls reuse them. Reads are answered from memory,
 * while writes change the tree first and then Commit stores it.
 */
using Microsoft.Data.Sqlite;

namespace ZanyxMerge.Platform;

/// <summary>
/// The database kept on this machine, for a game with no cloud configured or on its first run: the same
/// JSON tree, queries and transactions as the cloud's, in one SQLite file. Every write is committed before
/// its call ends; a file that cannot be opened leaves the tree in memory for the run, with one error logged.
/// </summary>
public sealed class EmbeddedCloudDatabase : ICloudDatabase, IDisposable
{
    private readonly string _path;
    private readonly IGameClock _clock;
    /// <summary>
    /// Guards the mutable fields below; the private helpers that use them expect it to be held
    /// already.
    /// </summary>
    private readonly object _gate = new();
    private JsonTree? _tree;
    /// <summary>
    /// Null before the first Open, after a failed one and after Dispose; Commit takes null to mean
    /// there is no file to write.
    /// </summary>
    private SqliteConnection? _connection;
    private string? _userId;
    private bool _disposed;

    /// <param name="path">The SQLite file, made on first use.</param>
    /// <param name="clock">Gives the server timestamps.</param>
    public EmbeddedCloudDatabase(string path, IGameClock clock)
    {
        _path = path;
        _clock = clock;
    }

    public string Describe() => "the embedded database " + _path;

    public Task<CloudUser> SignInAsync(CancellationToken cancellation = default) => Run(() =>
    {
        // Called for its side effect: it fills _userId, which is null until then.
        Open();
        return new CloudUser(_userId, null);
    });

    public Task<CloudResult> GetAsync(string path, CloudQuery? query = null, CancellationToken cancellation = default) => Run(() =>
    {
        var keys = CloudPath.Split(path, out var error);
        if (keys is null) return CloudResult.Failed(error!, 400);
        var tree = Open();
        if (query is null) return CloudResult.Ok(tree.GetText(keys));
        // Checked before the tree is queried: a limit of 0 or a key such as "a/b" comes back as a
        // failed result with status 400.
        if (!CloudPath.IsValidKey(query.OrderByChild) || query.LimitToLast < 1) return CloudResult.Failed("a query needs a child key and a limit of at least 1", 400);
        return CloudResult.Ok(JsonTree.Text(tree.Query(keys, query.OrderByChild, query.LimitToLast)));
    });

    public Task<CloudResult> SetAsync(string path, string json, CancellationToken cancellation = default) =>
        Write(path, (tree, keys) => tree.Write(keys, json, NowMs()));

    public Task<CloudResult> UpdateAsync(string path, string json, CancellationToken cancellation = default) =>
        Write(path, (tree, keys) => tree.Update(keys, json, NowMs()));

    public Task<CloudResult> TransactionAsync(string path, Func<string, string?> update, CancellationToken cancellation = default) => Run(() =>
    {
        var keys = CloudPath.Split(path, out var error);
        if (keys is null) return CloudResult.Failed(error!, 400);
        var tree = Open();
        // One writer at a time: the compare always holds here, so the update runs once.
        var next = update(tree.GetText(keys));
        // A null answer skips both Write and Commit, so the file is not touched and Committed
        // stays false. The update runs while the gate is held, so it must not block on another
        // call to this database: that call would wait for the same gate.
        if (next is null) return new CloudResult { Json = tree.GetText(keys), Status = 200 };
        error = tree.Write(keys, next, NowMs());
        if (error is not null) return CloudResult.Failed(error, 400);
        Commit(tree);
        return new CloudResult { Json = tree.GetText(keys), Status = 200, Committed = true };
    });

    /// <summary>
    /// The shared path of Set and Update: the delegate returns null on success or the reason it
    /// failed, and a failure returns before Commit.
    /// </summary>
    private Task<CloudResult> Write(string path, Func<JsonTree, string[], string?> write) => Run(() =>
    {
        var keys = CloudPath.Split(path, out var error);
        if (keys is null) return CloudResult.Failed(error!, 400);
        var tree = Open();
        error = write(tree, keys);
        if (error is not null) return CloudResult.Failed(error, 400);
        Commit(tree);
        return CloudResult.Ok(tree.GetText(keys));
    });

    /// <summary>
    /// DateTimeOffset reads a DateTime that is not marked as UTC as local time, so the clock must
    /// return one of kind Utc.
    /// </summary>
    private long NowMs() => new DateTimeOffset(_clock.UtcNow).ToUnixTimeMilliseconds();

    // The file is small and local: calls run on the pool so the game's frame never waits on the disk.
    private Task<T> Run<T>(Func<T> call) => Task.Run(() =>
    {
        // Tasks reach the gate in no promised order, so a caller that needs one write before
        // another must await the first.
        lock (_gate)
        {
            // Checked inside the lock, so a call queued before Dispose also ends here; the
            // exception arrives through the returned task.
            ObjectDisposedException.ThrowIf(_disposed, this);
            return call();
        }
    });

    private JsonTree Open()
    {
        // Both outcomes below set _tree, so the file is opened at most once and a failed open is
        // not tried again.
        if (_tree is not null) return _tree;
        try
        {
            // SQLite creates a missing file but not its folder. The full path is taken first
            // because a bare file name has an empty directory part.
            var folder = Path.GetDirectoryName(Path.GetFullPath(_path));
            if (folder is not null) Directory.CreateDirectory(folder);
            _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _path }.ToString());
            _connection.Open();
            // CHECK (id = 1) holds each table to a single row, which the INSERT OR REPLACE
            // statements overwrite. WAL with synchronous=FULL syncs each commit to disk before the
            // statement returns.
            Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;"
                    + "CREATE TABLE IF NOT EXISTS tree (id INTEGER PRIMARY KEY CHECK (id = 1), json TEXT NOT NULL);"
                    + "CREATE TABLE IF NOT EXISTS account (id INTEGER PRIMARY KEY CHECK (id = 1), user TEXT NOT NULL);");
            _tree = new JsonTree(ReadTree());
            _userId = ReadUser();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"cloud: {_path} cannot be used ({e.Message}); the embedded database lasts for this run only");
            _connection?.Dispose();
            _connection = null;
            _tree = new JsonTree();
            _userId ??= NewUserId();
        }
        return _tree;
    }

    private System.Text.Json.Nodes.JsonObject? ReadTree()
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = "SELECT json FROM tree WHERE id = 1";
        // With no row yet ExecuteScalar gives null, so a new file returns here without an error
        // being logged.
        if (command.ExecuteScalar() is not string json) return null;
        if (JsonTree.Parse(json, out var error) is System.Text.Json.Nodes.JsonObject root) return root;
        Debug.LogError($"cloud: the tree in {_path} is unreadable ({error ?? "not an object"}); starting empty");
        return null;
    }

    private string ReadUser()
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = "SELECT user FROM account WHERE id = 1";
        // A stored id is reused only if it can serve as a path key; otherwise a new one replaces
        // it and is stored at once, so the next run finds the same user.
        if (command.ExecuteScalar() is string user && CloudPath.IsValidKey(user)) return user;
        var made = NewUserId();
        using var insert = _connection.CreateCommand();
        insert.CommandText = "INSERT OR REPLACE INTO account (id, user) VALUES (1, $user)";
        insert.Parameters.AddWithValue("$user", made);
        insert.ExecuteNonQuery();
        return made;
    }

    /// <summary>
    /// Format "N" gives 32 hex digits without dashes, so an id is 38 characters and passes
    /// CloudPath.IsValidKey.
    /// </summary>
    private static string NewUserId() => "local-" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// Stores the entire tree, so the cost of a write grows with the tree and not with the change.
    /// A SQLite failure is logged and not returned: the caller still gets a success, as the tree in
    /// memory holds the change.
    /// </summary>
    private void Commit(JsonTree tree)
    {
        if (_connection is null) return;
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "INSERT OR REPLACE INTO tree (id, json) VALUES (1, $json)";
            command.Parameters.AddWithValue("$json", tree.Serialize());
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Debug.LogError($"cloud: writing {_path} failed ({e.Message}); the change is kept for this run only");
        }
    }

    private void Execute(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        // Waits for a running call to finish, so the connection is not closed in the middle of a
        // write.
        lock (_gate)
        {
            _disposed = true;
            _connection?.Dispose();
            _connection = null;
        }
    }
}
