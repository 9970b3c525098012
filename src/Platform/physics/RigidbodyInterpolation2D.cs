namespace ZanyxMerge.Platform;

/// <summary>Interpolate shows the body between its last two physics poses, smoothing motion when frames and fixed steps do not line up.</summary>
public enum RigidbodyInterpolation2D
{
    None,
    Interpolate,
}
