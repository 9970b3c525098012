using System.Collections.Concurrent;

namespace ZanyxMerge.Platform;

/// <summary>
/// This installation's identifier: 32 random hexadecimal digits made on first use and kept in the data
/// folder's <c>device-id</c> file. Never a hardware serial or the machine's name, so it says nothing about
/// the player and a second data folder is a second player.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    // One read per data folder and run: the file only changes when it was missing or unreadable.
    private static readonly ConcurrentDictionary<string, string> s_known = new(StringComparer.Ordinal);

    /// <summary>The identifier kept in <paramref name="dataDir"/>, made (and written) when there is none.</summary>
    public static string Get(string dataDir)
    {
        var path = Path.GetFullPath(Path.Combine(dataDir, FileName));
        return s_known.GetOrAdd(path, ReadOrMake);
    }

    private static string ReadOrMake(string path)
    {
        string? stored = null;
        try
        {
            if (File.Exists(path)) stored = File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The device identifier in {path} cannot be read ({e.Message}); making a new one");
        }
        if (stored is not null && IsWellFormed(stored)) return stored;
        if (stored is not null) Debug.LogWarning($"The device identifier in {path} is not 32 hexadecimal digits; making a new one");

        var made = Guid.NewGuid().ToString("N");
        try
        {
            // Written beside and moved in, so a crash never leaves half an identifier.
            var temp = path + ".tmp";
            File.WriteAllText(temp, made);
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The device identifier cannot be kept in {path} ({e.Message}); it lasts for this run only");
        }
        return made;
    }

    internal static bool IsWellFormed(string id) => id.Length == 32 && id.All(Uri.IsHexDigit);
}
