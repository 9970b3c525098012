/*
 * Tests BoosterSaveData alone, without a scene: its starting stock, its tutorial flags, and its
 * saving and notifying. A HeadlessHost supplies the preferences that hold the data, so it must
 * exist before the record. Building a second record on the same host reads back what the first one
 * saved, as a restart would.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Boosters;

public sealed class BoosterRecordTests
{
    [Fact]
    public void AFreshInstallOwnsOneOfEachBoosterWithNoTutorialSeenAndHasSavedThat()
    {
        using var host = new HeadlessHost(console: false);
        var record = new BoosterSaveData();
        foreach (var type in Enum.GetValues<BoosterTypeEnum>())
        {
            Assert.Equal(1, record.GetBooster(type));
            Assert.False(record.IsFirstOpenBooster(type));
        }
        // Looks at the stored text itself, which shows that the starting stock is written out and
        // not just answered from defaults.
        Assert.Contains("\"Upgrade\":1", host.Prefs.GetString(BoosterSaveData.BOOSTER_SAVE_DATA_KEY));
    }

    [Fact]
    public void AskingAboutAnUnseenTutorialStoresNothingUntilOneIsMarkedSeen()
    {
        using var host = new HeadlessHost();
        var record = new BoosterSaveData();
        Assert.False(record.IsFirstOpenBooster(BoosterTypeEnum.Shake));
        // A question must not write a false entry; the flag is stored when a tutorial is marked as
        // seen.
        Assert.DoesNotContain("Shake\":false", host.Prefs.GetString(BoosterSaveData.BOOSTER_SAVE_DATA_KEY));

        record.SetFirstOpenBooster(BoosterTypeEnum.Break);
        var reloaded = new BoosterSaveData();
        Assert.True(reloaded.IsFirstOpenBooster(BoosterTypeEnum.Break));
        Assert.False(reloaded.IsFirstOpenBooster(BoosterTypeEnum.Clean));
    }

    [Fact]
    public void UsingGoesBelowZeroSavesAndNotifiesOnceWithTheType()
    {
        using var host = new HeadlessHost();
        var notes = new List<object?>();
        // Subscribed before the record is built, so the single entry expected below also means
        // that building it sends no notice.
        Observer.Instance.AddObserver(BoosterSaveData.CHANGE_BOOSTER_KEY, notes.Add);
        var record = new BoosterSaveData();
        // 1 owned minus 3 used gives -2: the stock is not held at zero, and the negative value is
        // saved too.
        record.UseBooster(BoosterTypeEnum.Clean, 3);
        Assert.Equal(-2, record.GetBooster(BoosterTypeEnum.Clean));
        Assert.Equal([BoosterTypeEnum.Clean], notes);
        Assert.Equal(-2, new BoosterSaveData().GetBooster(BoosterTypeEnum.Clean));
    }
}
