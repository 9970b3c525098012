using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>A transparent CPU canvas with the art's unit space: 288 units across, origin at the centre, so a body of radius 100 leaves room for ears, hats and tails.</summary>
internal sealed class Raster : IDisposable
{
    public const float Units = 288f;

    private readonly SKSurface _surface;

    public Raster(int width, int height, bool centred = true)
    {
        Width = width;
        Height = height;
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = _surface.Canvas;
        Canvas.Clear(SKColors.Transparent);
        if (centred)
        {
            Canvas.Translate(width / 2f, height / 2f);
            Canvas.Scale(width / Units);
        }
    }

    public int Width { get; }

    public int Height { get; }

    public SKCanvas Canvas { get; }

    public SKImage Snapshot() => _surface.Snapshot();

    /// <summary>Writes a PNG with the strongest zlib setting and every row filter tried: the art ships in the repository.</summary>
    public void SavePng(string path)
    {
        using var image = _surface.Snapshot();
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9)) ?? throw new InvalidOperationException("PNG encoding failed for " + path);
        Save(path, data);
    }

    public void SaveJpg(string path, int quality)
    {
        using var image = _surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        Save(path, data);
    }

    private static void Save(string path, SKData data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        data.SaveTo(file);
        Output.Count(path);
    }

    public void Dispose() => _surface.Dispose();
}
