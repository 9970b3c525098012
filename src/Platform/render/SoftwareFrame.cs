namespace ZanyxMerge.Platform;

/// <summary>Frames of the current runtime's world drawn by the CPU, for clips made in a headless runtime off the game's thread.</summary>
public static class SoftwareFrame
{
    /// <summary>
    /// Draws what the cameras see into <paramref name="rgba"/> (<paramref name="width"/> × <paramref name="height"/>,
    /// 4 bytes a pixel, rows top to bottom, opaque). The cameras frame the runtime's screen, so give a size of its aspect.
    /// </summary>
    public static void Paint(byte[] rgba, int width, int height)
    {
        var runtime = GameRuntime.Current;
        var pixels = runtime.Services.GetOrCreate(static () => new SoftwarePixels());
        runtime.GetSystem<RenderPipeline>().Paint(new SoftwareCanvas(rgba, width, height, pixels));
    }
}
