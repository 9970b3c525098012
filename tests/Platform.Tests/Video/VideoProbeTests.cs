/*
 * Pins how ffprobe-style key=value text becomes a `VideoInfo`, and which parsed sizes and rates
 * count as plausible.
 */
namespace ZanyxMerge.Platform.Tests.Video;

public class VideoProbeTests
{
    /// <summary>
    /// An average rate of 0/0 must fall back to r_frame_rate; CRLF endings and a rate without a
    /// denominator must parse too.
    /// </summary>
    [Theory]
    [InlineData("width=360\nheight=640\nr_frame_rate=24/1\navg_frame_rate=24/1\n", 360, 640, 24.0)]
    [InlineData("width=1920\nheight=1080\nr_frame_rate=30000/1001\navg_frame_rate=0/0\n", 1920, 1080, 29.97)]
    [InlineData("width=64\r\nheight=48\r\navg_frame_rate=10\r\n", 64, 48, 10.0)]
    public void ReadsSizeAndRate(string text, int width, int height, double rate)
    {
        var info = VideoProbe.Parse(text);
        Assert.NotNull(info);
        Assert.Equal((width, height), (info.Width, info.Height));
        // Compares to two decimals, since 30000/1001 is 29.97003, not exactly 29.97.
        Assert.Equal(rate, info.FrameRate, 2);
    }

    [Theory]
    [InlineData("")]
    [InlineData("height=640\navg_frame_rate=24/1\n")]
    [InlineData("width=abc\nheight=640\n")]
    public void WithoutASizeThereIsNoStream(string text) => Assert.Null(VideoProbe.Parse(text));

    /// <summary>
    /// 4096 is accepted and 4097 refused; the rate cases only place the upper limit between 240 and
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(360, 640, 24, true)]
    [InlineData(4096, 4096, 240, true)]
    [InlineData(4097, 640, 24, false)]
    [InlineData(360, 640, 0, false)]
    [InlineData(360, 640, 1000, false)]
    public void ClaimsBeyondARealClipAreRefused(int width, int height, double rate, bool plausible) =>
        Assert.Equal(plausible, new VideoInfo(width, height, rate).IsPlausible);
}
