/*
 * Puts BoundedFile.ReadText and HttpService in front of sources that block, never end or exceed a
 * byte limit, and expects an error instead of a hang or a huge buffer. Local cases are built in a
 * TempFolder as real files, links and fifos; network cases come from EndlessServer, a small HTTP
 * server on the loopback address. Each read has an outer WaitAsync, so a reader that blocks fails
 * its own test.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ZanyxMerge.Platform.Tests.Storage;

/// <summary>Files and answers from outside: only regular files, never more than the limit, never a hang.</summary>
[Collection(nameof(AllocationMeasuringCollection))]
public class BoundedReadTests
{
    /// <summary>
    /// A null second value means the read must be refused; otherwise it is the exact text expected
    /// back.
    /// </summary>
    public static TheoryData<string, string?> Files => new()
    {
        { "regular", "{\"a\":1}" },
        { "link to regular", "{\"a\":1}" },
        { "link to /dev/zero", null },
        { "fifo", null },
        { "folder", null },
        { "too long", null },
        { "missing", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public async Task Only_a_regular_file_within_the_limit_is_read(string kind, string? expected)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var target = folder.File("target.json");
        // "missing" has no case here, so nothing exists at the path when it is read.
        switch (kind)
        {
            case "regular": File.WriteAllText(path, "{\"a\":1}"); break;
            case "link to regular":
                File.WriteAllText(target, "{\"a\":1}");
                File.CreateSymbolicLink(path, target);
                break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Opening a fifo for reading normally blocks until a writer appears, and none ever
            // does here.
            case "fifo": MakeFifo(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            // 1025 spaces are 1025 bytes in UTF-8, one more than the limit of 1024.
            case "too long": File.WriteAllText(path, new string(' ', 1025)); break;
        }

        // A hang fails the wait instead of the whole run.
        var read = await Task.Run(() => BoundedFile.ReadText(path, 1024, out var error) ?? "error: " + error).WaitAsync(TimeSpan.FromSeconds(10));
        if (expected is null) Assert.StartsWith("error: ", read);
        else Assert.Equal(expected, read);
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("fifo")]
    public async Task A_file_url_that_never_ends_is_a_failed_request(string kind)
    {
        using var folder = new TempFolder();
        var path = kind == "fifo" ? folder.File("remote.json") : kind;
        if (kind == "fifo") MakeFifo(path);
        using var http = new HttpService(maxBodyBytes: 1 << 20);

        // The outer wait is longer than the request's own time-out, so it fires only if that one
        // does not work. The error text checked below tells a refusal by file type from a mere
        // time-out.
        var response = await http.GetAsync(new Uri(path).AbsoluteUri, TimeSpan.FromSeconds(10)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.False(response.IsSuccess);
        Assert.Contains("not a regular file", response.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_endless_or_too_long_answer_stops_at_the_limit(bool declaresItsLength)
    {
        using var server = new EndlessServer(declaresItsLength);
        using var http = new HttpService(maxBodyBytes: 1 << 20);
        // This counter covers the whole process and only grows, so allocations made by other code
        // at the same time would count too.
        long before = GC.GetTotalAllocatedBytes();

        var response = await http.GetAsync(server.Url, TimeSpan.FromSeconds(30)).WaitAsync(TimeSpan.FromSeconds(40));

        Assert.False(response.IsSuccess);
        Assert.Contains("longer than 1048576 bytes", response.Error);
        // 64 MiB leaves ample room over the 1 MiB limit for buffers and the server's own work, yet
        // an answer collected without end would pass it.
        Assert.True(GC.GetTotalAllocatedBytes() - before < 64L << 20, "the answer was held in memory past the limit");
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        // Without this check a failed mkfifo would leave no file, and the fifo case would pass as
        // a missing one.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Answers on 127.0.0.1 with a body that never ends (or one that declares 4 GB), until the client goes.</summary>
    private sealed class EndlessServer : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

        public EndlessServer(bool declaresItsLength)
        {
            _listener.Start();
            // Port 0 lets the system choose a free port, which is known only after Start.
            Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";
            _ = Task.Run(async () =>
            {
                using var client = await _listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                // 4294967296 is 2^32. Without a declared length, the body lasts until the
                // connection closes.
                var head = declaresItsLength ? "Content-Length: 4294967296\r\n" : "Connection: close\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n{head}\r\n"));
                var chunk = new byte[65536];
                Array.Fill(chunk, (byte)' ');
                try
                {
                    while (true) await stream.WriteAsync(chunk);
                }
                catch (IOException)
                {
                    // The client hung up: what the limit is for.
                }
            });
        }

        public string Url { get; }

        public void Dispose() => _listener.Stop();
    }
}
