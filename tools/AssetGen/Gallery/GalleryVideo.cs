using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// One fusion clip: the two characters run in from the sides, meet in a flash and become the result, which
/// bounces in and glows until the clip loops. Portrait frames are drawn here and encoded to H.264 by FFmpeg
/// with settings that give the same bytes on every run of the same FFmpeg.
/// </summary>
internal static class GalleryVideo
{
    public const int Width = 360;
    public const int Height = 640;
    public const int FrameRate = 24;
    public const int Frames = 60; // 2.5 s

    private const float MeetAt = 1.0f;  // seconds: the two reach the middle
    private const float FlashEnd = 1.4f; // the flash has faded and the result stands

    public static void Write(GalleryFusion f, string relative)
    {
        var raw = new byte[Width * Height * 4 * Frames];
        for (int i = 0; i < Frames; i++)
        {
            using var r = new Raster(Width, Height, centred: false);
            DrawFrame(r.Canvas, f, i / (float)FrameRate);
            // The backdrop is opaque, so premultiplied pixels are the straight ones FFmpeg expects.
            using var image = r.Snapshot();
            using var pixels = image.PeekPixels();
            pixels.GetPixelSpan().CopyTo(raw.AsSpan(i * Width * Height * 4));
        }
        string path = Output.PathOf(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ExternalTool.Run("ffmpeg", new[]
        {
            "-v", "error", "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "-r", $"{FrameRate}", "-i", "-",
            "-c:v", "libx264", "-preset", "slow", "-crf", "30", "-tune", "animation", "-pix_fmt", "yuv420p", "-threads", "1",
            "-g", $"{Frames}", "-movflags", "+faststart", "-map_metadata", "-1", "-fflags", "+bitexact", "-flags:v", "+bitexact",
            "-y", path,
        }, raw);
        Output.Count(path);
    }

    public static void DrawFrame(SKCanvas c, GalleryFusion f, float t)
    {
        float flash = t < MeetAt - 0.1f ? 0 : t < MeetAt + 0.1f ? (t - (MeetAt - 0.1f)) / 0.2f : Math.Max(0, 1 - (t - (MeetAt + 0.1f)) / (FlashEnd - MeetAt - 0.1f));
        bool merged = t >= MeetAt + 0.1f;
        GalleryArt.Backdrop(c, f, Width, Height, t * 24f, merged ? 1f : 0.35f);
        float cx = Width / 2f, cy = Height / 2f + 20;
        if (!merged)
        {
            // Ease in from the edges with a hop on each step.
            float k = Math.Clamp(t / MeetAt, 0, 1);
            float ease = 1 - (1 - k) * (1 - k);
            float hop = MathF.Abs(MathF.Sin(t * MathF.PI * 4)) * 26 * (1 - k);
            Creature(c, cx - 210 + 150 * ease, cy - hop, 0.42f, () => GalleryArt.DrawCreature(c, f.First));
            Creature(c, cx + 210 - 150 * ease, cy - hop, 0.42f, () => GalleryArt.DrawCreature(c, f.Second));
        }
        else
        {
            float since = t - (MeetAt + 0.1f);
            // Overshoot then settle, then a slow breath.
            float grow = since < 0.35f ? 0.3f + 0.8f * (since / 0.35f) : since < 0.55f ? 1.1f - 0.1f * ((since - 0.35f) / 0.2f) : 1f + 0.03f * MathF.Sin((since - 0.55f) * 5f);
            Creature(c, cx, cy, 0.9f * grow, () => GalleryArt.DrawFused(c, f));
            GalleryArt.Sparkles(c, cx, cy, 150, t * 0.8f, Math.Clamp(since / 0.3f, 0, 1));
        }
        if (flash > 0)
        {
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 40 + 320 * flash,
                new[] { SKColors.White.WithAlpha((byte)(255 * flash)), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, glow);
        }
        Caption(c, merged ? f.ResultName : $"{f.First.Name} + {f.Second.Name}");
    }

    private static void Creature(SKCanvas c, float x, float y, float scale, Action draw)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        draw();
        c.Restore();
    }

    private static void Caption(SKCanvas c, string text)
    {
        float size = Math.Min(34f, 34f * 300f / Math.Max(1f, text.Length * 17f));
        Fonts.Label(c, text, Width / 2f, Height - 90, size, SKColors.White, Shade.Ink);
    }
}
