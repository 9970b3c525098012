using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Online;

/// <summary>Where the game finds its cloud database: the runtime's <see cref="IScoreCloud"/>; offline (never ready) until one is installed.</summary>
public static class ScoreCloud
{
    public static IScoreCloud Current => GameRuntime.Current.Services.Get<IScoreCloud>() ?? Offline.Instance;

    private sealed class Offline : IScoreCloud
    {
        public static readonly Offline Instance = new();

        public Task<bool> InitAsync() => Task.FromResult(false);

        public Task SubmitScoreAsync(long allTimeScore, long weeklyScore) => Task.CompletedTask;
    }
}
