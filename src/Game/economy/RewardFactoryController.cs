using System.Numerics;
using DesignPattern;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>The one way the game gives the player something: each reward type goes to the component that grants it.</summary>
public class RewardFactoryController : SingletonComponent<RewardFactoryController>
{
    /// <summary>Filled by the scene; <see cref="RewardType.Star"/> has no granting component.</summary>
    public readonly Dictionary<RewardType, IClaimReward?> rewardDictionary = new();

    /// <summary>Bus key sent with each <see cref="RewardData"/> handed to its granting component.</summary>
    public static readonly string REWARD_GRANTED = "RewardGranted";

    public void ClaimReward(RewardData rewardData)
    {
        if (Find(rewardData) is not { } claim) return;
        claim.ClaimReward(rewardData);
        Observer.Instance.Notify(REWARD_GRANTED, rewardData);
    }

    public void ClaimRewardWithEffect(RewardData rewardData, Vector3 position)
    {
        if (Find(rewardData) is not { } claim) return;
        claim.ClaimRewardWithEffect(rewardData, position);
        Observer.Instance.Notify(REWARD_GRANTED, rewardData);
    }

    /// <summary>Adds an empty entry for every type but <see cref="RewardType.None"/> that the table lacks, to show what is left to fill.</summary>
    public void Init()
    {
        foreach (var type in Enum.GetValues<RewardType>())
        {
            if (type != RewardType.None) rewardDictionary.TryAdd(type, null);
        }
    }

    private IClaimReward? Find(RewardData rewardData)
    {
        if (rewardDictionary.GetValueOrDefault(rewardData.rewardType) is { } claim && claim is not Component { IsDestroyed: true }) return claim;
        Debug.LogError($"No component grants rewards of type {rewardData.rewardType}; {rewardData} is not granted");
        return null;
    }
}
