/*
 * Builds a four-bone skeleton, its slots, one skin and four animation clips as JSON for each level
 * of a theme. Write loops over the levels, and WriteOne derives the pixel measures r and faceY and
 * passes them, with the JSON writer, to helpers that each append one section. The clip builders
 * hand callbacks to Clip, which writes the enclosing objects and runs each callback at its place
 * inside them. The helpers share nothing but the writer, so the order of calls is the order of the
 * output, and what one opens must be closed before the next section starts.
 */
using System.Text.Json;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Writes rig.json for every creature of a theme (format in RIG_FORMAT.md). The bones are the same
/// for every creature; only the pixel sizes and the face height differ.
/// </summary>
internal static class RigWriter
{
    /// <summary>
    /// Bone and colour keys carry this curve name; attachment keys carry none, because a swap of
    /// images holds until the next key instead of blending.
    /// </summary>
    private const string Smooth = "smooth";

    public static void Write(ThemeArt theme)
    {
        // Levels are counted from zero, and the same number picks the canvas size, the face, the
        // folder and the name suffix. A theme without levels writes nothing.
        for (int level = 0; level < theme.Levels.Count; level++)
        {
            WriteOne(theme, level);
        }
    }

    private static void WriteOne(ThemeArt theme, int level)
    {
        int size = CharacterWriter.CanvasOf(level);
        // Canvas pixels per art unit: a 576-pixel canvas gives 576 / 288 = 2. Distances in bones
        // and clips go through this factor so the motion keeps its proportions at each canvas
        // size.
        float px = size / Raster.Units;
        float r = ThemeArt.BodyR * px;
        var face = theme.FaceOf(level);
        // The face bone sits between eyes and mouth so a sway pivots about the middle of the face.
        float faceY = -(face.EyeY + face.MouthY) / 2 * px;
        JsonOut.Write($"{CharacterWriter.DirOf(theme, level)}/rig.json", w =>
        {
            w.WriteStartObject();
            w.WriteString("format", "zanyx-rig");
            w.WriteNumber("version", 1);
            w.WriteString("name", $"{theme.Key}_{level}");
            w.WriteNumber("width", size);
            w.WriteNumber("height", size);
            // Stored as a fraction of the canvas width, not in pixels, so it doesn't change with
            // the level's size; a radius of 100 units would give 100 / 288 = 0.34722.
            w.WriteNumber("bodyRadius", Math.Round(ThemeArt.BodyR / Raster.Units, 5));
            w.WriteStartArray("bones");
            // Parents come before their children, because a reader such as RigSampler looks a
            // parent up among the bones it has already read.
            Bone(w, "root", null, 0, 0);
            // The squash bone sits at the foot of the body, r below the centre, so scaling or
            // turning it leaves the contact point where it is. The body bone then adds r back: -r
            // + r = 0 puts it at the centre again in the setup pose.
            Bone(w, "squash", "root", 0, -r);
            Bone(w, "body", "squash", 0, r);
            Bone(w, "face", "body", 0, faceY);
            w.WriteEndArray();
            w.WriteStartArray("slots");
            // Slot order is draw order: the body goes first, so the cheeks, eyes and mouth land on
            // top of it.
            Slot(w, "body", "body", "body");
            Slot(w, "cheeks", "face", "cheeks");
            Slot(w, "eyes", "face", "eyes_open");
            Slot(w, "mouth", "face", "mouth_closed");
            w.WriteEndArray();
            w.WriteStartObject("skins");
            w.WriteStartObject("default");
            // The height passed here must be the setup height of the slot's bone above the canvas
            // centre: 0 for the body bone, faceY for the slots on the face bone. If a slot moves
            // to another bone, change both.
            Skin(w, "body", 0, size, "body");
            Skin(w, "cheeks", faceY, size, "cheeks");
            // The first name matches the slot's setup attachment, and the others are the images
            // the clips swap in. A name used by a clip has to be listed here, or a lookup by slot
            // and name finds no image.
            Skin(w, "eyes", faceY, size, "eyes_open", "eyes_closed", "eyes_surprised");
            Skin(w, "mouth", faceY, size, "mouth_closed", "mouth_open");
            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteStartArray("events");
            // These four names are the ones fired by the clips below; a clip that fires a new
            // event needs its name added here.
            foreach (string e in new[] { "blink", "jump", "land", "beat" })
            {
                w.WriteStringValue(e);
            }
            w.WriteEndArray();
            w.WriteStartObject("clips");
            Idle(w, r);
            Blink(w);
            Surprised(w, r);
            Sing(w, r);
            w.WriteEndObject();
            w.WriteEndObject();
        }, indented: false);
    }

