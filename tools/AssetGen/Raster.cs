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

    public void SavePng(string path) => Save(path, SKEncodedImageFormat.Png, 100);

    public void SaveJpg(string path, int quality) => Save(path, SKEncodedImageFormat.Jpeg, quality);

    private void Save(string path, SKEncodedImageFormat format, int quality)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = _surface.Snapshot();
        using var data = image.Encode(format, quality);
        using var file = File.Create(path);
        data.SaveTo(file);
        Output.Count(path);
    }

    public void Dispose() => _surface.Dispose();
}
