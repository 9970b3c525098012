namespace ZanyxMerge.Platform.Tests.Desktop;

public class DesktopWallpaperTests
{
    private static readonly Dictionary<string, string[]> Commands = new()
    {
        ["gnome"] = ["gsettings", "set", "org.gnome.desktop.background", "picture-uri", "{uri}"],
        ["kde"] = ["plasma-apply-wallpaperimage", "{file}"],
        ["xfce"] = ["xfconf-query", "-c", "xfce4-desktop", "-p", "/backdrop/screen0/monitor0/workspace0/last-image", "-s", "{file}"],
    };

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
        var calls = new List<(string Exe, IReadOnlyList<string> Args)>();
        var setter = new DesktopWallpaper("ubuntu:GNOME", Commands, (exe, args) =>
        {
            calls.Add((exe, args));
            return (0, "");
        });
        var path = Path.Combine(Path.GetTempPath(), "my \"fusion\"; rm -rf ~.png");

        Assert.Equal(WallpaperResult.Set, setter.SetWallpaper(path, out var reason));
        Assert.Null(reason);
        var (exe, args) = Assert.Single(calls);
        Assert.Equal("gsettings", exe);
        Assert.Equal(["set", "org.gnome.desktop.background", "picture-uri", new Uri(path).AbsoluteUri], args);
    }

    [Theory]
    [InlineData("LXQt", 0, WallpaperResult.Unsupported)]
    [InlineData("KDE", null, WallpaperResult.Unsupported)]
    [InlineData("KDE", 1, WallpaperResult.Failed)]
    [InlineData("KDE", 0, WallpaperResult.Set)]
    public void ADesktopWithoutAWayOrAToolThatFailsIsSaidSo(string desktop, int? exit, WallpaperResult expected)
    {
        var setter = new DesktopWallpaper(desktop, Commands, (_, _) => (exit, "no such tool"));
        Assert.Equal(expected, setter.SetWallpaper("/tmp/a.png", out var reason));
        Assert.Equal(expected == WallpaperResult.Set, reason is null);
    }
}
