using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZanyxMerge.Platform;

/// <summary>
/// Where a texture's pixels live on the GPU: a texture and the area of it they fill, in GPU coordinates
/// (origin top-left). A packed picture keeps only its <see cref="Content"/> (0..1 of the picture from its
/// bottom-left): the rest is fully transparent, and draws clip to it.
/// </summary>
internal readonly record struct GpuImage(Texture2D Texture, Rect Area, Rect Content)
{
    public static readonly Rect Whole = new(0, 0, 1, 1);

    public GpuImage(Texture2D texture, Rect area)
        : this(texture, area, Whole)
    {
    }

    /// <summary>Whether part of the picture was left out, so that a draw has to clip to <see cref="Content"/>.</summary>
    public bool Trimmed => Content != Whole;

    /// <summary>GPU coordinates of a point given 0..1 from the picture's bottom-left; points outside the content clamp to its edge.</summary>
    public XnaVector2 Map(float u, float v)
    {
        float x = (Math.Clamp(u, Content.X, Content.XMax) - Content.X) / Content.Width;
        float y = (Math.Clamp(v, Content.Y, Content.YMax) - Content.Y) / Content.Height;
        return new(Area.X + x * Area.Width, Area.Y + (1f - y) * Area.Height);
    }
}
