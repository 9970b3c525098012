/*
 * Checks that the static PlayerPrefs calls act on the store of the runtime opened on the same
 * thread. Two players write to separate files at once, and each file must end up with its own
 * owner and full count.
 */
namespace ZanyxMerge.Platform.Tests.Storage;

public class PlayerPrefsTests
{
    [Fact]
    public async Task Each_thread_plays_on_its_own_store_and_Save_commits_it()
    {
        using var folder = new TempFolder();
        var paths = new[] { folder.File("a.db"), folder.File("b.db") };

        // LongRunning asks for a thread per player, and the body never awaits, so it stays on the
        // thread where its runtime was opened.
        var players = paths.Select(path => Task.Factory.StartNew(() =>
        {
            using var runtime = new GameRuntime();
            using var store = PreferenceStore.Open(path);
            runtime.Services.Set(store);
            for (int i = 0; i < 100; i++)
            {
                PlayerPrefs.SetString("owner", path);
                // Starts from a missing key, which must read as 0 for 100 rounds to end at 100.
                PlayerPrefs.SetInt("count", PlayerPrefs.GetInt("count") + 1);
                PlayerPrefs.Save();
            }
            // Read back through a second connection while the store is still open: only a commit shows there.
            using var reader = PreferenceStore.Open(path);
            return reader.Dump();
        }, TaskCreationOptions.LongRunning)).ToArray();

        var dumps = await Task.WhenAll(players);
        for (int i = 0; i < paths.Length; i++)
        {
            var saved = dumps[i];
            Assert.Equal(paths[i], saved["owner"]);
            Assert.Equal(100, saved["count"]);
        }
    }
}
