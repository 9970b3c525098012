namespace ZanyxMerge.Platform;

/// <summary>The size of the drawing surface in pixels, as the host reports it to the calling thread's runtime.</summary>
public static class Screen
{
    public static int Width => GameRuntime.Current.Host.Width;

    public static int Height => GameRuntime.Current.Host.Height;

    public static float Aspect => (float)Width / Height;

    public static bool FullScreen => GameRuntime.Current.Host.FullScreen;
}
