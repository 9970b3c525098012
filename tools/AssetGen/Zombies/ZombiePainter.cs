/*
 * Paints the parts that all the zombies share and holds the anchor points that ZombieWriter also
 * uses to place its bones. Painters draw straight onto the given canvas, keep nothing between
 * calls, and take colours and eye sizes from the ZombieArt entry. Where a part comes in pairs, s
 * is -1 for the left of the picture and 1 for the right, and multiplies x to mirror it. The y axis
 * grows downward, so negative values lie above the body's centre.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// The zombies' shared parts in art units around a body of radius 100: stubby feet, arms held out with
/// floppy hands, sleepy half-lidded eyes, the hurt and dizzy eyes, stitches, and the poof they vanish in.
/// </summary>
internal static class ZombiePainter
{
    /// <summary>
    /// Besides the eyes, this places the gap in Mumbles' bandages and the face bone, so moving it
    /// shifts all three.
    /// </summary>
    public const float EyeY = -12;
    public const float EyeGap = 66;
    public const float MouthY = 40;
    /// <summary>
    /// Shoulder and Hip are given for the right side and mirrored by the sign. The rig puts the arm
    /// and leg bones on them, so limbs turn about the points they are painted from.
    /// </summary>
    public static readonly SKPoint Shoulder = new(66, 20);
    public static readonly SKPoint Hip = new(40, 70);

    /// <summary>
    /// Degrees; with y growing downward, the negative angle lifts the arm above the horizontal.
    /// </summary>
    private const float ArmAngle = -14;
    private const float ArmLength = 50;

    /// <summary>The centre of the hand, the far end of the arm.</summary>
    public static SKPoint HandOf(float s)
    {
        // For s = 1 this gives about (114.5, 7.9): 66 + 50 * 0.970 across and 20 - 50 * 0.242
        // down. For s = -1 only x changes sign.
        float a = ArmAngle * MathF.PI / 180;
        return new SKPoint(s * (Shoulder.X + ArmLength * MathF.Cos(a)), Shoulder.Y + ArmLength * MathF.Sin(a));
    }

    public static void Foot(SKCanvas c, ZombieArt z, float s)
    {
        using var foot = Shapes.Oval(s * Hip.X, 92, 25, 17);
        Shade.Volume(c, foot, z.Feet, Shade.Line, 0.4f);
        if (z.Wraps is { } wrap)
        {
            Shade.Within(c, foot, () =>
            {
                using var band = new SKPath();
                // The band reaches 30 units to each side while the foot's oval reaches 25; Within
                // trims the excess.
                band.MoveTo(s * Hip.X - 30, 84);
                band.LineTo(s * Hip.X + 30, 96);
                Shade.Stroke(c, band, Col.Dark(wrap, 0.15f), 4);
            });
        }
    }

    public static void Arm(SKCanvas c, ZombieArt z, float s)
    {
        var skin = z.Skin;
        var hand = HandOf(s);
        c.Save();
        c.Translate(s * Shoulder.X, Shoulder.Y);
        // From here the shoulder is the origin and x runs along the arm. The left arm turns by 180
        // + 14 = 194 degrees, which points left and up, the mirror of the right arm and in line
        // with HandOf.
        c.RotateDegrees(s > 0 ? ArmAngle : 180 - ArmAngle);
        // The shape runs from -11 to 61 along an arm of 50, so it overlaps the body at one end and
        // lies under the palm at the other.
        using var arm = Shapes.RoundRect(ArmLength * 0.5f, 0, ArmLength + 22, 30, 15);
        Shade.Volume(c, arm, z.Sleeve ?? skin, Shade.Line, 0.5f);
        if (z.Sleeve != null)
        {
            // A ragged cuff where the sleeve ends.
            using var cuff = new SKPath();
            cuff.MoveTo(ArmLength * 0.7f, -15);
            cuff.LineTo(ArmLength * 0.62f, -6);
            cuff.LineTo(ArmLength * 0.72f, 0);
            cuff.LineTo(ArmLength * 0.62f, 7);
            cuff.LineTo(ArmLength * 0.7f, 15);
            Shade.Stroke(c, cuff, Col.Dark(z.Sleeve.Value, 0.35f), 3.5f);
        }
        if (z.Wraps is { } wrap)
        {
            Shade.Within(c, arm, () =>
            {
                for (int i = 0; i < 3; i++)
                {
                    using var band = new SKPath();
                    float x = 4 + i * 17;
                    band.MoveTo(x, -18);
                    band.LineTo(x + 9, 18);
                    Shade.Stroke(c, band, Col.Dark(wrap, 0.15f), 3.5f);
                }
            });
        }
        // The hand is painted back in body coordinates, so its fingers hang straight down whatever
        // the arm's angle.
        c.Restore();
        // The hand droops: a round palm with three little fingers hanging down.
        using var palm = Shapes.Circle(hand.X, hand.Y + 2, 16);
        using var fingers = new SKPath();
        for (int i = -1; i <= 1; i++)
        {
            fingers.AddOval(new SKRect(hand.X + i * 9 - 5, hand.Y + 6, hand.X + i * 9 + 5, hand.Y + 24));
        }
        // Palm and fingers become one shape, so the shading outlines the whole hand and draws no
        // lines where they overlap.
        using var whole = Shapes.Union(palm, fingers);
        Shade.Volume(c, whole, skin, Shade.Line * 0.85f, 0.5f);
    }

    /// <summary>
    /// The state strings are the attachment names ZombieWriter registers; a string not listed in
    /// the switch paints nothing.
    /// </summary>
    public static void Eyes(SKCanvas c, ZombieArt z, string state)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            float r = s < 0 ? z.EyeR.Left : z.EyeR.Right;
            float x = s * EyeGap / 2;
            // The face is set up with one eye, and the canvas is moved 33 units to either side for
            // it. That lets the two eyes differ in size, as with radii 24 and 18.
            var face = new FaceDesign { EyeCount = 1, EyeR = r, EyeY = EyeY, Iris = z.Iris };
            c.Save();
            c.Translate(x, 0);
            switch (state)
            {
                case "eyes_open":
                    FacePainter.EyesOpen(c, face);
                    SleepyLid(c, z, r);
                    break;
                case "eyes_closed":
                    FacePainter.EyesClosed(c, face);
                    break;
                case "eyes_hit":
                    Squeezed(c, s, r);
                    break;
                case "eyes_dead":
                    Spiral(c, r);
                    break;
            }
            c.Restore();
        }
    }

    // A heavy upper lid over the top of the eye is what makes a zombie look sleepy rather than scary.
    private static void SleepyLid(SKCanvas c, ZombieArt z, float r)
    {
        using var eye = Shapes.Oval(0, EyeY, r * 0.86f, r);
        // The lid's edge sits 0.28 r above the eye's centre, so the lid hides the top 36 percent
        // of the eye's height. With r = 24 the eye spans -36 to 12 and the edge is at about -18.7.
        float edge = EyeY - r * 0.28f;
        Shade.Within(c, eye, () =>
        {
            using var lid = new SKPath();
            lid.AddRect(new SKRect(-r, EyeY - r * 1.2f, r, edge));
            Shade.Fill(c, lid, Col.Dark(z.Skin, 0.18f));
        });
        using var line = new SKPath();
        // Ends and control point lie equally far below and above the edge, so the arched line
        // crosses it exactly at the middle.
        line.MoveTo(-r * 0.9f, edge + r * 0.08f);
        line.QuadTo(0, edge - r * 0.08f, r * 0.9f, edge + r * 0.08f);
        // The minimum keeps small eyes readable: r = 18 would give 3.6 and gets 4, while r = 24
        // gives 4.8.
        Shade.Stroke(c, line, Shade.Ink, MathF.Max(4f, r * 0.2f));
    }

    private static void Squeezed(SKCanvas c, float s, float r)
    {
        using var p = new SKPath();
        float w = r * 0.75f, h = r * 0.6f;
        // ">" on the left eye, "<" on the right: both point at the nose.
        p.MoveTo(s * w, EyeY - h);
        p.LineTo(-s * w * 0.6f, EyeY);
        p.LineTo(s * w, EyeY + h);
        Shade.Stroke(c, p, Shade.Ink, MathF.Max(5f, r * 0.26f));
    }

    private static void Spiral(SKCanvas c, float r)
    {
        using var p = new SKPath();
        const int n = 60;
        for (int i = 0; i <= n; i++)
        {
            // The angle grows to 5 pi, two and a half turns, in 60 steps of 15 degrees, while the
            // distance grows evenly to 0.85 r. The cast to float keeps t from being an integer
            // division.
            float t = i / (float)n, a = t * MathF.PI * 5, d = r * 0.85f * t;
            var pt = new SKPoint(d * MathF.Cos(a), EyeY + d * MathF.Sin(a));
            if (i == 0)
            {
                p.MoveTo(pt);
            }
            else
            {
                p.LineTo(pt);
            }
        }
        Shade.Stroke(c, p, Shade.Ink, MathF.Max(4f, r * 0.2f));
    }

    public static void Mouth(SKCanvas c, ZombieArt z, bool open)
    {
        var face = new FaceDesign { Mouth = z.Mouth, MouthY = MouthY, MouthW = 34 };
        if (open)
        {
            FacePainter.MouthOpen(c, face);
        }
        else
        {
            FacePainter.MouthClosed(c, face);
        }
    }

    /// <summary>A row of stitches: the seam and its crossing ticks.</summary>
    public static void Stitch(SKCanvas c, SKPoint from, SKPoint to, int ticks, SKColor col)
    {
        using var seam = new SKPath();
        seam.MoveTo(from);
        seam.LineTo(to);
        Shade.Stroke(c, seam, col, 3.5f);
        // The two points must differ, because the length is a divisor below.
        float dx = to.X - from.X, dy = to.Y - from.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        // This is the seam's normal scaled to 7, so each tick is 14 long and crosses the seam at a
        // right angle.
        float nx = -dy / len * 7, ny = dx / len * 7;
        for (int i = 0; i < ticks; i++)
        {
            // The half step centres the ticks in equal shares of the seam: four of them fall at
            // 0.125, 0.375, 0.625 and 0.875, never on the ends.
            var m = Props.Lerp(from, to, (i + 0.5f) / ticks);
            using var tick = new SKPath();
            tick.MoveTo(m.X - nx, m.Y - ny);
            tick.LineTo(m.X + nx, m.Y + ny);
            Shade.Stroke(c, tick, col, 3.5f);
        }
    }

    /// <summary>Dusky blush: a zombie is still a cutie.</summary>
    public static void Cheeks(SKCanvas c)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            Shade.Blush(c, s * 58, 22, 17, 10, new SKColor(200, 90, 170, 120));
        }
    }

    /// <summary>The cloud a defeated zombie vanishes in: soft lilac puffs with a few dots of dust.</summary>
    public static void Poof(SKCanvas c)
    {
        using var cloud = Shapes.Cloud(96, 80, 9, 40, 0.3f);
        Shade.Volume(c, cloud, Col.Hex("#efe6ff"), 4.5f, 0.6f, 0.18f);
        using var dots = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex("#b8a6e0"), 0.8f) };
        c.DrawCircle(-30, 14, 9, dots);
        c.DrawCircle(24, -18, 7, dots);
        c.DrawCircle(40, 26, 6, dots);
    }

    /// <summary>The hit flash: everything <paramref name="draw"/> paints, turned plain white.</summary>
    public static void Silhouette(SKCanvas c, Action<SKCanvas> draw)
    {
        // SrcIn keeps white only where the layer already has paint, at the same opacity. The
        // separate layer is needed so that the blend acts on what draw painted and not on the
        // canvas beneath.
        c.SaveLayer();
        draw(c);
        using var white = new SKPaint { Color = SKColors.White, BlendMode = SKBlendMode.SrcIn };
        c.DrawRect(new SKRect(-Raster.Units, -Raster.Units, Raster.Units, Raster.Units), white);
        c.Restore();
    }
}
