using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Small helpers shared by features.</summary>
public static class Utils
{
    // Per thread, like every other per-runtime state: parallel headless runs keep their own.
    private static WaitCache Cache => GameRuntime.Current.Services.GetOrCreate<WaitCache>();

    /// <summary>The icon picture at Assets/Icons/<paramref name="iconName"/>.png ("Reward/Coin", "coin"); null, logged, when missing.</summary>
    public static Sprite? GetIcon(string iconName) => Resources.Load<Sprite>("Icons/" + iconName);

    /// <summary>The member's name ("Hunting"), as event names, scene names and tournament ids use it; a value outside the enum gives its number.</summary>
    public static string ConvertEnumToString<T>(T value) where T : struct, Enum => value.ToString();

    /// <summary>One wait per distinct number of scaled seconds, made once and shared (a wait holds no state).</summary>
    public static WaitForSeconds GetWait(float seconds)
    {
        var waits = Cache.Waits;
        if (!waits.TryGetValue(seconds, out var wait)) waits[seconds] = wait = new WaitForSeconds(seconds);
        return wait;
    }

    /// <summary>The same for the async delays, which take a span.</summary>
    public static TimeSpan GetTimeSpanWait(float seconds)
    {
        var spans = Cache.Spans;
        if (!spans.TryGetValue(seconds, out var span)) spans[seconds] = span = TimeSpan.FromSeconds(seconds);
        return span;
    }

    /// <summary>Destroys every child of <paramref name="container"/> (at the end of the frame, like every destruction).</summary>
    public static void DeleteChilden(Transform container)
    {
        foreach (var child in container.Children.ToArray()) EngineObject.Destroy(child.GameObject);
    }

    /// <summary>A number written with a dot whatever the machine's language ("1.5"); <paramref name="defaultValue"/> when the text is not a finite number.</summary>
    public static float ParseFloat(string? text, float defaultValue = 0f) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : defaultValue;
}
