using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Rides the filled end of a bar (a glow at the tip of a progress bar).</summary>
public class FollowFillAmountEffect : Component
{
    public Image? image;

    protected override void LateUpdate()
    {
        if (image is null) return;
        float width = image.RectTransform.Size.X;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = width / 2f - (width - image.FillAmount * width) };
    }
}
