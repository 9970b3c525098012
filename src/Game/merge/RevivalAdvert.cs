using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Where the end of a game finds its adverts: the runtime's <see cref="IRevivalAdvert"/>. Until one is
/// installed, no rewarded advert is ever ready (the player sees "ads is not ready") and interstitials are skipped.
/// </summary>
public static class RevivalAdvert
{
    public const string NotReadyMessage = "ads is not ready";

    public static IRevivalAdvert Current => GameRuntime.Current.Services.Get<IRevivalAdvert>() ?? NoAdverts.Instance;

    /// <summary>Whether something other than the built-in "no adverts" stand-in is installed.</summary>
    public static bool IsInstalled => GameRuntime.Current.Services.Has<IRevivalAdvert>();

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
