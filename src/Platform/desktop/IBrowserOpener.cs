namespace ZanyxMerge.Platform;

/// <summary>Opens a web page in the player's default browser.</summary>
public interface IBrowserOpener
{
    /// <summary>False, with one log line, when the address is not http(s) or no browser could be started.</summary>
    bool Open(string url);
}
