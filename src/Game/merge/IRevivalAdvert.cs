namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The adverts the end of a game shows: a rewarded advert pays for a revival, an interstitial follows
/// "play again". The ad manager installs itself through <see cref="RevivalAdvert.Current"/>.
/// </summary>
public interface IRevivalAdvert
{
    /// <summary>Whether a rewarded advert can be shown now; when not, the implementation tells the player (a toast).</summary>
    bool IsRewardedReady();

    /// <summary>
    /// Shows a rewarded advert. <paramref name="onRewarded"/> runs when the reward is earned (before the
    /// advert closes), <paramref name="onDismissed"/> when it closes, rewarded or not. Both on the main thread.
    /// </summary>
    void ShowRewarded(string placement, Action onRewarded, Action onDismissed);

    /// <summary>Shows an interstitial when the pacing rules allow one; nothing otherwise.</summary>
    void ShowInterstitial(string placement);
}
