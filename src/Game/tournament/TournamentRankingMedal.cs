using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>A place as a medal and a number; key 4 stands for every place without a medal of its own.</summary>
public sealed class TournamentRankingMedal : Component
{
    public Dictionary<int, GameObject> rankingDictionary = new();
    public Text? rankingText;

    public void UpdateMedal(int rank)
    {
        if (rankingText is not null) rankingText.Content = TournamentLosePopup.RankText(rank);
        foreach (var medal in rankingDictionary.Values) medal.SetActive(false);
        if (rankingDictionary.TryGetValue(rank, out var own) || rankingDictionary.TryGetValue(4, out own)) own.SetActive(true);
    }
}
