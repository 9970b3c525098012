using System.Text;

namespace ZanyxMerge.Platform;

/// <summary>
/// Paths and keys as the database accepts them: keys of 1 to 768 UTF-8 bytes without '.', '$', '#', '[',
/// ']', '/' or control characters. A path is keys joined by '/'; the empty path is the root.
/// </summary>
public static class CloudPath
{
    public const int MaxKeyBytes = 768;

    public static bool IsValidKey(string? key)
    {
        if (string.IsNullOrEmpty(key) || Encoding.UTF8.GetByteCount(key) > MaxKeyBytes) return false;
        foreach (char c in key)
        {
            if (c is '.' or '$' or '#' or '[' or ']' or '/' || c < ' ' || c == '\u007f') return false;
        }
        return true;
    }

    /// <summary>The keys of <paramref name="path"/>; null with the reason when one of them is not allowed.</summary>
    public static string[]? Split(string path, out string? error)
    {
        error = null;
        var keys = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var key in keys)
        {
            if (IsValidKey(key)) continue;
            error = $"the path \"{Shown(path)}\" has a key the database forbids (\"{Shown(key)}\")";
            return null;
        }
        return keys;
    }

    /// <summary>Text for a log line: control characters shown as '?', cut at 80 characters.</summary>
    public static string Shown(string text)
    {
        var cut = text.Length > 80 ? text[..80] + "..." : text;
        return new string(cut.Select(c => c < ' ' || c == '\u007f' ? '?' : c).ToArray());
    }
}
