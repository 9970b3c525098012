/*
 * Checks how CSV text becomes typed config tables and how those tables are found by name.
 * RowContainerData.Parse splits text into rows, a reader's Initialize turns the rows into configs
 * by id, and DataConfigLoader registers the readers that ConfigReaderController hands out. Most
 * tests feed a reader inline text; the later ones instantiate templates to exercise the registry.
 * Errors are logged to the host, so a HeadlessHost is made before any reader runs.
 */
using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Data;

public sealed class ConfigTableTests
{
    // A reader with a decimal column, as the gallery's price-like cells would be.
    private sealed class PricedReader : DataDictionaryReader<RowContainerData, (string Name, float Price)>
    {
        /// <summary>
        /// Asks for at least three cells a row; the first becomes the key and the other two the
        /// value.
        /// </summary>
        public override void Initialize() => ReadRows(3, row => (row.GetString(0), (row.GetString(1), row.GetFloat(2))));
    }

    /// <summary>
    /// Sets the table name and data by hand and calls Initialize directly, which skips the lookup
    /// by name that OnLoad makes. The name Fixture then turns up in the error texts.
    /// </summary>
    private static AchievementConfigReader ReadAchievements(string csv)
    {
        var reader = new AchievementConfigReader { tableName = "Fixture", data = RowContainerData.Parse("Fixture", csv) };
        reader.Initialize();
        return reader;
    }

    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("a,,c,", new[] { "a", "", "c", "" })]
    [InlineData("\"one, two\",\"say \"\"hi\"\"\",x", new[] { "one, two", "say \"hi\"", "x" })]
    [InlineData("Q_1,Make {1} {0} times\r", new[] { "Q_1", "Make {1} {0} times" })]
    public void ACsvLineSplitsIntoItsCells(string line, string[] cells) =>
        Assert.Equal(cells, RowContainerData.Parse("t", line).rowList.Single().data);

    [Fact]
    public void BlankAndCommentLinesAreNoRowsAndRowsKeepTheirFileLines()
    {
        var table = RowContainerData.Parse("t", "# id,coins\n\nA,1\r\n  \nB,2\n");
        Assert.Equal(["A", "B"], table.rowList.Select(r => r.data[0]));
        // Line numbers start at 1 and count skipped lines too: the comment is 1, the blanks are 2
        // and 4, so A is on 3 and B on 5. Error messages can thus point at the real line of the
        // file.
        Assert.Equal([3, 5], table.rowList.Select(r => r.line));
    }

    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\n")]
    public void AnEmptyTableGivesAReaderWithNoConfigs(string csv)
    {
        using var host = new HeadlessHost();
        var reader = ReadAchievements(csv);
        Assert.Empty(reader.configs);
        Assert.Empty(reader.GetConfigs());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void DecimalsReadWithAPointUnderACommaDecimalCulture()
    {
        using var host = new HeadlessHost();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The machines run in invariant globalization, so the comma-decimal culture is made by hand.
            var commaDecimal = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            commaDecimal.NumberFormat.NumberDecimalSeparator = ",";
            commaDecimal.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = commaDecimal;
            // The quotes keep 4,99 in one cell. The current culture would read it as 4.99, and a
            // parser allowing group separators as 499; the reader must refuse the row instead.
            var reader = new PricedReader { data = RowContainerData.Parse("t", "gem,Gem,4.99\nbad,Bad,\"4,99\"") };
            reader.Initialize();
            Assert.Equal(4.99f, reader.configs["gem"].Price);
            Assert.False(reader.configs.ContainsKey("bad"));
        }
        finally
        {
            // Restored even when an assertion fails, since the culture would otherwise stay
            // changed for later code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TiersAreReadAsTargetAndCoinPairsInTableOrder()
    {
        using var host = new HeadlessHost();
        var reader = ReadAchievements("Q_2,Second,,5,10\nQ_1,\"Make {1}, {0} times\",note,10,50,30,100");

        Assert.Equal(["Q_2", "Q_1"], reader.GetConfigs().Select(c => c.id));
        var first = reader.configs["Q_1"];
        Assert.Equal("Make {1}, {0} times", first.description);
        // The third cell is a note and is not read. From the fourth on, cells pair up as target
        // and coins: 10,50,30,100 gives (10, 50) and (30, 100).
        Assert.Equal([(10, 50), (30, 100)], first.conditions.Select(c => (c.conditionAmount, c.rewardAmount)));
        // A new list comes back from each call, so a caller that sorts or trims its list leaves
        // the reader's order alone.
        Assert.NotSame(reader.GetConfigs(), reader.GetConfigs());
    }

    /// <summary>
    /// Columns in the messages count from 0 and lines from 1: in the third case "five" is the
    /// fourth cell, reported as column 3.
    /// </summary>
    [Theory]
    [InlineData("Q_2,Short,notes,5", "line 2: has 4 cells, 5 needed")]
    [InlineData("Q_2,Half pair,notes,5,10,20", "line 2: 3 tier cells")]
    [InlineData("Q_2,Bad number,notes,five,10", "line 2: column 3 \"five\" is not a whole number")]
    [InlineData("Q_1,Again,notes,5,10", "line 2: repeats the id \"Q_1\"")]
    public void ABadRowIsLeftOutWithOneErrorNamingTableAndLineAndTheRestLoads(string badRow, string message)
    {
        using var host = new HeadlessHost();
        // The bad row sits between two good ones, which shows that reading goes on after it.
        var reader = ReadAchievements($"Q_1,First,notes,1,5\n{badRow}\nQ_3,Third,notes,2,8");

        Assert.Equal(["Q_1", "Q_3"], reader.GetConfigs().Select(c => c.id));
        // Matters for the repeated id: the earlier row stays and the later one is dropped.
        Assert.Equal("First", reader.configs["Q_1"].description);
        var error = Assert.Single(host.Errors);
        Assert.Contains("Table Fixture, " + message, error);
    }

    [Fact]
    public void AMissingTableLogsOneErrorNamingItAndReadsAsEmpty()
    {
        using var host = new HeadlessHost();
        var reader = new AchievementConfigReader();
        reader.OnLoad("NoSuchTable");

        Assert.Empty(reader.GetConfigs());
        // The error gives the path that was looked up, and the reader still answers with an empty
        // list rather than null.
        Assert.Contains("Data/NoSuchTable", Assert.Single(host.Errors));
    }

    [Fact]
    public void TheShippedAchievementTableHasNineAchievementsWithRisingTiers()
    {
        using var host = new HeadlessHost();
        EngineObject.Instantiate(DataConfigTemplate.Template);

        var configs = ConfigReaderController.Instance!.MyAchievementConfigReader.GetConfigs();
        Assert.Equal(Enumerable.Range(1, 9).Select(i => "Q_" + i), configs.Select(c => c.id));
        Assert.All(configs, c =>
        {
            Assert.NotEmpty(c.conditions);
            // Zip with Skip(1) pairs each tier with the next, so equal targets fail as well as
            // falling ones. A single tier has no pairs and passes.
            Assert.All(c.conditions.Zip(c.conditions.Skip(1)), pair => Assert.True(pair.Second.conditionAmount > pair.First.conditionAmount, c.id));
            Assert.All(c.conditions, tier => Assert.True(tier.rewardAmount > 0, c.id));
        });
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheAchievementReaderIsFetchedFromTheRegistryOnceAndKept()
    {
        using var host = new HeadlessHost();
        EngineObject.Instantiate(DataConfigTemplate.Template);
        var loader = DataConfigLoader.Instance!;
        var shortcuts = ConfigReaderController.Instance!;

        var first = shortcuts.MyAchievementConfigReader;
        Assert.Same(loader.GetConfig<AchievementConfigReader>(ConfigNameEnum.Achievement), first);
        // A registry that now held another reader would show whether the shortcut asks again.
        loader.GetComponentInChildren<AchievementConfigReaderItem>()!.OnLoad("Achievement");
        // Loading again put a new reader into the registry. The shortcut keeps the one it fetched
        // first, so code holding on to it does not see the reload.
        Assert.NotSame(first, loader.GetConfig<AchievementConfigReader>(ConfigNameEnum.Achievement));
        Assert.Same(first, shortcuts.MyAchievementConfigReader);
    }

    [Fact]
    public void TheRegistryKeepsTheFirstOfTwoTablesUnderOneNameAndRefusesAnUnknownName()
    {
        using var host = new HeadlessHost();
        // Builds a loader with two child items under the same enum value and table name, so
        // nothing but their order tells them apart.
        var twoTables = new Template("tables", parent =>
        {
            var root = new GameObject("tables", parent);
            root.AddComponent<DataConfigLoader>();
            for (int i = 0; i < 2; i++)
            {
                var item = new GameObject("item " + i, root.Transform).AddComponent<AchievementConfigReaderItem>();
                item.configDataEnum = ConfigNameEnum.Achievement;
                item.configDataName = "Achievement";
            }
            return root;
        });
        var root = EngineObject.Instantiate(twoTables);
        var loader = root.GetComponent<DataConfigLoader>()!;

        var first = root.Transform.Children[0].GameObject.GetComponent<AchievementConfigReaderItem>()!;
        Assert.Same(first, loader.AllConfigData[ConfigNameEnum.Achievement]);
        Assert.Contains("Two tables under the name Achievement", Assert.Single(host.Errors));
        // An unregistered name throws instead of giving null, so callers need no null check but
        // must ask for a name that is registered.
        Assert.Throws<KeyNotFoundException>(() => loader.GetConfig<AchievementConfigReader>((ConfigNameEnum)99));
    }
}
