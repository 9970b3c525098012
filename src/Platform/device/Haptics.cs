namespace ZanyxMerge.Platform;

/// <summary>
/// Vibration for the desktop: a rumble of the first gamepad (the windowed host supplies it); with no
/// gamepad, or headless, nothing. Requests are kept for inspection by tests.
/// </summary>
public static class Haptics
{
    [ThreadStatic] private static List<(int Milliseconds, float Strength)>? t_requests;

    /// <summary>The device that rumbles; set by the windowed host.</summary>
    internal static Action<int, float>? Rumble { get; set; }

    /// <summary>Vibrates for <paramref name="milliseconds"/> at a strength from 0 to 1.</summary>
    public static void Vibrate(int milliseconds, float strength)
    {
        if (milliseconds <= 0) return;
        (t_requests ??= new()).Add((milliseconds, Math.Clamp(strength, 0f, 1f)));
        Rumble?.Invoke(milliseconds, Math.Clamp(strength, 0f, 1f));
    }

    public static void Cancel() => Rumble?.Invoke(0, 0f);

    /// <summary>Vibrations asked for on this thread since the last call, oldest first.</summary>
    public static IReadOnlyList<(int Milliseconds, float Strength)> TakeRequests()
    {
        var taken = t_requests?.ToArray() ?? Array.Empty<(int, float)>();
        t_requests?.Clear();
        return taken;
    }
}
