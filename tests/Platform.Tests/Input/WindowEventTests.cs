using System.Buffers.Binary;
using Microsoft.Xna.Framework;
using ZanyxMerge.Platform;
using Vector2 = System.Numerics.Vector2;

namespace ZanyxMerge.Platform.Tests.Input;

public sealed class WindowEventTests
{
    // The first bytes of an SDL_Event as SDL lays them out: type, and for the mouse the button and x, y.
    private static byte[] Motion(int x, int y) => Event(0x400, 0, x, y);
    private static byte[] Button(bool down, byte sdlButton, int x, int y) => Event(down ? 0x401u : 0x402u, sdlButton, x, y);
    private static byte[] Leave() => Event(0x200, 0, 0, 0, windowEvent: 11);

    private static byte[] Event(uint type, byte button, int x, int y, byte windowEvent = 0)
    {
        var e = new byte[28];
        BinaryPrimitives.WriteUInt32LittleEndian(e, type);
        e[12] = windowEvent;
        e[16] = button;
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), x);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(24), y);
        return e;
    }

    [Fact]
    public void AHeldPressFollowsTheWindowsMotionEventsAndATapInOnePumpIsReadOnTwoFrames()
    {
        using var host = new HeadlessHost(540, 960);
        var window = new WindowedHostInput { WindowSize = new Point(540, 960) };
        var input = host.Runtime.Input;
        var read = new List<(bool Down, bool Held, bool Up, Vector2 At)>();
        void Frame()
        {
            input.BeginFrame();
            read.Add((input.GetButtonDown(0), input.GetButton(0), input.GetButtonUp(0), input.PointerPosition));
            input.EndFrame();
        }

        // Press, slide across in motion events only (the system's pointer never moves), release.
        window.Take(input, Button(true, 1, 100, 600));
        Frame();
        window.Take(input, Motion(200, 600));
        window.Take(input, Motion(300, 600));
        Frame();
        window.Take(input, Button(false, 1, 320, 600));
        Frame();
        Assert.Equal([(true, true, false, new Vector2(100, 600)), (false, true, false, new Vector2(300, 600)), (false, false, true, new Vector2(320, 600))], read);

        // Down and up in the same pump, as a touchpad's tap sends them.
        read.Clear();
        window.Take(input, Button(true, 1, 50, 50));
        window.Take(input, Button(false, 1, 50, 50));
        Frame();
        Frame();
        Assert.Equal([(true, true, false, new Vector2(50, 50)), (false, false, true, new Vector2(50, 50))], read);

        // The right button is button 1 here, the middle one 2; leaving the window marks the pointer outside.
        window.Take(input, Button(true, 3, 10, 10));
        window.Take(input, Button(true, 2, 10, 10));
        Frame();
        Assert.True(input.GetButton(1) && input.GetButton(2) && !input.GetButton(0));
        window.Take(input, Leave());
        Frame();
        Assert.False(input.PointerInside);
        window.Take(input, Motion(-5, 10));
        Frame();
        Assert.False(input.PointerInside);
        window.Take(input, Motion(5, 10));
        Frame();
        Assert.True(input.PointerInside);
    }
}
