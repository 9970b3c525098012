using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// The interstitial on the way home from the game screen: only after the game has run long enough
/// ("ads_back_home_time" seconds of game time since it started), while "ads_back_home" allows it, and never
/// from the very first game.
/// </summary>
public static class BackHomeAds
{
    public const string Placement = "back_home";

    /// <summary>The start controller's rule: more than "ads_back_home_time" seconds since <paramref name="timeStartGame"/>; never when that is negative.</summary>
    public static bool IsStartGame(float timeStartGame)
    {
        int interval = Remote?.GetInt("ads_back_home_time", 60) ?? 60;
        return interval >= 0 && Time.GameTime - timeStartGame > interval;
    }

    public static bool ShouldShow(float timeStartGame, int session) =>
        IsStartGame(timeStartGame) && (Remote?.GetBool("ads_back_home", true) ?? true) && session != 1;

    /// <summary>Called by the home button after the home scene has started loading.</summary>
    public static void TryShow(float timeStartGame, int session)
    {
        if (ShouldShow(timeStartGame, session)) Adverts.ShowInterstitial(Placement);
    }

    private static FirebaseRemoteConfig? Remote => FirebaseRemoteConfig.Exists ? FirebaseRemoteConfig.Instance : null;
}
