/*
 * Checks that a warm-up runs on a thread of its own, ends in time and hands its callback the error
 * count and the first message, whether the scenes run cleanly or the work throws.
 */
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.App;

public sealed class SceneWarmupTests
{
    [Fact]
    public void A_warm_up_runs_Home_and_the_board_without_an_error_and_keeps_no_folder()
    {
        // Earlier runs may have left folders in the shared temp folder, so the lists before and
        // after are compared.
        var before = WarmupFolders();
        (int Count, string? First)? errors = null;
        var thread = WarmupHost.Begin(host => SceneWarmup.Rehearse(host, 0.5f, LoadingScene.Name, HomeScene.Name, GameplayScene.Name), (count, first) => errors = (count, first));
        // Joining the thread first makes its write to errors visible here; if the callback never
        // ran, errors stays null and the next check fails.
        Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "the warm-up never ended");
        Assert.Equal((0, null), errors);
        Assert.Equal(before, WarmupFolders());
    }

    [Fact]
    public void A_warm_up_that_throws_ends_quietly_counting_the_failure()
    {
        (int Count, string? First)? errors = null;
        var thread = WarmupHost.Begin(_ => throw new InvalidOperationException("broken scene"), (count, first) => errors = (count, first));
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal((1, "broken scene"), errors);
    }

    /// <summary>
    /// Sorted because the file system promises no order.
    /// </summary>
    private static string[] WarmupFolders() => Directory.GetDirectories(Path.GetTempPath(), "zanyx-warmup-*").Order(StringComparer.Ordinal).ToArray();
}
