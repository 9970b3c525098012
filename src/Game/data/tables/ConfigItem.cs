using DataLoader.Runtime;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>A component that loads one table when it is made and hands out its reader.</summary>
public abstract class ConfigItem : Component, ILoad, IGet
{
    public abstract void OnLoad(string path);

    public abstract object GetData();

    public abstract ConfigNameEnum GetConfigName();

    /// <summary>The reader as <typeparamref name="T"/>; null when it is another kind.</summary>
    public abstract T? GetConfig<T>() where T : class;
}
