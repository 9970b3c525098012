using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Leans the canvas toward its width on landscape screens wider than 3:2.</summary>
public class ResponsiveUI : Component
{
    protected override void Awake()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        canvas.MatchWidthOrHeight = (float)Screen.Width / Screen.Height > 1.5f ? 0.5f : 0.75f;
    }
}
