using Newtonsoft.Json.Linq;

namespace ZanyxMerge.Game.Cloud;

/// <summary>One board entry as read; <see cref="uid"/> is its key on the board (the player's device id).</summary>
public sealed class LeaderboardEntry
{
    public string uid = "";
    public string name = CloudJson.DefaultName;
    public int avatarIndex;
    public int frameIndex;
    public int themeIndex;
    public long totalScore;
    public long weeklyScore;

    /// <summary>The two-letter country the entry was written with; null when it has none.</summary>
    public string? country;

    public static LeaderboardEntry From(string key, JToken node) => new()
    {
        uid = key,
        name = CloudJson.ReadName(node),
        avatarIndex = CloudJson.ReadInt(node, "avatarIndex"),
        frameIndex = CloudJson.ReadInt(node, "frameIndex"),
        themeIndex = CloudJson.ReadInt(node, "themeIndex"),
        totalScore = CloudJson.ReadLong(node, "totalScore"),
        weeklyScore = CloudJson.ReadLong(node, "weeklyScore"),
        country = (node as JObject)?["country"] is JValue { Type: JTokenType.String } c && Online.CountryDetector.IsValidIso2((string?)c) ? ((string)c!).ToUpperInvariant() : null,
    };
}
