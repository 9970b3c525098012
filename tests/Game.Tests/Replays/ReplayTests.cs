/*
 * Records whole games played by a seeded bot, then plays each recording on a new host with an
 * empty data folder and compares board outcome and score. RecordBotGames does the recording and
 * returns the records read back from disk; Replay queues one record, loads the gameplay scene and
 * steps until the playback leaves the Playing state. The host, the managers and the random source
 * are reached through static members, so one host has to be closed before the next is built. Other
 * tests cover a start under a dialog, a recording altered to diverge, and the watch button on the
 * result card.
 */
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Game.Tests.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Replays;

/// <summary>A game played by the bot is written down as it goes and plays again, frame for frame, to the same board and score.</summary>
public sealed class ReplayTests : IDisposable
{
    private const float PlaySeconds = 25f;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder name and
    /// cannot read recordings left by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zanyx-replays-" + Guid.NewGuid().ToString("N")[..12]);

    public void Dispose()
    {
        // The folder appears only once a host has written into it, and deleting a missing one
        // would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Recording and playback start from the same fixed moment, so anything that depends on the
    /// clock begins alike in both.
    /// </summary>
    private static ManualClock Clock() => new(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc));

    /// <summary>The bot plays for <paramref name="seconds"/> (now and then going home and back); the window closes and every board played is kept.</summary>
    private List<ReplayRecord> RecordBotGames(int seed, float seconds = PlaySeconds, bool underDialog = false)
    {
        string data = Path.Combine(_folder, $"played-{seed}");
        var clock = Clock();
        // The inner scope matters: closing the host is what finishes and keeps the board still in
        // play, so the library below must be opened after it.
        using (var host = new HeadlessHost(console: false, dataPath: data, services: s => s.Set<IGameClock>(clock)))
        {
            // Seeded before services and scene exist, so whatever they draw while starting is
            // already repeatable for this seed.
            GameRandom.Seed(seed);
            GameApp.CreateLastingServices();
            GameApp.RegisterScenes();
            // A notice already up when the board starts: its first character waits until the bot closes it.
            if (underDialog) PopupManager.Instance!.ShowPopup<NoticePopup>("Welcome back");
            host.LoadScene(GameplayScene.Name);
            var bot = Assert.IsType<MergeAutoplayBot>(AutoplayBots.Create(GameplayScene.Name, seed));
            // The recordings want board time: the day's gifts on Home would take most of these seconds.
            bot.claimGifts = false;
            host.Step(seconds);
            Assert.Empty(host.Errors);
        }
        var library = new ReplayLibrary(data, GameSettings.Defaults());
        Assert.NotEmpty(library.Files());
        // A file that does not load gives null plus a reason, which becomes the exception's
        // message. ToList reads the files here, not later when a caller walks the result.
        return library.Files().Select(file => library.Load(file, out var problem) ?? throw new InvalidOperationException(problem)).ToList();
    }

    /// <summary>Plays <paramref name="record"/> on a fresh data folder; answers the playback and the final score.</summary>
    private (ReplayPlayback Playback, int Score, HeadlessHost Host, int CoinsGained) Replay(ReplayRecord record, string name)
    {
        // Nothing seeds GameRandom in this method: whatever the board needs to repeat the game has
        // to come from the record.
        var clock = Clock();
        // Steps are as long as the recorded ones, because events are keyed by frame number and a
        // different step would shift them in time.
        var host = new HeadlessHost(frameTime: record.frameSeconds, console: false, dataPath: Path.Combine(_folder, name), services: s => s.Set<IGameClock>(clock));
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        // Queued before the scene loads, since the board takes up the record while starting;
        // Playback is read straight after the load.
        ReplayMode.Queue(record);
        host.LoadScene(GameplayScene.Name);
        var manager = MergoGameManager.Instance ?? throw new InvalidOperationException("no board");
        var playback = manager.Playback ?? throw new InvalidOperationException("the board plays no replay");
        int coins = Coins();
        // The limit is the recorded length plus ten seconds: 1500 frames of 1/60 s give 25 + 10 =
        // 35 s. Running out of time does not throw; the outcome stays Playing and the caller's
        // check on it fails.
        host.StepUntil(() => playback.Outcome != ReplayOutcome.Playing, record.endFrame * record.frameSeconds + 10f);
        // The host is handed over still running, so that callers can look at the board; they must
        // dispose it before building another.
        return (playback, manager.CurrentScore, host, Coins() - coins);
    }

