using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace ZanyxMerge.Platform;

/// <summary>
/// Uploads textures, packing the small ones into shared pages so that sprites of different pictures
/// still draw in one call (each GPU draw call costs tens of microseconds under Mesa). Each picture sits
/// in a block padded with copies of its edge pixels and aligned to the padding, so neither filtering
/// nor the first mip levels pick up a neighbour. Pages fill in shelves and are never repacked: textures
/// live as long as the game.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "An atlas lives as long as its graphics device: textures live as long as the game")]
internal sealed class TextureAtlas
{
    private const int PageSize = 2048;
    private const int MaxPackedSize = 512;
    private const int Padding = 8;

    private static readonly ConditionalWeakTable<GraphicsDevice, TextureAtlas> s_atlases = new();

    private readonly GraphicsDevice _device;
    private Texture2D? _page;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    private TextureAtlas(GraphicsDevice device) => _device = device;

    /// <summary>
    /// Everything of an upload that needs no GPU, on any thread: the pixels premultiplied, placed in their
    /// padded block when they will be packed, and every mip level made.
    /// </summary>
    public static byte[][] Prepare(byte[] rgba, int width, int height)
    {
        var pixels = Premultiplied(rgba);
        if (IsStandalone(width, height)) return Levels(pixels, width, height, LevelCountOf(width, height));
        int blockWidth = Align(width + 2 * Padding), blockHeight = Align(height + 2 * Padding);
        return Levels(Extruded(pixels, width, height, blockWidth, blockHeight), blockWidth, blockHeight, LevelCountOf(PageSize, PageSize));
    }

    /// <summary>Uploads what <see cref="Prepare"/> made of a picture of that size.</summary>
    public static GpuImage Upload(GraphicsDevice device, string name, int width, int height, byte[][] levels)
    {
        if (IsStandalone(width, height)) return Standalone(device, name, width, height, levels);
        return s_atlases.GetValue(device, static d => new TextureAtlas(d)).Pack(width, height, levels);
    }

    private static bool IsStandalone(int width, int height) => width > MaxPackedSize || height > MaxPackedSize;

    private static int LevelCountOf(int width, int height) => 1 + System.Numerics.BitOperations.Log2((uint)Math.Max(width, height));

    private static byte[][] Levels(byte[] level, int width, int height, int count)
    {
        var levels = new byte[count][];
        levels[0] = level;
        for (int i = 1; i < count; i++) levels[i] = HalfSize(levels[i - 1], ref width, ref height);
        return levels;
    }

    private static GpuImage Standalone(GraphicsDevice device, string name, int width, int height, byte[][] levels)
    {
        var texture = new Texture2D(device, width, height, true, SurfaceFormat.Color) { Name = name };
        WriteLevels(texture, 0, 0, width, height, levels);
        return new GpuImage(texture, new Rect(0, 0, 1, 1));
    }

    private GpuImage Pack(int width, int height, byte[][] levels)
    {
        int blockWidth = Align(width + 2 * Padding), blockHeight = Align(height + 2 * Padding);
        if (_shelfX + blockWidth > PageSize)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_page is null || _shelfY + blockHeight > PageSize)
        {
            _page = new Texture2D(_device, PageSize, PageSize, true, SurfaceFormat.Color) { Name = "Sprite atlas" };
            _shelfX = _shelfY = _shelfHeight = 0;
        }
        int x = _shelfX, y = _shelfY;
        _shelfX += blockWidth;
        _shelfHeight = Math.Max(_shelfHeight, blockHeight);
        WriteLevels(_page, x, y, blockWidth, blockHeight, levels);
        return new GpuImage(_page, new Rect((x + Padding) / (float)PageSize, (y + Padding) / (float)PageSize, width / (float)PageSize, height / (float)PageSize));
    }

    private static int Align(int size) => (size + Padding - 1) / Padding * Padding;

    // Writes the prepared levels at (x, y) and its halvings; should the device want more levels than were made, it halves the last.
    private static void WriteLevels(Texture2D texture, int x, int y, int width, int height, byte[][] levels)
    {
        var level = levels[0];
        for (int i = 0; i < texture.LevelCount; i++)
        {
            if (i > 0 && i < levels.Length)
            {
                width = Math.Max(1, width / 2);
                height = Math.Max(1, height / 2);
                level = levels[i];
            }
            else if (i > 0)
            {
                level = HalfSize(level, ref width, ref height);
            }
            texture.SetData(i, new XnaRectangle(x >> i, y >> i, width, height), level, 0, width * height * 4);
        }
    }

    // The picture in the middle of a larger block whose border repeats the picture's edge pixels.
    private static byte[] Extruded(byte[] pixels, int width, int height, int blockWidth, int blockHeight)
    {
        var block = new byte[blockWidth * blockHeight * 4];
        for (int by = 0; by < blockHeight; by++)
        {
            int sy = Math.Clamp(by - Padding, 0, height - 1);
            for (int bx = 0; bx < blockWidth; bx++)
            {
                int sx = Math.Clamp(bx - Padding, 0, width - 1);
                Buffer.BlockCopy(pixels, (sy * width + sx) * 4, block, (by * blockWidth + bx) * 4, 4);
            }
        }
        return block;
    }

    private static byte[] Premultiplied(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }

    // Box filter over premultiplied pixels; an odd last row or column is dropped, which is invisible at these sizes.
    private static byte[] HalfSize(byte[] src, ref int width, ref int height)
    {
        int sw = width, sh = height;
        width = Math.Max(1, sw / 2);
        height = Math.Max(1, sh / 2);
        var dst = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
            for (int x = 0; x < width; x++)
            {
                int x0 = Math.Min(x * 2, sw - 1), x1 = Math.Min(x * 2 + 1, sw - 1);
                int a = (y0 * sw + x0) * 4, b = (y0 * sw + x1) * 4, c = (y1 * sw + x0) * 4, d = (y1 * sw + x1) * 4;
                int o = (y * width + x) * 4;
                for (int k = 0; k < 4; k++) dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) / 4);
            }
        }
        return dst;
    }
}
