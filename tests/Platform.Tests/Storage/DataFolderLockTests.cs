using System.Diagnostics;

namespace ZanyxMerge.Platform.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void A_claimed_folder_refuses_a_second_claim_until_the_first_is_released()
    {
        using var folder = new TempFolder();
        using (var first = DataFolderLock.TryAcquire(folder.Path, out _))
        {
            Assert.NotNull(first);
            Assert.True(first.IsHeld);
            Assert.Null(DataFolderLock.TryAcquire(folder.Path, out var refusal));
            Assert.Contains("in use", refusal);
            Assert.Contains(folder.Path, refusal);
        }
        using var again = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void Another_process_holding_the_lock_keeps_the_folder_and_a_killed_one_leaves_it_free()
    {
        using var folder = new TempFolder();
        var lockFile = Path.Combine(folder.Path, DataFolderLock.FileName);
        // util-linux flock takes the same OS lock, in a process of its own that can be killed.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", "--no-fork", lockFile, "sleep", "60"]))!;
        try
        {
            Assert.True(SpinWait.SpinUntil(() => Refused(folder.Path), TimeSpan.FromSeconds(10)));
        }
        finally
        {
            holder.Kill();
            holder.WaitForExit();
        }

        // The lock file is still there, as after any kill; only the OS lock mattered.
        Assert.True(File.Exists(lockFile));
        using var claim = DataFolderLock.TryAcquire(folder.Path, out var refusal);
        Assert.NotNull(claim);
        Assert.Null(refusal);
    }

    // A claim won before the other process took the lock is let go at once, so it can take it.
    private static bool Refused(string folder)
    {
        using var claim = DataFolderLock.TryAcquire(folder, out _);
        return claim is null;
    }
}
