namespace ZanyxMerge.Platform;

/// <summary>The current runtime's clock: the one installed in its services, else the system's.</summary>
public static class GameClock
{
    public static IGameClock Current => GameRuntime.Current.WallClock;

    public static DateTime UtcNow => Current.UtcNow;

    public static DateTime LocalNow => Current.LocalNow;

    /// <summary>Ticks 0 until the trusted time was first set.</summary>
    public static DateTime TrustedUtcNow => Current.TrustedUtcNow;
}
