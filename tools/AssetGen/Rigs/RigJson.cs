/*
 * Writes the building blocks of a rig document, from header, bones, slots and attachments to clips
 * with their timelines, onto a JSON writer the caller owns. Nothing is stored between calls: each
 * method appends at the writer's current position, so the caller opens and closes the enclosing
 * objects and arrays and sets the order of sections. PartRig drives the document parts this way
 * and leaves the clips to a callback. RigSampler reads the result back and uses the same curve
 * names to blend between keys.
 */
using System.Text.Json;

namespace ZanyxMerge.AssetGen;

/// <summary>The pieces of a rig.json file (format in RIG_FORMAT.md), shared by every rig the generator writes.</summary>
internal static class RigJson
{
    /// <summary>
    /// A key's curve shapes the stretch from that key to the next one. With a linear key at 0 and a
    /// smooth key at 1, the stretch from 0 to 1 is linear, and the curve on a last key has no
    /// effect in RigSampler.
    /// </summary>
    public const string Smooth = "smooth";
    public const string Linear = "linear";
    public const string Stepped = "stepped";

    /// <summary>
    /// Makes a key with the default smooth curve; build an AnimKey directly to choose linear or
    /// stepped.
    /// </summary>
    public static AnimKey K(float t, float x, float y) => new(t, x, y);

    /// <summary>
    /// Adds properties to an object the caller has already opened and leaves it open for the
    /// sections that follow.
    /// </summary>
    public static void Header(Utf8JsonWriter w, string name, int width, int height, double bodyRadius)
    {
        w.WriteString("format", "zanyx-rig");
        w.WriteNumber("version", 1);
        w.WriteString("name", name);
        w.WriteNumber("width", width);
        w.WriteNumber("height", height);
        w.WriteNumber("bodyRadius", Math.Round(bodyRadius, 5));
    }

    /// <summary>
    /// Position is relative to the parent, in canvas pixels with y up. Rotation and scale are fixed
    /// at neutral, which lets PartRig find a child's offset by subtracting the two joints.
    /// </summary>
    public static void Bone(Utf8JsonWriter w, string name, string? parent, float x, float y)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        if (parent == null)
        {
            w.WriteNull("parent");
        }
        else
        {
            w.WriteString("parent", parent);
        }
        w.Num("x", x);
        w.Num("y", y);
        w.Num("rotation", 0);
        w.Num("scaleX", 1);
        w.Num("scaleY", 1);
        w.WriteEndObject();
    }

    /// <summary>
    /// A null attachment is written as an explicit JSON null, and the slot then draws nothing until
    /// a clip gives it an image.
    /// </summary>
    public static void Slot(Utf8JsonWriter w, string name, string bone, string? attachment, string color = "ffffffff")
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteString("bone", bone);
        if (attachment == null)
        {
            w.WriteNull("attachment");
        }
        else
        {
            w.WriteString("attachment", attachment);
        }
        w.WriteString("color", color);
        w.WriteEndObject();
    }

    /// <summary>
    /// x and y place the centre of the image, not its corner, relative to the slot's bone.
    /// </summary>
    public static void Attachment(Utf8JsonWriter w, string name, string image, float x, float y, int width, int height)
    {
        w.WriteStartObject(name);
        w.WriteString("image", image);
        w.Num("x", x);
        w.Num("y", y);
        w.WriteNumber("width", width);
        w.WriteNumber("height", height);
        w.WriteEndObject();
    }

    public static void Events(Utf8JsonWriter w, IEnumerable<string> names)
    {
        w.WriteStartArray("events");
        foreach (string e in names)
        {
            w.WriteStringValue(e);
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// The callbacks run while the "bones" and "slots" objects are open, so they must write named
    /// timelines and close what they open. Leaving out slots or events still yields an empty
    /// section, which RigSampler.Draw needs in the case of slots.
    /// </summary>
    public static void Clip(Utf8JsonWriter w, string name, float duration, bool loop, Action bones, Action? slots = null, (float, string)[]? events = null)
    {
        w.WriteStartObject(name);
        w.Num("duration", duration);
        w.WriteBoolean("loop", loop);
        w.WriteStartObject("bones");
        bones();
        w.WriteEndObject();
        w.WriteStartObject("slots");
        slots?.Invoke();
        w.WriteEndObject();
        w.WriteStartArray("events");
        foreach (var (t, e) in events ?? Array.Empty<(float, string)>())
        {
            w.WriteStartObject();
            w.Num("time", t);
            w.WriteString("name", e);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Call it once per bone with all its channels. Null leaves a channel out; an array that is
    /// passed needs at least one key, in rising time order, because RigSampler falls back on the
    /// first key and stops searching at the first later one.
    /// </summary>
    public static void BoneTimeline(Utf8JsonWriter w, string bone, AnimKey[]? translate = null, AnimKey[]? rotate = null, AnimKey[]? scale = null)
    {
        w.WriteStartObject(bone);
        if (translate != null)
        {
            Keys(w, "translate", translate, false);
        }
        if (rotate != null)
        {
            Keys(w, "rotate", rotate, true);
        }
        if (scale != null)
        {
            Keys(w, "scale", scale, false);
        }
        w.WriteEndObject();
    }

    private static void Keys(Utf8JsonWriter w, string name, AnimKey[] keys, bool angle)
    {
        w.WriteStartArray(name);
        foreach (var k in keys)
        {
            w.WriteStartObject();
            w.Num("time", k.T);
            if (angle)
            {
                // A rotation key keeps its degrees in X, and Y is dropped.
                w.Num("angle", k.X);
            }
            else
            {
                w.Num("x", k.X);
                w.Num("y", k.Y);
            }
            w.WriteString("curve", k.Curve);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>A slot's attachment keys (a null name hides the slot) and tint keys.</summary>
    public static void SlotTimeline(Utf8JsonWriter w, string slot, (float T, string? Name)[]? attachments = null, (float T, string Color)[]? colors = null)
    {
        w.WriteStartObject(slot);
        if (attachments != null)
        {
            w.WriteStartArray("attachment");
            foreach (var (t, n) in attachments)
            {
                w.WriteStartObject();
                w.Num("time", t);
                // The null is written out instead of skipping the key, since a missing key would
                // leave the previous image showing.
                if (n == null)
                {
                    w.WriteNull("name");
                }
                else
                {
                    w.WriteString("name", n);
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        if (colors != null)
        {
            w.WriteStartArray("color");
            foreach (var (t, col) in colors)
            {
                w.WriteStartObject();
                w.Num("time", t);
                w.WriteString("color", col);
                // Tint keys are tuples without a curve of their own, so they blend smoothly,
                // unlike bone keys, which carry a choice.
                w.WriteString("curve", Smooth);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }
}
