using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace ZanyxMerge.Platform;

/// <summary>
/// A picture. One read from a file is only measured when loaded, and decoded when first drawn in a
/// window; its pixels (or generated ones) are then uploaded (premultiplied, with mipmaps unless screen-sized, small ones
/// packed into a shared atlas) and released. So a picture never shown (the backgrounds of the other
/// themes, everything in a headless run) never takes its pixels' memory, and a background no longer drawn
/// frees its GPU copy and is decoded again if it comes back. A texture is never changed once made,
/// except a streaming one (<see cref="CreateStreaming"/>), which a video player refills each frame: it keeps
/// its pixels, has a GPU texture of its own without mipmaps and is uploaded again when it was refilled.
/// </summary>
public sealed class Texture
{
    private byte[]? _rgba; // straight alpha, rows top to bottom, 4 bytes a pixel
    private string? _file; // the encoded picture, decoded again should its GPU copy be released
    private Task<(PreparedPicture Picture, string? Problem)>? _prepared; // decoding on a worker, for the upload
    private GpuImage? _gpu;
    private bool _streaming;
    private int _frameVersion;
    private int _uploadedVersion;
    private string? _sourcePath; // the file it was read from, if any: its pixels can be read again once released

    private Texture(string name, int width, int height, byte[]? rgba, string? file)
    {
        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba;
        _file = file;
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
        return new Texture(name, width, height, bytes, null);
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
        return new Texture(name, image.Width, image.Height, image.Data, null);
    }

    /// <summary>A texture whose pixels are replaced with <see cref="SetFrame"/>; it starts opaque black.</summary>
    public static Texture CreateStreaming(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var black = new byte[width * height * 4];
        for (int i = 3; i < black.Length; i += 4) black[i] = 255;
        return new Texture(name, width, height, black, null) { _streaming = true };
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
        var px = _rgba ?? throw new InvalidOperationException($"texture '{Name}' has been uploaded or not yet decoded and keeps no pixels");
        int i = (y * Width + x) * 4;
        return (uint)px[i] << 24 | (uint)px[i + 1] << 16 | (uint)px[i + 2] << 8 | px[i + 3];
    }

    /// <summary>
    /// A picture read from a file with a GPU texture of its own (a background): its GPU copy can be freed
    /// while it is not shown, and is decoded again from the file when it is drawn again.
    /// </summary>
    internal bool Reloadable => _file is not null && TextureAtlas.IsStandalone(Width, Height);

    /// <summary>
    /// Frees the GPU copy of a streaming texture when its player goes, or of a <see cref="Reloadable"/>
    /// picture no longer shown; it is made again if drawn later.
    /// </summary>
    internal void ReleaseGpu()
    {
        if (!(_streaming || Reloadable) || _gpu is not { } image) return;
        image.Texture.Dispose();
        _gpu = null;
        _uploadedVersion = -1;
    }

    /// <summary>Reads only the picture's header: its size. Not a picture at all throws <see cref="InvalidDataException"/>.</summary>
    internal static Texture Load(string path)
    {
        ImageInfo? info;
        using (var stream = File.OpenRead(path))
        {
            try
            {
                info = ImageInfo.FromStream(stream);
            }
            catch (Exception e) when (e is not OutOfMemoryException and not IOException)
            {
                throw new InvalidDataException($"not a readable image ({e.Message})", e);
            }
        }
        if (info is not { Width: > 0, Height: > 0 } size) throw new InvalidDataException("not a readable image");
        return new Texture(Path.GetFileNameWithoutExtension(path), size.Width, size.Height, null, path) { _sourcePath = path };
    }

    /// <summary>
    /// The pixels for drawing by CPU, from any thread: the kept copy, else decoded from the texture's file
    /// (textures are shared by runtimes, and a window's upload releases them); null when neither exists.
    /// </summary>
    internal byte[]? ReadPixels()
    {
        if (Volatile.Read(ref _rgba) is { } kept) return kept;
        if (_sourcePath is null) return null;
        var pixels = DecodeFile(_sourcePath, Width, Height, out var problem);
        if (problem is not null) Debug.LogWarning($"Texture '{Name}' {problem}");
        return pixels;
    }

    /// <summary>
    /// The GPU copy, made on first use (the CPU pixels are then released); later calls return it. A file
    /// that fails to decode then is drawn as a grey placeholder of its size, said once in the log.
    /// </summary>
    internal GpuImage GetGpuImage(GraphicsDevice device)
    {
        if (_streaming) return GetStreamingImage(device);
        if (_gpu is { } image) return image;
        var (picture, problem) = _prepared?.Result ?? Prepare(_rgba, _file, Width, Height);
        if (problem is not null) Debug.LogError($"Texture '{Name}' {problem}; drawing a placeholder");
        image = TextureAtlas.Upload(device, Name, Width, Height, picture);
        _gpu = image;
        _rgba = null;
        _prepared = null;
        return image;
    }

    /// <summary>
    /// Starts decoding the picture and making its mip levels on a worker thread when a window will draw it
    /// soon (a renderer was given it), so the frame that first draws it only copies the pixels to the GPU. Nothing in a
    /// headless run, which never draws.
    /// </summary>
    internal void Prefetch()
    {
        if (GameRuntime.Current.Host.DrawsOnScreen) StartPreparing();
    }

    /// <summary>
    /// The GPU copy when it can be had without waiting: null while the picture is still being decoded on a
    /// worker (one not yet asked for starts then), which the next frames pick up.
    /// </summary>
    internal GpuImage? TryGetGpuImage(GraphicsDevice device)
    {
        if (_gpu is null && _file is not null)
        {
            StartPreparing();
            if (!_prepared!.IsCompleted) return null;
        }
        return GetGpuImage(device);
    }

    private void StartPreparing()
    {
        if (_streaming || _gpu is not null || _prepared is not null) return;
        byte[]? rgba = _rgba;
        string? file = _file;
        int width = Width, height = Height;
        var decodes = GameRuntime.CurrentOrNull?.Host.PictureDecodes ?? TaskScheduler.Default;
        _prepared = Task.Factory.StartNew(() => Prepare(rgba, file, width, height), CancellationToken.None, TaskCreationOptions.DenyChildAttach, decodes);
    }

    /// <summary>The pixels decoded, for tests: the picture's own, or the placeholder when it cannot be decoded (said in the log).</summary>
    internal byte[] Decode()
    {
        string? problem = null;
        var pixels = _rgba ?? DecodeFile(_file!, Width, Height, out problem);
        if (problem is not null) Debug.LogError($"Texture '{Name}' {problem}; drawing a placeholder");
        return pixels;
    }

    // Runs on any thread: nothing here touches the runtime.
    private static (PreparedPicture Picture, string? Problem) Prepare(byte[]? rgba, string? file, int width, int height)
    {
        string? problem = null;
        var pixels = rgba ?? DecodeFile(file!, width, height, out problem);
        return (TextureAtlas.Prepare(pixels, width, height, owned: rgba is null), problem);
    }

    private static byte[] DecodeFile(string file, int width, int height, out string? problem)
    {
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
            if (image.Width == width && image.Height == height)
            {
                problem = null;
                return image.Data;
            }
            problem = $"changed size on disk ({width}x{height} when loaded, {image.Width}x{image.Height} now)";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = $"cannot be decoded ({e.Message})";
        }
        return Placeholder(width, height);
    }

    // Half-transparent grey: visibly missing, never mistaken for the picture.
    private static byte[] Placeholder(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 0x80;
            pixels[i + 3] = 0x80;
        }
        return pixels;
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
