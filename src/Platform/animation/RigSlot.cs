namespace ZanyxMerge.Platform;

/// <summary>A drawing slot: the bone it follows, its setup attachment and tint.</summary>
internal sealed record RigSlot(string Name, int Bone, string? Attachment, Color Color);
