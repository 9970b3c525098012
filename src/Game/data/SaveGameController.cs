using DesignPattern;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// Hands out the records, each fetched from the registry on first use and then kept: later reads do not
/// reload. The kept object is the one the registry's item owns, so a reload through the registry shows here too.
/// </summary>
public sealed class SaveGameController : SingletonComponent<SaveGameController>
{
    private BoosterSaveData? boosterSaveData;
    private RankingSaveData? rankingSaveData;
    private CurrencySaveData? currencySaveData;
    private AchievementSaveData? achievementSaveData;
    private LoginRewardSaveData? loginRewardSaveData;
    private QzMergoSaveData? qzMergoSaveData;
    private PlayerProfileSaveData? playerProfileSaveData;
    private BotSaveData? botSaveData;
    private TournamentSaveData? tournamentSaveData;

    public BoosterSaveData MyBoosterSaveData => boosterSaveData ??= Fetch<BoosterSaveData>(SaveDataKeyEnum.Booster);

    public RankingSaveData RankingSaveData => rankingSaveData ??= Fetch<RankingSaveData>(SaveDataKeyEnum.Ranking);

    public CurrencySaveData CurrencySaveData => currencySaveData ??= Fetch<CurrencySaveData>(SaveDataKeyEnum.Currency);

    public AchievementSaveData AchievementSaveData => achievementSaveData ??= Fetch<AchievementSaveData>(SaveDataKeyEnum.Achievement);

    public LoginRewardSaveData LoginRewardSaveData => loginRewardSaveData ??= Fetch<LoginRewardSaveData>(SaveDataKeyEnum.LoginReward);

    public QzMergoSaveData GameSaveData => qzMergoSaveData ??= Fetch<QzMergoSaveData>(SaveDataKeyEnum.QzMergo);

    public PlayerProfileSaveData PlayerProfileSaveData => playerProfileSaveData ??= Fetch<PlayerProfileSaveData>(SaveDataKeyEnum.Profile);

    public BotSaveData BotSaveData => botSaveData ??= Fetch<BotSaveData>(SaveDataKeyEnum.Bot);

    public TournamentSaveData TournamentSaveData => tournamentSaveData ??= Fetch<TournamentSaveData>(SaveDataKeyEnum.Tournament);

    private static T Fetch<T>(SaveDataKeyEnum key) where T : class => GameDataController.Instance!.GetSaveData<T>(key);
}
