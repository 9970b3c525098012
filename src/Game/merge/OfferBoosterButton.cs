using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>After a lost game, offers a booster of each kind for an advert; it stays only while that loss is the last thing that happened.</summary>
public class OfferBoosterButton : UIButton
{
    protected override void Start()
    {
        SetUpEvent(OnClickOffer);
        GameObject.SetActive(IsLoseGame);
    }

    public void OnClickOffer()
    {
        var popup = PopupManager.Instance?.ShowPopup<OfferBoosterPopup>();
        popup?.SetHidePopupAction(_ => GameObject.SetActive(IsLoseGame));
    }

    private static bool IsLoseGame => GameDataController.Exists && GameDataController.Instance!.isLoseGame;
}
