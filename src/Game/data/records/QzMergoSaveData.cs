using System.Globalization;
using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>The merge game's record.</summary>
public sealed class QzMergoSaveData : PlayerPrefData<QzMergoData>
{
    public static readonly string QzMergoSaveKey = "QzMergoSaveKey";
    public static readonly string CHANGE_QZ_MERGO_KEY = "ChangeQzMergoKey";

    public override string KeyData() => QzMergoSaveKey;

    // A new record also fixes its first weekly reset.
    protected override QzMergoData DefaultData()
    {
        _data = new QzMergoData();
        ResetTotalScore();
        return _data;
    }

    /// <summary>Appends the theme if absent, then saves; nothing if present.</summary>
    public void UnlockTheme(int id)
    {
        if (_data.unlockedThemes.Contains(id)) return;
        _data.unlockedThemes.Add(id);
        Save();
    }

    /// <summary>Whether the level has been formed in the theme; a theme never seen gets an empty entry, written with the next save.</summary>
    public bool IsUnlockedObject(int themeID, int objectID)
    {
        if (_data.unlockedObject.TryGetValue(themeID, out var levels)) return levels.Contains(objectID);
        _data.unlockedObject[themeID] = new List<int>();
        return false;
    }

    public void UnlockedObject(int themeID, int objectID)
    {
        if (IsUnlockedObject(themeID, objectID)) return;
        _data.unlockedObject[themeID].Add(objectID);
        Save();
    }

    /// <summary>Moves the weekly reset to the next Monday, UTC, clears the weekly score and saves.</summary>
    public void ResetTotalScore()
    {
        var next = NextResetTime(DateTime.UtcNow);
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
}
