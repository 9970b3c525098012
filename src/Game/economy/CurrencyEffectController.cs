using System.Numerics;
using PoolingObject.Runtime;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>
/// A fly-in effect of one kind: pooled emitters that stream particles over the popup layer into
/// <see cref="target"/>, with a sound and an event when the first one lands.
/// </summary>
public class CurrencyEffectController : Component
{
    /// <summary>Builds a UI particle emitter; copies are pooled under its name.</summary>
    public Template? particleImageTemplate;

    public RectTransform? target;
    public string notifyKey = "";
    public SoundIDEnum soundStartEffect = SoundIDEnum.NONE;
    public SoundIDEnum soundEachEffect = SoundIDEnum.NONE;
    public int soundEachEffectCount = 5;

    private int _arrivals;

    /// <summary>Streams <paramref name="effectAmount"/> × 3 particles a second; null when there is no template, pool or popup layer.</summary>
    public UiParticleEmitter? CreateEffect(int effectAmount)
    {
        if (particleImageTemplate is null || ObjectPool.Instance is not { } pool) return null;
        // Over the popup layer, so the effect shows above whatever popup granted it.
        if (PopupManager.Instance is not { } layer) return null;
        var obj = pool.GetObjectContentParent(particleImageTemplate.Name, particleImageTemplate, layer.Transform);
        var emitter = obj?.GetComponent<UiParticleEmitter>();
        if (emitter is null)
        {
            Debug.LogError($"The template '{particleImageTemplate.Name}' of {Name} makes no UI particle emitter");
            return null;
        }
        obj!.Transform.SetAsLastSibling();
        emitter.Target = target;
        emitter.EmissionRate = effectAmount * 3;
        obj.Transform.LocalPosition = Vector3.Zero;
        emitter.Stop(clear: true);
        emitter.Play();

        emitter.FirstArrived.RemoveAllListeners();
        emitter.EachArrived.RemoveAllListeners();
        emitter.LastArrived.RemoveAllListeners();
        _arrivals = 0;
        emitter.FirstArrived.AddListener(() =>
        {
            FeedbackHooks.PlaySound(soundStartEffect);
            if (!string.IsNullOrEmpty(notifyKey)) Observer.Instance.Notify(notifyKey);
        });
        emitter.EachArrived.AddListener(_ =>
        {
            _arrivals++;
            if (soundEachEffect != SoundIDEnum.NONE && soundEachEffectCount > 0 && _arrivals % soundEachEffectCount == 0)
                FeedbackHooks.PlaySound(soundEachEffect);
        });
        emitter.LastArrived.AddListener(() => pool.DeActiveObject(obj));
        return emitter;
    }
}
