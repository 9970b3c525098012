namespace ZanyxMerge.Game.Data;

/// <summary>The config item of the gallery's category table.</summary>
public sealed class CategoryConfigItem : ConfigItemController<CategoryReader>
{
}
