using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Gallery;

public sealed class GalleryTableTests
{
    private static IReadOnlyList<IReadOnlyList<string>> Rows(params string[] rows) => rows.Select(r => (IReadOnlyList<string>)r.Split('|')).ToList();

    private static FusionReader Fusions() => Read(new FusionReader(), Rows(
        "1|cat|dog|catdog|Catdog",
        "2|dog|owl|dowl|Dowl",
        "3|owl|cat|cowl|Cowl",
        "4|cat|dog|second|Never reached"));

    private static T Read<T>(T reader, IReadOnlyList<IReadOnlyList<string>> rows) where T : class
    {
        switch (reader)
        {
            case FusionReader f: f.Initialize("Fusion", rows); break;
            case CategoryReader c: c.Initialize("Category", rows); break;
        }
        return reader;
    }

    [Theory]
    [InlineData("cat", "dog", "catdog")]
    [InlineData("dog", "cat", "catdog")]
    [InlineData("owl", "cat", "cowl")]
    [InlineData("cat", "owl", "cowl")]
    [InlineData("cat", "cat", null)]
    [InlineData("cat", "fox", null)]
    public void APairIsFoundInEitherOrderAndTheFirstRowWins(string first, string second, string? result) =>
        Assert.Equal(result, Fusions().GetFusionConfig(first, second)?.resultCharacter);

    [Theory]
    [InlineData("cat", new[] { "dog", "owl", "dog" })]
    [InlineData("owl", new[] { "dog", "cat" })]
    [InlineData("fox", new string[0])]
    public void PartnersComeInTableOrderAndACharacterInNoPairHasNone(string who, string[] partners) =>
        Assert.Equal(partners, Fusions().GetFusionList(who));

    private static CategoryReader Characters()
    {
        using var host = new HeadlessHost(console: false);
        return Read(new CategoryReader(), Rows("1|cat|Zanyx|Cat|3", "2|dog|Most_Likes|Dog|1", "3|owl|Zanyx|Owl|2", "4|fox|Zanyx|Fox|4"));
    }

    [Fact]
    public void CharactersAreRankedAndGroupedByTab()
    {
        var reader = Characters();
        Assert.Equal(["dog", "owl", "cat", "fox"], reader.GetListRanking().Select(c => c.id));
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
        var reader = new CategoryReader();
        reader.Initialize("Category", Rows("1|cat|Zanyx|Cat|3", "2|dog|Zanyx|Dog", "3|owl|Zanyx|Owl|two", "4|cat|Zanyx|Again|5", "5|fox|Zanyx|Fox|1"));

        Assert.Equal(["fox", "cat"], reader.GetListRanking().Select(c => c.id));
        Assert.Equal(3, host.Errors.Count);
        Assert.Contains("row 2: 4 cells where 5 are needed", host.Errors[0]);
        Assert.Contains("row 3: the ranking 'two' is not a whole number", host.Errors[1]);
        Assert.Contains("row 4: the id 'cat' is already used", host.Errors[2]);
    }

    [Fact]
    public void TheShippedTablesHaveEnoughCharactersAndPairsAndEveryPairHasItsMedia()
    {
        using var host = new HeadlessHost(console: false);
        var characters = new CategoryReader();
        characters.OnLoad(CategoryReader.TableName);
        var fusions = new FusionReader();
        fusions.OnLoad(FusionReader.TableName);
        var hot = new HotCategoryReader();
        hot.OnLoad(HotCategoryReader.TableName);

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
            Assert.Null(MediaFolders.Refusal(f.resultCharacter));
            var video = new FileInfo(Path.Combine(MediaFolders.Shipped, "video", f.resultCharacter + ".mp4"));
            Assert.True(video.Exists && video.Length is > 1000 and < 400_000, $"{video.FullName}: {(video.Exists ? video.Length : -1)} bytes");
            Assert.True(File.Exists(Path.Combine(MediaFolders.Shipped, "images", f.resultCharacter + ".png")));
        }
        Assert.All(hot.configs.Values, h => Assert.Contains(fusions.configs.Values, f => f.resultCharacter == h.fusionResultID));
    }
}
