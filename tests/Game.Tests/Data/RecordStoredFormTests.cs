/*
 * Pins the exact text in which each save record is stored, and the defaults it takes when text or
 * members are missing. A record's constructor loads its key from PlayerPrefs, or creates a
 * default, and Save writes it back. The tests therefore build records for their side effects,
 * compare the stored JSON as whole strings, and build a second record to see what a restart would
 * load. A HeadlessHost has to exist first, as it holds the store. Changing a member's name, order
 * or default breaks these tests and the reading of texts already saved.
 */
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Data;

public sealed class RecordStoredFormTests
{
    /// <summary>
    /// Maps each storage key to a constructor call. The functions delay creation until the test has
    /// its host, since constructing a record already touches the store.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Records = new()
    {
        ["save_currency_data_key"] = () => new CurrencySaveData(),
        ["BoosterSaveData"] = () => new BoosterSaveData(),
        ["AchievementSaveData"] = () => new AchievementSaveData(),
        ["BotSaveData"] = () => new BotSaveData(),
        ["TournamentSave"] = () => new TournamentSaveData(),
        ["FusionSaveData"] = () => new FusionSaveData(),
    };

    /// <summary>
    /// Whole texts are compared, so member order counts. Enum keys are stored by name, such as
    /// Coin, which keeps saved data readable if the enum's numbers change.
    /// </summary>
    [Theory]
    [InlineData("save_currency_data_key", """{"currencyDictionary":{"Heart":0,"Coin":0,"Star":0}}""")]
    [InlineData("BoosterSaveData", """{"boosterSaveInformation":{"Clean":1,"Break":1,"Shake":1,"Upgrade":1},"firstOpenBooster":{}}""")]
    [InlineData("AchievementSaveData", """{"achievementData":{},"randomAchievementData":{"level":1,"currentObjective":0}}""")]
    [InlineData("BotSaveData", """{"bots":{}}""")]
    [InlineData("TournamentSave", """{"tournaments":{}}""")]
    [InlineData("FusionSaveData", """{"recentList":[],"favoriteList":[]}""")]
    public void AFirstRunStoresTheDefaultAtOnce(string key, string json)
    {
        using var host = new HeadlessHost();
        // The new record is discarded; constructing it is what writes the default, with no call to
        // Save.
        Records[key]();
        Assert.Equal(json, PlayerPrefs.GetString(key));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void DefaultsThatDependOnTheClockAreTakenAtCreationAndTheAdCountersWaitForAChange()
    {
        // Thursday 24 December 2026, 13:45:27 local time, two hours ahead of UTC.
        var local = new DateTime(2026, 12, 24, 13, 45, 27);
        // Two hours ahead of UTC, so a default that took UTC by mistake would show 11:45:27
        // instead of 13:45:27.
        var clock = ManualClock.AtLocal(local, TimeSpan.FromHours(2));
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(clock));
        int profileNotes = 0;
        Observer.Instance.AddObserver("ChangePlayerProfileKey", _ => profileNotes++);
        var login = new LoginRewardSaveData().GetSaveData();
        var ranking = new RankingSaveData().GetSaveData();
        var profile = new PlayerProfileSaveData();
        var merge = new QzMergoSaveData().GetSaveData();
        // Built for its effect on the store alone, which is checked further down.
        new MediationSaveData();

        Assert.Equal(local.Ticks, login.lastLogin);
        Assert.Equal(1, login.freeSpin);
        // 24 December is day 358 of a year of 365 days, as seven days remain after it.
        Assert.Equal(358, ranking.lastSavedDay);
        Assert.Equal(10, ranking.limitRanking);
        // The digits are those of the local time 13:45:27 without the leading 1.
        Assert.Equal("Player#34527", profile.GetSaveData().name);
        // Creating the profile already notifies observers once, so the observer had to be added
        // before the record was made.
        Assert.Equal(1, profileNotes);

        // The weekly reset is kept in UTC ticks, unlike the local login time: the Monday after
        // Thursday the 24th is the 28th.
        Assert.Equal(new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc), new DateTime(merge.resetTotalScoreTime, DateTimeKind.Utc));
        Assert.Equal(1, merge.session);

        foreach (var key in new[] { "LoginRewardSaveData", "RankingSaveKey", "PlayerProfileSaveKey", "QzMergoSaveKey" })
            Assert.True(PlayerPrefs.HasKey(key), key);
        // The ad counters are the exception here: creating their record leaves no key in the
        // store.
        Assert.False(PlayerPrefs.HasKey("MediationSaveKey"));

