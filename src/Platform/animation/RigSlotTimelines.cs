/*
 * One clip's keys for one slot; SkeletonPose leaves alone whatever has an empty array.
 */
namespace ZanyxMerge.Platform;

internal sealed class RigSlotTimelines
{
    public RigAttachmentKey[] Attachment = Array.Empty<RigAttachmentKey>();
    public RigColorKey[] Color = Array.Empty<RigColorKey>();
}
