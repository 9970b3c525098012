namespace ZanyxMerge.Platform;

/// <summary>
/// Where one runtime's log lines go: the console, a dated file under the data folder, and listeners (the
/// headless host's error capture). Per runtime, so a game on another thread never writes into this one's.
/// The file is written behind the game on a thread of its own, so a slow disk never holds a frame; an
/// error line reaches the disk before its caller goes on, and the rest at close or at process exit.
/// </summary>
public sealed class LogSinks : IDisposable
{
    // Lines the disk may fall behind by before new ones are dropped.
    private const int FileQueueCapacity = 10_000;

    private readonly object _gate = new();
    private readonly Func<DateTime> _utcNow;
    private readonly EventHandler _onProcessExit;
    private LogFileWriter? _file;

    /// <param name="utcNow">Stamps the file's name and lines: the runtime's clock.</param>
    public LogSinks(Func<DateTime> utcNow)
    {
        _utcNow = utcNow;
        _onProcessExit = (_, _) => CloseFile();
    }

    /// <summary>Every line logged, with its level.</summary>
    public event Action<LogLevel, string>? MessageLogged;

    /// <summary>False silences the console (tests keep their output readable); the file and listeners still get every line.</summary>
    public bool WriteToConsole { get; set; } = true;

    /// <summary>True writes verbose lines to the console and the file too; listeners always get them.</summary>
    public bool Verbose { get; set; }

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
                _file = new LogFileWriter(Path.Combine(folder, $"{UtcNow:yyyy-MM-dd}.log"), FileQueueCapacity);
                AppDomain.CurrentDomain.ProcessExit -= _onProcessExit;
                AppDomain.CurrentDomain.ProcessExit += _onProcessExit;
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
        AppDomain.CurrentDomain.ProcessExit -= _onProcessExit;
    }

    internal void Write(LogLevel level, string prefix, string message)
    {
        lock (_gate)
        {
            if (WriteToConsole) Debug.WriteConsole(level, prefix + message);
            _file?.Enqueue($"{UtcNow:HH:mm:ss.fff} {prefix}{message}");
            // An error may be the last thing the process says: it goes to disk before the caller goes on.
            if (level == LogLevel.Error) _file?.Flush(TimeSpan.FromSeconds(1));
        }
        MessageLogged?.Invoke(level, message);
    }

    /// <summary>An error line written here directly, for a log that has no runtime behind it (a refusal to start).</summary>
    public void Error(string message) => Write(LogLevel.Error, "[error] ", message);

    internal void WriteVerbose(string message)
    {
        if (Verbose) Write(LogLevel.Info, "", message);
        else MessageLogged?.Invoke(LogLevel.Info, message);
    }

    public void Dispose() => CloseFile();
}
