/*
 * Feeds finger events to a headless host and compares the touches a component reads on each frame,
 * so both the phases and the frame they appear on are checked.
 */
namespace ZanyxMerge.Platform.Tests.Input;

public sealed class TouchTests
{
    /// <summary>Writes down the touches each frame sees.</summary>
    private sealed class TouchProbe : Component
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Adds one entry per frame, an empty string when there is no touch, so list positions
        /// match frames.
        /// </summary>
        protected internal override void Update()
        {
            var frame = Enumerable.Range(0, Platform.Input.TouchCount).Select(i => Platform.Input.GetTouch(i))
                .Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}");
            Seen.Add(string.Join(" ", frame));
        }
    }

    [Fact]
    public void AFingerBeginsStaysMovesAndEndsForOneFrameWithItsPositionFromTheBottomLeft()
    {
        using var host = new HeadlessHost(540, 960);
        var probe = new GameObject("probe").AddComponent<TouchProbe>();
        host.Frame();
        // The host counts y from the top, the touch from the bottom: 960 - 60 = 900.
        host.TouchDown(100, 60);
        host.Frame();
        host.Frame();
        host.TouchMove(120, 60);
        host.TouchDown(300, 900, finger: 1);
        host.Frame();
        host.TouchUp(120, 60);
        host.Frame();
        host.Frame();
        // Finger 7 was never down, so its release adds no touch.
        host.TouchUp(5, 5, finger: 7);
        host.Frame();

        Assert.Equal(new[]
        {
            "",
            "0:Began@100,900",
            "0:Stationary@100,900",
            "0:Moved@120,900 1:Began@300,60",
            "0:Ended@120,900 1:Stationary@300,60",
            "1:Stationary@300,60",
            "1:Stationary@300,60",
        }, probe.Seen);
    }

    [Fact]
    public void AFingerThatMovesBeforeItsFirstFrameIsStillBeginningAndTheWindowLosingItEndsIt()
    {
        using var host = new HeadlessHost(540, 960);
        var probe = new GameObject("probe").AddComponent<TouchProbe>();
        host.TouchDown(10, 10);
        // Comes before the first frame, so the phase stays Began but the position is the later
        // one.
        host.TouchMove(20, 10);
        host.Frame();
        // Cancelling shows for one frame at the last position, then the touch is gone.
        host.Runtime.Input.CancelTouches();
        host.Frame();
        host.Frame();

        Assert.Equal(new[] { "0:Began@20,950", "0:Canceled@20,950", "" }, probe.Seen);
    }
}
