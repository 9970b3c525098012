namespace ZanyxMerge.Platform.Tests.Storage;

/// <summary>Collects the warnings and errors that mention <c>marker</c> (a test's own folder), so tests running side by side don't see each other's lines.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly string _marker;
    private readonly List<string> _lines = new();

    public LogCapture(string marker)
    {
        _marker = marker;
        Debug.MessageLogged += OnMessage;
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Dispose() => Debug.MessageLogged -= OnMessage;

    private void OnMessage(LogLevel level, string message)
    {
        if (level == LogLevel.Info || !message.Contains(_marker, StringComparison.Ordinal)) return;
        lock (_lines) _lines.Add($"{level}: {message}");
    }
}
