/*
 * Runs the upkeep of the "Normal" tournament against headless game services on a clock the tests
 * move by hand. Each test builds an Upkeep, which registers that clock, creates the lasting
 * services and takes the tournament item out of the game data. The first test calls the item
 * directly, the second reaches the upkeep through a button of a popup. The services are found
 * through static Instance properties, so the Upkeep must exist before Record or a popup is used.
 */
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Tournament;

/// <summary>The upkeep of the "Normal" tournament that the developer panel offers.</summary>
public sealed class TournamentUpkeepTests
{
    private sealed class Upkeep : IDisposable
    {
        /// <summary>
        /// The clock comes first because the host's services callback registers it. The log handler
        /// is attached before the lasting services are created, so that lines written during their
        /// creation are kept too.
        /// </summary>
        public Upkeep(DateTime utc)
        {
            Clock = new ManualClock(utc);
            Host = new HeadlessHost(console: false, services: s => s.Set<IGameClock>(Clock));
            Host.Runtime.Log.MessageLogged += (_, line) => Lines.Add(line);
            GameApp.CreateLastingServices();
            Host.Frame();
            Item = (TournamentSaveDataItem)GameDataController.Instance!.GameData[SaveDataKeyEnum.Tournament];
        }

        public ManualClock Clock { get; }
        public HeadlessHost Host { get; }
        public List<string> Lines { get; } = new();
        public TournamentSaveDataItem Item { get; }
        public TournamentSaveData Record => SaveGameController.Instance!.TournamentSaveData;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void WithoutATrustedTimeNothingIsCreatedAndWithOneTheCurrentSeasonIsJoinedOnceEndedAfterItsTimeAndLogged()
    {
        using var upkeep = new Upkeep(new DateTime(2026, 12, 18, 9, 30, 0, DateTimeKind.Utc));
        Assert.False(upkeep.Item.CreateTournamentData());
        Assert.Null(upkeep.Record.GetTournament("Normal"));
        Assert.Single(upkeep.Host.Warnings);

        // The machine's time stays at 09:30 on 18 December; only the trust in it is new, and that
        // alone lets the same call succeed.
        upkeep.Clock.SetTrustedUtc(upkeep.Clock.UtcNow);
        Assert.True(upkeep.Item.CreateTournamentData());
        var season = upkeep.Record.GetTournament("Normal")!;
        // The season spans three days, from midnight on the 16th to midnight on the 19th, so the
        // player joins one already under way instead of starting one at the present moment.
        Assert.Equal(new DateTime(2026, 12, 16, 0, 0, 0, DateTimeKind.Utc).Ticks, season.startTime);
        Assert.Equal(new DateTime(2026, 12, 19, 0, 0, 0, DateTimeKind.Utc).Ticks, season.endTime);
        Assert.Equal((0, 6, 5), (season.season, season.currentTheme, season.nextTheme));
        Assert.Contains("Start date: 2026-12-16T00:00:00.0000000Z", upkeep.Lines);
        Assert.Contains("End date: 2026-12-19T00:00:00.0000000Z", upkeep.Lines);

        // Called twice on purpose: the second call must not give the local player a second line.
        upkeep.Item.AddPlayerToTournamentData();
        upkeep.Item.AddPlayerToTournamentData();
        Assert.Single(season.players!, line => line.id == LocalPlayer.Id);

        // The end time itself still belongs to the season. Only one tick (100 ns) later does the
        // same call end it.
        upkeep.Clock.Set(new DateTime(2026, 12, 19, 0, 0, 0, DateTimeKind.Utc));
        upkeep.Item.EndTournamentData();
        Assert.False(season.isEnded);
        upkeep.Clock.Advance(TimeSpan.FromTicks(1));
        upkeep.Item.EndTournamentData();
        Assert.True(season.isEnded);

        // Emptied so that the exact comparison below sees nothing but the five lines of this one
        // call.
        upkeep.Lines.Clear();
        upkeep.Item.LogTournamentData();
        Assert.Equal(
            ["Start time: 2026-12-16T00:00:00.0000000Z", "End time: 2026-12-19T00:00:00.0000000Z", "End: True", "Player id: " + LocalPlayer.Id, "Player score: 0"],
            upkeep.Lines);
        Assert.Empty(upkeep.Host.Errors);
    }

    [Fact]
    public void TheDeveloperPanelsSeasonButtonsRunTheUpkeepAndSayWhatTheyDid()
    {
        using var upkeep = new Upkeep(new DateTime(2026, 12, 18, 9, 30, 0, DateTimeKind.Utc));
        // Without a trusted time the creation is refused, so the clock is trusted before the
        // button is pressed.
        upkeep.Clock.SetTrustedUtc(upkeep.Clock.UtcNow);
        var panel = PopupManager.Instance!.ShowPopup<TestPopup>()!;
        upkeep.Host.Step(0.5f);
        panel.GetComponentsInChildren<UIButton>().Single(b => b.Name == "New season").ClickEvent.Invoke();
        upkeep.Host.Step(0.5f);
        Assert.NotNull(upkeep.Record.GetTournament("Normal"));
        Assert.False(panel.GameObject.ActiveInHierarchy);
        // The text must also be active, so a hidden label with the same words would not pass.
        Assert.Contains(upkeep.Host.FindObjects<Text>(), text => text.Content == "Tournament created" && text.GameObject.ActiveInHierarchy);
    }
}
