namespace ZanyxMerge.Platform.Tests.Storage;

/// <summary>
/// A runtime of the test's own, whose warnings and errors that mention <c>marker</c> (the test's folder) are
/// collected: what the code under test logs on this thread.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly string _marker;
    private readonly List<string> _lines = new();
    private readonly GameRuntime _runtime = new();

    public LogCapture(string marker)
    {
        _marker = marker;
        _runtime.Log.MessageLogged += OnMessage;
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Dispose() => _runtime.Dispose();

    private void OnMessage(LogLevel level, string message)
    {
        if (level == LogLevel.Info || !message.Contains(_marker, StringComparison.Ordinal)) return;
        lock (_lines) _lines.Add($"{level}: {message}");
    }
}
