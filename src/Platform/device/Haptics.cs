namespace ZanyxMerge.Platform;

/// <summary>
/// Vibration for the desktop: a rumble of the first gamepad (the windowed host installs it as the runtime's
/// <see cref="IRumble"/>); with no gamepad, or headless, nothing. Requests are kept per runtime for tests.
/// </summary>
public static class Haptics
{
    private static HapticRequests Requests => GameRuntime.Current.Services.GetOrCreate<HapticRequests>();

    private static IRumble? Rumble => GameRuntime.Current.Services.Get<IRumble>();

    /// <summary>Vibrates for <paramref name="milliseconds"/> at a strength from 0 to 1.</summary>
    public static void Vibrate(int milliseconds, float strength)
    {
        if (milliseconds <= 0) return;
        float clamped = Math.Clamp(strength, 0f, 1f);
        Requests.List.Add((milliseconds, clamped));
        Rumble?.Rumble(milliseconds, clamped);
    }

    public static void Cancel() => Rumble?.Rumble(0, 0f);

    /// <summary>Vibrations asked for in this runtime since the last call, oldest first.</summary>
    public static IReadOnlyList<(int Milliseconds, float Strength)> TakeRequests()
    {
        var list = Requests.List;
        var taken = list.ToArray();
        list.Clear();
        return taken;
    }
}
