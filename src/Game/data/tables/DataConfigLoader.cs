using DesignPattern;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// The registry of tables: every config item on its object and below, filed by name when the object is
/// made. It survives scene loads, so each table is read once a run.
/// </summary>
public sealed class DataConfigLoader : SingletonComponent<DataConfigLoader>
{
    private readonly Dictionary<ConfigNameEnum, ConfigItem> allConfigData = new();

    public IReadOnlyDictionary<ConfigNameEnum, ConfigItem> AllConfigData => allConfigData;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        foreach (var item in GetComponentsInChildren<ConfigItem>())
        {
            if (!allConfigData.TryAdd(item.GetConfigName(), item))
                Debug.LogError($"Two tables under the name {item.GetConfigName()}; keeping {allConfigData[item.GetConfigName()].GetType().Name}");
        }
    }

    /// <summary>The reader registered under <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No table is registered under the name: a wiring fault.</exception>
    public T GetConfig<T>(ConfigNameEnum name) where T : class
    {
        if (!allConfigData.TryGetValue(name, out var item))
            throw new KeyNotFoundException($"No table registered under the name {name}");
        return (T)item.GetData();
    }
}
