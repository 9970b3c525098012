using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Data;

public sealed class CorruptRecordTests
{
    private static readonly Dictionary<string, Func<object>> Records = new()
    {
        ["save_currency_data_key"] = () => new CurrencySaveData().GetSaveData().currencyDictionary.Count,
        ["QzMergoSaveKey"] = () => new QzMergoSaveData().GetSaveData().session,
        ["MediationSaveKey"] = () => new MediationSaveData().GetSaveData().totalCount,
    };

    [Theory]
    [InlineData("save_currency_data_key", """{"currencyDictionary":{"Gem":4}}""", 3)] // an enum key that does not exist
    [InlineData("save_currency_data_key", "", 3)]
    [InlineData("QzMergoSaveKey", """{"theme":2,"saveScore":""", 1)] // cut short
    [InlineData("QzMergoSaveKey", """{"theme":"blue"}""", 1)]
    [InlineData("QzMergoSaveKey", "[1,2]", 1)]
    [InlineData("QzMergoSaveKey", "null", 1)]
    [InlineData("MediationSaveKey", """{"interCount":99999999999}""", 0)] // past the range of an int
    public void AnUnreadableRecordStartsFromItsDefaultsKeepsItsTextAndReportsOnce(string key, string text, int defaultValue)
    {
        using var host = new HeadlessHost(console: false);
        PlayerPrefs.SetString(key, text);

        Assert.Equal(defaultValue, Records[key]());
        Assert.Equal(defaultValue, Records[key]());

        Assert.Equal(text, PlayerPrefs.GetString(key + PlayerPrefData<MediationData>.CorruptSuffix, "missing"));
        Assert.Contains(key, Assert.Single(host.Errors));
        Assert.Equal(key != "MediationSaveKey", PlayerPrefs.HasKey(key));
    }
}
