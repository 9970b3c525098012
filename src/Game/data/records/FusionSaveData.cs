using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Foundation;

namespace ZanyxMerge.Game.Data;

/// <summary>The gallery's recent and favourite fusion results.</summary>
public sealed class FusionSaveData : PlayerPrefData<FusionSave>
{
    private const string SaveKey = "FusionSaveData";

    /// <summary>Notified with the result id after each change.</summary>
    public static readonly string CHANGE_FUSION_DATA_KEY = "ChangeFusionData";

    public override string KeyData() => SaveKey;

    public bool HasFusionRecent(string id) => _data.recentList.Exists(e => e.id == id);

    public bool HasFusionFavorite(string id) => _data.favoriteList.Exists(e => e.id == id);

    /// <summary>Appends a result the player opened, once: a second open keeps the first entry where it is.</summary>
    public void AddFusionRecent(string id) => AddOnce(_data.recentList, id);

    public void AddFusionFavorite(string id) => AddOnce(_data.favoriteList, id);

    /// <summary>Takes the first entry of that id off the favourites; saves and notifies even when there was none.</summary>
    public void RemoveFusionFavorite(string id)
    {
        int at = _data.favoriteList.FindIndex(e => e.id == id);
        if (at >= 0) _data.favoriteList.RemoveAt(at);
        Changed(id);
    }

    public IReadOnlyList<FusionSaveInformation> RecentList => _data.recentList;

    public IReadOnlyList<FusionSaveInformation> FavoriteList => _data.favoriteList;

    private void AddOnce(List<FusionSaveInformation> list, string id)
    {
        if (list.Exists(e => e.id == id)) return;
        list.Add(new FusionSaveInformation { id = id });
        Changed(id);
    }

    private void Changed(string id)
    {
        Save();
        Observer.Instance.Notify(CHANGE_FUSION_DATA_KEY, id);
    }

    protected override FusionSave DefaultData()
    {
        var data = new FusionSave();
        Save(data);
        return data;
    }
}
