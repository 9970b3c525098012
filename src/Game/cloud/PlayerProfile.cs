using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace ZanyxMerge.Game.Cloud;

/// <summary>
/// The player's record as the cloud keeps it under users/&lt;device id&gt;, written whole as its JSON text
/// with the members in this order.
/// </summary>
public sealed class PlayerProfile
{
    public int avatarIndex;
    public int frameIndex;
    public string name;
    public int themeIndex;

    /// <summary>Accumulated all-time score of endless games.</summary>
    public long totalScore;

    /// <summary>Accumulated score of the current week.</summary>
    public long weeklyScore;

    public PlayerProfile(int avatarIndex, int frameIndex, string? name, int themeIndex, long totalScore, long weeklyScore)
    {
        this.avatarIndex = avatarIndex;
        this.frameIndex = frameIndex;
        this.name = CloudJson.NameOrDefault(name);
        this.themeIndex = themeIndex;
        this.totalScore = totalScore;
        this.weeklyScore = weeklyScore;
    }

    /// <summary>A record from a node's children: 0 for a number that is missing or not an integer, "Player" for a missing name.</summary>
    public static PlayerProfile From(JToken? node) => new(CloudJson.ReadInt(node, "avatarIndex"), CloudJson.ReadInt(node, "frameIndex"),
        CloudJson.ReadName(node), CloudJson.ReadInt(node, "themeIndex"), CloudJson.ReadLong(node, "totalScore"), CloudJson.ReadLong(node, "weeklyScore"));

    public string ToJson() => JsonConvert.SerializeObject(this);

    /// <summary>The default name the profile gives a new player: such a player is kept off the boards.</summary>
    [JsonIgnore]
    public bool HasDefaultName => name.Contains("Player#", StringComparison.Ordinal);
}
