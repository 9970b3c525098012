namespace ZanyxMerge.Game.Data;

/// <summary>The config item of the gallery's fusion table.</summary>
public sealed class FusionConfigItem : ConfigItemController<FusionReader>
{
}
