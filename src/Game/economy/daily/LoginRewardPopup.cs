using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>
/// The login track: one item a day, the days before today claimed, today's claimable until it is claimed,
/// then the countdown to the next local midnight.
/// </summary>
public sealed class LoginRewardPopup : AnimationBasePopup
{
    public UIButton? claimButton;

    /// <summary>Leads on to today's gifts.</summary>
    public UIButton? giftsButton;
    public GameObject? coolDownObject;
    public List<LoginRewardItem> rewardItems = new();

    private static LoginRewardSaveData Record => SaveGameController.Instance!.LoginRewardSaveData;

    protected override void Start()
    {
        claimButton?.SetUpEvent(Claim);
        giftsButton?.SetUpEvent(() => HidePopup(_ => PopupManager.Instance?.ShowPopup<DailyRewardPopup>()));
    }

    public override void InitializePopup(object? data)
    {
        Record.CheckingLoginReward();
        ChangeState();
    }

    public bool CanClaim => Record.HasReward() && Record.GetDay() < rewardItems.Count;

    public void ChangeState()
    {
        var record = Record;
        int day = record.GetDay();
        bool canClaim = CanClaim;
        claimButton?.GameObject.SetActive(canClaim);
        coolDownObject?.SetActive(!canClaim);
        for (int i = 0; i < rewardItems.Count; i++)
        {
            rewardItems[i].Setup(i < day || (i == day && !record.HasReward()));
            rewardItems[i].SetToday(canClaim && i == day);
        }
    }

    public void Claim()
    {
        if (!CanClaim) return;
        var record = Record;
        foreach (var preview in rewardItems[record.GetDay()].GetRewardItems())
        {
            var at = preview.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : preview.Transform.Position;
            RewardFactoryController.Instance?.ClaimRewardWithEffect(preview.GetData(), at);
        }
        record.ClaimLoginReward();
        // Counts days claimed, so the track starting again keeps the count growing.
        SaveGameController.Instance!.AchievementSaveData.AddObjective(AchievementTypeEnum.Q_9.ToString(), 1, false);
        ChangeState();
        HidePopup();
    }

    /// <summary>Hiding also offers the rating prompt, once the player has met the tournament and not yet answered it.</summary>
    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        base.HidePopup(endHide, isActive);
        AppRating.TryShowAfterLogin();
    }
}
