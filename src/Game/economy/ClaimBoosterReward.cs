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

    /// <summary>When set, the icon lands on the middle of this UI rect instead, seen through the main camera at the moment it is earned.</summary>
    public RectTransform? targetRect;

    public Ease easeType = Ease.Linear;
    public float duration = 1f;
    public float jumpPower = 8f;
    public int jumpNumber = 1;

    private readonly RewardsInFlight _inFlight = new();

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
        var land = _inFlight.Launch(data, ClaimReward);
        icon.Transform.JumpTo(LandingPoint(), jumpPower, jumpNumber, duration).SetEase(easeType).OnComplete(() =>
        {
            ObjectPool.Instance?.DeActiveObject(icon);
            land();
        });
        FeedbackHooks.PlaySound(SoundIDEnum.ID_8);
    }

    protected override void OnDestroy()
    {
        if (SaveGameController.Exists) _inFlight.LandAll(ClaimReward);
    }

    private Vector3 LandingPoint()
    {
        if (targetRect is null || targetRect.GameObject.IsDestroyed || Camera.Main is not { } camera) return targetPosition;
        if (targetRect.GameObject.GetComponentInParent<Canvas>() is not { } canvas) return targetPosition;
        var screen = canvas.CanvasToScreen(Vector2.Transform(targetRect.Rect.Center, targetRect.LocalToWorld));
        var world = camera.ScreenToWorldPoint(new Vector3(screen.X, Screen.Height - screen.Y, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }

    private static BoosterTypeEnum BoosterOf(RewardType type) => type switch
    {
        RewardType.Clean => BoosterTypeEnum.Clean,
        RewardType.Shake => BoosterTypeEnum.Shake,
        _ => BoosterTypeEnum.Break,
    };
}
