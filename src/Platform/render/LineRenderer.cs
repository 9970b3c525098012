using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A polyline of a given width through its positions, with mitred joins. Width and colour go from the
/// start values to the end values along the line's length. The texture's x runs along the line and its
/// y across it; with no texture the line is solid.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private const int MaxPieces = 4096;
    private static readonly Lazy<Texture> s_dashed = new(() => ShapeRasterizer.Dash("Dashed line", 64, 16, 0.55f));

    private Vector3[] _positions = Array.Empty<Vector3>();
    private Vector2[] _points = Array.Empty<Vector2>();
    private Vector2[] _miters = Array.Empty<Vector2>();
    private float[] _distances = Array.Empty<float>();

    /// <summary>A white dash and a gap along x, for <see cref="LineTextureMode.Tile"/>.</summary>
    public static Texture DashedTexture => s_dashed.Value;

    /// <summary>A copy of the positions; world units when <see cref="UseWorldSpace"/>, else local to the transform.</summary>
    public Vector3[] Positions
    {
        get => (Vector3[])_positions.Clone();
        set => SetPositions(value);
    }

    public int PositionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    /// <summary>World units across the line at its start.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Both widths at once; reads the start width.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Both colours at once; reads the start colour.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public Texture? Texture { get; set; }

    public LineTextureMode TextureMode { get; set; }

    /// <summary>World units of line per repeat of the texture in Tile mode.</summary>
    public float TileLength { get; set; } = 0.5f;

    /// <summary>Shift of the texture along the line, in repeats (Tile) or line lengths (Stretch); animate it to scroll dashes.</summary>
    public float TextureOffset { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    public void SetPositions(Vector3[] positions) => _positions = (Vector3[])positions.Clone();

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public Vector3 GetPosition(int index) => _positions[index];

    public override Rect Bounds
    {
        get
        {
            int n = BuildPoints();
            if (n == 0) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            Vector2 min = _points[0], max = _points[0];
            for (int i = 1; i < n; i++)
            {
                min = Vector2.Min(min, _points[i]);
                max = Vector2.Max(max, _points[i]);
            }
            // A mitre can reach past half the width; four times covers the mitre limit below.
            var pad = new Vector2(Math.Max(StartWidth, EndWidth) * 2f);
            return Rect.MinMax(min - pad, max + pad);
        }
    }

    internal override void Draw(DrawContext context)
    {
        int n = BuildPoints();
        if (n < 2) return;
        float total = ComputeDistances(n);
        ComputeMiters(n);
        var texture = Texture;
        bool tile = texture is not null && TextureMode == LineTextureMode.Tile && TileLength > 0f;
        int pieces = 0;
        for (int i = 0; i < n - 1 && pieces < MaxPieces; i++)
        {
            if (!tile)
            {
                Piece(context, texture, i, 0f, 1f, _distances[i] / total + TextureOffset, _distances[i + 1] / total + TextureOffset, total);
                pieces++;
                continue;
            }
            float s0 = _distances[i] / TileLength + TextureOffset, s1 = _distances[i + 1] / TileLength + TextureOffset;
            for (float s = s0; s < s1 && pieces < MaxPieces; pieces++)
            {
                float repeat = MathF.Floor(s);
                float end = Math.Min(s1, repeat + 1f);
                Piece(context, texture, i, (s - s0) / (s1 - s0), (end - s0) / (s1 - s0), s - repeat, end - repeat, total);
                s = end;
            }
        }
    }

    // The part of segment i from ta to tb (0..1 along it), texture x from ua to ub.
    private void Piece(DrawContext context, Texture? texture, int i, float ta, float tb, float ua, float ub, float total)
    {
        Vector2 a = _points[i], b = _points[i + 1];
        Vector2 pa = Vector2.Lerp(a, b, ta), pb = Vector2.Lerp(a, b, tb);
        Vector2 ma = Vector2.Lerp(_miters[i], _miters[i + 1], ta), mb = Vector2.Lerp(_miters[i], _miters[i + 1], tb);
        float da = (_distances[i] + (_distances[i + 1] - _distances[i]) * ta) / total;
        float db = (_distances[i] + (_distances[i + 1] - _distances[i]) * tb) / total;
        float ha = (StartWidth + (EndWidth - StartWidth) * da) / 2f, hb = (StartWidth + (EndWidth - StartWidth) * db) / 2f;
        Color ca = Color.Lerp(StartColor, EndColor, da), cb = Color.Lerp(StartColor, EndColor, db);
        context.DrawQuad(texture,
            new DrawVertex(pa - ma * ha, new Vector2(ua, 0f), ca),
            new DrawVertex(pb - mb * hb, new Vector2(ub, 0f), cb),
            new DrawVertex(pb + mb * hb, new Vector2(ub, 1f), cb),
            new DrawVertex(pa + ma * ha, new Vector2(ua, 1f), ca));
    }

    // World points with repeated points dropped; returns how many.
    private int BuildPoints()
    {
        if (_points.Length < _positions.Length) Array.Resize(ref _points, _positions.Length);
        int n = 0;
        for (int i = 0; i < _positions.Length; i++)
        {
            var p = UseWorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);
            var q = new Vector2(p.X, p.Y);
            if (n > 0 && Vector2.DistanceSquared(q, _points[n - 1]) < 1e-12f) continue;
            _points[n++] = q;
        }
        return n;
    }

    private float ComputeDistances(int n)
    {
        if (_distances.Length < n) Array.Resize(ref _distances, n);
        _distances[0] = 0f;
        for (int i = 1; i < n; i++) _distances[i] = _distances[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        return _distances[n - 1];
    }

    // Per point, the offset to the line's left edge for a half width of 1: the normal at the ends, the mitre inside.
    private void ComputeMiters(int n)
    {
        if (_miters.Length < n) Array.Resize(ref _miters, n);
        for (int i = 0; i < n; i++)
        {
            var before = i > 0 ? Normal(_points[i - 1], _points[i]) : Normal(_points[i], _points[i + 1]);
            var after = i < n - 1 ? Normal(_points[i], _points[i + 1]) : before;
            var sum = before + after;
            if (sum.LengthSquared() < 1e-6f)
            {
                _miters[i] = before;
                continue;
            }
            var miter = Vector2.Normalize(sum);
            _miters[i] = miter / Math.Max(Vector2.Dot(miter, before), 0.25f);
        }
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }
}
