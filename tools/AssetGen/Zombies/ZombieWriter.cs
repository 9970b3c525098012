/*
 * Turns one entry of ZombieCast into a rig on disk. Write declares bones, slots and parts on a
 * PartRig, saves the flattened picture, and then writes the rig with a callback that emits the
 * four clips. The parts are painted by ZombiePainter and the entry's own delegates. Bones, slots,
 * attachments and events are tied together only by their string names, so a rename has to be made
 * in the setup and in each clip that uses it.
 */
using System.Text.Json;
using static ZanyxMerge.AssetGen.RigJson;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Writes each zombie's trimmed parts, flattened picture and rig with the clips "Idle" (a looping
/// shamble), "Walk", "Hit" (a flinch with a white flash) and "Die" (it falls apart and vanishes in a poof).
/// </summary>
internal static class ZombieWriter
{
    /// <summary>
    /// These are slot names from Write. Hit and Die loop over them to set colours but leave out the
    /// eyes and mouth, which get timelines of their own there; looping over those too would give
    /// one slot two timelines in a clip.
    /// </summary>
    private static readonly string[] Tinted = { "leg_l", "leg_r", "body", "eyes", "mouth", "hat", "arm_l", "arm_r" };

    public static string DirOf(int id) => $"Zombies/{id}";

    /// <summary>
    /// The comparison is strict, so a radius of exactly 0.9 takes the larger canvas: the first two
    /// zombies get 256 and the last two 384.
    /// </summary>
    public static int CanvasOf(ZombieArt z) => z.Radius < 0.9f ? 256 : 384;

    public static void Write(int id)
    {
        // An id outside the table throws here, before any rig is built.
        var z = ZombieCast.All[id];
        var rig = new PartRig(DirOf(id), $"zombie_{id}", CanvasOf(z), ThemeArt.BodyR / Raster.Units);
        var shoulder = ZombiePainter.Shoulder;
        var hip = ZombiePainter.Hip;
        // Each bone names a parent that has already been added. Positions are in the painters' art
        // units around the body's centre, not offsets from the parent: body is at 0, 0 although
        // its parent sits at BodyR.
        rig.Bone("root", null, 0, 0);
        // The pivot is at the bottom of the body, so squashing presses the zombie towards the
        // ground instead of shrinking it about its middle. The legs hang from this bone as well
        // and follow the squash.
        rig.Bone("squash", "root", 0, ThemeArt.BodyR);
        rig.Bone("body", "squash", 0, 0);
        // Halfway between eyes and mouth, (-12 + 40) / 2 = 14, so the whole face tilts about its
        // own middle.
        rig.Bone("face", "body", 0, (ZombiePainter.EyeY + ZombiePainter.MouthY) / 2);
        rig.Bone("hat", "body", 0, -ThemeArt.BodyR * 0.9f);
        rig.Bone("arm_l", "body", -shoulder.X, shoulder.Y);
        rig.Bone("arm_r", "body", shoulder.X, shoulder.Y);
        rig.Bone("leg_l", "squash", -hip.X, hip.Y);
        rig.Bone("leg_r", "squash", hip.X, hip.Y);
        // Poof and sparks hang from root, so they do not inherit the flattening that Die puts on
        // the squash bone.
        rig.Bone("poof", "root", 0, 0);
        for (int i = 0; i < 3; i++)
        {
            rig.Bone($"spark_{i}", "root", 0, 0);
        }

        rig.Slot("leg_l", "leg_l", "leg_l");
        rig.Slot("leg_r", "leg_r", "leg_r");
        rig.Slot("body", "body", "body");
        rig.Slot("eyes", "face", "eyes_open");
        rig.Slot("mouth", "face", "mouth_closed");
        rig.Slot("hat", "hat", "hat");
        rig.Slot("arm_l", "arm_l", "arm_l");
        rig.Slot("arm_r", "arm_r", "arm_r");
        // Slots set up with null show nothing at rest; the flash, poof and sparks appear only when
        // a clip attaches them.
        rig.Slot("flash", "body", null);
        rig.Slot("poof", "poof", null);
        for (int i = 0; i < 3; i++)
        {
            rig.Slot($"spark_{i}", $"spark_{i}", null);
        }

        rig.Part("leg_l", "leg_l", c => ZombiePainter.Foot(c, z, -1));
        rig.Part("leg_r", "leg_r", c => ZombiePainter.Foot(c, z, 1));
        rig.Part("body", "body", c => z.Body(c, z));
        foreach (string eyes in new[] { "eyes_open", "eyes_closed", "eyes_hit", "eyes_dead" })
        {
            // One slot holds all four eye pictures, and clips switch between them by name. The
            // loop variable is new on each pass, so each callback keeps its own state string.
            rig.Part("eyes", eyes, c => ZombiePainter.Eyes(c, z, eyes));
        }
        rig.Part("mouth", "mouth_closed", c => ZombiePainter.Mouth(c, z, false));
        rig.Part("mouth", "mouth_open", c => ZombiePainter.Mouth(c, z, true));
        rig.Part("hat", "hat", c => z.Hat(c, z));
        rig.Part("arm_l", "arm_l", c => ZombiePainter.Arm(c, z, -1));
        rig.Part("arm_r", "arm_r", c => ZombiePainter.Arm(c, z, 1));
        // The flash is the rig's own setup pose turned white, not separate artwork, so it follows
        // changes to the parts. It fits only while the parts are still in that pose, which is why
        // the clips delay the limbs.
        rig.Part("flash", "flash", c => ZombiePainter.Silhouette(c, rig.DrawSetup));
        rig.Part("poof", "poof", ZombiePainter.Poof);
        for (int i = 0; i < 3; i++)
        {
            // The three slots use the same attachment name, "spark", each on its own bone.
            rig.Part($"spark_{i}", "spark", c => Props.LittleStar(c, 20, Col.Hex("#ffe066")));
        }
        rig.WriteFull();

        // Scales art units to the rig's units. Translation keys must be multiplied by it;
        // rotations and scales must not.
        float u = rig.Px;
        // The names listed here are the events the clips raise: "step" in Walk, "groan" in Idle,
        // "hit" in Hit and "dead" in Die. A new event in a clip belongs in this list too.
        rig.Write(new[] { "step", "groan", "hit", "dead" }, w =>
        {
            Idle(w, u);
            Walk(w, u);
            Hit(w, u);
            Die(w, u);
        });
    }

