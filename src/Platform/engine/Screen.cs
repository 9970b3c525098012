namespace ZanyxMerge.Platform;

/// <summary>The size of the drawing surface in pixels, as the host reports it.</summary>
public static class Screen
{
    [ThreadStatic] private static int t_width;
    [ThreadStatic] private static int t_height;

    public static int Width => t_width == 0 ? 540 : t_width;

    public static int Height => t_height == 0 ? 960 : t_height;

    public static float Aspect => (float)Width / Height;

    public static bool FullScreen { get; internal set; }

    internal static void SetSize(int width, int height)
    {
        t_width = Math.Max(1, width);
        t_height = Math.Max(1, height);
    }
}
