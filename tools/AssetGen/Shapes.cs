/*
 * Builds SkiaSharp paths for the art, mostly from a centre and radii, with y down, so an angle of
 * -90 degrees points up. Squircle and Ngon compute points and hand them to Poly for straight
 * edges; Wobbly and Star hand theirs to Smooth for curves. Wobbly, Cloud and Ghost are built
 * around the origin and take no position. Each builder returns a new path, and Union leaves its
 * inputs to whoever made them.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Path builders in art units. Callers own (and dispose) the returned paths.</summary>
internal static class Shapes
{
    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    /// <summary>
    /// Takes the centre and full width and height, where Oval takes half sizes.
    /// </summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x - w / 2, y - h / 2, x + w / 2, y + h / 2), r, r);
        return p;
    }

    /// <summary>A superellipse: n = 2 is an ellipse, larger n squarer.</summary>
    public static SKPath Squircle(float x, float y, float rx, float ry, float n)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < 96; i++)
        {
            double t = i * Math.PI * 2 / 96;
            double ct = Math.Cos(t), st = Math.Sin(t);
            // The power is taken of the absolute value and the sign put back, since a negative
            // base with a fractional exponent gives NaN. At 45 degrees n = 4 turns 0.707 into
            // 0.841, which pushes the corner outwards.
            pts.Add(new SKPoint(
                x + rx * (float)(Math.Sign(ct) * Math.Pow(Math.Abs(ct), 2 / n)),
                y + ry * (float)(Math.Sign(st) * Math.Pow(Math.Abs(st), 2 / n))));
        }
        return Poly(pts);
    }

    /// <summary>
    /// Needs at least one point, as pts[0] is read before the loop; Close adds the last edge.
    /// </summary>
    public static SKPath Poly(IReadOnlyList<SKPoint> pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (int i = 1; i < pts.Count; i++)
        {
            p.LineTo(pts[i]);
        }
        p.Close();
        return p;
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom as cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var p = new SKPath();
        int n = pts.Count;
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Indices wrap so the curve closes on itself; + n is there because -1 % n is -1 in C#.
            // With four points, i = 0 uses points 3, 0, 1 and 2.
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            float k = tension / 6f;
            // Both handles at a point follow the line between its two neighbours, so adjoining
            // pieces meet without a kink. A tension of 0 puts the handles on the points and gives
            // straight edges.
            p.CubicTo(
                p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
                p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k,
                p2.X, p2.Y);
        }
        p.Close();
        return p;
    }

    /// <summary>A round body whose radius wobbles by <paramref name="wobble"/> at <paramref name="lobes"/> lobes.</summary>
    public static SKPath Wobbly(float r, int lobes, float wobble, float phase = 0f, float squashY = 1f)
    {
        var pts = new List<SKPoint>();
        const int n = 48;
        for (int i = 0; i < n; i++)
        {
            double t = i * Math.PI * 2 / n;
            // With 48 samples and 16 lobes each lobe gets three points; for r = 100 and wobble
            // 0.025 the radii are about 100, 102.2 and 97.8. A whole number of lobes makes the
            // last sample meet the first.
            float rr = r * (1 + wobble * MathF.Sin((float)(t * lobes + phase)));
            pts.Add(new SKPoint(rr * MathF.Cos((float)t), rr * MathF.Sin((float)t) * squashY));
        }
        return Smooth(pts);
    }

    /// <summary>A star with rounded tips.</summary>
    public static SKPath Star(float x, float y, int points, float outer, float inner, float rotationDeg = -90f)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            // Tips and notches alternate every 180 / points degrees: five points give 36, with
            // even i on the outer radius.
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts.Add(new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a)));
        }
        return Smooth(pts, 0.55f);
    }

    /// <summary>A sharp regular polygon.</summary>
    public static SKPath Ngon(float x, float y, int sides, float r, float rotationDeg = -90f)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDeg + i * 360f / sides) * MathF.PI / 180f;
            pts.Add(new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a)));
        }
        return Poly(pts);
    }

    /// <summary>A rounded triangle ear or horn from base points to a tip; the sides bow outwards.</summary>
    public static SKPath Spike(SKPoint a, SKPoint b, SKPoint tip, float bulge = 0.15f)
    {
        var p = new SKPath();
        p.MoveTo(a);
        var c1 = Bow(a, tip, b, bulge);
        p.QuadTo(c1.X, c1.Y, tip.X, tip.Y);
        var c2 = Bow(b, tip, a, bulge);
        p.QuadTo(c2.X, c2.Y, b.X, b.Y);
        p.Close();
        return p;
    }

    // The control point of edge from-to, pushed away from the opposite corner.
    private static SKPoint Bow(SKPoint from, SKPoint to, SKPoint opposite, float bulge)
    {
        var mid = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2);
        // A perpendicular to the edge, bulge times its length. The dot product below flips it if
        // it leans towards the opposite corner, so mirrored corners still bow outwards. From (0,
        // 0) to (0, -10) with the opposite corner at (10, 0) and bulge 0.1, (1, 0) flips to (-1,
        // 0).
        var n = new SKPoint(-(to.Y - from.Y) * bulge, (to.X - from.X) * bulge);
        if (n.X * (opposite.X - mid.X) + n.Y * (opposite.Y - mid.Y) > 0)
        {
            n = new SKPoint(-n.X, -n.Y);
        }
        return new SKPoint(mid.X + n.X, mid.Y + n.Y);
    }

    /// <summary>A cloud: a union of puffs around an ellipse.</summary>
    public static SKPath Cloud(float rx, float ry, int puffs, float puffR, float phase = 0f)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(-rx * 0.92f, -ry * 0.9f, rx * 0.92f, ry * 0.9f));
        for (int i = 0; i < puffs; i++)
        {
            float a = phase + i * MathF.PI * 2 / puffs;
            p.AddCircle(rx * 0.78f * MathF.Cos(a), ry * 0.72f * MathF.Sin(a), puffR * (1 + 0.18f * MathF.Sin(i * 2.3f)));
        }
        // Merges the overlapping puffs so an outline follows just the outer edge; if Simplify
        // gives null, the unmerged path is used.
        return p.Simplify() ?? p;
    }

    /// <summary>A ghost: a dome with a wavy hem.</summary>
    public static SKPath Ghost(float r, int waves, float hemY, float waveH)
    {
        var p = new SKPath();
        p.MoveTo(-r, 0);
        // Sweeps from the left over the top to the right. The hem then runs right to left, and
        // Close draws the left side.
        p.ArcTo(new SKRect(-r, -r * 1.05f, r, r * 1.05f), 180, 180, false);
        p.LineTo(r, hemY);
        float step = 2 * r / waves;
        for (int i = 0; i < waves; i++)
        {
            float x0 = r - i * step;
            // waveH places the control points, so the curve itself dips half of waveH and then
            // rises 0.3 of it.
            p.QuadTo(x0 - step * 0.25f, hemY + waveH, x0 - step * 0.5f, hemY);
            p.QuadTo(x0 - step * 0.75f, hemY - waveH * 0.6f, x0 - step, hemY);
        }
        p.Close();
        return p;
    }

    public static SKPath Union(params SKPath[] parts)
    {
        // Works on a copy so parts[0] stays unchanged, and needs at least one part. A null result
        // from Op skips that part and keeps the shape so far.
        var acc = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var next = acc.Op(parts[i], SKPathOp.Union);
            if (next != null)
            {
                acc.Dispose();
                acc = next;
            }
        }
        return acc;
    }

    /// <summary>
    /// Left open, unlike the other shapes, so a stroke shows no line between its ends.
    /// </summary>
    public static SKPath Arc(float x, float y, float rx, float ry, float startDeg, float sweepDeg)
    {
        var p = new SKPath();
        p.AddArc(new SKRect(x - rx, y - ry, x + rx, y + ry), startDeg, sweepDeg);
        return p;
    }
}
