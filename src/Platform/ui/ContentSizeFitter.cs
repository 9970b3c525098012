namespace ZanyxMerge.Platform;

/// <summary>Sizes its rect to its content each layout: scroll contents, labels that grow with their text.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }
}
