/*
 * Lets an autoplay bot play through the end of one tournament season and into the next, on a clock
 * that the test moves. The clock feeds both the game and the simulated time sites, so the two
 * agree on the date. The loop alternates a second of play with a jump in the calendar, gathering
 * standings, scores and result popups; the assertions then compare these with the new season and
 * with the endless game's stored record.
 */
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Tournament;

public sealed class SeasonRunTests
{
    [Fact]
    public void ABotPlaysAWholeSeasonOnASimulatedClockAndTheNextSeasonStartsWithFreshBots()
    {
        // Season 45 runs from 2025-12-18 to 2025-12-21; the bot joins for its last two days.
        var start = new DateTime(2025, 12, 19, 0, 0, 0, DateTimeKind.Utc);
        var clock = new ManualClock(start);
        var sites = new SimulatedTimeSites(clock);
        using var host = new HeadlessHost(console: false, services: s =>
        {
            s.Set<IGameClock>(clock);
            s.Set<IHttpClient>(sites);
        });
        var lines = new List<string>();
        // The handler is attached before the services are created, so that their start-up messages
        // are collected too.
        host.Runtime.Log.MessageLogged += (_, line) => lines.Add(line);
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        // The endless game's record is copied before the tournament scene loads, to be compared
        // with the stored one at the end.
        string endless = PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey);
        host.LoadScene(TournamentScene.Name);
        var bot = (MergeAutoplayBot)AutoplayBots.Create(TournamentScene.Name, 7)!;

        var record = SaveGameController.Instance!.TournamentSaveData;
        var standings = new HashSet<string>();
        string? firstBots = null;
        int resultShowings = 0;
        bool resultUp = false;
        int best = 0;
        // Each second of play is twenty minutes of the season: the two days left pass in about 144 s.
        for (int second = 0; second < 600 && record.GetTournament("Normal")?.season != 46; second++)
        {
            host.Step(1f);
            clock.Advance(TimeSpan.FromMinutes(20));
            if (record.GetTournament("Normal") is { season: 45 } season)
            {
                // Joining the scores into one string makes the set hold distinct standings, so its
                // count shows how often they changed.
                standings.Add(string.Join(",", season.players!.Select(p => p.score)));
                // The maximum is kept during the season, because the record read after the loop
                // belongs to season 46.
                best = Math.Max(best, record.GetPlayerScore("Normal", LocalPlayer.Id));
                // Only the first names seen are kept, for comparison with the bots of the next
                // season.
                firstBots ??= string.Join(",", SaveGameController.Instance!.BotSaveData.GetBots("Normal")!.Values.Select(b => b.name));
            }
            bool up = EngineObject.FindObjectOfType<TournamentResultPopup>() is { GameObject.ActiveInHierarchy: true };
            // Only the change from hidden to shown counts, so a popup that stays up for five
            // passes adds one, not five.
            if (up && !resultUp) resultShowings++;
            resultUp = up;
        }
        host.Step(3f);

        var next = record.GetTournament("Normal")!;
        Assert.Equal(46, next.season);
        // Ticks ignore the kind of a DateTime, so this date needs no UTC mark. Season 46 starts on
        // the day season 45 ends.
        Assert.Equal(new DateTime(2025, 12, 21).Ticks, next.startTime);
        Assert.True(standings.Count > 2, "the standings moved");
        Assert.Equal(1, resultShowings);
        Assert.Single(lines, l => l.StartsWith("Reward: "));
        Assert.Contains(lines, l => l == "Tournament Normal ended");
        Assert.NotEqual(firstBots, string.Join(",", SaveGameController.Instance!.BotSaveData.GetBots("Normal")!.Values.Select(b => b.name)));
        Assert.Equal(71, next.players!.Count);
        Assert.True((int)bot.Report()["drops"]! > 100);
        Assert.True(best > 0, "the player's games counted in the season");
        Assert.Equal(TournamentScene.Name, SceneManager.ActiveScene.Name);

        // The endless game's record: only its game counter moved.
        var before = JObject.Parse(endless);
        var after = JObject.Parse(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        // Members are compared one by one because the game counter is expected to differ, so
        // comparing the whole documents would fail.
        foreach (var member in new[] { "saveScore", "weeklyScore", "topScore", "saveItems", "isClear" }) Assert.Equal(before[member], after[member]);
        Assert.Empty(SaveGameController.Instance!.RankingSaveData.GetAllTimeList());
        Assert.Empty(host.Errors);
    }
}
