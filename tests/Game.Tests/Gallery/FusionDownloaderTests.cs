/*
 * Exercises the media downloader over real HTTP and checks the files on disk, the callbacks and
 * the logged errors. Start wires a fresh downloader to a loopback server and records each callback
 * as a word in a list. A test then names the file with FusionDownload, starts the image or video
 * transfer and runs the host until an outcome appears. The last test uses no server and copies
 * from the shipped media instead.
 */
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Game.Tests.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Gallery;

/// <summary>The downloader against a server on 127.0.0.1: what lands in the media folders and which callback runs.</summary>
public sealed class FusionDownloaderTests
{
    /// <summary>
    /// Transfers go through a real socket, so this limits actual waiting time. It is only reached
    /// when no callback comes.
    /// </summary>
    private static readonly TimeSpan RealTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Each byte is its index times 7, cut to 8 bits: index 37 gives 259, stored as 3. Neighbouring
    /// bytes differ, so a lost or shifted byte breaks the comparison.
    /// </summary>
    private static byte[] Picture(int size) => Enumerable.Range(0, size).Select(i => (byte)(i * 7)).ToArray();

    /// <summary>
    /// The frame has to run before the addresses are set, because the downloader's first frame
    /// points them at the shipped media and would overwrite these. The caller must dispose the
    /// returned host.
    /// </summary>
    private static (HeadlessHost Host, FusionDownloader Downloader, List<string> Outcomes) Start(LoopbackHttpServer server)
    {
        var host = new HeadlessHost(console: false);
        var downloader = new GameObject("FusionDownloader").AddComponent<FusionDownloader>();
        host.Frame();
        downloader.videoUrl = server.Url + "data/video/{0}.mp4";
        downloader.imageUrl = server.Url + "data/images/{0}.png";
        var outcomes = new List<string>();
        downloader.SetAction(() => outcomes.Add("completed"), () => outcomes.Add("failed"));
        return (host, downloader, outcomes);
    }

    private static string ImagePath(string id) => Path.Combine(MediaFolders.Persistent, "images", id + ".png");

