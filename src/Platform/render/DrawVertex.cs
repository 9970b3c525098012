using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>A corner of a drawn triangle: position in the pass's units, texture coordinates 0..1 from the bottom-left, straight-alpha colour.</summary>
internal readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Color Color);
