using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Unlocks a profile picture named by a prefix and the reward's amount ("avatar_3"); it has no effect.</summary>
public abstract class ClaimProfileReward : Component, IClaimReward
{
    protected abstract string Prefix { get; }

    public void ClaimReward(object data)
    {
        if (data is RewardData reward) SaveGameController.Instance!.PlayerProfileSaveData.UnlockProfile(Prefix + reward.amount);
    }

    public void ClaimRewardWithEffect(object data, Vector3 position) => ClaimReward(data);
}
