using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// The periodic ad breaks of one game, for the gameplay screen's start controller to own: every
/// "break_ads_time" seconds of play the break popup counts down to an interstitial. Never in the very first
/// game; a break that falls while the game is paused waits one more period.
/// </summary>
public sealed class AdBreakScheduler : Component
{
    public float timeToBreakAds = 180f;

    /// <summary>The game counter of the game in play; 1 is the first game after install.</summary>
    public int session;

    /// <summary>After each break popup has hidden (the start controller notes the game time there).</summary>
    public event Action? BreakClosed;

    protected override void Start() =>
        timeToBreakAds = FirebaseRemoteConfig.Exists ? FirebaseRemoteConfig.Instance!.GetInt("break_ads_time", 180) : 180;

    /// <summary>The game's first drop: the first break comes one period later.</summary>
    public void Begin(int session)
    {
        this.session = session;
        CancelInvoke(ShowBreakAds);
        Schedule();
    }

    /// <summary>After a revival the period starts over.</summary>
    public void Restart()
    {
        CancelInvoke(ShowBreakAds);
        Schedule();
    }

    public void ShowBreakAds()
    {
        if (session == 1) return;
        if (Time.TimeScale == 0f)
        {
            Schedule();
            return;
        }
        BreakAdsPopup.Open(() =>
        {
            Schedule();
            BreakClosed?.Invoke();
        });
    }

    private void Schedule()
    {
        if (timeToBreakAds > 0f) Invoke(ShowBreakAds, timeToBreakAds);
    }
}
