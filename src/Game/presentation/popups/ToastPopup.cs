/*
 * Shows a pooled message for effectTime, then spends effectTime again sliding and fading it, about
 * 1 s in all at 0.5. InitializePopup resets the view and starts the wait, whose callback runs
 * HidePopup.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A one-line message that shows over everything, waits, then slides up and fades away.</summary>
public class ToastPopup : BasePopup
{
    public Text? content;
    public Image? background;
    public float effectTime = 0.5f;
    public float offsetY = 300f;
    private Sequence? _wait;

    public override void InitializePopup(object? data)
    {
        if (content is not null)
        {
            content.Content = data?.ToString() ?? "";
            content.Alpha = 1f;
        }
        if (background is not null) background.Alpha = 1f;
        // A reused toast was left raised and transparent by its last hide, so position and alphas
        // are restored here.
        Transform.LocalPosition = Vector3.Zero;
        _wait?.Kill();
        _wait = Tweens.Sequence().AppendInterval(effectTime).AppendCallback(() => HidePopup(null, false)).SetTarget(this);
    }

    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        _wait?.Kill();
        _wait = null;
        Tweens.Kill(Transform);
        if (content is not null) Tweens.Fade(() => content.Alpha, a => content.Alpha = a, 0f, effectTime).SetTarget(content);
        if (background is not null) Tweens.Fade(() => background.Alpha, a => background.Alpha = a, 0f, effectTime).SetTarget(background);
        // The base hide waits for the slide to end, otherwise the toast would vanish before its
        // animation played.
        Transform.LocalMoveYTo(offsetY, effectTime).SetTarget(Transform).OnComplete(() => base.HidePopup(endHide, isActive));
    }
}
