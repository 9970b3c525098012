namespace ZanyxMerge.Platform;

public enum LineTextureMode
{
    /// <summary>The texture spans the whole line once.</summary>
    Stretch,

    /// <summary>The texture repeats every <see cref="LineRenderer.TileLength"/> world units.</summary>
    Tile,
}
