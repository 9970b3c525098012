namespace ZanyxMerge.Game.Data;

/// <summary>The merge game's record: choices, unlocks, scores and the board in progress.</summary>
public sealed class QzMergoData
{
    /// <summary>Chosen theme id (index in the theme list).</summary>
    public int theme;

    public int background;

    /// <summary>Score of the endless game in progress.</summary>
    public int saveScore;

    /// <summary>Sum of the endless games finished this week.</summary>
    public int weeklyScore;

    /// <summary>Sum of every endless game ever finished.</summary>
    public int topScore;

    /// <summary>A merge has formed level 5 or higher: the booster bar shows from then on.</summary>
    public bool isFirstOpen;

    /// <summary>Game counter, raised at each game-over result.</summary>
    public int session = 1;

    public List<int> unlockedThemes = new();
    public List<int> unlockedBackgrounds = new();

    /// <summary>The saved board, lowest character first.</summary>
    public List<MergoSaveItem> saveItems = new();

    /// <summary>Ladder levels formed at least once, by theme id (stored as decimal keys).</summary>
    public Dictionary<int, List<int>> unlockedObject = new();

    /// <summary>The last endless game was finished; the next read of the board discards it.</summary>
    public bool isClear;

    public bool isShowTournamentPopup;

    /// <summary>The next weekly reset, UTC, in ticks.</summary>
    public long resetTotalScoreTime;
}
