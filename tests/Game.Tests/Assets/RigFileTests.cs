using System.Text.Json;

namespace ZanyxMerge.Game.Tests.Assets;

public class RigFileTests
{
    private static readonly string[] Clips = { "Idle", "Blink_eye", "Surprised_eye", "Sing" };

    public static IEnumerable<object[]> Rigs() =>
        Directory.GetFiles(AssetFolder.PathOf("Characters"), "rig.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(p => new object[] { Path.GetRelativePath(AssetFolder.Root, p).Replace('\\', '/') });

    private static IEnumerable<string> ZombieRigs() =>
        AssetFolder.Json("Data/Zombies.json").GetProperty("zombies").EnumerateArray().Select(z => z.GetProperty("rig").GetString()!);

    public static IEnumerable<object[]> PartRigs() =>
        ZombieRigs().Append("Effects/BreakHit/rig.json").Append("Effects/ThemeUnlock/rig.json").Select(p => new object[] { p });

    // What the game waits for: the hunting mode and the booster hide their target 250 ms after playing the
    // smash, and the unlock popup shows its close button after 1.5 s.
    public static IEnumerable<object?[]> ClipUses()
    {
        foreach (string rig in ZombieRigs())
        {
            yield return new object?[] { rig, "Idle", true, null, null, null };
            yield return new object?[] { rig, "Walk", true, null, null, null };
            yield return new object?[] { rig, "Hit", false, "hit", null, null };
            yield return new object?[] { rig, "Die", false, "dead", null, null };
        }
        yield return new object?[] { "Effects/BreakHit/rig.json", "Idle", true, null, null, null };
        yield return new object?[] { "Effects/BreakHit/rig.json", "Hit", false, "hit", 0.25, null };
        yield return new object?[] { "Effects/ThemeUnlock/rig.json", "Unlock", false, "open", null, 1.5 };
    }

    [Fact]
    public void Every_character_has_a_rig() => Assert.Equal(14 * 11, Rigs().Count());

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Character_parts_are_full_canvas_layers_with_the_four_clips(string rigPath)
    {
        var rig = WellFormed(rigPath);
        int size = rig.GetProperty("width").GetInt32();
        foreach (var slot in rig.GetProperty("skins").GetProperty("default").EnumerateObject())
        {
            Assert.All(slot.Value.EnumerateObject(), a => Assert.Equal((size, size), AssetFolder.PngSize($"{Path.GetDirectoryName(rigPath)}/{a.Value.GetProperty("image").GetString()}")));
        }
        Assert.Equal(Clips, rig.GetProperty("clips").EnumerateObject().Select(c => c.Name));
    }

    [Theory]
    [MemberData(nameof(PartRigs))]
    public void Zombie_and_effect_rigs_are_well_formed(string rigPath) => WellFormed(rigPath);

    [Theory]
    [MemberData(nameof(ClipUses))]
    public void Clips_loop_and_signal_as_the_game_expects(string rigPath, string clipName, bool loop, string? eventName, double? eventBy, double? lastsAtMost)
    {
        var clip = AssetFolder.Json(rigPath).GetProperty("clips").GetProperty(clipName);
        double duration = clip.GetProperty("duration").GetDouble();
        Assert.Equal(loop, clip.GetProperty("loop").GetBoolean());
        Assert.InRange(duration, 0.3, 2.5);
        if (eventName != null)
        {
            double at = clip.GetProperty("events").EnumerateArray().Single(e => e.GetProperty("name").GetString() == eventName).GetProperty("time").GetDouble();
            Assert.InRange(at, 0, Math.Min(eventBy ?? duration, duration));
        }
        Assert.True(duration <= (lastsAtMost ?? duration), $"{clipName} outlasts the {lastsAtMost} s the game gives it");
    }

    // Nothing of a defeated zombie may linger: the game removes it once the clip ends.
    [Theory]
    [MemberData(nameof(PartRigs))]
    public void A_zombie_that_dies_vanishes_entirely(string rigPath)
    {
        var rig = AssetFolder.Json(rigPath);
        if (!rig.GetProperty("clips").TryGetProperty("Die", out var die))
        {
            return;
        }
        foreach (var slot in rig.GetProperty("slots").EnumerateArray())
        {
            string name = slot.GetProperty("name").GetString()!;
            string? shown = slot.GetProperty("attachment").GetString();
            string color = slot.GetProperty("color").GetString()!;
            if (die.GetProperty("slots").TryGetProperty(name, out var timelines))
            {
                if (timelines.TryGetProperty("attachment", out var att))
                {
                    shown = att.EnumerateArray().Last().GetProperty("name").GetString();
                }
                if (timelines.TryGetProperty("color", out var col))
                {
                    color = col.EnumerateArray().Last().GetProperty("color").GetString()!;
                }
            }
            Assert.True(shown == null || color.EndsWith("00"), $"{rigPath}: slot {name} still shows after Die");
        }
    }

    /// <summary>Bones, slots, skins and clips refer to each other correctly, keys are in time order, images are the declared size.</summary>
    private static JsonElement WellFormed(string rigPath)
    {
        var rig = AssetFolder.Json(rigPath);
        string dir = Path.GetDirectoryName(rigPath)!.Replace('\\', '/');
        int size = rig.GetProperty("width").GetInt32();
        Assert.Equal("zanyx-rig", rig.GetProperty("format").GetString());

        var bones = new List<string>();
        foreach (var b in rig.GetProperty("bones").EnumerateArray())
        {
            var parent = b.GetProperty("parent");
            Assert.True(parent.ValueKind == JsonValueKind.Null ? bones.Count == 0 : bones.Contains(parent.GetString()!), "parents come first");
            bones.Add(b.GetProperty("name").GetString()!);
        }

        var skin = rig.GetProperty("skins").GetProperty("default");
        var slots = rig.GetProperty("slots").EnumerateArray().ToDictionary(s => s.GetProperty("name").GetString()!);
        foreach (var (name, slot) in slots)
        {
            Assert.Contains(slot.GetProperty("bone").GetString(), bones);
            if (slot.GetProperty("attachment").GetString() is { } setup)
            {
                Assert.True(skin.GetProperty(name).TryGetProperty(setup, out _), $"{name} shows {setup}");
            }
            foreach (var a in skin.GetProperty(name).EnumerateObject())
            {
                var (w, h) = AssetFolder.PngSize($"{dir}/{a.Value.GetProperty("image").GetString()}");
                Assert.Equal((a.Value.GetProperty("width").GetInt32(), a.Value.GetProperty("height").GetInt32()), (w, h));
                Assert.True(w <= size && h <= size, $"{a.Name} is larger than the canvas");
            }
        }

        var events = rig.GetProperty("events").EnumerateArray().Select(e => e.GetString()).ToHashSet();
        foreach (var clip in rig.GetProperty("clips").EnumerateObject())
        {
            double duration = clip.Value.GetProperty("duration").GetDouble();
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
                    if (timeline.Name == "attachment")
                    {
                        Assert.All(timeline.Value.EnumerateArray(), k => Assert.True(
                            k.GetProperty("name").GetString() is not { } shown || skin.GetProperty(slot.Name).TryGetProperty(shown, out _), slot.Name));
                    }
                }
            }
            var fired = clip.Value.GetProperty("events").EnumerateArray().ToList();
            Ordered(fired);
            Assert.All(fired, e => Assert.Contains(e.GetProperty("name").GetString(), events));
        }
        return rig;
    }
}
