/*
 * Finds the game's Assets folder once, when Root is first used, and gives the asset tests paths,
 * parsed JSON and PNG sizes relative to it. Relative paths passed in are joined to Root.
 */
using System.Text.Json;

namespace ZanyxMerge.Game.Tests.Assets;

/// <summary>The game's Assets folder: the copy beside the test binaries, else src/Game/Assets above them.</summary>
internal static class AssetFolder
{
    public static readonly string Root = Find();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    public static JsonElement Json(string relative) => JsonDocument.Parse(File.ReadAllText(PathOf(relative))).RootElement;

    /// <summary>Width and height from a PNG's header.</summary>
    public static (int Width, int Height) PngSize(string relative)
    {
        // A PNG holds its width in bytes 16 to 19 and its height in bytes 20 to 23, highest byte
        // first: 0, 0, 0, 64 reads as 64.
        var b = File.ReadAllBytes(PathOf(relative));
        Assert.True(b.Length > 24 && b[1] == 'P' && b[2] == 'N' && b[3] == 'G', relative + " is not a PNG");
        return ((b[16] << 24) | (b[17] << 16) | (b[18] << 8) | b[19], (b[20] << 24) | (b[21] << 16) | (b[22] << 8) | b[23]);
    }

    private static string Find()
    {
        string copied = Path.Combine(AppContext.BaseDirectory, "Assets");
        // A known file is looked for, not just the folder, so an incomplete copy does not win over
        // the sources.
        if (File.Exists(Path.Combine(copied, "Data", "Themes.json")))
        {
            return copied;
        }
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            // Climbs to the root of the drive; the solution file must lie beside src, so an
            // unrelated src/Game/Assets is passed over.
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "src", "Game", "Assets");
                if (File.Exists(Path.Combine(dir.FullName, "ZanyxMerge.sln")) && Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }
        throw new DirectoryNotFoundException("no Assets folder beside " + AppContext.BaseDirectory);
    }
}
