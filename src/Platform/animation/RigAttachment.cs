namespace ZanyxMerge.Platform;

/// <summary>An image drawn in a slot, centred at (X, Y) in its bone's space; null sprite when the image is missing.</summary>
internal sealed record RigAttachment(Sprite? Sprite, float X, float Y);
