/*
 * Checks how DesktopWallpaper turns a desktop's name into a family, takes that family's command
 * from a table and runs the tool with the picture filled in. FakeRunner stands in for real
 * processes: Locate decides whether a tool counts as installed, and Run notes the call and answers
 * with a chosen exit code. The outcome is a WallpaperResult with a reason that is null only on
 * success.
 */
namespace ZanyxMerge.Platform.Tests.Desktop;

public class DesktopWallpaperTests
{
    /// <summary>Knows the programs it is told of, answers every run with one exit code, and keeps each call.</summary>
    private sealed class FakeRunner(int exit, params string[] installed) : ICommandRunner
    {
        public List<(string Program, IReadOnlyList<string> Arguments)> Runs { get; } = new();

        /// <summary>
        /// The path is made up, and it is this path, not the bare name, that Run must receive.
        /// </summary>
        public string? Locate(string program) => installed.Contains(program) ? "/usr/bin/" + program : null;

        public CommandResult Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
        {
            Runs.Add((program, arguments));
            return new CommandResult(exit, exit == 0 ? "" : "no such schema");
        }

        /// <summary>
        /// Notes nothing, so a setter that used Start would leave Runs empty; the exit code is
        /// needed, and only Run gives one.
        /// </summary>
        public bool Start(string program, IReadOnlyList<string> arguments) => false;
    }

    /// <summary>
    /// Keyed by the names Family answers. The first entry is the program to locate, the rest are
    /// its arguments.
    /// </summary>
    private static readonly Dictionary<string, string[]> Commands = new()
    {
        ["gnome"] = ["gsettings", "set", "org.gnome.desktop.background", "picture-uri", "{uri}"],
        ["kde"] = ["plasma-apply-wallpaperimage", "{file}"],
        ["xfce"] = ["xfconf-query", "-c", "xfce4-desktop", "-p", "/backdrop/screen0/monitor0/workspace0/last-image", "-s", "{file}"],
    };

    /// <summary>
    /// A desktop may give several names separated by colons, and a known one counts even when it is
    /// not first, as in "Budgie:GNOME".
    /// </summary>
    [Theory]
    [InlineData("ubuntu:GNOME", "gnome")]
    [InlineData("KDE", "kde")]
    [InlineData("XFCE", "xfce")]
    [InlineData("Budgie:GNOME", "gnome")]
    [InlineData("LXQt", null)]
    [InlineData("", null)]
    public void TheDesktopIsToldFromItsNames(string desktop, string? family) => Assert.Equal(family, DesktopWallpaper.Family(desktop));

    [Fact]
    public void APathWithSpacesAndQuotesReachesTheToolAsOneArgumentWithoutAShell()
    {
        var runner = new FakeRunner(0, "gsettings");
        var setter = new DesktopWallpaper("ubuntu:GNOME", Commands, runner);
        var path = Path.Combine(Path.GetTempPath(), "my \"fusion\"; rm -rf ~.png");

        Assert.Equal(WallpaperResult.Set, setter.SetWallpaper(path, out var reason));
        Assert.Null(reason);
        var (exe, args) = Assert.Single(runner.Runs);
        Assert.Equal("/usr/bin/gsettings", exe);
        // The {uri} entry becomes a file address, in which spaces and quotes are percent-encoded.
        Assert.Equal(["set", "org.gnome.desktop.background", "picture-uri", new Uri(path).AbsoluteUri], args);
    }

    /// <summary>
    /// The tool is present in the LXQt case, so it is the missing family that makes it Unsupported;
    /// for KDE it is the missing tool. Once a tool has run, any exit code but 0, here 1 and -1,
    /// means Failed.
    /// </summary>
    [Theory]
    [InlineData("LXQt", true, 0, WallpaperResult.Unsupported)]
    [InlineData("KDE", false, 0, WallpaperResult.Unsupported)]
    [InlineData("KDE", true, 1, WallpaperResult.Failed)]
    [InlineData("KDE", true, -1, WallpaperResult.Failed)]
    [InlineData("KDE", true, 0, WallpaperResult.Set)]
    public void ADesktopWithoutAWayOrAToolThatFailsIsSaidSo(string desktop, bool installed, int exit, WallpaperResult expected)
    {
        var setter = new DesktopWallpaper(desktop, Commands, new FakeRunner(exit, installed ? ["plasma-apply-wallpaperimage"] : []));
        Assert.Equal(expected, setter.SetWallpaper("/tmp/a.png", out var reason));
        Assert.Equal(expected == WallpaperResult.Set, reason is null);
    }
}
