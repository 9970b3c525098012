using DataLoader.Runtime;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>Loads one table asset from Data/ through the resources layer and hands it out.</summary>
/// <typeparam name="T">The asset type, in practice <see cref="RowContainerData"/>.</typeparam>
public abstract class DataReader<T> : ILoad, IGet where T : class, new()
{
    static DataReader()
    {
        // Registering again is harmless; the loader is the same each time.
        Resources.RegisterLoader<RowContainerData>([".csv"], RowContainerData.Load);
    }

    /// <summary>The loaded table; empty when its file is missing (the resources layer logs which).</summary>
    public T data = new();

    /// <summary>The name the table was loaded by, for messages.</summary>
    public string tableName = "";

    public virtual void OnLoad(string path)
    {
        tableName = path;
        data = Resources.Load<T>("Data/" + path) ?? new T();
    }

    public virtual object GetData() => data;
}
