using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// The layout pass, top-down: an object's width limit first narrows it within its parent, its content-size
/// fitter then sizes it from its content (asking sizes bottom-up), then its layout group places its
/// children, then each child is laid out in turn.
/// </summary>
internal static class UiLayout
{
    public static void Apply(RectTransform node)
    {
        var obj = node.GameObject;
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        foreach (var c in obj.ComponentList)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is ContentSizeFitter f) fitter = f;
            else if (c is LayoutGroup g) group = g;
            else if (c is PortraitColumn limit) limit.Apply(node);
        }
        if (fitter is not null) Fit(node, fitter);
        group?.Arrange(node.Size);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is not RectTransform rt || !child.GameObject.ActiveSelf || child.GameObject.IsDestroyed) continue;
            if (child.GameObject.GetComponent<Canvas>() is { OverrideSorting: true, Enabled: true }) continue;
            Apply(rt);
        }
    }

    private static void Fit(RectTransform node, ContentSizeFitter fitter)
    {
        if (fitter.HorizontalFit == FitMode.Unconstrained && fitter.VerticalFit == FitMode.Unconstrained) return;
        var source = Source(node.GameObject);
        if (source is null) return;
        var size = node.Size;
        var preferred = source.PreferredSize(fitter.HorizontalFit == FitMode.PreferredSize ? float.PositiveInfinity : size.X);
        if (fitter.HorizontalFit == FitMode.PreferredSize)
        {
            if (MathF.Abs(size.X - preferred.X) > 0.001f) node.SetSize(0, preferred.X);
            if (fitter.VerticalFit == FitMode.PreferredSize) preferred = source.PreferredSize(preferred.X);
        }
        if (fitter.VerticalFit == FitMode.PreferredSize && MathF.Abs(size.Y - preferred.Y) > 0.001f) node.SetSize(1, preferred.Y);
    }

    private static ILayoutSource? Source(GameObject obj)
    {
        ILayoutSource? found = null;
        foreach (var c in obj.ComponentList)
        {
            if (!c.Enabled || c.IsDestroyed || c is not ILayoutSource s) continue;
            if (c is LayoutGroup) return s;
            found ??= s;
        }
        return found;
    }

    /// <summary>The size a layout group gives <paramref name="child"/> when it may be <paramref name="width"/> wide.</summary>
    public static Vector2 Preferred(RectTransform child, float width)
    {
        var current = child.Size;
        var element = child.GameObject.GetComponent<LayoutElement>();
        var source = Source(child.GameObject);
        var size = current;
        var fitter = child.GameObject.GetComponent<ContentSizeFitter>();
        // Texts and fitted objects ask for their content's size; a plain group keeps the size it was given.
        if (source is not null && (source is not LayoutGroup || fitter is not null))
        {
            var p = source.PreferredSize(float.IsFinite(width) ? width : current.X);
            if (fitter is null || fitter.HorizontalFit == FitMode.PreferredSize) size.X = p.X;
            if (fitter is null || fitter.VerticalFit == FitMode.PreferredSize) size.Y = p.Y;
        }
        if (element is not null)
        {
            if (element.PreferredWidth >= 0f) size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0f) size.Y = element.PreferredHeight;
        }
        return size;
    }
}
