using System.Numerics;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace ZanyxMerge.Platform;

/// <summary>
/// Draws textured triangles in batches: consecutive draws with one texture and one clip go to the GPU
/// as a single call, so keep draws of one texture together. Vertices are uploaded once per pass (or
/// when the buffer fills) and each batch then draws from that buffer: drawing from client memory call
/// by call costs tens of microseconds each under Mesa. Blending is premultiplied alpha (colours
/// given here are straight and premultiplied on the way), filtering is trilinear.
/// <para>
/// Each pass has its own units: world units with y up under a camera, or screen pixels with the origin
/// at the top-left for overlays (<see cref="YDown"/>). "Bottom" and "top" below mean as seen on screen,
/// in both. <see cref="Transform"/> maps what is drawn into the pass's units; push a matrix to draw a
/// child in its parent's frame.
/// </para>
/// </summary>
internal sealed class DrawContext : IDisposable
{
    private const int MaxVertices = 16384;
    private const int MaxIndices = MaxVertices * 3 / 2;
    private const int MaxTiles = 4096;
    private const int ReleaseAfterFrames = 120;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _unclipped = new() { CullMode = CullMode.None };
    private readonly GpuImage _white;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxIndices];
    private readonly List<Matrix3x2> _transforms = new();
    private readonly List<XnaRectangle> _clips = new();
    private readonly List<Segment> _columns = new();
    private readonly List<Segment> _rows = new();
    private readonly List<Batch> _batches = new();
    private readonly Dictionary<Texture, int> _lastDrawn = new();
    private readonly DynamicVertexBuffer _vertexBuffer;
    private readonly DynamicIndexBuffer _indexBuffer;
    private readonly GlyphSink _glyphs;
    private int _batchStart;
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private Matrix3x2 _transform = Matrix3x2.Identity;
    private bool _identity = true;
    private int _framesBegun;
    private int _width;
    private int _height;

    public DrawContext(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // Solid colour samples a white pixel of the atlas, so it batches with sprites.
        _white = Texture.FromPixels("White", 1, 1, [0xFFFFFFFFu]).GetGpuImage(device);
        _vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, MaxVertices, BufferUsage.WriteOnly);
        _indexBuffer = new DynamicIndexBuffer(device, IndexElementSize.SixteenBits, MaxIndices, BufferUsage.WriteOnly);
        _glyphs = new GlyphSink(this);
    }

    /// <summary>True in screen passes: y grows downwards.</summary>
    public bool YDown { get; private set; }

    /// <summary>Screen pixels per unit of this pass (1 in screen passes).</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>What the screen shows, in this pass's units.</summary>
    public Rect VisibleRect { get; private set; }

    /// <summary>Maps what is drawn into this pass's units (identity unless a transform is pushed).</summary>
    public Matrix3x2 Transform => _transform;

    /// <summary>GPU draw calls since the frame began.</summary>
    public int DrawCalls { get; private set; }

    // ---- passes (the pipeline calls these) ----

    internal void BeginFrame(int width, int height, Color clear)
    {
        _width = width;
        _height = height;
        DrawCalls = 0;
        _framesBegun++;
        ReleaseUnshown();
        _device.Viewport = new Viewport(0, 0, width, height);
        _device.RasterizerState = _unclipped;
        _device.Clear(ToXna(clear.WithAlpha(1f)));
    }

    internal void BeginWorld(Camera camera)
    {
        var view = camera.VisibleWorldRect;
        StartPass(XnaMatrix.CreateOrthographicOffCenter(view.X, view.XMax, view.Y, view.YMax, 0f, -1f), view, camera.PixelsPerUnit, yDown: false);
    }

    internal void BeginScreen(int width, int height) =>
        StartPass(XnaMatrix.CreateOrthographicOffCenter(0, width, height, 0, 0f, -1f), new Rect(0, 0, width, height), 1f, yDown: true);

    private void StartPass(XnaMatrix projection, Rect visible, float pixelsPerUnit, bool yDown)
    {
        Flush();
        _effect.Projection = projection;
        VisibleRect = visible;
        PixelsPerUnit = pixelsPerUnit;
        YDown = yDown;
        _transforms.Clear();
        _transform = Matrix3x2.Identity;
        _identity = true;
        _clips.Clear();
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
    }

    internal void EndPass() => Flush();

    // ---- state ----

    public void PushTransform(Matrix3x2 local)
    {
        _transforms.Add(_transform);
        _transform = local * _transform;
        _identity = _transform.IsIdentity;
    }

    public void PopTransform()
    {
        if (_transforms.Count == 0) return;
        _transform = _transforms[^1];
        _transforms.RemoveAt(_transforms.Count - 1);
        _identity = _transform.IsIdentity;
    }

    /// <summary>Limits drawing to a rectangle of screen pixels (origin top-left), within any clip already pushed.</summary>
    public void PushClip(Rect screenRect)
    {
        CloseBatch();
        int x0 = (int)MathF.Floor(screenRect.X), y0 = (int)MathF.Floor(screenRect.Y);
        int x1 = (int)MathF.Ceiling(screenRect.XMax), y1 = (int)MathF.Ceiling(screenRect.YMax);
        var rect = new XnaRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _clips.Add(XnaRectangle.Intersect(rect, _clips.Count > 0 ? _clips[^1] : new XnaRectangle(0, 0, _width, _height)));
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        CloseBatch();
        _clips.RemoveAt(_clips.Count - 1);
    }

    // ---- drawing ----

    /// <summary>
    /// The sprite placed by <paramref name="world"/>: its local units are the sprite's world units, y up on
    /// screen, origin at the pivot. Flipping mirrors it about the pivot.
    /// </summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 world, Color color, bool flipX = false, bool flipY = false)
    {
        var size = sprite.Size;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        if (YDown) (y0, y1) = (-y0, -y1);
        var uv = sprite.UvRect;
        if (ImageOf(sprite.Texture) is not { } image) return;
        Quad(image,
            Vector2.Transform(new Vector2(x0, y0), world), Vector2.Transform(new Vector2(x1, y0), world),
            Vector2.Transform(new Vector2(x1, y1), world), Vector2.Transform(new Vector2(x0, y1), world),
            uv, ToXna(color));
    }

    /// <summary>A rectangle of texture pixels (origin bottom-left) stretched over <paramref name="dest"/>.</summary>
    public void DrawTexture(Texture texture, Rect source, Rect dest, Color color)
    {
        var uv = new Rect(source.X / texture.Width, source.Y / texture.Height, source.Width / texture.Width, source.Height / texture.Height);
        if (ImageOf(texture) is { } image) DrawRect(image, dest, uv, ToXna(color));
    }

    /// <summary>A solid rectangle.</summary>
    public void FillRect(Rect dest, Color color) => DrawRect(_white, dest, new Rect(0, 0, 1, 1), ToXna(color));

    /// <summary>A convex quad given corner by corner, going round; a null texture is solid colour.</summary>
    public void DrawQuad(Texture? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        if (GpuImageOf(texture) is not { } image) return;
        if (image.Trimmed)
        {
            ClippedTriangle(image, a, b, c);
            ClippedTriangle(image, a, c, d);
            return;
        }
        Reserve(image.Texture, 4, 6);
        int v = _vertexCount;
        Put(image, a);
        Put(image, b);
        Put(image, c);
        Put(image, d);
        AddQuadIndices(v);
    }

    /// <summary>A triangle list (every three vertices one triangle); a null texture is solid colour.</summary>
    public void DrawTriangles(Texture? texture, ReadOnlySpan<DrawVertex> vertices)
    {
        if (GpuImageOf(texture) is not { } image) return;
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            if (image.Trimmed)
            {
                ClippedTriangle(image, vertices[i], vertices[i + 1], vertices[i + 2]);
                continue;
            }
            Reserve(image.Texture, 3, 3);
            int v = _vertexCount;
            Put(image, vertices[i]);
            Put(image, vertices[i + 1]);
            Put(image, vertices[i + 2]);
            _indices[_indexCount++] = (short)v;
            _indices[_indexCount++] = (short)(v + 1);
            _indices[_indexCount++] = (short)(v + 2);
        }
    }

    /// <summary>
    /// Nine-slice: corners keep their size, edges and centre stretch. <paramref name="unitsPerPixel"/> turns the
    /// sprite's pixel borders into this pass's units (1 / pixels per unit in the world, the canvas scale on screen).
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect dest, Color color, float unitsPerPixel = 1f) => DrawNineSlice(sprite, dest, color, unitsPerPixel, tiled: false);

    /// <summary>Like <see cref="DrawSliced"/>, but edges and centre repeat at their own size instead of stretching.</summary>
    public void DrawTiled(Sprite sprite, Rect dest, Color color, float unitsPerPixel = 1f) => DrawNineSlice(sprite, dest, color, unitsPerPixel, tiled: true);

    /// <summary>Text whose first line's top-left corner is at <paramref name="position"/>; <paramref name="lineHeight"/> in this pass's units.</summary>
    public void DrawText(Font font, string text, float lineHeight, Vector2 position, Color color)
    {
        if (text.Length == 0 || lineHeight <= 0) return;
        float scale = MathF.Sqrt(MathF.Abs(_transform.GetDeterminant()));
        int pixels = Font.RasterSize(lineHeight * PixelsPerUnit * scale);
        _glyphs.Origin = position;
        _glyphs.Scale = lineHeight / pixels;
        lock (font.Gate) font.AtPixelSize(pixels).DrawText(_glyphs, text, XnaVector2.Zero, ToXna(color));
    }

    // ---- batching ----

    private GpuImage? GpuImageOf(Texture? texture) => texture is null ? _white : ImageOf(texture);

    // The first frame waits for every picture, so the window never opens on a half-drawn screen; later frames
    // draw without a picture still decoding (a scene just built behind the iris) rather than stall on it.
    private GpuImage? ImageOf(Texture texture)
    {
        var image = _framesBegun <= 1 ? texture.GetGpuImage(_device) : texture.TryGetGpuImage(_device);
        if (image is not null && texture.Reloadable) _lastDrawn[texture] = _framesBegun;
        return image;
    }

    // Backgrounds of scenes left behind take several megabytes each on the GPU (in the software renderer's
    // memory here): those not drawn for a while are freed, and decoded again should they come back.
    private void ReleaseUnshown()
    {
        if (_framesBegun % ReleaseAfterFrames != 0) return;
        foreach (var (texture, frame) in _lastDrawn)
        {
            if (_framesBegun - frame < ReleaseAfterFrames) continue;
            texture.ReleaseGpu();
            _lastDrawn.Remove(texture);
        }
    }

    private void DrawRect(GpuImage image, Rect dest, Rect uv, XnaColor color)
    {
        float bottom = YDown ? dest.YMax : dest.Y, top = YDown ? dest.Y : dest.YMax;
        Quad(image, new Vector2(dest.X, bottom), new Vector2(dest.XMax, bottom), new Vector2(dest.XMax, top), new Vector2(dest.X, top), uv, color);
    }

    // Corners bottom-left, bottom-right, top-right, top-left; uv from the bottom-left.
    private void Quad(GpuImage image, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Rect uv, XnaColor color)
    {
        if (image.Trimmed && !ClipToContent(image.Content, ref bl, ref br, ref tr, ref tl, ref uv)) return;
        Reserve(image.Texture, 4, 6);
        int v = _vertexCount;
        Put(bl, image.Map(uv.X, uv.Y), color);
        Put(br, image.Map(uv.XMax, uv.Y), color);
        Put(tr, image.Map(uv.XMax, uv.YMax), color);
        Put(tl, image.Map(uv.X, uv.YMax), color);
        AddQuadIndices(v);
    }

    // A quad's corners are a parallelogram's (a rectangle under an affine transform), so the part of it that
    // shows the content is found by interpolating them at the content's edges.
    internal static bool ClipToContent(Rect content, ref Vector2 bl, ref Vector2 br, ref Vector2 tr, ref Vector2 tl, ref Rect uv)
    {
        if (!ClipSpan(uv.X, uv.Width, content.X, content.XMax, out float x0, out float x1)) return false;
        if (!ClipSpan(uv.Y, uv.Height, content.Y, content.YMax, out float y0, out float y1)) return false;
        Vector2 At(Vector2 b0, Vector2 b1, Vector2 t0, Vector2 t1, float x, float y) => Vector2.Lerp(Vector2.Lerp(b0, b1, x), Vector2.Lerp(t0, t1, x), y);
        (bl, br, tr, tl) = (At(bl, br, tl, tr, x0, y0), At(bl, br, tl, tr, x1, y0), At(bl, br, tl, tr, x1, y1), At(bl, br, tl, tr, x0, y1));
        uv = new Rect(uv.X + x0 * uv.Width, uv.Y + y0 * uv.Height, (x1 - x0) * uv.Width, (y1 - y0) * uv.Height);
        return true;
    }

    // The fractions of a span from start, of that length, that fall within [min, max]; false when none does.
    private static bool ClipSpan(float start, float length, float min, float max, out float from, out float to)
    {
        if (length == 0f)
        {
            (from, to) = (0f, 1f);
            return start >= min && start <= max;
        }
        float a = (min - start) / length, b = (max - start) / length;
        if (a > b) (a, b) = (b, a);
        from = Math.Max(0f, a);
        to = Math.Min(1f, b);
        return from < to;
    }

    // A triangle of any texture coordinates over a trimmed picture, cut to the content.
    private void ClippedTriangle(GpuImage image, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        Span<DrawVertex> polygon = stackalloc DrawVertex[ClippedCorners];
        int count = ClipToContent(image.Content, a, b, c, polygon);
        for (int i = 1; i + 1 < count; i++)
        {
            Reserve(image.Texture, 3, 3);
            int v = _vertexCount;
            Put(image, polygon[0]);
            Put(image, polygon[i]);
            Put(image, polygon[i + 1]);
            _indices[_indexCount++] = (short)v;
            _indices[_indexCount++] = (short)(v + 1);
            _indices[_indexCount++] = (short)(v + 2);
        }
    }

    /// <summary>Room for a triangle cut by four edges: each adds at most one corner.</summary>
    internal const int ClippedCorners = 8;

    /// <summary>
    /// The convex polygon (corners into <paramref name="polygon"/>, their count returned) of the part of a triangle
    /// whose texture coordinates fall within <paramref name="content"/>. Every attribute is linear across a triangle,
    /// so the piece draws exactly what the whole triangle would there.
    /// </summary>
    internal static int ClipToContent(Rect content, in DrawVertex a, in DrawVertex b, in DrawVertex c, Span<DrawVertex> polygon)
    {
        Span<DrawVertex> scratch = stackalloc DrawVertex[ClippedCorners];
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        int count = ClipEdge(polygon, 3, scratch, 0, content.X, keepAbove: true);
        count = ClipEdge(scratch, count, polygon, 0, content.XMax, keepAbove: false);
        count = ClipEdge(polygon, count, scratch, 1, content.Y, keepAbove: true);
        return ClipEdge(scratch, count, polygon, 1, content.YMax, keepAbove: false);
    }

    // One edge of a polygon clip: keeps the side of the line uv[axis] == at that keepAbove names.
    private static int ClipEdge(ReadOnlySpan<DrawVertex> input, int count, Span<DrawVertex> output, int axis, float at, bool keepAbove)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % count];
            float dc = (axis == 0 ? current.Uv.X : current.Uv.Y) - at, dn = (axis == 0 ? next.Uv.X : next.Uv.Y) - at;
            if (!keepAbove) (dc, dn) = (-dc, -dn);
            if (dc >= 0f) output[kept++] = current;
            if ((dc >= 0f) != (dn >= 0f))
            {
                float t = dc / (dc - dn);
                output[kept++] = new DrawVertex(Vector2.Lerp(current.Position, next.Position, t), Vector2.Lerp(current.Uv, next.Uv, t), Color.Lerp(current.Color, next.Color, t));
            }
        }
        return kept;
    }

    private void AddQuadIndices(int v)
    {
        _indices[_indexCount++] = (short)v;
        _indices[_indexCount++] = (short)(v + 1);
        _indices[_indexCount++] = (short)(v + 2);
        _indices[_indexCount++] = (short)v;
        _indices[_indexCount++] = (short)(v + 2);
        _indices[_indexCount++] = (short)(v + 3);
    }

    private void Put(in GpuImage image, in DrawVertex vertex) => Put(vertex.Position, image.Map(vertex.Uv.X, vertex.Uv.Y), ToXna(vertex.Color));

    private void Put(Vector2 position, XnaVector2 gpuUv, XnaColor color)
    {
        if (!_identity) position = Vector2.Transform(position, _transform);
        ref var slot = ref _vertices[_vertexCount++];
        slot.Position = new XnaVector3(position.X, position.Y, 0f);
        slot.TextureCoordinate = gpuUv;
        slot.Color = color;
    }

    private void Reserve(Texture2D texture, int vertices, int indices)
    {
        if (_vertexCount + vertices > MaxVertices || _indexCount + indices > MaxIndices) Flush();
        if (!ReferenceEquals(texture, _texture))
        {
            CloseBatch();
            _texture = texture;
        }
    }

    // Ends the run of triangles that share a texture and a clip.
    private void CloseBatch()
    {
        if (_indexCount > _batchStart && _texture is not null)
        {
            _batches.Add(new Batch(_texture, _batchStart, _indexCount - _batchStart, _clips.Count > 0 ? _clips[^1] : null));
        }
        _batchStart = _indexCount;
    }

    private void Flush()
    {
        CloseBatch();
        if (_batches.Count > 0)
        {
            _vertexBuffer.SetData(_vertices, 0, _vertexCount, SetDataOptions.Discard);
            _indexBuffer.SetData(_indices, 0, _indexCount, SetDataOptions.Discard);
            _device.SetVertexBuffer(_vertexBuffer);
            _device.Indices = _indexBuffer;
            _effect.Texture = _batches[0].Texture;
            _effect.CurrentTechnique.Passes[0].Apply();
            _device.SamplerStates[0] = SamplerState.LinearClamp;
            foreach (var batch in _batches)
            {
                if (batch.Clip is { } clip)
                {
                    _device.RasterizerState = _clipped;
                    _device.ScissorRectangle = clip;
                }
                else
                {
                    _device.RasterizerState = _unclipped;
                }
                _device.Textures[0] = batch.Texture;
                _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.Start, batch.Count / 3);
                DrawCalls++;
            }
            _batches.Clear();
        }
        _vertexCount = 0;
        _indexCount = 0;
        _batchStart = 0;
    }

    private readonly record struct Batch(Texture2D Texture, int Start, int Count, XnaRectangle? Clip);

    internal static XnaColor ToXna(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    // ---- nine-slice ----

    // A span along one axis: from P0 to P1 (offsets from the visual left or bottom) showing texture T0..T1.
    /// <summary>A piece of a nine-slice along one axis: from <c>P0</c> to <c>P1</c> in the destination, texture coordinates <c>T0</c> to <c>T1</c>.</summary>
    internal readonly record struct Segment(float P0, float P1, float T0, float T1);

    private void DrawNineSlice(Sprite sprite, Rect dest, Color color, float unitsPerPixel, bool tiled)
    {
        var texture = sprite.Texture;
        var r = sprite.Rect;
        var border = sprite.Border;
        Slice(_columns, dest.Width, r.X, r.Width, border.X, border.Z, unitsPerPixel, tiled, texture.Width);
        Slice(_rows, dest.Height, r.Y, r.Height, border.Y, border.W, unitsPerPixel, tiled, texture.Height);
        if (ImageOf(texture) is not { } image) return;
        var c = ToXna(color);
        foreach (var row in _rows)
        {
            float y0 = YDown ? dest.YMax - row.P0 : dest.Y + row.P0;
            float y1 = YDown ? dest.YMax - row.P1 : dest.Y + row.P1;
            foreach (var col in _columns)
            {
                float x0 = dest.X + col.P0, x1 = dest.X + col.P1;
                Quad(image, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
                    new Rect(col.T0, row.T0, col.T1 - col.T0, row.T1 - row.T0), c);
            }
        }
    }

    internal static void Slice(List<Segment> output, float length, float rectStart, float rectLength, float startBorder, float endBorder, float unitsPerPixel, bool tiled, int textureSize)
    {
        output.Clear();
        if (length <= 0) return;
        float a = startBorder * unitsPerPixel, b = endBorder * unitsPerPixel;
        if (a + b > length)
        {
            // Too small for both borders: shrink them together, as a stretched sprite would.
            float f = length / (a + b);
            a *= f;
            b *= f;
        }
        float t0 = rectStart / textureSize, tA = (rectStart + startBorder) / textureSize;
        float tB = (rectStart + rectLength - endBorder) / textureSize, t1 = (rectStart + rectLength) / textureSize;
        if (a > 0) output.Add(new Segment(0, a, t0, tA));
        float middleEnd = length - b;
        float tile = (rectLength - startBorder - endBorder) * unitsPerPixel;
        if (middleEnd > a)
        {
            if (!tiled || tile <= 0)
            {
                output.Add(new Segment(a, middleEnd, tA, tB));
            }
            else
            {
                for (float p = a; p < middleEnd && output.Count < MaxTiles; p += tile)
                {
                    float end = Math.Min(p + tile, middleEnd);
                    output.Add(new Segment(p, end, tA, tA + (tB - tA) * (end - p) / tile));
                }
            }
        }
        if (b > 0) output.Add(new Segment(middleEnd, length, tB, t1));
    }

    public void Dispose()
    {
        _effect.Dispose();
        _vertexBuffer.Dispose();
        _indexBuffer.Dispose();
        _clipped.Dispose();
        _unclipped.Dispose();
    }

    // FontStashSharp hands over glyph quads in pixels, y down, from the text's top-left: place them in the pass.
    private sealed class GlyphSink(DrawContext owner) : IFontStashRenderer2
    {
        public Vector2 Origin;
        public float Scale;

        public GraphicsDevice GraphicsDevice => owner._device;

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
            owner.Reserve(texture, 4, 6);
            int v = owner._vertexCount;
            Put(topLeft);
            Put(topRight);
            Put(bottomRight);
            Put(bottomLeft);
            owner.AddQuadIndices(v);
        }

        private void Put(in VertexPositionColorTexture glyph)
        {
            float x = Origin.X + glyph.Position.X * Scale;
            float y = owner.YDown ? Origin.Y + glyph.Position.Y * Scale : Origin.Y - glyph.Position.Y * Scale;
            owner.Put(new Vector2(x, y), glyph.TextureCoordinate, glyph.Color);
        }
    }
}