    private static AnimKey[] Turn(params (float T, float A)[] keys) => keys.Select(k => new AnimKey(k.T, k.A)).ToArray();

    private static void Idle(Utf8JsonWriter w, float u)
    {
        // Each timeline ends on the value it started with, so the loop restarts without a jump.
        // Keep first and last keys equal when editing.
        Clip(w, "Idle", 2.4f, true,
            bones: () =>
            {
                // The body sways once per loop but swells twice, at 0.6 and 1.8 seconds.
                BoneTimeline(w, "squash",
                    rotate: Turn((0, -4), (1.2f, 4), (2.4f, -4)),
                    scale: new[] { K(0, 1, 1), K(0.6f, 1.04f, 0.96f), K(1.2f, 1, 1), K(1.8f, 1.03f, 0.97f), K(2.4f, 1, 1) });
                BoneTimeline(w, "face",
                    translate: new[] { K(0, -2 * u, 0), K(1.2f, 3 * u, -2 * u), K(2.4f, -2 * u, 0) },
                    rotate: Turn((0, 4), (1.2f, -5), (2.4f, 4)));
                BoneTimeline(w, "hat", rotate: Turn((0, -3), (0.3f, -7), (1.5f, 7), (2.4f, -3)));
                // The arms flop out of step with each other and with the sway.
                BoneTimeline(w, "arm_l", rotate: Turn((0, -6), (0.8f, 8), (1.6f, -2), (2.4f, -6)));
                BoneTimeline(w, "arm_r", rotate: Turn((0, 6), (0.6f, -2), (1.4f, -9), (2.4f, 6)));
            },
            slots: () =>
            {
                // The blink lasts 0.16 seconds, from 1.9 to 2.06.
                SlotTimeline(w, "eyes", attachments: new (float, string?)[] { (0, "eyes_open"), (1.9f, "eyes_closed"), (2.06f, "eyes_open") });
                // The mouth opens at 0.8, the moment the "groan" event fires.
                SlotTimeline(w, "mouth", attachments: new (float, string?)[] { (0, "mouth_closed"), (0.8f, "mouth_open"), (1.3f, "mouth_closed") });
            },
            events: new[] { (0.8f, "groan") });
    }

