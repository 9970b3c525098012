namespace ZanyxMerge.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The one logging façade: console, the log file under the data folder (written on a thread of its own),
/// and listeners (tests).
/// </summary>
public static class Debug
{
    private static readonly object s_gate = new();
    private static LogFileWriter? s_file;

    // Lines the disk may fall behind by before new ones are dropped.
    private const int FileQueueCapacity = 10_000;
    private static bool s_exitHooked;

    /// <summary>Every line logged, with its level; the headless host collects errors through it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>False silences the console (tests keep their output readable); the file and listeners still get every line.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>True writes <see cref="LogVerbose"/> lines to the console and the file too; listeners always get them.</summary>
    public static bool Verbose { get; set; }

    public static void Log(string message) => Write(LogLevel.Info, message);

    /// <summary>A line too frequent for the file in a normal run (animation events, many a second).</summary>
    public static void LogVerbose(string message)
    {
        if (Verbose) Write(LogLevel.Info, message);
        else MessageLogged?.Invoke(LogLevel.Info, message);
    }

    public static void LogWarning(string message) => Write(LogLevel.Warning, message);

    public static void LogError(string message) => Write(LogLevel.Error, message);

    public static void LogException(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    /// <summary>Starts writing to a dated file in <paramref name="folder"/>; earlier lines stay only on the console.</summary>
    public static void OpenLogFile(string folder)
    {
        lock (s_gate)
        {
            try
            {
                Directory.CreateDirectory(folder);
                s_file?.Dispose();
                var path = Path.Combine(folder, $"{DateTime.UtcNow:yyyy-MM-dd}.log");
                s_file = new LogFileWriter(path, FileQueueCapacity);
                HookExit();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                s_file = null;
                Console.Error.WriteLine($"[warning] cannot write logs to {folder}: {e.Message}");
            }
        }
    }

    // The file is written behind the game: a crash or an exit that skips CloseLogFile must still leave
    // every line before it on disk (an error line waits for the queue ahead of it).
    private static void HookExit()
    {
        if (s_exitHooked) return;
        s_exitHooked = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => LogError($"unhandled: {e.ExceptionObject}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => CloseLogFile();
    }

    public static void CloseLogFile()
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "" };
        lock (s_gate)
        {
            if (WriteToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(prefix + message);
                else Console.WriteLine(prefix + message);
            }
            s_file?.Enqueue($"{DateTime.UtcNow:HH:mm:ss.fff} {prefix}{message}");
            // An error may be the last thing the process says: it goes to disk before the caller goes on.
            if (level == LogLevel.Error) s_file?.Flush(TimeSpan.FromSeconds(1));
        }
        MessageLogged?.Invoke(level, message);
    }
}
