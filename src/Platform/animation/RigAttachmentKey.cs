namespace ZanyxMerge.Platform;

/// <summary>From <see cref="Time"/> on, the slot shows this attachment (null hides it).</summary>
internal readonly record struct RigAttachmentKey(float Time, string? Name) : IRigTimed;
