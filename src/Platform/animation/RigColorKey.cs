/*
 * Tints a slot from Time on, blending towards the next key as Curve says.
 */
namespace ZanyxMerge.Platform;

internal readonly record struct RigColorKey(float Time, Color Color, RigCurve Curve) : IRigTimed;
