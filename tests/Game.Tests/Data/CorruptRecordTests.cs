/*
 * Checks how saved records survive damaged text in PlayerPrefs. Each test stores a broken string
 * under a record's key and then constructs the record, since loading and mending happen in the
 * constructor. Text that cannot be read as a record at all gives the defaults and an error; a
 * readable record with bad members keeps the good ones and gives a warning. The tests for
 * unreadable text and for the merge record also look for the old text under a second key, found
 * through AsideKeys. The host must exist before anything is stored, as it holds the prefs and the
 * collected messages.
 */
using DataLoader.Runtime.QuorvelLocalData;
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Data;

public sealed class CorruptRecordTests
{
    /// <summary>
    /// Every call builds a new record, so it loads from PlayerPrefs again, and returns one value
    /// that shows whether the defaults were used.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Records = new()
    {
        ["save_currency_data_key"] = () => new CurrencySaveData().GetSaveData().currencyDictionary.Count,
        ["QzMergoSaveKey"] = () => new QzMergoSaveData().GetSaveData().session,
        ["MediationSaveKey"] = () => new MediationSaveData().GetSaveData().totalCount,
    };

    /// <summary>
    /// Finds copies by prefix, so whatever follows the suffix, such as a time stamp, does not
    /// matter. The suffix is read through one closed generic type but is used here for the keys of
    /// the other records too.
    /// </summary>
    private static List<string> AsideKeys(HeadlessHost host, string key) =>
        host.Prefs.Dump().Keys.Where(k => k.StartsWith(key + PlayerPrefData<MediationData>.CorruptSuffix, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The defaults are 3 currencies, session 1 and a total count of 0. Valid JSON is not enough:
    /// an array or a bare null does not hold a record and is treated like cut-off text, and so is
    /// an object with text after it.
    /// </summary>
    [Theory]
    [InlineData("save_currency_data_key", "", 3)]
    [InlineData("save_currency_data_key", "{\"currencyDictionary\":{\"Coin\":5}} trailing", 3)]
    [InlineData("QzMergoSaveKey", """{"theme":2,"saveScore":""", 1)] // cut short
    [InlineData("QzMergoSaveKey", "[1,2]", 1)]
    [InlineData("QzMergoSaveKey", "null", 1)]
    [InlineData("MediationSaveKey", "not json", 0)]
    public void AnUnreadableRecordStartsFromItsDefaultsKeepsItsTextAndReportsOnce(string key, string text, int defaultValue)
    {
        using var host = new HeadlessHost(console: false);
        PlayerPrefs.SetString(key, text);

        Assert.Equal(defaultValue, Records[key]());
        // The second load must not make another copy or another error, which the two Single checks
        // below confirm.
        Assert.Equal(defaultValue, Records[key]());

        var aside = Assert.Single(AsideKeys(host, key));
        Assert.Matches(@"\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(text, PlayerPrefs.GetString(aside));
        Assert.Contains(key, Assert.Single(host.Errors));
        // The currency and merge records have text under their key again after loading, but the
        // mediation key is left empty until something saves it.
        Assert.Equal(key != "MediationSaveKey", PlayerPrefs.HasKey(key));
    }

    /// <summary>
    /// Both loads can fall within the same second, and the stamp in the key has no finer part, so
    /// two faults must still end up under different keys.
    /// </summary>
    [Fact]
    public void EachFaultKeepsItsOwnTextAsideSoALaterOneDoesNotOverwriteTheFirst()
    {
        using var host = new HeadlessHost(console: false);
        PlayerPrefs.SetString("MediationSaveKey", "first");
        new MediationSaveData();
        PlayerPrefs.SetString("MediationSaveKey", "second");
        new MediationSaveData();

        // Sorted by text, because the order of the keys says nothing the test relies on.
        var texts = AsideKeys(host, "MediationSaveKey").Select(k => PlayerPrefs.GetString(k)).Order().ToList();
        Assert.Equal(["first", "second"], texts);
    }

    /// <summary>A stored record with one bad member: the rest is kept as stored, the bad one takes its default.</summary>
    [Theory]
    // A string score reset the all-time score, the game counter and the unlocks with it.
    [InlineData("""{"theme":3,"saveScore":"lots","topScore":20130,"session":41,"unlockedThemes":[1,3]}""",
        "saveScore", """{"theme":3,"saveScore":0,"topScore":20130,"session":41,"unlockedThemes":[1,3]}""")]
    // A null board crashed every launch.
    [InlineData("""{"topScore":20130,"saveItems":null,"unlockedObject":{"0":[7,8]}}""",
        "saveItems", """{"topScore":20130,"saveItems":[],"unlockedObject":{"0":[7,8]}}""")]
    // A null character on the board, one with a null position, and one with a position that is not a number.
    [InlineData("""{"saveScore":900,"saveItems":[null,{"id":2,"position":null,"scale":1.5},{"id":1,"position":{"x":"NaN","y":1,"z":0}},{"id":3,"scale":1e39}]}""",
        "saveItems[0]", """{"saveScore":900,"saveItems":[{"id":2,"position":{"x":0.0,"y":0.0,"z":0.0},"rotation":{"x":0.0,"y":0.0,"z":0.0},"scale":1.5},{"id":1,"position":{"x":0.0,"y":1.0,"z":0.0},"rotation":{"x":0.0,"y":0.0,"z":0.0},"scale":1.0},{"id":3,"position":{"x":0.0,"y":0.0,"z":0.0},"rotation":{"x":0.0,"y":0.0,"z":0.0},"scale":1.0}]}""")]
    [InlineData("""{"topScore":20130,"unlockedObject":{"zero":[7],"2":null,"3":[9,"x"]}}""",
        "unlockedObject", """{"topScore":20130,"unlockedObject":{"3":[9]}}""")]
    [InlineData("""{"topScore":-50,"weeklyScore":70,"session":0}""", "topScore", """{"topScore":0,"weeklyScore":70,"session":1}""")]
    public void OneBadMemberOfTheMergeRecordCostsOnlyItself(string stored, string named, string expected)
    {
        // Damage is limited to the smallest part that can be dropped. A null character is removed,
        // but one with x "NaN" and y 1 stays with x 0 and y 1. A scale of 1e39 is beyond the range
        // of a float and becomes 1. In unlockedObject the entries "zero" and "2" go, and [9,"x"]
        // becomes [9]. A session of 0 rises to 1 and a negative topScore to 0.
        using var host = new HeadlessHost(console: false);
        PlayerPrefs.SetString(QzMergoSaveData.QzMergoSaveKey, stored);

        new QzMergoSaveData();

        var kept = JObject.Parse(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        // Only the members named in the expected text are compared. Comparing as strings also
        // tells 0 from 0.0, so the number type written to the store counts.
        foreach (var (member, value) in JObject.Parse(expected)) Assert.Equal(value!.ToString(), kept[member]!.ToString());
        Assert.Equal(stored, PlayerPrefs.GetString(Assert.Single(AsideKeys(host, QzMergoSaveData.QzMergoSaveKey))));
        // One warning covers the whole record, even when several members were bad.
        Assert.Contains(named, Assert.Single(host.Warnings));
        Assert.Empty(host.Errors);

        // Mended once: a reload finds nothing more to report.
        new QzMergoSaveData().GetSaveData();
        Assert.Single(host.Warnings);
    }

    /// <summary>
    /// Gems is not a known currency and is dropped without harm to the others. A Star of
    /// 99999999999 does not fit an int, whose largest value is 2147483647, so it counts as bad and
    /// reads 0, as do text and null.
    /// </summary>
    [Theory]
    [InlineData("""{"currencyDictionary":{"Heart":2,"Coin":1110,"Gems":5,"Star":9}}""", 2, 1110, 9)]
    [InlineData("""{"currencyDictionary":{"Coin":1110,"Star":"many","Heart":null}}""", 0, 1110, 0)]
    [InlineData("""{"currencyDictionary":{"Coin":1110,"Star":99999999999}}""", 0, 1110, 0)]
    public void AnUnknownOrBadCurrencyEntryLeavesTheOthersHeld(string stored, int hearts, int coins, int stars)
    {
        using var host = new HeadlessHost(console: false);
        PlayerPrefs.SetString(CurrencySaveData.SAVE_CURRENCY_DATA_KEY, stored);

        var record = new CurrencySaveData();

        Assert.Equal([hearts, coins, stars], new[] { CurrencyTypeEnum.Heart, CurrencyTypeEnum.Coin, CurrencyTypeEnum.Star }.Select(record.GetCurrency));
        // The second row has two bad entries, Star and Heart, and still gives a single warning.
        Assert.Single(host.Warnings);
    }

    /// <summary>
    /// A list that is null or is an object instead of an array comes back empty, never null, so
    /// callers can loop over it. The week list beside it keeps its score of 5.
    /// </summary>
    [Theory]
    [InlineData("""{"todayList":null,"weekList":[{"score":5,"time":1}],"allTimeList":null,"limitRanking":10}""")]
    [InlineData("""{"todayList":[null,{"score":"x"}],"weekList":[{"score":5,"time":1}],"allTimeList":{"score":1}}""")]
    public void ANullOrBrokenRankingListIsEmptiedAndTheRestKept(string stored)
    {
        using var host = new HeadlessHost(console: false);
        PlayerPrefs.SetString(RankingSaveData.RANKING_SAVE_KEY, stored);

        var data = new RankingSaveData().GetSaveData();

        Assert.Empty(data.allTimeList);
        Assert.Equal(5, Assert.Single(data.weekList).score);
        // Null entries must be gone. An entry with an unreadable score may stay in the list, as
        // long as it is an object.
        Assert.All(data.todayList, entry => Assert.NotNull(entry));
        Assert.Equal(10, data.limitRanking);
    }
}
