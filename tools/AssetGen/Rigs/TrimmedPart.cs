/*
 * Draws a part on a full square canvas, finds the box of pixels with non-zero alpha and saves just
 * that box as a PNG, returning where its centre lay so the part can be put back in place.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>A part image cropped from a full canvas; its centre is in canvas pixels from the canvas centre, y up.</summary>
internal sealed record TrimmedPart(string File, float CentreX, float CentreY, int Width, int Height, Action<SKCanvas> Draw)
{
    public static TrimmedPart Write(string relative, int size, Action<SKCanvas> draw)
    {
        using var full = new Raster(size, size);
        draw(full.Canvas);
        using var image = full.Snapshot();
        using var pixels = image.PeekPixels();
        var bytes = pixels.GetPixelSpan();
        // Starts as an inside-out box, so the first painted pixel sets all four sides and right
        // stays -1 if nothing was drawn.
        int left = size, top = size, right = -1, bottom = -1;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                if (bytes[y * pixels.RowBytes + x * 4 + 3] != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }
        if (right < 0)
        {
            throw new InvalidOperationException(relative + " draws nothing");
        }
        // A clear pixel around the edge keeps filtering from smearing the border when the part is scaled.
        (left, right) = EvenSpan(Math.Max(0, left - 1), Math.Min(size - 1, right + 1), size);
        (top, bottom) = EvenSpan(Math.Max(0, top - 1), Math.Min(size - 1, bottom + 1), size);
        int w = right - left + 1, h = bottom - top + 1;
        using var crop = new Raster(w, h, centred: false);
        crop.Canvas.DrawImage(image, -left, -top);
        crop.SavePng(Output.PathOf(relative));
        // With size 100, left 10 and w 20 the centre is 10 + 10 - 50 = -30, left of the middle.
        return new TrimmedPart(relative, left + w / 2f - size / 2f, size / 2f - (top + h / 2f), w, h, draw);
    }

    /// <summary>
    /// Widens an odd span by one pixel so half of it is whole: 10..14 becomes 10..15, but at the
    /// far edge of size 100, 95..99 becomes 94..99.
    /// </summary>
    private static (int From, int To) EvenSpan(int from, int to, int size)
    {
        if ((to - from + 1) % 2 == 0)
        {
            return (from, to);
        }
        return to + 1 < size ? (from, to + 1) : (from - 1, to);
    }
}
