using System.Collections;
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

    /// <summary>Load the ladder's pictures: cheap, since a picture is decoded when first drawn, and all a menu shows of a theme.</summary>
    internal readonly List<Action> pictureLoaders = new();

    /// <summary>Load voices, rigs and music; a theme's content loads only once it is played.</summary>
    internal readonly List<Action> contentLoaders = new();

    public void EnsurePicturesLoaded()
    {
        while (RunNext(pictureLoaders)) { }
    }

    public void EnsureContentLoaded()
    {
        EnsurePicturesLoaded();
        while (RunNext(contentLoaders)) { }
    }

    /// <summary>
    /// The content a piece a frame, so a theme can load behind a screen that keeps moving; a call to
    /// <see cref="EnsureContentLoaded"/> meanwhile loads the rest at once.
    /// </summary>
    public IEnumerator LoadContentOverFrames()
    {
        EnsurePicturesLoaded();
        while (RunNext(contentLoaders)) yield return null;
    }

    // Taken off before it runs: a loader that throws is not run again.
    private static bool RunNext(List<Action> loaders)
    {
        if (loaders.Count == 0) return false;
        var load = loaders[0];
        loaders.RemoveAt(0);
        load();
        return true;
    }
}
