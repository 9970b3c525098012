namespace ZanyxMerge.Platform;

/// <summary>
/// The user's own media folders (pictures, videos) by the XDG rules on Linux: the variable itself, else its
/// line of ~/.config/user-dirs.dirs, else a folder of that name in the home (relative settings are ignored,
/// as those rules say); the shell's folder on Windows.
/// </summary>
public static class UserMediaFolder
{
    /// <summary>The user's videos folder ($XDG_VIDEOS_DIR, ~/Videos, "My Videos").</summary>
    public static string Videos() =>
        Find(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(), "XDG_VIDEOS_DIR", "Videos", Environment.SpecialFolder.MyVideos);

    /// <param name="variable">The XDG name, such as "XDG_PICTURES_DIR".</param>
    /// <param name="fallback">The folder in the home when nothing names one.</param>
    internal static string Find(Func<string, string?> environment, bool windows, string variable, string fallback, Environment.SpecialFolder windowsFolder)
    {
        if (windows) return Environment.GetFolderPath(windowsFolder);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var direct = environment(variable);
        if (!string.IsNullOrEmpty(direct) && Path.IsPathRooted(direct)) return direct;
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config)) config = Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        var text = BoundedFile.IsRegularFile(dirs) ? BoundedFile.ReadText(dirs, 64 << 10, out _) : null;
        var prefix = variable + "=";
        foreach (var line in (text ?? "").Split('\n'))
        {
            var trimmed = line.Trim();
            if (!trimmed.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var value = trimmed[prefix.Length..].Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
            if (Path.IsPathRooted(value)) return value;
        }
        return Path.Combine(home, fallback);
    }
}
