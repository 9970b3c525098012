/*
 * Checks the lookup of a user's videos folder on Linux against a throwaway home directory, which
 * each case fills with its own `user-dirs.dirs` and `Dispose` removes.
 */
namespace ZanyxMerge.Platform.Tests.Desktop;

public sealed class UserMediaFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no two rows share a home.
    /// </summary>
    private readonly string _home = Path.Combine(Path.GetTempPath(), "media-home-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_home)) Directory.Delete(_home, recursive: true);
    }

    [Theory]
    [InlineData("/srv/films", null, "/srv/films")]
    [InlineData(null, "XDG_VIDEOS_DIR=\"$HOME/Clips\"", "{home}/Clips")]
    [InlineData("relative/films", "XDG_PICTURES_DIR=\"$HOME/Pics\"", "{home}/Videos")]
    [InlineData(null, "XDG_VIDEOS_DIR=\"elsewhere\"", "{home}/Videos")]
    [InlineData(null, null, "{home}/Videos")]
    public void TheVideosFolderFollowsTheXdgRules(string? variable, string? userDirsLine, string expected)
    {
        // `XDG_CONFIG_HOME` is not in the dictionary, so the lookup has to fall back to `.config`
        // under `HOME`.
        Directory.CreateDirectory(Path.Combine(_home, ".config"));
        if (userDirsLine is not null) File.WriteAllText(Path.Combine(_home, ".config", "user-dirs.dirs"), "# made by a test\n" + userDirsLine + "\n");
        var environment = new Dictionary<string, string?> { ["HOME"] = _home, ["XDG_VIDEOS_DIR"] = variable };
        var found = UserMediaFolder.Find(k => environment.GetValueOrDefault(k), windows: false, "XDG_VIDEOS_DIR", "Videos", Environment.SpecialFolder.MyVideos);
        // The home path differs on each run while attribute values must be constants, hence the
        // `{home}` mark filled in here.
        Assert.Equal(expected.Replace("{home}", _home, StringComparison.Ordinal), found);
    }
}
