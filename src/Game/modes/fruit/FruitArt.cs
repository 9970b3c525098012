using ZanyxMerge.Platform;
using static ZanyxMerge.Game.Presentation.PixelMath;

namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>
/// Draws the prototype's fruits procedurally: a shaded ball with a rim, a gloss spot, a stem and leaf,
/// and a small face. Generated once per kind at scene build; the main game has its own drawn art.
/// </summary>
public static class FruitArt
{
    public const int Size = 128;

    public static Sprite Draw(string name, Color body, Color rim, bool leaf)
    {
        var pixels = new uint[Size * Size];
        float c = (Size - 1) / 2f, r = Size * 0.44f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x - c, dy = y - c + Size * 0.03f;
                float d = MathF.Sqrt(dx * dx + dy * dy) / r;
                Color px = Color.Clear;
                if (d <= 1.04f)
                {
                    // Light from the top left: brighter there, darker toward the rim and the bottom right.
                    float shade = Math.Clamp(1.1f - 0.35f * d * d - 0.18f * (dx + dy) / r, 0.55f, 1.2f);
                    px = new Color(Math.Min(1, body.R * shade), Math.Min(1, body.G * shade), Math.Min(1, body.B * shade));
                    float rimBlend = Smooth(0.86f, 0.98f, d);
                    px = Color.Lerp(px, rim, rimBlend);
                    float gloss = Ellipse(dx + r * 0.36f, dy + r * 0.4f, r * 0.28f, r * 0.17f);
                    px = Color.Lerp(px, Color.White, 0.75f * gloss);
                    px = px.WithAlpha(1f - Smooth(0.985f, 1.04f, d));
                }
                if (px.A > 0) px = Over(Face(dx, dy, r), px);
                if (leaf) px = Over(Leaf(dx, dy, r), px);
                pixels[y * Size + x] = Pack(px);
            }
        }
        var texture = Texture.FromPixels(name, Size, Size, pixels);
        return Sprite.Create(texture, new Rect(0, 0, Size, Size), new System.Numerics.Vector2(0.5f, 0.5f), Size);
    }

    private static Color Face(float dx, float dy, float r)
    {
        var ink = new Color(0.22f, 0.12f, 0.1f);
        // Eyes: two dark ovals with a shine; dy grows downward in texture rows.
        foreach (float ex in new[] { -0.28f, 0.28f })
        {
            float e = Ellipse(dx - ex * r, dy - 0.02f * r, r * 0.085f, r * 0.11f);
            if (e > 0)
            {
                float shine = Ellipse(dx - ex * r + r * 0.03f, dy + r * 0.04f, r * 0.03f, r * 0.03f);
                return Color.Lerp(ink, Color.White, shine).WithAlpha(e);
            }
        }
        float cheekL = Ellipse(dx + 0.45f * r, dy - 0.18f * r, r * 0.1f, r * 0.06f);
        float cheekR = Ellipse(dx - 0.45f * r, dy - 0.18f * r, r * 0.1f, r * 0.06f);
        if (cheekL + cheekR > 0) return new Color(1f, 0.45f, 0.5f, 0.45f * (cheekL + cheekR));
        // Smile: a thin arc below the eyes.
        float mouthR = MathF.Sqrt(dx * dx + (dy - 0.12f * r) * (dy - 0.12f * r));
        if (dy > 0.16f * r && MathF.Abs(dx) < 0.16f * r)
        {
            float band = 1f - Math.Clamp(MathF.Abs(mouthR - 0.14f * r) / (0.025f * r), 0f, 1f);
            if (band > 0) return ink.WithAlpha(band);
        }
        return Color.Clear;
    }

    private static Color Leaf(float dx, float dy, float r)
    {
        float stem = (MathF.Abs(dx + 0.02f * r) < 0.035f * r && dy < -0.8f * r && dy > -1.05f * r) ? 1f : 0f;
        if (stem > 0) return new Color(0.42f, 0.26f, 0.12f);
        float l = Ellipse((dx - 0.2f * r) * 0.9f + (dy + 0.95f * r) * 0.45f, (dy + 0.95f * r) * 0.9f - (dx - 0.2f * r) * 0.45f, r * 0.22f, r * 0.09f);
        return l > 0 ? new Color(0.3f, 0.72f, 0.28f).WithAlpha(l) : Color.Clear;
    }
}
