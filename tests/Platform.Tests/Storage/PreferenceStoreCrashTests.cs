using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace ZanyxMerge.Platform.Tests.Storage;

public class PreferenceStoreCrashTests
{
    private const int BlobCount = 4;

    /// <summary>
    /// A child process rewrites four 100 KB values per flush, as fast as it can, and is killed (SIGKILL)
    /// at a random moment; three times over the same file. Each time every value must be whole, all of
    /// one flush, and no older than the last flush the child reported done.
    /// </summary>
    [Fact]
    public void A_process_killed_while_saving_leaves_the_last_flushes_whole()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture(folder.Path);
        var path = folder.File("prefs.db");
        var random = new Random(7);

        for (int round = 0; round < 3; round++)
        {
            int acknowledged = RunProbeUntilKilled(path, flushesBeforeKill: 3, killDelayMs: random.Next(0, 20));

            using var store = PreferenceStore.Open(path);
            Assert.True(store.IsPersistent);
            int generation = store.GetInt("generation");
            Assert.True(generation >= acknowledged, $"stored generation {generation}, child had committed {acknowledged}");
            for (int blob = 0; blob < BlobCount; blob++)
            {
                var parts = store.GetString($"blob{blob}").Split(':');
                Assert.Equal(3, parts.Length);
                Assert.Equal(generation.ToString(), parts[0]);
                Assert.Equal(parts[1], Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(parts[2]))));
            }
        }
        Assert.Empty(log.Lines);
    }

    private static int RunProbeUntilKilled(string path, int flushesBeforeKill, int killDelayMs)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsKillProbe.dll"));
        start.ArgumentList.Add(path);

        using var probe = Process.Start(start)!;
        // Guards against a hung child, not a timing check: killing it ends the reads below.
        using var watchdog = new Timer(_ => probe.Kill(), null, TimeSpan.FromSeconds(30), Timeout.InfiniteTimeSpan);
        try
        {
            int acknowledged = 0;
            for (int seen = 0; seen < flushesBeforeKill; seen++)
            {
                var line = probe.StandardOutput.ReadLine();
                if (line is null) Assert.Fail($"the probe stopped: {probe.StandardError.ReadToEnd()}");
                acknowledged = int.Parse(line);
            }
            Thread.Sleep(killDelayMs);
            return acknowledged;
        }
        finally
        {
            probe.Kill();
            probe.WaitForExit();
        }
    }
}
