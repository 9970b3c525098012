/*
 * Builds the gift-box effect as a rig and animates it with a single clip. Write declares the
 * bones, slots and parts, whose pictures come from the drawing methods below, then Unlock writes
 * the timelines. The stages overlap: the box shakes until 0.48 s, the shackle springs at 0.5, the
 * lock drops from 0.58 and the lid leaves around OpenTime, when the flash, rays and sparkles
 * start. Names of bones, slots and images must match between Write and Unlock.
 */
using System.Text.Json;
using SkiaSharp;
using static ZanyxMerge.AssetGen.RigJson;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// The theme-unlock picture: a gift box locked with a padlock. "Unlock" shakes it, pops the lock,
/// blows the lid off with a flash ("open"), then rays turn behind it while sparkles drift away; it ends
/// on the open box in its rays, the backdrop for the new theme's card.
/// </summary>
internal static class ThemeUnlockWriter
{
    public const string Dir = "Effects/ThemeUnlock";
    /// <summary>
    /// Seconds until the box opens and the "open" event fires. The shake and the lock's keys are
    /// fixed times before and around it, so moving it alone would pull the opening away from them.
    /// </summary>
    public const float OpenTime = 0.7f;

    private static readonly SKColor Wrap = Col.Hex("#ff6fae");
    private static readonly SKColor Ribbon = Col.Hex("#ffd84a");
    /// <summary>
    /// Each sparkle's offset from the burst's centre, with y pointing up as in the animation keys,
    /// unlike the drawing code, where y points down.
    /// </summary>
    private static readonly (float X, float Y)[] Drift = { (-118, 96), (112, 110), (-86, 24), (92, 10), (-30, 128), (40, 136) };

    public static void Write()
    {
        var rig = new PartRig(Dir, "theme_unlock", 384, ThemeArt.BodyR / Raster.Units);
        rig.Bone("root", null, 0, 0);
        rig.Bone("rays", "root", 0, -6);
        rig.Bone("flash", "root", 0, -6);
        // Placed near the bottom edge of the box, which is at y 102, so squashing and stretching
        // work against the ground instead of the box's middle.
        rig.Bone("box", "root", 0, 100);
        // Lid and lock are children of the box and share its shake and squash. Their positions are
        // still drawing coordinates, not offsets from the parent.
        rig.Bone("lid", "box", 0, 0);
        rig.Bone("lock", "box", 0, 34);
        // The pivot is on the shackle's right leg, at x 14, so turning it swings the left leg free
        // as on a real padlock. As a child of the lock it also falls with it.
        rig.Bone("shackle", "lock", 14, 18);
        for (int i = 0; i < Drift.Length; i++)
        {
            rig.Bone($"sparkle_{i}", "root", 0, -6);
        }

        // Slots are listed from back to front: light behind the box, sparkles before it but under
        // the lid, and the shackle under the lock so that the lock's body hides its leg ends.
        rig.Slot("rays", "rays", null);
        rig.Slot("flash", "flash", null);
        rig.Slot("box", "box", "box");
        for (int i = 0; i < Drift.Length; i++)
        {
            rig.Slot($"sparkle_{i}", $"sparkle_{i}", null);
        }
        rig.Slot("lid", "lid", "lid");
        rig.Slot("shackle", "shackle", "shackle");
        rig.Slot("lock", "lock", "lock");

        rig.Part("rays", "rays", Rays);
        rig.Part("flash", "flash", Flash);
        rig.Part("box", "box", Box);
        for (int i = 0; i < Drift.Length; i++)
        {
            // Even entries use one image and odd ones the other, and Unlock repeats this rule when
            // it fills the slots. The star is shifted by -6 first because its helper takes no
            // position; both must be centred on the bone to spin in place.
            rig.Part($"sparkle_{i}", i % 2 == 0 ? "sparkle" : "star", i % 2 == 0 ? c => Shade.Sparkle(c, 0, -6, 18, Col.Hex("#fff6c8")) : c => { c.Translate(0, -6); Props.LittleStar(c, 15, Ribbon); });
        }
        rig.Part("lid", "lid", Lid);
        rig.Part("shackle", "shackle", Shackle);
        rig.Part("lock", "lock", Lock);
        rig.WriteFull();

        float u = rig.Px;
        rig.Write(new[] { "open" }, w => Unlock(w, u));
    }

