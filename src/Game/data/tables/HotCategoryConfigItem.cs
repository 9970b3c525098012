namespace ZanyxMerge.Game.Data;

/// <summary>The config item of the gallery's hot table.</summary>
public sealed class HotCategoryConfigItem : ConfigItemController<HotCategoryReader>
{
}
