namespace ZanyxMerge.Game.Merge;

/// <summary>What one frame of aiming asks of the board: the aim line back under the spawn point, a new x for the waiting character, a drop.</summary>
public readonly record struct AimStep(bool LineAtSpawn, float? MoveTo, bool Drop)
{
    public static readonly AimStep None = new(false, null, false);
}
