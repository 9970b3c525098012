namespace ZanyxMerge.Platform;

/// <summary>The phone's runtime storage permissions; a desktop grants them always (<see cref="DesktopStorageAccess"/>).</summary>
public interface IStorageAccess
{
    bool IsGranted(string permission);

    /// <summary>Asks the player; the answer shows in <see cref="IsGranted"/> later.</summary>
    void Request(string permission);
}
