using System.Numerics;

namespace ZanyxMerge.Game.Data;

/// <summary>A 3-vector in the form the records store.</summary>
public sealed class SerializeVector3
{
    public float x;
    public float y;
    public float z;

    public Vector3 ToVector3() => new(x, y, z);
}
