namespace ZanyxMerge.Platform;

/// <summary>Force acts over the next step (newtons); Impulse changes the velocity at once (newton-seconds).</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
