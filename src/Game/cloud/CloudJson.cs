using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace ZanyxMerge.Game.Cloud;

/// <summary>
/// Reads values of the cloud's JSON as the records want them: an integer child as a 64-bit integer (a 32-bit
/// field takes its low 32 bits); anything else (text, a fraction, a missing child) as the caller's default;
/// a name as text, "Player" when missing.
/// </summary>
public static class CloudJson
{
    public const string DefaultName = "Player";

    /// <summary>The JSON of <paramref name="text"/>, or null when it is not JSON. Dates stay text.</summary>
    public static JToken? Parse(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = 64 };
            var token = JToken.ReadFrom(reader);
            return token.Type == JTokenType.Null ? null : token;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The value when it is a whole number within 64 bits (3.0 counts, 3.5 does not); else null.</summary>
    public static long? Integer(JToken? value) => value?.Type switch
    {
        JTokenType.Integer when value is JValue { Value: BigInteger } => null,
        JTokenType.Integer => value.Value<long>(),
        JTokenType.Float when value.Value<double>() is var d && Math.Floor(d) == d && Math.Abs(d) < 9.2e18 => (long)d,
        _ => null,
    };

    public static long ReadLong(JToken? node, string child, long fallback = 0) => Integer((node as JObject)?[child]) ?? fallback;

    public static int ReadInt(JToken? node, string child, int fallback = 0) => Integer((node as JObject)?[child]) is long v ? unchecked((int)v) : fallback;

    /// <summary>The child as text: "Player" when missing or null, the text form of a value that is not text.</summary>
    public static string ReadName(JToken? node, string child = "name")
    {
        var value = (node as JObject)?[child];
        return value?.Type switch
        {
            null or JTokenType.Null => DefaultName,
            JTokenType.String => value.Value<string>() ?? DefaultName,
            JTokenType.Object or JTokenType.Array => value.ToString(Formatting.None),
            _ => Convert.ToString(((JValue)value).Value, CultureInfo.InvariantCulture) ?? DefaultName,
        };
    }

    /// <summary>"Player" for an empty or blank name.</summary>
    public static string NameOrDefault(string? name) => string.IsNullOrWhiteSpace(name) ? DefaultName : name;
}
