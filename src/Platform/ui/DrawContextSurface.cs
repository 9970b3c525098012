using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Canvas drawing onto the window's draw context. The screen pass is y-down, so rectangles and text are
/// handed over mirrored in y, under a matrix that mirrors them back: pictures keep their way up through
/// any rotation or scale of the element.
/// </summary>
internal sealed class DrawContextSurface : IUiSurface
{
    private static readonly Matrix3x2 s_mirror = Matrix3x2.CreateScale(1f, -1f);

    public DrawContext? Context { get; set; }

    private DrawContext Ctx => Context ?? throw new InvalidOperationException("No draw context");

    public void Stretched(Sprite? sprite, Rect local, Rect sourcePixels, Color color, in Matrix3x2 toScreen)
    {
        var ctx = Ctx;
        ctx.PushTransform(s_mirror * toScreen);
        var dest = new Rect(local.X, -local.YMax, local.Width, local.Height);
        if (sprite is null) ctx.FillRect(dest, color);
        else ctx.DrawTexture(sprite.Texture, sourcePixels, dest, color);
        ctx.PopTransform();
    }

    public void Sliced(Sprite sprite, Rect local, Color color, float unitsPerPixel, in Matrix3x2 toScreen)
    {
        var ctx = Ctx;
        ctx.PushTransform(s_mirror * toScreen);
        ctx.DrawSliced(sprite, new Rect(local.X, -local.YMax, local.Width, local.Height), color, unitsPerPixel);
        ctx.PopTransform();
    }

    public void Triangles(Texture? texture, ReadOnlySpan<DrawVertex> vertices, in Matrix3x2 toScreen)
    {
        var ctx = Ctx;
        ctx.PushTransform(toScreen);
        ctx.DrawTriangles(texture, vertices);
        ctx.PopTransform();
    }

    public void Text(Font font, string text, float lineHeight, Vector2 topLeft, Color color, in Matrix3x2 toScreen)
    {
        var ctx = Ctx;
        ctx.PushTransform(s_mirror * toScreen);
        ctx.DrawText(font, text, lineHeight, new Vector2(topLeft.X, -topLeft.Y), color);
        ctx.PopTransform();
    }

    public void PushClip(Rect screenRect) => Ctx.PushClip(screenRect);

    public void PopClip() => Ctx.PopClip();
}
