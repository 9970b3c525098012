/*
 * Checks how the saved lists of recent and favourite fusions are kept and announced. Each test
 * subscribes to the change key through Observer, edits one FusionSaveData, then reads the lists
 * back through a new instance, which proves the edits were stored and not only held in memory. The
 * headless host must be created first, because the record and the observer work inside it.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Gallery;

public sealed class FusionSaveDataTests
{
    [Fact]
    public void ARecentIdIsKeptOnceAndTheListIsStoredInOpeningOrder()
    {
        using var host = new HeadlessHost(console: false);
        var notified = new List<object?>();
        Observer.Instance.AddObserver(FusionSaveData.CHANGE_FUSION_DATA_KEY, notified.Add);
        var record = new FusionSaveData();

        record.AddFusionRecent("fusion_02");
        record.AddFusionRecent("fusion_01");
        // Opening fusion_02 again neither moves it to the end nor notifies: two notifications come
        // from three calls.
        record.AddFusionRecent("fusion_02");

        Assert.Equal(["fusion_02", "fusion_01"], new FusionSaveData().RecentList.Select(e => e.id));
        Assert.Equal(["fusion_02", "fusion_01"], notified);
        Assert.True(record.HasFusionRecent("fusion_01"));
        Assert.False(record.HasFusionRecent("FUSION_01"));
    }

    [Fact]
    public void RemovingAFavouriteThatIsNotThereStillSavesAndNotifies()
    {
        using var host = new HeadlessHost(console: false);
        var notified = new List<object?>();
        Observer.Instance.AddObserver(FusionSaveData.CHANGE_FUSION_DATA_KEY, notified.Add);
        var record = new FusionSaveData();
        record.AddFusionFavorite("fusion_03");

        record.RemoveFusionFavorite("fusion_09");
        record.RemoveFusionFavorite("fusion_03");

        Assert.Equal(["fusion_03", "fusion_09", "fusion_03"], notified);
        Assert.Empty(new FusionSaveData().FavoriteList);
    }
}
