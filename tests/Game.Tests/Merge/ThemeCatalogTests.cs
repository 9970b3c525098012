/*
 * Checks how ThemeCatalog reads theme and background tables that are broken in whole or in part. A
 * table with no usable theme gives an empty list and one error, and ThemesOrBuiltIn then falls
 * back to a built-in theme. Smaller damage costs only the bad value, which gets a default and a
 * warning, while rows keep their positions. A HeadlessHost is opened before each read, and its
 * Errors and Warnings show what was reported.
 */
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class ThemeCatalogTests
{
    /// <summary>
    /// A valid level, used as filler so that whatever goes wrong in a test comes from the member or
    /// row under test.
    /// </summary>
    private const string Level = """{"name":"Dot","score":1,"scaleOffset":1,"radius":0.35}""";

    /// <summary>
    /// The rows go from text that does not parse, through a wrong root or a wrong type of "themes",
    /// to a list whose entries are all unusable: a number, a string, a theme with empty levels and
    /// one with none.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"themes\":[")]
    [InlineData("[1,2]")]
    [InlineData("{}")]
    [InlineData("{\"themes\":{}}")]
    [InlineData("{\"themes\":[]}")]
    [InlineData("{\"themes\":[5,\"blue\",{\"key\":\"a\",\"levels\":[]},{\"key\":\"b\"}]}")]
    public void ATableWithNoUsableThemeGivesNoneWithAnErrorInsteadOfACrash(string text)
    {
        using var host = new HeadlessHost(console: false);
        Assert.Empty(ThemeCatalog.ReadThemes(text));
        Assert.Single(host.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"themes\":[")]
    [InlineData("{\"themes\":[]}")]
    public void WithNoUsableThemeTheBuiltInFirstThemeIsPlayedWithAWarning(string? text)
    {
        using var host = new HeadlessHost(console: false);
        var theme = Assert.Single(ThemeCatalog.ThemesOrBuiltIn(text));
        Assert.Contains(host.Warnings, w => w.Contains("built-in"));
        var ladder = theme.levelConfig.zanyxInformations;
        Assert.Equal(11, ladder.Count);
        // Pairs each level with the next, ten pairs for eleven levels, so both radius and score
        // must rise strictly along the ladder.
        Assert.True(ladder.Zip(ladder.Skip(1)).All(pair => pair.Second.radius > pair.First.radius && pair.Second.score > pair.First.score));
        // Has to run before the sprites and sounds are looked at, since it loads the theme's
        // content.
        theme.EnsureContentLoaded();
        foreach (var level in ladder)
        {
            Assert.NotNull(level.sprite);
            Assert.NotNull(level.sound);
            var character = EngineObject.Instantiate(level.characterTemplate!);
            Assert.NotNull(character.GetComponentInChildren<SkeletonAnimation>());
        }
        host.Frame();
        // A broken table logs an error that names Themes.json, which is expected here; any other
        // error means the built-in content itself failed.
        Assert.DoesNotContain(host.Errors, e => !e.Contains("Themes.json"));
    }

    /// <summary>A member of the wrong type or out of range costs only itself: the theme and its ladder stay whole.</summary>
    [Theory]
    [InlineData("\"coinUnlock\":\"cheap\"", "coinUnlock")]
    [InlineData("\"name\":{\"en\":\"Blobs\"}", "name")]
    [InlineData("\"music\":[1]", "music")]
    [InlineData("\"bodyRadius\":\"NaN\"", "bodyRadius")]
    public void AThemeMemberOfTheWrongTypeIsReportedAndTheThemeKept(string member, string named)
    {
        using var host = new HeadlessHost(console: false);
        // bodyRadius belongs to the root of the table, beside "themes", and the other members to a
        // theme. With two dollar signs only double braces are filled in, so the first of three
        // braces is plain JSON.
        var text = named == "bodyRadius"
            ? $$"""{{{member}},"themes":[{"key":"a","coinUnlock":300,"levels":[{{Level}},{{Level}}]}]}"""
            : $$"""{"themes":[{"key":"a","coinUnlock":300,{{member}},"levels":[{{Level}},{{Level}}]}]}""";

        var theme = Assert.Single(ThemeCatalog.ReadThemes(text));

        Assert.Equal(2, theme.levelConfig.zanyxInformations.Count);
        // In the coinUnlock row the key occurs twice, 300 and then "cheap". The later one counts,
        // and as it is no number the result is 0, not 300.
        Assert.Equal(named == "coinUnlock" ? 0 : 300, theme.coinUnlock);
        Assert.Contains(named, Assert.Single(host.Warnings));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The defaults are score 0, scaleOffset 1 and radius 0.5, and only the bad member takes its
    /// default: with radius 1e30 the scaleOffset of 2 survives. The bare Infinity is not legal
    /// JSON, yet the rest of the table must still be read. The row 7 is no object at all, so it
    /// gets all three defaults.
    /// </summary>
    [Theory]
    [InlineData("{\"score\":\"many\",\"radius\":0.4}", 0, 1f, 0.4f)]
    [InlineData("{\"score\":3,\"radius\":\"NaN\"}", 3, 1f, 0.5f)]
    [InlineData("{\"score\":3,\"radius\":1e30,\"scaleOffset\":2}", 3, 2f, 0.5f)]
    [InlineData("{\"score\":3,\"radius\":0.4,\"scaleOffset\":0}", 3, 1f, 0.4f)]
    [InlineData("{\"score\":3,\"radius\":0.4,\"scaleOffset\":Infinity}", 3, 1f, 0.4f)]
    [InlineData("7", 0, 1f, 0.5f)]
    public void ABadLevelKeepsItsPlaceOnTheLadderWithDefaults(string level, int score, float scaleOffset, float radius)
    {
        using var host = new HeadlessHost(console: false);
        // The bad level sits between two good ones, so a dropped row would show as a shorter
        // ladder and a wrong entry at index 1.
        var theme = Assert.Single(ThemeCatalog.ReadThemes($$"""{"themes":[{"key":"a","levels":[{{Level}},{{level}},{{Level}}]}]}"""));

        var ladder = theme.levelConfig.zanyxInformations;
        Assert.Equal(3, ladder.Count);
        Assert.Equal((score, scaleOffset, radius), (ladder[1].score, ladder[1].scaleOffset, ladder[1].radius));
        Assert.All(ladder, info => Assert.NotNull(info.characterTemplate));
        Assert.NotEmpty(host.Warnings);
    }

    [Fact]
    public void ABadBackgroundRowKeepsItsPlaceSoIdsStillMatch()
    {
        using var host = new HeadlessHost(console: false);
        var list = ThemeCatalog.ReadBackgrounds("""{"backgrounds":[{"name":"a","coinUnlock":0},5,{"name":"c","coinUnlock":"lots"},{"name":"d","coinUnlock":300}]}""");

        // The second row, a bare 5, becomes an entry with an empty name and price 0; without it
        // "c" would slide from index 2 to 1. The third row loses only its price.
        Assert.Equal(["a", "", "c", "d"], list.Select(b => b.name));
        Assert.Equal([0, 0, 0, 300], list.Select(b => b.coinUnlock));
        Assert.Equal(2, host.Warnings.Count);
        Assert.Empty(ThemeCatalog.ReadBackgrounds("{\"backgrounds\":\"none\"}"));
    }
}
