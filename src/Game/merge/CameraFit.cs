namespace ZanyxMerge.Game.Merge;

/// <summary>The camera of a board: half-height in play and zoomed out, and the camera's y that keeps the box where the fit put it.</summary>
public readonly record struct CameraFit(float OriginalSize, float ZoomOutSize, float CameraY);
