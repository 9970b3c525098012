using System.Globalization;
using Microsoft.Data.Sqlite;

namespace ZanyxMerge.Platform;

/// <summary>
/// The SQLite file behind a <see cref="PreferenceStore"/>: one table of typed values, written only in
/// whole transactions. WAL with synchronous=FULL: a commit costs one fsync of the log (about 0.3 ms
/// here), survives power loss, and a kill mid-commit leaves the previous commit intact.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    private const string KindString = "string";
    private const string KindInt = "int";
    private const string KindFloat = "float";

    // Codes that say the file is not a usable prefs database, as opposed to the folder or disk refusing us.
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // Far above what the game's records take (a few hundred kilobytes); every value is loaded into memory.
    internal const long MaxFileBytes = 256L << 20;

    private static readonly string[] s_companions = { "-wal", "-shm", "-journal" };

    private readonly SqliteConnection _connection;

    private PreferenceDatabase(SqliteConnection connection) => _connection = connection;

    /// <summary>
    /// Opens or creates the file at <paramref name="path"/> and loads every value into <paramref name="values"/>.
    /// A corrupt or foreign file is moved aside and a fresh one made. Null when the file cannot be written
    /// (read-only folder, full disk, not a regular file), after logging why and loading whatever can still
    /// be read; <paramref name="problem"/> then says why saving is off.
    /// </summary>
    public static PreferenceDatabase? Open(string path, Dictionary<string, object> values, out string? problem)
    {
        problem = Exists(path) ? Unusable(path) : null;
        if (problem is not null)
        {
            Debug.LogError($"prefs: {problem}; prefs are kept in memory and saving is off");
            return null;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            try
            {
                // SQLite would discard the companions of a file that is not its own; they must go aside untouched.
                if (!HasSqliteHeader(path)) throw new SqliteException("file is not a database", SqliteNotADatabase);
                return OpenAndLoad(path, values);
            }
            catch (SqliteException e) when (IsBadFile(e))
            {
                values.Clear();
                var aside = MoveAside(path);
                Debug.LogWarning($"prefs: {path} is not a readable prefs database ({e.Message}); moved it to {aside} and started empty");
                return OpenAndLoad(path, values);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            problem = $"cannot write {path} ({e.Message})";
            bool read = TryRead(path, values, out _);
            Debug.LogError($"prefs: {problem}; saving is off, "
                           + (read ? $"{values.Count} saved value(s) were read and are kept in memory" : "prefs are kept in memory"));
            return null;
        }
    }

    public static void WarmUp()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        command.ExecuteScalar();
    }

    /// <summary>
    /// Reads every value of the file at <paramref name="path"/> without changing anything on disk: no file is
    /// created, nothing is moved aside. False with the reason when there is nothing that can be read.
    /// </summary>
    public static bool TryRead(string path, Dictionary<string, object> values, out string? problem)
    {
        if (!Exists(path))
        {
            problem = $"there is no prefs database at {path}";
            return false;
        }
        problem = Unusable(path);
        if (problem is not null) return false;
        try
        {
            if (!HasSqliteHeader(path))
            {
                problem = $"{path} is not a prefs database";
                return false;
            }
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
                DefaultTimeout = 5,
            }.ToString());
            connection.Open();
            var database = new PreferenceDatabase(connection);
            database.Check();
            if (database.HasTable()) database.Load(values);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            problem = $"cannot read {path} ({e.Message})";
            return false;
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    // A FIFO would hang the open, a device never end; a file past the limit is left untouched, not moved aside.
    private static string? Unusable(string path)
    {
        if (!BoundedFile.IsRegularFile(path)) return $"{path} is not a regular file";
        long length = new FileInfo(path).Length;
        return length > MaxFileBytes ? $"{path} is {length} bytes, more than the {MaxFileBytes} a prefs database may be" : null;
    }

    /// <summary>Applies a batch in one transaction: everything or nothing. False (logged) when the disk refused it.</summary>
    public bool Write(bool clearFirst, IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            if (clearFirst) Execute("DELETE FROM prefs");

            using var upsert = _connection.CreateCommand();
            upsert.CommandText = "INSERT OR REPLACE INTO prefs (key, kind, text_value, int_value, real_value) VALUES ($key, $kind, $text, $int, $real)";
            var key = upsert.Parameters.Add("$key", SqliteType.Text);
            var kind = upsert.Parameters.Add("$kind", SqliteType.Text);
            var text = upsert.Parameters.Add("$text", SqliteType.Text);
            var integer = upsert.Parameters.Add("$int", SqliteType.Integer);
            var real = upsert.Parameters.Add("$real", SqliteType.Real);

            using var delete = _connection.CreateCommand();
            delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

            foreach (var (name, value) in changes)
            {
                if (value is null)
                {
                    deleteKey.Value = name;
                    delete.ExecuteNonQuery();
                    continue;
                }
                key.Value = name;
                kind.Value = value switch { int => KindInt, float => KindFloat, _ => KindString };
                text.Value = value as string ?? (object)DBNull.Value;
                integer.Value = value is int i ? i : DBNull.Value;
                real.Value = value is float f ? (double)f : DBNull.Value;
                upsert.ExecuteNonQuery();
            }
            transaction.Commit();
            return true;
        }
        catch (SqliteException e)
        {
            Debug.LogError($"prefs: could not save {changes.Count} change(s) to {_connection.DataSource} ({e.Message}); will retry at the next save");
            return false;
        }
    }

    public void Dispose() => _connection.Dispose();

    private static PreferenceDatabase OpenAndLoad(string path, Dictionary<string, object> values)
    {
        // No pooling: closing must release the file, so it can be moved aside or reopened at once.
        // A short busy timeout: a second copy of the game holding the file stalls a save for 5 s, not 30.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString());
        var database = new PreferenceDatabase(connection);
        try
        {
            connection.Open();
            // Read and check before the first write, so a bad file goes aside exactly as it was found.
            database.Check();
            if (database.HasTable()) database.Load(values);
            database.Execute("PRAGMA journal_mode = WAL");
            database.Execute("PRAGMA synchronous = FULL");
            database.Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, text_value TEXT, int_value INTEGER, real_value REAL)");
            database.ProveWritable();
            return database;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // The full scan of Load misses a damaged key index, which would only fail later, at a save.
    private void Check()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok") throw new SqliteException($"integrity check failed: {verdict}", SqliteCorrupt);
    }

    // SQLite quietly opens a file it may not write read-only, and a full disk shows only at a commit: one
    // real write now tells the player at the start that saving is off, not at the end of their game.
    private void ProveWritable()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        var version = (long)command.ExecuteScalar()!;
        using var transaction = _connection.BeginTransaction();
        Execute($"PRAGMA user_version = {version}");
        transaction.Commit();
    }

    private bool HasTable()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'";
        return (long)command.ExecuteScalar()! > 0;
    }

    private void Load(Dictionary<string, object> values)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, kind, text_value, int_value, real_value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            object? value = reader.GetString(1) switch
            {
                KindString when !reader.IsDBNull(2) => reader.GetString(2),
                KindInt when !reader.IsDBNull(3) => (int)reader.GetInt64(3),
                KindFloat when !reader.IsDBNull(4) => (float)reader.GetDouble(4),
                _ => null,
            };
            if (value is null) Debug.LogWarning($"prefs: skipped key '{key}' of unknown kind '{reader.GetString(1)}' in {_connection.DataSource}");
            else values[key] = value;
        }
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // An empty or missing file is a new database; anything else must start with SQLite's magic string.
    private static bool HasSqliteHeader(string path)
    {
        if (!File.Exists(path)) return true;
        using var file = File.OpenRead(path);
        if (file.Length == 0) return true;
        Span<byte> header = stackalloc byte[16];
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header.SequenceEqual("SQLite format 3\0"u8);
    }

    private static bool IsBadFile(SqliteException e) =>
        e.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Renames the file and its companions to a stamped name beside it; the bad data is kept for inspection.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, aside);
        foreach (var suffix in s_companions)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }
}
