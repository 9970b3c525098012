/*
 * Writes one score as text in the invariant culture, so its format does not follow the machine's
 * language, or a dash for null.
 */
using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>One row of a local best-score list.</summary>
public sealed class RankingItem : Component
{
    public const string Empty = "-";

    public Text? scoreText;

    public void Show(RankingData? entry)
    {
        if (scoreText is not null) scoreText.Content = entry is null ? Empty : entry.score.ToString(CultureInfo.InvariantCulture);
    }
}
