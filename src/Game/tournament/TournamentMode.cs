using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// A tournament's board ("Normal" unless a subclass plays another): the season's theme, its board and
/// running score kept in the tournament record, a finished game counted as the player's tournament score
/// (the best single game, never a sum) and nothing banked into the endless sums or board. A season that
/// has ended keeps its standings frozen.
/// </summary>
public class TournamentMode : BoardMode
{
    public const string PlayAgainPlacement = "play tournament again";

    private readonly GameModeEnum _kind;
    private int? _reportedTheme;

    public TournamentMode()
        : this(GameModeEnum.Normal)
    {
    }

    /// <param name="kind">The mode whose name is the tournament's id.</param>
    protected TournamentMode(GameModeEnum kind) => _kind = kind;

    public override GameModeEnum Kind => _kind;

    /// <summary>The tournament id: the mode's name.</summary>
    public string Id => Kind.ToString();

    private static TournamentSaveData? Record => SaveGameController.Exists ? SaveGameController.Instance!.TournamentSaveData : null;

    private static QzMergoGameConfig? Config => QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;

    /// <summary>The season's theme; the first one, with a warning, when the record names one that does not exist.</summary>
    public override int ThemeId
    {
        get
        {
            int theme = Record?.GetTheme(Id) ?? new TournamentInformation().currentTheme;
            int count = Config?.ThemeConfig.Count ?? 0;
            if (count == 0 || (theme >= 0 && theme < count)) return theme;
            if (_reportedTheme != theme) Debug.LogWarning($"The tournament's theme {theme} does not exist (there are {count}); playing the first");
            _reportedTheme = theme;
            return 0;
        }
    }

    public override MergoZanyxSciptable? Ladder
    {
        get
        {
            var config = Config;
            if (config is null || config.ThemeConfig.Count == 0) return null;
            var theme = config.GetThemeConfig(ThemeId);
            theme.EnsureContentLoaded();
            return theme.levelConfig;
        }
    }

    public override float ObjectScale
    {
        get
        {
            var remote = FirebaseRemoteConfig.Instance;
            float scale = (remote?.GetFloat("tournament_object_size", 1f) ?? 1f) * (Config?.GetThemeSize(ThemeId) ?? 1f);
            return Config?.FitObjectScale(scale) ?? scale;
        }
    }

    /// <summary>The running season's board, starting the season first when the trusted time allows.</summary>
    public override SavedBoard? LoadBoard()
    {
        if (Record is not { } record) return null;
        if (record.GetTournament(Id) is null && TournamentManagerController.Exists) TournamentManagerController.Instance!.CreateTournament(Id);
        if (record.GetTournament(Id) is null) return null;
        return new SavedBoard(record.GetSaveItems(Id).ToList(), record.GetPlayerSessionScore(Id));
    }

    // A finished game's board must not come back; a season over keeps its standings as they were.
    public override void SaveBoard(List<MergoSaveItem> items, int score)
    {
        if (Record is not { } record || record.GetTournament(Id) is not { isClear: false }) return;
        record.SetSaveItems(Id, items);
        RecordScore(score);
    }

    /// <summary>The game in progress reached <paramref name="score"/>: the player's line keeps its best and the standings are re-sorted, while the season runs.</summary>
    public void RecordScore(int score)
    {
        if (Record is not { } record || record.GetTournament(Id) is not { isEnded: false }) return;
        record.UpdatePlayerScore(Id, score);
        record.SortTournament(Id);
    }

    public override int BankedTotal => Record?.GetPlayerScore(Id, LocalPlayer.Id) ?? 0;

    public override int Bank(int score)
    {
        if (Record is not { } record || record.GetTournament(Id) is not { } tournament) return 0;
        int total = tournament.isEnded ? record.GetPlayerScore(Id, LocalPlayer.Id) : record.UpdatePlayerScore(Id, score);
        if (!tournament.isEnded) record.SortTournament(Id);
        record.ClearSaveItems(Id);
        return total;
    }

    public override void PlayAgain()
    {
        CutsceneManager.Open(TournamentLauncher.SceneOf(Kind));
        Adverts.ShowInterstitial(PlayAgainPlacement);
    }

    public override void ShowResultPopup() => PopupManager.Instance?.ShowPopup<TournamentLosePopup>();

    public override bool BoosterBarAtStart(bool firstOpen) => firstOpen;

    public override bool BoosterBarOnMerge => true;
}
