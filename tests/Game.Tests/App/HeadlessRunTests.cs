/*
 * Plays whole games with the bot and checks what they leave behind: exit code, JSON report, log
 * and prefs database. Runs inside the test process go through RunWithTimings, which silences the
 * console under ConsoleGate.Lock, and Run then drops the figures that vary by machine. The tests
 * that need a signal or a user without write access start ZanyxMerge.dll as a child process and
 * cut the report out of its standard output. Data folders and reports live under the inherited
 * Folder. Several tests call the Unix tools mkfifo, chmod, setpriv or kill.
 */
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;
using Process = System.Diagnostics.Process;

namespace ZanyxMerge.Game.Tests.App;

/// <summary>Whole headless runs of the game as the executable makes them: repeatable, one per data folder, saving when told to stop.</summary>
public sealed class HeadlessRunTests : ScratchFolderTest
{
    [Theory]
    [InlineData("Gameplay", "7", null)]
    [InlineData("Fruit", "3", null)]
    // Remote values arrive by real I/O, which takes its own time; they must still apply at the same frame.
    [InlineData("Gameplay", "7", """{"object_size": 1.15}""")]
    public void The_same_seed_and_options_give_the_same_report_figure_for_figure(string scene, string seed, string? remote)
    {
        // With remote values each run gets a data folder of its own, so the second does not start
        // from what the first one saved.
        string[] Options(string name)
        {
            if (remote is null) return ["--scene", scene, "--seed", seed, "--seconds", "20"];
            var data = Path.Combine(Folder, name);
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "remote-config.json"), remote);
            return ["--scene", scene, "--seed", seed, "--seconds", "20", "--data-dir", data];
        }
        var first = Run(Options("first"), "first.json");
        var second = Run(Options("second"), "second.json");

        // Without this, two runs in which nothing happened would count as equal.
        Assert.True((int)first["drops"]! > 10, "the bot hardly played");
        Assert.Equal(first.ToString(), second.ToString());
    }

    [Fact]
    public void A_store_that_cannot_save_is_counted_in_the_report_and_said_on_screen()
    {
        var data = Path.Combine(Folder, "data");
        Directory.CreateDirectory(data);
        // A named pipe takes the place of the prefs file: the path exists, but no database can be
        // kept in it.
        Process.Start("mkfifo", DataPaths.Prefs(data)).WaitForExit();

        var report = Run(["--data-dir", data, "--seconds", "1"], "report.json");
        Assert.Equal(1, (int)report["storeErrors"]!);

        // The report cannot show what is on screen, so the game is started again on the same
        // folder in a host whose objects can be searched.
        using var host = new HeadlessHost(dataPath: data);
        GameApp.Start(LaunchOptions.Parse([]));
        host.Frame();
        var notice = host.FindObject<NoticePopup>();
        Assert.NotNull(notice);
        Assert.StartsWith("Saving is off", notice.message!.Content);
        Assert.Contains(host.Warnings, w => w.Contains("Saving is off"));
    }

    [Fact]
    public async Task A_read_only_dataFolder_still_gives_back_the_saved_board_and_the_report_counts_the_store_error()
    {
        var data = Path.Combine(Folder, "data");
        Run(["--scene", "Gameplay", "--seed", "4", "--seconds", "30", "--data-dir", data], "played.json");
        // The block closes the store before the files are hashed and the second game starts.
        using (var saved = PreferenceStore.ReadOnly(DataPaths.Prefs(data), out _))
        {
            var record = JObject.Parse(saved!.GetString("QzMergoSaveKey"));
            Assert.NotEmpty((JArray)record["saveItems"]!);
        }
        var before = Snapshot(data);

        // The folder cannot be written by the game: as root, because the game runs as nobody; otherwise by its mode.
        bool root = Environment.IsPrivilegedProcess;
        if (!root) Process.Start("chmod", ["-R", "a-w", data]).WaitForExit();
        var game = Path.Combine(AppContext.BaseDirectory, "ZanyxMerge.dll");
        string[] command = ["dotnet", game, "--headless", "--autoplay", "--seconds", "10", "--data-dir", data];
        // As root, setpriv switches to user and group 65534 without extra groups, and both home
        // variables point to the temp folder because root's home is not that user's to write.
        // Otherwise command[0] is the program and the rest are its arguments.
        var start = new System.Diagnostics.ProcessStartInfo(root ? "setpriv" : command[0],
            root ? ["--reuid=65534", "--regid=65534", "--clear-groups", "env", "HOME=" + Path.GetTempPath(), "DOTNET_CLI_HOME=" + Path.GetTempPath(), .. command] : command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs; a full, unread pipe would block the child and
        // it would not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(120));
        // Files in a folder without write permission cannot be deleted, so the permission is given
        // back.
        if (!root) Process.Start("chmod", ["-R", "u+w", data]).WaitForExit();

        var text = await output;
        Assert.True(process.ExitCode == 0, text + await error);
        // The report starts at the last line holding nothing but an opening brace. Nested objects
        // do not match, since their brace is indented or follows a name.
        var report = JObject.Parse(text[text.LastIndexOf("\n{\n", StringComparison.Ordinal)..]);
        Assert.Equal(1, (int)report["storeErrors"]!);
        Assert.Contains("saving is off", await error);
        Assert.True((int)report["restoredCharacters"]! > 0, "the saved board was not read");
        Assert.Equal(before, Snapshot(data));
    }

    /// <summary>
    /// One "name hash" line for each file whose name begins with prefs.db, so a changed, added or
    /// removed companion file shows as well. The "/.." is resolved as text and leads to the folder
    /// holding the database. Sorting is needed because files are listed in no guaranteed order.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        Directory.EnumerateFiles(DataPaths.Prefs(folder) + "/..", "prefs.db*")
            .Select(f => $"{Path.GetFileName(f)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}")
            .Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_second_game_on_aFolder_in_use_refuses_to_start_and_says_so_in_the_log()
    {
        var data = Path.Combine(Folder, "data");
        Directory.CreateDirectory(data);
        // Held until the test ends, this lock plays the part of the first copy of the game.
        using var first = DataFolderLock.TryAcquire(data, out _);
        Assert.NotNull(first);

        // Exit code 3 reports the folder in use; opening the folder directly gives null instead.
        Assert.Equal(3, HeadlessRun.Run(LaunchOptions.Parse(["--headless", "--data-dir", data, "--seconds", "1"])));
        Assert.Null(PlayerDataFolder.Open(data));
        var log = File.ReadAllText(Directory.GetFiles(DataPaths.Logs(data), "*.log").Single());
        Assert.Contains("in use by another copy of the game", log);
        // The refusal has to come before the store is opened, or a prefs file would have been
        // created.
        Assert.False(File.Exists(DataPaths.Prefs(data)));
    }

    [Fact]
    public void A_prefs_file_that_is_no_database_is_set_aside_and_said_in_the_folders_log()
    {
        var data = Path.Combine(Folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(DataPaths.Prefs(data), "not a database");
        using (var folder = PlayerDataFolder.Open(data))
        {
            Assert.NotNull(folder);
            var runtime = new GameRuntime();
            runtime.Log.WriteToConsole = false;
            folder.Install(runtime);
            // The runtime is disposed before the folder installed in it, and both before the log
            // is read.
            runtime.Dispose();
        }
        var log = File.ReadAllText(Directory.GetFiles(DataPaths.Logs(data), "*.log").Single());
        Assert.Contains("is not a readable prefs database", log);
    }

    [Fact]
    public async Task SIGTERM_ends_a_run_as_a_window_close_does_saving_the_board_it_ends_on()
    {
        // The bot plays fast: a signal can land on an ended game, whose board is rightly not kept, or on Home
        // between games. Retry for one mid-game.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            var data = Path.Combine(Folder, $"data{attempt}");
            // A fresh folder for each attempt keeps a board saved by an earlier one from being
            // resumed. The exit code and the SIGTERM message are checked even for attempts that
            // are then skipped.
            var (code, error, report) = await PlayUntilSigterm(data);
            Assert.Equal(0, code);
            Assert.Contains("SIGTERM", error);
            if ((bool)report["gameOver"]! || !(bool)report["onBoard"]!) continue;

            using var prefs = PreferenceStore.ReadOnly(DataPaths.Prefs(data), out var problem);
            Assert.True(prefs is not null, problem);
            var record = JObject.Parse(prefs.GetString("QzMergoSaveKey"));
            // Equal scores show that the save was made at the end of the run and is not an older
            // one.
            Assert.Equal((int)report["score"]!, (int)record["saveScore"]!);
            Assert.NotEmpty((JArray)record["saveItems"]!);
            return;
        }
        Assert.Fail("every run had just ended its game when the signal came");
    }

    /// <summary>
    /// Starts a game far too long to end by itself, waits for the line that shows it is running,
    /// lets it play three more seconds, then sends SIGTERM and collects exit code, error text and
    /// report.
    /// </summary>
    private static async Task<(int Code, string Error, JObject Report)> PlayUntilSigterm(string data)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "ZanyxMerge.dll");
        using var process = Process.Start(new System.Diagnostics.ProcessStartInfo("dotnet",
            [game, "--headless", "--autoplay", "--scene", "Gameplay", "--seconds", "1000000", "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var started = new TaskCompletionSource();
        var text = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, line) =>
        {
            // A null line marks the end of the stream.
            if (line.Data is null) return;
            // Lines arrive on another thread, hence the lock here and where the text is read.
            lock (text) text.Append(line.Data).Append('\n');
            // Said once the game runs: the signal handler is in by then, however slow the machine.
            if (line.Data.StartsWith("Audio is off", StringComparison.Ordinal)) started.TrySetResult();
        };
        process.BeginOutputReadLine();
        var error = process.StandardError.ReadToEndAsync();
        await started.Task.WaitAsync(TimeSpan.FromSeconds(60));
        // Long enough to have dropped and merged; the periodic save would not catch the last of it.
        await Task.Delay(TimeSpan.FromSeconds(3));
        // Process.Kill would send SIGKILL on Unix, which a program cannot handle, so the kill
        // command sends SIGTERM.
        Process.Start("kill", ["-TERM", process.Id.ToString()]).WaitForExit();
        // This also waits for the redirected output to be read to its end, so the text holds the
        // whole report afterwards.
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        string output;
        lock (text) output = text.ToString();
        return (process.ExitCode, await error, JObject.Parse(output[output.IndexOf("{\n", StringComparison.Ordinal)..]));
    }

    /// <summary>
    /// The limit is inclusive: 59 seconds leave the figure without a number, 60 fill it.
    /// </summary>
    [Theory]
    [InlineData("59", false)]
    [InlineData("60", true)]
    [InlineData("61", true)]
    public void The_memory_after_the_first_minute_is_reported_once_a_minute_has_been_played(string seconds, bool filled)
    {
        var memory = RunWithTimings(["--scene", "Gameplay", "--seconds", seconds], "minute.json")["managedMemoryMB"]!;
        Assert.Equal(filled, memory["afterFirstMinute"]!.Type == JTokenType.Float);
        Assert.Equal(JTokenType.Float, memory["atEnd"]!.Type);
    }

    // A run in this process, as the executable makes it; the figures that depend on the machine are left out.
    private JObject Run(string[] args, string reportName)
    {
        var report = RunWithTimings(args, reportName);
        foreach (var timing in new[] { "stepMs", "peakMemoryMB", "managedMemoryMB" }) report.Remove(timing);
        return report;
    }

    private JObject RunWithTimings(string[] args, string reportName)
    {
        var path = Path.Combine(Folder, reportName);
        int code;
        lock (ConsoleGate.Lock)
        {
            var output = Console.Out;
            Console.SetOut(TextWriter.Null);
            try
            {
                code = HeadlessRun.Run(LaunchOptions.Parse(["--headless", "--autoplay", .. args, "--report", path]));
            }
            finally
            {
                // Restored even when the run throws; otherwise later tests in this process would
                // write to nowhere.
                Console.SetOut(output);
            }
        }
        Assert.Equal(0, code);
        return JObject.Parse(File.ReadAllText(path));
    }
}
