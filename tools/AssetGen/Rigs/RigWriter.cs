/*
 * Turns a theme's creatures into skeleton files: Write walks the levels, and WriteOne works out
 * the pixel sizes and streams header, bones, slots, skin, events and clips through the RigJson
 * helpers. Art units run y down while the rig runs y up, so heights taken from the face design
 * change sign. Names tie the sections together: a slot names its bone, and slots and clips name
 * attachments that Skin has to define. Clips that shift bones scale the distance by the body
 * radius r, so the motion looks alike at each canvas size.
 */
using System.Text.Json;
using static ZanyxMerge.AssetGen.RigJson;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Writes rig.json for every creature of a theme (format in RIG_FORMAT.md). The bones are the same
/// for every creature; only the pixel sizes and the face height differ.
/// </summary>
internal static class RigWriter
{
    public static void Write(ThemeArt theme)
    {
        for (int level = 0; level < theme.Levels.Count; level++)
        {
            WriteOne(theme, level);
        }
    }

    private static void WriteOne(ThemeArt theme, int level)
    {
        int size = CharacterWriter.CanvasOf(level);
        float px = size / Raster.Units;
        float r = ThemeArt.BodyR * px;
        // With the default EyeY of -6 and MouthY of 36 the middle is 15 units below the centre, so
        // faceY becomes -15 * px.
        var face = theme.FaceOf(level);
        // The face bone sits between eyes and mouth so a sway pivots about the middle of the face.
        float faceY = -(face.EyeY + face.MouthY) / 2 * px;
        JsonOut.Write($"{CharacterWriter.DirOf(theme, level)}/rig.json", w =>
        {
            w.WriteStartObject();
            Header(w, $"{theme.Key}_{level}", size, size, ThemeArt.BodyR / Raster.Units);
            w.WriteStartArray("bones");
            Bone(w, "root", null, 0, 0);
            // Sits at the bottom of the body circle, so scaling or rotating it keeps that lowest
            // point still. The body bone adds r back to return to the canvas centre; change both
            // offsets together.
            Bone(w, "squash", "root", 0, -r);
            Bone(w, "body", "squash", 0, r);
            Bone(w, "face", "body", 0, faceY);
            w.WriteEndArray();
            w.WriteStartArray("slots");
            Slot(w, "body", "body", "body");
            Slot(w, "cheeks", "face", "cheeks");
            Slot(w, "eyes", "face", "eyes_open");
            Slot(w, "mouth", "face", "mouth_closed");
            w.WriteEndArray();
            w.WriteStartObject("skins");
            w.WriteStartObject("default");
            // The body passes height 0 because -r and +r cancel along its bones; the face parts
            // hang from the face bone and pass faceY.
            Skin(w, "body", 0, size, "body");
            Skin(w, "cheeks", faceY, size, "cheeks");
            Skin(w, "eyes", faceY, size, "eyes_open", "eyes_closed", "eyes_surprised");
            Skin(w, "mouth", faceY, size, "mouth_closed", "mouth_open");
            w.WriteEndObject();
            w.WriteEndObject();
            // Has to list each event name that the clips below fire.
            Events(w, new[] { "blink", "jump", "land", "beat" });
            w.WriteStartObject("clips");
            Idle(w, r);
            Blink(w);
            Surprised(w, r);
            Sing(w, r);
            w.WriteEndObject();
            w.WriteEndObject();
        }, indented: false);
    }

    // Every part is a full canvas, so each attachment is shifted back by its bone's setup height.
    private static void Skin(Utf8JsonWriter w, string slot, float boneY, int size, params string[] attachments)
    {
        w.WriteStartObject(slot);
        foreach (string a in attachments)
        {
            Attachment(w, a, a + ".png", 0, -boneY, size, size);
        }
        w.WriteEndObject();
    }

    private static void Idle(Utf8JsonWriter w, float r)
    {
        Clip(w, "Idle", 2.4f, true,
            bones: () =>
            {
                // Width grows as height shrinks, 1.04 by 0.96, so the area stays about the same.
                // The key at 2.4 equals the key at 0, which lets the clip repeat without a jump.
                BoneTimeline(w, "squash", scale: new[] { K(0, 1, 1), K(0.6f, 1.04f, 0.96f), K(1.2f, 1, 1), K(1.8f, 0.975f, 1.03f), K(2.4f, 1, 1) });
                BoneTimeline(w, "face", translate: new[] { K(0, 0, 0), K(0.6f, 0, -r * 0.02f), K(1.2f, 0, 0), K(1.8f, 0, r * 0.025f), K(2.4f, 0, 0) });
            });
    }

