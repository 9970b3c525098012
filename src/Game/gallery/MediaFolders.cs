using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// Where the gallery's media live: copies in the data folder's media/video and media/images, the shipped
/// originals under Assets/StreamingAssets. An id from a table, a download or a saved list becomes a file
/// name only when it is a plain name (letters, digits, '_', '-', '.'; no "..", no separator, drive letter
/// or control character), so no id can reach a file outside these folders.
/// </summary>
public static class MediaFolders
{
    public const string Video = "video";
    public const string Images = "images";

    private const int MaxIdLength = 100;

    /// <summary>The persistent media folder (made when missing).</summary>
    public static string Persistent => DataPaths.Media(Application.DataPath);

    public static string Shipped => Path.Combine(Resources.Root, "StreamingAssets");

    /// <summary>Why <paramref name="id"/> cannot name a media file, or null when it can.</summary>
    public static string? Refusal(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "it is empty";
        if (id.Length > MaxIdLength) return $"it is longer than {MaxIdLength} characters";
        if (id.Any(char.IsControl)) return "it holds a control character";
        if (id.IndexOfAny(['/', '\\']) >= 0) return "it holds a path separator";
        if (id.Contains(':', StringComparison.Ordinal)) return "it holds a drive letter or stream name";
        if (id.Contains("..", StringComparison.Ordinal)) return "it holds \"..\"";
        if (id[0] == '.') return "it starts with '.'";
        if (!id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return "it holds a character other than letters, digits, '_', '-' and '.'";
        return null;
    }

    /// <summary>
    /// The file <paramref name="id"/> + <paramref name="extension"/> in <paramref name="folder"/>, or null with one
    /// error line when the id is refused.
    /// </summary>
    public static string? FileIn(string folder, string? id, string extension)
    {
        if (Refusal(id) is { } reason)
        {
            Debug.LogError($"Media id '{Printable(id)}' refused: {reason}; nothing is read or written");
            return null;
        }
        return Path.Combine(folder, id + extension);
    }

    /// <summary>A persistent copy: media/video/{id}.mp4 or media/images/{id}.png.</summary>
    public static string? PersistentFile(string kind, string? id) => FileIn(Path.Combine(Persistent, kind), id, kind == Video ? ".mp4" : ".png");

    // A refused id goes to the log with its control characters shown, so one line stays one line.
    private static string Printable(string? id) =>
        id is null ? "" : string.Concat(id.Take(MaxIdLength + 20).Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}
