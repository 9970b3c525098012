namespace ZanyxMerge.Platform;

/// <summary>A desktop program may write the user's folders without asking: every permission is granted.</summary>
public sealed class DesktopStorageAccess : IStorageAccess
{
    public bool IsGranted(string permission) => true;

    public void Request(string permission)
    {
    }
}
