using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>Two colliders in touch, tracked across steps to tell enter from stay from exit. Pooled.</summary>
internal sealed class ContactPair
{
    /// <summary>The collider with the lower instance id.</summary>
    public Collider2D A { get; private set; } = null!;
    public Collider2D B { get; private set; } = null!;
    public long Key { get; private set; }
    public bool IsTrigger { get; private set; }

    /// <summary>The step that last saw the pair touching.</summary>
    public int Stamp { get; set; }

    /// <summary>Whether the enter has happened (delivered, or passed with nobody listening).</summary>
    public bool Entered { get; set; }

    /// <summary>B's velocity minus A's as they met, before the solver took it away.</summary>
    public Vector2 ImpactVelocity { get; set; }

    // Made on first delivery and kept for the pair's life and the pool's.
    private Collision2D? _fromA;
    private Collision2D? _fromB;

    public Collision2D FromA => _fromA ??= new Collision2D(A, B);
    public Collision2D FromB => _fromB ??= new Collision2D(B, A);

    public static long KeyOf(Collider2D a, Collider2D b) => ((long)a.InstanceId << 32) | (uint)b.InstanceId;

    public void Reset(Collider2D a, Collider2D b, long key)
    {
        A = a;
        B = b;
        Key = key;
        IsTrigger = a.IsTrigger || b.IsTrigger;
        Stamp = 0;
        Entered = false;
        ImpactVelocity = default;
        _fromA?.Bind(a, b);
        _fromB?.Bind(b, a);
    }
}
