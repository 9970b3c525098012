namespace ZanyxMerge.Game.Cloud;

/// <summary>
/// The player's cloud record and the boards, for the game's callers: each operation is the runtime's
/// <see cref="CloudRecords"/>'. None connects first but <see cref="InitLeaderboardAsync"/>; callers await
/// <see cref="FirebaseDatabaseController.InitAsync"/>.
/// </summary>
public static class PlayerDataService
{
    public const int BoardSize = 50;

    /// <summary>The weekly board last read, highest first.</summary>
    public static List<LeaderboardEntry> leaderboardEntries => CloudConnection.Current.WeeklyEntries;

    public static List<LeaderboardEntry> leaderboardAllTimeEntries => CloudConnection.Current.AllTimeEntries;

    private static CloudRecords Records => CloudConnection.Current.Records;

    public static Task SubmitScoreAsync(long allTimeScore, long weeklyScore) => Records.SubmitScoreAsync(allTimeScore, weeklyScore);

    public static Task SaveProfileAsync(PlayerProfile profile) => Records.SaveProfileAsync(profile);

    public static Task UpdateProfilePartialAsync(int? avatarIndex, int? frameIndex, string? name, int? themeIndex) =>
        Records.UpdateProfilePartialAsync(avatarIndex, frameIndex, name, themeIndex);

    public static Task<PlayerProfile?> GetSelfAsync() => Records.GetSelfAsync();

    public static Task<List<LeaderboardEntry>> GetWeeklyTopAsync(int topN, string rankType) => Records.GetWeeklyTopAsync(topN, rankType);

    public static Task MirrorToLeaderboardIfHigherAsync(PlayerProfile profile) => Records.MirrorToLeaderboardIfHigherAsync(profile);

    public static Task MirrorToWeeklyLeaderboardIfHigherAsync(PlayerProfile profile) => Records.MirrorToWeeklyLeaderboardIfHigherAsync(profile);

    /// <summary>Connects, then reads the weekly board's top 50 into <see cref="leaderboardEntries"/>; a failed read leaves it empty.</summary>
    public static async Task<List<LeaderboardEntry>> InitLeaderboardAsync()
    {
        var entries = leaderboardEntries;
        if (!await FirebaseDatabaseController.InitAsync()) return entries;
        try
        {
            var top = await GetWeeklyTopAsync(BoardSize, CloudRecords.Weekly);
            entries.Clear();
            entries.AddRange(top);
        }
        catch (CloudException)
        {
            entries.Clear();
            throw;
        }
        FirebaseDatabaseController.SignOut();
        return entries;
    }
}
