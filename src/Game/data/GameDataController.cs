using DesignPattern;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// The registry of saved records: one item per record kind among its children, filed by key when the
/// object is made. The object survives scene loads. Every request reloads the record from the store,
/// so changes that were not saved are dropped.
/// </summary>
public sealed class GameDataController : SingletonComponent<GameDataController>
{
    private readonly Dictionary<SaveDataKeyEnum, GameDataItem> gameDataItems = new();

    /// <summary>Set while the lose popup is open; the home screen and the booster offer clear it.</summary>
    public bool isLoseGame;

    public IReadOnlyDictionary<SaveDataKeyEnum, GameDataItem> GameData => gameDataItems;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        InitSaveData();
    }

    /// <summary>Files every item among the children, in hierarchy order, under its key.</summary>
    public void InitSaveData()
    {
        foreach (var item in GetComponentsInChildren<GameDataItem>())
        {
            if (!gameDataItems.TryAdd(item.GetSaveDataKey(), item))
                Debug.LogError($"Two record items under the key {item.GetSaveDataKey()}; keeping {gameDataItems[item.GetSaveDataKey()].GetType().Name}");
        }
    }

    /// <summary>The record filed under <paramref name="key"/>, reloaded from the store.</summary>
    /// <typeparam name="T">The record class, for example <see cref="CurrencySaveData"/>.</typeparam>
    public T GetSaveData<T>(SaveDataKeyEnum key) where T : class
    {
        // Only the table's keys are asked for, once the items have started; anything else is a wiring fault.
        if (!gameDataItems.TryGetValue(key, out var item))
            throw new KeyNotFoundException($"No record item under the key {key}");
        return (T)item.GetSaveData();
    }
}
