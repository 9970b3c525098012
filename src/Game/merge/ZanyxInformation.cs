using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>One level of a theme's ladder.</summary>
public sealed class ZanyxInformation
{
    public string name = "";

    /// <summary>Points added when two characters of this level merge.</summary>
    public int score;

    /// <summary>Voice played when a character of this level is formed.</summary>
    public AudioClip? sound;

    /// <summary>Builds the character: its controller, body, collider, preview sprite and rig.</summary>
    public Template? characterTemplate;

    public float scaleOffset = 1f;

    /// <summary>Radius of the character's circle at scale 1, world units.</summary>
    public float radius = 0.5f;

    /// <summary>The picture shown in the next-character preview and the evolution bar.</summary>
    public Sprite? sprite;
}
