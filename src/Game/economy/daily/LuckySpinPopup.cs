using System.Collections;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>
/// The wheel of six gifts. A spin costs today's free turn or a completed advert: the spin button takes
/// presses only while a free turn is left and nothing spins, and the advert button spins by itself once
/// the advert pays, so there is no way to spin for nothing.
/// </summary>
public sealed class LuckySpinPopup : AnimationBasePopup
{
    public const string Placement = "reward_spin";

    public UIButton? spinButton;
    public UIButton? adsButton;
    public RectTransform? spinImage;
    public List<SpinReward> rewardPositions = new();

    /// <summary>Seconds from the press to the wheel at rest.</summary>
    public float spinDuration = 4f;
    public float minSpinCircles = 3f;
    public float maxSpinCircles = 5f;

    /// <summary>Optional easing over [0, 1]; without it the wheel slows as 1 − (1 − t)².</summary>
    public Func<float, float>? spinCurve;

    public bool isSpinning;
    public int targetPositionIndex = -1;

    /// <summary>Told the index of each segment paid, for whoever counts them.</summary>
    public event Action<int>? Paid;

    private static LoginRewardSaveData Record => SaveGameController.Instance!.LoginRewardSaveData;

    public void Init()
    {
        rewardPositions.Clear();
        (float Angle, RewardType Type, int Amount)[] wheel =
            [(0f, RewardType.Coin, 50), (60f, RewardType.Clean, 1), (120f, RewardType.Coin, 200), (180f, RewardType.Break, 1), (240f, RewardType.Coin, 500), (300f, RewardType.Shake, 1)];
        foreach (var (angle, type, amount) in wheel) rewardPositions.Add(new SpinReward { angle = angle, reward = new RewardData(type, amount) });
    }

    protected override void Start()
    {
        spinButton?.SetUpEvent(() =>
        {
            FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_ + "spin");
            StartSpin();
        });
        adsButton?.SetUpEvent(OnClickAds);
    }

    // Closing mid-spin would stop the wheel before it pays the turn already spent.
    public override void OnClickCloseButton()
    {
        if (!isSpinning) base.OnClickCloseButton();
    }

    public override void InitializePopup(object? data)
    {
        Record.CheckingLoginReward();
        isSpinning = false;
        RefreshButtons();
    }

    public bool CanSpinFree => !isSpinning && Record.GetFreeSpin() > 0;

    /// <summary>A spin on today's free turn; nothing while spinning or with no turn left.</summary>
    public void StartSpin()
    {
        if (!CanSpinFree) return;
        Spin();
    }

    public void OnClickAds()
    {
        if (isSpinning) return;
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_REWARD + "spin");
        Adverts.ShowRewarded(Placement, () =>
        {
            if (isSpinning) return;
            Spin();
            FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.COMPLETED_REWARD + "spin");
        });
    }

    private void Spin()
    {
        if (rewardPositions.Count == 0)
        {
            Debug.LogError("No positions defined for lucky spin!");
            return;
        }
        FeedbackHooks.PlaySound(SoundIDEnum.ID_2);
        isSpinning = true;
        targetPositionIndex = DrawSegment();
        Record.UsingFreeSpin(1);
        RefreshButtons();
        StartCoroutine(SpinRoutine());
    }

    /// <summary>A segment's index, each equally likely.</summary>
    public int DrawSegment() => GameRandom.Current.Next(rewardPositions.Count);

    private IEnumerator SpinRoutine()
    {
        var segment = rewardPositions[targetPositionIndex];
        float start = spinImage is null ? 0f : ((spinImage.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        float turns = minSpinCircles + (float)GameRandom.Current.NextDouble() * (maxSpinCircles - minSpinCircles);
        float end = segment.angle + turns * 360f;
        for (float elapsed = 0f; elapsed < spinDuration;)
        {
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / spinDuration, 0f, 1f);
            float eased = Math.Clamp(spinCurve?.Invoke(t) ?? 1f - (1f - t) * (1f - t), 0f, 1f);
            SetWheel(start + (end - start) * eased);
            yield return null;
        }
        SetWheel(segment.angle);
        isSpinning = false;
        var at = spinButton?.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : Transform.Position;
        RewardFactoryController.Instance?.ClaimRewardWithEffect(segment.reward, at);
        FireBaseAnalytics.LogEventParams("spin_rw_" + segment.reward);
        Paid?.Invoke(targetPositionIndex);
        yield return Utils.GetWait(1f);
        RefreshButtons();
    }

    private void SetWheel(float degrees)
    {
        if (spinImage is not null) spinImage.LocalEulerAngles = spinImage.LocalEulerAngles with { Z = degrees };
    }

    private void RefreshButtons()
    {
        bool free = Record.GetFreeSpin() > 0;
        spinButton?.InteractionButton(CanSpinFree);
        adsButton?.GameObject.SetActive(!free && !isSpinning);
    }
}
