namespace ZanyxMerge.AssetGen;

/// <summary>Where generated files go and how many were written.</summary>
internal static class Output
{
    private static int _files;

    /// <summary>Where generated files go: src/Game/Assets unless --out names another folder.</summary>
    public static string Root { get; set; } = "";

    /// <summary>The committed src/Game/Assets, which also holds the files that are not generated (the font).</summary>
    public static string Source { get; set; } = "";

    public static int Files => _files;

    public static string PathOf(string relative) => System.IO.Path.Combine(Root, relative);

    public static void Count(string path) => Interlocked.Increment(ref _files);

    public static void WriteText(string relative, string text)
    {
        string path = PathOf(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.Replace("\r\n", "\n"));
        Count(path);
    }

    public static void WriteBytes(string relative, byte[] bytes)
    {
        string path = PathOf(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Count(path);
    }
}
