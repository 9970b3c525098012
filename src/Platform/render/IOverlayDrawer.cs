namespace ZanyxMerge.Platform;

/// <summary>
/// Something drawn over every camera, in screen pixels with the origin at the top-left (canvases).
/// Drawers are drawn in <see cref="SortingOrder"/>, ties in the order they were added.
/// </summary>
internal interface IOverlayDrawer
{
    int SortingOrder { get; }

    void Draw(DrawContext context);
}
