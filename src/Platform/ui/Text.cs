using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Text in its rect: aligned by <see cref="Alignment"/>, wrapped at the rect's width when <see cref="Wrap"/>,
/// with the inline tags of <see cref="RichText"/> unless <see cref="RichText"/> is off. Sizes are canvas units
/// from one line to the next; glyphs are rasterised at the size they land on screen, so text stays crisp
/// at any canvas scale. The layout is kept until the content, size or width changes.
/// </summary>
public sealed class Text : Graphic, ILayoutSource
{
    private readonly List<TextSpan> _spans = new();
    private readonly List<Piece> _pieces = new();
    private readonly List<Vector2> _lines = new();
    private string _content = "";
    private LayoutKey _key;
    private bool _laidOut;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>The default font when null.</summary>
    public Font? Font { get; set; }

    /// <summary>Canvas units per line.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>Reads inline tags; off, the content shows exactly as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Line height as a multiple of the largest size on the line.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>A copy drawn behind the text, offset by <see cref="ShadowOffset"/> (canvas units, y up); clear draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0f, -3f);

    /// <summary>
    /// When set, each word (a run between spaces) is drawn on its own, moved by the offset this gives for its
    /// index in the text, canvas units; the layout stays that of the unmoved text.
    /// </summary>
    public Func<int, Vector2>? WordOffset { get; set; }

    private Font? CurrentFont => Font ?? Font.Default;

    /// <summary>The text as shown (tags removed), line by line.</summary>
    public string ShownText
    {
        get
        {
            Layout(WrapWidth);
            return string.Join("\n", Enumerable.Range(0, _lines.Count).Select(l => string.Concat(_pieces.Where(p => p.Line == l).Select(p => p.Text))));
        }
    }

    /// <summary>The lines the text takes at its rect's width.</summary>
    public int LineCount
    {
        get
        {
            Layout(WrapWidth);
            return _lines.Count;
        }
    }

    public float PreferredWidth => PreferredSize(float.PositiveInfinity).X;

    public float PreferredHeight => PreferredSize(WrapWidth).Y;

    private float WrapWidth => Wrap && GameObject.RectTransform is { } rt ? rt.Size.X : float.PositiveInfinity;

    public Vector2 PreferredSize(float width)
    {
        Layout(Wrap ? width : float.PositiveInfinity);
        float w = 0f, h = 0f;
        foreach (var line in _lines)
        {
            w = MathF.Max(w, line.X);
            h += line.Y;
        }
        return new Vector2(w, h);
    }

    /// <summary>Where a caret before character <paramref name="index"/> of the content stands, local units: the bottom of its line.</summary>
    internal Vector2 CaretPosition(int index, out float height)
    {
        var font = CurrentFont;
        var rect = RectTransform.Rect;
        index = Math.Clamp(index, 0, _content.Length);
        var before = _content[..index];
        int line = before.Count(ch => ch == '\n');
        int lineStart = before.LastIndexOf('\n') + 1;
        int lineEnd = _content.IndexOf('\n', index);
        var lineText = _content[lineStart..(lineEnd < 0 ? _content.Length : lineEnd)];
        float lineHeight = FontSize * LineSpacing;
        float prefix = font is null ? 0f : font.Measure(_content[lineStart..index], FontSize).X;
        float full = font is null ? 0f : font.Measure(lineText, FontSize).X;
        int lines = _content.Count(ch => ch == '\n') + 1;
        float top = BlockTop(rect, lines * lineHeight);
        height = FontSize;
        return new Vector2(rect.X + (rect.Width - full) * AlignX + prefix, top - (line + 1) * lineHeight);
    }

    private float AlignX => (int)Alignment % 3 / 2f;

    private float BlockTop(Rect rect, float blockHeight) => ((int)Alignment / 3) switch
    {
        0 => rect.YMax,
        1 => rect.Center.Y + blockHeight / 2f,
        _ => rect.Y + blockHeight,
    };

    internal override void Draw(IUiSurface surface, in Matrix3x2 toScreen, float alpha)
    {
        var font = CurrentFont;
        if (font is null || _content.Length == 0) return;
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        var rect = RectTransform.Rect;
        Layout(WrapWidth);
        float height = 0f;
        foreach (var line in _lines) height += line.Y;
        float top = BlockTop(rect, height);
        var shadow = ShadowColor.WithAlpha(ShadowColor.A * color.A);
        int lineIndex = -1, word = 0;
        float lineTop = top, lineX = 0f;
        foreach (var piece in _pieces)
        {
            while (lineIndex < piece.Line)
            {
                if (lineIndex >= 0) lineTop -= _lines[lineIndex].Y;
                lineIndex++;
                lineX = rect.X + (rect.Width - _lines[lineIndex].X) * AlignX;
            }
            // Pieces of one line share a baseline: smaller ones sit lower.
            float maxSize = _lines[lineIndex].Y / Math.Max(0.01f, LineSpacing);
            var at = new Vector2(lineX + piece.X, lineTop - (maxSize - piece.Size) * 0.8f);
            var pieceColor = piece.Color * color;
            if (WordOffset is { } offset)
            {
                DrawWords(surface, font, piece, at, pieceColor, shadow, toScreen, offset, ref word);
                continue;
            }
            if (shadow.A > 0f) surface.Text(font, piece.Text, piece.Size, at + ShadowOffset * (piece.Size / FontSize), shadow, toScreen);
            surface.Text(font, piece.Text, piece.Size, at, pieceColor, toScreen);
        }
    }

