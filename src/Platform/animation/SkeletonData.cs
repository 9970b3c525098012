/*
 * Turns rig JSON into the tables that playback and posing read. Load fetches the text and gives
 * Parse a callback that finds part images in the rig's folder; Parse then reads bones, slots,
 * skins, event names and clips. That order matters, because each stage resolves names against
 * index maps filled by earlier ones, and the finished data refers to bones and slots by array
 * index. A name that does not resolve throws InvalidDataException, which Load logs and turns into
 * null, so a caller gets a whole rig or none.
 */
using System.Globalization;
using System.Text.Json;

namespace ZanyxMerge.Platform;

/// <summary>
/// A rig loaded from a "zanyx-rig" JSON file: bones, slots in draw order, skins of attachments and
/// named clips. Part images are PNGs beside the rig file. Shared by every character that uses it.
/// </summary>
public sealed class SkeletonData
{
    private SkeletonData(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    /// <summary>Canvas size in pixels; the skeleton is drawn <see cref="SkeletonAnimation.Size"/> world units wide.</summary>
    public int Width { get; }

    /// <summary>
    /// Used with Width for proportions only: the components scale both axes by the same factor,
    /// taken from the width.
    /// </summary>
    public int Height { get; }

    /// <summary>The round body's radius as a fraction of the canvas width.</summary>
    public float BodyRadius { get; private set; }

    public IReadOnlyCollection<string> ClipNames => Clips.Keys;

    public IReadOnlyCollection<string> SkinNames => Skins.Keys;

    public IReadOnlyList<string> EventNames { get; private set; } = Array.Empty<string>();

    internal RigBone[] Bones { get; private set; } = Array.Empty<RigBone>();
    internal RigSlot[] Slots { get; private set; } = Array.Empty<RigSlot>();
    /// <summary>
    /// Skin name to attachments, keyed by slot index as well as attachment name, so two slots can
    /// use the same attachment name for different pictures.
    /// </summary>
    internal Dictionary<string, Dictionary<(int Slot, string Attachment), RigAttachment>> Skins { get; } = new();
    internal Dictionary<string, RigClip> Clips { get; } = new();

    public bool HasClip(string name) => Clips.ContainsKey(name);

    /// <summary>
    /// Gives 0 for an unknown clip, which a known clip without a duration gives too; HasClip tells
    /// them apart.
    /// </summary>
    public float ClipDuration(string name) => Clips.TryGetValue(name, out var clip) ? clip.Duration : 0f;

    /// <summary>
    /// Loads the rig at a resource path without extension ("Characters/blobs/0/rig"). A file that is
    /// missing or does not parse logs an error naming it and gives null; a missing part image logs an
    /// error and that part is not drawn.
    /// </summary>
    public static SkeletonData? Load(string resourcePath)
    {
        var asset = Resources.Load<TextAsset>(resourcePath);
        // Resources.Load has already logged why the file could not be had, so nothing more is
        // logged here.
        if (asset is null) return null;
        // GetDirectoryName may return backslashes on Windows, while resource paths and their cache
        // keys use forward slashes. "Characters/blobs/0/rig" gives "Characters/blobs/0"; a path
        // with no folder gives an empty string, and then no slash is prefixed below.
        var folder = Path.GetDirectoryName(resourcePath)?.Replace('\\', '/') ?? "";
        try
        {
            return Parse(asset.Text, resourcePath, image =>
            {
                // Only the bare file name is kept: "parts/eye.png" is looked up as "eye" in the
                // rig's own folder.
                var path = (folder.Length > 0 ? folder + "/" : "") + Path.GetFileNameWithoutExtension(image);
                var texture = Resources.Load<Texture>(path);
                // One unit per pixel with the pivot at the centre, because attachment offsets and
                // bone positions are in canvas pixels and place the middle of the picture.
                return texture is null ? null : Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f), 1f);
            });
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Besides malformed JSON, this covers a required property that is absent
            // (KeyNotFoundException), a value of the wrong JSON kind (InvalidOperationException)
            // and a number that does not fit its type, such as a width of 10.5 (FormatException).
            // Other exceptions pass through to the caller.
            Debug.LogError($"Rig '{resourcePath}' is not valid: {e.Message}");
            return null;
        }
    }

    /// <summary>Parses rig JSON; <paramref name="loadImage"/> turns an image file name into a sprite of 1 unit per pixel.</summary>
    internal static SkeletonData Parse(string json, string name, Func<string, Sprite?> loadImage)
    {
        // The document is disposed on return, so everything kept must be read out by then; the
        // ToArray calls below also force the lazy queries to run while it is still open.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        // A rig without a format property is accepted; only a different value is refused.
        if (root.TryGetProperty("format", out var format) && format.GetString() != "zanyx-rig")
            throw new InvalidDataException($"unknown format '{format.GetString()}'");
        var data = new SkeletonData(name, root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32())
        {
            BodyRadius = root.TryGetProperty("bodyRadius", out var radius) ? radius.GetSingle() : 0.5f,
        };

        var boneIndex = new Dictionary<string, int>();
        var bones = new List<RigBone>();
        foreach (var b in root.GetProperty("bones").EnumerateArray())
        {
            var boneName = b.GetProperty("name").GetString()!;
            // -1 marks a root bone, and SkeletonPose.UpdateWorld tests for a negative parent.
            int parent = -1;
            if (b.TryGetProperty("parent", out var p) && p.ValueKind == JsonValueKind.String)
            {
                // Only bones already read are in the map, so a parent must be listed before its
                // children. SkeletonPose relies on this to compute world matrices in one forward
                // pass.
                if (!boneIndex.TryGetValue(p.GetString()!, out parent)) throw new InvalidDataException($"bone '{boneName}' comes before its parent '{p.GetString()}'");
            }
            // The count before the Add below is the index this bone is about to get.
            boneIndex[boneName] = bones.Count;
            bones.Add(new RigBone(boneName, parent, Float(b, "x"), Float(b, "y"), Float(b, "rotation"), Float(b, "scaleX", 1), Float(b, "scaleY", 1)));
        }
        data.Bones = bones.ToArray();

        var slotIndex = new Dictionary<string, int>();
        var slots = new List<RigSlot>();
        foreach (var s in root.GetProperty("slots").EnumerateArray())
        {
            var slotName = s.GetProperty("name").GetString()!;
            var bone = s.GetProperty("bone").GetString()!;
            if (!boneIndex.TryGetValue(bone, out int bi)) throw new InvalidDataException($"slot '{slotName}' names a missing bone '{bone}'");
            slotIndex[slotName] = slots.Count;
            // Without an attachment the slot starts empty; without a colour it starts white.
            slots.Add(new RigSlot(slotName, bi, OptionalString(s, "attachment"), ParseColor(s, "color")));
        }
        data.Slots = slots.ToArray();

        var images = new Dictionary<string, Sprite?>();
        foreach (var skin in root.GetProperty("skins").EnumerateObject())
        {
            var attachments = new Dictionary<(int, string), RigAttachment>();
            foreach (var slot in skin.Value.EnumerateObject())
            {
                if (!slotIndex.TryGetValue(slot.Name, out int si)) throw new InvalidDataException($"skin '{skin.Name}' names a missing slot '{slot.Name}'");
                foreach (var attachment in slot.Value.EnumerateObject())
                {
                    var image = attachment.Value.GetProperty("image").GetString()!;
                    // A failed load is remembered as null too, so an image shared by several skins
                    // is asked for, and its error logged, once per parse.
                    if (!images.TryGetValue(image, out var sprite)) images[image] = sprite = loadImage(image);
                    // Stored even when the sprite is null: the name still counts as present in the
                    // setup check below, and SkeletonPlayer.TryGetSlot skips the part when
                    // drawing.
                    attachments[(si, attachment.Name)] = new RigAttachment(sprite, Float(attachment.Value, "x"), Float(attachment.Value, "y"));
                }
            }
            data.Skins[skin.Name] = attachments;
        }
        foreach (var slot in data.Slots)
        {
            // One skin having the setup attachment is enough; under a skin that lacks it the slot
            // is not drawn. With no skins at all, All is true of the empty set, so any setup
            // attachment is refused.
            if (slot.Attachment is { } setup && data.Skins.Values.All(skin => !skin.ContainsKey((slotIndex[slot.Name], setup))))
                throw new InvalidDataException($"slot '{slot.Name}' shows '{setup}', which no skin has");
        }

        if (root.TryGetProperty("events", out var events))
            data.EventNames = events.EnumerateArray().Select(e => e.GetString()!).ToArray();

        foreach (var c in root.GetProperty("clips").EnumerateObject())
        {
            // A missing duration reads as 0, and SkeletonPlayer then runs the clip on without
            // completing or looping it.
            var clip = new RigClip { Name = c.Name, Duration = Float(c.Value, "duration"), Loop = c.Value.TryGetProperty("loop", out var l) && l.GetBoolean() };
            if (c.Value.TryGetProperty("bones", out var boneTimelines))
            {
                foreach (var bt in boneTimelines.EnumerateObject())
                {
                    if (!boneIndex.TryGetValue(bt.Name, out int bi)) throw new InvalidDataException($"clip '{c.Name}' animates a missing bone '{bt.Name}'");
                    // A timeline the clip does not have becomes an empty array, which
                    // SkeletonPose.Apply takes as "not keyed" and leaves to lower tracks or the
                    // setup pose.
                    clip.Bones[bi] = new RigBoneTimelines
                    {
                        Translate = Keys(bt.Value, "translate", "x", "y"),
                        Rotate = Keys(bt.Value, "rotate", "angle", null),
                        Scale = Keys(bt.Value, "scale", "x", "y"),
                    };
                }
            }
            if (c.Value.TryGetProperty("slots", out var slotTimelines))
            {
                foreach (var st in slotTimelines.EnumerateObject())
                {
                    if (!slotIndex.TryGetValue(st.Name, out int si)) throw new InvalidDataException($"clip '{c.Name}' animates a missing slot '{st.Name}'");
                    var timelines = new RigSlotTimelines();
                    // A key without a name holds null, which empties the slot from that time on.
                    // OrderBy is stable, so of keys with equal times the later one in the file
                    // stays last and wins.
                    if (st.Value.TryGetProperty("attachment", out var att))
                        timelines.Attachment = att.EnumerateArray().Select(k => new RigAttachmentKey(Float(k, "time"), OptionalString(k, "name"))).OrderBy(k => k.Time).ToArray();
                    if (st.Value.TryGetProperty("color", out var col))
                        timelines.Color = col.EnumerateArray().Select(k => new RigColorKey(Float(k, "time"), ParseColor(k, "color"), Curve(k))).OrderBy(k => k.Time).ToArray();
                    clip.Slots[si] = timelines;
                }
            }
            // Sorting is required: SkeletonPlayer.FireEvents stops at the first event past its
            // range and would miss an earlier one placed after it.
            if (c.Value.TryGetProperty("events", out var clipEvents))
                clip.Events = clipEvents.EnumerateArray().Select(e => new RigEventKey(Float(e, "time"), e.GetProperty("name").GetString()!)).OrderBy(e => e.Time).ToArray();
            data.Clips[c.Name] = clip;
        }
        return data;
    }

    /// <summary>
    /// A null yName marks a one-value timeline such as rotate: the value goes in X and Y is 0. Keys
    /// are sorted because sampling searches them in time order.
    /// </summary>
    private static RigKey[] Keys(JsonElement owner, string property, string xName, string? yName)
    {
        if (!owner.TryGetProperty(property, out var keys)) return Array.Empty<RigKey>();
        return keys.EnumerateArray()
            .Select(k => new RigKey(Float(k, "time"), Float(k, xName, yName is null ? 0 : 1), yName is null ? 0 : Float(k, yName, 1), Curve(k)))
            .OrderBy(k => k.Time)
            .ToArray();
    }

    /// <summary>
    /// An absent or unknown curve name reads as linear rather than as an error.
    /// </summary>
    private static RigCurve Curve(JsonElement key) => OptionalString(key, "curve") switch
    {
        "stepped" => RigCurve.Stepped,
        "smooth" => RigCurve.Smooth,
        _ => RigCurve.Linear,
    };

    /// <summary>
    /// A value of another JSON kind, such as the string "5", gives the fallback just as a missing
    /// one does.
    /// </summary>
    private static float Float(JsonElement e, string name, float fallback = 0f) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    /// <summary>
    /// JSON null and non-string values count as absent.
    /// </summary>
    private static string? OptionalString(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static Color ParseColor(JsonElement e, string name)
    {
        var text = OptionalString(e, name);
        if (text is null) return Color.White;
        // The length test is needed because TryParse also takes shorter text: "fff" parses but is
        // refused here.
        if (!uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v) || text.Length != 8)
            throw new InvalidDataException($"'{text}' is not an rrggbbaa colour");
        // The first pair of digits is the highest byte: "ff800040" gives red 255, green 128, blue
        // 0 and alpha 64.
        return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
