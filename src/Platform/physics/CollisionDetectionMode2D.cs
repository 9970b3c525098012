namespace ZanyxMerge.Platform;

/// <summary>
/// Discrete bodies still use continuous collision against static bodies; Continuous also sweeps them
/// against other moving bodies, at a much higher cost per step.
/// </summary>
public enum CollisionDetectionMode2D
{
    Discrete,
    Continuous,
}
