namespace ZanyxMerge.Platform.Tests.Tweening;

/// <summary>
/// A runtime stepped by hand in frames of exact binary length (0.25 s unless told), so tween positions
/// land on exact values; it records the errors its runtime logs, which the runner would otherwise swallow.
/// </summary>
internal sealed class TweenWorld : IDisposable
{
    public TweenWorld()
    {
        Runtime = new GameRuntime();
        Runtime.Log.MessageLogged += Record;
    }

    public GameRuntime Runtime { get; }

    public List<string> Errors { get; } = new();

    public void Frames(int count, float seconds = 0.25f)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(seconds);
    }

    /// <summary>Steps until the condition holds; fails rather than spinning forever.</summary>
    public int Until(Func<bool> condition, float seconds = 0.25f, int limit = 1000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Runtime.Tick(seconds);
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Still waiting after {limit} frames");
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Errors.Add(message);
    }

    public void Dispose()
    {
        Runtime.Dispose();
    }
}
