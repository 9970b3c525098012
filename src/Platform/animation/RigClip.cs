namespace ZanyxMerge.Platform;

/// <summary>A named clip: timelines by bone and slot index, and named events, all sorted by time.</summary>
internal sealed class RigClip
{
    public required string Name;
    public float Duration;
    public bool Loop;
    public Dictionary<int, RigBoneTimelines> Bones = new();
    public Dictionary<int, RigSlotTimelines> Slots = new();
    public RigEventKey[] Events = Array.Empty<RigEventKey>();
}
