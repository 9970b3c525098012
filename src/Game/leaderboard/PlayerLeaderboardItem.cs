/*
 * Builds a board entry from the local save and hands it to the base row, so the player's row is
 * drawn and scored by the same code as the others.
 */
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;

namespace ZanyxMerge.Game.Leaderboard;

/// <summary>The local player's row: the phone's profile and weekly score, whatever the board holds for this device.</summary>
public sealed class PlayerLeaderboardItem : LeaderboardItem
{
    /// <summary>
    /// The argument is ignored, so callers pass null; without a save controller the row stays as it
    /// was.
    /// </summary>
    public override void Setup(LeaderboardEntry? entry)
    {
        if (!SaveGameController.Exists) return;
        var saves = SaveGameController.Instance!;
        var profile = saves.PlayerProfileSaveData.GetSaveData();
        // A missing or invalid country code ends up null, which makes the base hide the flag.
        var country = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.country : null;
        base.Setup(new LeaderboardEntry
        {
            uid = profile.id ?? "",
            name = CloudJson.NameOrDefault(profile.name),
            avatarIndex = profile.avatarIndex,
            frameIndex = profile.frameIndex,
            themeIndex = profile.themeIndex,
            totalScore = saves.GameSaveData.GetWeeklyScore(),
            country = CountryDetector.IsValidIso2(country) ? country : null,
        });
    }
}
