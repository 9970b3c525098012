/*
 * Unlocks an avatar through the inherited claim methods: amount 7 gives "avatar_7".
 */
namespace ZanyxMerge.Game.Economy;

public class ClaimAvatarReward : ClaimProfileReward
{
    protected override string Prefix => "avatar_";
}