    private static void Rays(SKCanvas c)
    {
        using var rays = new SKPath();
        const int n = 12;
        for (int i = 0; i < n; i++)
        {
            // Twelve rays stand 30 degrees apart and each is 16 wide, leaving gaps of 14: ray 0
            // covers -8 to 8, ray 1 covers 22 to 38.
            float a0 = (i * 360f / n - 8) * MathF.PI / 180, a1 = (i * 360f / n + 8) * MathF.PI / 180;
            rays.MoveTo(0, -6);
            rays.LineTo(140 * MathF.Cos(a0), -6 + 140 * MathF.Sin(a0));
            rays.LineTo(140 * MathF.Cos(a1), -6 + 140 * MathF.Sin(a1));
            rays.Close();
        }
        using var p = new SKPaint { IsAntialias = true };
        // The colour fades to nothing at radius 140, where the wedges end, so their straight outer
        // edges don't show.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(0, -6), 140, new[] { Col.A(Col.Hex("#fff4b0"), 0.95f), Col.A(Col.Hex("#ffd84a"), 0.55f), Col.A(Col.Hex("#ffb347"), 0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(rays, p);
        using var glow = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22) };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(0, -6), 80, new[] { Col.A(SKColors.White, 0.8f), Col.A(Col.Hex("#fff4b0"), 0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(0, -6, 80, glow);
    }

    private static void Flash(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16) };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(0, -6), 100, new[] { SKColors.White, Col.A(Col.Hex("#fffbe0"), 0.85f), Col.A(Col.Hex("#fffbe0"), 0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(0, -6, 100, p);
    }

    private static void Box(SKCanvas c)
    {
        using var box = Shapes.RoundRect(0, 52, 156, 100, 16);
        Shade.Volume(c, box, Wrap, Shade.Line, 0.7f);
        Shade.Within(c, box, () =>
        {
            using var dots = new SKPaint { IsAntialias = true, Color = Col.A(SKColors.White, 0.35f) };
            for (int i = 0; i < 6; i++)
            {
                c.DrawCircle(-60 + i * 24, 24 + (i % 2) * 40, 7, dots);
            }
            using var shade = new SKPaint { IsAntialias = true, Color = Col.A(Col.Dark(Wrap, 0.5f), 0.35f) };
            // A shadow under the lid along the box's top edge, at y 2. It is wider than the box,
            // and Within trims it to the box's shape.
            c.DrawRect(-80, 2, 160, 10, shade);
        });
        using var ribbon = Shapes.RoundRect(0, 52, 30, 100, 4);
        Shade.Part(c, ribbon, Ribbon, 3.5f);
    }

    private static void Lid(SKCanvas c)
    {
        // Reaches from y -31 to 3, just over the box's rim at 2, and sticks out 11 units on either
        // side of the box.
        using var lid = Shapes.RoundRect(0, -14, 178, 34, 12);
        Shade.Volume(c, lid, Col.Light(Wrap, 0.08f), Shade.Line, 0.8f);
        using var ribbon = Shapes.RoundRect(0, -14, 32, 34, 4);
        Shade.Part(c, ribbon, Ribbon, 3.5f);
        Props.Bow(c, 0, -38, 36, Ribbon);
    }

    private static void Shackle(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.MoveTo(-14, 30);
        arc.LineTo(-14, 14);
        // Sweeps from the left leg over the top to the right one. The legs end at y 30, 4 units
        // inside the lock's body, whose top is at 26.
        arc.ArcTo(new SKRect(-14, 0, 14, 28), 180, 180, false);
        arc.LineTo(14, 30);
        // Three strokes of one path, wide to narrow, make a tube: 15 under 7 leaves a dark rim of
        // 4 on each side, and the thin white line is the shine.
        Shade.Stroke(c, arc, Col.Outline(Col.Hex("#c8ccd8")), 15);
        Shade.Stroke(c, arc, Col.Hex("#c8ccd8"), 7);
        Shade.Stroke(c, arc, Col.A(SKColors.White, 0.7f), 2);
    }

    private static void Lock(SKCanvas c)
    {
        using var body = Shapes.RoundRect(0, 46, 50, 40, 10);
        Shade.Volume(c, body, Props.Gold, Shade.Line * 0.8f, 0.8f);
        using var hole = new SKPath();
        hole.AddCircle(0, 42, 6);
        hole.AddRoundRect(new SKRect(-2.5f, 42, 2.5f, 56), 2, 2);
        Shade.Fill(c, hole, Col.Hex("#6a3a20"));
    }

    private static AnimKey[] Turn(params (float T, float A)[] keys) => keys.Select(k => new AnimKey(k.T, k.A)).ToArray();

    private static void Unlock(Utf8JsonWriter w, float u)
    {
        const float t = OpenTime;
        Clip(w, "Unlock", 1.5f, false,
            bones: () =>
            {
                // Shakes with swings of up to 6 degrees, then crouches at 0.62 s and stretches at
                // the opening before settling at its normal size.
                BoneTimeline(w, "box",
                    rotate: Turn((0, 0), (0.08f, -5), (0.16f, 5), (0.24f, -6), (0.32f, 6), (0.4f, -4), (0.48f, 0)),
                    scale: new[] { K(0, 1, 1), K(0.48f, 1, 1), K(0.62f, 1.12f, 0.86f), K(t, 0.92f, 1.12f), K(t + 0.14f, 1.04f, 0.97f), K(t + 0.3f, 1, 1) });
                // Rises 12 units, which lifts the leg ends from y 30 to 18, clear of the lock's
                // top at 26, and only then turns. The repeated zero keys hold it still until 0.5
                // s.
                BoneTimeline(w, "shackle",
                    translate: new[] { K(0, 0, 0), K(0.5f, 0, 0), K(0.56f, 0, 12 * u) },
                    rotate: Turn((0.5f, 0), (0.58f, 0), (0.64f, 34)));
                BoneTimeline(w, "lock",
                    translate: new[] { K(0, 0, 0), K(0.58f, 0, 0), K(0.66f, -6 * u, 10 * u), K(1.0f, -40 * u, -70 * u) },
                    rotate: Turn((0.58f, 0), (1.0f, 70)));
                // Without the second zero key the lid would creep upwards from the start. It has
                // no colour keys either, so it stays visible at the end, tilted above and to the
                // right of the box.
                BoneTimeline(w, "lid",
                    translate: new[] { K(0, 0, 0), K(t - 0.02f, 0, 0), K(t + 0.14f, 30 * u, 96 * u), K(t + 0.36f, 56 * u, 70 * u), K(1.5f, 60 * u, 66 * u) },
                    rotate: Turn((0, 0), (t - 0.02f, 0), (t + 0.14f, -30), (t + 0.36f, -20), (1.5f, -22)));
                BoneTimeline(w, "rays",
                    rotate: Turn((t, 0), (1.5f, 36)),
                    scale: new[] { K(t, 0.2f, 0.2f), K(t + 0.25f, 1.08f, 1.08f), K(1.5f, 1, 1) });
                BoneTimeline(w, "flash", scale: new[] { K(t, 0.4f, 0.4f), K(t + 0.16f, 1.4f, 1.4f), K(t + 0.36f, 1.6f, 1.6f) });
                for (int i = 0; i < Drift.Length; i++)
                {
                    // Each sparkle starts 0.02 s after the one before, the sixth at 0.8 s. Its
                    // travel takes 0.5 s and must end before the last key at 1.5, which leaves
                    // room for at most fifteen entries in Drift.
                    float start = t + 0.02f * i;
                    BoneTimeline(w, $"sparkle_{i}",
                        translate: new[] { K(start, 0, 0), K(start + 0.5f, Drift[i].X * u, Drift[i].Y * u), K(1.5f, Drift[i].X * 1.1f * u, Drift[i].Y * 1.1f * u) },
                        rotate: Turn((start, 0), (1.5f, i % 2 == 0 ? 0 : 200)),
                        scale: new[] { K(start, 0.3f, 0.3f), K(start + 0.2f, 1.2f, 1.2f), K(start + 0.45f, 0.8f, 0.8f), K(1.5f, 1, 1) });
                }
            },
            slots: () =>
            {
                SlotTimeline(w, "rays", attachments: new (float, string?)[] { (0, null), (t, "rays") }, colors: new[] { (t, "ffffff00"), (t + 0.2f, "ffffffff") });
                // The flash is removed at 1.08 s, just after its alpha has reached zero at 1.06,
                // so it goes without a visible cut.
                SlotTimeline(w, "flash", attachments: new (float, string?)[] { (0, null), (t, "flash"), (t + 0.38f, null) }, colors: new[] { (t, "ffffffff"), (t + 0.1f, "ffffffff"), (t + 0.36f, "ffffff00") });
                SlotTimeline(w, "lock", colors: new[] { (0f, "ffffffff"), (0.82f, "ffffffff"), (1.0f, "ffffff00") });
                // Same keys as the lock: the shackle inherits its parent's movement, but its slot
                // needs a fade of its own.
                SlotTimeline(w, "shackle", colors: new[] { (0f, "ffffffff"), (0.82f, "ffffffff"), (1.0f, "ffffff00") });
                for (int i = 0; i < Drift.Length; i++)
                {
                    string image = i % 2 == 0 ? "sparkle" : "star";
                    float start = t + 0.02f * i;
                    SlotTimeline(w, $"sparkle_{i}", attachments: new (float, string?)[] { (0, null), (start, image) }, colors: new[] { (start, "ffffffff"), (1.1f, "ffffffff"), (1.5f, "ffffff00") });
                }
            },
            events: new[] { (t, "open") });
    }
}
