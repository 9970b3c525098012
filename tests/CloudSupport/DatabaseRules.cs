using System.Text.Json.Nodes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.CloudSupport;

/// <summary>
/// The rules of a database.rules.json, applied as the service applies them: a read or write is allowed when
/// a <c>.read</c> or <c>.write</c> on the way from the root to its location allows it (deeper rules cannot
/// take back what a shallower one gave); every <c>.validate</c> on the way and under the written value must
/// hold for the new data; <c>$name</c> matches any key and binds it; <c>.indexOn</c> lists the children a
/// query may order by.
/// </summary>
internal sealed class DatabaseRules
{
    public const string FileName = "database.rules.json";

    private readonly JsonObject _rules;
    private readonly Dictionary<string, RuleExpression> _parsed = new();

    public DatabaseRules(string json)
    {
        var document = JsonNode.Parse(json, documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip });
        _rules = document?["rules"] as JsonObject ?? throw new FormatException("a rules file holds an object \"rules\"");
    }

    /// <summary>The repository's own rules file, found above the running tests.</summary>
    public static DatabaseRules Shipped()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, FileName);
            if (File.Exists(path)) return new DatabaseRules(File.ReadAllText(path));
        }
        throw new FileNotFoundException($"no {FileName} above {AppContext.BaseDirectory}");
    }

    public bool CanRead(string[] keys, string? uid, JsonTree tree, long nowMs)
    {
        var old = Snapshots(tree, null);
        foreach (var (node, bound, depth) in Walk(keys))
        {
            if (Rule(node, ".read") is { } read && read.Allows(Context(uid, nowMs, old, old, keys[..depth], bound))) return true;
        }
        return false;
    }

    public bool IsIndexed(string[] keys, string child)
    {
        var (node, _, depth) = Walk(keys).Last();
        if (depth != keys.Length) return false;
        return node[".indexOn"] switch
        {
            JsonValue v => v.ToString() == child,
            JsonArray a => a.Any(i => i?.ToString() == child),
            _ => false,
        };
    }

    /// <summary>The reason the writes are refused, or null when every one may be made and the new data is valid.</summary>
    public string? CheckWrite(JsonTree tree, IReadOnlyList<(string[] Keys, JsonNode? Value)> writes, string? uid, long nowMs)
    {
        var old = Snapshots(tree, null);
        var after = Snapshots(tree, writes);
        foreach (var (keys, value) in writes)
        {
            bool allowed = false;
            foreach (var (node, bound, depth) in Walk(keys))
            {
                var at = keys[..depth];
                if (!allowed && Rule(node, ".write") is { } write && write.Allows(Context(uid, nowMs, old, after, at, bound))) allowed = true;
                if (depth < keys.Length && Rule(node, ".validate") is { } v && after(at) is not null && !v.Allows(Context(uid, nowMs, old, after, at, bound)))
                {
                    return $"/{string.Join('/', at)} fails its validation";
                }
            }
            if (!allowed) return $"no rule lets this user write /{string.Join('/', keys)}";
            var (last, lastBound, lastDepth) = Walk(keys).Last();
            if (lastDepth == keys.Length && value is not null)
            {
                var refused = ValidateBelow(last, lastBound, keys, uid, nowMs, old, after);
                if (refused is not null) return refused;
            }
        }
        return null;
    }

    // Validates the written node and every node under it that has a rule, against the new data.
    private string? ValidateBelow(JsonObject node, Dictionary<string, string> bound, string[] keys, string? uid, long nowMs,
        Func<string[], JsonNode?> old, Func<string[], JsonNode?> after)
    {
        var value = after(keys);
        if (value is null) return null;
        if (Rule(node, ".validate") is { } v && !v.Allows(Context(uid, nowMs, old, after, keys, bound))) return $"/{string.Join('/', keys)} fails its validation";
        if (value is not JsonObject children) return null;
        foreach (var (key, _) in children)
        {
            var (child, childBound) = Match(node, key, bound);
            if (child is null) continue;
            var refused = ValidateBelow(child, childBound, [.. keys, key], uid, nowMs, old, after);
            if (refused is not null) return refused;
        }
        return null;
    }

    // The rule nodes from the root down the path, as far as rules go, with the wildcards bound so far and the depth each sits at.
    private IEnumerable<(JsonObject Node, Dictionary<string, string> Bound, int Depth)> Walk(string[] keys)
    {
        var node = _rules;
        var bound = new Dictionary<string, string>();
        yield return (node, bound, 0);
        for (int i = 0; i < keys.Length; i++)
        {
            var (child, childBound) = Match(node, keys[i], bound);
            if (child is null) yield break;
            node = child;
            bound = childBound;
            yield return (node, bound, i + 1);
        }
    }

    private static (JsonObject? Node, Dictionary<string, string> Bound) Match(JsonObject node, string key, Dictionary<string, string> bound)
    {
        if (node[key] is JsonObject exact) return (exact, bound);
        foreach (var (name, child) in node)
        {
            if (!name.StartsWith('$') || child is not JsonObject wild) continue;
            return (wild, new Dictionary<string, string>(bound) { [name] = key });
        }
        return (null, bound);
    }

    private RuleExpression? Rule(JsonObject node, string kind)
    {
        var rule = node[kind];
        if (rule is null) return null;
        var text = rule.ToString();
        if (rule.GetValueKind() is System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False) return RuleExpression.Constant(text == "true");
        lock (_parsed)
        {
            if (!_parsed.TryGetValue(text, out var parsed)) _parsed[text] = parsed = RuleExpression.Parse(text);
            return parsed;
        }
    }

    private static RuleContext Context(string? uid, long nowMs, Func<string[], JsonNode?> old, Func<string[], JsonNode?> after, string[] at, Dictionary<string, string> bound) =>
        new(uid, nowMs, new RuleSnapshot(old, []), new RuleSnapshot(old, at), new RuleSnapshot(after, at), bound);

    // Reads of the tree as it is, or as it would be after the writes, without copying the tree.
    private static Func<string[], JsonNode?> Snapshots(JsonTree tree, IReadOnlyList<(string[] Keys, JsonNode? Value)>? writes) => keys =>
    {
        var current = tree.Get(keys);
        if (writes is null) return current;
        var overlay = new JsonTree(new JsonObject { ["v"] = current });
        foreach (var (path, value) in writes)
        {
            if (path.Length <= keys.Length && path.SequenceEqual(keys[..path.Length]))
            {
                JsonNode? below = value;
                foreach (var key in keys[path.Length..]) below = below is JsonObject o ? o[key] : null;
                overlay.Set(["v"], below?.DeepClone());
            }
            else if (path.Length > keys.Length && keys.SequenceEqual(path[..keys.Length]))
            {
                overlay.Set(["v", .. path[keys.Length..]], value?.DeepClone());
            }
        }
        return overlay.Get(["v"]);
    };
}
