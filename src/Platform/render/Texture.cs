using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace ZanyxMerge.Platform;

/// <summary>
/// A picture in memory. Pixels stay on the CPU until the texture is first drawn in a window, when they
/// are uploaded (premultiplied, with mipmaps, small ones packed into a shared atlas) and released; the
/// headless host never uploads, so sizes are known without a GPU. A texture is never changed once made.
/// </summary>
public sealed class Texture
{
    private byte[]? _rgba; // straight alpha, rows top to bottom, 4 bytes a pixel
    private GpuImage? _gpu;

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

    /// <summary>Decodes PNG or JPEG bytes (a downloaded picture, say); unreadable data throws <see cref="InvalidDataException"/>.</summary>
    public static Texture FromEncoded(string name, byte[] encoded)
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

    /// <summary>The GPU copy, made on first use (the CPU pixels are then released); later calls return it.</summary>
    internal GpuImage GetGpuImage(GraphicsDevice device)
    {
        if (_gpu is { } image) return image;
        image = TextureAtlas.Upload(device, Name, Width, Height, _rgba!);
        _gpu = image;
        _rgba = null;
        return image;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
