using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace ZanyxMerge.Platform;

/// <summary>
/// Uploads textures, packing the small ones into shared pages so that sprites of different pictures
/// still draw in one call (each GPU draw call costs tens of microseconds under Mesa). Each picture sits
/// in a block padded with copies of its edge pixels and aligned to the padding, so neither filtering
/// nor the first mip levels pick up a neighbour. Pages fill by <see cref="SkylinePacker"/> and are never repacked: textures
/// live as long as the game.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "An atlas lives as long as its graphics device: textures live as long as the game")]
internal sealed class TextureAtlas
{
    private const int PageSize = 2048;
    private const int MaxPackedSize = 512;
    private const int Padding = 8;
    private const int ScreenSized = 720;

    private static readonly ConditionalWeakTable<GraphicsDevice, TextureAtlas> s_atlases = new();

    private readonly GraphicsDevice _device;
    private Texture2D? _page;
    private SkylinePacker? _packer;

    private TextureAtlas(GraphicsDevice device) => _device = device;

    /// <summary>
    /// Everything of an upload that needs no GPU, on any thread: the pixels premultiplied, placed in their
    /// padded block when they will be packed, and every mip level made. <paramref name="owned"/> pixels (just
    /// decoded, held by no one else) are premultiplied where they lie rather than copied. A packed picture
    /// keeps only the part around what is not fully transparent: parts of a rig are small drawings on
    /// large clear canvases, and packed whole they would fill pages with nothing.
    /// </summary>
    public static PreparedPicture Prepare(byte[] rgba, int width, int height, bool owned = false)
    {
        var pixels = Premultiplied(rgba, owned);
        if (IsStandalone(width, height)) return new(Levels(pixels, width, height, IsScreenSized(width, height) ? 1 : LevelCountOf(width, height)), 0, 0, width, height);
        var (x, y, w, h) = VisiblePart(pixels, width, height);
        int blockWidth = Align(w + 2 * Padding), blockHeight = Align(h + 2 * Padding);
        return new(Levels(Extruded(pixels, width, x, y, w, h, blockWidth, blockHeight), blockWidth, blockHeight, LevelCountOf(PageSize, PageSize)), x, y, w, h);
    }

    /// <summary>Uploads what <see cref="Prepare"/> made of a picture of that size.</summary>
    public static GpuImage Upload(GraphicsDevice device, string name, int width, int height, PreparedPicture picture)
    {
        if (IsStandalone(width, height)) return Standalone(device, name, width, height, picture.Levels);
        var image = s_atlases.GetValue(device, static d => new TextureAtlas(d)).Pack(picture.CropWidth, picture.CropHeight, picture.Levels);
        var content = new Rect(picture.CropX / (float)width, 1f - (picture.CropY + picture.CropHeight) / (float)height,
            picture.CropWidth / (float)width, picture.CropHeight / (float)height);
        return image with { Content = content == GpuImage.Whole ? GpuImage.Whole : content };
    }

    // The smallest rectangle holding every pixel that is not fully transparent, grown by the padding so that
    // filtering and the first mip levels at its edges see the clear pixels the picture has there; a picture
    // with nothing visible keeps one clear pixel.
    internal static (int X, int Y, int Width, int Height) VisiblePart(byte[] premultiplied, int width, int height)
    {
        int left = width, right = -1, top = height, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            for (int x = 0; x < width; x++)
            {
                if (premultiplied[(row + x) * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                bottom = y;
            }
        }
        if (right < 0) return (0, 0, 1, 1);
        // Starting on the padding's grid, the kept part lies on the page's texels as the whole picture would,
        // so its first mip levels average the same pixels.
        left = Math.Max(0, left - Padding) / Padding * Padding;
        top = Math.Max(0, top - Padding) / Padding * Padding;
        right = Math.Min(width - 1, right + Padding);
        bottom = Math.Min(height - 1, bottom + Padding);
        return (left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>A picture too large to pack, which gets a GPU texture of its own.</summary>
    public static bool IsStandalone(int width, int height) => width > MaxPackedSize || height > MaxPackedSize;

    // A picture the size of a screen (a background) is drawn at about its size: its mip levels would cost a
    // third more memory and their making, for no visible gain.
    private static bool IsScreenSized(int width, int height) => width >= ScreenSized && height >= ScreenSized;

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
        var texture = new Texture2D(device, width, height, levels.Length > 1, SurfaceFormat.Color) { Name = name };
        WriteLevels(texture, 0, 0, width, height, levels);
        return new GpuImage(texture, new Rect(0, 0, 1, 1));
    }

    private GpuImage Pack(int width, int height, byte[][] levels)
    {
        int blockWidth = Align(width + 2 * Padding), blockHeight = Align(height + 2 * Padding);
        int x = 0, y = 0;
        if (_page is null || !_packer!.TryPlace(blockWidth, blockHeight, out x, out y))
        {
            _page = new Texture2D(_device, PageSize, PageSize, true, SurfaceFormat.Color) { Name = "Sprite atlas" };
            _packer = new SkylinePacker(PageSize);
            _packer.TryPlace(blockWidth, blockHeight, out x, out y); // a packed picture is far smaller than a page
        }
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

    // The part (x, y, w, h) of a picture in the middle of a larger block whose border repeats the part's edge pixels.
    private static byte[] Extruded(byte[] pixels, int width, int x, int y, int w, int h, int blockWidth, int blockHeight)
    {
        var block = new byte[blockWidth * blockHeight * 4];
        for (int by = 0; by < blockHeight; by++)
        {
            int sy = y + Math.Clamp(by - Padding, 0, h - 1);
            for (int bx = 0; bx < blockWidth; bx++)
            {
                int sx = x + Math.Clamp(bx - Padding, 0, w - 1);
                Buffer.BlockCopy(pixels, (sy * width + sx) * 4, block, (by * blockWidth + bx) * 4, 4);
            }
        }
        return block;
    }

    private static byte[] Premultiplied(byte[] rgba, bool inPlace)
    {
        var result = inPlace ? rgba : new byte[rgba.Length];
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
