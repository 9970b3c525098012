namespace ZanyxMerge.Platform;

/// <summary>Overrides the size a layout group gives its object; negative values leave that axis alone.</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>
    /// Share of the space a row or column has left after every child's preferred size (0 = none): a child
    /// with 1 beside one with 2 gets a third of it. Space is only given, never taken.
    /// </summary>
    public float FlexibleSize { get; set; }

    /// <summary>The object keeps its own place: layout groups skip it.</summary>
    public bool IgnoreLayout { get; set; }
}
