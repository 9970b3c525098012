using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The best-score label: a whole number in the prefs store, shown and raised by <see cref="UpdateScore"/> as the
/// board's score grows. It starts from the best finished game of the local rankings when that is higher (a
/// store that was never raised, or lost).
/// </summary>
public sealed class QzMergoHighscore : Component
{
    public Text? highScoreText;
    public string highscoreKey = "MergoHighScore";

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(highscoreKey)) PlayerPrefs.SetInt(highscoreKey, 0);
        Show(PlayerPrefs.GetInt(highscoreKey));
        UpdateScore(BestFinishedGame());
    }

    /// <summary>The highest score of a finished game on this machine, 0 before the first.</summary>
    public static int BestFinishedGame()
    {
        var list = SaveGameController.Exists ? SaveGameController.Instance!.RankingSaveData.GetAllTimeList() : null;
        return list is { Count: > 0 } ? list.Max(r => r.score) : 0;
    }

    public void UpdateScore(int score)
    {
        if (score <= PlayerPrefs.GetInt(highscoreKey)) return;
        PlayerPrefs.SetInt(highscoreKey, score);
        PlayerPrefs.Save();
        Show(score);
    }

    private void Show(int value)
    {
        if (highScoreText is not null) highScoreText.Content = string.Format(CultureInfo.InvariantCulture, "{0}", value);
    }
}
