using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Matches the canvas to the screen's height when the screen is wider than 9:16, else to its width; again
/// whenever the window changes shape, so a window made wide after the start keeps its layout. It renders
/// through the popup layer's camera, so it shows with the scene that camera draws.
/// </summary>
public class AutoScalerCanvas : Component
{
    private Canvas? _canvas;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        Match();
    }

    protected override void LateUpdate() => Match();

    private void Match()
    {
        if (_canvas is null) return;
        _canvas.MatchWidthOrHeight = 1080f / Screen.Width < 1920f / Screen.Height ? 1f : 0f;
    }

    protected override void Start()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = PopupManager.Exists ? PopupManager.Instance!.Camera : null;
    }
}
