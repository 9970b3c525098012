/*
 * Checks how tournament bots are made, how they get their first score, how they move afterwards,
 * and when the manager starts, advances or leaves a season. Tests of chance either draw thousands
 * of values and check the range, or replace the manager's random source with a ScriptedRandom,
 * which makes a single move repeatable. A bot lives in two places joined by its id: its tier in
 * the manager's or save data's bot list, and its score as a line of the tournament record. Results
 * are often read through a new TournamentSaveData, which shows that they were stored and not
 * merely held in memory.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Tournament;

namespace ZanyxMerge.Game.Tests.Tournament;

public sealed class TournamentBotTests
{
    private static readonly DateTime Now = new(2025, 12, 19, 15, 0, 0, DateTimeKind.Utc);

    private static BotInformation Bot(BotTypeEnum type) => new() { id = "bot_0", type = type };

    [Fact]
    public void OverManyListsTheTiersComeInTheirWeightsAndEveryBotHasAnIdANameAndPictures()
    {
        using var world = new TournamentWorld(Now);
        var factory = world.Manager.botFactoryController!;
        var lists = Enumerable.Range(0, 200).Select(_ => factory.CreateBotList(70)).ToList();
        var all = lists.SelectMany(l => l).ToList();
        // 14,000 bots: two points either way is more than five standard deviations for every tier.
        foreach (var (tier, percent) in new[] { (BotTypeEnum.TopTier, 3.0), (BotTypeEnum.CloseTier, 17.0), (BotTypeEnum.MidTier, 30.0), (BotTypeEnum.CasualTier, 50.0) })
            Assert.InRange(100.0 * all.Count(b => b.type == tier) / all.Count, percent - 2, percent + 2);

        // Ids start again at bot_0 in each list, so they are unique within a season and not across
        // lists.
        Assert.All(lists, l => Assert.Equal(Enumerable.Range(0, 70).Select(i => "bot_" + i), l.Select(b => b.id)));
        // Every possible name is a first part joined to a second part. Case is ignored because
        // about half of the bots carry their name in capitals.
        var pairs = (from first in BotNames.First from second in BotNames.Second select first + second).ToHashSet(StringComparer.OrdinalIgnoreCase);
        Assert.All(all, b => Assert.Contains(b.name!, pairs));
        // For 14,000 bots this allows 6,300 to 7,700 names in capitals.
        Assert.InRange(all.Count(b => b.name == b.name!.ToUpperInvariant()), all.Count * 0.45, all.Count * 0.55);
        Assert.All(all, b => Assert.True(b.avatarIndex is >= 0 and < 10 && b.frameIndex is >= 0 and < 10 && b.backgroundIndex is >= 0 and < 10));
        Assert.Equal(10, all.Select(b => b.avatarIndex).Distinct().Count());
        Assert.Equal((149, 111), (BotNames.First.Count, BotNames.Second.Count));
    }

    /// <summary>
    /// The weights 3, 17, 30 and 50 add up to running totals of 3, 20, 50 and 100. A draw of 2 is
    /// below 3 and gives the top tier; a draw of 3 is not, and passes on to the close tier, which
    /// ends at 19.
    /// </summary>
    [Theory]
    [InlineData(0, BotTypeEnum.TopTier)]
    [InlineData(2, BotTypeEnum.TopTier)]
    [InlineData(3, BotTypeEnum.CloseTier)]
    [InlineData(19, BotTypeEnum.CloseTier)]
    [InlineData(20, BotTypeEnum.MidTier)]
    [InlineData(49, BotTypeEnum.MidTier)]
    [InlineData(50, BotTypeEnum.CasualTier)]
    [InlineData(99, BotTypeEnum.CasualTier)]
    public void ADrawFallsInTheFirstTierWhoseRunningWeightExceedsIt(int draw, BotTypeEnum tier) =>
        Assert.Equal(tier, BotFactoryController.DrawTier(draw));

    /// <summary>
    /// With a player's score p the bands are p + 50 to p + 499 for the top tier, 85% to 115% of p
    /// for the close tier, 70% to 90% for the middle and 50% to 70% for the casual tier. The upper
    /// end is left out: 115% of 300 is 345, so 344 is the highest score. A tier outside the four
    /// gets 0.
    /// </summary>
    [Theory]
    [InlineData(BotTypeEnum.TopTier, 1000, 1050, 1499)]
    [InlineData(BotTypeEnum.CloseTier, 1000, 850, 1149)]
    [InlineData(BotTypeEnum.MidTier, 1000, 700, 899)]
    [InlineData(BotTypeEnum.CasualTier, 1000, 500, 699)]
    [InlineData(BotTypeEnum.TopTier, 300, 350, 799)]
    [InlineData(BotTypeEnum.CloseTier, 300, 255, 344)]
    [InlineData(BotTypeEnum.MidTier, 300, 210, 269)]
    [InlineData(BotTypeEnum.CasualTier, 300, 150, 209)]
    [InlineData((BotTypeEnum)4, 1000, 0, 0)]
    [InlineData(BotTypeEnum.CloseTier, -50, 0, 0)] // no range to draw from
    public void AFreshScoreFallsInItsTiersBandAroundThePlayersScore(BotTypeEnum tier, int p, int low, int high)
    {
        using var world = new TournamentWorld(Now);
        // The widest band holds 450 values, so 4,000 draws can be expected to reach both of its
        // ends.
        var scores = Enumerable.Range(0, 4000).Select(_ => world.Manager.InitScore(Bot(tier), p)).ToList();
        Assert.Equal((low, high), (scores.Min(), scores.Max()));
    }

    /// <summary>A running "Normal" season with one bot of <paramref name="tier"/> at <paramref name="score"/>, last changed <paramref name="hoursAgo"/>.</summary>
    private static (TournamentWorld World, PlayerTournamentInformation Line) OneBot(BotTypeEnum tier, int score, double hoursAgo, params int[] draws)
    {
        var world = new TournamentWorld(Now);
        world.Host.Step(0.1f);
        var record = world.Record;
        // The season began yesterday at midnight and ends in two days, so it is running at Now.
        record.CreateTournament("Normal", Now.Date.AddDays(-1).Ticks, Now.Date.AddDays(2).Ticks, 45, 6, 5);
        record.AddBotToTournament("Normal", "bot_0", score);
        var line = world.Line("bot_0");
        line.lastUpdate = Now.AddHours(-hoursAgo).Ticks;
        // The rule for a move comes from the tier held here, while the score it changes is on the
        // record's line; both must carry the id bot_0.
        world.Manager.bots["Normal"] = new() { ["bot_0"] = Bot(tier) };
        world.Manager.random = new ScriptedRandom(draws);
        return (world, line);
    }

    /// <summary>
    /// The first draw decides whether the bot may move, and a second, where given, is the offset
    /// from the player's score: 1000 + 120 gives 1120, and 1100 - 165 gives 935. A lead equal to
    /// the limit still moves: the middle tier's limit is 200, so 1300 against 1100 is drawn again
    /// and becomes 900, while 1301 stays.
    /// </summary>
    [Theory]
    // Top tier, player at 1000: past a lead of 1000 it waits; within it, it gains 500 to 1000; behind, it is placed ahead again.
    [InlineData(BotTypeEnum.TopTier, 2100, 5.0, new[] { 1 }, 2100)]
    [InlineData(BotTypeEnum.TopTier, 1900, 5.0, new[] { 1 }, 2650)]
    [InlineData(BotTypeEnum.TopTier, 900, 5.0, new[] { 1, 120 }, 1120)]
    // Close tier, player at 1100: under a lead of 500 it is drawn again around the player and may drop.
    [InlineData(BotTypeEnum.CloseTier, 1200, 5.0, new[] { 1, -165 }, 935)]
    [InlineData(BotTypeEnum.CloseTier, 1601, 5.0, new[] { 1 }, 1601)]
    [InlineData(BotTypeEnum.MidTier, 1301, 5.0, new[] { 1 }, 1301)]
    [InlineData(BotTypeEnum.MidTier, 1300, 5.0, new[] { 1, -200 }, 900)]
    // Casual: the hours part of 25 h is 1, so only a draw of 1 lets it move.
    [InlineData(BotTypeEnum.CasualTier, 700, 25.0, new[] { 1 }, 775)]
    [InlineData(BotTypeEnum.CasualTier, 700, 25.0, new[] { 2 }, 700)]
    [InlineData(BotTypeEnum.CasualTier, 1201, 5.0, new[] { 1 }, 1201)]
    [InlineData((BotTypeEnum)4, 700, 5.0, new int[0], 700)]
    public void ABotMovesByItsTiersRuleAgainstThePlayersScore(BotTypeEnum tier, int score, double hoursAgo, int[] draws, int after)
    {
        var (world, line) = OneBot(tier, score, hoursAgo, draws);
        // Takes ownership of the world that OneBot created, so it is disposed when the test ends.
        using var _ = world;
        int p = tier is BotTypeEnum.CloseTier or BotTypeEnum.MidTier ? 1100 : 1000;
        world.Manager.AddBotScore("Normal", line, p);
        Assert.Equal(after, new TournamentSaveData().GetPlayerScore("Normal", "bot_0"));
    }

    [Fact]
    public void WithTimeIgnoredABotWithinItsLeadMovesHoweverRecentlyItChanged()
    {
        // Changed half an hour ago, the bot has no full hour behind it, and a draw of 4 leaves it
        // at 700.
        var (world, line) = OneBot(BotTypeEnum.CasualTier, 700, 0.5, 4);
        using var _ = world;
        world.Manager.AddBotScore("Normal", line, 1000);
        Assert.Equal(700, line.score);
        world.Manager.isIgnoreTime = true;
        // A fresh script repeats the draw of 4, so the ignored time is the one difference between
        // the two attempts.
        world.Manager.random = new ScriptedRandom(4);
        world.Manager.AddBotScore("Normal", line, 1000);
        Assert.Equal(775, line.score);
    }

    [Fact]
    public void NoSeasonStartsWithoutATrustedTime()
    {
        using var world = new TournamentWorld(Now, offline: true);
        world.Host.Step(3f);
        // Zero ticks is how the trusted clock says that it has no time yet; CreateTournament then
        // returns null and stores nothing.
        Assert.Equal(0, world.TrustedClock.CurrentTime.Ticks);
        Assert.Null(world.Manager.CreateTournament("Normal"));
        Assert.Null(world.Record.GetTournament("Normal"));
    }

    [Fact]
    public void ASeasonStartsWithSeventyBotsAroundThePlayersBestAndThePlayerAtZero()
    {
        using var world = new TournamentWorld(Now);
        world.Trust();
        // The best score must be in the ranking before the season is created, since the bots'
        // first scores are drawn around it.
        SaveGameController.Instance!.RankingSaveData.AddScore(300);
        var season = world.Manager.CreateTournament("Normal")!;

        Assert.Equal((new DateTime(2025, 12, 18).Ticks, new DateTime(2025, 12, 21).Ticks, 45), (season.startTime, season.endTime, season.season));
        Assert.Equal((6, 5), (season.currentTheme, season.nextTheme));
        // Seventy bots and the player make 71 lines, with no id used twice.
        Assert.Equal(71, season.players!.Select(p => p.id).Distinct().Count());
        Assert.Equal(0, world.Line(LocalPlayer.Id).score);
        var bots = world.Bots.GetBots("Normal")!;
        Assert.Equal(70, bots.Count);
        foreach (var line in season.players!.Where(p => p.id != LocalPlayer.Id))
        {
            // The same bands as for a player's score of 300 in the test of fresh scores.
            var (low, high) = bots[line.id!].type switch
            {
                BotTypeEnum.TopTier => (350, 799),
                BotTypeEnum.CloseTier => (255, 344),
                BotTypeEnum.MidTier => (210, 269),
                _ => (150, 209),
            };
            Assert.InRange(line.score, low, high);
        }

        // A following season takes over the theme announced as next, here 5, and draws a new next
        // theme from 0 to 13.
        var next = world.Manager.CreateTournament("Normal")!;
        Assert.Equal(5, next.currentTheme);
        Assert.InRange(next.nextTheme, 0, 13);
    }

    [Fact]
    public void APassStartsAMissingSeasonMovesTheBotsOfARunningOneAndNeverTouchesAnEndedOne()
    {
        using var world = new TournamentWorld(Now);
        world.Trust();
        world.Manager.UpdateBotTournament("Normal");
        Assert.NotNull(world.Record.GetTournament("Normal"));

        // The bots were created a moment ago, so without this the time since their last change
        // could hold them still.
        world.Manager.isIgnoreTime = true;
        var before = world.Normal.players!.ToDictionary(p => p.id!, p => p.score);
        world.Manager.UpdateBotTournament("Normal");
        Assert.Contains(world.Normal.players!, p => p.score != before[p.id!]);

        // Three days on from 19 December 15:00 is past the season's end at the start of 21
        // December. Trust is called again so that the trusted time follows the clock.
        world.Clock.Advance(TimeSpan.FromDays(3));
        world.Trust();
        var frozen = world.Normal.players!.ToDictionary(p => p.id!, p => p.score);
        // The first pass after the end marks the season as ended and the second meets one already
        // ended; neither may change a score.
        world.Manager.UpdateBotTournament("Normal");
        Assert.True(world.Normal.isEnded);
        world.Manager.UpdateBotTournament("Normal");
        Assert.Equal(frozen, world.Normal.players!.ToDictionary(p => p.id!, p => p.score));
    }
}
