using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace ZanyxMerge.Platform;

/// <summary>
/// A picture in memory. Pixels stay on the CPU until the texture is first drawn in a window, when they
/// are uploaded (premultiplied, with mipmaps, small ones packed into a shared atlas) and released; the
/// headless host never uploads, so sizes are known without a GPU. A texture is never changed once made,
/// except a streaming one (<see cref="CreateStreaming"/>), which a video player refills each frame: it keeps
/// its pixels, has a GPU texture of its own without mipmaps and is uploaded again when it was refilled.
/// </summary>
public sealed class Texture
{
    private byte[]? _rgba; // straight alpha, rows top to bottom, 4 bytes a pixel
    private GpuImage? _gpu;
    private bool _streaming;
    private int _frameVersion;
    private int _uploadedVersion;
    private string? _sourcePath; // the file it was read from, if any: its pixels can be read again once released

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

    /// <summary>A texture whose pixels are replaced with <see cref="SetFrame"/>; it starts opaque black.</summary>
    public static Texture CreateStreaming(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var black = new byte[width * height * 4];
        for (int i = 3; i < black.Length; i += 4) black[i] = 255;
        return new Texture(name, width, height, black) { _streaming = true };
    }

    /// <summary>How many frames <see cref="SetFrame"/> has put in; 0 for a texture that never changes.</summary>
    public int FrameVersion => _frameVersion;

    /// <summary>Copies a frame of opaque RGBA pixels (rows top to bottom) into a streaming texture.</summary>
    internal void SetFrame(ReadOnlySpan<byte> rgba)
    {
        if (!_streaming) throw new InvalidOperationException($"texture '{Name}' is not a streaming texture");
        if (rgba.Length != _rgba!.Length) throw new ArgumentException($"Expected {_rgba.Length} bytes, got {rgba.Length}", nameof(rgba));
        rgba.CopyTo(_rgba);
        _frameVersion++;
    }

    /// <summary>The pixel at column <paramref name="x"/> and row <paramref name="y"/> from the top, as 0xRRGGBBAA; while the CPU copy is kept.</summary>
    internal uint PixelAt(int x, int y)
    {
        var px = _rgba ?? throw new InvalidOperationException($"texture '{Name}' has been uploaded and keeps no pixels");
        int i = (y * Width + x) * 4;
        return (uint)px[i] << 24 | (uint)px[i + 1] << 16 | (uint)px[i + 2] << 8 | px[i + 3];
    }

    /// <summary>Frees a streaming texture's GPU copy when its player goes; it is made again if drawn later.</summary>
    internal void ReleaseGpu()
    {
        if (!_streaming || _gpu is not { } image) return;
        image.Texture.Dispose();
        _gpu = null;
        _uploadedVersion = -1;
    }

    internal static Texture Load(string path)
    {
        var texture = FromEncoded(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        texture._sourcePath = path;
        return texture;
    }

    /// <summary>
    /// The pixels for drawing by CPU, from any thread: the kept copy, else decoded again from the texture's
    /// file (textures are shared by runtimes, and a window's upload releases them); null when neither exists.
    /// </summary>
    internal byte[]? ReadPixels()
    {
        if (Volatile.Read(ref _rgba) is { } kept) return kept;
        if (_sourcePath is null) return null;
        try
        {
            return FromEncoded(Name, File.ReadAllBytes(_sourcePath))._rgba;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogWarning($"cannot read the pixels of {Name} again ({e.Message})");
            return null;
        }
    }

    /// <summary>The GPU copy, made on first use (the CPU pixels are then released); later calls return it.</summary>
    internal GpuImage GetGpuImage(GraphicsDevice device)
    {
        if (_streaming) return GetStreamingImage(device);
        if (_gpu is { } image) return image;
        image = TextureAtlas.Upload(device, Name, Width, Height, _rgba!);
        _gpu = image;
        _rgba = null;
        return image;
    }

    // Video frames are opaque, so their straight pixels are already premultiplied.
    private GpuImage GetStreamingImage(GraphicsDevice device)
    {
        if (_gpu is not { } image)
        {
            image = new GpuImage(new Texture2D(device, Width, Height, false, SurfaceFormat.Color) { Name = Name }, new Rect(0, 0, 1, 1));
            _gpu = image;
            _uploadedVersion = -1;
        }
        if (_uploadedVersion != _frameVersion)
        {
            image.Texture.SetData(_rgba!);
            _uploadedVersion = _frameVersion;
        }
        return image;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
