namespace DataLoader.Runtime;

/// <summary>Something that loads itself; what the path means is up to the loader.</summary>
public interface ILoad
{
    void OnLoad(string path);
}
