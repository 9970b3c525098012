using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZanyxMerge.Platform;

/// <summary>Where a texture's pixels live on the GPU: a texture and the area of it they fill, in GPU coordinates (origin top-left).</summary>
internal readonly record struct GpuImage(Texture2D Texture, Rect Area)
{
    /// <summary>GPU coordinates of a point given 0..1 from the image's bottom-left; outside points clamp to the edge.</summary>
    public XnaVector2 Map(float u, float v) =>
        new(Area.X + Math.Clamp(u, 0f, 1f) * Area.Width, Area.Y + (1f - Math.Clamp(v, 0f, 1f)) * Area.Height);
}
