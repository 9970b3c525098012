/*
 * Builds the hammer effect as a rig: Write declares bones, slots and parts, has the flattened
 * picture written, then emits the Idle and Hit clips. Hammer, Burst and Ring paint the parts
 * around a shared origin, which is the point of impact. The clips find bones, slots and images by
 * name, so a rename must be made in the declarations and the timelines alike. ImpactTime ties the
 * hammer's landing, the burst and the "hit" event to one moment.
 */
using System.Text.Json;
using SkiaSharp;
using static ZanyxMerge.AssetGen.RigJson;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// The break booster's hammer: "Idle" hovers armed, "Hit" winds up and smashes with a star burst.
/// The impact point is the canvas centre, so placing the effect places the smash; the hammer swings
/// about its grip up and to the right of it.
/// </summary>
internal static class BreakHitWriter
{
    public const string Dir = "Effects/BreakHit";
    /// <summary>
    /// Seconds into Hit at which the hammer lands. Most of that clip's keys are offsets from it,
    /// but the wind-up at 0.12 s and the fades are fixed times, so a new value must stay between
    /// them.
    /// </summary>
    public const float ImpactTime = 0.2f;

    private static readonly SKPoint Grip = new(100, -28);
    /// <summary>
    /// The head is 64 high about this point, so with the hammer unrotated its lower face is at -28
    /// + 32 = 4, just at the canvas centre. That is why the swing lands at angle 0.
    /// </summary>
    private static readonly SKPoint Head = new(8, -28);
    /// <summary>
    /// Where each star ends up relative to the centre, in drawing units; the array's length also
    /// sets how many star bones, slots and parts exist.
    /// </summary>
    private static readonly (float X, float Y)[] Flying = { (-92, 58), (96, 70), (-70, -60), (84, -52) };

    public static void Write()
    {
        var rig = new PartRig(Dir, "break_hit", 384, ThemeArt.BodyR / Raster.Units);
        rig.Bone("root", null, 0, 0);
        rig.Bone("ring", "root", 0, 0);
        rig.Bone("burst", "root", 0, 0);
        for (int i = 0; i < Flying.Length; i++)
        {
            rig.Bone($"star_{i}", "root", 0, 0);
        }
        rig.Bone("hammer", "root", Grip.X, Grip.Y);
        // Hangs from the hammer so that it follows the swing. The position is in drawing
        // coordinates, not an offset from the grip, and matches the spot where the glint is
        // painted below.
        rig.Bone("glint", "hammer", Head.X - 14, Head.Y - 26);

        // A null image leaves a slot empty until a clip fills it, so at rest only the hammer
        // shows. The hammer and its glint come after the burst so as to lie over it.
        rig.Slot("ring", "ring", null);
        rig.Slot("burst", "burst", null);
        for (int i = 0; i < Flying.Length; i++)
        {
            rig.Slot($"star_{i}", $"star_{i}", null);
        }
        rig.Slot("hammer", "hammer", "hammer");
        rig.Slot("glint", "glint", null);

        rig.Part("ring", "ring", Ring);
        rig.Part("burst", "burst", Burst);
        for (int i = 0; i < Flying.Length; i++)
        {
            // All four slots use one image name, "star", which the attachment keys in Hit must
            // repeat.
            rig.Part($"star_{i}", "star", c => Props.LittleStar(c, 18, Col.Hex("#ffe066")));
        }
        rig.Part("hammer", "hammer", Hammer);
        rig.Part("glint", "glint", c => Shade.Sparkle(c, Head.X - 14, Head.Y - 26, 16, SKColors.White));
        rig.WriteFull();

        // Keys move bones in the rig's units, so offsets given in drawing units are multiplied by
        // this factor.
        float u = rig.Px;
        rig.Write(new[] { "hit" }, w =>
        {
            Idle(w, u);
            Hit(w, u);
        });
    }

    private static void Hammer(SKCanvas c)
    {
        // Spans x from 8 to 112: from the middle of the head, which is painted later and hides
        // that end, to 12 past the grip.
        using var handle = Shapes.RoundRect((Head.X + Grip.X) / 2 + 6, Grip.Y, Grip.X - Head.X + 12, 16, 8);
        Shade.Volume(c, handle, Col.Hex("#e0a15a"), 4.5f, 0.5f);
        using var wrap = Shapes.RoundRect(Grip.X - 8, Grip.Y, 30, 20, 8);
        Shade.Volume(c, wrap, Col.Hex("#7a5cff"), 4.5f, 0.5f);
        using var head = Shapes.RoundRect(Head.X, Head.Y, 48, 64, 14);
        Shade.Volume(c, head, Col.Hex("#ff5c7a"), Shade.Line, 1f);
        foreach (float dy in new[] { -20f, 20f })
        {
            using var band = Shapes.RoundRect(Head.X, Head.Y + dy, 52, 9, 4);
            Shade.Part(c, band, Col.Hex("#fff0f4"), 3);
        }
        using var star = Shapes.Star(Head.X, Head.Y, 5, 11, 5);
        Shade.Fill(c, star, Col.Hex("#ffe066"));
    }