    [Fact]
    public void AnImageIsCopiedIntoTheImagesFolderReplacingAnOldCopy()
    {
        using var server = new LoopbackHttpServer { Bytes = Picture(300_000), ContentType = "image/png" };
        var (host, downloader, outcomes) = Start(server);
        using (host)
        {
            File.WriteAllText(ImagePath("fusion_07"), "an older copy");
            downloader.FusionDownload("fusion_07");
            downloader.StartImageDownload();

            Assert.True(host.RunUntil(() => outcomes.Count > 0, RealTimeout));
            Assert.Equal(["completed"], outcomes);
            Assert.Equal(Picture(300_000), File.ReadAllBytes(ImagePath("fusion_07")));
            // One request, with the id in place of {0}, shows that there was no retry or extra
            // fetch.
            Assert.Equal(["/data/images/fusion_07.png"], server.Paths);
            Assert.False(downloader.isDownloading);
            // A leftover .partial file would mean that a temporary copy was not moved or removed.
            // The id "x" serves only to obtain the folder.
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(ImagePath("x"))!, "*.partial"));
        }
    }

    [Fact]
    public void ASecondTransferInTheSameFrameIsDroppedWithItsLine()
    {
        using var server = new LoopbackHttpServer { Bytes = Picture(1000), ContentType = "image/png" };
        var (host, downloader, outcomes) = Start(server);
        var lines = new List<string>();
        host.Runtime.Log.MessageLogged += (_, line) => lines.Add(line);
        using (host)
        {
            downloader.FusionDownload("fusion_01");
            downloader.StartImageDownload();
            // No frame runs between the two starts. The name changes while the first transfer is
            // under way, yet that transfer must still save as fusion_01.
            downloader.FusionDownload("fusion_02");
            downloader.StartImageDownload();

            Assert.True(host.RunUntil(() => outcomes.Count > 0, RealTimeout));
            // Gives a wrongly started second transfer time to show up as another outcome or
            // request.
            host.Step(0.2f);
            Assert.Equal(["completed"], outcomes);
            Assert.Single(server.Paths);
            Assert.True(File.Exists(ImagePath("fusion_01")));
            Assert.False(File.Exists(ImagePath("fusion_02")));
        }
        Assert.Single(lines, l => l.Contains(FusionDownloader.BusyLine, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds a label, the HTTP status, the byte count after which the server cuts the
    /// body, and the full size. The last row sends 50 &lt;&lt; 20 = 52,428,800 bytes with status
    /// 200 and no cut, so neither a bad status nor a short body explains its failure.
    /// </summary>
    public static TheoryData<string, int, int?, int> Failures => new()
    {
        { "not found", 404, null, 10_000 },
        { "server error", 503, null, 10_000 },
        { "cut halfway", 200, 150_000, 300_000 },
        { "50 MB of garbage", 200, null, 50 << 20 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedTransferCallsFailedAndWritesNothingAndKeepsTheOldCopy(string what, int status, int? cut, int size)
    {
        using var server = new LoopbackHttpServer { Bytes = new byte[size], Status = status, CutAfter = cut, ContentType = "image/png" };
        var (host, downloader, outcomes) = Start(server);
        using (host)
        {
            File.WriteAllText(ImagePath("fusion_05"), "the copy from before");
            downloader.FusionDownload("fusion_05");
            downloader.StartImageDownload();

            // The label is passed as the message, so a timeout names the case that hung.
            Assert.True(host.RunUntil(() => outcomes.Count > 0, RealTimeout), what);
            Assert.Equal(["failed"], outcomes);
            // The old text must survive, so a failed transfer may not touch the existing file at
            // any point.
            Assert.Equal("the copy from before", File.ReadAllText(ImagePath("fusion_05")));
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(ImagePath("x"))!, "*.partial"));
            Assert.False(downloader.isDownloading);
            Assert.Contains(host.Errors, e => e.Contains("Lỗi tải xuống: ", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AnIdThatLeavesTheFolderIsRefusedAndNothingIsRequested()
    {
        using var server = new LoopbackHttpServer { Bytes = Picture(10), ContentType = "image/png" };
        var (host, downloader, outcomes) = Start(server);
        using (host)
        {
            // Put into a path, this id would climb two levels out of the media folder.
            downloader.FusionDownload("../../prefs");
            downloader.StartDownload();
            host.Step(0.1f);

            Assert.Equal(["failed"], outcomes);
            // An empty request list proves that the id is rejected before any network traffic, not
            // after the download.
            Assert.Empty(server.Paths);
            Assert.Contains(host.Errors, e => e.Contains("refused", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void TheShippedMediaAreTheSourcesBeforeTheFirstFrameAndAnEmptyNameKeepsThePreviousOne()
    {
        using var host = new HeadlessHost(console: false);
        var downloader = new GameObject("FusionDownloader").AddComponent<FusionDownloader>();
        // Read before any frame has run, so this is the initial web address. The first frame then
        // replaces it with the shipped source.
        Assert.StartsWith("https://", downloader.videoUrl);
        Assert.EndsWith("data/video/{0}.mp4", downloader.videoUrl);
        host.Frame();
        Assert.Equal(FusionDownloader.ShippedSource("video", ".mp4"), downloader.videoUrl);
        Assert.True(Directory.Exists(Path.Combine(MediaFolders.Persistent, "video")));

        downloader.FusionDownload("fusion_03");
        downloader.FusionDownload("");
        Assert.Equal("fusion_03", downloader.fileName);
        // Single also requires that the empty name is the only error logged so far.
        Assert.Contains("File name is null or empty.", host.Errors.Single());

        var outcomes = new List<string>();
        downloader.SetAction(() => outcomes.Add("completed"), () => outcomes.Add("failed"));
        // Runs with the name kept from before the empty call, so the copied video must be
        // fusion_03.
        downloader.StartDownload();
        Assert.True(host.RunUntil(() => outcomes.Count > 0, RealTimeout));
        Assert.Equal(["completed"], outcomes);
        Assert.Equal(File.ReadAllBytes(Path.Combine(MediaFolders.Shipped, "video", "fusion_03.mp4")), File.ReadAllBytes(Path.Combine(MediaFolders.Persistent, "video", "fusion_03.mp4")));
    }
}
