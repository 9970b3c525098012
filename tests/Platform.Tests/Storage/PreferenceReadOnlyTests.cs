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
        playing.Flush();

        using var copy = PreferenceStore.ReadOnly(path, out var problem);

        Assert.Null(problem);
        Assert.NotNull(copy);
        Assert.Equal(new Dictionary<string, object> { ["coins"] = 1110, ["name"] = "Ada" }, copy.Dump());
        Assert.False(copy.IsPersistent);
        copy.SetInt("coins", 0);
        copy.Flush();
        Assert.Equal(1110, PreferenceStore.ReadOnly(path, out _)!.GetInt("coins"));
    }

    [Theory]
    [InlineData("missing", "no prefs database")]
    [InlineData("garbage", "not a prefs database")]
    [InlineData("folder", "not a regular file")]
    [InlineData("fifo", "not a regular file")]
    public async Task Nothing_to_read_is_said_and_the_folder_is_left_as_it_was(string kind, string expected)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        switch (kind)
        {
            case "garbage": File.WriteAllText(path, "not a database, but the player's bytes"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
        }
        var before = Listing(folder.Path);

        var read = await Task.Run(() => (Store: PreferenceStore.ReadOnly(path, out var problem), Problem: problem)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Null(read.Store);
        Assert.Contains(expected, read.Problem);
        Assert.Equal(before, Listing(folder.Path));
        if (kind == "garbage") Assert.Equal("not a database, but the player's bytes", File.ReadAllText(path));
    }

    [Fact]
    public async Task A_fifo_named_like_the_store_gives_a_store_in_memory_that_says_saving_is_off()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
        using var log = new LogCapture(folder.Path);

        using var store = await Task.Run(() => PreferenceStore.Open(path)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(store.IsPersistent);
        Assert.Contains("not a regular file", store.SaveError);
        Assert.Equal(1, store.ErrorCount);
        Assert.Contains(log.Lines, l => l.Contains("saving is off"));
    }

    private static string[] Listing(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
