using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// Looks like a collapsible banner: the medium rectangle at the bottom in place of the banner, until the
/// close button or <see cref="timeToCloseAds"/> seconds of game time; then the banner comes back.
/// </summary>
public sealed class BannerCollapseFake : BasePopup
{
    public TimeCondition? timeToClose;
    public UIButton? btnCloseAds;
    public float timeToCloseAds = 10f;

    /// <summary>Brings the popup up and runs its opening (the medium rectangle in place of the banner). Null without a popup layer.</summary>
    public static BannerCollapseFake? Open()
    {
        if (!PopupManager.Exists) return null;
        var popup = PopupManager.Instance!.ShowPopup<BannerCollapseFake>();
        popup?.OnOpenPopup();
        return popup;
    }

    protected override void Start()
    {
        timeToClose ??= GetComponent<TimeCondition>() ?? GameObject.AddComponent<TimeCondition>();
        timeToClose.OnAddListener(ClosePopup);
        btnCloseAds?.SetUpEvent(ClosePopup);
    }

    public override void InitializePopup(object? data) { }

    public override void OnOpenPopup(bool isOverride = false, int sortOrder = 200)
    {
        base.OnOpenPopup(isOverride, sortOrder);
        timeToClose ??= GetComponent<TimeCondition>() ?? GameObject.AddComponent<TimeCondition>();
        timeToClose.ReStartTiming(timeToCloseAds, true);
        if (!MaxAdsManager.Exists) return;
        MaxAdsManager.Instance!.OnShowMRec(true, AdViewPosition.BottomCenter);
        MaxAdsManager.Instance.OnShowBanner(false);
    }

    public void ClosePopup()
    {
        if (timeToClose is { IsStartTiming: true }) timeToClose.StopTiming();
        HidePopup();
    }

    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        base.HidePopup(endHide, isActive);
        if (!MaxAdsManager.Exists) return;
        MaxAdsManager.Instance!.OnShowMRec(false, AdViewPosition.BottomCenter);
        MaxAdsManager.Instance.OnShowBanner(true);
    }
}