    private static void Walk(Utf8JsonWriter w, float u)
    {
        Clip(w, "Walk", 1f, true,
            bones: () =>
            {
                // In the keys a positive y lifts, the opposite of the painters' axis. The body
                // rises twice per loop and is down at 0 and 0.5, where the "step" events fire and
                // the squash is flattest.
                BoneTimeline(w, "root", translate: new[] { K(0, 0, 0), K(0.25f, 0, 7 * u), K(0.5f, 0, 0), K(0.75f, 0, 7 * u), K(1, 0, 0) });
                BoneTimeline(w, "squash",
                    rotate: Turn((0, -7), (0.5f, 7), (1, -7)),
                    scale: new[] { K(0, 1.05f, 0.95f), K(0.25f, 0.97f, 1.03f), K(0.5f, 1.05f, 0.95f), K(0.75f, 0.97f, 1.03f), K(1, 1.05f, 0.95f) });
                // The left leg swings in the first half and the right in the second. Each has a
                // zero key at 0.5, which plants the left foot for the rest of the loop and holds
                // the right one still until its turn.
                BoneTimeline(w, "leg_l",
                    translate: new[] { K(0, 0, 0), K(0.25f, 4 * u, 16 * u), K(0.5f, 0, 0), K(1, 0, 0) },
                    rotate: Turn((0, 0), (0.25f, -18), (0.5f, 0), (1, 0)));
                BoneTimeline(w, "leg_r",
                    translate: new[] { K(0, 0, 0), K(0.5f, 0, 0), K(0.75f, -4 * u, 16 * u), K(1, 0, 0) },
                    rotate: Turn((0, 0), (0.5f, 0), (0.75f, 18), (1, 0)));
                BoneTimeline(w, "arm_l", rotate: Turn((0, 6), (0.5f, -8), (1, 6)));
                BoneTimeline(w, "arm_r", rotate: Turn((0, 8), (0.5f, -6), (1, 8)));
                BoneTimeline(w, "face", rotate: Turn((0, -5), (0.5f, 5), (1, -5)));
                BoneTimeline(w, "hat", rotate: Turn((0, 6), (0.5f, -6), (1, 6)));
            },
            slots: () => SlotTimeline(w, "mouth", attachments: new (float, string?)[] { (0, "mouth_open"), (0.2f, "mouth_closed"), (0.5f, "mouth_open"), (0.7f, "mouth_closed") }),
            events: new[] { (0f, "step"), (0.5f, "step") });
    }

    // The flash covers the setup silhouette, so for its first tenth of a second only root and squash move.
    private static void Hit(Utf8JsonWriter w, float u)
    {
        Clip(w, "Hit", 0.45f, false,
            bones: () =>
            {
                // The knock peaks at 0.06 seconds. All the motion and tints are back at rest by
                // 0.4, before the clip ends at 0.45.
                BoneTimeline(w, "root", translate: new[] { K(0, 0, 0), K(0.06f, 8 * u, 5 * u), K(0.3f, 0, 0) });
                BoneTimeline(w, "squash",
                    rotate: Turn((0, 0), (0.06f, -9), (0.22f, 3), (0.36f, 0)),
                    scale: new[] { K(0, 1, 1), K(0.06f, 1.14f, 0.86f), K(0.18f, 0.94f, 1.08f), K(0.32f, 1, 1) });
                BoneTimeline(w, "arm_l", rotate: Turn((0, 0), (0.1f, 0), (0.2f, -28), (0.38f, 0)));
                BoneTimeline(w, "arm_r", rotate: Turn((0, 0), (0.1f, 0), (0.2f, 28), (0.38f, 0)));
                BoneTimeline(w, "hat",
                    translate: new[] { K(0, 0, 0), K(0.1f, 0, 0), K(0.2f, 0, 12 * u), K(0.36f, 0, 0) },
                    rotate: Turn((0, 0), (0.1f, 0), (0.22f, -16), (0.4f, 0)));
            },
            slots: () =>
            {
                // The last two digits of a colour are its opacity. The flash fades to nothing at
                // 0.15 and is detached at 0.16, so its removal is not seen.
                SlotTimeline(w, "flash", attachments: new (float, string?)[] { (0, "flash"), (0.16f, null) }, colors: new[] { (0f, "ffffffff"), (0.15f, "ffffff00") });
                SlotTimeline(w, "eyes", attachments: new (float, string?)[] { (0, "eyes_hit"), (0.38f, "eyes_open") });
                SlotTimeline(w, "mouth", attachments: new (float, string?)[] { (0, "mouth_open"), (0.38f, "mouth_closed") });
                foreach (string s in Tinted.Where(s => s is not ("eyes" or "mouth")))
                {
                    // The pink tint peaks at 0.08 while the flash is fading, so it shows through
                    // as the white clears.
                    SlotTimeline(w, s, colors: new[] { (0f, "ffffffff"), (0.08f, "ffd0d8ff"), (0.4f, "ffffffff") });
                }
            },
            events: new[] { (0f, "hit") });
    }

