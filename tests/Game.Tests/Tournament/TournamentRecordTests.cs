/*
 * Tests the stored tournament record by itself: scores, places, the saved board, the end of a
 * season, the reward claim and recovery from damaged data. A headless host supplies PlayerPrefs
 * and, where time matters, a ManualClock; it must exist before a record is created, because the
 * record reads and writes through it. Most changes are checked through a second
 * TournamentSaveData, which loads the stored text and so stands for a restarted game. "Normal" is
 * the tournament that exists, and "Hunting" is used as one that was not created.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Tournament;

public sealed class TournamentRecordTests
{
    private static readonly DateTime Start = new(2025, 12, 18, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A season of "Normal" from <see cref="Start"/> with the player and the given bot scores, sorted.</summary>
    private static TournamentSaveData Season(params int[] botScores)
    {
        // Bots get their scores as they are added, while the player joins at 0, so after the sort
        // the player stands behind every bot with a positive score.
        var record = new TournamentSaveData();
        record.CreateTournament("Normal", Start.Ticks, Start.AddDays(3).Ticks, 45, 6, 5);
        for (int i = 0; i < botScores.Length; i++) record.AddBotToTournament("Normal", "bot_" + i, botScores[i]);
        record.AddPlayerToTournament("Normal", LocalPlayer.Id);
        record.SortTournament("Normal");
        return record;
    }

    [Fact]
    public void TheSeasonsScoreIsTheBestSingleGameAndTheSessionScoreTheGameInProgress()
    {
        var clock = new ManualClock(Start.AddHours(5));
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(clock));
        var record = Season(100);
        Assert.Equal(800, record.UpdatePlayerScore("Normal", 800));
        // Marks the end of a game, so the 650 that follows counts as a new game and not as a drop
        // within the old one.
        record.ClearSaveItems("Normal");

        // The call answers with the season's best, 800, although 650 was passed in; the 650 is
        // kept as the session score.
        Assert.Equal(800, record.UpdatePlayerScore("Normal", 650));
        Assert.Equal(650, record.GetPlayerSessionScore("Normal"));
        // The line carries the game clock's time, which is fixed here at five hours after the
        // start.
        Assert.Equal(Start.AddHours(5).Ticks, record.GetPlayer("Normal", LocalPlayer.Id)!.lastUpdate);
        record.ClearSaveItems("Normal");
        Assert.Equal(0, record.GetPlayerSessionScore("Normal"));
        Assert.Equal(800, new TournamentSaveData().GetPlayerScore("Normal", LocalPlayer.Id));
        Assert.Equal(0, record.UpdatePlayerScore("Hunting", 900));
    }

    [Fact]
    public void ALineKeepsTheBestPlaceItHeldAfterFallingAndTheRestAreSortedHighestFirst()
    {
        using var host = new HeadlessHost();
        // Bot 0 gets 5000 and the others the even scores from 102 to 238, so an odd score can
        // later be placed between two of them without a tie.
        var record = Season(Enumerable.Range(0, 70).Select(i => i == 0 ? 5000 : 100 + 2 * i).ToArray());
        Assert.Equal(1, record.GetPlayerRank("Normal", "bot_0"));
        // 181 lies between bot 40 with 180 and bot 41 with 182. Bots 41 to 69 are ahead, which is
        // 29 lines, so bot 0 falls to place 30.
        record.GetPlayer("Normal", "bot_0")!.score = 181;
        record.SortTournament("Normal");

        Assert.Equal(30, record.GetPlayerRank("Normal", "bot_0"));
        // Sorting lowers the current place but keeps the best one reached.
        Assert.Equal(1, record.GetPlayer("Normal", "bot_0")!.highestRank);
        Assert.Equal(71, record.GetPlayerRank("Normal", LocalPlayer.Id));
        var scores = record.GetTournament("Normal")!.players!.Select(p => p.score).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
    }

    [Fact]
    public void AMissingTournamentOrLineAnswersTheDefaultsAndChangesNothing()
    {
        var clock = new ManualClock(Start);
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(clock));
        var record = Season(300);
        // An unknown line or tournament has place 100, which lies behind all 71 places of a full
        // season.
        Assert.Equal(100, record.GetPlayerRank("Normal", "stranger"));
        Assert.Equal(0, record.GetPlayerScore("Normal", "stranger"));
        Assert.Equal(100, record.GetPlayerRank("Hunting", LocalPlayer.Id));
        // The clock stands at Start, and that is the end time given for a tournament that does not
        // exist.
        Assert.Equal(Start, record.GetEndTime("Hunting"));
        Assert.Equal("45", record.GetSeason("Normal"));
        Assert.Equal("0", record.GetSeason("Hunting"));
        Assert.Empty(record.GetSaveItems("Hunting"));
        // Neither writing nor clearing a board may create the missing tournament, in memory or in
        // storage.
        record.SetSaveItems("Hunting", [new MergoSaveItem()]);
        record.ClearSaveItems("Hunting");
        Assert.Null(new TournamentSaveData().GetTournament("Hunting"));
    }

    [Theory]
    [InlineData(0L, false)] // no trusted time yet: a season never ends
    [InlineData(-1L, false)]
    [InlineData(1L, true)]
    public void TheSeasonRunsAtItsEndExactlyAndEndsOneTickLater(long ticksAfterEnd, bool ended)
    {
        var clock = new ManualClock(Start.AddDays(10));
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(clock));
        var record = Season(10);
        // The machine's clock is a week past the end, but no trusted time has been set, so the
        // check leaves the season running.
        record.CheckTimeout("Normal");
        Assert.False(record.GetTournament("Normal")!.isEnded);

        // At the end instant itself the season still runs; a single tick more ends it.
        clock.SetTrustedUtc(Start.AddDays(3).AddTicks(ticksAfterEnd));
        record.CheckTimeout("Normal");
        Assert.Equal(ended, new TournamentSaveData().GetTournament("Normal")!.isEnded);
        // The last trusted instant decides, not the machine's clock ten days on.
        clock.SetTrustedUtc(Start.AddDays(3));
        record.CheckTimeout("Normal");
        // In the case of one tick, the trusted time has now gone back to the end instant, and the
        // season that had ended stays ended.
        Assert.Equal(ended, record.GetTournament("Normal")!.isEnded);
    }

    [Fact]
    public void TheBoardIsKeptLowestFirstAndAFinishedGamesBoardIsGoneAtItsNextRead()
    {
        using var host = new HeadlessHost();
        var record = Season();
        MergoSaveItem At(int level, float y) => new() { id = level, position = new SerializeVector3 { y = y } };
        // Heights 2, -6 and 0 belong to ids 1, 2 and 3, so lowest first gives the order 2, 3, 1.
        record.SetSaveItems("Normal", [At(1, 2f), At(2, -6f), At(3, 0f)]);
        Assert.Equal([2, 3, 1], new TournamentSaveData().GetSaveItems("Normal").Select(i => i.id));

        record.ClearSaveItems("Normal");
        // Puts an item straight into the list after the board was cleared. The next read must
        // still find the clear mark, empty the list, take the mark off again and store that.
        record.GetTournament("Normal")!.saveItems.Add(At(4, 0f));
        Assert.Empty(record.GetSaveItems("Normal"));
        Assert.False(new TournamentSaveData().GetTournament("Normal")!.isClear);
    }

    [Fact]
    public void AShortBotListWithARepeatedIdAndALostLineStillSorts()
    {
        using var host = new HeadlessHost(console: false);
        // The stored list has bot_1 twice, with 40 and 90, and a null line. The null is dropped
        // and both lines of bot_1 stay, so the sorted scores are 90, 60 and 40, and the place
        // found for bot_1 is that of its higher line.
        PlayerPrefs.SetString(TournamentSaveData.SAVE_KEY, """
            {"tournaments":{"Normal":{"endTime":5,"players":[{"id":"bot_1","score":40},null,{"id":"bot_1","score":90},{"id":"me","score":60}]}}}
            """);
        var record = new TournamentSaveData();
        record.SortTournament("Normal");
        Assert.Equal([90, 60, 40], record.GetTournament("Normal")!.players!.Select(p => p.score));
        Assert.Equal(1, record.GetPlayerRank("Normal", "bot_1"));

        PlayerPrefs.SetString(BotSaveData.SAVE_KEY, """{"bots":{"Normal":[{"id":"bot_1","name":"A","type":0},{"id":"bot_1","name":"B"},null]}}""");
        // Bots are keyed by id, so a repeated id can be kept once: the first entry, "A", wins and
        // the null is skipped.
        Assert.Equal("A", Assert.Single(new BotSaveData().GetBots("Normal")!).Value.name);
    }

    [Fact]
    public void ARecordThatDoesNotParseStartsFromItsDefaultsWithTheTextKeptAside()
    {
        using var host = new HeadlessHost(console: false);
        PlayerPrefs.SetString(TournamentSaveData.SAVE_KEY, "{\"tournaments\":{\"Normal\":");
        var record = new TournamentSaveData();
        Assert.Empty(record.GetSaveData().tournaments);
        // The unreadable text is moved to a key with its own suffix, so starting from defaults
        // does not destroy it, and one error is reported.
        var aside = host.Prefs.Dump().Keys.Single(k => k.StartsWith(TournamentSaveData.SAVE_KEY + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal("{\"tournaments\":{\"Normal\":", PlayerPrefs.GetString(aside));
        Assert.Single(host.Errors);
    }

    [Fact]
    public void ABatchOfChangesIsStoredOnceAtItsEndEvenWhenItFails()
    {
        using var host = new HeadlessHost();
        var record = Season(100, 200);
        string before = PlayerPrefs.GetString(TournamentSaveData.SAVE_KEY);
        Assert.Throws<InvalidOperationException>(() => record.Batch(() =>
        {
            record.UpdatePlayerScore("Normal", "bot_0", 900);
            // The end of an inner batch must not store anything; the write waits until the
            // outermost batch ends.
            record.Batch(() => record.SortTournament("Normal"));
            Assert.Equal(before, PlayerPrefs.GetString(TournamentSaveData.SAVE_KEY));
            throw new InvalidOperationException("a pass went wrong");
        }));
        // The exception reached the caller, yet the changes made before it were stored: bot_0 went
        // from 100 to 900 and leads.
        Assert.Equal(1, new TournamentSaveData().GetPlayerRank("Normal", "bot_0"));
        // Shows that the failed batch was closed properly, since a single change is stored at once
        // again.
        record.UpdatePlayerScore("Normal", "bot_1", 950);
        Assert.Equal(950, new TournamentSaveData().GetPlayerScore("Normal", "bot_1"));
    }

    [Fact]
    public void TheSeasonsRewardIsClaimedOnceAndTheClaimOutlivesARestart()
    {
        using var host = new HeadlessHost();
        var record = Season();
        Assert.False(record.IsRewardClaimed("Normal"));
        // The first claim answers true and later ones false, so a caller can grant the reward on
        // true alone. A missing tournament also answers false.
        Assert.True(record.ClaimReward("Normal"));
        Assert.False(record.ClaimReward("Normal"));
        Assert.True(new TournamentSaveData().IsRewardClaimed("Normal"));
        Assert.False(record.ClaimReward("Hunting"));
        Assert.Contains("\"isRewardClaimed\":true", PlayerPrefs.GetString(TournamentSaveData.SAVE_KEY));
    }
}
