using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Matches the canvas to the screen's height when the screen is wider than 9:16, else to its width; again
/// whenever the window changes shape (full screen, a resize), so a 9:16 layout always fits whole.
/// </summary>
public class AutoScalerCanvas : Component
{
    private Canvas? _canvas;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        if (_canvas is null) return;
        _canvas.MatchWidthOrHeight = 1080f / Screen.Width < 1920f / Screen.Height ? 1f : 0f;
    }
}
