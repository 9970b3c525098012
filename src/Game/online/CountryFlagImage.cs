using System.Collections;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Online;

/// <summary>Shows a country's flag in an image; the image keeps what it had when no flag comes.</summary>
public sealed class CountryFlagImage : Component
{
    public Image? icon;

    /// <summary>Pixels wide asked of the flag service.</summary>
    public int flagWidth = 64;

    public void SetIcon(string country) => StartCoroutine(Load(country));

    private IEnumerator Load(string country)
    {
        Sprite? flag = null;
        yield return StartCoroutine(CountryFlagFetcher.GetFlagSprite(country, flagWidth, sprite => flag = sprite));
        if (flag is null || !icon) yield break;
        icon!.Sprite = flag;
        icon.Enabled = true;
    }
}
