using ZanyxMerge.Platform.Tests.Storage;

namespace ZanyxMerge.Platform.Tests.Engine;

// The log file is one per process: these tests take turns.
[Collection(nameof(LogFileTests))]
public class LogFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Animation_event_lines_reach_the_file_only_when_verbose_and_every_other_line_is_there_at_close(bool verbose)
    {
        using var folder = new TempFolder();
        var marker = Guid.NewGuid().ToString("N");
        bool wasVerbose = Debug.Verbose;
        bool console = Debug.WriteToConsole;
        var heard = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (message.Contains(marker, StringComparison.Ordinal)) lock (heard) heard.Add(message);
        }
        Debug.MessageLogged += Listen;
        try
        {
            Debug.WriteToConsole = false;
            Debug.Verbose = verbose;
            Debug.OpenLogFile(folder.Path);
            for (int i = 0; i < 5000; i++)
            {
                Debug.LogVerbose($"Event Skeleton: hit {marker} {i}");
                Debug.Log($"line {marker} {i}");
            }
            Debug.CloseLogFile();
        }
        finally
        {
            Debug.MessageLogged -= Listen;
            Debug.Verbose = wasVerbose;
            Debug.WriteToConsole = console;
        }

        var lines = File.ReadAllLines(Directory.GetFiles(folder.Path, "*.log").Single()).Where(l => l.Contains(marker, StringComparison.Ordinal)).ToArray();
        Assert.Equal(verbose ? 10_000 : 5000, lines.Length);
        Assert.Equal(verbose ? 5000 : 0, lines.Count(l => l.Contains("Event Skeleton", StringComparison.Ordinal)));
        Assert.EndsWith($"line {marker} 4999", lines[^1]);
        // Listeners (tests, the headless error count) hear every line either way.
        Assert.Equal(10_000, heard.Count);
    }

    [Fact]
    public void An_error_is_on_disk_before_the_call_returns()
    {
        using var folder = new TempFolder();
        var marker = Guid.NewGuid().ToString("N");
        bool console = Debug.WriteToConsole;
        try
        {
            Debug.WriteToConsole = false;
            Debug.OpenLogFile(folder.Path);
            Debug.LogError($"about to fall over {marker}");
            var file = Directory.GetFiles(folder.Path, "*.log").Single();
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            Assert.Contains($"[error] about to fall over {marker}", reader.ReadToEnd());
        }
        finally
        {
            Debug.CloseLogFile();
            Debug.WriteToConsole = console;
        }
    }
}
