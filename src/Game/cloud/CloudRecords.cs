using System.Globalization;
using Newtonsoft.Json.Linq;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Cloud;

/// <summary>
/// Every read and write of the player's cloud record and board entries, for one device over one database.
/// Continuations run where the caller's do (the main thread, for the game). A failing database call ends
/// the operation with a <see cref="CloudException"/>; nothing is retried but a contended transaction.
/// </summary>
public sealed class CloudRecords
{
    public const string Weekly = "weekly", Global = "global";

    private readonly ICloudDatabase _db;
    private readonly Func<string> _deviceId;
    private readonly Func<PlayerProfile> _localProfile;
    private readonly Func<string?> _country;

    /// <param name="deviceId">The key of the player's own data.</param>
    /// <param name="localProfile">The phone's avatar, frame, name and theme (its scores are not used).</param>
    /// <param name="country">The player's two-letter country for the board entries, or null.</param>
    public CloudRecords(ICloudDatabase db, Func<string> deviceId, Func<PlayerProfile> localProfile, Func<string?> country)
    {
        _db = db;
        _deviceId = deviceId;
        _localProfile = localProfile;
        _country = country;
    }

    /// <summary>The weekly mirror last started without waiting for it (tests and the benchmark wait on it).</summary>
    public Task PendingWeeklyMirror { get; private set; } = Task.CompletedTask;

    /// <summary>Keeps the higher all-time score, stores the phone's profile and weekly score, then mirrors to the boards.</summary>
    /// <remarks>
    /// The record is written as a compare-and-set on the whole node, not a plain replace after a read: two
    /// submissions in quick succession (a second device, a slow network) would otherwise let the earlier one
    /// write back the all-time score it read before the later one raised it.
    /// </remarks>
    public async Task SubmitScoreAsync(long allTimeScore, long weeklyScore)
    {
        var user = "users/" + _deviceId();
        Check(await _db.TransactionAsync(user + "/totalScore",
            current => CloudJson.Integer(CloudJson.Parse(current)) is long stored && stored >= allTimeScore ? null : Text(allTimeScore)), user + "/totalScore");
        var local = _localProfile();
        PlayerProfile? written = null;
        Check(await _db.TransactionAsync(user, current =>
        {
            var node = CloudJson.Parse(current);
            long total = node is null ? allTimeScore : CloudJson.ReadLong(node, "totalScore", allTimeScore);
            written = new PlayerProfile(local.avatarIndex, local.frameIndex, local.name, local.themeIndex, total, weeklyScore);
            return written.ToJson();
        }), user);
        await MirrorToLeaderboardIfHigherAsync(written!);
    }

    public async Task SaveProfileAsync(PlayerProfile profile)
    {
        var user = "users/" + _deviceId();
        Check(await _db.SetAsync(user, profile.ToJson()), user);
        await MirrorToLeaderboardIfHigherAsync(profile);
    }

    /// <summary>Writes the values given (a blank name as "Player"); with none given, writes nothing.</summary>
    public async Task UpdateProfilePartialAsync(int? avatarIndex, int? frameIndex, string? name, int? themeIndex)
    {
        var changes = new JObject();
        if (avatarIndex is { } avatar) changes["avatarIndex"] = avatar;
        if (frameIndex is { } frame) changes["frameIndex"] = frame;
        if (themeIndex is { } theme) changes["themeIndex"] = theme;
        if (name is not null) changes["name"] = CloudJson.NameOrDefault(name);
        if (changes.Count == 0) return;
        var user = "users/" + _deviceId();
        Check(await _db.UpdateAsync(user, changes.ToString(Newtonsoft.Json.Formatting.None)), user);
        var node = await ReadAsync(user);
        if (node is not null) await MirrorToLeaderboardIfHigherAsync(PlayerProfile.From(node));
    }

    /// <summary>The stored record, or null when there is none.</summary>
    public async Task<PlayerProfile?> GetSelfAsync()
    {
        var node = await ReadAsync("users/" + _deviceId());
        return node is null ? null : PlayerProfile.From(node);
    }

    /// <summary>
    /// The highest <paramref name="topN"/> entries of a board, highest first (equal scores in the order the
    /// database sent them). Children that are not records (text, lists) are left out with one warning.
    /// </summary>
    public async Task<List<LeaderboardEntry>> GetWeeklyTopAsync(int topN, string rankType)
    {
        var path = "leaderboard/" + rankType;
        var result = await _db.GetAsync(path, new CloudQuery("totalScore", Math.Max(1, topN)));
        Check(result, path);
        var board = CloudJson.Parse(result.Json);
        var children = board switch
        {
            JObject o => o.Properties().Select(p => (p.Name, p.Value)),
            JArray a => a.Select((child, i) => (i.ToString(CultureInfo.InvariantCulture), child)),
            _ => [],
        };
        if (board is not null and not JObject and not JArray) Debug.LogWarning($"cloud: {path} holds {board.Type}, not a board; it shows no entries");
        var entries = new List<LeaderboardEntry>();
        int skipped = 0;
        foreach (var (key, child) in children)
        {
            if (child is JObject) entries.Add(LeaderboardEntry.From(key, child));
            else if (child.Type != JTokenType.Null) skipped++;
        }
        if (skipped > 0) Debug.LogWarning($"cloud: {skipped} child(ren) of {path} are not entries and are left out");
        return entries.OrderByDescending(e => e.totalScore).ToList();
    }

