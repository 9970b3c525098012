using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>A child of the registry object that owns one record kind for the whole run.</summary>
public abstract class GameDataItem : Component
{
    protected SaveDataKeyEnum saveDataKey;

    public SaveDataKeyEnum GetSaveDataKey() => saveDataKey;

    /// <summary>
    /// The key the scene gives the item. The registry files items under it when it is created, before
    /// the items start, so it must be the item's own key and must not repeat.
    /// </summary>
    public void SetSaveDataKey(SaveDataKeyEnum key) => saveDataKey = key;

    /// <summary>The item's record, reloaded from the store.</summary>
    public abstract object GetSaveData();
}
