using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Scales a popup's card by the player's UI scale, or by the largest offered scale at which the card still
/// fits the screen. It sits on the card and multiplies whatever scale the card's own animation gives it,
/// after the animation has run each frame.
/// </summary>
public sealed class PopupScaler : Component
{
    /// <summary>The card's size in canvas units at 100 %.</summary>
    public Vector2 cardSize;

    private Vector3 _raw = Vector3.One, _shown = Vector3.One;

    /// <summary>The scale in force, in percent.</summary>
    public int Applied { get; private set; } = 100;

    protected override void LateUpdate()
    {
        var canvas = GetComponentInParent<Canvas>()?.RootCanvas;
        float pixelsPerUnit = canvas?.ScaleFactor ?? 1f;
        if (pixelsPerUnit <= 0f) return;
        var units = new Vector2(Screen.Width, Screen.Height) / pixelsPerUnit;
        Applied = UiScaleFit.Fit(Accessibility.UiScale, units, cardSize);
        // The animation wrote a new scale this frame unless the card still shows the one set here.
        var current = Transform.LocalScale;
        if (current != _shown) _raw = current;
        _shown = _raw * (Applied / 100f);
        Transform.LocalScale = _shown;
    }
}
