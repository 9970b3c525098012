namespace ZanyxMerge.Game.Data;

/// <summary>Who the player on this machine is, for tables that also hold others (the tournament's bots).</summary>
public static class LocalPlayer
{
    /// <summary>The machine's identity, read each time (the profile keeps the one it was made with).</summary>
    public static string Id => Environment.MachineName;
}
