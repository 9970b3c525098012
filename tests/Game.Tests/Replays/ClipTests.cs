/*
 * Makes video clips from recorded games and checks both the files and the button that asks for
 * them. The first test records a bot's game, hands its replay to ReplayClipMaker while a second
 * host goes on playing, and reads the clip back with ffprobe. Two more lose a game on a MergeBoard
 * and press the result card's clip button, with ffmpeg and without it. The last checks only the
 * frame arithmetic of ClipSpan. Everything written to disk goes under one temporary folder,
 * deleted in Dispose.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Game.Tests.Presentation;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Replays;

/// <summary>A clip of a bot's game, made off the game's thread while the game goes on, read back by ffprobe.</summary>
public sealed class ClipTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets a folder of its own. Only the path
    /// is made here; a test that writes nothing leaves no folder, hence the check in Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zanyx-clips-" + Guid.NewGuid().ToString("N")[..12]);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private static ManualClock Clock() => new(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// Lets a bot play for the given game time and returns the longest recorded game. The replay
    /// folder is read only after the host has been disposed.
    /// </summary>
    private ReplayRecord BotGame(int seed, float seconds)
    {
        string data = Path.Combine(_folder, "played");
        var clock = Clock();
        using (var host = new HeadlessHost(console: false, dataPath: data, services: s => s.Set<IGameClock>(clock)))
        {
            GameApp.CreateLastingServices();
            GameApp.RegisterScenes();
            host.LoadScene(GameplayScene.Name);
            Assert.NotNull(AutoplayBots.Create(GameplayScene.Name, seed));
            host.Step(seconds);
        }
        var library = new ReplayLibrary(data, GameSettings.Defaults());
        // The bot may finish several games in the time; the highest end frame picks the longest.
        // OfType drops the nulls of files that would not load, and with no record left MaxBy gives
        // null.
        return library.Files().Select(f => library.Load(f, out _)).OfType<ReplayRecord>().MaxBy(r => r.endFrame)!;
    }

    /// <summary>
    /// Returns ffprobe's facts on the first video stream as a dictionary, from lines such as
    /// codec_name=h264. With -count_frames the stream is decoded, so nb_read_frames counts real
    /// frames instead of trusting the file's header.
    /// </summary>
    private static Dictionary<string, string> Probe(string path)
    {
        var info = new ProcessStartInfo("ffprobe") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-v", "error", "-count_frames", "-select_streams", "v:0", "-show_entries", "stream=codec_name,width,height,avg_frame_rate,nb_read_frames", "-of", "default=noprint_wrappers=1", path })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Output is drained before the wait: a child blocked on a full pipe would never exit.
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('=', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1].Trim());
    }

    /// <summary>
    /// Picks the nearest rank from a sorted copy, leaving the list in its order: for 240 values and
    /// p = 0.95, Round(0.95 * 239) = 227 is the index. An empty list throws.
    /// </summary>
    private static double Percentile(List<double> values, double p) => values.Order().ElementAt((int)Math.Min(values.Count - 1, Math.Round(p * (values.Count - 1))));

    [FfmpegFact]
    public void TheLastSecondsOfABotGameBecomeAnH264ClipOfTheAskedLengthWhileTheGameGoesOn()
    {
        var record = BotGame(seed: 3, seconds: 12f);
        var settings = GameSettings.Defaults();
        settings.clipHeight = 320;
        var span = ClipSpan.LastSeconds(record, 4f);
        int asked = span.ClipFrames(record.frameSeconds, settings.clipFramesPerSecond);
        // Four seconds at 30 frames a second make 120, give or take two for rounding to whole
        // replay frames.
        Assert.InRange(asked, 118, 122);

        var clock = Clock();
        // The live game keeps its data apart from the recorded one, so its own replays do not mix
        // with the source of the clip.
        using var host = new HeadlessHost(console: false, dataPath: Path.Combine(_folder, "playing"), services: s => s.Set<IGameClock>(clock));
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        host.LoadScene(GameplayScene.Name);
        AutoplayBots.Create(GameplayScene.Name, 5);
        using var maker = new ReplayClipMaker(settings, Path.Combine(_folder, "Videos"));

        var before = new List<double>();
        var watch = new Stopwatch();
        // A baseline of 240 frame times before the clip starts. The timings are only printed,
        // never asserted, as they depend on the machine.
        for (int i = 0; i < 240; i++)
        {
            watch.Restart();
            host.Frame();
            before.Add(watch.Elapsed.TotalMilliseconds);
        }
        // The colon in the title is deliberate input: the file name expected below has a dash in
        // its place.
        var job = maker.Start(record, span, "Bot game: 3", out var problem);
        Assert.True(job is not null, problem);
        var during = new List<double>();
        float lastProgress = 0f;
        // The cap of 7200 frames keeps a stuck job from looping for ever. It counts frames run as
        // fast as they go, so it is no fixed length of real time.
        while (!job.Finished.IsCompleted && during.Count < 60 * 120)
        {
            watch.Restart();
            host.Frame();
            during.Add(watch.Elapsed.TotalMilliseconds);
            Assert.True(job.Progress >= lastProgress, "the progress went back");
            lastProgress = job.Progress;
        }
        // Null means the job ended without a problem to report. If the cap ended the loop first,
        // this call blocks until the job is done.
        Assert.Null(job.Finished.GetAwaiter().GetResult());
        output.WriteLine($"game frame ms without a clip: median {Percentile(before, 0.5):0.00}, p95 {Percentile(before, 0.95):0.00}; " +
            $"while the clip was made ({during.Count} frames): median {Percentile(during, 0.5):0.00}, p95 {Percentile(during, 0.95):0.00}; " +
            $"clip frame (replay step + CPU drawing) median {Percentile(maker.FrameMilliseconds, 0.5):0.00} ms");

        Assert.Equal(Path.Combine(_folder, "Videos", "Bot game- 3.mp4"), job.Path);
        // The finished clip must be the only file in the folder, so a leftover working file fails
        // the test.
        Assert.Equal(["Bot game- 3.mp4"], Directory.GetFiles(Path.Combine(_folder, "Videos")).Select(Path.GetFileName));
        var probe = Probe(job.Path);
        var (width, height) = ReplayClipMaker.ClipSize(540, 960, 320);
        Assert.Equal("h264", probe["codec_name"]);
        Assert.Equal((width.ToString(), height.ToString()), (probe["width"], probe["height"]));
        Assert.Equal("30/1", probe["avg_frame_rate"]);
        Assert.InRange(int.Parse(probe["nb_read_frames"]), asked - 2, asked + 2);
        Assert.Equal(1f, job.Progress);
    }

    /// <summary>A lost game on the board, its result card up; answers the card.</summary>
    private static LosePopup LoseAGame(MergeBoard board)
    {
        // Four fruits, a second apart, at -2, -0.7, 0.6 and 1.9, give the replay some drops to
        // show.
        for (int i = 0; i < 4; i++)
        {
            board.Host.Step(1f);
            board.Manager.MoveCurrentFruit(-2f + i * 1.3f);
            board.Manager.ReleaseFruit();
        }
        board.Host.Step(2f);
        // The game is ended by a direct call, so losing does not depend on how the fruits pile up.
        // Declining on the fail popup then leads to the result card.
        board.Manager.EndGame();
        board.Host.Step(1.5f);
        board.Host.FindObject<MergoFailPopup>()!.OnClickNoThankButton();
        LosePopup? lose = null;
        // The condition also assigns lose on each look, so it holds the active card once the wait
        // succeeds.
        Assert.True(board.Host.StepUntil(() => (lose = board.Host.FindObject<LosePopup>()) is { GameObject.ActiveInHierarchy: true }, 3f));
        board.Host.Step(1f);
        return lose!;
    }

    /// <summary>
    /// The text of the toast on screen, or null when there is none or it is inactive.
    /// </summary>
    private static string? Toast(HeadlessHost host) => host.FindObject<ToastPopup>() is { GameObject.ActiveInHierarchy: true } toast ? toast.content?.Content : null;

    [FfmpegFact]
    public void TheResultCardsClipButtonSavesTheGameJustLostWithItsBarFillingAndOneClipAtATime()
    {
        var videos = Path.Combine(_folder, "Videos");
        var settings = GameSettings.Defaults();
        settings.clipHeight = 160;
        // This maker is installed as the service before the board is built, so the button saves
        // with the small height and into the test's folder.
        using var board = new MergeBoard(dataPath: Path.Combine(_folder, "lost"), services: s => s.Set<IClipMaker>(new ReplayClipMaker(settings, videos)));
        var button = LoseAGame(board).Transform.Find("Panel/SaveClipButton")!.GameObject.GetComponent<SaveClipButton>()!;
        Assert.Equal("Save a clip", button.GetComponentInChildren<Text>()!.Content);
        Assert.False(button.progressBar!.GameObject.ActiveSelf);

        PopupFixture.Press(board.Host, button);
        var job = board.Host.Services.Get<IClipMaker>()!.Current;
        Assert.NotNull(job);
        Assert.True(button.progressBar.GameObject.ActiveSelf);
        // Pressed again while the first job runs: only a toast answers, and the path checked below
        // is still the first job's.
        PopupFixture.Press(board.Host, button);
        Assert.Equal(SaveClipButton.AlreadySaving, Toast(board.Host));

        Assert.True(board.Host.RunUntil(() => Toast(board.Host)?.StartsWith(SaveClipButton.SavedPrefix, StringComparison.Ordinal) == true, TimeSpan.FromSeconds(60)));
        Assert.Equal(SaveClipButton.SavedPrefix + job.Path, Toast(board.Host));
        Assert.Equal(videos, Path.GetDirectoryName(job.Path));
        Assert.Equal("h264", Probe(job.Path)["codec_name"]);
        // One more frame after the toast before checking that the job is cleared and the bar
        // hidden.
        board.Host.Frame();
        Assert.Null(board.Host.Services.Get<IClipMaker>()!.Current);
        Assert.False(button.progressBar.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutFfmpegTheClipButtonSaysWhyAndLeavesNoFile()
    {
        var videos = Path.Combine(_folder, "Videos");
        var settings = GameSettings.Defaults();
        // A program name that cannot be found makes the start fail; the reason has to reach the
        // player in the toast.
        settings.ffmpegPath = "no-such-ffmpeg-here";
        using var board = new MergeBoard(dataPath: Path.Combine(_folder, "lost"), services: s => s.Set<IClipMaker>(new ReplayClipMaker(settings, videos)));
        var button = LoseAGame(board).Transform.Find("Panel/SaveClipButton")!.GameObject.GetComponent<SaveClipButton>()!;
        PopupFixture.Press(board.Host, button);
        Assert.StartsWith(SaveClipButton.FailedPrefix + "ffmpeg was not found", Toast(board.Host), StringComparison.Ordinal);
        // Passes whether the videos folder was never made or was made and left empty.
        Assert.False(Directory.Exists(videos) && Directory.EnumerateFileSystemEntries(videos).Any());
    }

    [Fact]
    public void BestComboSpansTheDropThatScoredMostAndLastSecondsStopAtTheEnd()
    {
        // A drop's score is the total before it lands, so its gain is the next total minus its
        // own: 20, then 120 - 20 = 100, then 130 - 120 = 10. The drop at frame 700 wins, and the
        // span opens 60 frames, one second, before it.
        var record = new ReplayRecord { frameSeconds = 1f / 60f, endFrame = 3000, score = 130 };
        record.drops.AddRange([new ReplayDrop { frame = 100, score = 0 }, new ReplayDrop { frame = 700, score = 20 }, new ReplayDrop { frame = 900, score = 120 }]);
        Assert.Equal(new ClipSpan(640, 1020), ClipSpan.BestCombo(record, 15f));
        // A limit of one second keeps the start and cuts the end: 640 + 60 = 700.
        Assert.Equal(new ClipSpan(640, 700), ClipSpan.BestCombo(record, 1f));
        // 15 s are 900 frames, so 3000 - 900 = 2100. A request for 100 s would start before the
        // game and stops at frame 0.
        Assert.Equal(new ClipSpan(2100, 3000), ClipSpan.LastSeconds(record, 15f));
        Assert.Equal(new ClipSpan(0, 3000), ClipSpan.LastSeconds(record, 100f));
        // Without drops there is no best one, and the span falls back to the last seconds.
        record.drops.Clear();
        Assert.Equal(new ClipSpan(2100, 3000), ClipSpan.BestCombo(record, 15f));
    }
}
