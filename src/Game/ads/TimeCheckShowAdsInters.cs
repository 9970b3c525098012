using DesignPattern;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// The interval behind marked buttons: once <see cref="timeToShowAds"/> seconds of game time have passed, the
/// next press of a <see cref="ButtonCheckShowInters"/> asks for an interstitial, and the wait starts over when
/// it closes or is refused. A press while no interstitial is loaded keeps the chance for the next press.
/// </summary>
public sealed class TimeCheckShowAdsInters : SingletonComponent<TimeCheckShowAdsInters>
{
    public const string Placement = "check_ads_inter";

    public TimeCondition? timeToOpenInterAds;
    public float timeToShowAds = 60f;
    public bool isCanShowInterAds;

    protected override void Start()
    {
        timeToOpenInterAds ??= GetComponent<TimeCondition>() ?? GameObject.AddComponent<TimeCondition>();
        timeToOpenInterAds.OnAddListener(() => isCanShowInterAds = true);
        RestartTiming();
    }

    public void CheckAndShowInterAds()
    {
        if (!isCanShowInterAds || !MaxAdsManager.Exists) return;
        var ads = MaxAdsManager.Instance!;
        // A refusal (a rewarded advert open) still restarts the wait; a missing advert would never restart it.
        if (!ads.isOpenAdsReward && !ads.CheckAdsInterstitialReady()) return;
        isCanShowInterAds = false;
        ads.OnShowInteritial(Placement, RestartTiming);
    }

    private void RestartTiming() => timeToOpenInterAds?.ReStartTiming(timeToShowAds, true);
}
