using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Its children wind round the world origin about the up axis (in the x-z plane) and drift in toward it.</summary>
public class SpiralEffect : Component
{
    public float rotateAngle = 1f;
    public float timeOffset = 0.1f;

    protected override void Update()
    {
        float a = rotateAngle * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        foreach (var child in Transform.Children)
        {
            var p = child.Position;
            var turned = new Vector3(p.X * cos + p.Z * sin, p.Y, -p.X * sin + p.Z * cos);
            child.Position = turned - turned * timeOffset * Time.DeltaTime;
        }
    }
}
