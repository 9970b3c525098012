using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Matches the canvas to the screen's height when the screen is wider than 9:16, else to its width.</summary>
public class AutoScalerCanvas : Component
{
    protected override void Awake()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        canvas.MatchWidthOrHeight = 1080f / Screen.Width < 1920f / Screen.Height ? 1f : 0f;
    }
}
