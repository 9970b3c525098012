using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>One fruit kind of the prototype board, as listed in the scene.</summary>
public sealed class FruitType
{
    public string name = "";

    /// <summary>Builds the fruit's scene object: a sprite, a dynamic body and a circle collider.</summary>
    public Template? template;

    public Sprite? icon;

    /// <summary>Points for forming this kind.</summary>
    public int score;

    /// <summary>World units.</summary>
    public float radius;

    public int level;
}
