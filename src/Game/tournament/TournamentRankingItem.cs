using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>One row of the standings: place (a medal for the first places), name, picture, score and the reward of the place.</summary>
public class TournamentRankingItem : Component
{
    public Text? rankText, playerNameText, scoreText;
    public TournamentAvatarView? avatarController;

    /// <summary>Medals by place.</summary>
    public Dictionary<int, GameObject> rankingIconList = new();

    /// <summary>Rewards by place, in the order they were given.</summary>
    public Dictionary<int, PreviewRewardItem> rewardList = new();

    public GameModeEnum eventType = GameModeEnum.Normal;

    /// <summary>The place shown by the last <see cref="Setup"/>.</summary>
    public int Rank { get; private set; }

    public void Setup(PlayerTournamentInformation? line, int rank)
    {
        if (line is null) return;
        Rank = rank;
        foreach (var (key, icon) in rankingIconList) icon.SetActive(key == rank);
        if (rankText is not null)
        {
            rankText.Content = TournamentLosePopup.RankText(rank);
            rankText.GameObject.SetActive(!rankingIconList.ContainsKey(rank));
        }
        if (scoreText is not null) scoreText.Content = line.score.ToString(CultureInfo.InvariantCulture);
        TournamentFaces.Show(TournamentFaces.IdOf(eventType), line, avatarController, playerNameText);
        foreach (var (key, reward) in rewardList)
        {
            reward.GameObject.SetActive(key == rank);
            if (rank >= 4 && key == rank) break;
        }
    }
}
