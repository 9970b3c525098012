using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Pulses a sprite's opacity while its object is active (the danger line while the board is warned).</summary>
public sealed class BlinkSprite : Component
{
    /// <summary>Seconds of one full pulse.</summary>
    public float period = 0.8f;

    private SpriteRenderer? _renderer;

    protected override void Update()
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer is null) return;
        float phase = Time.GameTime % period / period;
        _renderer.Color = _renderer.Color.WithAlpha(0.45f + 0.55f * MathF.Abs(1f - 2f * phase));
    }
}
