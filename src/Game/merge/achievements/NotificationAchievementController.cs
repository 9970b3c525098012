/*
 * Polls the saved achievements through AchievementRules, then both notifies observers and switches
 * the badge object.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>The badge that shows while some achievement's reached tier waits to be claimed; checked every second.</summary>
public sealed class NotificationAchievementController : Component
{
    public const string HAS_ACHIEVEMENT = "HasAchievement";
    public const string NO_ACHIEVEMENT = "NoAchievement";

    public GameObject? notificationObj;
    public List<AchievementConfig> achievementConfigs = new();

    protected override void Start()
    {
        // Without both services the polling never starts, which lets Check use the save instance
        // unchecked.
        if (!ConfigReaderController.Exists || !SaveGameController.Exists) return;
        achievementConfigs = ConfigReaderController.Instance!.MyAchievementConfigReader.GetConfigs();
        InvokeRepeating(Check, 2f, 1f);
    }

    public void Check()
    {
        bool any = AchievementRules.AnyClaimable(SaveGameController.Instance!.AchievementSaveData, achievementConfigs);
        // Sent on every check, not only on a change, so observers must cope with repeats.
        Observer.Instance.Notify(any ? HAS_ACHIEVEMENT : NO_ACHIEVEMENT);
        notificationObj?.SetActive(any);
    }
}
