using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Ads;

/// <summary>A button for an advert-gated action: it shows no advert itself; a press runs the action it was set up with.</summary>
public class AdsButton : UIButton
{
    public string eventParameter = "";
    public Action? onCompletedAction;

    public void Setup(string eventParameter, Action? onCompletedAction)
    {
        this.eventParameter = eventParameter;
        this.onCompletedAction = onCompletedAction;
    }

    public void OnAdsCompleted() => onCompletedAction?.Invoke();

    protected override void OnCheckClickCallBack() => OnAdsCompleted();
}
