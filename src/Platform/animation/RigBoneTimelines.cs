/*
 * Groups three arrays of keys that start empty rather than null.
 */
namespace ZanyxMerge.Platform;

internal sealed class RigBoneTimelines
{
    public RigKey[] Translate = Array.Empty<RigKey>();
    public RigKey[] Rotate = Array.Empty<RigKey>();
    public RigKey[] Scale = Array.Empty<RigKey>();
}
