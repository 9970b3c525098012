using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>A part of a native banner that counts a press as a click on the advert it shows.</summary>
public sealed class NativeAdClickTarget : Component, IPointerClickHandler
{
    public NativeAd? ad;

    public void OnPointerClick(PointerEventData eventData) => ad?.RecordClick();
}
