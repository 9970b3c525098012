/*
 * Checks the registry that owns the saved records and the accessor that hands them out.
 * Instantiating the template and running one frame lets its items create and file their records;
 * nothing can be requested before that. The two ways in differ: a request through
 * GameDataController reloads the record from storage, while SaveGameController returns the same
 * object as it stands. Edits made in memory therefore survive only on the second path, or once
 * they are saved.
 */
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Data;

public sealed class GameDataRegistryTests
{
    private static GameDataController StartRegistry(HeadlessHost host)
    {
        EngineObject.Instantiate(GameDataTemplate.Template);
        host.Frame(); // the items make their records when they start
        return GameDataController.Instance!;
    }

    /// <summary>
    /// Reads the stored text rather than the record, so an edit shows up here only after a save.
    /// </summary>
    private static int StoredTheme() => JObject.Parse(PlayerPrefs.GetString("QzMergoSaveKey"))["theme"]!.Value<int>();

    [Fact]
    public void TheFirstFrameFilesEveryItemAndStoresEveryRegisteredRecord()
    {
        using var host = new HeadlessHost();
        var registry = StartRegistry(host);

        // Compared in order, so this also fixes the sequence in which the items file themselves,
        // with the template's own extra key last.
        Assert.Equal(
            [SaveDataKeyEnum.Currency, SaveDataKeyEnum.Booster, SaveDataKeyEnum.Ranking, SaveDataKeyEnum.Achievement, SaveDataKeyEnum.LoginReward,
             SaveDataKeyEnum.QzMergo, SaveDataKeyEnum.Profile, SaveDataKeyEnum.Bot, SaveDataKeyEnum.Tournament, GameDataTemplate.FusionKey],
            registry.GameData.Keys);
        // Storage keys are a separate set of names from the enum keys above. They are listed in
        // ordinal order, where lower-case letters come after capitals, which puts
        // save_currency_data_key last.
        Assert.Equal(
            ["AchievementSaveData", "BoosterSaveData", "BotSaveData", "FusionSaveData", "LoginRewardSaveData", "PlayerProfileSaveKey",
             "QzMergoSaveKey", "RankingSaveKey", "TournamentSave", "save_currency_data_key"],
            host.Prefs.Dump().Keys);
        Assert.IsType<FusionSaveData>(registry.GetSaveData<FusionSaveData>(GameDataTemplate.FusionKey));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AChangeNotSavedIsDroppedByTheNextRequestThroughTheRegistry()
    {
        using var host = new HeadlessHost();
        var registry = StartRegistry(host);
        var record = registry.GetSaveData<QzMergoSaveData>(SaveDataKeyEnum.QzMergo);

        // Set but not saved. The request on the next line returns the same object with its data
        // loaded afresh, so the 9 is lost and the save that follows writes 0.
        record.GetSaveData().theme = 9;
        Assert.Same(record, registry.GetSaveData<QzMergoSaveData>(SaveDataKeyEnum.QzMergo));
        record.Save();
        Assert.Equal(0, StoredTheme());

        // GetSaveData is called again because the reload may have replaced the data. Saving before
        // the next request is what lets the 9 come through it.
        record.GetSaveData().theme = 9;
        record.Save();
        registry.GetSaveData<QzMergoSaveData>(SaveDataKeyEnum.QzMergo).Save();
        Assert.Equal(9, StoredTheme());
    }

    [Fact]
    public void TheAccessorKeepsTheRegistrysRecordsAndDoesNotReloadThem()
    {
        using var host = new HeadlessHost();
        var registry = StartRegistry(host);
        var records = SaveGameController.Instance!;

        // Both sides must be one object per record. With two, a save from one would overwrite
        // changes made through the other.
        Assert.Same(registry.GetSaveData<BoosterSaveData>(SaveDataKeyEnum.Booster), records.MyBoosterSaveData);
        Assert.Same(registry.GetSaveData<RankingSaveData>(SaveDataKeyEnum.Ranking), records.RankingSaveData);
        Assert.Same(registry.GetSaveData<CurrencySaveData>(SaveDataKeyEnum.Currency), records.CurrencySaveData);
        Assert.Same(registry.GetSaveData<AchievementSaveData>(SaveDataKeyEnum.Achievement), records.AchievementSaveData);
        Assert.Same(registry.GetSaveData<LoginRewardSaveData>(SaveDataKeyEnum.LoginReward), records.LoginRewardSaveData);
        Assert.Same(registry.GetSaveData<QzMergoSaveData>(SaveDataKeyEnum.QzMergo), records.GameSaveData);
        Assert.Same(registry.GetSaveData<PlayerProfileSaveData>(SaveDataKeyEnum.Profile), records.PlayerProfileSaveData);
        Assert.Same(registry.GetSaveData<BotSaveData>(SaveDataKeyEnum.Bot), records.BotSaveData);
        Assert.Same(registry.GetSaveData<TournamentSaveData>(SaveDataKeyEnum.Tournament), records.TournamentSaveData);

        var merge = records.GameSaveData;
        // The same steps that lost the 9 in the registry test keep the 4 here: reading
        // GameSaveData again does not reload, so the later save writes it.
        merge.GetSaveData().theme = 4;
        Assert.Same(merge, records.GameSaveData);
        merge.Save();
        Assert.Equal(4, StoredTheme());
    }

    [Fact]
    public void TheRegistryOutlivesASceneLoad()
    {
        using var host = new HeadlessHost();
        var registry = StartRegistry(host);
        // The new scene holds only scenery and no registry, so an Instance found after the load
        // can only be the one that was carried over.
        SceneManager.Register("Next", () => new GameObject("scenery"));
        host.LoadScene("Next");

        Assert.False(registry.IsDestroyed);
        Assert.Same(registry, GameDataController.Instance);
        Assert.NotNull(registry.GetSaveData<CurrencySaveData>(SaveDataKeyEnum.Currency));
    }
}
