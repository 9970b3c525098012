using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZanyxMerge.Platform;

/// <summary>
/// The database's tree in memory, with the REST protocol's rules: lists are stored as objects keyed by
/// index, nulls and empty objects vanish, server values are resolved on write, and a node read back
/// whose keys are mostly 0..n comes out as a list again. Not thread-safe: its owner locks.
/// </summary>
internal sealed class JsonTree
{
    private JsonObject _root;

    public JsonTree(JsonObject? root = null) => _root = root ?? new JsonObject();

    /// <summary>Parses stored or sent JSON text; null with the reason when it is not JSON.</summary>
    public static JsonNode? Parse(string json, out string? error)
    {
        error = null;
        try
        {
            return JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { MaxDepth = 64 });
        }
        catch (JsonException e)
        {
            error = $"not JSON ({e.Message})";
            return null;
        }
    }

    /// <summary>The node at <paramref name="keys"/> as the protocol answers it, or null when missing.</summary>
    public JsonNode? Get(IReadOnlyList<string> keys) => Output(Find(keys));

    /// <summary>The node's text as answered, "null" when missing.</summary>
    public string GetText(IReadOnlyList<string> keys) => Text(Get(keys));

    public static string Text(JsonNode? node) => node?.ToJsonString() ?? "null";

    /// <summary>The ETag of the node: a hash of its text as answered, the same whoever computes it.</summary>
    public string ETag(IReadOnlyList<string> keys) => Hash(GetText(keys));

    public static string Hash(string text) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Replaces the node; <paramref name="value"/> is stored form (see <see cref="Store"/>), null removes it.</summary>
    public void Set(IReadOnlyList<string> keys, JsonNode? value)
    {
        if (keys.Count == 0)
        {
            _root = value as JsonObject ?? new JsonObject();
            return;
        }
        var parent = _root;
        for (int i = 0; i < keys.Count - 1; i++)
        {
            if (parent[keys[i]] is not JsonObject child)
            {
                if (value is null) return;
                child = new JsonObject();
                parent[keys[i]] = child;
            }
            parent = child;
        }
        if (value is null) parent.Remove(keys[^1]);
        else parent[keys[^1]] = value;
        Prune(keys);
    }

    /// <summary>Stores <paramref name="json"/> at the node; the reason when it is not JSON or holds a forbidden key.</summary>
    public string? Write(IReadOnlyList<string> keys, string json, long nowMs)
    {
        var value = Parse(json, out var error);
        if (error is not null) return error;
        var stored = Store(value, nowMs, out error);
        if (error is not null) return error;
        Set(keys, stored);
        return null;
    }

    /// <summary>
    /// Writes each child of the object <paramref name="json"/> (a child's key may be a path below the node);
    /// nothing is written when any of them is refused.
    /// </summary>
    public string? Update(IReadOnlyList<string> keys, string json, long nowMs)
    {
        if (Parse(json, out var error) is not JsonObject children) return error ?? "an update must be a JSON object";
        var writes = new List<(List<string> Keys, JsonNode? Value)>();
        foreach (var (childPath, value) in children)
        {
            var childKeys = CloudPath.Split(childPath, out error);
            if (childKeys is null || childKeys.Length == 0) return error ?? "an update has an empty key";
            var stored = Store(value, nowMs, out error);
            if (error is not null) return error;
            writes.Add(([.. keys, .. childKeys], stored));
        }
        foreach (var (path, value) in writes) Set(path, value);
        return null;
    }

    /// <summary>
    /// Checks and converts a value to stored form: server values resolved at <paramref name="nowMs"/>, lists
    /// made objects, nulls and empty objects dropped. Null with the reason when a key is forbidden.
    /// </summary>
    public static JsonNode? Store(JsonNode? value, long nowMs, out string? error)
    {
        error = null;
        switch (value)
        {
            case null:
                return null;
            case JsonObject o when o.Count == 1 && o[".sv"] is JsonValue sv:
                if (sv.GetValueKind() == JsonValueKind.String && sv.GetValue<string>() == "timestamp") return JsonNode.Parse(nowMs.ToString(CultureInfo.InvariantCulture));
                error = "an unknown server value";
                return null;
            case JsonObject o:
                {
                    var stored = new JsonObject();
                    foreach (var (key, child) in o)
                    {
                        if (!CloudPath.IsValidKey(key))
                        {
                            error = $"the key \"{CloudPath.Shown(key)}\" is forbidden";
                            return null;
                        }
                        var c = Store(child, nowMs, out error);
                        if (error is not null) return null;
                        if (c is not null) stored[key] = c;
                    }
                    return stored.Count == 0 ? null : stored;
                }
            case JsonArray a:
                {
                    var stored = new JsonObject();
                    for (int i = 0; i < a.Count; i++)
                    {
                        var c = Store(a[i], nowMs, out error);
                        if (error is not null) return null;
                        if (c is not null) stored[i.ToString(CultureInfo.InvariantCulture)] = c;
                    }
                    return stored.Count == 0 ? null : stored;
                }
            default:
                return value.DeepClone();
        }
    }

    /// <summary>
    /// The children of the node ordered by <paramref name="orderBy"/>, the last <paramref name="limitToLast"/>
    /// of them, as an object; null when the node is missing or not an object.
    /// </summary>
    public JsonObject? Query(IReadOnlyList<string> keys, string orderBy, int limitToLast)
    {
        if (Find(keys) is not JsonObject node) return null;
        var ordered = node.Select(p => p).ToList();
        ordered.Sort((a, b) =>
        {
            int c = CompareValues(Child(a.Value, orderBy), Child(b.Value, orderBy));
            return c != 0 ? c : CompareKeys(a.Key, b.Key);
        });
        var picked = new JsonObject();
        foreach (var (key, child) in ordered.Skip(Math.Max(0, ordered.Count - limitToLast))) picked[key] = Output(child);
        return picked;
    }

    public string Serialize() => _root.ToJsonString();

    private static JsonNode? Child(JsonNode? node, string key) => node is JsonObject o ? o[key] : null;

    // Nothing, false, true, numbers, text, objects: the database's order of values.
    private static int Rank(JsonNode? v) => v switch
    {
        null => 0,
        JsonValue j when j.GetValueKind() == JsonValueKind.False => 1,
        JsonValue j when j.GetValueKind() == JsonValueKind.True => 2,
        JsonValue j when j.GetValueKind() == JsonValueKind.Number => 3,
        JsonValue j when j.GetValueKind() == JsonValueKind.String => 4,
        _ => 5,
    };

    private static int CompareValues(JsonNode? a, JsonNode? b)
    {
        int ra = Rank(a), rb = Rank(b);
        if (ra != rb) return ra.CompareTo(rb);
        return ra switch
        {
            3 => a!.GetValue<double>().CompareTo(b!.GetValue<double>()),
            4 => string.CompareOrdinal(a!.GetValue<string>(), b!.GetValue<string>()),
            _ => 0,
        };
    }

    // Keys that are 32-bit integers come first, in numeric order; then the others as text.
    private static int CompareKeys(string a, string b)
    {
        bool ia = int.TryParse(a, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int na);
        bool ib = int.TryParse(b, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int nb);
        if (ia && ib) return na.CompareTo(nb);
        if (ia != ib) return ia ? -1 : 1;
        return string.CompareOrdinal(a, b);
    }

    private JsonNode? Find(IReadOnlyList<string> keys)
    {
        JsonNode? node = _root.Count == 0 ? null : _root;
        foreach (var key in keys)
        {
            node = node is JsonObject o ? o[key] : null;
            if (node is null) return null;
        }
        return node;
    }

    // Parents left empty by a removal vanish too.
    private void Prune(IReadOnlyList<string> keys)
    {
        for (int depth = keys.Count - 1; depth >= 1; depth--)
        {
            var path = keys.Take(depth).ToList();
            if (Find(path) is JsonObject { Count: 0 })
            {
                var parent = depth == 1 ? _root : (JsonObject)Find(path.Take(depth - 1).ToList())!;
                parent.Remove(keys[depth - 1]);
            }
        }
    }

    // An object whose keys are all small integers, at least half of 0..max present, reads back as a list.
    private static JsonNode? Output(JsonNode? node)
    {
        if (node is not JsonObject o) return node?.DeepClone();
        int max = -1;
        bool listLike = o.Count > 0;
        foreach (var (key, _) in o)
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || key != index.ToString(CultureInfo.InvariantCulture))
            {
                listLike = false;
                break;
            }
            max = Math.Max(max, index);
        }
        if (listLike && o.Count * 2 > max)
        {
            var list = new JsonArray();
            for (int i = 0; i <= max; i++) list.Add(Output(o[i.ToString(CultureInfo.InvariantCulture)]));
            return list;
        }
        var copy = new JsonObject();
        foreach (var (key, child) in o) copy[key] = Output(child);
        return copy;
    }
}
