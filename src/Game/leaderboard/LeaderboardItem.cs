using System.Globalization;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Leaderboard;

/// <summary>One row of the weekly board: the score rank's badge, picture, flag, name and score.</summary>
public class LeaderboardItem : Component
{
    /// <summary>One badge per score rank, best first; exactly one shows.</summary>
    public List<GameObject> rankingItems = new();

    public Text? playerNameText, scoreText;
    public AvatarController? avatarController;
    public CountryFlagImage? flagImage;

    /// <summary>Characters of a name shown; a longer one is cut with an ellipsis.</summary>
    public int nameMaxChars = 16;

    /// <summary>The score shown, kept for ordering the rows.</summary>
    public int score;

    public int GetScore() => score;

    public virtual void Setup(LeaderboardEntry? entry)
    {
        if (entry is null) return;
        if (scoreText is not null) scoreText.Content = entry.totalScore.ToString(CultureInfo.InvariantCulture);
        // A board value past 32 bits (edited by hand) orders as the largest, not as a wrapped negative.
        score = (int)Math.Clamp(entry.totalScore, int.MinValue, int.MaxValue);
        foreach (var badge in rankingItems) badge.SetActive(false);
        int rank = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.GetScoreRank(score) : rankingItems.Count - 1;
        if (rank >= 0 && rank < rankingItems.Count) rankingItems[rank].SetActive(true);
        PlayerNameText.Show(playerNameText, Shown(entry.name, nameMaxChars));
        var catalogue = avatarController?.profileConfig ?? ProfileItemConfig.Shipped;
        avatarController?.SetupAvatar(catalogue.UsableIndex(ProfileEnum.Avatar, entry.avatarIndex), catalogue.UsableIndex(ProfileEnum.Frame, entry.frameIndex),
            catalogue.UsableIndex(ProfileEnum.Background, entry.themeIndex));
        if (flagImage is not null)
        {
            flagImage.GameObject.SetActive(entry.country is not null);
            if (entry.country is not null) flagImage.SetIcon(entry.country);
        }
    }

    /// <summary>A name from the cloud for one line: control characters as spaces, cut to <paramref name="max"/> characters (never inside one).</summary>
    public static string Shown(string name, int max)
    {
        var clean = new string(name.Select(c => char.IsControl(c) ? ' ' : c).ToArray()).Trim();
        var info = new StringInfo(clean);
        if (max < 1 || info.LengthInTextElements <= max) return clean;
        return info.SubstringByTextElements(0, max).TrimEnd() + "…";
    }
}
