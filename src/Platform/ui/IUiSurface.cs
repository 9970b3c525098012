using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Where canvases draw. Each call takes the matrix from the element's local units (y up) to screen pixels
/// (origin top-left). The window draws through <see cref="DrawContextSurface"/>; the benchmark counts.
/// </summary>
internal interface IUiSurface
{
    /// <summary>A sprite stretched over <paramref name="local"/>; null is a solid rectangle.</summary>
    void Stretched(Sprite? sprite, Rect local, Rect sourcePixels, Color color, in Matrix3x2 toScreen);

    void Sliced(Sprite sprite, Rect local, Color color, float unitsPerPixel, in Matrix3x2 toScreen);

    /// <summary>A triangle list in local units; uv 0..1 of the texture from its bottom-left.</summary>
    void Triangles(Texture? texture, ReadOnlySpan<DrawVertex> vertices, in Matrix3x2 toScreen);

    /// <summary>One run of text whose top-left is at <paramref name="topLeft"/> (local, y up).</summary>
    void Text(Font font, string text, float lineHeight, Vector2 topLeft, Color color, in Matrix3x2 toScreen);

    void PushClip(Rect screenRect);

    void PopClip();
}
