using Newtonsoft.Json.Linq;
using ZanyxMerge.CloudSupport;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Leaderboard;
using ZanyxMerge.Game.Tests.Home;
using ZanyxMerge.Game.Tests.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Cloud;

/// <summary>Home with its cloud on a loopback server (or the embedded file) and time sites that answer at once.</summary>
internal sealed class LeaderboardWorld : IDisposable
{
    public LeaderboardWorld(string backend = "loopback")
    {
        Home = new HomeScreen();
        Backend = CloudBackend.Make(backend);
        Home.Host.Services.Set<IHttpClient>(new SimulatedTimeSites(new SystemClock()));
        Connection = new CloudConnection(Backend.Database, CloudConnection.Available, () => LocalPlayer.Id, CloudConnection.LocalProfile, () => "SE");
        Home.Host.Services.Set(Connection);
    }

    public HomeScreen Home { get; }

    public CloudBackend Backend { get; }

    public CloudConnection Connection { get; }

    public string Self => LocalPlayer.Id;

    /// <summary>A weekly board of these entries, keyed as given.</summary>
    public void SeedBoard(params (string Uid, string Name, long Score)[] entries)
    {
        var board = new JObject();
        foreach (var (uid, name, score) in entries) board[uid] = new JObject { ["name"] = name, ["totalScore"] = score, ["weeklyScore"] = score, ["avatarIndex"] = 1, ["country"] = "fr" };
        Backend.Seed("leaderboard/weekly", board.ToString());
    }

    /// <summary>Opens the board from Home's entry and waits for its rows.</summary>
    public LeaderboardController Open()
    {
        var popup = LeaderboardButton.Open() ?? throw new InvalidOperationException("no leaderboard popup");
        var controller = popup.leaderboardController!;
        Assert.True(Home.Host.RunUntil(() => controller.Filling.IsCompleted && !controller.internetCheckingController!.GameObject.ActiveSelf, TimeSpan.FromSeconds(10)), "the board never filled");
        Home.Host.Step(0.2f);
        return controller;
    }

    public void Close(LeaderboardController controller)
    {
        controller.GetComponentInParent<LeaderboardPopup>()!.HidePopup();
        Home.Host.Step(1f);
    }

    /// <summary>The rows in the order they show, the player's among them.</summary>
    public static List<LeaderboardItem> Shown(LeaderboardController controller) =>
        controller.container!.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<LeaderboardItem>()!).ToList();

    public void Dispose()
    {
        Home.Dispose();
        Backend.Dispose();
    }
}
