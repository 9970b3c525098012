/*
 * Checks how a preference store behaves when it may only read, and when its file can't be used.
 * ReadOnly returns a detached copy, or null with a stated problem, and leaves the folder alone.
 * Open instead falls back to a store in memory and reports that saving is off. Make prepares the
 * bad files and Listing compares the folder before and after.
 */
namespace ZanyxMerge.Platform.Tests.Storage;

/// <summary>Reading a store without changing anything: what a dump of the prefs does.</summary>
public class PreferenceReadOnlyTests
{
    [Fact]
    public void A_saved_store_is_read_whole_even_while_a_game_has_it_open_and_nothing_is_written()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        using var playing = PreferenceStore.Open(path);
        playing.SetString("name", "Ada");
        playing.SetInt("coins", 1110);
        // The copy sees what has been flushed, and this store stays open until the test ends.
        playing.Flush();

        using var copy = PreferenceStore.ReadOnly(path, out var problem);

        Assert.Null(problem);
        Assert.NotNull(copy);
        Assert.Equal(new Dictionary<string, object> { ["coins"] = 1110, ["name"] = "Ada" }, copy.Dump());
        Assert.False(copy.IsPersistent);
        // The change stays in the copy: a fresh read below still finds 1110 after this flush.
        copy.SetInt("coins", 0);
        copy.Flush();
        Assert.Equal(1110, PreferenceStore.ReadOnly(path, out _)!.GetInt("coins"));
    }

    [Theory]
    [InlineData("missing", "no prefs database")]
    [InlineData("garbage", "not a prefs database")]
    [InlineData("folder", "not a regular file")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("huge", "more than")]
    public async Task Nothing_to_read_is_said_and_the_folder_is_left_as_it_was(string kind, string expected)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        Make(path, kind);
        // Taken after Make, so any extra file the read left beside the database would show.
        var before = Listing(folder.Path);

        // Runs on a worker so that a read blocked on the FIFO fails after 10 seconds.
        var read = await Task.Run(() => (Store: PreferenceStore.ReadOnly(path, out var problem), Problem: problem)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Null(read.Store);
        Assert.Contains(expected, read.Problem);
        Assert.Equal(before, Listing(folder.Path));
        // Listing compares names only, so the contents are checked separately.
        if (kind == "garbage") Assert.Equal("not a database, but the player's bytes", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("fifo", "not a regular file")]
    [InlineData("huge", "more than")]
    public void A_store_file_that_cannot_be_used_gives_a_store_in_memory_that_says_saving_is_off(string kind, string expected)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        Make(path, kind);
        using var log = new LogCapture(folder.Path);

        // On the capture's thread, so its log hears the store; the file's kind is asked before any open, so a FIFO never blocks.
        using var store = PreferenceStore.Open(path);
        Assert.False(store.IsPersistent);
        Assert.Contains(expected, store.SaveError);
        Assert.True(File.Exists(path), "the file was moved");
        // One failure is counted once, though it shows up in both SaveError and the log.
        Assert.Equal(1, store.ErrorCount);
        Assert.Contains(log.Lines, l => l.Contains("saving is off"));
    }

    private static void Make(string path, string kind)
    {
        // "missing" matches no case, so the path stays empty.
        switch (kind)
        {
            case "garbage": File.WriteAllText(path, "not a database, but the player's bytes"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
            case "huge":
                // Sparse: 300 MB that take no room on disk.
                using (var file = File.Create(path))
                {
                    // The standard SQLite header makes the file look like a real database, leaving
                    // its size as the reason to refuse it.
                    file.Write("SQLite format 3\0"u8);
                    file.SetLength(300L << 20);
                }
                break;
        }
    }

    /// <summary>
    /// Sorted because the file system promises no order, and two listings must compare equal.
    /// </summary>
    private static string[] Listing(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
