using System.Collections;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// One button of the booster bar, with the count owned on its badge. A press uses the booster; the first
/// press ever opens its tutorial instead, and a press with none opens the purchase popup. When the end of a
/// game is counting down, the buttons pulse one after another.
/// </summary>
public class BoosterButton : UIButton
{
    public const string InUseToast = "Booster in use";
    public const string EmptyBoardToast = "Nothing to using booster!";

    public BoosterTypeEnum boosterTypeEnum;
    public Text? boosterAmountText;
    public int boosterAmount;

    /// <summary>What pulses (the button's picture); the button itself when not set.</summary>
    public Transform? boosterAnimation;

    /// <summary>The pulse, built on first use and kept for reuse.</summary>
    public Sequence? boosterSeq;

    public float pulseScale = 1.15f;
    public float pulseDuration = 0.2f;
    public float rotateAngle = 5f;
    public float rotateDuration = 0.2f;
    public float pauseBetweenLoops = 0.3f;

    private Observer.CallBackObserver? _onChange, _onNeed;

    private static BoosterSaveData Record => SaveGameController.Instance!.MyBoosterSaveData;

    protected override void Start()
    {
        _onChange = ChangeBooster;
        _onNeed = NeedBooster;
        Observer.Instance.AddObserver(BoosterSaveData.CHANGE_BOOSTER_KEY, _onChange);
        Observer.Instance.AddObserver(ObserverKey.NEED_BOOSTER_KEY, _onNeed);
        SetUpEvent(OnClickBooster);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onChange is not null) Observer.Instance.RemoveObserver(BoosterSaveData.CHANGE_BOOSTER_KEY, _onChange);
        if (_onNeed is not null) Observer.Instance.RemoveObserver(ObserverKey.NEED_BOOSTER_KEY, _onNeed);
        boosterSeq?.Kill();
    }

    private void ChangeBooster(object? data)
    {
        if (data is BoosterTypeEnum type && type == boosterTypeEnum) Refresh();
    }

    private void Refresh()
    {
        boosterAmount = Record.GetBooster(boosterTypeEnum);
        if (boosterAmountText is null) return;
        boosterAmountText.Content = boosterAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        boosterAmountText.Transform.Parent?.GameObject.SetActive(boosterAmount > 0);
    }

    public void OnClickBooster()
    {
        var manager = MergoGameManager.Instance;
        if (manager is null) return;
        if (manager.IsBoosterPlaying())
        {
            PopupManager.Instance?.ShowToast(InUseToast);
            return;
        }
        if (manager.boardContainer is { } board && board.ChildCount == 0)
        {
            PopupManager.Instance?.ShowToast(EmptyBoardToast);
            return;
        }
        string name = boosterTypeEnum.ToString();
        if (!Record.IsFirstOpenBooster(boosterTypeEnum))
        {
            PopupManager.Instance?.ShowPopup<TutorialBoosterPopup>(boosterTypeEnum);
            return;
        }
        if (boosterAmount > 0)
        {
            FireBaseAnalytics.LogEventParams("instant_booster_" + name);
            Observer.Instance.Notify(ObserverKey.USING_BOOSTER, boosterTypeEnum);
            Record.ChangeBooster(boosterTypeEnum, -1);
            return;
        }
        // Buying waits with the board held still; closing the popup either way resumes it.
        var popup = PopupManager.Instance?.ShowPopup<BoosterPopup>(boosterTypeEnum);
        manager.IsPause = true;
        if (popup is not null) popup.SetHidePopupAction(_ => manager.IsPause = false);
        else manager.IsPause = false;
        FireBaseAnalytics.LogEventParams("no_booster_" + name);
    }

    // The buttons pulse in turn, a fifth of a second apart, to point at a way out of a full box.
    private void NeedBooster(object? data)
    {
        if (IsActiveAndEnabled) StartCoroutine(PulseAfter((int)boosterTypeEnum * 0.2f));
    }

    private IEnumerator PulseAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (boosterSeq is not null)
        {
            boosterSeq.Restart();
            yield break;
        }
        var target = boosterAnimation ?? Transform;
        boosterSeq = Tweens.Sequence().SetTarget(this).SetAutoKill(false).SetLoops(10)
            .Append(target.ScaleTo(pulseScale, pulseDuration).SetEase(Ease.OutSine))
            .Join(target.LocalRotateTo(rotateAngle, rotateDuration).SetEase(Ease.OutSine))
            .Append(target.ScaleTo(1f, pulseDuration).SetEase(Ease.InSine))
            .Join(target.LocalRotateTo(-rotateAngle, rotateDuration).SetEase(Ease.InSine))
            .Append(target.LocalRotateTo(0f, rotateDuration * 0.8f).SetEase(Ease.InOutSine))
            .AppendInterval(pauseBetweenLoops);
    }
}
