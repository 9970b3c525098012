namespace ZanyxMerge.Platform;

/// <summary>
/// Surface properties shared by any number of colliders. Changing a value reaches every collider using
/// this material at the next physics step. Friction mixes as the geometric mean, bounciness as the maximum.
/// </summary>
public sealed class PhysicsMaterial2D
{
    public const float DefaultFriction = 0.4f;

    private float _friction = DefaultFriction;
    private float _bounciness;

    public float Friction
    {
        get => _friction;
        set
        {
            if (_friction == value) return;
            _friction = Math.Max(0f, value);
            Version++;
        }
    }

    /// <summary>0 keeps no energy in a bounce, 1 keeps all of it.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            if (_bounciness == value) return;
            _bounciness = Math.Max(0f, value);
            Version++;
        }
    }

    /// <summary>Bumped on every change so colliders can tell their fixtures are stale.</summary>
    internal int Version { get; private set; } = 1;
}
