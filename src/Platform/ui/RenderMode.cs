namespace ZanyxMerge.Platform;

/// <summary>How a root canvas reaches the screen.</summary>
public enum RenderMode
{
    /// <summary>Over everything, whatever the cameras do.</summary>
    ScreenSpaceOverlay,

    /// <summary>Through <see cref="Canvas.WorldCamera"/>: shown and pressed only while that camera draws; over everything without one.</summary>
    ScreenSpaceCamera,
}
