/*
 * Checks that PreferenceStore keeps typed values in a SQLite file, answers by kind, and still
 * yields a usable store when the file or its folder is bad. The file-based tests work in a
 * TempFolder and reopen the same path, because a second Open shows what really reached the disk.
 * MakeBadFile prepares the damaged inputs, one per name in BadFiles, and the recovery test
 * compares bytes taken before Open with those of the file moved aside. LogCapture supplies the log
 * lines, whose number matters as much as their text.
 */
using Microsoft.Data.Sqlite;

namespace ZanyxMerge.Platform.Tests.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_restarts_including_unflushed_writes_deletes_and_kind_changes()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        // Five UTF-16 units per repeat, with the emoji as a surrogate pair, give 300,000 chars and
        // 540,000 UTF-8 bytes, so both large values and non-ASCII text have to survive.
        var big = string.Concat(Enumerable.Repeat("ünï🙂", 60_000));

        using (var store = PreferenceStore.Open(path))
        {
            Assert.True(store.IsPersistent);
            store.SetString("name", "Ada");
            store.SetString("empty", "");
            store.SetString("big", big);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("volume", 0.1f);
            store.SetFloat("tiny", float.Epsilon);
            // Flushed here as an int and overwritten below as a string, so closing must replace
            // the stored kind as well as the value.
            store.SetInt("mode", 3);
            store.SetString("gone", "x");
            store.Flush();

            // Left for closing to flush.
            store.SetString("mode", "endless");
            store.DeleteKey("gone");
            store.SetInt("late", 7);
        }

        using (var store = PreferenceStore.Open(path))
        {
            var expected = new Dictionary<string, object>
            {
                ["big"] = big,
                ["empty"] = "",
                ["late"] = 7,
                ["max"] = int.MaxValue,
                ["min"] = int.MinValue,
                ["mode"] = "endless",
                ["name"] = "Ada",
                ["tiny"] = float.Epsilon,
                ["volume"] = 0.1f,
            };
            // The dump must list its keys in ordinal order, and "gone" must be missing from it.
            // Values are compared as boxed objects, so an int that came back as a float would
            // fail.
            var dump = store.Dump();
            Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), dump.Keys);
            foreach (var (key, value) in expected) Assert.Equal(value, dump[key]);
            // The int written first must leave no trace: "mode" now holds a string, so GetInt
            // falls back to the given default.
            Assert.Equal(-1, store.GetInt("mode", -1));

            // Order matters within one flush: the wipe has to reach the file before the new key,
            // or "after" would be lost with the rest.
            store.DeleteAll();
            store.SetInt("after", 1);
            store.Flush();
        }

        using (var store = PreferenceStore.Open(path))
        {
            Assert.Equal(new[] { "after" }, store.Dump().Keys);
        }
    }

    [Theory]
    [InlineData("string")]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("none")]
    public void A_key_answers_only_for_its_own_kind(string kind)
    {
        using var store = PreferenceStore.InMemory();
        // At most one of these runs; "none" leaves the store empty, so the reads below must return
        // their defaults. The string "12" looks like a number on purpose: a store that converted
        // between kinds would answer 12 to GetInt and fail.
        if (kind == "string") store.SetString("k", "12");
        if (kind == "int") store.SetInt("k", 12);
        if (kind == "float") store.SetFloat("k", 12f);

        Assert.Equal(kind != "none", store.HasKey("k"));
        Assert.Equal(kind == "string" ? "12" : "d", store.GetString("k", "d"));
        Assert.Equal(kind == "int" ? 12 : -1, store.GetInt("k", -1));
        Assert.Equal(kind == "float" ? 12f : -1f, store.GetFloat("k", -1f));
        // Without a given default, a missing key or a key of another kind reads as "", 0 or 0f.
        Assert.Equal(kind == "string" ? "12" : "", store.GetString("k"));
        Assert.Equal(kind == "int" ? 12 : 0, store.GetInt("k"));
        Assert.Equal(kind == "float" ? 12f : 0f, store.GetFloat("k"));
    }

    public static TheoryData<string> BadFiles => new() { "garbage", "garbage with companions", "truncated", "foreign table" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_moved_aside_whole_and_a_fresh_store_starts(string kind)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        var path = folder.File("prefs.db");
        // The log is already capturing, so the store that the "truncated" case opens and closes
        // during setup must not log either, or the single-line check below would fail.
        MakeBadFile(kind, path);
        // Read before Open, since Open moves the file and puts a new one at the same path.
        var original = File.ReadAllBytes(path);
        var originalWal = File.Exists(path + "-wal") ? File.ReadAllBytes(path + "-wal") : null;

        using (var store = PreferenceStore.Open(path))
        {
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Dump());
            store.SetString("fresh", "yes");
        }

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Warning:", line);
        // The pattern also matches a "-wal" companion moved along with the main file, so that one
        // is filtered out before asking for a single match.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*"), f => !f.EndsWith("-wal"));
        // The name ends in a stamp of eight digits, T, six digits and Z. The $ rejects a further
        // suffix.
        Assert.Matches(@"prefs\.db\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Contains(aside, line);
        Assert.Equal(original, File.ReadAllBytes(aside));
        if (originalWal is not null) Assert.Equal(originalWal, File.ReadAllBytes(aside + "-wal"));

        // A second Open must find the value saved by the replacement store and leave the log at
        // one line, which shows that recovery happened once and left a valid file behind.
        using (var store = PreferenceStore.Open(path))
        {
            Assert.Equal("yes", store.GetString("fresh"));
        }
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_a_working_store_in_memory()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        // An ordinary file stands where a parent folder is needed, so creating "data" beneath it
        // must fail.
        File.WriteAllText(folder.File("not-a-folder"), "");
        var path = Path.Combine(folder.File("not-a-folder"), "data", "prefs.db");

        using var store = PreferenceStore.Open(path);
        store.SetInt("level", 4);
        // Flush must not throw even though there is no file to write to.
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.Equal(4, store.GetInt("level"));
        Assert.StartsWith("Error:", Assert.Single(log.Lines));
    }

    private static void MakeBadFile(string kind, string path)
    {
        // The seed is the length of the name, 7 for "garbage" and 23 for "garbage with
        // companions", so a case gets the same bytes on each run.
        var random = new Random(kind.Length);
        byte[] RandomBytes(int count)
        {
            var bytes = new byte[count];
            random.NextBytes(bytes);
            return bytes;
        }

        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(path, RandomBytes(8192));
                break;
            case "garbage with companions":
                File.WriteAllBytes(path, RandomBytes(8192));
                File.WriteAllBytes(path + "-wal", RandomBytes(4096));
                break;
            case "truncated":
                using (var store = PreferenceStore.Open(path))
                {
                    // Forty values of 5,000 characters make the file large enough that cutting it
                    // in half removes stored data while the SQLite header at the front stays
                    // intact.
                    for (int i = 0; i < 40; i++) store.SetString($"key{i}", new string((char)('a' + i % 26), 5000));
                }
                var whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case "foreign table":
                // This file is valid SQLite, but its prefs table has columns of its own choosing.
                // Pooling is off so that disposing the connection closes the file handle, which
                // could otherwise keep the file from being moved.
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE prefs (name TEXT, score INTEGER); INSERT INTO prefs VALUES ('a', 1);";
                    command.ExecuteNonQuery();
                }
                break;
        }
    }
}