    private static int Coins() => SaveGameController.Instance!.CurrencySaveData.GetCurrency(CurrencyTypeEnum.Coin);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(17)]
    [InlineData(23)]
    [InlineData(42)]
    [InlineData(99)]
    [InlineData(256)]
    [InlineData(1000)]
    [InlineData(4096)]
    [InlineData(31337)]
    [InlineData(65535)]
    [InlineData(2000000)]
    public void ABotGameReplaysToTheSameBoardAndScore(int seed)
    {
        var records = RecordBotGames(seed);
        // Guards against an empty success: a bot that hardly dropped anything would replay
        // correctly and prove little.
        Assert.True(records.Sum(r => r.drops.Count) >= 10, $"only {records.Sum(r => r.drops.Count)} drops were recorded");
        Assert.Contains(records, r => r.board.Count > 0);

        foreach (var (record, i) in records.Select((r, i) => (r, i)))
        {
            var (playback, score, host, coinsGained) = Replay(record, $"watched-{i}");
            using (host)
            {
                // Assert.True is used instead of Assert.Equal so that a failure prints the
                // playback's own account of what went wrong.
                Assert.True(playback.Outcome == ReplayOutcome.Identical, playback.Problem);
                Assert.Equal(record.score, score);
                // Watching earns and keeps nothing: no coins, no best score, no replay of the replay.
                Assert.Equal(0, coinsGained);
                Assert.Equal(0, PlayerPrefs.GetInt("MergoHighScore"));
                Assert.Empty(new ReplayLibrary(host.Runtime.DataPath, GameSettings.Defaults()).Files());
            }
        }
    }

    [Fact]
    public void AGameThatBeganUnderADialogReplaysAsPlayed()
    {
        var record = Assert.Single(RecordBotGames(8, seconds: 15f, underDialog: true));
        // The hold has to be recorded at frame 0. Without it the playback would let the first
        // character go earlier than the player could.
        Assert.Contains(record.events, e => e is { frame: 0, kind: ReplayEventKind.Hold, value: 1 });
        var (playback, score, host, _) = Replay(record, "under-dialog");
        using (host)
        {
            Assert.True(playback.Outcome == ReplayOutcome.Identical, playback.Problem);
            Assert.Equal(record.score, score);
        }
    }

    [Fact]
    public void AReplayThatGoesAnotherWayStopsAtTheFirstDropThatDiffersAndSaysWhy()
    {
        var record = RecordBotGames(5, seconds: 15f)[^1];
        // As a build with other rules would play it: the score before the fourth drop is not the recorded one.
        record.drops[3].score += 1;
        record.build = "0.9.0";
        // Written and read again, so the altered score and build are shown to survive the file
        // format before they are played.
        var reread = ReplayFile.Read(ReplayFile.Write(record), out _)!;

        var (playback, _, host, _) = Replay(reread, "other-build");
        using (host)
        {
            Assert.Equal(ReplayOutcome.Diverged, playback.Outcome);
            // Drops are reported counting from one, so index 3 above is named as drop 4.
            Assert.Contains("drop 4", playback.Problem);
            Assert.Equal(ReplayPlayback.OtherBuildMessage, playback.Verdict);
            // Stopped where it parted: no drop of the recording is played after it.
            int later = 0;
            // Subscribed only after the playback has stopped, so the counter sees just the drops
            // that would come too late.
            MergoGameManager.Instance!.FruitDropped += () => later++;
            host.Step(5f);
            Assert.Equal(0, later);
        }
    }

    [Fact]
    public void TheResultCardsWatchButtonPlaysTheGameJustLostBackOnTheBoard()
    {
        using var board = new MergeBoard(dataPath: Path.Combine(_folder, "lost"));
        for (int i = 0; i < 4; i++)
        {
            board.Host.Step(1f);
            // The four drops land at x = -2, -0.7, 0.6 and 1.9, with a second before each for the
            // next character to be ready.
            board.Manager.MoveCurrentFruit(-2f + i * 1.3f);
            board.Manager.ReleaseFruit();
        }
        // Merges can still score after the last drop, so the board gets time to settle before the
        // score is read.
        board.Host.Step(2f);
        int lostScore = board.Manager.CurrentScore;
        board.Manager.EndGame();
        board.Host.Step(1.5f);
        // Declining the offer on this popup is what leads on to the result card.
        board.Host.FindObject<MergoFailPopup>()!.OnClickNoThankButton();
        LosePopup? lose = null;
        Assert.True(board.Host.StepUntil(() => (lose = board.Host.FindObject<LosePopup>()) is { GameObject.ActiveInHierarchy: true }, 3f));
        board.Host.Step(1f);

        PopupFixture.Press(board.Host, lose!.Transform.Find("Panel/WatchReplayButton")!.GameObject.GetComponent<UIButton>()!);
        MergoGameManager? watched = null;
        // The manager is looked up again on each step, as the board is loaded anew for the replay;
        // a step with no manager, or one without a playback, counts as not ready.
        Assert.True(board.Host.StepUntil(() => (watched = MergoGameManager.Exists ? MergoGameManager.Instance : null) is { Playback: not null }, 5f));
        Assert.False(lose.GameObject.ActiveInHierarchy);
        var playback = watched!.Playback!;
        Assert.True(board.Host.StepUntil(() => playback.Outcome != ReplayOutcome.Playing, 30f));
        Assert.True(playback.Outcome == ReplayOutcome.Identical, playback.Problem);
        Assert.Equal(lostScore, watched.CurrentScore);
        Assert.True(playback.Record.gameOver);
    }
}
