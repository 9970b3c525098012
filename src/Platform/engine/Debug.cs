namespace ZanyxMerge.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The one logging façade. Lines go to the current runtime's <see cref="LogSinks"/> (console, log file
/// written on a thread of its own, listeners); on a thread with no runtime (tools, worker threads) to
/// standard error, so a tool's standard output stays its own.
/// </summary>
public static class Debug
{
    /// <summary>The log sinks of the calling thread's runtime.</summary>
    public static LogSinks Sinks => GameRuntime.Current.Log;

    public static void Log(string message) => Write(LogLevel.Info, message);

    /// <summary>A line too frequent for the file in a normal run (animation events, many a second): listeners always get it, the console and file only when the sinks are verbose.</summary>
    public static void LogVerbose(string message)
    {
        if (GameRuntime.CurrentOrNull is { } runtime) runtime.Log.WriteVerbose(message);
    }

    public static void LogWarning(string message) => Write(LogLevel.Warning, message);

    public static void LogError(string message) => Write(LogLevel.Error, message);

    public static void LogException(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    private static void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "" };
        if (GameRuntime.CurrentOrNull is { } runtime) runtime.Log.Write(level, prefix, message);
        else Console.Error.WriteLine(prefix + message);
    }

    internal static void WriteConsole(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Console.Error.WriteLine(line);
        else Console.WriteLine(line);
    }
}
