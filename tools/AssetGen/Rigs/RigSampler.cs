/*
 * Loads a rig document with its images and paints one frame of a chosen clip onto a canvas. The
 * constructor turns bone names into list indices and loads each image file once; Draw then samples
 * the bone timelines over a fresh copy of the setup values, builds world matrices from parent to
 * child, and paints the slots in file order. Clips aren't unpacked but read from the JSON document
 * on each call, so the object must stay undisposed while it or its ClipNames sequence is in use.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Reads a written rig.json and its part images and draws the rig posed at a moment of a clip, so the
/// contact sheet shows what the files say rather than what the painters meant. It follows RIG_FORMAT.md:
/// keys add to (translate, rotate) or multiply (scale) the setup pose, attachments hold, tints blend.
/// </summary>
internal sealed class RigSampler : IDisposable
{
    private readonly JsonDocument _doc;
    private readonly JsonElement _root;
    private readonly List<(string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY)> _bones = new();
    private readonly List<(string Name, int Bone, string? Setup, SKColor Color)> _slots = new();
    /// <summary>
    /// Keyed by slot and attachment together, as two slots may use the same attachment name with
    /// different offsets.
    /// </summary>
    private readonly Dictionary<(string Slot, string Attachment), (SKImage Image, float X, float Y)> _skin = new();

    private RigSampler(string rigRelative)
    {
        _doc = JsonDocument.Parse(File.ReadAllText(Output.PathOf(rigRelative)));
        _root = _doc.RootElement;
        string dir = Path.GetDirectoryName(rigRelative)!;
        Width = _root.GetProperty("width").GetInt32();
        foreach (var b in _root.GetProperty("bones").EnumerateArray())
        {
            var parent = b.GetProperty("parent");
            // The search sees only bones already added, so parents must precede children in the
            // file. A bone with no parent gets -1, which Draw takes as a root.
            int p = parent.ValueKind == JsonValueKind.Null ? -1 : _bones.FindIndex(x => x.Name == parent.GetString());
            _bones.Add((b.GetProperty("name").GetString()!, p, F(b, "x"), F(b, "y"), F(b, "rotation"), F(b, "scaleX"), F(b, "scaleY")));
        }
        foreach (var s in _root.GetProperty("slots").EnumerateArray())
        {
            _slots.Add((s.GetProperty("name").GetString()!, _bones.FindIndex(x => x.Name == s.GetProperty("bone").GetString()), Str(s, "attachment"), Rgba(s.GetProperty("color").GetString()!)));
        }
        var images = new Dictionary<string, SKImage>();
        foreach (var slot in _root.GetProperty("skins").GetProperty("default").EnumerateObject())
        {
            foreach (var a in slot.Value.EnumerateObject())
            {
                string file = a.Value.GetProperty("image").GetString()!;
                if (!images.TryGetValue(file, out var image))
                {
                    // Attachments that name the same file share one image object, which is why
                    // Dispose has to filter out repeats.
                    images[file] = image = SKImage.FromEncodedData(Output.PathOf(Path.Combine(dir, file)));
                }
                _skin[(slot.Name, a.Name)] = (image, F(a.Value, "x"), F(a.Value, "y"));
            }
        }
    }

    /// <summary>Canvas width in pixels.</summary>
    public int Width { get; }

    public IEnumerable<string> ClipNames => _root.GetProperty("clips").EnumerateObject().Select(c => c.Name);

    public static RigSampler Load(string rigRelative) => new(rigRelative);

    /// <summary>
    /// An unknown clip name throws, here and in Draw.
    /// </summary>
    public float Duration(string clip) => F(_root.GetProperty("clips").GetProperty(clip), "duration");

    /// <summary>Draws the pose at <paramref name="time"/> centred on the canvas origin, one unit per rig pixel.</summary>
    public void Draw(SKCanvas c, string clip, float time)
    {
        var data = _root.GetProperty("clips").GetProperty(clip);
        int n = _bones.Count;
        // Copies of the setup pose, so the additions below don't carry over into the next call.
        var x = _bones.Select(b => b.X).ToArray();
        var y = _bones.Select(b => b.Y).ToArray();
        var rot = _bones.Select(b => b.Rotation).ToArray();
        var sx = _bones.Select(b => b.ScaleX).ToArray();
        var sy = _bones.Select(b => b.ScaleY).ToArray();
        foreach (var bone in data.GetProperty("bones").EnumerateObject())
        {
            int i = _bones.FindIndex(b => b.Name == bone.Name);
            if (bone.Value.TryGetProperty("translate", out var tr))
            {
                var (dx, dy) = Sample(tr, time, "x", "y");
                x[i] += dx;
                y[i] += dy;
            }
            if (bone.Value.TryGetProperty("rotate", out var ro))
            {
                rot[i] += Sample(ro, time, "angle", null).X;
            }
            if (bone.Value.TryGetProperty("scale", out var sc))
            {
                var (kx, ky) = Sample(sc, time, "x", "y");
                sx[i] *= kx;
                sy[i] *= ky;
            }
        }
        var world = new Matrix3x2[n];
        for (int i = 0; i < n; i++)
        {
            // These matrices act on row vectors, so the leftmost applies first: scale, then turn,
            // then move to the joint. Another order would scale or swing the joint's own offset.
            var local = Matrix3x2.CreateScale(sx[i], sy[i]) * Matrix3x2.CreateRotation(rot[i] * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x[i], y[i]);
            // The parent's matrix is already final because its index is lower. Example: a squash
            // bone at y = -100 scaled by 0.96 with a body bone at +100 puts the body at -100 + 96
            // = -4, so the centre sinks while the foot stays.
            world[i] = _bones[i].Parent < 0 ? local : local * world[_bones[i].Parent];
        }
        var slots = data.GetProperty("slots");
        foreach (var slot in _slots)
        {
            string? shown = slot.Setup;
            var tint = slot.Color;
            if (slots.TryGetProperty(slot.Name, out var timelines))
            {
                if (timelines.TryGetProperty("attachment", out var att))
                {
                    var keys = att.EnumerateArray().ToList();
                    // Before the first key the index is -1, and the first key's image is used
                    // instead. A null name comes back as null and hides the slot.
                    shown = Str(keys[Math.Max(0, LastAtOrBefore(keys, time))], "name");
                }
                if (timelines.TryGetProperty("color", out var col))
                {
                    // The sampled colour replaces the slot's own colour; the two are not
                    // multiplied.
                    tint = SampleColor(col, time);
                }
            }
            if (shown == null || !_skin.TryGetValue((slot.Name, shown), out var part))
            {
                continue;
            }
            // Moves the image's centre to the origin, flips it to y up, applies the attachment
            // offset and the bone, then flips back to the canvas's y down. The two flips leave the
            // picture upright: an offset of y = 30 on an unmoved bone lands 30 pixels above the
            // origin.
            var m = Matrix3x2.CreateTranslation(-part.Image.Width / 2f, -part.Image.Height / 2f) * Matrix3x2.CreateScale(1, -1)
                * Matrix3x2.CreateTranslation(part.X, part.Y) * world[slot.Bone] * Matrix3x2.CreateScale(1, -1);
            // SKMatrix takes its values row by row for column vectors, so M21 and M12 swap places
            // compared with the order in Matrix3x2.
            var sk = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
            using var paint = new SKPaint { IsAntialias = true };
            // Multiplies each channel by the tint: an alpha of b0 is 176 / 255, about 0.69 of the
            // image's opacity.
            paint.ColorFilter = SKColorFilter.CreateColorMatrix(new[]
            {
                tint.Red / 255f, 0, 0, 0, 0,
                0, tint.Green / 255f, 0, 0, 0,
                0, 0, tint.Blue / 255f, 0, 0,
                0, 0, 0, tint.Alpha / 255f, 0,
            });
            // Save and Restore keep one slot's matrix from adding to the next one's.
            c.Save();
            c.Concat(in sk);
            c.DrawImage(part.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            c.Restore();
        }
    }

    /// <summary>
    /// Holds the first value before the first key and the last value after the last, so a time
    /// beyond the clip isn't wrapped; the caller does that if it wants a loop. The timeline needs
    /// at least one key.
    /// </summary>
    private static (float X, float Y) Sample(JsonElement timeline, float time, string xName, string? yName)
    {
        var keys = timeline.EnumerateArray().ToList();
        (float, float) At(JsonElement k) => (F(k, xName), yName == null ? 0 : F(k, yName));
        int i = LastAtOrBefore(keys, time);
        if (i < 0)
        {
            return At(keys[0]);
        }
        var (x0, y0) = At(keys[i]);
        if (i == keys.Count - 1 || Str(keys[i], "curve") == RigJson.Stepped)
        {
            return (x0, y0);
        }
        var (x1, y1) = At(keys[i + 1]);
        float t = Blend(keys[i], keys[i + 1], time);
        return (x0 + (x1 - x0) * t, y0 + (y1 - y0) * t);
    }

    private static SKColor SampleColor(JsonElement timeline, float time)
    {
        var keys = timeline.EnumerateArray().ToList();
        int i = LastAtOrBefore(keys, time);
        var from = Rgba(keys[Math.Max(0, i)].GetProperty("color").GetString()!);
        if (i < 0 || i == keys.Count - 1 || Str(keys[i], "curve") == RigJson.Stepped)
        {
            return from;
        }
        return Col.Mix(from, Rgba(keys[i + 1].GetProperty("color").GetString()!), Blend(keys[i], keys[i + 1], time));
    }

    private static float Blend(JsonElement from, JsonElement to, float time)
    {
        float t0 = F(from, "time"), t1 = F(to, "time");
        // Keys at equal times give 1, which avoids dividing by zero.
        float t = t1 > t0 ? Math.Clamp((time - t0) / (t1 - t0), 0, 1) : 1;
        // The smooth curve eases in and out: a quarter of the way gives 0.0625 * 2.5 = 0.15625, so
        // a scale going from 1 to 1.04 has reached 1.00625.
        return Str(from, "curve") == RigJson.Smooth ? t * t * (3 - 2 * t) : t;
    }

    /// <summary>
    /// Relies on keys in rising time order, as it stops at the first later one. Among keys with
    /// equal times the last wins, and -1 means the time is before them all.
    /// </summary>
    private static int LastAtOrBefore(List<JsonElement> keys, float time)
    {
        int found = -1;
        for (int i = 0; i < keys.Count && F(keys[i], "time") <= time; i++)
        {
            found = i;
        }
        return found;
    }

    private static float F(JsonElement e, string name) => e.GetProperty(name).GetSingle();

    /// <summary>
    /// A missing property, a JSON null and a value that isn't a string all give null, so callers
    /// treat them alike.
    /// </summary>
    private static string? Str(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// The file stores red, green, blue, alpha, but SKColor reads alpha first, so the last two
    /// digits move to the front: "ffffffb0" becomes b0ffffff.
    /// </summary>
    private static SKColor Rgba(string hex) => new(uint.Parse(hex[6..8] + hex[..6], NumberStyles.HexNumber));

    public void Dispose()
    {
        foreach (var image in _skin.Values.Select(p => p.Image).Distinct())
        {
            image.Dispose();
        }
        _doc.Dispose();
    }
}
