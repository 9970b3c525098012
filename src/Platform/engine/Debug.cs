namespace ZanyxMerge.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The one logging façade: console, the log file under the data folder, and listeners (tests).</summary>
public static class Debug
{
    private static readonly object s_gate = new();
    private static StreamWriter? s_file;

    /// <summary>Every line logged, with its level; the headless host collects errors through it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>False silences the console (tests keep their output readable); the file and listeners still get every line.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Log(string message) => Write(LogLevel.Info, message);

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
                s_file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                s_file = null;
                Console.Error.WriteLine($"[warning] cannot write logs to {folder}: {e.Message}");
            }
        }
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
            s_file?.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {prefix}{message}");
        }
        MessageLogged?.Invoke(level, message);
    }
}
