using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Hunting;

/// <summary>The zombies of the hunting mode, read from the shipped table Data/Zombies.json: one rung per zombie, with its score.</summary>
public static class ZombieLadder
{
    public const string TablePath = "Data/Zombies";

    /// <summary>The shipped zombies with their pictures and rigs; empty (no zombie is dropped) when the table cannot be read.</summary>
    public static MergoZanyxSciptable Load() => Read(Resources.Load<TextAsset>(TablePath)?.Text);

    /// <summary>The zombies of a table's text (null when it is missing).</summary>
    public static MergoZanyxSciptable Read(string? text) =>
        ThemeCatalog.ReadLadder<ZombieObjectController, ShootingDestroy>(text, TablePath, "zombies", "zombie", "Zombies");
}
