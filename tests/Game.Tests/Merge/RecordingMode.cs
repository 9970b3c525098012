using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

/// <summary>A mode of play that keeps what the board asks of it, as a tournament or hunting mode would answer it.</summary>
internal sealed class RecordingMode : BoardMode
{
    public RecordingMode(int themeId, SavedBoard? saved)
    {
        ThemeId = themeId;
        Saved = saved;
    }

    public SavedBoard? Saved { get; }

    public List<(List<MergoSaveItem> Items, int Score)> Saves { get; } = new();

    public List<int> Banked { get; } = new();

    public int FailPopups { get; private set; }

    public override GameModeEnum Kind => GameModeEnum.Normal;

    public override int ThemeId { get; }

    // Read when the board starts: the theme list belongs to the game's host.
    public override MergoZanyxSciptable? Ladder
    {
        get
        {
            var theme = QzMergoGameConfig.Instance!.GetThemeConfig(ThemeId);
            theme.EnsureContentLoaded();
            return theme.levelConfig;
        }
    }

    public override float ObjectScale => 0.5f;

    public override SavedBoard? LoadBoard() => Saved;

    public override void SaveBoard(List<MergoSaveItem> items, int score) => Saves.Add((items, score));

    public override int BankedTotal => Banked.Sum();

    public override int Bank(int score)
    {
        Banked.Add(score);
        return BankedTotal;
    }

    public override void PlayAgain()
    {
    }

    public override void ShowFailPopup() => FailPopups++;

    protected override MergoGameManager CreateManager(GameObject host) => host.AddComponent<TallyingManager>();

    public override bool BoosterBarAtStart(bool firstOpen) => true;

    public override bool BoosterBarOnMerge => false;
}
