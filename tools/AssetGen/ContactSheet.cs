/*
 * Lays out one tall PNG: a grid of themes by level, then a strip of sampled clip frames for each
 * rig. Write first collects the strips' titles and rig paths, because their number sets the
 * picture's height, then draws downwards with a running y. The grid is painted directly by
 * CharacterWriter, whereas the strips come from rig files on disk, so after an art change the two
 * can disagree until the rigs are written again.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Everything animated on one picture: all characters by theme and level, then every clip of one
/// creature per theme, of each zombie and of the effects, each at 0 %, 50 % and 90 % of its length.
/// The clip strips are drawn from the written rig files by <see cref="RigSampler"/>, so run the
/// generator first.
/// </summary>
internal static class ContactSheet
{
    private const int Cell = 150;
    private const int Label = 170;
    private const int Moment = 116;
    private const int StripGap = 22;
    /// <summary>
    /// The 40 units beyond the frame hold the clip's caption in the 22 above it and the percentage
    /// below it.
    /// </summary>
    private const int StripRow = Moment + 40;
    /// <summary>
    /// The last moment stops short of the end because a clip may finish invisible: the break hit
    /// has faded out entirely at 0.6 s, but at 90 %, 0.54 s, it still shows.
    /// </summary>
    private static readonly float[] Moments = { 0f, 0.5f, 0.9f };

    public static void Write(string file)
    {
        var themes = Catalog.Themes;
        var strips = new List<(string Title, string Rig)>();
        for (int row = 0; row < themes.Count; row++)
        {
            // Stepping by 3 modulo 11 varies the level from theme to theme: rows 0 to 4 give 0, 3,
            // 6, 9 and 1. As 3 and 11 share no factor, the first eleven rows cover all eleven
            // levels once.
            int level = row * 3 % 11;
            strips.Add(($"{themes[row].Title} {level}", $"{CharacterWriter.DirOf(themes[row], level)}/rig.json"));
        }
        // The list's length before each group is added is the index where that group starts; the
        // drawing loop uses it to place the headings.
        int firstZombie = strips.Count;
        for (int id = 0; id < ZombieCast.All.Count; id++)
        {
            strips.Add((ZombieCast.All[id].Name, $"{ZombieWriter.DirOf(id)}/rig.json"));
        }
        int firstEffect = strips.Count;
        strips.Add(("Break hit", $"{BreakHitWriter.Dir}/rig.json"));
        strips.Add(("Theme unlock", $"{ThemeUnlockWriter.Dir}/rig.json"));

        int gridH = 40 + themes.Count * (Cell + 24);
        // The 3 * 44 reserves room for the three headings, which the strip loop adds to y one by
        // one. The width comes from the grid alone: at 370 units a clip, a strip has room for four
        // whole clips.
        int w = Label + Cell * 11, h = gridH + 3 * 44 + strips.Count * StripRow;
        using var r = new Raster(w, h, centred: false);
        var c = r.Canvas;
        c.Clear(Col.Hex("#fff6ea"));
        using var title = new SKFont(Fonts.Bold, 22);
        using var small = new SKFont(Fonts.Bold, 13);
        using var ink = new SKPaint { IsAntialias = true, Color = Col.Hex("#4a2a48") };
        using var faint = new SKPaint { IsAntialias = true, Color = Col.Hex("#9a7a98") };
        for (int l = 0; l < 11; l++)
        {
            c.DrawText($"Lv {l}", Label + Cell * l + Cell / 2f, 28, SKTextAlign.Center, title, ink);
        }
        for (int row = 0; row < themes.Count; row++)
        {
            var t = themes[row];
            float y0 = 40 + row * (Cell + 24);
            Band(c, row, y0, w, Cell + 24);
            c.DrawText(t.Title, 14, y0 + Cell / 2f + 8, SKTextAlign.Left, title, ink);
            for (int l = 0; l < 11; l++)
            {
                c.Save();
                c.Translate(Label + Cell * l + Cell / 2f, y0 + Cell / 2f + 2);
                // Raster.Units is the width of a creature's drawing space, so this fits it to one
                // cell whatever its PNG size.
                c.Scale(Cell / Raster.Units);
                CharacterWriter.DrawFull(c, t, l);
                c.Restore();
                c.DrawText(t.Levels[l].Name, Label + Cell * l + Cell / 2f, y0 + Cell + 16, SKTextAlign.Center, small, ink);
            }
        }

        float y = gridH;
        for (int i = 0; i < strips.Count; i++)
        {
            if (i == 0 || i == firstZombie || i == firstEffect)
            {
                string heading = i == 0 ? "Clips: one creature per theme" : i == firstZombie ? "Zombies" : "Effects";
                c.DrawText(heading, 14, y + 32, SKTextAlign.Left, title, ink);
                y += 44;
            }
            Band(c, i, y, w, StripRow);
            c.DrawText(strips[i].Title, 14, y + StripRow / 2f + 6, SKTextAlign.Left, small, ink);
            using var rig = RigSampler.Load(strips[i].Rig);
            float x = Label;
            foreach (string clip in rig.ClipNames)
            {
                float duration = rig.Duration(clip);
                c.DrawText($"{clip} ({duration:0.##} s)", x + Moment * 1.5f, y + 16, SKTextAlign.Center, small, ink);
                for (int m = 0; m < Moments.Length; m++)
                {
                    var cell = SKRect.Create(x + m * Moment, y + 22, Moment, Moment);
                    c.Save();
                    // Parts may fly beyond the rig's canvas, as the effects' stars do; the clip
                    // keeps them off the neighbouring frames.
                    c.ClipRect(cell);
                    c.Translate(cell.MidX, cell.MidY);
                    c.Scale(Moment / (float)rig.Width);
                    rig.Draw(c, clip, duration * Moments[m]);
                    c.Restore();
                    c.DrawText($"{Moments[m] * 100:0}%", cell.MidX, cell.Bottom + 12, SKTextAlign.Center, small, faint);
                }
                x += Moment * Moments.Length + StripGap;
            }
            y += StripRow;
        }
        using var image = r.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The path is used as given, and an existing file there is overwritten.
        File.WriteAllBytes(file, data.ToArray());
    }

    private static void Band(SKCanvas c, int row, float y, float w, float h)
    {
        using var band = new SKPaint { Color = row % 2 == 0 ? Col.Hex("#ffeedd") : Col.Hex("#fff9f2") };
        c.DrawRect(0, y, w, h, band);
    }
}
