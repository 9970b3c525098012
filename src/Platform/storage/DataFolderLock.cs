namespace ZanyxMerge.Platform;

/// <summary>
/// Claims a data folder for one game process, so two copies never overwrite each other's records. The
/// claim is an OS lock on the file <see cref="FileName"/> (flock on Unix, a share lock on Windows), not
/// the file's presence: the system drops it when the process ends however it ends, so a lock file left by
/// a killed process does not keep the folder closed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "in-use.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>False when the lock file could not be made (a read-only folder, where nothing can be overwritten anyway).</summary>
    public bool IsHeld => _file is not null;

    /// <summary>
    /// The claim on <paramref name="dataDir"/>, or null and the reason when another process holds it. A
    /// folder where the lock file cannot be made is logged and given an empty claim: the store will find it
    /// read-only too and say that saving is off.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataDir, out string? refusal)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(file);
            refusal = null;
            return new DataFolderLock(file);
        }
        catch (IOException e) when (File.Exists(path) && !Directory.Exists(path) && IsSharingViolation(e))
        {
            refusal = $"the data folder {dataDir} is in use by another copy of the game";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"cannot make the lock file of the data folder {dataDir} ({e.Message}); playing without a claim on it");
            refusal = null;
            return new DataFolderLock(null);
        }
    }

    // For a person who finds the file: which process has the folder. A full disk only loses this note.
    private static void WriteOwner(FileStream file)
    {
        try
        {
            // Unbuffered: a write the disk refuses must not linger in a buffer and fail again at close.
            file.SetLength(0);
            RandomAccess.Write(file.SafeFileHandle, System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)), 0);
        }
        catch (IOException)
        {
            // The claim is the lock, not the note.
        }
    }

    // Windows reports ERROR_SHARING_VIOLATION (32) or ERROR_LOCK_VIOLATION (33); Unix, EWOULDBLOCK from flock.
    private static bool IsSharingViolation(IOException e) =>
        !OperatingSystem.IsWindows() || (e.HResult & 0xFFFF) is 32 or 33;

    public void Dispose() => _file?.Dispose();
}
