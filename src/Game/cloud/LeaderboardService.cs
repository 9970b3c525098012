namespace ZanyxMerge.Game.Cloud;

/// <summary>The maintenance submission, keyed by the signed-in user rather than the device.</summary>
public static class LeaderboardService
{
    /// <summary>Keeps the user's best score and writes it, with the server's time, to the user's global entry when it reaches it.</summary>
    public static async Task SubmitScoreAsync(long newScore, string? displayName)
    {
        if (!await FirebaseDatabaseController.InitAsync()) return;
        var connection = CloudConnection.Current;
        await connection.Records.SubmitBestScoreAsync(connection.UserId!, newScore, displayName);
        FirebaseDatabaseController.SignOut();
    }
}
