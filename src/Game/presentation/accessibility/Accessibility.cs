using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The player's accessibility choices, kept with the other settings in the preference store: level numbers
/// drawn on the characters (for players who cannot tell the colours apart), reduced motion (no camera
/// shake, gentler particles) and the UI scale. Each change is saved at once and told on
/// <see cref="ObserverKey.ACCESSIBILITY_CHANGED"/>.
/// </summary>
public static class Accessibility
{
    public const string LevelNumbersKey = "ShowLevelNumbers", ReducedMotionKey = "ReducedMotion", UiScaleKey = "UiScalePercent";

    /// <summary>The UI scales offered, in percent, smallest first.</summary>
    public static readonly int[] UiScales = [100, 125, 150];

    public static bool LevelNumbers
    {
        get => PlayerPrefs.GetInt(LevelNumbersKey, 0) != 0;
        set => Save(LevelNumbersKey, value ? 1 : 0);
    }

    public static bool ReducedMotion
    {
        get => PlayerPrefs.GetInt(ReducedMotionKey, 0) != 0;
        set => Save(ReducedMotionKey, value ? 1 : 0);
    }

    /// <summary>The scale chosen, in percent; a stored value that is not offered reads as 100.</summary>
    public static int UiScale
    {
        get
        {
            int stored = PlayerPrefs.GetInt(UiScaleKey, 100);
            return Array.IndexOf(UiScales, stored) >= 0 ? stored : 100;
        }
        set => Save(UiScaleKey, Array.IndexOf(UiScales, value) >= 0 ? value : 100);
    }

    /// <summary>The scale after <paramref name="current"/>, back to the smallest after the largest.</summary>
    public static int NextUiScale(int current) => UiScales[(Array.IndexOf(UiScales, current) + 1) % UiScales.Length];

    private static void Save(string key, int value)
    {
        if (PlayerPrefs.GetInt(key, int.MinValue) == value) return;
        PlayerPrefs.SetInt(key, value);
        Observer.Instance.Notify(ObserverKey.ACCESSIBILITY_CHANGED);
    }
}