    private static void Die(Utf8JsonWriter w, float u)
    {
        (float X, float Y)[] sparks = { (-78, 70), (84, 52), (6, 104) };
        // The clip overlaps its stages: flash until 0.14, parts flying off from then, poof from
        // 0.34 and sparks from 0.38. "dead" fires at 0.5, with the poof still on screen, and by
        // the end everything has faded to zero opacity.
        Clip(w, "Die", 1f, false,
            bones: () =>
            {
                BoneTimeline(w, "root", rotate: Turn((0, 0), (0.08f, -8), (0.2f, 6), (0.34f, 0)));
                // The last key leaves the body wide and flat; there is no return to rest, because
                // by 0.55 the parts are invisible.
                BoneTimeline(w, "squash", scale: new[] { K(0, 1, 1), K(0.08f, 1.12f, 0.88f), K(0.2f, 0.9f, 1.12f), K(0.45f, 1.3f, 0.45f) });
                // The repeated zero key at 0.14 holds the hat in place until the flash is gone;
                // the arms do the same, and the legs wait until 0.2.
                BoneTimeline(w, "hat",
                    translate: new[] { K(0, 0, 0), K(0.14f, 0, 0), K(0.34f, 34 * u, 70 * u), K(0.5f, 60 * u, 60 * u) },
                    rotate: Turn((0, 0), (0.14f, 0), (0.5f, -220)));
                BoneTimeline(w, "arm_l",
                    translate: new[] { K(0, 0, 0), K(0.14f, 0, 0), K(0.3f, -24 * u, 18 * u), K(0.5f, -40 * u, -30 * u) },
                    rotate: Turn((0, 0), (0.14f, 0), (0.5f, 80)));
                BoneTimeline(w, "arm_r",
                    translate: new[] { K(0, 0, 0), K(0.14f, 0, 0), K(0.3f, 24 * u, 18 * u), K(0.5f, 40 * u, -30 * u) },
                    rotate: Turn((0, 0), (0.14f, 0), (0.5f, -80)));
                BoneTimeline(w, "leg_l", translate: new[] { K(0, 0, 0), K(0.2f, 0, 0), K(0.45f, -20 * u, 0) });
                BoneTimeline(w, "leg_r", translate: new[] { K(0, 0, 0), K(0.2f, 0, 0), K(0.45f, 20 * u, 0) });
                // The poof stays at 0.3 until 0.34, the moment its slot attaches the picture, so
                // it is seen growing from small.
                BoneTimeline(w, "poof", scale: new[] { K(0, 0.3f, 0.3f), K(0.34f, 0.3f, 0.3f), K(0.56f, 1.2f, 1.2f), K(1, 1.4f, 1.4f) });
                // One spark per entry in sparks, so the count must match the array and the spark
                // bones and slots set up in Write. Even sparks spin one way and the odd one the
                // other.
                for (int i = 0; i < 3; i++)
                {
                    BoneTimeline(w, $"spark_{i}",
                        translate: new[] { K(0, 0, 0), K(0.38f, 0, 0), K(0.9f, sparks[i].X * u, sparks[i].Y * u) },
                        rotate: Turn((0.38f, 0), (0.9f, i % 2 == 0 ? 160 : -160)),
                        scale: new[] { K(0.38f, 0.4f, 0.4f), K(0.6f, 1.1f, 1.1f), K(1, 0.6f, 0.6f) });
                }
            },
            slots: () =>
            {
                SlotTimeline(w, "flash", attachments: new (float, string?)[] { (0, "flash"), (0.14f, null) }, colors: new[] { (0f, "ffffffff"), (0.12f, "ffffff00") });
                // The second opaque key at 0.3 holds the dizzy eyes fully visible; without it they
                // would start fading at once. They are gone by 0.5, slightly before the body.
                SlotTimeline(w, "eyes", attachments: new (float, string?)[] { (0, "eyes_dead") }, colors: new[] { (0f, "ffffffff"), (0.3f, "ffffffff"), (0.5f, "ffffff00") });
                SlotTimeline(w, "mouth", attachments: new (float, string?)[] { (0, "mouth_open") }, colors: new[] { (0f, "ffffffff"), (0.3f, "ffffffff"), (0.5f, "ffffff00") });
                foreach (string s in Tinted.Where(s => s is not ("eyes" or "mouth")))
                {
                    SlotTimeline(w, s, colors: new[] { (0f, "ffffffff"), (0.3f, "ffffffff"), (0.55f, "ffffff00") });
                }
                // The poof arrives at opacity e0, 224 of 255, when the parts have barely begun to
                // fade. It is solid at 0.6, just after they vanish at 0.55, and so covers their
                // disappearance.
                SlotTimeline(w, "poof", attachments: new (float, string?)[] { (0, null), (0.34f, "poof") }, colors: new[] { (0.34f, "ffffffe0"), (0.6f, "ffffffff"), (1f, "ffffff00") });
                for (int i = 0; i < 3; i++)
                {
                    SlotTimeline(w, $"spark_{i}", attachments: new (float, string?)[] { (0, null), (0.38f, "spark") }, colors: new[] { (0.38f, "ffffffff"), (0.7f, "ffffffff"), (1f, "ffffff00") });
                }
            },
            events: new[] { (0.5f, "dead") });
    }
}
