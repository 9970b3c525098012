namespace DataLoader.Runtime;

/// <summary>Something loaded that hands out what it holds: a saved record or a configuration table.</summary>
public interface IGet
{
    object GetData();
}
