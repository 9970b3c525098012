/*
 * Checks that LaunchOptions.Parse reads and refuses values as expected, and that the parser, the
 * help text, the README and the registered scenes agree with one another. The Options and Scenes
 * tables are the expected side: the help is taken apart with regular expressions and compared with
 * them in order. A new option or scene therefore has to go into its table and the help together,
 * and an option into the README as well.
 */
using System.Text.RegularExpressions;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Tests.Layers;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.App;

public sealed class CommandLineTests
{
    // The options and their values, as a player would type them.
    private static readonly (string Option, string? Value)[] Options =
    [
        ("--scene", "Fruit"), ("--data-dir", "/tmp/z"), ("--screenshot", "a.png"), ("--after", "2"), ("--window", "1280x720"), ("--headless", null),
        ("--autoplay", null), ("--seconds", "5"), ("--report", "r.json"), ("--seed", "7"), ("--replay", "r.replay.json"), ("--speed", "4"),
        ("--bench", "ui"), ("--dump-prefs", null), ("--help", null),
    ];

    /// <summary>
    /// In the order the help names them; the comparison with the registered scenes sorts both
    /// sides.
    /// </summary>
    private static readonly string[] Scenes = ["Loading", "Home", "Gameplay", "Tournament", "Hunting", "Fruit", "Gallery", "Characters", "ui-showcase", "tournament-showcase", "hunting-showcase", "profile-showcase", "gallery-showcase"];

    /// <summary>
    /// 16777217 is 2^24 + 1, the first whole number a float cannot hold: read by way of a float it
    /// would come back as 16777216.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("7", 7)]
    [InlineData("123456789", 123456789)]
    [InlineData("16777217", 16777217)]
    [InlineData("2147483647", int.MaxValue)]
    public void TheSeedIsReadAsAWholeNumber(string text, int seed) =>
        Assert.Equal(seed, LaunchOptions.Parse(["--seed", text]).Seed);

    /// <summary>
    /// 2147483648 is one past int.MaxValue. The sizes 63 and 16385 are each one step outside 64 and
    /// 16384, which are accepted further down.
    /// </summary>
    [Theory]
    [InlineData("--seed", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "1e3")]
    [InlineData("--seed", "2147483648")]
    [InlineData("--seed", "seven")]
    [InlineData("--seed", "")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "1280x")]
    [InlineData("--window", "x720")]
    [InlineData("--window", "1280x720x3")]
    [InlineData("--window", "-1280x720")]
    [InlineData("--window", "63x720")]
    [InlineData("--window", "1280x16385")]
    [InlineData("--window", "wide")]
    public void AValueOutOfItsFormIsRefusedWithTheOptionNamed(string option, string text)
    {
        // Assert.Throws wants exactly this type, so a FormatException or a subclass of
        // ArgumentException fails the test.
        var error = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse([option, text]));
        Assert.Contains(option, error.Message);
        // The quotes matter for the empty value: every message contains an empty string, but not
        // every message contains ''.
        Assert.Contains("'" + text + "'", error.Message);
    }

    [Fact]
    public void TheHelpListsEveryOptionWithItsValueAndTheParserTakesThemAll()
    {
        // An option followed by one space and a capitalised word counts as taking a value, so a
        // flag's description must stand at least two spaces away or start in lower case.
        var listed = Regex.Matches(LaunchOptions.Usage, @"^\s+(--[a-z-]+)( [A-Z][\w.]*)?\s", RegexOptions.Multiline)
            .Select(m => (m.Groups[1].Value, m.Groups[2].Success))
            .ToList();
        Assert.Equal(Options.Select(o => (o.Option, o.Value is not null)), listed);

        // One command line of 26 arguments: eleven options with a value and four flags. It also
        // shows that --help does not stop the options before it from being read.
        var parsed = LaunchOptions.Parse(Options.SelectMany(o => o.Value is null ? [o.Option] : new[] { o.Option, o.Value }).ToList());
        Assert.Equal(("Fruit", "/tmp/z", "a.png", 2f, 5f, "r.json", 7, "ui", "r.replay.json", 4),
            (parsed.Scene, parsed.DataDir, parsed.ScreenshotPath, parsed.ScreenshotAfter, parsed.Seconds, parsed.ReportPath, parsed.Seed, parsed.Bench, parsed.ReplayPath, parsed.ReplaySpeed));
        Assert.True(parsed.Headless && parsed.Autoplay && parsed.DumpPrefs && parsed.Help);
        Assert.Equal((1280, 720), (parsed.WindowWidth, parsed.WindowHeight));
    }

    [Theory]
    [InlineData("64x64", 64, 64)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("16384x9216", 16384, 9216)]
    public void AWindowSizeIsReadAsWidthThenHeight(string text, int width, int height)
    {
        var parsed = LaunchOptions.Parse(["--window", text]);
        Assert.Equal((width, height), (parsed.WindowWidth, parsed.WindowHeight));
    }

    [Theory]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("0x720")]
    [InlineData("1280x720x2")]
    [InlineData("-5x720")]
    [InlineData("99999x720")]
    public void AWindowSizeThatIsNotWidthByHeightIsRefusedWithTheOptionNamed(string text)
    {
        var error = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(["--window", text]));
        Assert.Contains("--window", error.Message);
        Assert.Contains("'" + text + "'", error.Message);
    }

    [Fact]
    public void TheHelpNamesTheScenesTheGameHas()
    {
        // Names must be separated by a comma and one space. If the pattern finds nothing, the
        // result is a single empty name and the comparison fails.
        var named = Regex.Match(LaunchOptions.Usage, @"--scene NAME .*\((?<names>[^)]*)\)").Groups["names"].Value.Split(", ");
        Assert.Equal(Scenes, named);

        using var host = new HeadlessHost();
        GameApp.RegisterScenes();
        Assert.Equal(Scenes.Order(), SceneManager.Names.Order());
    }

    [Fact]
    public void TheReadmeShowsTheSameOptionsAsTheHelp()
    {
        // Trimming the line end first makes CRLF and trailing spaces harmless. Indentation is
        // dropped too, but the wording and order of the option lines must match.
        static IEnumerable<string> OptionLines(string text) =>
            text.Split('\n').Select(l => l.TrimEnd()).Where(l => Regex.IsMatch(l, @"^\s+--")).Select(l => l.Trim());
        var readme = File.ReadAllText(Path.Combine(GameSources.Root, "..", "..", "README.md"));
        Assert.Equal(OptionLines(LaunchOptions.Usage), OptionLines(readme));
    }
}
