namespace ZanyxMerge.Game.Online;

/// <summary>Where the game finds its cloud database; offline (never ready) until one is installed.</summary>
public static class ScoreCloud
{
    [ThreadStatic] private static IScoreCloud? t_current;

    public static IScoreCloud Current
    {
        get => t_current ?? Offline.Instance;
        set => t_current = value;
    }

    private sealed class Offline : IScoreCloud
    {
        public static readonly Offline Instance = new();

        public Task<bool> InitAsync() => Task.FromResult(false);

        public Task SubmitScoreAsync(long allTimeScore, long weeklyScore) => Task.CompletedTask;
    }
}