    private static void Blink(Utf8JsonWriter w)
    {
        Clip(w, "Blink_eye", 0.3f, false,
            bones: () => BoneTimeline(w, "face", scale: new[] { K(0, 1, 1), K(0.08f, 1.02f, 0.98f), K(0.3f, 1, 1) }),
            slots: () => SlotTimeline(w, "eyes", attachments: new (float, string?)[] { (0f, "eyes_closed"), (0.16f, "eyes_open") }),
            events: new[] { (0f, "blink") });
    }

    private static void Surprised(Utf8JsonWriter w, float r)
    {
        Clip(w, "Surprised_eye", 0.9f, false,
            bones: () =>
            {
                // Stays down until 0.1 while the squash bone crouches, peaks at 0.3 and is back at
                // 0.5. The jump and land events use the same 0.1 and 0.5, so move them together.
                BoneTimeline(w, "root", translate: new[] { K(0, 0, 0), K(0.1f, 0, 0), K(0.3f, 0, r * 0.16f), K(0.5f, 0, 0), K(0.9f, 0, 0) });
                BoneTimeline(w, "squash", scale: new[] { K(0, 1, 1), K(0.1f, 1.08f, 0.9f), K(0.22f, 0.94f, 1.08f), K(0.5f, 1, 1), K(0.56f, 1.07f, 0.93f), K(0.72f, 1, 1) });
            },
            slots: () =>
            {
                SlotTimeline(w, "eyes", attachments: new (float, string?)[] { (0f, "eyes_surprised"), (0.8f, "eyes_open") });
                SlotTimeline(w, "mouth", attachments: new (float, string?)[] { (0f, "mouth_open"), (0.7f, "mouth_closed") });
                SlotTimeline(w, "cheeks", colors: new[] { (0f, "ffffffff"), (0.3f, "ffd0d0ff"), (0.9f, "ffffffff") });
            },
            events: new[] { (0.1f, "jump"), (0.5f, "land") });
    }

    private static void Sing(Utf8JsonWriter w, float r)
    {
        const float beat = 0.4f;
        Clip(w, "Sing", beat * 4, true,
            bones: () =>
            {
                // Nine scale keys, one per half beat: keys 0 and 8 are both even, so 0 s and 1.6 s
                // match and the loop joins up.
                BoneTimeline(w, "squash",
                    rotate: new AnimKey[] { new(0f, -4f), new(beat * 2, 4f), new(beat * 4, -4f) },
                    scale: Enumerable.Range(0, 9).Select(i => K(i * beat / 2, i % 2 == 0 ? 0.97f : 1.02f, i % 2 == 0 ? 1.04f : 0.98f)).ToArray());
                BoneTimeline(w, "face", translate: new[] { K(0, 0, 0), K(beat, 0, r * 0.03f), K(beat * 2, 0, 0), K(beat * 3, 0, r * 0.03f), K(beat * 4, 0, 0) });
            },
            slots: () =>
            {
                // Eight keys suffice, as a ninth would fall on the clip's end at 1.6 s. The mouth
                // opens on the beat and shuts half a beat later: i = 3 shuts it at 0.6 s.
                SlotTimeline(w, "mouth", attachments: Enumerable.Range(0, 8).Select(i => (i * beat / 2, (string?)(i % 2 == 0 ? "mouth_open" : "mouth_closed"))).ToArray());
                SlotTimeline(w, "eyes", attachments: new (float, string?)[] { (0f, "eyes_open"), (beat * 2, "eyes_closed"), (beat * 3, "eyes_open") });
                SlotTimeline(w, "cheeks", colors: new[] { (0f, "ffffffb0"), (beat * 2, "ffffffff"), (beat * 4, "ffffffb0") });
            },
            events: Enumerable.Range(0, 4).Select(i => (i * beat, "beat")).ToArray());
    }
}
