namespace ZanyxMerge.Platform;

/// <summary>The answer to a database call: the node's JSON text ("null" when missing), or an error.</summary>
public sealed class CloudResult
{
    public string Json { get; init; } = "null";

    /// <summary>The HTTP status, or 0 when no answer came (offline, time-out, unreadable answer).</summary>
    public int Status { get; init; }

    public string? Error { get; init; }

    /// <summary>For a transaction: whether it wrote; false when the update left the value as it was.</summary>
    public bool Committed { get; init; }

    /// <summary>For a transaction: how many compare-and-set rounds it took (1 when no other writer came between).</summary>
    public int Attempts { get; init; } = 1;

    public bool IsSuccess => Error is null;

    public static CloudResult Ok(string json, int status = 200) => new() { Json = json, Status = status };

    public static CloudResult Failed(string error, int status = 0) => new() { Error = error, Status = status };
}
