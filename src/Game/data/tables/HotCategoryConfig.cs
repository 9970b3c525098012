namespace ZanyxMerge.Game.Data;

/// <summary>A row of the hot list: a fusion result's id.</summary>
public sealed class HotCategoryConfig
{
    public string index = "";
    public string fusionResultID = "";
}
