/*
 * Runs the built game as a child process with command lines it must refuse or answer without
 * starting, then checks the exit code, the text on each stream and what is left on disk. RunMain
 * starts the process and collects its output, while the base class gives the test a scratch folder
 * and removes it afterwards. In these cases a refused command line exits with 2, a dump that can
 * read nothing with 1 and a dump that prints with 0. The parser's upper limit, the scene lookup
 * and the loading of settings are checked inside the test process instead.
 */
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;
using Process = System.Diagnostics.Process;

namespace ZanyxMerge.Game.Tests.App;

/// <summary>The executable's command line: what it refuses before anything starts, and the read-only dump of the prefs.</summary>
public sealed class LaunchRefusalTests : ScratchFolderTest
{
    /// <summary>
    /// A row holds the arguments and a fragment expected on standard error. The data is static and
    /// cannot know the folder of a test, so {file} and {folder} are filled in later. 10000001 is
    /// one above the accepted limit and, being below 2^24, still exact as a float, so rounding
    /// cannot turn it into the limit.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--headless", "--data-dir", ""], "--data-dir needs a folder" },
        { ["--headless", "--data-dir", "   "], "--data-dir needs a folder" },
        { ["--data-dir", ""], "--data-dir needs a folder" },
        { ["--headless", "--scene", "Nowhere"], "Loading, Home, Gameplay, Tournament, Hunting, Fruit, Gallery, Characters, ui-showcase, tournament-showcase, hunting-showcase, profile-showcase, gallery-showcase" },
        { ["--scene", "Nowhere"], "No scene named 'Nowhere'" },
        { ["--headless", "--data-dir", "{file}"], "is a file, not a folder" },
        { ["--headless", "--report", "{folder}"], "is a folder, not a file" },
        { ["--headless", "--report", "/proc/zanyx/report.json"], "cannot be written" },
        { ["--headless", "--seconds", "1e30"], "--seconds can be at most" },
        { ["--headless", "--seconds", "10000001"], "--seconds can be at most" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_command_line_that_cannot_be_followed_exits_2_with_a_message(string[] args, string message)
    {
        var file = Path.Combine(Folder, "a-file");
        File.WriteAllText(file, "");
        args = args.Select(a => a.Replace("{file}", file).Replace("{folder}", Folder)).ToArray();

        var (code, _, error) = RunMain(args);

        Assert.Equal(2, code);
        Assert.Contains(message, error);
        // Reading the file again shows that the refusal neither removed nor wrote to it.
        Assert.Equal("", File.ReadAllText(file));
    }

    [Fact]
    public void The_longest_run_allowed_is_accepted()
    {
        // The limit is inclusive: 10000000 parses, while 10000001 is refused above. The scene
        // lookup ignores case and returns the registered spelling.
        Assert.Equal(10_000_000f, LaunchOptions.Parse(["--seconds", "10000000"]).Seconds);
        Assert.Equal("Fruit", GameApp.FindScene("fruit"));
    }

    [Fact]
    public void Dumping_the_prefs_of_a_mistypedFolder_says_there_is_nothing_and_makes_nothing()
    {
        var missing = Path.Combine(Folder, "mistyped");

        var (code, output, error) = RunMain(["--dump-prefs", "--data-dir", missing]);

        Assert.Equal(1, code);
        // Without a brace on standard output, not even an empty JSON object was printed for a
        // script to mistake for real prefs.
        Assert.DoesNotContain("{", output);
        Assert.Contains("Nothing to read", error);
        Assert.False(Directory.Exists(missing));
    }

    [Fact]
    public void Dumping_a_corrupt_store_leaves_it_where_it_is_byte_for_byte()
    {
        var prefs = Path.Combine(Folder, "prefs.db");
        // A correct 16-byte SQLite header followed by 5000 bytes of filler, so a check of the
        // header alone would accept the file and the failure has to come from reading further.
        var bytes = "SQLite format 3\0"u8.ToArray().Concat(Enumerable.Repeat((byte)0x5A, 5000)).ToArray();
        File.WriteAllBytes(prefs, bytes);

        var (code, _, error) = RunMain(["--dump-prefs", "--data-dir", Folder]);

        Assert.Equal(1, code);
        Assert.Contains("cannot read", error);
        Assert.Equal(bytes, File.ReadAllBytes(prefs));
        // No journal, backup or renamed copy may appear beside the store.
        Assert.Equal(["prefs.db"], Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Dumping_a_saved_store_prints_its_values()
    {
        // The store is closed before the child process opens the same file.
        using (var store = PreferenceStore.Open(Path.Combine(Folder, "prefs.db"))) store.SetInt("coins", 1110);

        var (code, output, _) = RunMain(["--dump-prefs", "--data-dir", Folder]);

        Assert.Equal(0, code);
        Assert.Equal(1110, (int)Newtonsoft.Json.Linq.JObject.Parse(output)["coins"]!);
    }

    /// <summary>
    /// Reading /dev/zero never reaches an end, and opening a fifo for reading waits for a writer,
    /// so a plain read of either would hang the load.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("fifo")]
    public void Settings_that_point_at_an_endless_file_or_a_fifo_keep_the_defaults(string kind)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(Application.DataPath, GameSettings.FileName);
        if (kind == "fifo") Process.Start("mkfifo", path).WaitForExit();
        else File.CreateSymbolicLink(path, kind);
        var defaults = GameSettings.Defaults();

        var settings = GameSettings.Load(Application.DataPath);

        Assert.Equal(defaults.maxSdkKey, settings.maxSdkKey);
        Assert.Contains(host.Errors, e => e.Contains("not a regular file"));
    }

    // The executable itself: nothing else this test process prints can mix into what it says.
    private static (int Code, string Output, string Error) RunMain(string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "ZanyxMerge.dll");
        using var process = Process.Start(new System.Diagnostics.ProcessStartInfo("dotnet", [game, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Both reads start before the wait. If one stream were left unread, the child could fill
        // its pipe and block, and would then never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException("the game did not exit: " + string.Join(' ', args));
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
