/*
 * Dumps the registered slice borders as JSON, one object per picture path.
 */
namespace ZanyxMerge.AssetGen;

/// <summary>Writes UI/skin.json: the nine-slice borders of every stretchable picture, by path.</summary>
internal static class SkinWriter
{
    public static void Write()
    {
        JsonOut.Write("UI/skin.json", w =>
        {
            w.WriteStartObject();
            w.WriteString("note", "borders in pixels: left, top, right, bottom; the middle stretches");
            w.WriteStartObject("slices");
            // Run this after the Slices.Add calls are done: the loop reads the live dictionary
            // without taking its lock. Paths come in ordinal order, so equal entries give equal
            // output.
            foreach (var (path, b) in Slices.Borders)
            {
                w.WriteStartObject(path);
                w.WriteNumber("left", b.L);
                w.WriteNumber("top", b.T);
                w.WriteNumber("right", b.R);
                w.WriteNumber("bottom", b.B);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        });
    }
}
