/*
 * Checks the readers behind the gallery: pair lookup, partner lists, ranking, tabs and the
 * handling of bad rows. Most tests build a reader from a few CSV lines, so each expected value can
 * be traced to a row. The last one loads the shipped tables and follows their ids across tables
 * and into the media folders, so a row added without its icon, picture or video fails here.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Gallery;

public sealed class GalleryTableTests
{
    // A reader over rows written as CSV lines, as the shipped tables are.
    private static T Read<T>(params string[] lines) where T : DataLoader.Runtime.ILoad, new()
    {
        var reader = new T();
        var data = RowContainerData.Parse(typeof(T).Name, string.Join('\n', lines));
        // Data and table name must be set before Initialize, which parses the rows. A reader type
        // without a case here is returned empty, so a new table needs its own case.
        switch (reader)
        {
            case FusionReader f: (f.data, f.tableName) = (data, "Fusion"); f.Initialize(); break;
            case CategoryReader c: (c.data, c.tableName) = (data, "Category"); c.Initialize(); break;
        }
        return reader;
    }

    /// <summary>
    /// Row 4 repeats the pair of row 1 with another result. Lookup by pair must never return it,
    /// yet it still counts when partners are listed.
    /// </summary>
    private static FusionReader Fusions() => Read<FusionReader>(
        "1,cat,dog,catdog,Catdog",
        "2,dog,owl,dowl,Dowl",
        "3,owl,cat,cowl,Cowl",
        "4,cat,dog,second,Never reached");

    [Theory]
    [InlineData("cat", "dog", "catdog")]
    [InlineData("dog", "cat", "catdog")]
    [InlineData("owl", "cat", "cowl")]
    [InlineData("cat", "owl", "cowl")]
    [InlineData("cat", "cat", null)]
    [InlineData("cat", "fox", null)]
    public void APairIsFoundInEitherOrderAndTheFirstRowWins(string first, string second, string? result) =>
        Assert.Equal(result, Fusions().GetFusionConfig(first, second)?.resultCharacter);

    /// <summary>
    /// For cat, rows 1, 3 and 4 give dog, owl and dog: the other side of each row is taken, and
    /// repeats are kept.
    /// </summary>
    [Theory]
    [InlineData("cat", new[] { "dog", "owl", "dog" })]
    [InlineData("owl", new[] { "dog", "cat" })]
    [InlineData("fox", new string[0])]
    public void PartnersComeInTableOrderAndACharacterInNoPairHasNone(string who, string[] partners) =>
        Assert.Equal(partners, Fusions().GetFusionList(who));

    /// <summary>
    /// The last cell is the rank, deliberately out of row order. The host is needed only while the
    /// rows are read; the finished reader outlives it.
    /// </summary>
    private static CategoryReader Characters()
    {
        using var host = new HeadlessHost(console: false);
        return Read<CategoryReader>("1,cat,Zanyx,Cat,3", "2,dog,Most_Likes,Dog,1", "3,owl,Zanyx,Owl,2", "4,fox,Zanyx,Fox,4");
    }

    [Fact]
    public void CharactersAreRankedAndGroupedByTab()
    {
        var reader = Characters();
        Assert.Equal(["dog", "owl", "cat", "fox"], reader.GetListRanking().Select(c => c.id));
        // The ranking is the reader's own list and not a copy, so a caller that sorts or edits it
        // changes it for everyone.
        Assert.Same(reader.configList, reader.GetListRanking());
        Assert.Equal(["owl", "cat", "fox"], reader.GetListByCategory("Zanyx").Select(c => c.id));
        Assert.Empty(reader.GetListByCategory("TOP"));
    }

    [Fact]
    public void AListOfIdsKeepsItsOrderAndRepeatsAndSkipsUnknownIds() =>
        Assert.Equal(["fox", "cat", "fox"], Characters().GetListByList(["fox", "nobody", "cat", "fox"]).Select(c => c.id));

    [Fact]
    public void ABadRowIsLeftOutWithOneLineAndTheRowsAroundItStay()
    {
        using var host = new HeadlessHost(console: false);
        // Row 2 lacks a cell, row 3 has a rank that is not a number and row 4 repeats an id,
        // leaving cat with rank 3 and fox with rank 1. Lines in the messages count from 1 but
        // columns from 0, so the fifth cell is column 4.
        var reader = Read<CategoryReader>("1,cat,Zanyx,Cat,3", "2,dog,Zanyx,Dog", "3,owl,Zanyx,Owl,two", "4,cat,Zanyx,Again,5", "5,fox,Zanyx,Fox,1");

        Assert.Equal(["fox", "cat"], reader.GetListRanking().Select(c => c.id));
        Assert.Equal(3, host.Errors.Count);
        Assert.Contains("line 2: has 4 cells, 5 needed", host.Errors[0]);
        Assert.Contains("line 3: column 4 \"two\" is not a whole number", host.Errors[1]);
        Assert.Contains("line 4: repeats the id \"cat\"", host.Errors[2]);
    }

    [Fact]
    public void TheShippedTablesHaveEnoughCharactersAndPairsAndEveryPairHasItsMedia()
    {
        using var host = new HeadlessHost(console: false);
        var tables = GalleryTables.Current;
        var (characters, fusions, hot) = (tables.Categories, tables.Fusions, tables.Hot);

        Assert.Empty(host.Errors);
        Assert.True(characters.configList.Count >= 30, $"{characters.configList.Count} characters");
        Assert.True(fusions.configs.Count >= 40, $"{fusions.configs.Count} pairs");
        Assert.NotEmpty(hot.configs);
        foreach (var c in characters.configList)
        {
            Assert.True(File.Exists(Path.Combine(Resources.Root, "Icons", "Gallery", c.id + ".png")), $"no icon for {c.id}");
            Assert.True(Enum.TryParse<CategoryEnum>(c.category, out _), $"{c.id} is in no tab: {c.category}");
            Assert.NotEmpty(fusions.GetFusionList(c.id));
        }
        foreach (var f in fusions.configs.Values)
        {
            Assert.NotNull(characters.configs.GetValueOrDefault(f.firstCharacter));
            Assert.NotNull(characters.configs.GetValueOrDefault(f.secondCharacter));
            // Null means the id is accepted as a file name; anything else would be the reason for
            // refusing it.
            Assert.Null(MediaFolders.Refusal(f.resultCharacter));
            var video = new FileInfo(Path.Combine(MediaFolders.Shipped, "video", f.resultCharacter + ".mp4"));
            // Both bounds are exclusive and catch empty stubs as well as oversized clips. The
            // message uses -1 for a missing file because reading Length would throw there.
            Assert.True(video.Exists && video.Length is > 1000 and < 400_000, $"{video.FullName}: {(video.Exists ? video.Length : -1)} bytes");
            Assert.True(File.Exists(Path.Combine(MediaFolders.Shipped, "images", f.resultCharacter + ".png")));
        }
        Assert.All(hot.configs.Values, h => Assert.Contains(fusions.configs.Values, f => f.resultCharacter == h.fusionResultID));
    }
}
