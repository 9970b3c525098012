namespace ZanyxMerge.Platform;

/// <summary>A contact between two colliders, as seen from one of them. (Filled in by the physics layer.)</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        Collider = otherCollider;
        OtherCollider = collider;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>This object's collider.</summary>
    public Collider2D OtherCollider { get; }

    public GameObject GameObject => Collider.GameObject;
}
