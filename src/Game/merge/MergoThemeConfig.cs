using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>One theme: its ladder, music, price and pictures.</summary>
public sealed class MergoThemeConfig
{
    public MergoZanyxSciptable levelConfig = new();
    public AudioClip? audioClip;

    /// <summary>Default price in coins; remote configuration may override it.</summary>
    public int coinUnlock;

    /// <summary>Kept for the theme list; an advert-unlocked theme is marked by a negative price instead.</summary>
    public bool isAdsUnlock;

    /// <summary>A background that comes with the theme, or null.</summary>
    public Sprite? background;

    public Sprite? storeIcon;

    /// <summary>The theme's display name.</summary>
    public string name = "";

    /// <summary>Loads pictures, voices and music of the ladder; a theme's content loads only once it is played.</summary>
    internal readonly List<Action> contentLoaders = new();

    public void EnsureContentLoaded()
    {
        foreach (var load in contentLoaders) load();
        contentLoaders.Clear();
    }
}
