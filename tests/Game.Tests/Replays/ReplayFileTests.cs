/*
 * Checks the text form of a replay and the folder that stores replays. Sample builds a small
 * record, which the tests write with ReplayFile.Write, alter as text where damage is wanted, and
 * read back. A refused replay gives null and a reason, both from ReplayFile.Read and from the
 * launch check for the command line. The last test fills a ReplayLibrary past its limit and looks
 * at what remains.
 */
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Replays;

/// <summary>Replay files: refused whole when cut short or edited, and the folder keeps the newest games and the best one.</summary>
public sealed class ReplayFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zanyx-replay-files-" + Guid.NewGuid().ToString("N")[..12]);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The damage cases replace exact pieces of the written text, such as "score":120 and
    /// "x":-1.25. Change those values here and the replacements match nothing, leaving a valid
    /// replay that is not refused.
    /// </summary>
    private static ReplayRecord Sample(int score = 120, long started = 639_346_000_000_000_000) => new()
    {
        build = "1.0.0",
        startedTicks = started,
        seed = 77,
        frameSeconds = 1f / 60f,
        fixedSeconds = 0.02f,
        fixedOwed = 0.0133,
        draws = [0, 1, 2, 0],
        drops = [new ReplayDrop { frame = 40, x = -1.25f, score = 0 }, new ReplayDrop { frame = 95, x = 0.5f, score = 3 }],
        events = [new ReplayEvent { frame = 60, kind = ReplayEventKind.Hold, value = 1 }, new ReplayEvent { frame = 61, kind = ReplayEventKind.Hold, value = 0 }],
        endFrame = 300,
        score = score,
        board = [new MergoSaveItem { id = 1, position = new SerializeVector3 { x = 0.1f, y = -7.2f }, scale = 1.05f }],
    };

    [Fact]
    public void AWrittenReplayReadsBackNumberForNumber()
    {
        var text = ReplayFile.Write(Sample());
        var back = ReplayFile.Read(text, out var problem);
        Assert.Null(problem);
        Assert.NotNull(back);
        // Written again, the same text: every float came back to the bit.
        Assert.Equal(text, ReplayFile.Write(back!));
    }

    /// <summary>
    /// Each pair names a damage, which the switch in the test below turns into an edit, and a piece
    /// of the expected reason. A name missing from that switch falls through to the empty text.
    /// </summary>
    public static TheoryData<string, string> Damaged() => new()
    {
        { "cut short", "cut short" },
        { "the score raised", "changed after it was recorded" },
        { "a drop moved", "changed after it was recorded" },
        { "an older format", "replay format 0" },
        { "not JSON at all", "cut short" },
        { "empty", "empty" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedOrEditedReplayIsRefusedWithItsReason(string damage, string reason)
    {
        var text = ReplayFile.Write(Sample());
        // Each replacement touches one place only: the drops score 0 and 3, so "score":120 is
        // found just in the record's own total.
        text = damage switch
        {
            "cut short" => text[..(text.Length * 2 / 3)],
            "the score raised" => text.Replace("\"score\":120", "\"score\":9120", StringComparison.Ordinal),
            "a drop moved" => text.Replace("\"x\":-1.25", "\"x\":-1.5", StringComparison.Ordinal),
            "an older format" => text.Replace("\"format\":1", "\"format\":0", StringComparison.Ordinal),
            "not JSON at all" => "<html>",
            _ => "",
        };
        Assert.Null(ReplayFile.Read(text, out var problem));
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void TheCommandLineRefusesAnEditedReplayBeforeAnyWindowOpens()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, "edited.json");
        // A single point more, in a file that is otherwise well formed, must be enough for a
        // refusal.
        File.WriteAllText(path, ReplayFile.Write(Sample()).Replace("\"score\":120", "\"score\":121", StringComparison.Ordinal));
        var options = LaunchOptions.Parse(["--replay", path, "--data-dir", _folder]);
        // The reason has to name the file as well as say what is wrong with it.
        Assert.Null(LaunchChecks.Replay(options, out var problem));
        Assert.Contains("edited.json cannot be played", problem);
        Assert.Contains("changed after it was recorded", problem);
    }

    [Fact]
    public void TheFolderKeepsTheNewestGamesAndTheBestOneWhateverItsAge()
    {
        using var host = new HeadlessHost(console: false, dataPath: _folder);
        var library = new ReplayLibrary(_folder, GameSettings.Defaults());
        int kept = GameSettings.Defaults().replaysKept;
        // The second game is the best; the others score little.
        for (int game = 0; game < kept + 5; game++)
        {
            // Start times lie a minute apart, so a higher game number means a newer game. Game 1
            // gets 5000 points and the others 10 plus their number.
            var record = Sample(score: game == 1 ? 5000 : 10 + game, started: 639_346_000_000_000_000 + game * TimeSpan.TicksPerMinute);
            record.seed = game;
            Assert.True(library.Keep(record));
        }
        var files = library.Files();
        // The newest games are numbers 5 to kept + 4. Game 1 is older than those and stays only as
        // the best, which makes one more than the limit.
        Assert.Equal(kept + 1, files.Count);
        Assert.Equal(5000, library.Load(library.Best!, out _)!.score);
        // The last game is number kept + 4, so its score is 10 + kept + 4.
        Assert.Equal(10 + kept + 4, library.Load(library.Latest!, out _)!.score);
        // No .part file may be left beside the replays once they are kept.
        Assert.Empty(Directory.GetFiles(library.Folder, "*.part"));
    }
}
