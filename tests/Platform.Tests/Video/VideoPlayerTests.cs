using System.Runtime.CompilerServices;

namespace ZanyxMerge.Platform.Tests.Video;

/// <summary>
/// The player on a real ffmpeg: the fixture is ten frames at 10 a second, frame i a flat colour with red
/// i × 25, green 255 − i × 25, blue 128, so the frame on the texture can be read back from any pixel.
/// </summary>
public class VideoPlayerTests
{
    private static readonly TimeSpan RealTimeout = TimeSpan.FromSeconds(20);

    private static string Fixture(string name, [CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    private static string Steps => Fixture("steps-64x48-10fps.mp4");

    private static (HeadlessHost Host, VideoPlayer Player, List<string> Errors, List<int> Loops) Start(string path, bool loop = true, string ffmpeg = "ffmpeg")
    {
        var host = new HeadlessHost();
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        player.Url = "file://" + path;
        player.IsLooping = loop;
        player.FfmpegPath = ffmpeg;
        var errors = new List<string>();
        var loops = new List<int>();
        player.ErrorReceived += (_, e) => errors.Add(e);
        player.LoopPointReached += p => loops.Add(p.FramesShown);
        player.Play();
        return (host, player, errors, loops);
    }

    // The frame index a flat-coloured fixture frame shows, from its red channel.
    private static int FrameOnTexture(VideoPlayer player) => (int)Math.Round((player.Texture!.PixelAt(10, 10) >> 24) / 25.0);

    // Runs frames of 1/60 s with a short real pause each, so the decoder (real time) keeps up with the virtual clock.
    private static void PlayFor(HeadlessHost host, float seconds)
    {
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            host.Frame();
            Thread.Sleep(3);
        }
    }

    private static void WaitForFirstFrame(HeadlessHost host, VideoPlayer player) =>
        Assert.True(host.RunUntil(() => player.FramesShown > 0 || player.LastError is not null, RealTimeout), "no frame within the time-out");

    [Fact]
    public void FramesFollowTheClipsOwnRateAndTheTextureShowsThem()
    {
        var (host, player, errors, _) = Start(Steps);
        using (host)
        {
            WaitForFirstFrame(host, player);
            Assert.Empty(errors);
            Assert.Equal(new VideoInfo(64, 48, 10), player.Info);
            Assert.Equal((64, 48), (player.Texture!.Width, player.Texture.Height));
            int before = player.FramesShown;
            PlayFor(host, 0.5f);

            // Half a second at 10 a second is five frames, at a game of 60 frames a second.
            Assert.InRange(player.FramesShown - before, 4, 6);
            Assert.Equal(0, player.FramesSkipped);
            Assert.Equal(player.FramesShown - 1, FrameOnTexture(player));
            Assert.Equal(128u, (player.Texture.PixelAt(63, 47) >> 8) & 0xFF);
        }
    }

    [Fact]
    public void ALoopingClipRaisesTheEndOnEachPassAndStartsAgainFromItsFirstFrame()
    {
        var (host, player, errors, loops) = Start(Steps);
        using (host)
        {
            WaitForFirstFrame(host, player);
            Assert.True(host.RunUntil(() => loops.Count >= 2, RealTimeout), $"{loops.Count} loops");
            Assert.Empty(errors);
            // Each pass showed all ten frames (a frame may be skipped on a slow machine, never added).
            Assert.InRange(loops[0], 9, 10);
            Assert.InRange(loops[1] - loops[0], 9, 10);
            Assert.True(player.IsPlaying);
            Assert.True(host.RunUntil(() => player.FramesShown > loops[1], RealTimeout));
            Assert.InRange(FrameOnTexture(player), 0, 3);
        }
    }

    [Fact]
    public void AClipThatDoesNotLoopStopsOnItsLastFrame()
    {
        var (host, player, _, loops) = Start(Steps, loop: false);
        using (host)
        {
            Assert.True(host.RunUntil(() => !player.IsPlaying, RealTimeout));
            Assert.Single(loops);
            Assert.Equal(9, FrameOnTexture(player));
        }
    }

    public static TheoryData<string, string> Unplayable => new()
    {
        { "missing", "Cannot find file: " },
        { "text", "not a readable video" },
        { "empty", "not a readable video" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void AFileThatIsNotAVideoReportsOnceAndShowsNothing(string kind, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("video-").FullName;
        var path = Path.Combine(folder, "clip.mp4");
        if (kind == "text") File.WriteAllText(path, "this is not a video\n");
        if (kind == "empty") File.WriteAllBytes(path, []);
        var (host, player, errors, loops) = Start(path);
        using (host)
        {
            host.RunUntil(() => errors.Count > 0, RealTimeout);
            PlayFor(host, 0.2f);

            var error = Assert.Single(errors);
            Assert.StartsWith(reason, error);
            Assert.Contains(path, error);
            Assert.False(player.IsPlaying);
            Assert.Empty(loops);
            Assert.Equal(0, player.FramesShown);
        }
    }

    [Fact]
    public void ATruncatedClipPlaysTheFramesBeforeTheCutOrReportsIt()
    {
        var folder = Directory.CreateTempSubdirectory("video-").FullName;
        var path = Path.Combine(folder, "cut.mp4");
        var whole = File.ReadAllBytes(GeneratedClip(folder));
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
        var (host, player, errors, loops) = Start(path, loop: false);
        using (host)
        {
            Assert.True(host.RunUntil(() => !player.IsPlaying, RealTimeout));
            // Either it played what was there and ended, or it said it could not: never a hang or a throw.
            Assert.True(loops.Count == 1 ^ errors.Count == 1, $"loops {loops.Count}, errors {string.Join(" | ", errors)}");
        }
    }

    [Fact]
    public void WithoutADecoderThePlayerSaysSoOnce()
    {
        var (host, player, errors, _) = Start(Steps, ffmpeg: "no-such-ffmpeg-here");
        using (host)
        {
            PlayFor(host, 0.1f);
            var error = Assert.Single(errors);
            Assert.StartsWith("no video decoder", error);
            Assert.Null(player.Texture);
        }
    }

    // A longer clip (the fixture has its header at the end and breaks whole when halved): 40 frames of test pattern.
    private static string GeneratedClip(string folder)
    {
        var path = Path.Combine(folder, "pattern.mp4");
        using var process = FfmpegProcess.Start("ffmpeg", ["-v", "error", "-y", "-f", "lavfi", "-i", "testsrc=size=64x48:rate=10:duration=4",
            "-c:v", "libx264", "-pix_fmt", "yuv420p", "-movflags", "+faststart", path], false, out var error);
        Assert.True(process is not null, error);
        Assert.Equal(0, process!.WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult());
        return path;
    }
}
