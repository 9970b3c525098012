/*
 * Checks the character rigs as data, without playing them. Rigs lists each rig.json under
 * Characters and feeds the theory, which follows the names in a rig from bones to slots, skin
 * images, clips and events. The lists are built in that order, because each later part is checked
 * against the names gathered before it.
 */
using System.Text.Json;

namespace ZanyxMerge.Game.Tests.Assets;

public class RigFileTests
{
    /// <summary>
    /// Each rig must hold exactly these clips in this order.
    /// </summary>
    private static readonly string[] Clips = { "Idle", "Blink_eye", "Surprised_eye", "Sing" };

    /// <summary>
    /// Ordinal order and forward slashes give the cases the same names and order on each system.
    /// </summary>
    public static IEnumerable<object[]> Rigs() =>
        Directory.GetFiles(AssetFolder.PathOf("Characters"), "rig.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(p => new object[] { Path.GetRelativePath(AssetFolder.Root, p).Replace('\\', '/') });

    /// <summary>
    /// 14 times 11 makes 154 rigs. Without this count, a rig that vanished would merely mean one
    /// case fewer in the theory.
    /// </summary>
    [Fact]
    public void Every_character_has_a_rig() => Assert.Equal(14 * 11, Rigs().Count());

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Rig_references_resolve_and_keys_are_ordered(string rigPath)
    {
        var rig = AssetFolder.Json(rigPath);
        string dir = Path.GetDirectoryName(rigPath)!.Replace('\\', '/');
        int size = rig.GetProperty("width").GetInt32();

        var bones = new List<string>();
        foreach (var b in rig.GetProperty("bones").EnumerateArray())
        {
            var parent = b.GetProperty("parent");
            // Only the first bone may lack a parent, and each later one must name a bone already
            // listed. A reader can thus build the tree in one pass, and loops are impossible.
            Assert.True(parent.ValueKind == JsonValueKind.Null ? bones.Count == 0 : bones.Contains(parent.GetString()!), "parents come first");
            bones.Add(b.GetProperty("name").GetString()!);
        }

        var skin = rig.GetProperty("skins").GetProperty("default");
        // A slot name used twice makes ToDictionary throw, which fails the test.
        var slots = rig.GetProperty("slots").EnumerateArray().ToDictionary(s => s.GetProperty("name").GetString()!);
        foreach (var (name, slot) in slots)
        {
            Assert.Contains(slot.GetProperty("bone").GetString(), bones);
            // The attachment a slot starts with must exist under that slot in the default skin.
            Assert.True(skin.GetProperty(name).TryGetProperty(slot.GetProperty("attachment").GetString()!, out _));
            foreach (var a in skin.GetProperty(name).EnumerateObject())
            {
                // Each image is a square with the rig's width as its side, whichever attachment is
                // shown.
                Assert.Equal((size, size), AssetFolder.PngSize($"{dir}/{a.Value.GetProperty("image").GetString()}"));
            }
        }

        var events = rig.GetProperty("events").EnumerateArray().Select(e => e.GetString()).ToHashSet();
        var clips = rig.GetProperty("clips");
        Assert.Equal(Clips, clips.EnumerateObject().Select(c => c.Name));
        foreach (var clip in clips.EnumerateObject())
        {
            double duration = clip.Value.GetProperty("duration").GetDouble();
            // Key times must lie within the clip, both ends included, and must not go backwards.
            // Equal times pass: 0, 0.5, 0.5 is in order, while 0.5, 0.2 is not.
            void Ordered(IEnumerable<JsonElement> keys)
            {
                var times = keys.Select(k => k.GetProperty("time").GetDouble()).ToList();
                Assert.All(times, t => Assert.InRange(t, 0, duration));
                Assert.Equal(times.Order(), times);
            }
            foreach (var bone in clip.Value.GetProperty("bones").EnumerateObject())
            {
                Assert.Contains(bone.Name, bones);
                foreach (var timeline in bone.Value.EnumerateObject())
                {
                    Ordered(timeline.Value.EnumerateArray());
                }
            }
            foreach (var slot in clip.Value.GetProperty("slots").EnumerateObject())
            {
                Assert.True(slots.ContainsKey(slot.Name), slot.Name);
                foreach (var timeline in slot.Value.EnumerateObject())
                {
                    Ordered(timeline.Value.EnumerateArray());
                    // Keys of this timeline swap the image of the slot, so each name must be found
                    // in the skin of that same slot.
                    if (timeline.Name == "attachment")
                    {
                        Assert.All(timeline.Value.EnumerateArray(), k => Assert.True(skin.GetProperty(slot.Name).TryGetProperty(k.GetProperty("name").GetString()!, out _)));
                    }
                }
            }
            var fired = clip.Value.GetProperty("events").EnumerateArray().ToList();
            Ordered(fired);
            // A clip may fire only events that the rig declares in its own list.
            Assert.All(fired, e => Assert.Contains(e.GetProperty("name").GetString(), events));
        }
    }
}
