/*
 * Unlocks a background by key, the base appending the amount: 2 gives "bg_2".
 */
namespace ZanyxMerge.Game.Economy;

public class ClaimBackgroundReward : ClaimProfileReward
{
    protected override string Prefix => "bg_";
}
