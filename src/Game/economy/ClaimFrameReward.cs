/*
 * Unlocks a frame, with or without effect alike: amount 4 gives "frame_4".
 */
namespace ZanyxMerge.Game.Economy;

public class ClaimFrameReward : ClaimProfileReward
{
    protected override string Prefix => "frame_";
}
