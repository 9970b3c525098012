using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// The rewarded unit: keeps one advert loading or loaded, shows it for a placement, pays through
/// <see cref="rewardedCallBack"/> only when the network says the advert was watched to the end, and
/// reports every close, and every display that failed, through <see cref="rewardedDismissedCallBack"/>.
/// </summary>
public sealed class RewardAds
{
    public const string NotReadyToast = "ads is not ready";

    public readonly Action rewardedCallBack;
    public readonly Action rewardedDismissedCallBack;
    public readonly string rewardedAdUnitId;

    private readonly IAdNetwork _network;
    private readonly AdLoadRetry _loader;

    public RewardAds(Action rewardedCallBack, string rewardedAdUnitId, Action rewardedDismissedCallBack, IAdNetwork network, Component host, float loadTimeoutSeconds)
    {
        this.rewardedCallBack = rewardedCallBack;
        this.rewardedAdUnitId = rewardedAdUnitId;
        this.rewardedDismissedCallBack = rewardedDismissedCallBack;
        _network = network;
        _loader = new AdLoadRetry(host, loadTimeoutSeconds, () => _network.LoadRewarded(rewardedAdUnitId));
    }

    public int rewardedRetryAttempt => _loader.Attempt;

    public bool IsReady => _network.IsRewardedReady(rewardedAdUnitId);

    public void InitializeRewardedAds()
    {
        _network.Loaded += OnLoaded;
        _network.LoadFailed += OnLoadFailed;
        _network.DisplayFailed += OnDisplayFailed;
        _network.Displayed += OnDisplayed;
        _network.Clicked += OnClicked;
        _network.Hidden += OnHidden;
        _network.RewardReceived += OnRewardReceived;
        _network.RevenuePaid += OnRevenuePaid;
        _loader.Load();
    }

    /// <summary>Shows the loaded advert; false (and "ads is not ready") when there is none. A failed display ends in the dismissal.</summary>
    public bool ShowRewardedAd(string placement)
    {
        FireBaseAnalytics.LogEventParams("reward_attempt");
        if (!IsReady)
        {
            ShowNotReady();
            return false;
        }
        // A full-screen advert is a good moment to give memory back.
        GC.Collect();
        _network.ShowRewarded(rewardedAdUnitId, placement);
        FireBaseAnalytics.LogEventParams("show_rewarded");
        return true;
    }

    public static void ShowNotReady()
    {
        if (PopupManager.Exists) PopupManager.Instance!.ShowToast(NotReadyToast);
        else Debug.LogWarning("Rewarded advert not ready (no popup layer for the toast)");
    }

    private bool Mine(AdInfo info) => info.Format == AdFormat.Rewarded && info.UnitId == rewardedAdUnitId;

    private void OnLoaded(AdInfo info)
    {
        if (Mine(info)) _loader.Loaded();
    }

    private void OnLoadFailed(AdInfo info, AdError error)
    {
        if (!Mine(info)) return;
        _loader.Failed();
        Debug.Log($"Rewarded ad failed to load ({error.Code}: {error.Message}); retry {_loader.Attempt} in {AdLoadRetry.DelaySeconds(_loader.Attempt):0} s");
    }

    private void OnDisplayFailed(AdInfo info, AdError error)
    {
        if (!Mine(info)) return;
        Debug.LogError($"Rewarded ad failed to display: {error.Code} {error.Message}");
        // Nothing was watched: it ends as a close, or the caller would wait for it for ever.
        rewardedDismissedCallBack();
        _loader.Load();
    }

    private void OnDisplayed(AdInfo info)
    {
        if (Mine(info)) Debug.Log("Rewarded ad displayed: " + info.Placement);
    }

    private void OnClicked(AdInfo info)
    {
        if (Mine(info)) Debug.Log("Rewarded ad clicked");
    }

    private void OnHidden(AdInfo info)
    {
        if (!Mine(info)) return;
        rewardedDismissedCallBack();
        _loader.Load();
    }

    private void OnRewardReceived(AdInfo info, AdReward reward)
    {
        if (Mine(info)) rewardedCallBack();
    }

    private void OnRevenuePaid(AdInfo info)
    {
        if (Mine(info)) AdImpression.Log(info, "ad_impression_reward");
    }
}
