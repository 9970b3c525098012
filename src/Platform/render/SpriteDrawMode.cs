namespace ZanyxMerge.Platform;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,

    /// <summary>Nine-slice over <see cref="SpriteRenderer.Size"/>: corners keep their size, the rest stretches.</summary>
    Sliced,

    /// <summary>Nine-slice over <see cref="SpriteRenderer.Size"/> with edges and centre repeated.</summary>
    Tiled,
}
