using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Lines its children up along x, <see cref="paddingX"/> apart, the first at 0.</summary>
public sealed class RepositionExpositor : Component
{
    public float paddingX = 10f;

    protected override void Start()
    {
        int i = 0;
        foreach (var child in Transform.Children)
        {
            var at = child.LocalPosition;
            child.LocalPosition = new Vector3(paddingX * i++, at.Y, at.Z);
        }
    }
}
