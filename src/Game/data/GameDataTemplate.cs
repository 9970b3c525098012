using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// The registry object as the first scene makes it: the <see cref="GameDataController"/>, the
/// <see cref="SaveGameController"/>, and one child per record item, each given its key as a scene would.
/// </summary>
public static class GameDataTemplate
{
    /// <summary>
    /// The gallery's record has no key of its own in <see cref="SaveDataKeyEnum"/>; it takes the first
    /// value past the named ones, so it can repeat none of them.
    /// </summary>
    public const SaveDataKeyEnum FusionKey = (SaveDataKeyEnum)11;

    public static readonly Template Template = new(nameof(GameDataController), Build, "Assets/Data/GameDataController");

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject(nameof(GameDataController), parent);
        root.AddComponent<GameDataController>();
        root.AddComponent<SaveGameController>();
        AddItem<CurrencySaveDataItem>(root, SaveDataKeyEnum.Currency);
        AddItem<BoosterSaveDataItem>(root, SaveDataKeyEnum.Booster);
        AddItem<RankingSaveDataItem>(root, SaveDataKeyEnum.Ranking);
        AddItem<AchievementSaveDataItem>(root, SaveDataKeyEnum.Achievement);
        AddItem<LoginRewardSaveDataItem>(root, SaveDataKeyEnum.LoginReward);
        AddItem<QzMergoSaveDataItem>(root, SaveDataKeyEnum.QzMergo);
        AddItem<PlayerProfileSaveItem>(root, SaveDataKeyEnum.Profile);
        AddItem<BotSaveDataItem>(root, SaveDataKeyEnum.Bot);
        AddItem<TournamentSaveDataItem>(root, SaveDataKeyEnum.Tournament);
        AddItem<FusionSaveDataItem>(root, FusionKey);
        return root;
    }

    private static void AddItem<T>(GameObject root, SaveDataKeyEnum key) where T : GameDataItem, new()
    {
        var child = new GameObject(typeof(T).Name, root.Transform);
        child.AddComponent<T>().SetSaveDataKey(key);
    }
}
