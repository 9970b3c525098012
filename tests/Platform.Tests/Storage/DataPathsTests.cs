/*
 * Checks where the data folder is placed and which paths lie inside it. Resolve gets its
 * environment as a function, so the test feeds it a dictionary and leaves the variables of the
 * process alone.
 */
namespace ZanyxMerge.Platform.Tests.Storage;

public class DataPathsTests
{
    /// <summary>
    /// A blank override counts as none, and an XDG path that is empty or relative is passed over
    /// for the home folder.
    /// </summary>
    [Theory]
    [InlineData("override", "xdg", "override")]
    [InlineData(null, "xdg", "xdg/zanyx-merge")]
    [InlineData("  ", "xdg", "xdg/zanyx-merge")]
    [InlineData(null, "relative", "home/.local/share/zanyx-merge")]
    [InlineData(null, "", "home/.local/share/zanyx-merge")]
    [InlineData(null, null, "home/.local/share/zanyx-merge")]
    public void The_data_folder_follows_the_override_then_XDG_then_home(string? overrideDir, string? xdg, string expected)
    {
        using var folder = new TempFolder();
        // Makes names absolute inside the temporary folder, but hands blanks and "relative" on
        // unchanged, since those raw values are what the cases test.
        string? Rooted(string? name) => string.IsNullOrWhiteSpace(name) || name == "relative" ? name : folder.File(name);
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Rooted(xdg), ["HOME"] = folder.File("home") };

        var dir = DataPaths.Resolve(Rooted(overrideDir), name => environment.GetValueOrDefault(name), windows: false);

        Assert.Equal(folder.File(expected), dir);
        // Resolving also creates the folder.
        Assert.True(Directory.Exists(dir));
    }

    [Fact]
    public void The_files_live_inside_the_data_folder()
    {
        using var folder = new TempFolder();

        Assert.Equal(folder.File("prefs.db"), DataPaths.Prefs(folder.Path));
        Assert.True(Directory.Exists(DataPaths.Media(folder.Path)));
        Assert.Equal(folder.File("logs"), DataPaths.Logs(folder.Path));
        Assert.True(Directory.Exists(folder.File("logs")));
    }
}
