using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A sprite drawn in its rect, tinted by its colour; without a sprite, a solid rectangle. Sprite pixels map
/// to canvas units at 100 pixels per unit, so a sprite made at 100 px per unit shows one canvas unit per
/// pixel at its native size, and its nine-slice borders keep that size however the rect stretches.
/// </summary>
public sealed class Image : Graphic
{
    private const float ReferencePixelsPerUnit = 100f;
    private DrawVertex[] _fan = new DrawVertex[18];
    private Sprite? _sprite;

    /// <summary>In a window, setting it starts decoding the picture, so the frame that first draws it does not wait for that.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            value?.Texture.Prefetch();
        }
    }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1 of the image shown in <see cref="ImageType.Filled"/> mode.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    private float _fillAmount = 1f;

    /// <summary>Radial fills turn clockwise from twelve o'clock; false turns the other way.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Scales nine-slice borders: 2 draws them half as large.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Drawing properties the image honours (hue shift, shine); null draws it plain.</summary>
    public Material? Material { get; set; }

    /// <summary>Width of the shine band against the image's, and its opacity at the middle.</summary>
    public const float ShineWidth = 0.22f, ShineAlpha = 0.45f;

    private float UnitsPerPixel(Sprite sprite) => ReferencePixelsPerUnit / sprite.PixelsPerUnit / Math.Max(0.01f, PixelsPerUnitMultiplier);

    /// <summary>The sprite's own size in canvas units.</summary>
    public Vector2 NativeSize => Sprite is { } s ? s.Rect.Size * (ReferencePixelsPerUnit / s.PixelsPerUnit) : Vector2.Zero;

    /// <summary>Resizes the rect to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        var rt = RectTransform;
        rt.SetSize(0, NativeSize.X);
        rt.SetSize(1, NativeSize.Y);
    }

    internal override void Draw(IUiSurface surface, in Matrix3x2 toScreen, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        var material = Material;
        if (material is not null && material.HasProperty(Material.HsvShift)) color = Material.RotateHue(color, material.GetFloat(Material.HsvShift));
        var rect = RectTransform.Rect;
        DrawShape(surface, rect, color, toScreen);
        if (material is not null && material.HasProperty(Material.ShineLocation)) DrawShine(surface, rect, material.GetFloat(Material.ShineLocation), color.A, toScreen);
    }

    private void DrawShape(IUiSurface surface, Rect rect, Color color, in Matrix3x2 toScreen)
    {
        var sprite = Sprite;
        bool sliced = sprite is not null && sprite.Border != Vector4.Zero;
        switch (Type)
        {
            case ImageType.Sliced when sliced:
                surface.Sliced(sprite!, rect, color, UnitsPerPixel(sprite!), toScreen);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Horizontal:
                if (_fillAmount <= 0f) return;
                var shown = rect with { Width = rect.Width * _fillAmount };
                if (sliced)
                {
                    // A rounded bar keeps its rounded ends: draw it whole, clipped to the filled part.
                    surface.PushClip(shown.Transformed(toScreen));
                    surface.Sliced(sprite!, rect, color, UnitsPerPixel(sprite!), toScreen);
                    surface.PopClip();
                }
                else
                {
                    var source = sprite?.Rect ?? default;
                    surface.Stretched(sprite, shown, source with { Width = source.Width * _fillAmount }, color, toScreen);
                }
                break;
            case ImageType.Filled:
                DrawRadial(surface, rect, color, toScreen);
                break;
            default:
                surface.Stretched(sprite, rect, sprite?.Rect ?? default, color, toScreen);
                break;
        }
    }

    // A slanted band of light at location 0..1 across the rect, clipped to it; nothing outside 0..1.
    private static void DrawShine(IUiSurface surface, Rect rect, float location, float alpha, in Matrix3x2 toScreen)
    {
        if (!(location >= 0f && location <= 1f)) return;
        float width = rect.Width * ShineWidth, slant = rect.Height * 0.35f;
        // The band enters wholly off the left edge at 0 and leaves wholly off the right at 1.
        float x = rect.X - width - slant + location * (rect.Width + width + slant * 2f);
        var light = new Color(1f, 1f, 1f, ShineAlpha * alpha);
        Span<DrawVertex> band =
        [
            new(new Vector2(x, rect.Y), Vector2.Zero, light),
            new(new Vector2(x + width, rect.Y), Vector2.Zero, light),
            new(new Vector2(x + width + slant, rect.YMax), Vector2.Zero, light),
            new(new Vector2(x, rect.Y), Vector2.Zero, light),
            new(new Vector2(x + width + slant, rect.YMax), Vector2.Zero, light),
            new(new Vector2(x + slant, rect.YMax), Vector2.Zero, light),
        ];
        surface.PushClip(rect.Transformed(toScreen));
        surface.Triangles(null, band, toScreen);
        surface.PopClip();
    }

    // A fan from the centre round the rect's edge, from twelve o'clock through the corners it passes.
    private void DrawRadial(IUiSurface surface, Rect rect, Color color, in Matrix3x2 toScreen)
    {
        if (_fillAmount <= 0f) return;
        var uv = Sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        float end = _fillAmount * MathF.Tau;
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0f;
        float hw = rect.Width / 2f, hh = rect.Height / 2f;
        float corner = MathF.Atan2(hw, hh);
        for (int k = 0; k < 4; k++)
        {
            float a = k switch { 0 => corner, 1 => MathF.PI - corner, 2 => MathF.PI + corner, _ => MathF.Tau - corner };
            if (a < end) angles[n++] = a;
        }
        angles[n++] = end;
        var centre = rect.Center;
        int count = (n - 1) * 3;
        if (_fan.Length < count) _fan = new DrawVertex[count];
        var c = Vertex(centre, rect, uv, color);
        int v = 0;
        for (int i = 0; i + 1 < n; i++)
        {
            _fan[v++] = c;
            _fan[v++] = Vertex(Edge(angles[i], centre, hw, hh), rect, uv, color);
            _fan[v++] = Vertex(Edge(angles[i + 1], centre, hw, hh), rect, uv, color);
        }
        surface.Triangles(Sprite?.Texture, _fan.AsSpan(0, v), toScreen);
    }

    private Vector2 Edge(float angle, Vector2 centre, float hw, float hh)
    {
        float dx = MathF.Sin(angle) * (FillClockwise ? 1f : -1f), dy = MathF.Cos(angle);
        float t = MathF.Min(MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue, MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue);
        return centre + new Vector2(dx, dy) * t;
    }

    private static DrawVertex Vertex(Vector2 p, Rect rect, Rect uv, Color color)
    {
        float u = (p.X - rect.X) / rect.Width, w = (p.Y - rect.Y) / rect.Height;
        return new DrawVertex(p, new Vector2(uv.X + u * uv.Width, uv.Y + w * uv.Height), color);
    }
}
