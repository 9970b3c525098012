namespace ZanyxMerge.Game.Data;

/// <summary>The gallery's record item; its key comes from the scene (<see cref="GameDataTemplate.FusionKey"/>).</summary>
public sealed class FusionSaveDataItem : GameDataItemController<FusionSaveData>
{
}
