using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>Calls off an armed booster (the break's wait for a tap), by default giving the booster back.</summary>
public class CloseBoosterButton : UIButton
{
    public BoosterTypeEnum boosterTypeEnum = BoosterTypeEnum.Break;
    public bool isRestore = true;

    protected override void Start() => SetUpEvent(OnClose);

    public void OnClose()
    {
        if (isRestore) SaveGameController.Instance?.MyBoosterSaveData.ChangeBooster(boosterTypeEnum, 1);
        MergoGameManager.Instance?.CallOffBooster();
    }
}
