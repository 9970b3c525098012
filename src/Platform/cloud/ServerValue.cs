namespace ZanyxMerge.Platform;

/// <summary>Placeholders the database replaces with its own values when it writes them.</summary>
public static class ServerValue
{
    /// <summary>Becomes the server's time, in milliseconds since 1970 UTC.</summary>
    public const string TimestampJson = "{\".sv\":\"timestamp\"}";
}
