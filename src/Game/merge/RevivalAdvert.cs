using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Where the end of a game finds its adverts. Until an ad manager installs itself, no rewarded advert is
/// ever ready (the player sees "ads is not ready") and interstitials are skipped.
/// </summary>
public static class RevivalAdvert
{
    public const string NotReadyMessage = "ads is not ready";

    // Per thread: each headless runtime (and each parallel test) has its own main thread.
    [ThreadStatic] private static IRevivalAdvert? t_current;

    public static IRevivalAdvert Current
    {
        get => t_current ?? NoAdverts.Instance;
        set => t_current = value;
    }

    /// <summary>Whether something other than the built-in "no adverts" stand-in is installed.</summary>
    public static bool IsInstalled => t_current is not null;

    private sealed class NoAdverts : IRevivalAdvert
    {
        public static readonly NoAdverts Instance = new();

        public bool IsRewardedReady()
        {
            if (PopupManager.Exists) PopupManager.Instance!.ShowToast(NotReadyMessage);
            return false;
        }

        public void ShowRewarded(string placement, Action onRewarded, Action onDismissed) => onDismissed();

        public void ShowInterstitial(string placement)
        {
        }
    }
}
