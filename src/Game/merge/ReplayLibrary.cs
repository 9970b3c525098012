using System.Globalization;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The replays under <c>&lt;data&gt;/replays/</c>: one file per game, named by when it began. The newest
/// <see cref="GameSettings.replaysKept"/> are kept and, whenever it is older, the one with the best score.
/// </summary>
public sealed class ReplayLibrary
{
    public const string FolderName = "replays";

    private readonly string _folder;
    private readonly int _kept;
    private readonly long _maxBytes;

    public ReplayLibrary(string dataPath, GameSettings settings)
    {
        _folder = Path.Combine(dataPath, FolderName);
        _kept = Math.Max(1, settings.replaysKept);
        _maxBytes = settings.replayMaxBytes;
    }

    /// <summary>The library of the running game's data folder.</summary>
    public static ReplayLibrary Current => new(Application.DataPath, GameSettings.Load(Application.DataPath));

    public string Folder => _folder;

    /// <summary>The file of a recorded game: named by when it began (UTC), then by its seed, since a stopped clock gives two games one start.</summary>
    public string PathOf(ReplayRecord record) =>
        Path.Combine(_folder, "replay-" + new DateTime(record.startedTicks, DateTimeKind.Utc).ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)
            + "-" + record.seed.ToString("x8", CultureInfo.InvariantCulture) + ".json");

    /// <summary>Writes the record (whole, or not at all) and prunes the folder; false, logged, when the disk refused.</summary>
    public bool Keep(ReplayRecord record)
    {
        string path = PathOf(record), temp = path + ".part";
        try
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllText(temp, ReplayFile.Write(record));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The replay of this game is not kept: {e.Message}");
            TryDelete(temp);
            return false;
        }
        Prune();
        return true;
    }

    /// <summary>Replay files, newest first.</summary>
    public IReadOnlyList<string> Files()
    {
        if (!Directory.Exists(_folder)) return Array.Empty<string>();
        return Directory.GetFiles(_folder, "replay-*.json").OrderByDescending(Path.GetFileName, StringComparer.Ordinal).ToArray();
    }

    public string? Latest => Files().FirstOrDefault();

    /// <summary>The readable replay with the highest score (the newest of equals); null when there is none.</summary>
    public string? Best
    {
        get
        {
            string? best = null;
            int bestScore = int.MinValue;
            foreach (var file in Files())
            {
                if (ScoreOf(file) is { } score && score > bestScore) (best, bestScore) = (file, score);
            }
            return best;
        }
    }

    public ReplayRecord? Load(string path, out string? problem) => ReplayFile.Load(path, _maxBytes, out problem);

    private int? ScoreOf(string file) => ReplayFile.Load(file, _maxBytes, out _)?.score;

    private void Prune()
    {
        var files = Files();
        if (files.Count <= _kept) return;
        var best = Best;
        foreach (var old in files.Skip(_kept))
        {
            if (!string.Equals(old, best, StringComparison.Ordinal)) TryDelete(old);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Cannot remove {path}: {e.Message}");
        }
    }
}
