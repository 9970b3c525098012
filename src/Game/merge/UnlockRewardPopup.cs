/*
 * Fills the popup for a newly reached ladder level and pays its coins through one of two buttons.
 * InitializePopup stores the level and, through Ladder, the theme index; both claim paths put
 * these in their analytics names, so it has to run before either button is used. Both paths close
 * through HidePopup, which also undoes the banner swap made on opening.
 */
using System.Globalization;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Shown when the player first forms a character of level 7 or more: its picture and name, a claim of
/// <see cref="ClaimCoins"/> coins, or <see cref="AdvertCoins"/> through a rewarded advert.
/// </summary>
public class UnlockRewardPopup : AnimationBasePopup
{
    public const string Placement = "reward_unlock";
    public const int ClaimCoins = 50;
    public const int AdvertCoins = 300;

    public Text? nameText;
    public Image? iconImage;
    public UIButton? claimButton;
    public UIButton? adsButton;
    public UiParticleEmitter? confettiParticle;

    /// <summary>The level just reached.</summary>
    public int id;

    /// <summary>The theme in play.</summary>
    public int themeIndex;

    protected override void Start()
    {
        claimButton?.SetUpEvent(ClaimReward);
        adsButton?.SetUpEvent(OnClickAds);
    }

    public override void InitializePopup(object? data)
    {
        id = data is int level ? level : 0;
        var ladder = Ladder();
        // With no ladder, or an id past its end such as 11 on 11 levels, this is null: the name
        // goes blank and the picture is cleared instead of the index throwing.
        var character = ladder is not null && id >= 0 && id < ladder.Count ? ladder[id] : null;
        if (nameText is not null) nameText.Content = character?.name ?? "";
        if (iconImage is not null) iconImage.Sprite = character?.sprite;
        if (ShowsMRec)
        {
            Adverts.ShowBanner(false);
            Adverts.ShowMRec(true, AdViewPosition.BottomCenter);
        }
        if (confettiParticle is not null)
        {
            confettiParticle.GameObject.SetActive(true);
            confettiParticle.Emit(60);
        }
    }

    public void ClaimReward()
    {
        // Read before hiding, while the button is still in place, so the coins start from it.
        var from = ClaimPosition();
        HidePopup();
        FireBaseAnalytics.LogEventParams(string.Format(CultureInfo.InvariantCulture, "unlock_{0}_theme_{1}", id, themeIndex));
        RewardFactoryController.Instance?.ClaimRewardWithEffect(new RewardData(RewardType.MergeCoin, ClaimCoins), from);
    }

    public void OnClickAds()
    {
        // Level 7 of theme 0 gives "u_7_t_0"; built once, so the click and completion events share
        // the same suffix.
        string placementId = string.Format(CultureInfo.InvariantCulture, "u_{0}_t_{1}", id, themeIndex);
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_REWARD + placementId);
        // Only the reward callback pays and closes; nothing here hides the popup when the advert
        // ends unrewarded.
        Adverts.ShowRewarded(Placement, () =>
        {
            var from = ClaimPosition();
            HidePopup();
            FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.COMPLETED_REWARD + placementId);
            RewardFactoryController.Instance?.ClaimRewardWithEffect(new RewardData(RewardType.MergeCoin, AdvertCoins), from);
        });
    }

    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        if (ShowsMRec)
        {
            Adverts.ShowBanner(true);
            Adverts.ShowMRec(false, AdViewPosition.BottomCenter);
        }
        base.HidePopup(endHide, isActive);
    }

    /// <summary>
    /// False without a remote config; the key's fallback is false too.
    /// </summary>
    private static bool ShowsMRec => FirebaseRemoteConfig.Exists && FirebaseRemoteConfig.Instance!.GetBool("mrec_new_object", false);

    /// <summary>
    /// Also sets themeIndex, even when the mode has no ladder and null is returned.
    /// </summary>
    private IReadOnlyList<ZanyxInformation>? Ladder()
    {
        var mode = BoardMode.InPlay;
        themeIndex = mode.ThemeId;
        return mode.Ladder?.ZanyxLevelConfig;
    }

    /// <summary>
    /// Falls back to the popup's own position when the claim button or its rect is missing.
    /// </summary>
    private System.Numerics.Vector3 ClaimPosition() =>
        claimButton?.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : Transform.Position;
}
