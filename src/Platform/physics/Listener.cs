namespace ZanyxMerge.Platform;

/// <summary>Which physics callbacks the components of a collider's objects want.</summary>
[Flags]
internal enum Listener : byte
{
    None = 0,
    Collision = 1,
    Trigger = 2,
}
