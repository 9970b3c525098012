namespace ZanyxMerge.Platform;

/// <summary>
/// Where the player's data lives: the folder given by <c>--data-dir</c>, else the platform's per-user data
/// folder. Each call creates the folder it names; one that cannot be made is logged and still returned,
/// and the store then falls back to memory.
/// </summary>
public static class DataPaths
{
    private const string UnixFolderName = "zanyx-merge";
    private const string WindowsFolderName = "ZanyxMerge";

    /// <summary>
    /// The data folder: <paramref name="overrideDir"/> when given, else <c>$XDG_DATA_HOME/zanyx-merge</c>
    /// (<c>~/.local/share/zanyx-merge</c> without it) on Linux and macOS, <c>%APPDATA%\ZanyxMerge</c> on Windows.
    /// </summary>
    public static string Resolve(string? overrideDir) => Ensure(Locate(overrideDir));

    /// <summary>The folder <see cref="Resolve"/> names, without making it: for readers that must change nothing.</summary>
    public static string Locate(string? overrideDir) =>
        Locate(overrideDir, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    /// <summary>The preference database in <paramref name="dir"/>.</summary>
    public static string Prefs(string dir) => Path.Combine(dir, "prefs.db");

    /// <summary>Downloaded and saved media.</summary>
    public static string Media(string dir) => Ensure(Path.Combine(dir, "media"));

    public static string Logs(string dir) => Ensure(Path.Combine(dir, "logs"));

    internal static string Resolve(string? overrideDir, Func<string, string?> environment, bool windows) =>
        Ensure(Locate(overrideDir, environment, windows));

    internal static string Locate(string? overrideDir, Func<string, string?> environment, bool windows)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        if (windows) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), WindowsFolderName);

        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, UnixFolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", UnixFolderName);
    }

    private static string Ensure(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"cannot create the data folder {dir} ({e.Message})");
        }
        return dir;
    }
}
