using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// The warning before an ad break: counts 3, 2, 1, 0 over three seconds of game time with a filling bar,
/// then hides and asks for the "ads break" interstitial.
/// </summary>
public sealed class BreakAdsPopup : BasePopup
{
    public const string Placement = "ads break";
    public const float CountdownSeconds = 3f;
    public const string TextFormat = "Break Ads In ...{0}";

    public Text? txtAdsBreak;
    public Image? loadingImage;
    public float timeCurrent;

    private bool _counting;

    /// <summary>
    /// Brings the popup up and starts its countdown at once; <paramref name="onHidden"/> runs when it hides
    /// (the start controller schedules the next break there). Null without a popup layer or template.
    /// </summary>
    public static BreakAdsPopup? Open(Action? onHidden)
    {
        if (!PopupManager.Exists) return null;
        var popup = PopupManager.Instance!.ShowPopup<BreakAdsPopup>();
        if (popup is null) return null;
        popup.SetHidePopupAction(onHidden is null ? null : _ => onHidden());
        popup.OnOpenPopup(false, 200);
        return popup;
    }

    public override void InitializePopup(object? data) => Show(0f);

    public override void OnOpenPopup(bool isOverride = false, int sortOrder = 200)
    {
        base.OnOpenPopup(isOverride, sortOrder);
        timeCurrent = 0f;
        _counting = true;
        Show(0f);
    }

    protected override void Update()
    {
        if (!_counting) return;
        timeCurrent += Time.DeltaTime;
        Show(timeCurrent);
        if (timeCurrent < CountdownSeconds) return;
        _counting = false;
        HidePopup();
        Adverts.ShowInterstitial(Placement);
    }

    /// <summary>The whole number shown after <paramref name="elapsed"/> seconds: 3 until 0.6 s, then 2, 1 and 0 from 2.6 s.</summary>
    public static int SecondsShown(float elapsed) => (int)Math.Round(Math.Max(3.1 - elapsed, 0.0), MidpointRounding.ToEven);

    private void Show(float elapsed)
    {
        if (txtAdsBreak is not null) txtAdsBreak.Content = string.Format(TextFormat, SecondsShown(elapsed));
        if (loadingImage is not null) loadingImage.FillAmount = Math.Clamp(elapsed / CountdownSeconds, 0f, 1f);
    }
}
