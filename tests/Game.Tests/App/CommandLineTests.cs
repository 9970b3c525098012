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
        ("--scene", "Fruit"), ("--data-dir", "/tmp/z"), ("--screenshot", "a.png"), ("--after", "2"), ("--headless", null),
        ("--autoplay", null), ("--seconds", "5"), ("--report", "r.json"), ("--seed", "7"), ("--bench", "ui"),
        ("--dump-prefs", null), ("--help", null),
    ];

    private static readonly string[] Scenes = ["Loading", "Home", "Gameplay", "Fruit", "Characters", "ui-showcase", "profile-showcase"];

    [Theory]
    [InlineData("0", 0)]
    [InlineData("7", 7)]
    [InlineData("123456789", 123456789)]
    [InlineData("16777217", 16777217)]
    [InlineData("2147483647", int.MaxValue)]
    public void TheSeedIsReadAsAWholeNumber(string text, int seed) =>
        Assert.Equal(seed, LaunchOptions.Parse(["--seed", text]).Seed);

    [Theory]
    [InlineData("-1")]
    [InlineData("1.5")]
    [InlineData("1e3")]
    [InlineData("2147483648")]
    [InlineData("seven")]
    [InlineData("")]
    public void ASeedThatIsNotAWholeNumberIsRefusedWithTheOptionNamed(string text)
    {
        var error = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(["--seed", text]));
        Assert.Contains("--seed", error.Message);
        Assert.Contains("'" + text + "'", error.Message);
    }

    [Fact]
    public void TheHelpListsEveryOptionWithItsValueAndTheParserTakesThemAll()
    {
        var listed = Regex.Matches(LaunchOptions.Usage, @"^\s+(--[a-z-]+)( [A-Z][\w.]*)?\s", RegexOptions.Multiline)
            .Select(m => (m.Groups[1].Value, m.Groups[2].Success))
            .ToList();
        Assert.Equal(Options.Select(o => (o.Option, o.Value is not null)), listed);

        var parsed = LaunchOptions.Parse(Options.SelectMany(o => o.Value is null ? [o.Option] : new[] { o.Option, o.Value }).ToList());
        Assert.Equal(("Fruit", "/tmp/z", "a.png", 2f, 5f, "r.json", 7, "ui"),
            (parsed.Scene, parsed.DataDir, parsed.ScreenshotPath, parsed.ScreenshotAfter, parsed.Seconds, parsed.ReportPath, parsed.Seed, parsed.Bench));
        Assert.True(parsed.Headless && parsed.Autoplay && parsed.DumpPrefs && parsed.Help);
    }

    [Fact]
    public void TheHelpNamesTheScenesTheGameHas()
    {
        var named = Regex.Match(LaunchOptions.Usage, @"--scene NAME .*\((?<names>[^)]*)\)").Groups["names"].Value.Split(", ");
        Assert.Equal(Scenes, named);

        using var host = new HeadlessHost();
        GameApp.RegisterScenes();
        Assert.Equal(Scenes.Order(), SceneManager.Names.Order());
    }

    [Fact]
    public void TheReadmeShowsTheSameOptionsAsTheHelp()
    {
        static IEnumerable<string> OptionLines(string text) =>
            text.Split('\n').Select(l => l.TrimEnd()).Where(l => Regex.IsMatch(l, @"^\s+--")).Select(l => l.Trim());
        var readme = File.ReadAllText(Path.Combine(GameSources.Root, "..", "..", "README.md"));
        Assert.Equal(OptionLines(LaunchOptions.Usage), OptionLines(readme));
    }
}
