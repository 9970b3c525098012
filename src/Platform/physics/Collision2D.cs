using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A contact between two colliders, as seen from one of them. The engine reuses one instance per
/// touching pair and side: read it during the callback, do not keep it.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D _first;
    private ContactPoint2D _second;

    internal Collision2D(Collider2D own, Collider2D other) => Bind(own, other);

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; private set; }

    /// <summary>This object's collider.</summary>
    public Collider2D OtherCollider { get; private set; }

    /// <summary>The other object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other object's body; null when its collider is static.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbodyOrNull;

    /// <summary>The other body's velocity minus this one's, in world units per second; taken before the solver on the first contact.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Points of contact this step; 0 for triggers and on exit.</summary>
    public int ContactCount { get; private set; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {ContactCount} contact points");
        return index == 0 ? _first : _second;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Collider), nameof(OtherCollider))]
    internal void Bind(Collider2D own, Collider2D other)
    {
        OtherCollider = own;
        Collider = other;
        RelativeVelocity = default;
        ContactCount = 0;
    }

    internal void Set(Vector2 relativeVelocity, int count, ContactPoint2D first, ContactPoint2D second)
    {
        RelativeVelocity = relativeVelocity;
        ContactCount = count;
        _first = first;
        _second = second;
    }

    internal void ClearContacts() => ContactCount = 0;
}
