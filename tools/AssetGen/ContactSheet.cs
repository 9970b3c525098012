using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>All characters on one picture: a row per theme, a column per level, names underneath.</summary>
internal static class ContactSheet
{
    private const int Cell = 150;
    private const int Label = 170;

    public static void Write(string file)
    {
        var themes = Catalog.Themes;
        int w = Label + Cell * 11, h = 40 + themes.Count * (Cell + 24);
        using var r = new Raster(w, h, centred: false);
        var c = r.Canvas;
        c.Clear(Col.Hex("#fff6ea"));
        using var face = SKTypeface.FromFile(Output.PathOf("Fonts/Quicksand-Bold.ttf"));
        using var title = new SKFont(face, 22);
        using var small = new SKFont(face, 13);
        using var ink = new SKPaint { IsAntialias = true, Color = Col.Hex("#4a2a48") };
        for (int l = 0; l < 11; l++)
        {
            c.DrawText($"Lv {l}", Label + Cell * l + Cell / 2f, 28, SKTextAlign.Center, title, ink);
        }
        for (int row = 0; row < themes.Count; row++)
        {
            var t = themes[row];
            float y0 = 40 + row * (Cell + 24);
            using (var band = new SKPaint { Color = row % 2 == 0 ? Col.Hex("#ffeedd") : Col.Hex("#fff9f2") })
            {
                c.DrawRect(0, y0, w, Cell + 24, band);
            }
            c.DrawText(t.Title, 14, y0 + Cell / 2f + 8, SKTextAlign.Left, title, ink);
            for (int l = 0; l < 11; l++)
            {
                c.Save();
                c.Translate(Label + Cell * l + Cell / 2f, y0 + Cell / 2f + 2);
                c.Scale(Cell / Raster.Units);
                CharacterWriter.DrawFull(c, t, l);
                c.Restore();
                c.DrawText(t.Levels[l].Name, Label + Cell * l + Cell / 2f, y0 + Cell + 16, SKTextAlign.Center, small, ink);
            }
        }
        using var image = r.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
