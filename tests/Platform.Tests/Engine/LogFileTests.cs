/*
 * Checks what the runtime's log writes to its file: verbose lines only on request, the rest
 * complete at close, and errors at once. Each test opens the log in a temporary folder, writes
 * through the static Debug methods and reads the file back.
 */
using ZanyxMerge.Platform.Tests.Storage;

namespace ZanyxMerge.Platform.Tests.Engine;

public class LogFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Animation_event_lines_reach_the_file_only_when_verbose_and_every_other_line_is_there_at_close(bool verbose)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(console: false);
        var log = host.Runtime.Log;
        var heard = new List<string>();
        log.MessageLogged += (_, message) => heard.Add(message);
        log.Verbose = verbose;
        log.OpenFile(folder.Path);
        for (int i = 0; i < 5000; i++)
        {
            Debug.LogVerbose($"Event Skeleton: hit {i}");
            Debug.Log($"line {i}");
        }
        log.CloseFile();

        // Read after CloseFile, since ordinary lines are only expected to be complete by then.
        // Single also fails if more than one log file was made.
        var lines = File.ReadAllLines(Directory.GetFiles(folder.Path, "*.log").Single());
        // Each of the 5000 rounds writes one verbose and one ordinary line.
        Assert.Equal(verbose ? 10_000 : 5000, lines.Length);
        Assert.Equal(verbose ? 5000 : 0, lines.Count(l => l.Contains("Event Skeleton", StringComparison.Ordinal)));
        Assert.EndsWith("line 4999", lines[^1]);
        // Listeners (tests, the headless error count) hear every line either way.
        Assert.Equal(10_000, heard.Count);
    }

    [Fact]
    public void An_error_is_on_disk_before_the_call_returns()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(console: false);
        host.Runtime.Log.OpenFile(folder.Path);
        Debug.LogError("about to fall over");
        var file = Directory.GetFiles(folder.Path, "*.log").Single();
        // The log still has the file open for writing, so the reader must share write access or
        // opening can fail.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Contains("[error] about to fall over", reader.ReadToEnd());
    }
}
