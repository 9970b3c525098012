/*
 * Drives CloudRecords through score submissions, profile updates and board reads, then looks at
 * the stored nodes to see what was really written. A Player bundles one backend, a signed-in user
 * and the records client, and tests taking a backend name repeat the same steps on the embedded
 * database and the loopback server. Tests seed nodes directly when they need older data, act
 * through Records, then read back through Node. Weekly board writes finish in a separate task,
 * PendingWeeklyMirror, which has to be awaited before that board is checked.
 */
using Newtonsoft.Json.Linq;
using ZanyxMerge.CloudSupport;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Cloud;

/// <summary>The player's records and the boards, the same client code on the embedded database and over REST on the loopback server.</summary>
public sealed class CloudRecordsTests
{
    /// <summary>
    /// A fixed device id, used as the key under users, owners and both boards.
    /// </summary>
    private const string Device = "0123456789abcdef0123456789abcdef";

    public static TheoryData<string> Backends => new(CloudBackend.Names);

    private sealed class Player : IDisposable
    {
        /// <summary>
        /// Signing in comes first because the owners node stores the user's id for this device, as
        /// a JSON string and so in quotes. The profile is built by a delegate that reads Name at
        /// the time of the call, so a changed Name reaches later writes.
        /// </summary>
        public Player(string backend, string name = "Ann")
        {
            Backend = CloudBackend.Make(backend);
            Name = name;
            var user = Backend.Database.SignInAsync().GetAwaiter().GetResult();
            Assert.True(user.IsSignedIn, user.Error);
            Assert.True(Backend.Database.SetAsync("owners/" + Device, $"\"{user.Id}\"").GetAwaiter().GetResult().IsSuccess);
            Records = new CloudRecords(Backend.Database, () => Device, () => new PlayerProfile(2, 1, Name, 3, 0, 0), () => "de");
        }

        public CloudBackend Backend { get; }

        public string Name { get; set; }

        public CloudRecords Records { get; }

        /// <summary>
        /// Reads from the backend and not through Records, so a test sees what is stored and not
        /// what the client reports.
        /// </summary>
        public JToken? Node(string path) => CloudJson.Parse(Backend.Read(path));

        /// <summary>
        /// Submits and then waits for the weekly mirror; without that wait a check of the weekly
        /// board could run too early.
        /// </summary>
        public async Task SubmitAsync(long all, long weekly)
        {
            try
            {
                await Records.SubmitScoreAsync(all, weekly);
            }
            catch (CloudException e)
            {
                // Adds the server's denied requests to the message, so a refused write shows its
                // cause in the test output. The embedded backend has no server and adds nothing.
                throw new CloudException(e.Message + " / " + string.Join(" | ", Backend.Server?.Log.Where(l => l.StartsWith("denied")) ?? []));
            }
            await Records.PendingWeeklyMirror;
        }

        public void Dispose() => Backend.Dispose();
    }

    [Fact]
    public void A_record_is_written_as_its_six_members_in_order_and_a_blank_name_is_Player()
    {
        // Comparing the whole text fixes the order of the members as well as their values.
        var json = new PlayerProfile(2, 0, " ", 1, 48210, 9120).ToJson();

        Assert.Equal("""{"avatarIndex":2,"frameIndex":0,"name":"Player","themeIndex":1,"totalScore":48210,"weeklyScore":9120}""", json);
    }

