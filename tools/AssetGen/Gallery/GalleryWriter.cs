using System.Globalization;
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Writes the gallery: an icon per character (Icons/Gallery), a picture and a clip per fusion result in the
/// shipped media folders (StreamingAssets/images, StreamingAssets/video), and the three tables as rows of
/// text cells in CSV (Data/Category, Data/Fusion, Data/HotCategory).
/// </summary>
internal static class GalleryWriter
{
    public const int IconSize = 160;
    public const int PictureSize = 360;

    public static void Write()
    {
        foreach (var who in GalleryCast.Characters) WriteIcon(who);
        Parallel.ForEach(GalleryCast.Fusions, f =>
        {
            WritePicture(f);
            GalleryVideo.Write(f, $"StreamingAssets/video/{f.ResultId}.mp4");
        });
        WriteTables();
    }

    private static void WriteIcon(GalleryCharacter who)
    {
        using var r = new Raster(IconSize, IconSize);
        GalleryArt.DrawCreature(r.Canvas, who);
        r.SavePng(Output.PathOf($"Icons/Gallery/{who.Id}.png"));
    }

    private static void WritePicture(GalleryFusion f)
    {
        using var r = new Raster(PictureSize, PictureSize, centred: false);
        var c = r.Canvas;
        GalleryArt.Backdrop(c, f, PictureSize, PictureSize, 8f, 1f);
        c.Save();
        c.Translate(PictureSize / 2f, PictureSize / 2f - 10);
        c.Scale(PictureSize / Raster.Units * 0.85f);
        GalleryArt.DrawFused(c, f);
        c.Restore();
        GalleryArt.Sparkles(c, PictureSize / 2f, PictureSize / 2f - 10, 140, 0.2f, 1f);
        Fonts.Label(c, f.ResultName, PictureSize / 2f, PictureSize - 34, 32, SKColors.White, Shade.Ink);
        r.SavePng(Output.PathOf($"StreamingAssets/images/{f.ResultId}.png"));
    }

    private static void WriteTables()
    {
        Table("Data/Category.csv", "# The gallery's characters: row, id (icon and file name), tab, name, ranking (smaller first).",
            GalleryCast.Characters.Select((c, i) => new[] { N(i + 1), c.Id, c.Category, c.Name, N(c.Ranking) }));
        Table("Data/Fusion.csv", "# The fusions: index, first character, second character, result id (its picture and video), result name.",
            GalleryCast.Fusions.Select(f => new[] { N(f.Index), f.First.Id, f.Second.Id, f.ResultId, f.ResultName }));
        Table("Data/HotCategory.csv", "# The hot list: index, result id (every third result, newest first).",
            GalleryCast.Fusions.Where(f => f.Index % 3 == 0).Reverse().Select((f, i) => new[] { N(i + 1), f.ResultId }));
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    // One row a line, cells split by commas; a cell with a comma or a quote goes in quotes, its quotes doubled.
    private static void Table(string relative, string header, IEnumerable<string[]> rows)
    {
        var text = new System.Text.StringBuilder(header).Append('\n');
        foreach (var row in rows) text.Append(string.Join(',', row.Select(Cell))).Append('\n');
        Output.WriteText(relative, text.ToString());
    }

    private static string Cell(string cell) => cell.IndexOfAny([',', '"']) >= 0 ? '"' + cell.Replace("\"", "\"\"", StringComparison.Ordinal) + '"' : cell;
}
