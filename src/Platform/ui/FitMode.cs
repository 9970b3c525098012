namespace ZanyxMerge.Platform;

/// <summary>What a content-size fitter does along one axis.</summary>
public enum FitMode
{
    Unconstrained,

    /// <summary>The size its content asks for: a layout group's children, or a text's lines.</summary>
    PreferredSize,
}
