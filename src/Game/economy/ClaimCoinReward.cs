using System.Numerics;
using PoolingObject.Runtime;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Grants coins (and the merge game's coin bonus); with the effect, coins fly from where they were earned into the counter.</summary>
public class ClaimCoinReward : Component, IClaimReward
{
    /// <summary>Builds a UI particle emitter; copies are pooled under its name and placed under <see cref="particleParent"/>.</summary>
    public Template? particleImage;

    /// <summary>The canvas object the coins fly over.</summary>
    public Transform? particleParent;

    /// <summary>Where the coins land, normally the coin counter.</summary>
    public RectTransform? target;

    private readonly RewardsInFlight _inFlight = new();

    public void ClaimReward(object data)
    {
        if (data is RewardData reward) SaveGameController.Instance!.CurrencySaveData.ChangeCurrency(CurrencyTypeEnum.Coin, reward.amount);
    }

    /// <summary>The coins are added when the first one lands, not before; without an emitter they are added at once.</summary>
    public void ClaimRewardWithEffect(object data, Vector3 position)
    {
        if (data is not RewardData reward) return;
        var emitter = TakeEmitter();
        if (emitter is null)
        {
            ClaimReward(data);
            return;
        }
        var obj = emitter.GameObject;
        obj.Transform.LocalScale = Vector3.One;
        if (emitter.Canvas is { } canvas) obj.Transform.Position = UiSpace.WorldToCanvas(position, canvas);
        if (target is not null) emitter.Target = target;
        // The merge bonus is small, so a few coins stand for it whatever its size.
        emitter.EmissionRate = reward.rewardType == RewardType.MergeCoin ? 3 : Math.Min(reward.amount, 50);
        obj.SetActive(true);
        emitter.Stop(clear: true);
        emitter.Play();
        if (!emitter.IsPlaying)
        {
            // Too few coins for a single particle: nothing would ever land.
            ObjectPool.Instance?.DeActiveObject(obj);
            ClaimReward(data);
            return;
        }
        FeedbackHooks.PlaySound(SoundIDEnum.ID_7);

        emitter.FirstArrived.RemoveAllListeners();
        emitter.EachArrived.RemoveAllListeners();
        emitter.LastArrived.RemoveAllListeners();
        var land = _inFlight.Launch(data, ClaimReward);
        emitter.FirstArrived.AddListener(() => land());
        emitter.EachArrived.AddListener(_ => FeedbackHooks.PlaySound(SoundIDEnum.ID_7));
        emitter.LastArrived.AddListener(() => ObjectPool.Instance?.DeActiveObject(obj));
    }

    protected override void OnDestroy()
    {
        if (SaveGameController.Exists) _inFlight.LandAll(ClaimReward);
    }

    private UiParticleEmitter? TakeEmitter()
    {
        // A screen without a pool (Home) adds the coins at once rather than logging a missing pool.
        if (particleImage is null || !ObjectPool.Exists || ObjectPool.Instance is not { } pool) return null;
        var emitter = pool.GetObjectContentParent(particleImage.Name, particleImage, particleParent)?.GetComponent<UiParticleEmitter>();
        if (emitter is null) Debug.LogError($"The template '{particleImage.Name}' of {Name} makes no UI particle emitter; the coins are added without it");
        return emitter;
    }
}
