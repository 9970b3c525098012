using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Tournament;

/// <summary>The game's lasting services headless, with the trusted clock and the tournament manager, on a machine clock the test moves.</summary>
internal sealed class TournamentWorld : IDisposable
{
    /// <param name="offline">Every time site fails from the start.</param>
    public TournamentWorld(DateTime utc, string? dataPath = null, bool offline = false)
    {
        Clock = new ManualClock(utc);
        Sites = new SimulatedTimeSites(Clock) { Offline = offline };
        Host = new HeadlessHost(dataPath: dataPath, console: false, services: s =>
        {
            s.Set<IGameClock>(Clock);
            s.Set<IHttpClient>(Sites);
        });
        GameApp.CreateLastingServices();
        Manager = TournamentManagerController.Create();
        Host.Frame();
    }

    public ManualClock Clock { get; }
    public SimulatedTimeSites Sites { get; }
    public HeadlessHost Host { get; }
    public TournamentManagerController Manager { get; private set; }

    /// <summary>Opens a scene of the game (its own manager, if it makes one, takes over).</summary>
    public void Open(string scene)
    {
        GameApp.RegisterScenes();
        Host.LoadScene(scene);
        Host.Frame();
        Manager = TournamentManagerController.Instance ?? Manager;
    }

    public RealTimeController TrustedClock => RealTimeController.Instance!;

    public TournamentSaveData Record => SaveGameController.Instance!.TournamentSaveData;

    public BotSaveData Bots => SaveGameController.Instance!.BotSaveData;

    /// <summary>One fetch of the trusted time to its end.</summary>
    public void Trust()
    {
        bool over = false;
        TrustedClock.GetRealTime(_ => over = true, () => over = true);
        Assert.True(Host.StepUntil(() => over, 5f));
    }

    public TournamentInformation Normal => Record.GetTournament("Normal")!;

    public PlayerTournamentInformation Line(string id) => Record.GetPlayer("Normal", id)!;

    public void Dispose() => Host.Dispose();
}
