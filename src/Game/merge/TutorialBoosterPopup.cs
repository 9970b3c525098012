using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>A booster's first use: says what it does, and its button uses the booster and marks the tutorial seen.</summary>
public class TutorialBoosterPopup : AnimationBasePopup
{
    /// <summary>One picture per booster type, by the type's value.</summary>
    public List<GameObject> lstBoosterObj = new();

    public BoosterTypeEnum boosterTypeEnum;
    public UIButton? usingBoosterButton;

    protected override void Start() => usingBoosterButton?.SetUpEvent(OnClickUse);

    public override void InitializePopup(object? data)
    {
        if (data is BoosterTypeEnum type) boosterTypeEnum = type;
        for (int i = 0; i < lstBoosterObj.Count; i++) lstBoosterObj[i].SetActive(i == (int)boosterTypeEnum);
    }

    public void OnClickUse()
    {
        HidePopup();
        var record = SaveGameController.Instance!.MyBoosterSaveData;
        Observer.Instance.Notify(ObserverKey.USING_BOOSTER, boosterTypeEnum);
        record.UseBooster(boosterTypeEnum, 1);
        record.SetFirstOpenBooster(boosterTypeEnum);
        string name = boosterTypeEnum.ToString();
        FireBaseAnalytics.LogEventParams("tutorial_booster" + name, new AnalyticsParameter("booster", name));
    }
}
