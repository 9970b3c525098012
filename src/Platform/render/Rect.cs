/*
 * Bounds arithmetic behind culling: renderers build a box with MinMax, local ones pass it through
 * Transformed, and the pipeline draws those whose box Overlaps the camera's view.
 */
using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>An axis-aligned rectangle: X, Y is the minimum corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Edges count as inside, all four of them, unlike in Overlaps.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>
    /// Strict comparisons: boxes that only share an edge don't overlap, yet a zero-size box
    /// strictly inside another does.
    /// </summary>
    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);

    /// <summary>
    /// Corners aren't sorted, so swapped ones give a negative size.
    /// </summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The axis-aligned box around this rectangle once moved by <paramref name="matrix"/>.</summary>
    internal Rect Transformed(in Matrix3x2 matrix)
    {
        // All four corners are needed because rotation can make any of them extreme: a 2 by 2
        // square turned 45 degrees needs a box about 2.83 wide.
        var a = Vector2.Transform(Min, matrix);
        var b = Vector2.Transform(new Vector2(XMax, Y), matrix);
        var c = Vector2.Transform(Max, matrix);
        var d = Vector2.Transform(new Vector2(X, YMax), matrix);
        return MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
