using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>The best-score label: a whole number in the prefs store, shown and raised by <see cref="UpdateScore"/>.</summary>
public sealed class QzMergoHighscore : Component
{
    public Text? highScoreText;
    public string highscoreKey = "MergoHighScore";

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(highscoreKey)) PlayerPrefs.SetInt(highscoreKey, 0);
        Show(PlayerPrefs.GetInt(highscoreKey));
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
