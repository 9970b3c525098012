using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>One finger on a touch screen this frame; <see cref="Position"/> in screen pixels, origin top-left (as the host reports it).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
