using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The home screen's start: a second after it opens, the last game's lose flag is cleared for the next
/// game, and the login popup opens when today's login reward waits.
/// </summary>
public sealed class HomeController : Component
{
    public const float StartDelay = 1f;

    protected override void Start() => Invoke(OnStarted, StartDelay);

    private static void OnStarted()
    {
        if (GameDataController.Exists) GameDataController.Instance!.isLoseGame = false;
        if (!SaveGameController.Exists) return;
        var login = SaveGameController.Instance!.LoginRewardSaveData;
        login.CheckingLoginReward();
        if (login.HasReward()) PopupManager.Instance?.ShowPopup<LoginRewardPopup>();
    }
}
