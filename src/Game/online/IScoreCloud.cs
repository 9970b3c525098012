namespace ZanyxMerge.Game.Online;

/// <summary>
/// The cloud database as the end of a game uses it: connect, then submit the player's all-time and
/// weekly sums. <see cref="ScoreCloud.Current"/> is an offline stand-in until the cloud records exist.
/// </summary>
public interface IScoreCloud
{
    /// <summary>Connects and signs in; false when the cloud cannot be used now.</summary>
    Task<bool> InitAsync();

    Task SubmitScoreAsync(long allTimeScore, long weeklyScore);
}
