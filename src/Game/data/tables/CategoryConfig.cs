namespace ZanyxMerge.Game.Data;

/// <summary>A gallery character: its id (also its icon's and media's base name), tab, name and ranking.</summary>
public sealed class CategoryConfig
{
    public string id = "";
    public string category = "";
    public string name = "";
    public int ranking;
}
