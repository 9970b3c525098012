using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>One point of a contact, in world units. Normal is a unit vector pointing from the other collider towards this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
