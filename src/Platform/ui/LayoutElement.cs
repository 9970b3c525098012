namespace ZanyxMerge.Platform;

/// <summary>Overrides the size a layout group gives its object; negative values leave that axis alone.</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The object keeps its own place: layout groups skip it.</summary>
    public bool IgnoreLayout { get; set; }
}
