using System.Numerics;

namespace ZanyxMerge.Game.Economy;

/// <summary>Grants the rewards of some types; <c>data</c> is a <see cref="RewardData"/>.</summary>
public interface IClaimReward
{
    void ClaimReward(object data);

    /// <summary>Grants with a visual effect that starts at <paramref name="position"/>, in world units.</summary>
    void ClaimRewardWithEffect(object data, Vector3 position);
}
