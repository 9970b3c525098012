using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Hunting;

/// <summary>
/// The hunting tournament's board: the tournament's rules under the id "Hunting", played by the zombie
/// manager. Bullets come from merges, so the booster bar never shows here.
/// </summary>
public sealed class HuntingMode : TournamentMode
{
    public HuntingMode()
        : base(GameModeEnum.Hunting)
    {
    }

    protected override MergoGameManager CreateManager(GameObject host) => host.AddComponent<ZombieGameManagerController>();

    public override bool BoosterBarAtStart(bool firstOpen) => false;

    public override bool BoosterBarOnMerge => false;
}
