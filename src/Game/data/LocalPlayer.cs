using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>Who the player on this machine is, for tables that also hold others (the tournament's bots).</summary>
public static class LocalPlayer
{
    /// <summary>This installation's identifier, the one the profile and the board saver use.</summary>
    public static string Id => DeviceId.Get(Application.DataPath);
}
