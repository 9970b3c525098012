namespace ZanyxMerge.Platform;

/// <summary>
/// Saves into the user's Pictures folder, one subfolder per album: the XDG pictures directory on Linux
/// (XDG_PICTURES_DIR, else the line of ~/.config/user-dirs.dirs, else ~/Pictures), "My Pictures" on Windows.
/// A file is written beside its place and then moved in, so a failed write leaves no half file.
/// </summary>
public sealed class PicturesFolderSaver : IGallerySaver
{
    private readonly string _root;

    /// <param name="root">The pictures folder; by default the user's.</param>
    public PicturesFolderSaver(string? root = null) => _root = root ?? UserPicturesFolder(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    public string Root => _root;

    public string? Save(byte[] bytes, string album, string fileName, out string? reason)
    {
        if (!IsPlainName(album) || !IsPlainName(fileName))
        {
            reason = $"refused: '{album}/{fileName}' is not a plain album and file name";
            return null;
        }
        var folder = Path.Combine(_root, album);
        var path = Path.Combine(folder, fileName);
        var partial = path + ".partial";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
            reason = null;
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(partial);
            reason = e.Message;
            return null;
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
            Debug.LogWarning($"cannot remove {path} ({e.Message})");
        }
    }

    private static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 200 && name is not ("." or "..") && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0 && !name.Any(char.IsControl);

    /// <summary>The pictures folder by the XDG rules.</summary>
    internal static string UserPicturesFolder(Func<string, string?> environment, bool windows) =>
        UserMediaFolder.Find(environment, windows, "XDG_PICTURES_DIR", "Pictures", Environment.SpecialFolder.MyPictures);
}
