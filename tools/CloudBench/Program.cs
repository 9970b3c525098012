/*
 * Load-tests the cloud record code against an in-process loopback server and exits with 0 or 1 so
 * a script can judge the run. It first builds a roster of players with precomputed scores, then
 * signs them all in and submits their games concurrently while a stopwatch runs. Once all
 * submissions have ended, it reads the server's stored totals and both leaderboards and compares
 * them with the maxima known from the roster. The result is printed as one line of JSON.
 */
using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json.Linq;
using ZanyxMerge.CloudSupport;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Platform;

// Players each submit their games in a few overlapping lanes, as a second device or a slow network
// would, through the game's own record code and REST client, against the loopback server and its rules.
int players = Arg("--players", 200), games = Arg("--games", 20), lanes = Arg("--lanes", 4);
using var server = new FirebaseLoopbackServer();
using var http = new HttpService();
var folder = Directory.CreateTempSubdirectory("zanyx-cloudbench-").FullName;
var transport = new CloudHttp(http, TimeSpan.FromSeconds(30), 4 << 20);
var clock = new SystemClock();
// The fixed seed gives the same scores on each run with the same arguments; device ids still
// differ.
var random = new Random(16);

// ToList builds the whole roster here, one player after another, so the shared Random is never
// used from two tasks and later passes see the same devices and scores.
var roster = Enumerable.Range(0, players).Select(p =>
{
    var device = Guid.NewGuid().ToString("N");
    var auth = new IdentityToolkitAuth(transport, server.Url, server.Url, FirebaseLoopbackServer.ApiKey, Path.Combine(folder, device + ".json"), clock);
    var db = new FirebaseRestDatabase(transport, server.Url, auth, 50);
    var name = "Bench" + p.ToString(CultureInfo.InvariantCulture);
    var records = new CloudRecords(db, () => device, () => new PlayerProfile(p % 12, p % 5, name, p % 6, 0, 0), () => "SE");
    // All-time sums grow game by game; weekly sums are drawn, so the true weekly best is each player's maximum.
    var allTime = new long[games];
    var weekly = new long[games];
    long sum = 0;
    for (int g = 0; g < games; g++)
    {
        // Each step adds at least 100, so the last entry is the player's maximum.
        sum += random.Next(100, 5000);
        allTime[g] = sum;
        weekly[g] = random.Next(0, 100000);
    }
    return (Device: device, Db: db, Records: records, AllTime: allTime, Weekly: weekly);
}).ToList();

int failures = 0;
var watch = Stopwatch.StartNew();
await Task.WhenAll(roster.Select(async player =>
{
    var user = await player.Db.SignInAsync();
    if (!user.IsSignedIn || !(await player.Db.SetAsync("owners/" + player.Device, $"\"{user.Id}\"")).IsSuccess)
    {
        // Players run concurrently, so the shared counter needs an atomic increment. A player
        // stopped here adds one failure, however many games it had.
        Interlocked.Increment(ref failures);
        return;
    }
    await Task.WhenAll(Enumerable.Range(0, lanes).Select(async lane =>
    {
        // Lanes split the games by stride: with 20 games and 4 lanes, lane 1 submits 1, 5, 9, 13
        // and 17. Lanes don't wait for each other, so a lower total can arrive after a higher one.
        for (int g = lane; g < games; g += lanes)
        {
            try
            {
                await player.Records.SubmitScoreAsync(player.AllTime[g], player.Weekly[g]);
                // Awaited inside the try so that a CloudException from it is counted too, and
                // before the lane's next game.
                await player.Records.PendingWeeklyMirror;
            }
            catch (CloudException e)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine(e.Message);
            }
        }
    }));
}));
watch.Stop();
// Read before the checks below, whose own requests would inflate the rate.
int requests = server.Requests;

// Checks: no player's all-time score lost an update, and both boards' top 50 are the true top 50.
int lost = roster.Count(p => CloudJson.Integer(CloudJson.Parse(server.Read($"users/{p.Device}/totalScore"))) != p.AllTime.Max());
var checker = roster[0].Records;
bool globalTop = await SameTop(checker, CloudRecords.Global, roster.ToDictionary(p => p.Device, p => p.AllTime.Max()));
bool weeklyTop = await SameTop(checker, CloudRecords.Weekly, roster.ToDictionary(p => p.Device, p => p.Weekly.Max()));
foreach (var player in roster) player.Db.Dispose();
Directory.Delete(folder, true);

var report = new JObject
{
    ["bench"] = "cloud",
    ["players"] = players,
    ["submissions"] = players * games,
    ["lanesPerPlayer"] = lanes,
    ["seconds"] = Math.Round(watch.Elapsed.TotalSeconds, 2),
    ["requests"] = requests,
    ["requestsPerSecond"] = Math.Round(requests / watch.Elapsed.TotalSeconds),
    // Each 412 is one compare-and-set the client ran again on the value that came with it.
    ["conflicts412Retried"] = server.Conflicts,
    ["failures"] = failures,
    ["lostTotalScoreUpdates"] = lost,
    ["globalTop50Exact"] = globalTop,
    ["weeklyTop50Exact"] = weeklyTop,
};
Console.WriteLine(report.ToString(Newtonsoft.Json.Formatting.None));
return lost == 0 && globalTop && weeklyTop && failures == 0 ? 0 : 1;

// Both sides are sorted by score, then by ordinal id, so players with equal scores compare in one
// fixed order.
static async Task<bool> SameTop(CloudRecords records, string board, Dictionary<string, long> truth)
{
    var top = await records.GetWeeklyTopAsync(PlayerDataService.BoardSize, board);
    var expected = truth.OrderByDescending(t => t.Value).Take(PlayerDataService.BoardSize).Select(t => (t.Key, t.Value)).ToList();
    return top.Select(e => (e.uid, e.totalScore)).OrderByDescending(e => e.totalScore).ThenBy(e => e.uid, StringComparer.Ordinal)
        .SequenceEqual(expected.OrderByDescending(e => e.Value).ThenBy(e => e.Key, StringComparer.Ordinal));
}

int Arg(string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    // A missing flag, a flag with nothing after it or a value that isn't an integer gives the
    // fallback.
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out int value) ? value : fallback;
}
