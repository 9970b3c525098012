using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace ZanyxMerge.Platform;

/// <summary>
/// A picture in memory. Pixels stay on the CPU until the texture is first drawn in a window, when they
/// are uploaded (premultiplied, with mipmaps) and released; the headless host never uploads, so sizes
/// are known without a GPU.
/// </summary>
public sealed class Texture
{
    private byte[]? _rgba; // straight alpha, rows top to bottom, 4 bytes a pixel
    private Texture2D? _gpu;

    private Texture(string name, int width, int height, byte[] rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public string Name { get; }

    /// <summary>Pixels.</summary>
    public int Width { get; }

    /// <summary>Pixels.</summary>
    public int Height { get; }

    /// <summary>
    /// A texture from generated pixels, each 0xRRGGBBAA with straight (not premultiplied) alpha, the first
    /// row being the top of the picture, as in a PNG.
    /// </summary>
    public static Texture FromPixels(string name, int width, int height, uint[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length != width * height) throw new ArgumentException($"Expected {width * height} pixels, got {rgba.Length}", nameof(rgba));
        var bytes = new byte[rgba.Length * 4];
        for (int i = 0; i < rgba.Length; i++)
        {
            uint p = rgba[i];
            bytes[i * 4] = (byte)(p >> 24);
            bytes[i * 4 + 1] = (byte)(p >> 16);
            bytes[i * 4 + 2] = (byte)(p >> 8);
            bytes[i * 4 + 3] = (byte)p;
        }
        return new Texture(name, width, height, bytes);
    }

    /// <summary>Decodes a PNG (or any format stb_image reads); unreadable data is an <see cref="InvalidDataException"/>.</summary>
    internal static Texture FromEncoded(string name, byte[] encoded)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"not a readable image ({e.Message})", e);
        }
        return new Texture(name, image.Width, image.Height, image.Data);
    }

    internal static Texture Load(string path) => FromEncoded(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>The GPU copy, made on first use; later calls return it.</summary>
    internal Texture2D GetGpuTexture(GraphicsDevice device)
    {
        if (_gpu is not null) return _gpu;
        var level = Premultiplied(_rgba!);
        var gpu = new Texture2D(device, Width, Height, true, SurfaceFormat.Color) { Name = Name };
        int w = Width, h = Height;
        for (int i = 0; i < gpu.LevelCount; i++)
        {
            if (i > 0) level = HalfSize(level, ref w, ref h);
            gpu.SetData(i, null, level, 0, w * h * 4);
        }
        _gpu = gpu;
        _rgba = null;
        return gpu;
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

    // Box filter over premultiplied pixels; odd edges clamp, which is invisible at these sizes.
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

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
