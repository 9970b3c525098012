using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Economy;

/// <summary>Opens today's gifts: the free one and the advert-gated chain.</summary>
public sealed class OpenDailyRewardButton : UIButton
{
    protected override void Start() => SetUpEvent(() => PopupManager.Instance?.ShowPopup<DailyRewardPopup>());
}