    private static void Bone(Utf8JsonWriter w, string name, string? parent, float x, float y)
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

    private static void Slot(Utf8JsonWriter w, string name, string bone, string attachment)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteString("bone", bone);
        w.WriteString("attachment", attachment);
        w.WriteString("color", "ffffffff");
        w.WriteEndObject();
    }

    // Every part is a full canvas, so each attachment is shifted back by its bone's setup height.
    private static void Skin(Utf8JsonWriter w, string slot, float boneY, int size, params string[] attachments)
    {
        w.WriteStartObject(slot);
        foreach (string a in attachments)
        {
            w.WriteStartObject(a);
            w.WriteString("image", a + ".png");
            w.Num("x", 0);
            // With the face bone at -20 the image gets y = +20, and -20 + 20 = 0 puts the full
            // canvas back on the centre, so the face parts line up with the body.
            w.Num("y", -boneY);
            w.WriteNumber("width", size);
            w.WriteNumber("height", size);
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private static void Idle(Utf8JsonWriter w, float r)
    {
        Clip(w, "Idle", 2.4f, true,
            bones: () =>
            {
                // The first and last keys are equal, so the loop joins without a jump. Width and
                // height change in opposite directions, 1.04 against 0.96, which makes the body
                // seem to keep its volume.
                BoneTimeline(w, "squash", scale: new[] { K(0, 1, 1), K(0.6f, 1.04f, 0.96f), K(1.2f, 1, 1), K(1.8f, 0.975f, 1.03f), K(2.4f, 1, 1) });
                // The face moves at the same key times as the squash: down by 2% of the radius
                // when the body is low, up by 2.5% when it is tall.
                BoneTimeline(w, "face", translate: new[] { K(0, 0, 0), K(0.6f, 0, -r * 0.02f), K(1.2f, 0, 0), K(1.8f, 0, r * 0.025f), K(2.4f, 0, 0) });
            });
    }

    private static void Blink(Utf8JsonWriter w)
    {
        Clip(w, "Blink_eye", 0.3f, false,
            bones: () => BoneTimeline(w, "face", scale: new[] { K(0, 1, 1), K(0.08f, 1.02f, 0.98f), K(0.3f, 1, 1) }),
            slots: () => SlotTimeline(w, "eyes", attachments: new[] { (0f, "eyes_closed"), (0.16f, "eyes_open") }),
            events: new[] { (0f, "blink") });
    }

    private static void Surprised(Utf8JsonWriter w, float r)
    {
        Clip(w, "Surprised_eye", 0.9f, false,
            bones: () =>
            {
                // The repeated zero at 0.1 keeps the root on the ground during the crouch. It then
                // rises to 16% of the radius at 0.3 and is down at 0.5, the two moments that carry
                // the jump and land events; move them together.
                BoneTimeline(w, "root", translate: new[] { K(0, 0, 0), K(0.1f, 0, 0), K(0.3f, 0, r * 0.16f), K(0.5f, 0, 0), K(0.9f, 0, 0) });
                // Crouch at 0.1, stretch on the way up at 0.22, rest at touchdown, then a second
                // squash at 0.56 as the weight lands.
                BoneTimeline(w, "squash", scale: new[] { K(0, 1, 1), K(0.1f, 1.08f, 0.9f), K(0.22f, 0.94f, 1.08f), K(0.5f, 1, 1), K(0.56f, 1.07f, 0.93f), K(0.72f, 1, 1) });
            },
            slots: () =>
            {
                SlotTimeline(w, "eyes", attachments: new[] { (0f, "eyes_surprised"), (0.8f, "eyes_open") });
                SlotTimeline(w, "mouth", attachments: new[] { (0f, "mouth_open"), (0.7f, "mouth_closed") });
                // Colours are red, green, blue, alpha in hex, so the middle key lowers green and
                // blue to d0 and leaves the cheeks opaque but redder.
                SlotTimeline(w, "cheeks", colors: new[] { (0f, "ffffffff"), (0.3f, "ffd0d0ff"), (0.9f, "ffffffff") });
            },
            events: new[] { (0.1f, "jump"), (0.5f, "land") });
    }

    private static void Sing(Utf8JsonWriter w, float r)
    {
        // All key times in this clip are multiples of the beat, so changing this one value changes
        // the tempo. Four beats of 0.4 make a 1.6-second loop.
        const float beat = 0.4f;
        Clip(w, "Sing", beat * 4, true,
            bones: () =>
            {
                BoneTimeline(w, "squash",
                    rotate: new[] { (0f, -4f), (beat * 2, 4f), (beat * 4, -4f) },
                    scale: Enumerable.Range(0, 9).Select(i => K(i * beat / 2, i % 2 == 0 ? 0.97f : 1.02f, i % 2 == 0 ? 1.04f : 0.98f)).ToArray());
                BoneTimeline(w, "face", translate: new[] { K(0, 0, 0), K(beat, 0, r * 0.03f), K(beat * 2, 0, 0), K(beat * 3, 0, r * 0.03f), K(beat * 4, 0, 0) });
            },
            slots: () =>
            {
                // Eight keys are enough here because attachments hold: the mouth closed at 1.4
                // stays closed to the end, and the key at 0 opens it when the loop restarts.
                SlotTimeline(w, "mouth", attachments: Enumerable.Range(0, 8).Select(i => (i * beat / 2, i % 2 == 0 ? "mouth_open" : "mouth_closed")).ToArray());
                SlotTimeline(w, "eyes", attachments: new[] { (0f, "eyes_open"), (beat * 2, "eyes_closed"), (beat * 3, "eyes_open") });
                SlotTimeline(w, "cheeks", colors: new[] { (0f, "ffffffb0"), (beat * 2, "ffffffff"), (beat * 4, "ffffffb0") });
            },
            events: Enumerable.Range(0, 4).Select(i => (i * beat, "beat")).ToArray());
    }

    private static (float T, float X, float Y) K(float t, float x, float y) => (t, x, y);

    /// <summary>
    /// The bones, slots and events sections are written even when empty, since RigSampler looks up
    /// bones and slots without checking that they exist. The callbacks run inside an open object,
    /// so they may add only named properties, as BoneTimeline and SlotTimeline do.
    /// </summary>
    private static void Clip(Utf8JsonWriter w, string name, float duration, bool loop, Action bones, Action? slots = null, (float, string)[]? events = null)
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
    /// Each call opens a property named after the bone, so give all channels of a bone in one call.
    /// A channel left null is omitted, and the bone keeps its setup value there.
    /// </summary>
    private static void BoneTimeline(Utf8JsonWriter w, string bone, (float T, float X, float Y)[]? translate = null, (float T, float A)[]? rotate = null, (float T, float X, float Y)[]? scale = null)
    {
        w.WriteStartObject(bone);
        if (translate != null)
        {
            XyKeys(w, "translate", translate);
        }
        if (rotate != null)
        {
            w.WriteStartArray("rotate");
            foreach (var (t, a) in rotate)
            {
                w.WriteStartObject();
                w.Num("time", t);
                w.Num("angle", a);
                w.WriteString("curve", Smooth);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        if (scale != null)
        {
            XyKeys(w, "scale", scale);
        }
        w.WriteEndObject();
    }

    private static void XyKeys(Utf8JsonWriter w, string name, (float T, float X, float Y)[] keys)
    {
        w.WriteStartArray(name);
        foreach (var (t, x, y) in keys)
        {
            w.WriteStartObject();
            w.Num("time", t);
            w.Num("x", x);
            w.Num("y", y);
            w.WriteString("curve", Smooth);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void SlotTimeline(Utf8JsonWriter w, string slot, (float T, string Name)[]? attachments = null, (float T, string Color)[]? colors = null)
    {
        w.WriteStartObject(slot);
        if (attachments != null)
        {
            w.WriteStartArray("attachment");
            foreach (var (t, n) in attachments)
            {
                w.WriteStartObject();
                w.Num("time", t);
                w.WriteString("name", n);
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
                w.WriteString("curve", Smooth);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }
}
