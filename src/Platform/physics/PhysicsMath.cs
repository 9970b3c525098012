using System.Numerics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZanyxMerge.Platform;

/// <summary>Conversions at the edge between the engine's System.Numerics types and Aether's XNA vectors.</summary>
internal static class PhysicsMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static XnaVector2 ToXna(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this XnaVector2 v) => new(v.X, v.Y);
}