    private static void Burst(SKCanvas c)
    {
        using var outer = Shapes.Star(0, 0, 10, 104, 66, -81);
        Shade.Volume(c, outer, Col.Hex("#ffc93c"), Shade.Line, 0.4f, 0.2f);
        // Ten points are 36 degrees apart, and starting 18 degrees on from the outer star puts
        // these tips between the outer ones.
        using var inner = Shapes.Star(0, 0, 10, 70, 44, -63);
        Shade.Fill(c, inner, Col.Hex("#fff3b0"));
        using var core = new SKPaint { IsAntialias = true, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        c.DrawCircle(0, 0, 30, core);
    }

    private static void Ring(SKCanvas c)
    {
        using var ring = Shapes.Circle(0, 0, 118);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, Color = Col.A(Col.Hex("#fff0a0"), 0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawPath(ring, glow);
        Shade.Stroke(c, ring, Col.Hex("#fffbe8"), 6);
    }

    /// <summary>
    /// A rotation needs one value, so the angle goes in the key's first number and the second stays
    /// 0.
    /// </summary>
    private static AnimKey[] Turn(params (float T, float A, string Curve)[] keys) => keys.Select(k => new AnimKey(k.T, k.A, 0, k.Curve)).ToArray();

    private static void Idle(Utf8JsonWriter w, float u)
    {
        Clip(w, "Idle", 1.2f, true,
            bones: () =>
            {
                // The first and last keys are equal, so the loop has no jump. Hit starts at the
                // same -34 degrees and so follows on from the loop's start.
                BoneTimeline(w, "hammer",
                    translate: new[] { K(0, 0, 0), K(0.6f, 0, 8 * u), K(1.2f, 0, 0) },
                    rotate: Turn((0, -34, Smooth), (0.6f, -44, Smooth), (1.2f, -34, Smooth)));
                // The glint swells and shrinks in the first half; its alpha is back at zero by 0.6
                // s, which hides it for the rest of the loop.
                BoneTimeline(w, "glint", scale: new[] { K(0, 0.2f, 0.2f), K(0.3f, 1, 1), K(0.6f, 0.2f, 0.2f), K(1.2f, 0.2f, 0.2f) });
            },
            slots: () => SlotTimeline(w, "glint", attachments: new (float, string?)[] { (0, "glint") }, colors: new[] { (0f, "ffffff00"), (0.3f, "ffffffff"), (0.6f, "ffffff00") }));
    }

    private static void Hit(Utf8JsonWriter w, float u)
    {
        const float t = ImpactTime;
        Clip(w, "Hit", 0.6f, false,
            bones: () =>
            {
                // Wind up slowly, fall fast in a straight line, bounce once, lift away.
                BoneTimeline(w, "hammer",
                    rotate: Turn((0, -34, Smooth), (0.12f, -78, Linear), (t, 0, Smooth), (t + 0.06f, -12, Smooth), (t + 0.14f, -3, Smooth), (0.6f, -26, Smooth)),
                    scale: new[] { K(0, 1, 1), K(t, 1, 1), K(t + 0.04f, 1.04f, 0.9f), K(t + 0.12f, 1, 1) });
                BoneTimeline(w, "burst",
                    rotate: Turn((t, -8, Smooth), (0.6f, 14, Smooth)),
                    scale: new[] { K(t, 0.3f, 0.3f), K(t + 0.08f, 1.15f, 1.15f), K(t + 0.2f, 0.95f, 0.95f), K(0.6f, 1.08f, 1.08f) });
                BoneTimeline(w, "ring", scale: new[] { K(t, 0.35f, 0.35f), K(0.6f, 1.45f, 1.45f) });
                for (int i = 0; i < Flying.Length; i++)
                {
                    // The stars arrive at 0.55 s, just before their fade ends at 0.6, and
                    // neighbours in the list spin in opposite directions.
                    BoneTimeline(w, $"star_{i}",
                        translate: new[] { K(t, 0, 0), K(0.55f, Flying[i].X * u, Flying[i].Y * u) },
                        rotate: Turn((t, 0, Smooth), (0.55f, i % 2 == 0 ? 120 : -120, Smooth)),
                        scale: new[] { K(t, 0.5f, 0.5f), K(t + 0.12f, 1.1f, 1.1f), K(0.6f, 0.7f, 0.7f) });
                }
            },
            slots: () =>
            {
                SlotTimeline(w, "hammer", colors: new[] { (0f, "ffffffff"), (0.42f, "ffffffff"), (0.6f, "ffffff00") });
                // The null key at 0 keeps the slot empty during the wind-up; the image appears on
                // the frame of impact. The ring and stars work the same way.
                SlotTimeline(w, "burst", attachments: new (float, string?)[] { (0, null), (t, "burst") }, colors: new[] { (t, "ffffffff"), (0.4f, "ffffffff"), (0.6f, "ffffff00") });
                SlotTimeline(w, "ring", attachments: new (float, string?)[] { (0, null), (t, "ring") }, colors: new[] { (t, "ffffffff"), (0.6f, "ffffff00") });
                for (int i = 0; i < Flying.Length; i++)
                {
                    SlotTimeline(w, $"star_{i}", attachments: new (float, string?)[] { (0, null), (t, "star") }, colors: new[] { (t, "ffffffff"), (0.45f, "ffffffff"), (0.6f, "ffffff00") });
                }
            },
            events: new[] { (t, "hit") });
    }
}