        profile.Save(profile.GetSaveData());
        Assert.Equal(2, profileNotes);
    }

    [Fact]
    public void TheMergeRecordIsStoredFieldForFieldInOrderWithDecimalThemeKeys()
    {
        using var host = new HeadlessHost();
        var record = new QzMergoSaveData();
        var data = record.GetSaveData();
        data.theme = 2;
        data.background = 1;
        data.saveScore = 340;
        data.weeklyScore = 1200;
        data.topScore = 5000;
        data.isFirstOpen = true;
        data.session = 4;
        data.unlockedThemes.Add(2);
        data.unlockedBackgrounds.Add(1);
        data.saveItems.Add(new MergoSaveItem { id = 3, position = new SerializeVector3 { x = -1.5f, y = 0.25f }, rotation = new SerializeVector3 { z = 90f }, scale = 1.25f });
        // Integer theme keys become the JSON names "2" and "10", in the order they were added. The
        // empty list for 10 must be written too, not left out.
        data.unlockedObject[2] = [7, 8];
        data.unlockedObject[10] = [];
        data.resetTotalScoreTime = 639019584000000000;
        record.Save();

        // Floats carry a decimal part, as in 90.0 and 0.0, and components left unset are written
        // as zero. The two flags the test does not set appear as false.
        const string json = """{"theme":2,"background":1,"saveScore":340,"weeklyScore":1200,"topScore":5000,"isFirstOpen":true,"session":4,"unlockedThemes":[2],"unlockedBackgrounds":[1],"saveItems":[{"id":3,"position":{"x":-1.5,"y":0.25,"z":0.0},"rotation":{"x":0.0,"y":0.0,"z":90.0},"scale":1.25}],"unlockedObject":{"2":[7,8],"10":[]},"isClear":false,"isShowTournamentPopup":false,"resetTotalScoreTime":639019584000000000}""";
        Assert.Equal(json, PlayerPrefs.GetString("QzMergoSaveKey"));

        // A second record loads the text and saves it again; an identical result shows that
        // nothing is lost or reordered on the way.
        var loaded = new QzMergoSaveData();
        Assert.Equal([7, 8], loaded.GetSaveData().unlockedObject[2]);
        loaded.Save();
        Assert.Equal(json, PlayerPrefs.GetString("QzMergoSaveKey"));
    }

    [Fact]
    public void ATournamentStoredByAnEarlierRunIsWrittenBackUnchanged()
    {
        using var host = new HeadlessHost();
        const string json = """{"tournaments":{"Normal":{"startTime":639016128000000000,"endTime":639018720000000000,"season":45,"players":[{"id":"bot_12","score":1420,"highestRank":1,"lastUpdate":639016200000000000}],"saveItems":[],"sessionScore":0,"isEnded":false,"currentTheme":6,"nextTheme":5,"isClear":false}}}""";
        PlayerPrefs.SetString("TournamentSave", json);

        var record = new TournamentSaveData();
        // Reading a stored score first proves the text was really loaded, so the comparison below
        // is not just the old string left untouched.
        Assert.Equal(1420, record.GetSaveData().tournaments["Normal"].players![0].score);
        record.Save();
        Assert.Equal(json, PlayerPrefs.GetString("TournamentSave"));
    }

    [Fact]
    public void MembersMissingFromAnOlderTextTakeTheConstructorDefaultsAndUnknownOnesAreIgnored()
    {
        using var host = new HeadlessHost();
        // Unclaimed, so loading it opens no new day.
        PlayerPrefs.SetString("LoginRewardSaveData", """{"day":3,"lastLogin":5,"isClaim":false,"retired":7}""");
        PlayerPrefs.SetString("RankingSaveKey", """{"todayList":[{"score":40,"time":7}]}""");
        PlayerPrefs.SetString("TournamentSave", """{"tournaments":{"Hunting":{"season":45,"players":[{"id":"bot_3"}]}}}""");
        PlayerPrefs.SetString("AchievementSaveData", """{"achievementData":{"Q_4":{"id":"Q_4","currentObjective":800}}}""");
        PlayerPrefs.SetString("BotSaveData", """{"bots":{"Normal":[{"id":"bot_0","name":"Ann"}]}}""");

        var login = new LoginRewardSaveData().GetSaveData();
        // The present members keep their stored values, even a login time of 5 ticks. The missing
        // freeSpin becomes 1 and the unknown "retired" is passed over.
        Assert.Equal((3, 5L, false, 1), (login.day, login.lastLogin, login.isClaim, login.freeSpin));

        var ranking = new RankingSaveData().GetSaveData();
        Assert.Equal(10, ranking.limitRanking);
        Assert.Equal(40, Assert.Single(ranking.todayList).score);
        Assert.Empty(ranking.allTimeList);

        var hunting = new TournamentSaveData().GetSaveData().tournaments["Hunting"];
        // A tournament stored without themes gets 6 as current and 5 as next.
        Assert.Equal((6, 5), (hunting.currentTheme, hunting.nextTheme));
        Assert.Empty(hunting.saveItems);
        // Defaults also reach objects nested in lists: the player has just an id and starts with a
        // highest rank of 100.
        Assert.Equal(100, Assert.Single(hunting.players!).highestRank);

        var achievements = new AchievementSaveData().GetSaveData();
        Assert.Equal(1, achievements.randomAchievementData.level);
        Assert.Equal(800, achievements.achievementData["Q_4"].currentObjective);

        Assert.Equal((BotTypeEnum)4, new BotSaveData().GetSaveData().bots["Normal"][0].type);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("2025-12-21T15:00:00", "2025-12-22")] // Sunday
    [InlineData("2025-12-22T00:00:00", "2025-12-29")] // Monday: a week ahead, never today
    [InlineData("2025-12-23T09:30:00", "2025-12-29")] // Tuesday
    [InlineData("2025-12-27T23:59:59", "2025-12-29")] // Saturday
    public void TheWeeklyResetFallsOnTheNextMondayAtMidnight(string now, string monday)
    {
        // Parse gives a time of unspecified kind, so it is marked as UTC without shifting the
        // hour.
        var nowUtc = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        // DateTime equality compares ticks and ignores the kind, so the parsed Monday can be
        // compared directly.
        Assert.Equal(DateTime.Parse(monday, System.Globalization.CultureInfo.InvariantCulture), QzMergoSaveData.NextResetTime(nowUtc));
    }

    [Fact]
    public void ValuesSurviveARestartOfTheStore()
    {
        // A random suffix gives each run its own folder, so parallel or aborted runs do not read
        // each other's records.
        string dir = Path.Combine(Path.GetTempPath(), "zanyx-records-" + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            // This host must be disposed before the next one opens the same folder; that stands
            // for closing and restarting the game.
            using (new HeadlessHost(dataPath: dir))
            {
                var currency = new CurrencySaveData();
                currency.GetSaveData().currencyDictionary[CurrencyTypeEnum.Coin] = 250;
                currency.Save();
                var boosters = new BoosterSaveData();
                var data = boosters.GetSaveData();
                data.boosterSaveInformation[BoosterTypeEnum.Shake] = 0;
                data.firstOpenBooster[BoosterTypeEnum.Shake] = true;
                boosters.Save();
            }
            using (var host = new HeadlessHost(dataPath: dir))
            {
                EngineObject.Instantiate(GameDataTemplate.Template);
                // One frame is run after the template is instantiated and before the controller's
                // records are read.
                host.Frame();
                var records = SaveGameController.Instance!;
                var coins = records.CurrencySaveData.GetSaveData().currencyDictionary;
                Assert.Equal((0, 250, 0), (coins[CurrencyTypeEnum.Heart], coins[CurrencyTypeEnum.Coin], coins[CurrencyTypeEnum.Star]));
                var boosters = records.MyBoosterSaveData.GetSaveData();
                // A stored 0 must survive as 0 and not be taken for a missing value, which would
                // bring back the default of 1 that Upgrade still has.
                Assert.Equal(0, boosters.boosterSaveInformation[BoosterTypeEnum.Shake]);
                Assert.Equal(1, boosters.boosterSaveInformation[BoosterTypeEnum.Upgrade]);
                Assert.True(Assert.Single(boosters.firstOpenBooster).Value);
                Assert.Equal("""{"Shake":true}""", JObject.Parse(host.Prefs.GetString("BoosterSaveData"))["firstOpenBooster"]!.ToString(Newtonsoft.Json.Formatting.None));
            }
        }
        finally
        {
            // Runs after both hosts are disposed, even when an assertion failed, and tolerates a
            // folder that was not created.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
