using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Text in the world. The block of lines is centred vertically on the object's position; each line's
/// left end, middle or right end sits on it as <see cref="Alignment"/> says.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private string _text = "";
    private string[] _lines = [""];

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _lines = value.Split('\n');
        }
    }

    /// <summary>The default font when null.</summary>
    public Font? Font { get; set; }

    /// <summary>World units from one line to the next.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>World units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Reads inline &lt;color&gt; and &lt;size&gt; tags, as UI text does (an unknown tag shows as written).</summary>
    public bool RichText { get; set; }

    /// <summary>The &lt;size&gt; value that stands for <see cref="FontSize"/>: &lt;size=120&gt; with 100 draws 1.2 times larger.</summary>
    public float RichTextReferenceSize { get; set; } = 100f;

    private readonly List<TextSpan> _spans = new();

    private Font? CurrentFont => Font ?? Font.Default;

    /// <summary>Width and height of the text in the object's local units (world units at scale 1); rich text as drawn, tags left out.</summary>
    public Vector2 Measure()
    {
        if (CurrentFont is not { } font) return Vector2.Zero;
        if (!RichText || !_text.Contains('<')) return font.Measure(_text, FontSize);
        _spans.Clear();
        Platform.RichText.Parse(_text, Color, RichTextReferenceSize, _spans);
        float widest = 0f, line = 0f, tallest = FontSize;
        int lines = 1;
        foreach (var span in _spans)
        {
            if (span.Text == "\n")
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            float size = FontSize * span.Size / RichTextReferenceSize;
            line += font.Measure(span.Text, size).X;
            tallest = MathF.Max(tallest, size);
        }
        return new Vector2(MathF.Max(widest, line), (lines - 1) * FontSize + tallest);
    }

    public override Rect Bounds
    {
        get
        {
            var size = Measure();
            float x = Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => -size.X, _ => -size.X / 2f };
            var pad = new Vector2(OutlineWidth);
            return new Rect(x - pad.X, -size.Y / 2f - pad.Y, size.X + pad.X * 2f, size.Y + pad.Y * 2f).Transformed(Transform.LocalToWorld);
        }
    }

    internal override void Draw(DrawContext context)
    {
        var font = CurrentFont;
        if (font is null || _text.Length == 0 || FontSize <= 0f) return;
        var world = Transform.LocalToWorld;
        if (RichText && _text.Contains('<'))
        {
            DrawRich(context, font, world);
            return;
        }
        context.PushTransform(world);
        // Lines are placed with the widths of the size they are drawn at, so alignment holds exactly.
        float scale = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        int pixels = Font.RasterSize(FontSize * context.PixelsPerUnit * scale);
        float unitsPerPixel = FontSize / pixels;
        float top = _lines.Length * FontSize / 2f;
        for (int i = 0; i < _lines.Length; i++)
        {
            var line = _lines[i];
            if (line.Length == 0) continue;
            float width = font.LineWidth(line, pixels) * unitsPerPixel;
            float x = Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => -width, _ => -width / 2f };
            var position = new Vector2(x, top - i * FontSize);
            if (OutlineWidth > 0f && OutlineColor.A > 0f)
            {
                // Copies of the text around it; thick outlines need more of them to look round.
                int copies = OutlineWidth / unitsPerPixel > 2f ? 16 : 8;
                for (int k = 0; k < copies; k++)
                {
                    float angle = k * MathF.Tau / copies;
                    var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * OutlineWidth;
                    context.DrawText(font, line, FontSize, position + offset, OutlineColor);
                }
            }
            context.DrawText(font, line, FontSize, position, Color);
        }
        context.PopTransform();
    }

    /// <summary>Spans of one colour and size each, side by side on their line, bottoms aligned, each outlined.</summary>
    private void DrawRich(DrawContext context, Font font, in Matrix3x2 world)
    {
        _spans.Clear();
        Platform.RichText.Parse(_text, Color, RichTextReferenceSize, _spans);
        context.PushTransform(world);
        float scale = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        int lineCount = 1;
        foreach (var span in _spans) if (span.Text == "\n") lineCount++;
        float top = lineCount * FontSize / 2f;
        int first = 0, line = 0;
        while (first < _spans.Count)
        {
            int end = first;
            while (end < _spans.Count && _spans[end].Text != "\n") end++;
            float width = 0f;
            for (int k = first; k < end; k++) width += SpanWidth(font, _spans[k], context.PixelsPerUnit * scale);
            float x = Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => -width, _ => -width / 2f };
            float bottom = top - (line + 1) * FontSize;
            for (int k = first; k < end; k++)
            {
                float size = FontSize * _spans[k].Size / RichTextReferenceSize;
                var at = new Vector2(x, bottom + size);
                if (OutlineWidth > 0f && OutlineColor.A > 0f)
                {
                    for (int c = 0; c < 8; c++)
                    {
                        float angle = c * MathF.Tau / 8;
                        context.DrawText(font, _spans[k].Text, size, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * OutlineWidth, OutlineColor);
                    }
                }
                context.DrawText(font, _spans[k].Text, size, at, _spans[k].Color);
                x += SpanWidth(font, _spans[k], context.PixelsPerUnit * scale);
            }
            first = end + 1;
            line++;
        }
        context.PopTransform();
    }

    private float SpanWidth(Font font, in TextSpan span, float pixelsPerUnit)
    {
        float size = FontSize * span.Size / RichTextReferenceSize;
        int pixels = Font.RasterSize(size * pixelsPerUnit);
        return font.LineWidth(span.Text, pixels) * size / pixels;
    }
}
