using System.Globalization;
using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// The merge game's record: theme and background choices and unlocks, the endless game in progress (board
/// and score), the weekly and all-time sums with the weekly reset moment, the game counter and two one-time
/// flags. Every operation that changes a field saves the whole record at once.
/// </summary>
public sealed class QzMergoSaveData : PlayerPrefData<QzMergoData>
{
    public static readonly string QzMergoSaveKey = "QzMergoSaveKey";
    /// <summary>Bus key sent when the chosen theme changes.</summary>
    public const string CHANGE_QZ_MERGO_KEY = "ChangeQzMergoKey";

    /// <summary>Game counts that are reported to analytics when the counter reaches them.</summary>
    public readonly List<int> sessionLogList = new() { 5, 7, 10, 15, 20, 25, 30 };

    /// <summary>The current UTC time the weekly reset is judged by: the game's clock.</summary>
    public static DateTime UtcNow => GameClock.UtcNow;

    public override string KeyData() => QzMergoSaveKey;

    // A new record also fixes its first weekly reset.
    protected override QzMergoData DefaultData()
    {
        _data = new QzMergoData();
        ResetTotalScore();
        return _data;
    }

    // Scores and the game counter only ever grow from their start; below it they came from a fault.
    protected override void Repair(QzMergoData data, List<string> faults)
    {
        if (data.saveScore < 0) faults.Add($"saveScore: {data.saveScore} is below 0");
        if (data.weeklyScore < 0) faults.Add($"weeklyScore: {data.weeklyScore} is below 0");
        if (data.topScore < 0) faults.Add($"topScore: {data.topScore} is below 0");
        if (data.session < 1) faults.Add($"session: {data.session} is below 1");
        data.saveScore = Math.Max(0, data.saveScore);
        data.weeklyScore = Math.Max(0, data.weeklyScore);
        data.topScore = Math.Max(0, data.topScore);
        data.session = Math.Max(1, data.session);
    }

    public int GetTheme() => _data.theme;

    public int GetBackground() => _data.background;

    public void SetTheme(int theme)
    {
        _data.theme = theme;
        Save();
        Observer.Instance.Notify(CHANGE_QZ_MERGO_KEY);
    }

    public void SetBackground(int background)
    {
        _data.background = background;
        Save();
    }

    public bool IsUnlockedTheme(int id) => _data.unlockedThemes.Contains(id);

    public bool IsUnlockedBackground(int id) => _data.unlockedBackgrounds.Contains(id);

    public void UnlockTheme(int id)
    {
        if (_data.unlockedThemes.Contains(id)) return;
        _data.unlockedThemes.Add(id);
        Save();
    }

    public void UnlockBackground(int id)
    {
        if (_data.unlockedBackgrounds.Contains(id)) return;
        _data.unlockedBackgrounds.Add(id);
        Save();
    }

    /// <summary>Whether the level was formed in the theme; a theme never seen gets an empty entry, written with the next save.</summary>
    public bool IsUnlockedObject(int themeID, int objectID)
    {
        if (!_data.unlockedObject.TryGetValue(themeID, out var levels))
        {
            _data.unlockedObject[themeID] = new List<int>();
            return false;
        }
        return levels.Contains(objectID);
    }

    public void UnlockedObject(int themeID, int objectID)
    {
        if (IsUnlockedObject(themeID, objectID)) return;
        _data.unlockedObject[themeID].Add(objectID);
        Save();
    }

    /// <summary>
    /// Stores a copy of the board, lowest character first (equal heights keep their order), with the game's
    /// score when given: one write, so a board never stands with the score of another moment.
    /// </summary>
    public void SaveItems(IEnumerable<MergoSaveItem> saveItems, int? saveScore = null)
    {
        _data.saveItems = saveItems.OrderBy(item => item.position.y).ToList();
        if (saveScore is { } score) _data.saveScore = score;
        Save();
    }

    /// <summary>The last endless game was banked and no game has read the board since.</summary>
    public bool IsBanked => _data.isClear;

    /// <summary>The saved board; empty, once, after a finished game.</summary>
    public List<MergoSaveItem> GetSaveItems()
    {
        if (_data.isClear)
        {
            _data.saveItems.Clear();
            _data.isClear = false;
            Save();
        }
        return _data.saveItems;
    }

    /// <summary>Banks the game in progress: the board goes, its score joins the weekly and all-time sums.</summary>
    public void ClearSaveItems()
    {
        _data.saveItems.Clear();
        // A game finished after the weekly reset counts for the new week.
        if (CheckResetTotalScore()) ResetTotalScore();
        _data.topScore = ClampedSum.Add(_data.topScore, _data.saveScore);
        _data.weeklyScore = ClampedSum.Add(_data.weeklyScore, _data.saveScore);
        _data.saveScore = 0;
        _data.isClear = true;
        Save();
    }

    public void SetSaveScore(int score)
    {
        _data.saveScore = score;
        Save();
    }

    public int GetSaveScore() => _data.saveScore;

    public int GetWeeklyScore()
    {
        if (CheckResetTotalScore()) ResetTotalScore();
        return _data.weeklyScore;
    }

    public int GetAllTimeScore() => _data.topScore;

    public DateTime GetEndTime() => new(_data.resetTotalScoreTime, DateTimeKind.Utc);

    /// <summary>
    /// The weekly reset is due: its moment has come, or it lies beyond the next Monday, which only a clock
    /// that was set back can cause; such a week then ends no later than the next Monday.
    /// </summary>
    public bool CheckResetTotalScore()
    {
        var now = UtcNow;
        return now.Ticks >= _data.resetTotalScoreTime || _data.resetTotalScoreTime > NextResetTime(now).Ticks;
    }

    /// <summary>Moves the weekly reset to the next Monday, UTC, clears the weekly score and saves.</summary>
    public void ResetTotalScore()
    {
        var next = NextResetTime(UtcNow);
        _data.resetTotalScoreTime = next.Ticks;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Next Monday UTC: {0:dd-MM-yyyy}", next));
        _data.weeklyScore = 0;
        Save();
    }

    /// <summary>Midnight of the next Monday after <paramref name="utcNow"/>'s date, never that date itself.</summary>
    internal static DateTime NextResetTime(DateTime utcNow)
    {
        int days = (8 - (int)utcNow.DayOfWeek) % 7;
        if (days == 0) days = 7;
        return DateTime.SpecifyKind(utcNow.Date.AddDays(days), DateTimeKind.Utc);
    }

    public bool IsFirstOpen() => _data.isFirstOpen;

    public void SetFirstOpen(bool flag)
    {
        _data.isFirstOpen = flag;
        Save();
    }

    public int GetSession() => _data.session;

    /// <summary>Raises the game counter and reports the counts that analytics follows.</summary>
    public void ChangeSession(int session)
    {
        _data.session = ClampedSum.Add(_data.session, session);
        int value = _data.session;
        var index = new AnalyticsParameter("game_index", (long)value);
        if (sessionLogList.Contains(value)) FireBaseAnalytics.LogEventParams($"start_game_{value}", index);
        if (value > sessionLogList[^1]) FireBaseAnalytics.LogEventParams("start_game_over", index);
        Save();
    }

    public bool IsShowTournamentPopup() => _data.isShowTournamentPopup;

    public void SetShowTournamentPopup(bool flag)
    {
        _data.isShowTournamentPopup = flag;
        Save();
    }
}
