using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Input;

public sealed class InputEventTests
{
    // What one frame read: the primary button's edges and hold, and the same for Space.
    private sealed class Reader : Component
    {
        public readonly List<string> Frames = new();

        protected internal override void Update()
        {
            var seen = new List<string>();
            if (Platform.Input.GetMouseButtonDown(0)) seen.Add("down");
            if (Platform.Input.GetMouseButton(0)) seen.Add("held");
            if (Platform.Input.GetMouseButtonUp(0)) seen.Add("up");
            if (Platform.Input.GetKeyDown(KeyCode.Space)) seen.Add("key-down");
            if (Platform.Input.GetKey(KeyCode.Space)) seen.Add("key-held");
            if (Platform.Input.GetKeyUp(KeyCode.Space)) seen.Add("key-up");
            Frames.Add(seen.Count == 0 ? "-" : string.Join(" ", seen));
        }
    }

    /// <summary>
    /// A script of host events, "|" running a frame: press, release, key down and up (Space), focus lost
    /// and gained. Returns what each frame read.
    /// </summary>
    private static string[] Run(string script)
    {
        using var host = new HeadlessHost();
        var reader = new GameObject("Reader").AddComponent<Reader>();
        host.Frame();
        reader.Frames.Clear();
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "press": host.PointerDown(100, 100); break;
                case "release": host.PointerUp(100, 100); break;
                case "key": host.KeyDown(KeyCode.Space); break;
                case "unkey": host.KeyUp(KeyCode.Space); break;
                case "blur": host.SetFocus(false); break;
                case "focus": host.SetFocus(true); break;
                case "|": host.Frame(); break;
                default: throw new ArgumentException(step);
            }
        }
        return reader.Frames.ToArray();
    }

    [Theory]
    // A tap shorter than a frame is down on one frame and up on the next, for a button and for a key.
    [InlineData("press release | |", "down held|up")]
    [InlineData("key unkey | |", "key-down key-held|key-up")]
    // Order is kept: what came after a release waits for the frame that reads the release.
    [InlineData("press release key unkey | | |", "down held|up key-down key-held|key-up")]
    // Two taps inside one frame are two clicks over four frames, none merged into the other.
    [InlineData("press release press release | | | |", "down held|up|down held|up")]
    // A release and a new press inside one frame: the release is read first.
    [InlineData("press | release press | |", "down held|up|down held")]
    // A frame with nothing new keeps the hold.
    [InlineData("press | | release |", "down held|held|up")]
    public void EventsBetweenFramesAreReadInOrderAndNoTapIsLost(string script, string expected) =>
        Assert.Equal(expected.Split('|'), Run(script));

    [Theory]
    // A press held when the window went away is forgotten: no release is ever read for it.
    [InlineData("press | blur release | focus | |", "down held|-|-|-")]
    // A key held when the window went away reads released, with no key-up to act on.
    [InlineData("key | blur | focus unkey |", "key-down key-held|-|-")]
    // Presses and keys while unfocused are dropped.
    [InlineData("blur | press release key unkey | | focus |", "-|-|-|-")]
    // The click that brings the window back acts on nothing, nor does its release; the next one does.
    [InlineData("blur | focus press | release | press | release |", "-|-|-|down held|up")]
    [InlineData("blur | focus press release | | press release | |", "-|-|-|down held|up")]
    public void InputFromBeforeTheFocusReturnedIsDropped(string script, string expected) =>
        Assert.Equal(expected.Split('|'), Run(script));

    [Fact]
    public void AReplayedPressIsDownOnTheNextFrameWhereItWasMadeAndUpOnTheOneAfter()
    {
        using var host = new HeadlessHost(540, 960);
        var reader = new GameObject("Reader").AddComponent<Reader>();
        host.Frame();
        reader.Frames.Clear();
        Platform.Input.ReplayPress(new System.Numerics.Vector2(120, 900));
        host.Frame();
        Assert.Equal(new System.Numerics.Vector2(120, 900), Platform.Input.MousePosition);
        host.Frame();
        host.Frame();
        Assert.Equal(["down held", "up", "-"], reader.Frames);

        // Still held: the press goes on from where the pointer is.
        host.PointerDown(200, 200);
        host.Frame();
        Platform.Input.ReplayPress(new System.Numerics.Vector2(120, 900));
        host.Frame();
        host.PointerUp(200, 200);
        host.Frame();
        Assert.Equal(["down held", "up", "-", "down held", "down held", "up"], reader.Frames);
    }
}
