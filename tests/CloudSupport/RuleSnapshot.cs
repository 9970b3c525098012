using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZanyxMerge.CloudSupport;

/// <summary>A node as a rule sees it (<c>root</c>, <c>data</c>, <c>newData</c>): its path and a way to read any path of the same tree.</summary>
internal sealed class RuleSnapshot(Func<string[], JsonNode?> read, string[] keys)
{
    private JsonNode? Node => read(keys);

    public object? Call(string method, IReadOnlyList<object?> args) => method switch
    {
        "val" => Value(Node),
        "exists" => Node is not null,
        "child" => new RuleSnapshot(read, [.. keys, .. ((string)args[0]!).Split('/', StringSplitOptions.RemoveEmptyEntries)]),
        "parent" => keys.Length == 0 ? throw new InvalidOperationException("the root has no parent") : new RuleSnapshot(read, keys[..^1]),
        "isNumber" => Node is JsonValue v && v.GetValueKind() == JsonValueKind.Number,
        "isString" => Node is JsonValue v && v.GetValueKind() == JsonValueKind.String,
        "isBoolean" => Node is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False,
        "hasChild" => Node is JsonObject o && o[(string)args[0]!] is not null,
        "hasChildren" => Node is JsonObject o && (args.Count == 0 ? o.Count > 0 : ((List<object?>)args[0]!).All(k => o[(string)k!] is not null)),
        _ => throw new InvalidOperationException($"no method {method} on a snapshot"),
    };

    // Rules see numbers as doubles, text as strings, and a whole object only through its children.
    private static object? Value(JsonNode? node) => node switch
    {
        null => null,
        JsonValue v when v.GetValueKind() == JsonValueKind.Number => v.GetValue<double>(),
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        JsonValue v when v.GetValueKind() == JsonValueKind.True => true,
        JsonValue v when v.GetValueKind() == JsonValueKind.False => false,
        _ => node.ToJsonString(),
    };
}
