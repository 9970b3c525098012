using DataLoader.Runtime;

namespace ZanyxMerge.Game.Data;

/// <summary>The config item of one reader type; the scene sets which table it reads and the name it is registered under.</summary>
/// <typeparam name="T">The reader.</typeparam>
public abstract class ConfigItemController<T> : ConfigItem where T : class, ILoad, IGet, new()
{
    /// <summary>The table asset, when the scene hands one; its name then wins over <see cref="configDataName"/>.</summary>
    public RowContainerData? configData;

    public ConfigNameEnum configDataEnum;

    /// <summary>The table's name under Data/ ("Achievement").</summary>
    public string configDataName = "";

    /// <summary>The loaded reader; an empty one until the item is made.</summary>
    public T config = new();

    protected override void Awake()
    {
        if (configData is not null) configDataName = configData.name;
        OnLoad(configDataName);
    }

    public override void OnLoad(string path)
    {
        config = new T();
        config.OnLoad(path);
    }

    public override object GetData() => config;

    public override ConfigNameEnum GetConfigName() => configDataEnum;

    public override TReader? GetConfig<TReader>() where TReader : class => config as TReader;
}