    /// <summary>
    /// A name such as Player#34527 counts as a default one: the user record is written in full, but
    /// neither board gets an entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends))]
    public async Task A_default_name_is_stored_but_kept_off_both_boards(string backend)
    {
        using var player = new Player(backend, "Player#34527");

        await player.SubmitAsync(1200, 300);

        Assert.Equal("Player#34527", (string?)player.Node("users/" + Device)?["name"]);
        Assert.Equal(1200, (long?)player.Node($"users/{Device}/totalScore"));
        Assert.Null(player.Node("leaderboard/global/" + Device));
        Assert.Null(player.Node("leaderboard/weekly/" + Device));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task A_lower_all_time_score_keeps_the_stored_one_and_the_board_is_compared_with_it(string backend)
    {
        using var player = new Player(backend);
        // The stored 60000 beats the submitted 50000, and it is this larger value that is compared
        // with the board. The weekly score has no such protection in the user record and is stored
        // as given.
        player.Backend.Seed($"users/{Device}/totalScore", "60000");
        player.Backend.Seed("leaderboard/global/" + Device, """{"name":"Old","totalScore":60000}""");

        await player.SubmitAsync(50000, 800);

        var user = player.Node("users/" + Device)!;
        Assert.Equal(60000, (long?)user["totalScore"]);
        Assert.Equal(800, (long?)user["weeklyScore"]);
        Assert.Equal(2, (int?)user["avatarIndex"]);
        var entry = player.Node("leaderboard/global/" + Device)!;
        // 60000 reaches 60000: the entry is written again, with the profile's name.
        Assert.Equal("Ann", (string?)entry["name"]);
        Assert.Equal(60000, (long?)entry["totalScore"]);
        Assert.Equal("DE", (string?)entry["country"]);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task The_stored_all_time_score_never_goes_down_over_several_submissions(string backend)
    {
        using var player = new Player(backend);

        // The all-time score goes 500, 500, 900. The weekly score in the user record follows the
        // last submission, 500, 800, 100, while the weekly board keeps its best, 800, because 100
        // does not reach it.
        await player.SubmitAsync(500, 500);
        await player.SubmitAsync(300, 800);
        await player.SubmitAsync(900, 100);

        Assert.Equal(900, (long?)player.Node($"users/{Device}/totalScore"));
        Assert.Equal(900, (long?)player.Node($"leaderboard/global/{Device}/totalScore"));
        Assert.Equal(100, (long?)player.Node($"users/{Device}/weeklyScore"));
        Assert.Equal(800, (long?)player.Node($"leaderboard/weekly/{Device}/totalScore"));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task Submissions_that_overlap_never_lower_the_record_or_an_entry(string backend)
    {
        using var player = new Player(backend);

        // Twelve submissions run at once, with all-time scores 100 to 1200 and weekly scores 10 to
        // 120. Whatever order they finish in, the all-time value must end at 1200. The weekly
        // entry is held only to the lowest score sent, and a missing entry fails too, since null
        // >= 10 is false.
        await Task.WhenAll(Enumerable.Range(1, 12).Select(i => player.Records.SubmitScoreAsync(i * 100, i * 10)));
        await player.Records.PendingWeeklyMirror;

        Assert.Equal(1200, (long?)player.Node($"users/{Device}/totalScore"));
        Assert.Equal(1200, (long?)player.Node($"leaderboard/global/{Device}/totalScore"));
        Assert.True((long?)player.Node($"leaderboard/weekly/{Device}/totalScore") >= 10);
    }

    /// <summary>
    /// An equal score, 900 against 900, rewrites the entry, 901 replaces it and 100 leaves it as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData("embedded", 900, "New", 900)]
    [InlineData("loopback", 900, "New", 900)]
    [InlineData("embedded", 100, "Old", 900)]
    [InlineData("loopback", 100, "Old", 900)]
    [InlineData("loopback", 901, "New", 901)]
    public async Task The_weekly_entry_is_written_when_the_weekly_score_reaches_it(string backend, long weekly, string name, long shown)
    {
        using var player = new Player(backend, "New");
        player.Backend.Seed("leaderboard/weekly/" + Device, """{"name":"Old","totalScore":900,"weeklyScore":900}""");

        await player.SubmitAsync(5000, weekly);

        var entry = player.Node("leaderboard/weekly/" + Device)!;
        Assert.Equal(name, (string?)entry["name"]);
        // On the weekly board totalScore carries the weekly score as well, so the all-time 5000
        // must not show up here.
        Assert.Equal(shown, (long?)entry["totalScore"]);
        Assert.Equal(shown, (long?)entry["weeklyScore"]);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task A_board_is_read_highest_first_with_bad_values_at_their_defaults_and_bad_children_left_out(string backend)
    {
        using var player = new Player(backend);
        // The score of b is text and counts as 0, so b comes last despite its 9000. In c the
        // missing name becomes Player and the fractional frame 0, in d the number 12 becomes text,
        // and e and f are dropped because they are not objects.
        player.Backend.Seed("leaderboard/weekly", """
            {
              "a": {"name":"A","totalScore":300,"avatarIndex":4,"country":"fr"},
              "b": {"name":"B","totalScore":"9000"},
              "c": {"totalScore":500,"frameIndex":2.5},
              "d": {"name":12,"totalScore":400},
              "e": "not an entry",
              "f": [1, 2]
            }
            """);

        var top = await player.Records.GetWeeklyTopAsync(50, CloudRecords.Weekly);

        Assert.Equal(["c", "d", "a", "b"], top.Select(e => e.uid));
        Assert.Equal([500L, 400L, 300L, 0L], top.Select(e => e.totalScore));
        Assert.Equal("Player", top[0].name);
        Assert.Equal(0, top[0].frameIndex);
        Assert.Equal("12", top[1].name);
        Assert.Equal((4, "FR"), (top[2].avatarIndex, top[2].country));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task A_board_gives_only_its_highest_entries(string backend)
    {
        using var player = new Player(backend);
        var board = new JObject();
        // 37 and 60 share no factor, so the scores 0 to 590 in steps of 10 occur once each, out of
        // order: p1 gets 370 and p2 gets 140. The best 50 therefore run from 590 down to 100.
        for (int i = 0; i < 60; i++) board["p" + i] = new JObject { ["name"] = "P" + i, ["totalScore"] = (i * 37) % 60 * 10 };
        player.Backend.Seed("leaderboard/weekly", board.ToString());

        var top = await player.Records.GetWeeklyTopAsync(50, CloudRecords.Weekly);

        Assert.Equal(50, top.Count);
        Assert.Equal(Enumerable.Range(10, 50).Reverse().Select(i => i * 10L), top.Select(e => e.totalScore));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task A_partial_update_writes_only_what_it_is_given_and_nothing_when_given_nothing(string backend)
    {
        using var player = new Player(backend);
        // The embedded backend has no request count, so both sides are 0 there and the missing
        // user node is what proves that nothing was written.
        int before = player.Backend.Server?.Requests ?? 0;

        await player.Records.UpdateProfilePartialAsync(null, null, null, null);

        Assert.Equal(before, player.Backend.Server?.Requests ?? 0);
        Assert.Null(player.Node("users/" + Device));

        await player.Records.SaveProfileAsync(new PlayerProfile(1, 1, "Ann", 1, 700, 70));
        await player.Records.PendingWeeklyMirror;
        // Null leaves a stored value alone, so the frame stays 1 and the total 700, but a blank
        // name is not skipped: it becomes Player, in the user record and on the global board.
        await player.Records.UpdateProfilePartialAsync(5, null, "  ", null);
        await player.Records.PendingWeeklyMirror;

        var self = await player.Records.GetSelfAsync();
        Assert.Equal((5, 1, "Player", 700L), (self!.avatarIndex, self.frameIndex, self.name, self.totalScore));
        Assert.Equal("Player", (string?)player.Node($"leaderboard/global/{Device}/name"));
    }

    [Fact]
    public async Task The_maintenance_submission_keeps_the_best_score_with_the_server_time()
    {
        using var player = new Player("loopback");
        var uid = (await player.Backend.Database.SignInAsync()).Id!;

        // The second, lower score keeps 700 but still brings its name. These records are keyed by
        // the user's id, not by the device.
        await player.Records.SubmitBestScoreAsync(uid, 700, "");
        await player.Records.SubmitBestScoreAsync(uid, 400, "Later");

        Assert.Equal(700, (long?)player.Node($"users/{uid}/bestScore"));
        var entry = player.Node("leaderboard/global/" + uid)!;
        Assert.Equal("Later", (string?)entry["name"]);
        Assert.Equal(700, (long?)entry["score"]);
        Assert.Equal(new DateTimeOffset(player.Backend.Server!.UtcNow).ToUnixTimeMilliseconds(), (long?)entry["ts"]);
    }

    [Theory]
    [InlineData(CloudFault.ServerError)]
    [InlineData(CloudFault.NotJson)]
    [InlineData(CloudFault.HugeBody)]
    public async Task A_failing_server_ends_the_operation_with_its_error_and_writes_nothing(CloudFault fault)
    {
        using var player = new Player("loopback");
        // The fault is set after the Player is built, because signing in and writing the owner
        // need a working server.
        player.Backend.Server!.Fault = fault;

        // Calls Records directly, since the SubmitAsync helper would extend the message checked
        // below.
        var failure = await Assert.ThrowsAsync<CloudException>(() => player.Records.SubmitScoreAsync(100, 10));

        Assert.Contains("users/" + Device, failure.Message);
        // Requests may carry the sign-in token in the auth query parameter, which must not leak
        // into an error text.
        Assert.DoesNotContain("auth=", failure.Message);
        player.Backend.Server.Fault = CloudFault.None;
        Assert.Null(player.Node("users/" + Device));
    }
}
