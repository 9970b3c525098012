namespace ZanyxMerge.Platform;

/// <summary>How a body moves: by forces (Dynamic), by its velocity alone (Kinematic), or not at all (Static).</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
