using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Scrolling of a list of rows laid out in the content of a scroll view.</summary>
public static class ListScroll
{
    /// <summary>Scrolls the view holding <paramref name="container"/> so <paramref name="row"/> is in its middle, as far as the list allows.</summary>
    public static void Centre(Transform container, Transform row)
    {
        if (container.GameObject.GetComponentInParent<ScrollRect>() is not { Content: { } content } scroll) return;
        var view = (scroll.Viewport ?? scroll.GameObject.RectTransform!).Size.Y;
        var rows = container.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        int index = rows.IndexOf(row);
        float range = content.Size.Y - view;
        if (index < 0 || range <= 0f) return;
        float height = content.Size.Y / rows.Count;
        scroll.VerticalNormalizedPosition = 1f - Math.Clamp((index * height - view / 2f + height / 2f) / range, 0f, 1f);
    }
}
