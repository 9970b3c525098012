using System.Text.Json;
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// A rig of trimmed parts, for creatures and effects whose pieces move apart. Each part is drawn in art
/// units on the full canvas, in its setup place, then cropped to its pixels (even sizes, so centres land on
/// whole pixels): limbs can turn about their joints and the files stay small. Joints are given in art
/// units (y down) where the drawing puts them; rig.json gets canvas pixels (y up) relative to the parent.
/// Setup bones carry no rotation or scale, so a joint's world place is where it was drawn.
/// </summary>
internal sealed class PartRig
{
    private readonly string _dir;
    private readonly string _name;
    private readonly int _size;
    private readonly double _bodyRadius;
    private readonly List<(string Name, string? Parent, SKPoint Joint)> _bones = new();
    private readonly List<(string Name, string Bone, string? Setup, string Color)> _slots = new();
    private readonly Dictionary<string, List<(string Attachment, TrimmedPart Part)>> _skin = new();
    private readonly Dictionary<string, TrimmedPart> _images = new();

    public PartRig(string dir, string name, int size, double bodyRadius)
    {
        _dir = dir;
        _name = name;
        _size = size;
        _bodyRadius = bodyRadius;
    }

    /// <summary>Canvas pixels per art unit, for distances keyed in clips.</summary>
    public float Px => _size / Raster.Units;

    public int Size => _size;

    public void Bone(string name, string? parent, float x, float y) => _bones.Add((name, parent, new SKPoint(x, y)));

    /// <summary>Slots are drawn in the order they are added; <paramref name="setup"/> null starts hidden.</summary>
    public void Slot(string name, string bone, string? setup, string color = "ffffffff")
    {
        _slots.Add((name, bone, setup, color));
        _skin[name] = new();
    }

    /// <summary>Adds an attachment; parts that share an image name are drawn once and share the file.</summary>
    public void Part(string slot, string attachment, Action<SKCanvas> draw, string? image = null)
    {
        image ??= attachment;
        if (!_images.TryGetValue(image, out var part))
        {
            part = TrimmedPart.Write($"{_dir}/{image}.png", _size, draw);
            _images[image] = part;
        }
        _skin[slot].Add((attachment, part));
    }

    /// <summary>The setup pose, every slot's first attachment in draw order, in art units.</summary>
    public void DrawSetup(SKCanvas c)
    {
        foreach (var s in _slots)
        {
            var shown = _skin[s.Name].FirstOrDefault(a => a.Attachment == s.Setup);
            shown.Part?.Draw(c);
        }
    }

    public void WriteFull()
    {
        using var r = new Raster(_size, _size);
        DrawSetup(r.Canvas);
        r.SavePng(Output.PathOf($"{_dir}/full.png"));
    }

    public void Write(IEnumerable<string> events, Action<Utf8JsonWriter> clips)
    {
        var joints = _bones.ToDictionary(b => b.Name, b => b.Joint);
        JsonOut.Write($"{_dir}/rig.json", w =>
        {
            w.WriteStartObject();
            RigJson.Header(w, _name, _size, _size, _bodyRadius);
            w.WriteStartArray("bones");
            foreach (var (name, parent, joint) in _bones)
            {
                var from = parent == null ? new SKPoint(0, 0) : joints[parent];
                RigJson.Bone(w, name, parent, (joint.X - from.X) * Px, -(joint.Y - from.Y) * Px);
            }
            w.WriteEndArray();
            w.WriteStartArray("slots");
            foreach (var s in _slots)
            {
                RigJson.Slot(w, s.Name, s.Bone, s.Setup, s.Color);
            }
            w.WriteEndArray();
            w.WriteStartObject("skins");
            w.WriteStartObject("default");
            foreach (var s in _slots)
            {
                var joint = joints[s.Bone];
                w.WriteStartObject(s.Name);
                foreach (var (attachment, part) in _skin[s.Name])
                {
                    RigJson.Attachment(w, attachment, Path.GetFileName(part.File), part.CentreX - joint.X * Px, part.CentreY + joint.Y * Px, part.Width, part.Height);
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
            RigJson.Events(w, events);
            w.WriteStartObject("clips");
            clips(w);
            w.WriteEndObject();
            w.WriteEndObject();
        }, indented: false);
    }
}
