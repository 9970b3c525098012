/*
 * A name for SkeletonPlayer to raise once playback reaches Time within a clip.
 */
namespace ZanyxMerge.Platform;

internal readonly record struct RigEventKey(float Time, string Name);
