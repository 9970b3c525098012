/*
 * Start ties the press to the wheel popup and one Refresh delegate to two bus keys; each
 * notification re-reads the free-turn count from the save record, so the button holds no count of
 * its own.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Home's entry to the wheel; its badge shows while a free turn is left.</summary>
public sealed class LuckySpinButton : UIButton
{
    public GameObject? notificationObj;

    private Observer.CallBackObserver? _refresh;

    protected override void Start()
    {
        SetUpEvent(() => PopupManager.Instance?.ShowPopup<LuckySpinPopup>());
        _refresh = _ => Refresh();
        Observer.Instance.AddObserver(LoginRewardSaveData.CHANGE_LUCKY_SPIN_KEY, _refresh);
        // The badge also re-reads the count when the login reward changes, not only after a spin.
        Observer.Instance.AddObserver(LoginRewardSaveData.CHANGE_LOGIN_REWARD_KEY, _refresh);
        Refresh();
    }

    protected override void OnDestroy()
    {
        // Undoes both registrations from Start; a key left out would keep calling Refresh on a
        // destroyed button.
        if (_refresh is not null)
        {
            Observer.Instance.RemoveObserver(LoginRewardSaveData.CHANGE_LUCKY_SPIN_KEY, _refresh);
            Observer.Instance.RemoveObserver(LoginRewardSaveData.CHANGE_LOGIN_REWARD_KEY, _refresh);
        }
        base.OnDestroy();
    }

    public void Refresh() => notificationObj?.SetActive(SaveGameController.Instance!.LoginRewardSaveData.GetFreeSpin() > 0);
}
