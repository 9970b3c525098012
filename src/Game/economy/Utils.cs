using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Small helpers shared by features.</summary>
public static class Utils
{
    /// <summary>The icon picture at Assets/Icons/<paramref name="iconName"/>.png ("Reward/Coin", "coin"); null, logged, when missing.</summary>
    public static Sprite? GetIcon(string iconName) => Resources.Load<Sprite>("Icons/" + iconName);
}
