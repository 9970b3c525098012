using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// What the command line names outside itself, checked before any host starts: a scene that exists, a data
/// folder that is a folder, a report that can be written. A run that would fail at its end (or play over
/// the wrong folder) is refused at once instead.
/// </summary>
public static class LaunchChecks
{
    /// <summary>Why the options cannot be followed, for the player; null when they can.</summary>
    public static string? Problem(LaunchOptions options)
    {
        if (options.Scene is { } scene && GameApp.FindScene(scene) is null)
            return $"No scene named '{scene}'. The scenes are: {string.Join(", ", GameApp.SceneNames)}";
        if (options.DataDir is { } dataDir && FolderProblem(dataDir) is { } folder) return folder;
        if (options.ReportPath is { } report && ReportProblem(report) is { } reportProblem) return reportProblem;
        if (options.ReplayPath is not null && options.Autoplay) return "--replay plays a recorded game; it cannot be played by --autoplay too";
        if (options.ReplayPath is not null && options.Scene is not null) return "--replay opens the board; it cannot open --scene too";
        return null;
    }

    /// <summary>The replay --replay names, checked whole; null, with the reason for the player, when it cannot be played.</summary>
    public static ReplayRecord? Replay(LaunchOptions options, out string? problem)
    {
        problem = null;
        if (options.ReplayPath is not { } path) return null;
        var settings = GameSettings.Load(DataPaths.Locate(options.DataDir));
        var text = BoundedFile.ReadText(path, settings.replayMaxBytes, out var error);
        var record = text is null ? null : ReplayFile.Read(text, out error);
        if (record is null) problem = $"--replay {path} cannot be played: {error}";
        return record;
    }

    private static string? FolderProblem(string dir)
    {
        var full = Path.GetFullPath(dir);
        if (File.Exists(full)) return $"--data-dir {dir} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--data-dir {dir} cannot be made ({e.Message})";
        }
    }

    // Opened for writing and left as it was found: a file that did not exist is removed again.
    private static string? ReportProblem(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"--report {path} is a folder, not a file";
        bool existed = File.Exists(full);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (folder is not null) Directory.CreateDirectory(folder);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--report {path} cannot be written ({e.Message})";
        }
    }
}
