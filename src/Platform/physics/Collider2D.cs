namespace ZanyxMerge.Platform;

/// <summary>Base of the 2D shapes attached to a body. (Filled in by the physics layer.)</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}
