/*
 * Works out the rectangles of full-screen adverts, banner strips and medium rectangles from the
 * screen size and the requested position. It keeps no state, so callers can ask again each time
 * and follow a resized window.
 */
namespace ZanyxMerge.Platform;

/// <summary>Where the parts of the house adverts are, in screen pixels (origin top-left); drawing and pointer tests share it.</summary>
internal static class HouseAdLayout
{
    public const float MRecWidth = 300f;
    public const float MRecHeight = 250f;
    private const float ViewMargin = 8f;

    internal readonly record struct FullScreen(float Scale, Rect Screen, Rect Progress, Rect Badge, Rect Timer, Rect Close, Rect Card, Rect Art, Rect Play);

    public static FullScreen ForFullScreen(int width, int height)
    {
        // The scale is 1 at 540×960 and follows the tighter side: 1080×1920 gives 2. The floor of
        // 0.5 stops the parts shrinking further on tiny screens.
        float s = Math.Max(0.5f, Math.Min(width / 540f, height / 960f));
        float margin = 24f * s, top = 96f * s, bottom = 112f * s;
        float cardHeight = height - top - bottom;
        // On a wide screen the height limits the card: 1920×1080 gives scale 1.125, height 846 and
        // width 592.2. At 1080×1920 the side margins do, giving 984.
        float cardWidth = Math.Min(width - 2f * margin, cardHeight * 0.7f);
        var card = new Rect((width - cardWidth) / 2f, top, cardWidth, cardHeight);
        float button = 52f * s;
        // Timer and Close share the top right corner and overlap. Both end above the card, which
        // starts at 96 scaled units.
        return new FullScreen(
            s,
            new Rect(0, 0, width, height),
            new Rect(0, 0, width, 6f * s),
            new Rect(margin, 30f * s, 52f * s, 32f * s),
            new Rect(width - margin - 148f * s, 22f * s, 148f * s, 48f * s),
            new Rect(width - margin - button, 20f * s, button, button),
            card,
            new Rect(card.X, card.Y, card.Width, card.Height * 0.52f),
            new Rect(card.X + card.Width * 0.12f, card.YMax - 116f * s, card.Width * 0.76f, 80f * s));
    }

    /// <summary>A full-width strip at the top, middle or bottom.</summary>
    public static Rect Banner(AdViewPosition position, int width, int height, int stripHeight)
    {
        // The strip spans the screen, so only the vertical part of the position counts.
        float y = position switch
        {
            AdViewPosition.TopLeft or AdViewPosition.TopCenter or AdViewPosition.TopRight => 0f,
            AdViewPosition.Centered or AdViewPosition.CenterLeft or AdViewPosition.CenterRight => (height - stripHeight) / 2f,
            _ => height - stripHeight,
        };
        return new Rect(0, y, width, stripHeight);
    }

    /// <summary>300×250, shrunk only on a screen too narrow for it.</summary>
    public static Rect MRec(AdViewPosition position, int width, int height)
    {
        // The tighter side decides, with a margin kept on both: a width of 216 leaves 200, so
        // 300×250 becomes 200×166.7.
        float k = Math.Min(1f, Math.Min((width - 2f * ViewMargin) / MRecWidth, (height - 2f * ViewMargin) / MRecHeight));
        float w = MRecWidth * k, h = MRecHeight * k;
        float x = position switch
        {
            AdViewPosition.TopLeft or AdViewPosition.CenterLeft or AdViewPosition.BottomLeft => ViewMargin,
            AdViewPosition.TopRight or AdViewPosition.CenterRight or AdViewPosition.BottomRight => width - ViewMargin - w,
            _ => (width - w) / 2f,
        };
        float y = position switch
        {
            AdViewPosition.TopLeft or AdViewPosition.TopCenter or AdViewPosition.TopRight => ViewMargin,
            AdViewPosition.Centered or AdViewPosition.CenterLeft or AdViewPosition.CenterRight => (height - h) / 2f,
            _ => height - ViewMargin - h,
        };
        return new Rect(x, y, w, h);
    }
}
