/*
 * Runs ClipEncoder through whole clips and through its ways of failing. A test calls Start, which
 * gives an encoder or null with an error, then WriteFrame for each picture, then FinishAsync,
 * whose null result means success. Frame makes the RGBA input and Probe reads the finished file
 * back with ffprobe. The tests also look at what is left in the folder, since a refused, failed or
 * abandoned clip must leave nothing there.
 */
using System.Diagnostics;

namespace ZanyxMerge.Platform.Tests.Video;

/// <summary>The clip encoder on the real ffmpeg, read back with ffprobe; and its failures, which leave no file.</summary>
public sealed class ClipEncoderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clip-encoder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    // Frame i is a flat colour that moves with i, so every frame differs.
    private static byte[] Frame(int width, int height, int i)
    {
        var rgba = new byte[width * height * 4];
        for (int p = 0; p < rgba.Length; p += 4)
        {
            // The casts keep the low 8 bits: at i = 37 red is 259, stored as 3.
            rgba[p] = (byte)(i * 7);
            rgba[p + 1] = (byte)(255 - i * 5);
            // Blue follows the column, not the frame: p / 4 is the pixel index and % width its
            // column, so column 10 gives 40.
            rgba[p + 2] = (byte)(p / 4 % width * 4);
            rgba[p + 3] = 255;
        }
        return rgba;
    }

    private static string Probe(string path, string entries)
    {
        var info = new ProcessStartInfo("ffprobe") { RedirectStandardOutput = true, UseShellExecute = false };
        // -count_frames makes ffprobe decode the stream and count, and the output is one key=value
        // per line. That is why the checks end in a newline: "width=64" alone would also match
        // 640.
        foreach (var a in new[] { "-v", "error", "-count_frames", "-select_streams", "v:0", "-show_entries", entries, "-of", "default=noprint_wrappers=1", path }) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Read to the end before waiting, or a full pipe could block ffprobe and this wait with
        // it.
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text;
    }

    [Theory]
    [InlineData(64, 48, 30)]
    [InlineData(90, 160, 45)]
    public async Task FramesBecomeAnH264ClipOfTheirCountAtThirtyAFrameASecond(int width, int height, int frames)
    {
        var path = Path.Combine(_folder, "Game 1.mp4");
        using var encoder = ClipEncoder.Start("ffmpeg", path, width, height, 30, frames, out var error);
        Assert.Null(error);
        for (int i = 0; i < frames; i++) Assert.True(encoder!.WriteFrame(Frame(width, height, i)));
        Assert.Null(await encoder!.FinishAsync());

        var probe = Probe(path, "stream=codec_name,width,height,avg_frame_rate,nb_read_frames");
        Assert.Contains("codec_name=h264", probe, StringComparison.Ordinal);
        Assert.Contains($"width={width}\n", probe, StringComparison.Ordinal);
        Assert.Contains($"height={height}\n", probe, StringComparison.Ordinal);
        Assert.Contains("avg_frame_rate=30/1", probe, StringComparison.Ordinal);
        Assert.Contains($"nb_read_frames={frames}\n", probe, StringComparison.Ordinal);
        // The finished clip must be the only file, with no temporary one beside it.
        Assert.Equal(["Game 1.mp4"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void NoRoomOnTheDiskIsRefusedBeforeAnythingIsWritten()
    {
        var path = Path.Combine(_folder, "Full.mp4");
        // The free space is passed in as 1 MiB, so the refusal does not depend on the real disk.
        var encoder = ClipEncoder.Start("ffmpeg", path, 540, 960, 30, 450, out var error, freeBytes: _ => 1L << 20);
        Assert.Null(encoder);
        Assert.Contains("no room on the disk", error, StringComparison.Ordinal);
        // GetFiles throws if the folder is absent, so this also relies on Start creating it before
        // refusing.
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Fact]
    public async Task AnEncoderThatFailsMidwayLeavesNoFile()
    {
        // "false" stands for an ffmpeg that stops at once, as one does on a full disk.
        var path = Path.Combine(_folder, "Broken.mp4");
        using var encoder = ClipEncoder.Start("false", path, 64, 48, 30, 300, out var error);
        Assert.Null(error);
        // "false" does start, so Start reports no error and the failure shows up in a later write.
        // The pause gives the process time to exit, and the loop ends at the first refused frame.
        for (int i = 0; i < 300 && encoder!.WriteFrame(Frame(64, 48, i)); i++) Thread.Sleep(1);
        var reason = await encoder!.FinishAsync();
        Assert.Contains("ffmpeg stopped with code 1", reason, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AClipGivenUpLeavesNoPartialFile()
    {
        var path = Path.Combine(_folder, "Cancelled.mp4");
        // FinishAsync is never called, so Dispose alone must clean up; the folder is checked only
        // after this block.
        using (var encoder = ClipEncoder.Start("ffmpeg", path, 64, 48, 30, 60, out _))
        {
            for (int i = 0; i < 10; i++) encoder!.WriteFrame(Frame(64, 48, i));
        }
        Assert.Empty(Directory.GetFiles(_folder, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(65, 48, "ffmpeg")]
    [InlineData(0, 48, "ffmpeg")]
    [InlineData(64, 48, "no-such-encoder-here")]
    public void ABadSizeOrAMissingFfmpegIsSaidAndNothingStarts(int width, int height, string ffmpeg)
    {
        Assert.Null(ClipEncoder.Start(ffmpeg, Path.Combine(_folder, "x.mp4"), width, height, 30, 10, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        // File.Exists is also false when the folder itself was never made.
        Assert.False(File.Exists(Path.Combine(_folder, "x.mp4")));
    }
}
