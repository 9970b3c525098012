using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// A replay as text and back. The text carries a SHA-256 of itself written with an empty check, so a file
/// cut short or edited by hand is refused with a reason instead of playing some other game.
/// </summary>
public static class ReplayFile
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        // A missing member is an edited or foreign file, not a default to fill in.
        MissingMemberHandling = MissingMemberHandling.Ignore,
        FloatParseHandling = FloatParseHandling.Double,
    };

    /// <summary>The record as one line of JSON, its check filled in.</summary>
    public static string Write(ReplayRecord record)
    {
        record.check = "";
        record.check = Hash(JsonConvert.SerializeObject(record, Formatting.None, Settings));
        return JsonConvert.SerializeObject(record, Formatting.None, Settings);
    }

    /// <summary>The record in <paramref name="text"/>; null, with the reason in <paramref name="problem"/>, when it cannot be trusted.</summary>
    public static ReplayRecord? Read(string text, out string? problem)
    {
        ReplayRecord? record;
        try
        {
            record = JsonConvert.DeserializeObject<ReplayRecord>(text, Settings);
        }
        catch (JsonException e)
        {
            problem = $"it is not a whole replay (cut short or damaged: {e.Message})";
            return null;
        }
        if (record is null)
        {
            problem = "it is empty";
            return null;
        }
        if (record.format != ReplayRecord.CurrentFormat)
        {
            problem = $"it was written by another build in the replay format {record.format} (this build reads {ReplayRecord.CurrentFormat})";
            return null;
        }
        string claimed = record.check;
        record.check = "";
        string actual = Hash(JsonConvert.SerializeObject(record, Formatting.None, Settings));
        record.check = claimed;
        if (!string.Equals(claimed, actual, StringComparison.OrdinalIgnoreCase))
        {
            problem = "it was changed after it was recorded (its check does not match)";
            return null;
        }
        if (Implausible(record) is { } reason)
        {
            problem = reason;
            return null;
        }
        problem = null;
        return record;
    }

    /// <summary>Reads and checks the file at <paramref name="path"/>; the reason is logged and returned when it is refused.</summary>
    public static ReplayRecord? Load(string path, long maxBytes, out string? problem)
    {
        var text = BoundedFile.ReadText(path, maxBytes, out var error);
        var record = text is null ? null : Read(text, out error);
        problem = record is null ? $"The replay {Path.GetFileName(path)} cannot be played: {error}" : null;
        if (problem is not null) Debug.LogWarning(problem);
        return record;
    }

    // A record with a good check can still hold numbers no game makes (written by a faulty build).
    private static string? Implausible(ReplayRecord r)
    {
        if (!(r.frameSeconds is > 0f and <= 1f) || !(r.fixedSeconds is > 0f and <= 1f)) return "its frame length is not usable";
        if (r.endFrame < 0 || r.drops.Any(d => d.frame < 0 || d.frame > r.endFrame || !float.IsFinite(d.x))) return "its drops are out of order or out of the game";
        for (int i = 1; i < r.drops.Count; i++)
        {
            if (r.drops[i].frame < r.drops[i - 1].frame) return "its drops are out of order or out of the game";
        }
        if (r.events.Any(e => e.frame < 0 || e.frame > r.endFrame)) return "its events are out of the game";
        if (!float.IsFinite(r.objectScale) || r.objectScale <= 0f) return "its character size is not usable";
        return null;
    }

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
