/*
 * Picks a random offset in the x-z plane and jumps its object there in two hops.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Two little hops to a random nearby spot.</summary>
public class BounceEffect : Component
{
    public void Initialize(float min, float max, float time)
    {
        float x = min + (max - min) * GameRandom.Current.NextSingle();
        // Mirrors the x range to the negative side: with min 1 and max 3, x falls between 1 and 3,
        // z between -3 and -1.
        float z = -max + (max - min) * GameRandom.Current.NextSingle();
        Transform.JumpTo(Transform.Position + new Vector3(x, 0f, z), 2f, 2, time).SetEase(Ease.InSine);
    }
}
