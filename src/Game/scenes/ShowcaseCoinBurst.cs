using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Sends a burst of coins into the showcase's counter now and then; each arrival adds to the count.</summary>
public sealed class ShowcaseCoinBurst : Component
{
    public UiParticleEmitter? emitter;
    public NumberRunEffect? counter;

    protected override void Start()
    {
        if (emitter is null) return;
        emitter.EachArrived.AddListener(_ => counter?.SetTargetValue((counter?.targetValue ?? 0f) + 25f));
        InvokeRepeating(() => emitter.Emit(12), 0.4f, 3f);
    }
}
