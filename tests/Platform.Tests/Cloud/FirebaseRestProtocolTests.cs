/*
 * Tests the REST client against a loopback server whose tokens can be expired, whose faults can be
 * chosen and whose counters show what the client sent. Every test has its own backend, and so its
 * own server and session folder. Refusals and faults come back as a result with a status and an
 * error text, not as exceptions. Clients with different session files are different users, which
 * is how the rules test sets a stranger against an owner.
 */
using System.Diagnostics;
using ZanyxMerge.CloudSupport;

namespace ZanyxMerge.Platform.Tests.Cloud;

/// <summary>What only the REST client meets: tokens, rules, indexes and a server that misbehaves.</summary>
public sealed class FirebaseRestProtocolTests
{
    [Fact]
    public async Task An_expired_token_gets_one_refresh_and_one_retry_and_the_session_outlives_the_client()
    {
        using var backend = CloudBackend.Loopback();
        var server = backend.Server!;
        var first = (await backend.Database.SignInAsync()).Id;
        // Only the server is told, so the client still sends its old token and learns from the
        // refusal that it has expired.
        server.ExpireTokens();

        var read = await backend.Database.GetAsync("owners/dev1");

        Assert.True(read.IsSuccess, read.Error);
        // The counters trace the path: one 401 for the old token, one refresh, then a repeated
        // read that succeeded.
        Assert.Equal(1, server.Unauthorized);
        Assert.Equal(1, server.Refreshes);
        // The next run's client starts from the kept refresh token: the same user, no new sign-up.
        Assert.Equal(first, (await backend.Client().SignInAsync()).Id);
        Assert.Equal(1, server.SignUps);
        if (!OperatingSystem.IsWindows())
        {
            // The session file holds the refresh token, so only its owner may read or write it.
            // Windows has no such file modes, and the call would throw there.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(backend.Folder, "session.json")));
        }
    }

    [Fact]
    public async Task A_refused_refresh_token_signs_in_a_new_user()
    {
        using var backend = CloudBackend.Loopback();
        // The client already exists at this point, so the planted session counts only if the file
        // is read at sign-in.
        File.WriteAllText(Path.Combine(backend.Folder, "session.json"), """{"userId":"old","refreshToken":"revoked"}""");

        var user = await backend.Database.SignInAsync();

        Assert.True(user.IsSignedIn, user.Error);
        Assert.NotEqual("old", user.Id);
        Assert.Equal(1, backend.Server!.SignUps);
    }

    [Fact]
    public async Task The_rules_keep_a_claimed_device_to_its_user_and_refuse_bad_values()
    {
        using var backend = CloudBackend.Loopback();
        var owner = backend.Database;
        // Its own session file makes this client a second user.
        var other = backend.Client("other.json");
        var ownerId = (await owner.SignInAsync()).Id;
        await other.SignInAsync();
        // The claim must be in place before the writes below, because the rules judge them by who
        // owns dev1.
        Assert.True((await owner.SetAsync("owners/dev1", $"\"{ownerId}\"")).IsSuccess);

        var stolenClaim = await other.SetAsync("owners/dev1", "\"me\"");
        var stolenWrite = await other.SetAsync("users/dev1/name", "\"Mallory\"");
        var textScore = await owner.SetAsync("users/dev1/totalScore", "\"lots\"");
        var stranger = await owner.SetAsync("users/dev1/isAdmin", "true");
        // The 42 has to be stored before 41 is tried: what the rules refuse is a total lower than
        // the one already there.
        var fine = await owner.SetAsync("users/dev1/totalScore", "42");
        var lower = await owner.SetAsync("users/dev1/totalScore", "41");
        var entry = await owner.UpdateAsync("leaderboard/weekly/dev1", """{"name":"Ann","totalScore":900,"weeklyScore":900,"country":"SE"}""");
        var stolenEntry = await other.UpdateAsync("leaderboard/weekly/dev1", """{"name":"Mallory","totalScore":5}""");
        var lowerEntry = await owner.UpdateAsync("leaderboard/weekly/dev1", """{"totalScore":800}""");
        var longName = await owner.UpdateAsync("leaderboard/weekly/dev1", "{\"name\":\"" + new string('x', 65) + "\"}");

        // A refusal by the rules has the same status, 401, as a request without a token, so the
        // status alone does not tell them apart.
        Assert.Equal(401, stolenClaim.Status);
        Assert.Equal(401, stolenWrite.Status);
        Assert.Equal(401, textScore.Status);
        Assert.Equal(401, stranger.Status);
        Assert.True(fine.IsSuccess, fine.Error);
        Assert.Equal(401, lower.Status);
        Assert.True(entry.IsSuccess, entry.Error);
        Assert.Equal([401, 401, 401], new[] { stolenEntry.Status, lowerEntry.Status, longName.Status });
        // Read from the server itself, to show that the refused writes left the stored values as
        // they were.
        Assert.Equal("900", backend.Server!.Read("leaderboard/weekly/dev1/totalScore"));
        Assert.Equal("42", backend.Server!.Read("users/dev1/totalScore"));
    }

    [Fact]
    public async Task A_query_on_a_child_without_an_index_is_refused()
    {
        using var backend = CloudBackend.Loopback();
        await backend.Database.SignInAsync();

        var result = await backend.Database.GetAsync("leaderboard/weekly", new CloudQuery("name", 5));

        // A missing index is a faulty request, 400, and not a refusal by the rules, 401.
        Assert.Equal(400, result.Status);
        Assert.Contains("Index not defined", result.Error);
    }

    [Fact]
    public async Task A_request_without_a_token_is_unauthorized()
    {
        using var backend = CloudBackend.Loopback();
        using var http = new HttpService();

        // Goes around the database client, which would add a token, and so has to spell out the
        // .json ending of the REST address itself.
        var response = await http.GetAsync(backend.Server!.Url + "/leaderboard/weekly.json", TimeSpan.FromSeconds(5));

        Assert.Equal(401, response.StatusCode);
    }

    [Theory]
    [InlineData(CloudFault.ServerError, "HTTP 500")]
    [InlineData(CloudFault.NotJson, "not JSON")]
    [InlineData(CloudFault.HugeBody, "longer than")]
    [InlineData(CloudFault.Silent, "timed out")]
    public async Task A_misbehaving_server_gives_a_failed_call_soon(CloudFault fault, string reason)
    {
        using var backend = CloudBackend.Loopback();
        // Long enough for a loaded machine to read past the size limit first, short enough for the silent server.
        var client = backend.Client(timeoutSeconds: 2);
        await client.SignInAsync();
        // Set only after the sign-in, so that the sign-in succeeds and the read alone meets the
        // fault.
        backend.Server!.Fault = fault;

        var clock = Stopwatch.StartNew();
        var result = await client.GetAsync("leaderboard/weekly", new CloudQuery("totalScore", 50));

        Assert.False(result.IsSuccess);
        Assert.Contains(reason, result.Error);
        // The token travels in the address as the auth parameter, so an error text that quoted the
        // address would carry the token into logs.
        Assert.DoesNotContain("auth=", result.Error);
        // With a timeout of 2 seconds the limit of 5 leaves room for a slow machine, but not for a
        // client that keeps trying.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed}");
    }
}