    /// <summary>Writes the all-time entry when the profile's score reaches it, then starts the weekly mirror; nothing for a default name.</summary>
    public async Task MirrorToLeaderboardIfHigherAsync(PlayerProfile profile)
    {
        if (profile.HasDefaultName) return;
        await RaiseEntryAsync("leaderboard/global/" + _deviceId(), profile, profile.totalScore, null);
        PendingWeeklyMirror = MirrorDetachedAsync(profile);
    }

    /// <summary>Writes the weekly entry when the profile's weekly score reaches it (equal rewrites it); nothing for a default name.</summary>
    public async Task MirrorToWeeklyLeaderboardIfHigherAsync(PlayerProfile profile)
    {
        if (profile.HasDefaultName) return;
        await RaiseEntryAsync("leaderboard/weekly/" + _deviceId(), profile, profile.weeklyScore, profile.weeklyScore);
    }

    // Compare and write as one compare-and-set: a missing or non-integer score counts as 0, a lower score
    // writes nothing, the entry's other children stay. Two mirrors racing can then never lower an entry.
    private async Task RaiseEntryAsync(string entry, PlayerProfile profile, long score, long? weekly)
    {
        var values = EntryValues(profile, score, weekly);
        Check(await _db.TransactionAsync(entry, current =>
        {
            var node = CloudJson.Parse(current) as JObject ?? new JObject();
            if (score < (CloudJson.Integer(node["totalScore"]) ?? 0)) return null;
            foreach (var value in values.Properties()) node[value.Name] = value.Value.DeepClone();
            return node.ToString(Newtonsoft.Json.Formatting.None);
        }), entry);
    }

    /// <summary>The maintenance submission keyed by the signed-in user: the best score, and the global entry with the server's time.</summary>
    public async Task SubmitBestScoreAsync(string authUid, long newScore, string? displayName)
    {
        var best = $"users/{authUid}/bestScore";
        Check(await _db.TransactionAsync(best, current => CloudJson.Integer(CloudJson.Parse(current)) is long stored && stored >= newScore ? null : Text(newScore)), best);
        long bestScore = CloudJson.Integer(await ReadAsync(best)) ?? newScore;
        var entry = "leaderboard/global/" + authUid;
        long held = CloudJson.Integer(await ReadAsync(entry + "/score")) ?? 0;
        if (bestScore < held) return;
        var json = new JObject { ["name"] = CloudJson.NameOrDefault(displayName), ["score"] = bestScore, ["ts"] = JToken.Parse(ServerValue.TimestampJson) };
        Check(await _db.UpdateAsync(entry, json.ToString(Newtonsoft.Json.Formatting.None)), entry);
    }

    // Detached from the submission, as the boards are: its failure is logged here, since no one awaits it.
    private async Task MirrorDetachedAsync(PlayerProfile profile)
    {
        try
        {
            await MirrorToWeeklyLeaderboardIfHigherAsync(profile);
        }
        catch (Exception e) when (e is CloudException or ObjectDisposedException)
        {
            // A run that ended meanwhile disposed of the database.
            Debug.LogError("Mirroring to the weekly board failed: " + e.Message);
        }
    }

    private JObject EntryValues(PlayerProfile profile, long score, long? weekly)
    {
        var json = new JObject
        {
            ["name"] = CloudJson.NameOrDefault(profile.name),
            ["avatarIndex"] = profile.avatarIndex,
            ["frameIndex"] = profile.frameIndex,
            ["themeIndex"] = profile.themeIndex,
            ["totalScore"] = score,
        };
        if (weekly is { } w) json["weeklyScore"] = w;
        if (_country() is { } country && Online.CountryDetector.IsValidIso2(country)) json["country"] = country.ToUpperInvariant();
        return json;
    }

    private async Task<JToken?> ReadAsync(string path)
    {
        var result = await _db.GetAsync(path);
        Check(result, path);
        return CloudJson.Parse(result.Json);
    }

    private static void Check(CloudResult result, string path)
    {
        if (!result.IsSuccess) throw new CloudException($"{path}: {result.Error}");
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
