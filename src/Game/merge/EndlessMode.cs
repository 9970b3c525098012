using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The free endless board: the player's chosen theme, its board kept in the merge-game record, its score
/// banked into the weekly and all-time sums and the local rankings, boosters once a high level was formed.
/// </summary>
public sealed class EndlessMode : BoardMode
{
    private static QzMergoGameConfig? Config => QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;

    private static QzMergoSaveData? Record => SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData : null;

    public override GameModeEnum Kind => GameModeEnum.Endless;

    public override int ThemeId => Config?.SavedThemeId ?? 0;

    public override MergoZanyxSciptable? Ladder => Config?.CurrentTheme;

    public override float ObjectScale
    {
        get
        {
            var remote = FirebaseRemoteConfig.Instance;
            float scale = (remote?.GetFloat("object_size", 1.4f) ?? 1.4f) * (Config?.GetThemeSize(ThemeId) ?? 1f);
            return Config?.FitObjectScale(scale) ?? scale;
        }
    }

    public override SavedBoard? LoadBoard() => Record is { } record ? new SavedBoard(record.GetSaveItems().ToList(), record.GetSaveScore()) : null;

    // Once banked, the game must not come back (its score would count twice).
    public override void SaveBoard(List<MergoSaveItem> items, int score)
    {
        var record = Record;
        if (record is null || record.IsBanked) return;
        record.SaveItems(items, score);
    }

    public override int BankedTotal => Record?.GetWeeklyScore() ?? 0;

    public override int Bank(int score)
    {
        if (!SaveGameController.Exists) return 0;
        var saves = SaveGameController.Instance!;
        var record = saves.GameSaveData;
        // The last save may predate the final merges; bank what the player sees.
        if (record.GetSaveScore() != score && !record.IsBanked) record.SetSaveScore(score);
        record.ClearSaveItems();
        saves.RankingSaveData.AddScore(score);
        return record.GetWeeklyScore();
    }

    public override void PlayAgain()
    {
        Record?.ClearSaveItems();
        CutsceneManager.Open(LoadingPresenter.Gameplay);
        Adverts.ShowInterstitial(LosePopup.PlayAgainPlacement);
    }

    public override bool BoosterBarAtStart(bool firstOpen) => firstOpen;

    public override bool BoosterBarOnMerge => true;
}
