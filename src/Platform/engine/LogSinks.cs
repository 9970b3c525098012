namespace ZanyxMerge.Platform;

/// <summary>
/// Where one runtime's log lines go: the console, a dated file under the data folder, and listeners (the
/// headless host's error capture). Per runtime, so a game on another thread never writes into this one's.
/// </summary>
public sealed class LogSinks : IDisposable
{
    private readonly object _gate = new();
    private readonly Func<DateTime> _utcNow;
    private StreamWriter? _file;

    /// <param name="utcNow">Stamps the file's name and lines; the system clock when none.</param>
    public LogSinks(Func<DateTime>? utcNow = null) => _utcNow = utcNow ?? (static () => DateTime.UtcNow);

    /// <summary>Every line logged, with its level.</summary>
    public event Action<LogLevel, string>? MessageLogged;

    /// <summary>False silences the console (tests keep their output readable); the file and listeners still get every line.</summary>
    public bool WriteToConsole { get; set; } = true;

    private DateTime UtcNow => _utcNow();

    /// <summary>Starts writing to a dated file in <paramref name="folder"/>; earlier lines stay only on the console.</summary>
    public void OpenFile(string folder)
    {
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(folder);
                _file?.Dispose();
                var path = Path.Combine(folder, $"{UtcNow:yyyy-MM-dd}.log");
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Console.Error.WriteLine($"[warning] cannot write logs to {folder}: {e.Message}");
            }
        }
    }

    public void CloseFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    internal void Write(LogLevel level, string prefix, string message)
    {
        lock (_gate)
        {
            if (WriteToConsole) Debug.WriteConsole(level, prefix + message);
            _file?.WriteLine($"{UtcNow:HH:mm:ss.fff} {prefix}{message}");
        }
        MessageLogged?.Invoke(level, message);
    }

    public void Dispose() => CloseFile();
}
