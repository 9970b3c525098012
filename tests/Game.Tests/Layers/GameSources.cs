/*
 * Finds the game's source folder from the place the tests run and reads its C# files for the layer
 * tests.
 */
namespace ZanyxMerge.Game.Tests.Layers;

/// <summary>The game project's C# sources in the repository, each with the top folder it sits in.</summary>
internal static class GameSources
{
    /// <summary>
    /// Found once, when the class is first used.
    /// </summary>
    public static readonly string Root = Find();

    /// <summary>
    /// Leaves out assets and build output, whose files have no place in the layer order.
    /// </summary>
    public static bool IsSourceFolder(string? name) => name is not (null or "Assets" or "bin" or "obj");

    /// <summary>
    /// Paths are relative to Root with forward slashes on any system. Files lying directly in Root
    /// are not returned.
    /// </summary>
    public static IEnumerable<(string Path, string Folder, string Text)> Files() =>
        Directory.GetDirectories(Root)
            .Where(d => IsSourceFolder(Path.GetFileName(d)))
            .SelectMany(d => Directory.EnumerateFiles(d, "*.cs", SearchOption.AllDirectories)
                .Select(f => (Path.GetRelativePath(Root, f).Replace('\\', '/'), Path.GetFileName(d), File.ReadAllText(f))));

    /// <summary>
    /// Climbs from the test output folder until a parent holds both the solution and the game
    /// project, and throws if none does.
    /// </summary>
    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Game");
            if (File.Exists(Path.Combine(dir.FullName, "ZanyxMerge.sln")) && File.Exists(Path.Combine(candidate, "Game.csproj")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("no src/Game above " + AppContext.BaseDirectory);
    }
}
