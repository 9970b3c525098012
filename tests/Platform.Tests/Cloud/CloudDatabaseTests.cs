/*
 * Holds two implementations of ICloudDatabase to the same behaviour: each theory takes a backend's
 * name, makes that backend, signs in and checks the answers through the interface. Data under
 * users/dev1 can be written only once owners/dev1 holds the signed-in user's id, so SignedIn makes
 * that claim first. Tests that write under their own user id pass a null claim instead. Values
 * travel as JSON text, in which "null" stands for a node that does not exist.
 */
using System.Text.Json.Nodes;
using ZanyxMerge.CloudSupport;

namespace ZanyxMerge.Platform.Tests.Cloud;

/// <summary>The database's semantics, the same on the embedded file and over REST against the loopback server.</summary>
public sealed class CloudDatabaseTests
{
    /// <summary>
    /// Passes names and not backends, because a backend owns a folder and perhaps a server, and
    /// each test must make and dispose its own.
    /// </summary>
    public static TheoryData<string> Backends => new(CloudBackend.Names);

    private static CloudBackend Make(string name) => CloudBackend.Make(name);

    /// <summary>
    /// Fails the test at once if the sign-in or the claim is refused, so later failures concern the
    /// behaviour under test. The claim's value is a JSON string, hence the escaped quotes around
    /// the id.
    /// </summary>
    private static async Task<ICloudDatabase> SignedIn(CloudBackend backend, string? claim = "dev1")
    {
        var user = await backend.Database.SignInAsync();
        Assert.True(user.IsSignedIn, user.Error);
        // The rules give a device's records to the user who claims the device first.
        if (claim is not null) Assert.True((await backend.Database.SetAsync("owners/" + claim, $"\"{user.Id}\"")).IsSuccess);
        return backend.Database;
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task Set_update_and_read_back_keep_the_untouched_children(string name)
    {
        using var backend = Make(name);
        var db = await SignedIn(backend);

        Assert.Equal("null", (await db.GetAsync("users/dev1")).Json);
        Assert.True((await db.SetAsync("users/dev1", """{"name":"Ann","totalScore":5,"weeklyScore":2}""")).IsSuccess);
        // An update merges into the node: the name is replaced, avatarIndex is added and
        // totalScore keeps its 5.
        var update = await db.UpdateAsync("users/dev1", """{"name":"Bo","avatarIndex":3}""");
        Assert.True(update.IsSuccess, update.Error);

        var node = JsonNode.Parse((await db.GetAsync("users/dev1")).Json)!;
        Assert.Equal("Bo", (string?)node["name"]);
        Assert.Equal(5, (long?)node["totalScore"]);
        Assert.Equal(3, (int?)node["avatarIndex"]);
        // A path may go down to a single value, which comes back as bare JSON, here 5.
        Assert.Equal(5, (long?)JsonNode.Parse((await db.GetAsync("users/dev1/totalScore")).Json));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task A_query_answers_the_highest_children_by_the_child_however_they_were_written(string name)
    {
        using var backend = Make(name);
        var db = await SignedIn(backend, claim: null);
        // Signing in again answers the user already signed in; the write below depends on that,
        // since the id is part of its path.
        var user = (await db.SignInAsync()).Id!;
        // Written as the maintenance entries are, under the signed-in user; the rest come from the console.
        Assert.True((await db.UpdateAsync("leaderboard/global/" + user, """{"name":"Me","totalScore":300}""")).IsSuccess);
        backend.Seed("leaderboard/global/a", """{"name":"A","totalScore":100}""");
        backend.Seed("leaderboard/global/b", """{"name":"B","totalScore":500}""");
        backend.Seed("leaderboard/global/c", """{"name":"C","totalScore":200}""");
        backend.Seed("leaderboard/global/d", """{"name":"D"}""");

        // Of the scores 500, 300, 200 and 100 the highest three are wanted: b, the user and c. The
        // entry a is too low, and d has no score to rank by.
        var top = await db.GetAsync("leaderboard/global", new CloudQuery("totalScore", 3));

        Assert.True(top.IsSuccess, top.Error);
        // Both sides are sorted because the check is on which children come back, not on their
        // order in the JSON object.
        var keys = JsonNode.Parse(top.Json)!.AsObject().Select(p => p.Key).Order().ToList();
        Assert.Equal(new[] { "b", "c", user }.Order(), keys);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task Concurrent_transactions_lose_no_update(string name)
    {
        using var backend = Make(name);
        var db = await SignedIn(backend);

        // ToList starts all 16 transactions here, before any is awaited, so that they compete for
        // one value. The first to commit sees "null", which parses to a null node and counts as 0,
        // and writes 1. The addition is done on numbers before the empty string turns the sum into
        // text.
        var increments = Enumerable.Range(0, 16).Select(_ => db.TransactionAsync("users/dev1/totalScore",
            current => ((long?)JsonNode.Parse(current) ?? 0L) + 1 + "")).ToList();
        var results = await Task.WhenAll(increments);

        Assert.All(results, r => Assert.True(r.Committed, r.Error));
        Assert.Equal(16, (long?)JsonNode.Parse((await db.GetAsync("users/dev1/totalScore")).Json));
        // Sixteen writers need at least 16 attempts; a larger sum proves that some collided and
        // tried again, without which the test would show nothing about conflicts.
        if (backend.Server is not null) Assert.True(results.Sum(r => r.Attempts) > 16, "the loopback server never made a writer try again");
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task A_transaction_that_answers_null_writes_nothing(string name)
    {
        using var backend = Make(name);
        var db = await SignedIn(backend);
        await db.SetAsync("users/dev1/totalScore", "60000");

        // The function raises the score to at least 50000. As 60000 is already enough it answers
        // null, which calls the write off.
        var result = await db.TransactionAsync("users/dev1/totalScore", current => (long?)JsonNode.Parse(current) >= 50000 ? null : "50000");

        // Calling off is a success without a commit, and the result still carries the value that
        // was found.
        Assert.True(result.IsSuccess, result.Error);
        Assert.False(result.Committed);
        Assert.Equal("60000", result.Json);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task The_server_timestamp_becomes_the_time_of_the_write(string name)
    {
        using var backend = Make(name);
        var db = await SignedIn(backend, claim: null);
        var user = (await db.SignInAsync()).Id!;

        // With two dollar signs only doubled braces are filled in, so the single ones stay part of
        // the JSON.
        var write = await db.UpdateAsync("leaderboard/global/" + user, $$"""{"name":"Me","score":10,"ts":{{ServerValue.TimestampJson}}}""");

        Assert.True(write.IsSuccess, write.Error);
        var ts = (long?)JsonNode.Parse((await db.GetAsync($"leaderboard/global/{user}/ts")).Json);
        // Each backend stamps from its own clock: the loopback server's, or the fixed moment of
        // the embedded file.
        var expected = backend.Server?.UtcNow ?? CloudBackend.EmbeddedNow;
        Assert.Equal(new DateTimeOffset(expected).ToUnixTimeMilliseconds(), ts);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task Keys_the_database_forbids_are_refused_and_nothing_is_written(string name)
    {
        using var backend = Make(name);
        var db = await SignedIn(backend);

        var badPath = await db.SetAsync("users/dev.1", "1");
        // One bad key among the children refuses the whole update, so the valid name beside it
        // must not be stored either.
        var badChild = await db.UpdateAsync("users/dev1", """{"name":"Ok","bad#key":1}""");

        Assert.False(badPath.IsSuccess);
        Assert.Contains("forbids", badPath.Error);
        Assert.False(badChild.IsSuccess);
        Assert.Equal("null", (await db.GetAsync("users/dev1")).Json);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task A_list_is_kept_as_keyed_children_and_read_back_as_a_list(string name)
    {
        using var backend = Make(name);
        var db = await SignedIn(backend);
        backend.Seed("leaderboard/weekly", """[{"name":"A","totalScore":3},{"name":"B","totalScore":4}]""");

        var board = JsonNode.Parse((await db.GetAsync("leaderboard/weekly")).Json);
        // The children of a list are keyed by position from zero, so 1 is the second entry, B.
        var second = JsonNode.Parse((await db.GetAsync("leaderboard/weekly/1/name")).Json);

        Assert.IsType<JsonArray>(board);
        Assert.Equal("B", (string?)second);
    }
}
