/*
 * Start wires the press and registers Refresh for login-reward changes, and OnDestroy unregisters
 * it, so the badge follows the save record for as long as the button lives.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Home's entry to the login track; its badge shows while today's login reward waits.</summary>
public sealed class DailyRewardButton : UIButton
{
    public GameObject? notifObject;

    /// <summary>
    /// Kept so OnDestroy can hand back the same delegate Start registered; null means Start never
    /// got that far.
    /// </summary>
    private Observer.CallBackObserver? _refresh;

    private static LoginRewardSaveData Record => SaveGameController.Instance!.LoginRewardSaveData;

    protected override void Start()
    {
        SetUpEvent(Open);
        _refresh = _ => Refresh();
        Observer.Instance.AddObserver(LoginRewardSaveData.CHANGE_LOGIN_REWARD_KEY, _refresh);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_refresh is not null) Observer.Instance.RemoveObserver(LoginRewardSaveData.CHANGE_LOGIN_REWARD_KEY, _refresh);
        base.OnDestroy();
    }

    public void Refresh() => notifObject?.SetActive(Record.HasReward());

    public static void Open()
    {
        // The login track opens while the day is below TrackDays; once the day equals TrackDays
        // the test fails and today's gifts open instead.
        if (Record.GetDay() < LoginRewardSaveData.TrackDays) PopupManager.Instance?.ShowPopup<LoginRewardPopup>();
        else PopupManager.Instance?.ShowPopup<DailyRewardPopup>();
    }
}
