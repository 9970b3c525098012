/*
 * Checks how HouseAdCatalog turns a JSON table of themes into house adverts that show one level
 * merging into the next. Parse takes the table with a game title and a second name, and Pick draws
 * an advert using the Random it is handed. The tests cover the texts and art paths of an advert,
 * the fallback for an unreadable table and the repeatability of picks.
 */
namespace ZanyxMerge.Platform.Tests.Ads;

public class HouseAdCatalogTests
{
    /// <summary>
    /// Only blobs has two levels, so Dribble into Globby is the one possible merge and the seed
    /// used below cannot change the result.
    /// </summary>
    private const string Themes = """
        { "themes": [
          { "key": "blobs", "name": "Jelly Blobs", "icon": "Characters/blobs/icon.png",
            "levels": [ { "name": "Dribble", "sprite": "Characters/blobs/0/full.png" }, { "name": "Globby", "sprite": "Characters/blobs/1/full.png" } ] },
          { "key": "solo", "name": "Lonely", "levels": [ { "name": "One", "sprite": "Characters/solo/0/full.png" } ] }
        ] }
        """;

    [Fact]
    public void AdvertsMergeALevelIntoTheNextUsingResourcePaths()
    {
        var catalog = HouseAdCatalog.Parse(Themes, "Zanyx Merge", "Zanyx Games");

        var ad = catalog.Pick(new Random(1));

        // A theme with a single level cannot show a merge and is left out.
        Assert.Equal(1, catalog.ThemeCount);
        Assert.Equal("Merge two Dribble into Globby!", ad.Headline);
        // Resource paths carry no extension: "Characters/blobs/0/full.png" in the table becomes
        // "Characters/blobs/0/full".
        Assert.Equal(("Characters/blobs/0/full", "Characters/blobs/1/full", "Characters/blobs/icon"), (ad.FromPath, ad.ToPath, ad.IconPath));
        Assert.Equal(("Zanyx Merge", "Jelly Blobs"), (ad.Title, ad.ThemeName));
    }

    /// <summary>
    /// No text, broken JSON and valid JSON of the wrong shape must end alike: Parse does not throw,
    /// and Pick still returns an advert with the given title.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("""{ "themes": 3 }""")]
    public void WithoutAReadableTableAdvertsHaveNoArt(string? json)
    {
        var ad = HouseAdCatalog.Parse(json, "Zanyx Merge", "Zanyx Games").Pick(new Random(1));

        Assert.Equal("Zanyx Merge", ad.Title);
        Assert.Null(ad.FromPath);
        Assert.Null(ad.IconPath);
    }

    [Fact]
    public void PicksFollowTheSeed()
    {
        // Five themes of three levels give two neighbouring merges each, a into b and b into c, so
        // there is plenty to choose from.
        var json = "{ \"themes\": [" + string.Join(",", Enumerable.Range(0, 5).Select(t =>
            $"{{ \"key\": \"t{t}\", \"name\": \"T{t}\", \"levels\": [ {{ \"name\": \"a\" }}, {{ \"name\": \"b\" }}, {{ \"name\": \"c\" }} ] }}")) + "] }";
        var catalog = HouseAdCatalog.Parse(json, "Zanyx Merge", "Zanyx Games");
        string Picks(int seed)
        {
            // A new Random per call restarts the sequence, while the catalog is shared; equal
            // results therefore also show that earlier picks leave no trace in it.
            var random = new Random(seed);
            return string.Join("|", Enumerable.Range(0, 10).Select(_ => catalog.Pick(random).Id));
        }

        Assert.Equal(Picks(4), Picks(4));
        Assert.NotEqual(Picks(4), Picks(5));
        // Guards against a Pick that ignores most of the table and would still pass the equality
        // check.
        Assert.True(Picks(4).Split('|').Distinct().Count() > 2);
    }
}
