using System.Runtime.InteropServices;
using System.Text;

namespace ZanyxMerge.Platform;

/// <summary>
/// Reads of files that come from outside the build (the player's settings, a file:// remote document):
/// only regular files, and never more than a given number of bytes. Opening a FIFO blocks until a writer
/// comes and a device such as /dev/zero never ends, so the kind is asked before the file is opened.
/// </summary>
public static class BoundedFile
{
    /// <summary>
    /// True for a regular file, following symbolic links. On Linux the kind comes from statx; elsewhere
    /// only "exists and is not a folder" can be told.
    /// </summary>
    public static bool IsRegularFile(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            const int AtFdCwd = -100, StatxType = 0x1, FileTypeMask = 0xF000, RegularFile = 0x8000;
            var buffer = new byte[256];
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return false;
            ushort mode = BitConverter.ToUInt16(buffer, 28); // stx_mode in struct statx
            return (mode & FileTypeMask) == RegularFile;
        }
        return File.Exists(path);
    }

    /// <summary>
    /// The text of the file at <paramref name="path"/> (UTF-8), or null with the reason: missing, not a
    /// regular file, longer than <paramref name="maxBytes"/>, or unreadable.
    /// </summary>
    public static string? ReadText(string path, long maxBytes, out string? error)
    {
        var bytes = ReadBytes(path, maxBytes, out error);
        return bytes is null ? null : Encoding.UTF8.GetString(bytes);
    }

    public static byte[]? ReadBytes(string path, long maxBytes, out string? error)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            error = "no such file";
            return null;
        }
        if (!IsRegularFile(path))
        {
            error = "not a regular file";
            return null;
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int read;
            while ((read = file.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    error = $"larger than {maxBytes} bytes";
                    return null;
                }
                buffer.Write(chunk, 0, read);
            }
            error = null;
            return buffer.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] statx);
}
