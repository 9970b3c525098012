using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Ads;

/// <summary>A button whose every press may also bring an interstitial, when the interval timer allows one.</summary>
public class ButtonCheckShowInters : UIButton
{
    protected override void OnCheckClickCallBack()
    {
        if (TimeCheckShowAdsInters.Exists) TimeCheckShowAdsInters.Instance!.CheckAndShowInterAds();
    }
}
