using System.Numerics;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The UI scale a popup can take: the one asked for, unless the card would then spill off the screen, in
/// which case the largest offered scale that keeps it whole (never below 100 %).
/// </summary>
public static class UiScaleFit
{
    /// <summary>Canvas units kept free around a card on each side.</summary>
    public const float Margin = 24f;

    /// <param name="asked">The scale chosen, in percent.</param>
    /// <param name="canvasUnits">The screen's size in canvas units at 100 %.</param>
    /// <param name="card">The popup card's size in canvas units at 100 %.</param>
    public static int Fit(int asked, Vector2 canvasUnits, Vector2 card)
    {
        var needed = card + new Vector2(2f * Margin);
        int fitted = Accessibility.UiScales[0];
        foreach (int scale in Accessibility.UiScales)
        {
            if (scale > asked) break;
            float s = scale / 100f;
            if (canvasUnits.X >= needed.X * s && canvasUnits.Y >= needed.Y * s) fitted = scale;
        }
        return fitted;
    }
}