    // A piece word by word, each where it stands in the piece plus its offset.
    private void DrawWords(IUiSurface surface, Font font, Piece piece, Vector2 at, Color color, Color shadow, in Matrix3x2 toScreen, Func<int, Vector2> offset, ref int word)
    {
        var text = piece.Text;
        float space = SpaceWidth(font, piece.Size), x = 0f;
        int start = 0;
        while (start < text.Length)
        {
            bool isSpace = text[start] == ' ';
            int end = start;
            while (end < text.Length && (text[end] == ' ') == isSpace) end++;
            var token = text[start..end];
            start = end;
            if (isSpace)
            {
                x += space * token.Length;
                continue;
            }
            var place = at + new Vector2(x, 0f) + offset(word++);
            if (shadow.A > 0f) surface.Text(font, token, piece.Size, place + ShadowOffset * (piece.Size / FontSize), shadow, toScreen);
            surface.Text(font, token, piece.Size, place, color, toScreen);
            x += font.Measure(token, piece.Size).X;
        }
    }

    private void Layout(float width)
    {
        var font = CurrentFont;
        var key = new LayoutKey(_content, FontSize, width, RichText, font, LineSpacing);
        if (_laidOut && key == _key) return;
        _key = key;
        _laidOut = true;
        _pieces.Clear();
        _lines.Clear();
        _spans.Clear();
        if (font is null) return;
        // Spans carry white when untagged, so the text's own colour (which fades) multiplies in at draw time.
        if (RichText) Platform.RichText.Parse(_content, Color.White, FontSize, _spans);
        else
        {
            var parts = _content.Split('\n');
            for (int i = 0; i < parts.Length; i++)
            {
                if (i > 0) _spans.Add(new TextSpan("\n", Color.White, FontSize));
                if (parts[i].Length > 0) _spans.Add(new TextSpan(parts[i], Color.White, FontSize));
            }
        }
        float x = 0f, lineSize = 0f;
        int line = 0;
        void EndLine()
        {
            _lines.Add(new Vector2(x, (lineSize > 0f ? lineSize : FontSize) * LineSpacing));
            line++;
            x = 0f;
            lineSize = 0f;
        }
        for (int s = 0; s < _spans.Count; s++)
        {
            var span = _spans[s];
            if (span.Text == "\n")
            {
                lineSize = MathF.Max(lineSize, span.Size);
                EndLine();
                continue;
            }
            float space = SpaceWidth(font, span.Size);
            int start = 0;
            var text = span.Text;
            while (start < text.Length)
            {
                bool isSpace = text[start] == ' ';
                int end = start;
                while (end < text.Length && (text[end] == ' ') == isSpace) end++;
                var token = text[start..end];
                start = end;
                float w = isSpace ? space * token.Length : font.Measure(token, span.Size).X;
                if (!isSpace && x > 0f && x + w > width + 0.01f)
                {
                    x -= TrimTrailingSpace(line, space);
                    EndLine();
                }
                if (isSpace && x == 0f && line > 0 && _pieces.Count > 0 && _pieces[^1].Line == line - 1) continue; // a wrap eats the spaces it broke at
                Add(token, w, span, line, ref x);
                lineSize = MathF.Max(lineSize, span.Size);
            }
        }
        EndLine();
    }

    private void Add(string token, float width, TextSpan span, int line, ref float x)
    {
        if (_pieces.Count > 0 && _pieces[^1] is var last && last.Line == line && last.Color == span.Color && last.Size == span.Size)
        {
            _pieces[^1] = last with { Text = last.Text + token, Width = last.Width + width };
        }
        else
        {
            _pieces.Add(new Piece(token, x, width, span.Size, span.Color, line));
        }
        x += width;
    }

    // Returns the width removed.
    private float TrimTrailingSpace(int line, float space)
    {
        if (_pieces.Count == 0 || _pieces[^1].Line != line) return 0f;
        var last = _pieces[^1];
        var trimmed = last.Text.TrimEnd(' ');
        float removed = space * (last.Text.Length - trimmed.Length);
        _pieces[^1] = last with { Text = trimmed, Width = last.Width - removed };
        return removed;
    }

    private static float SpaceWidth(Font font, float size) => font.Measure("x x", size).X - font.Measure("xx", size).X;

    private readonly record struct Piece(string Text, float X, float Width, float Size, Color Color, int Line);

    private readonly record struct LayoutKey(string Content, float Size, float Width, bool Rich, Font? Font, float Spacing);
}
