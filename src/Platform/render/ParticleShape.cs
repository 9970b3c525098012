namespace ZanyxMerge.Platform;

/// <summary>Where particles are born and which way they start moving.</summary>
public enum ParticleShape
{
    /// <summary>At the origin, in every direction.</summary>
    Point,

    /// <summary>Inside <see cref="ParticleSystem.ShapeRadius"/>, moving outwards from the centre.</summary>
    Circle,

    /// <summary>
    /// Across a base <see cref="ParticleSystem.ShapeRadius"/> wide on each side, moving up (the transform's y)
    /// within <see cref="ParticleSystem.ShapeAngle"/> degrees either side.
    /// </summary>
    Cone,

    /// <summary>Inside a box of <see cref="ParticleSystem.ShapeSize"/>, in every direction.</summary>
    Box,
}
