/*
 * Checks how web addresses are screened and how the browser and the network settings are opened
 * through other programs. The openers get a recording runner that knows only the programs it is
 * given, so the tests can read the chosen program and its arguments. The last test uses the real
 * process runner instead, to show what a started program receives. Tests that choose or start a
 * program return early outside Linux and check nothing there.
 */
namespace ZanyxMerge.Platform.Tests.Desktop;

public class DesktopOpenersTests
{
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.zanyx.merge", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("example.com", false)]
    [InlineData("-https://example.com", false)]
    [InlineData("https://example.com/\n--new-window", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_pass_and_a_refusal_is_one_warning(string? text, bool passes)
    {
        // The host is made before the parse because the warnings are counted on it.
        using var host = new HeadlessHost(console: false);
        Assert.Equal(passes, WebAddress.ParseHttp(text, "store address") is not null);
        Assert.Equal(passes ? 0 : 1, host.Warnings.Count);
        // Matters for the address with a line break in it: the refused text must not split the
        // warning into two log lines.
        Assert.All(host.Warnings, w => Assert.DoesNotContain('\n', w));
    }

    [Theory]
    [InlineData("https://example.com/a b?id=x&y=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://example.com/;xdg-open file:///etc/passwd", true)]
    public void The_browser_gets_the_checked_address_as_one_argument_or_nothing_starts(string url, bool opens)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var host = new HeadlessHost(console: false);
        var runner = new RecordingCommandRunner("xdg-open");

        // The address with ";xdg-open" in it does open: it is a valid https address, and the
        // semicolon means nothing as long as it stays inside one argument.
        Assert.Equal(opens, new SystemBrowser(runner).Open(url));

        if (!opens) Assert.Empty(runner.Commands);
        else
        {
            var command = Assert.Single(runner.Commands);
            Assert.Equal("/usr/bin/xdg-open", command.Program);
            // The browser gets the normalised form, not the text as typed: "a b" arrives as
            // "a%20b".
            Assert.Equal([new Uri(url).AbsoluteUri], command.Arguments);
        }
    }

    [Theory]
    [InlineData("GNOME", new[] { "gnome-control-center", "systemsettings" }, "/usr/bin/gnome-control-center", "wifi")]
    [InlineData("KDE", new[] { "gnome-control-center", "systemsettings" }, "/usr/bin/systemsettings", "kcm_networkmanagement")]
    [InlineData("XFCE", new[] { "nm-connection-editor" }, "/usr/bin/nm-connection-editor", null)]
    public void Linux_opens_the_panel_of_the_desktop_in_use_first(string desktop, string[] installed, string program, string? argument)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var host = new HeadlessHost(console: false);
        // For GNOME and KDE both panels are installed, so only the desktop's name can decide
        // between them.
        var runner = new RecordingCommandRunner(installed);

        Assert.True(new SystemNetworkSettings(runner, desktop).Open());

        var command = Assert.Single(runner.Commands);
        Assert.Equal(program, command.Program);
        // A null argument in the test data means that the program is started with no arguments at
        // all.
        Assert.Equal(argument is null ? [] : [argument], command.Arguments);
    }

    [Fact]
    public void A_desktop_without_a_panel_opens_nothing_and_leaves_the_way_to_say()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var host = new HeadlessHost(console: false);
        // This runner knows no programs, so nothing is found even for a desktop that has a panel.
        var opener = new SystemNetworkSettings(new RecordingCommandRunner(), "GNOME");

        Assert.False(opener.Open());
        Assert.Contains("network settings", opener.HowTo, StringComparison.Ordinal);
        Assert.Single(host.Warnings);
    }

    [Fact]
    public void A_real_process_gets_each_argument_as_it_is_and_no_shell_reads_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A new name for each run, so that a file left by an earlier one cannot fail the test.
        var marker = Path.Combine(Path.GetTempPath(), "zanyx-no-shell-" + Guid.NewGuid().ToString("N"));
        var runner = new ProcessCommandRunner();
        var test = runner.Locate("test");
        Assert.NotNull(test);
        // A shell would create the marker file by either route, the semicolon or the $( )
        // substitution.
        string hostile = $"x; touch {marker} $(touch {marker})";

        // The program test exits with 0 when the two texts around "=" are equal and 1 when they
        // differ. The second run proves that it really compares, so the 0 is no accident.
        var same = runner.Run(test!, [hostile, "=", hostile], TimeSpan.FromSeconds(10));
        var different = runner.Run(test!, [hostile, "=", "x"], TimeSpan.FromSeconds(10));

        Assert.Equal(0, same.ExitCode);
        Assert.Equal(1, different.ExitCode);
        Assert.False(File.Exists(marker));
        // A program that cannot be started gives -1 instead of an exception.
        Assert.Equal(-1, runner.Run("/no/such/program", [], TimeSpan.FromSeconds(1)).ExitCode);
    }
}
