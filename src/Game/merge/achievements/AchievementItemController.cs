/*
 * Draws one achievement's row from its config and saved entry, and pays a reached tier when the
 * button is tapped. SetData stores the config and leaves tier, completion and claimability to
 * AchievementRules, so it can be run again on the same row. Claim changes the record first, then
 * sends the coins off and runs SetData again. Record needs a live SaveGameController.
 */
using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>One row of the achievements list: the goal, its progress, its stars and the claim of a reached tier.</summary>
public sealed class AchievementItemController : Component
{
    public Image? iconImage;
    public Text? descriptionText;
    public Text? progressText;
    public Image? progressFill;
    public List<Image> stars = new();
    public UIButton? claimButton;
    public Text? claimButtonText;
    public GameObject? completedObject;
    public AchievementConfig? achievementConfig;

    private static AchievementSaveData Record => SaveGameController.Instance!.AchievementSaveData;

    protected override void Start() => claimButton?.SetUpEvent(Claim);

    public void SetData(AchievementConfig config)
    {
        achievementConfig = config;
        // Must come before Tier, whose Math.Clamp throws when the upper bound, Count - 1, falls to
        // -1.
        if (config.conditions.Count == 0) return;
        var entry = Record.GetAchievementData(config.id);
        var tier = AchievementRules.Tier(config, entry);
        var character = CharacterFor(config.id);
        if (iconImage is not null) iconImage.Sprite = character?.sprite ?? Utils.GetIcon("Quest/" + config.id);
        if (descriptionText is not null) descriptionText.Content = string.Format(CultureInfo.InvariantCulture, config.description, tier.conditionAmount, character?.name ?? "");
        if (claimButtonText is not null) claimButtonText.Content = tier.rewardAmount.ToString(CultureInfo.InvariantCulture);
        if (progressText is not null) progressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", entry.currentObjective, tier.conditionAmount);
        if (progressFill is not null) progressFill.FillAmount = Math.Clamp(entry.currentObjective / (float)tier.conditionAmount, 0f, 1f);
        bool completed = AchievementRules.IsCompleted(config, entry);
        // With three tiers, level 2 lights two stars; claiming that last tier makes completed true
        // and lights the third.
        int lit = entry.level + (completed ? 1 : 0);
        for (int i = 0; i < stars.Count; i++) stars[i].Color = i < lit ? UiSkin.Sun : UiSkin.Track;
        completedObject?.SetActive(completed);
        claimButton?.GameObject.SetActive(!completed);
        claimButton?.InteractionButton(AchievementRules.CanClaim(config, entry));
    }

    public void Claim()
    {
        if (achievementConfig is null) return;
        // Checks the saved entry again and returns 0 for an unreached tier, so a tap on a stale
        // row pays nothing.
        int coins = AchievementRules.Claim(Record, achievementConfig);
        if (coins > 0)
        {
            var at = claimButton?.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : Transform.Position;
            RewardFactoryController.Instance?.ClaimRewardWithEffect(new RewardData(RewardType.Coin, coins), at);
        }
        // The claim may have changed the tier, so target, reward, stars and button are worked out
        // again.
        SetData(achievementConfig);
    }

    // The three merge goals name and show the theme's characters of levels 8, 9 and 10.
    private static ZanyxInformation? CharacterFor(string id)
    {
        // The same ids and levels are paired in AchievementProgress.OnMerged; change both
        // together. A null result makes SetData use the quest icon and an empty name.
        int level = id switch { "Q_1" => 8, "Q_2" => 9, "Q_3" => 10, _ => -1 };
        var ladder = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.CurrentTheme?.ZanyxLevelConfig : null;
        return level >= 0 && ladder is not null && level < ladder.Count ? ladder[level] : null;
    }
}
