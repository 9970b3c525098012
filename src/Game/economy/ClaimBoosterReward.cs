using System.Numerics;
using PoolingObject.Runtime;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Grants boosters; with the effect, the booster's icon jumps from where it was earned to the booster bar.</summary>
public class ClaimBoosterReward : Component, IClaimReward
{
    /// <summary>Builds the flying icon, an object with a sprite renderer; copies are pooled under this object.</summary>
    public Template? boosterTemplate;

    /// <summary>World point the icon lands on.</summary>
    public Vector3 targetPosition = new(-2f, -8f, 0f);

    public Ease easeType = Ease.Linear;
    public float duration = 1f;
    public float jumpPower = 8f;
    public int jumpNumber = 1;

    public void ClaimReward(object data)
    {
        if (data is RewardData reward) SaveGameController.Instance!.MyBoosterSaveData.ChangeBooster(BoosterOf(reward.rewardType), reward.amount);
    }

    /// <summary>The boosters are added when the icon lands; without an icon they are added at once.</summary>
    public void ClaimRewardWithEffect(object data, Vector3 position)
    {
        if (data is not RewardData reward) return;
        var icon = boosterTemplate is not null && ObjectPool.Instance is { } pool
            ? pool.GetObjectContentParent(boosterTemplate.Name, boosterTemplate, Transform)
            : null;
        if (icon is null)
        {
            ClaimReward(data);
            return;
        }
        icon.Transform.Position = position;
        if (icon.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = Utils.GetIcon("Reward/" + reward.rewardType);
        icon.SetActive(true);
        icon.Transform.JumpTo(targetPosition, jumpPower, jumpNumber, duration).SetEase(easeType).OnComplete(() =>
        {
            ObjectPool.Instance?.DeActiveObject(icon);
            ClaimReward(data);
        });
        FeedbackHooks.PlaySound(SoundIDEnum.ID_8);
    }

    private static BoosterTypeEnum BoosterOf(RewardType type) => type switch
    {
        RewardType.Clean => BoosterTypeEnum.Clean,
        RewardType.Shake => BoosterTypeEnum.Shake,
        _ => BoosterTypeEnum.Break,
    };
}
