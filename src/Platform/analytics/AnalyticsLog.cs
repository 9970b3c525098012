/*
 * Builds each event as one JSON line in memory, then appends it to a file named after the clock's
 * UTC date. Write reads the clock once, so a line's time and its file name agree even at midnight.
 * No file stays open between calls.
 */
using System.Text.Json;

namespace ZanyxMerge.Platform;

/// <summary>
/// Analytics events written as JSON lines, one file per UTC day, under a folder of the data dir.
/// Each line: {"time": ISO-8601, "event": name, "params": {name: value}}.
/// </summary>
public sealed class AnalyticsLog : IAnalyticsSink
{
    private readonly string _folder;
    private readonly IGameClock _clock;

    public AnalyticsLog(string folder, IGameClock clock)
    {
        _folder = folder;
        _clock = clock;
    }

    public string FileFor(DateTime utc) => Path.Combine(_folder, $"{utc:yyyy-MM-dd}.jsonl");

    public void Write(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var now = _clock.UtcNow;
        var buffer = new MemoryStream();
        // The writer must be disposed before the newline is added, since disposal flushes the
        // remaining JSON into the buffer.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now);
            json.WriteString("event", eventName);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                switch (p.Value)
                {
                    case long l: json.WriteNumber(p.Name, l); break;
                    case int i: json.WriteNumber(p.Name, i); break;
                    case double d: json.WriteNumber(p.Name, d); break;
                    case float f: json.WriteNumber(p.Name, f); break;
                    // Other types are written as their text; a null value becomes a JSON null.
                    default: json.WriteString(p.Name, p.Value?.ToString()); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        // Does nothing when the folder exists, and restores one deleted while running.
        Directory.CreateDirectory(_folder);
        using var file = new FileStream(FileFor(now), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        buffer.WriteTo(file);
    }
}
