using System.Numerics;
using ZanyxMerge.Platform.Tests.UI;

namespace ZanyxMerge.Platform.Tests.Ads;

/// <summary>
/// A headless game with an initialised house network whose every event is written to <see cref="Log"/>
/// ("Loaded Rewarded r1", "LoadFailed Banner b1 NoFill", ...), and a component that notes pause and focus.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    public const float Latency = 0.5f;

    /// <param name="beforeNetwork">Builds what the game has before its first advert network (a UI, say).</param>
    public AdWorld(Action<HouseAdSettings>? configure = null, bool initialize = true, Action? beforeNetwork = null)
    {
        Host = new HeadlessHost();
        beforeNetwork?.Invoke();
        var settings = new HouseAdSettings { Seed = 7, LoadLatencySeconds = Latency, InitializeSeconds = 0.1f, RewardedSeconds = 3f, InterstitialSeconds = 4f, InterstitialSkipSeconds = 1f };
        configure?.Invoke(settings);
        Network = new HouseAdNetwork(settings);
        Network.Loaded += i => Log.Add($"Loaded {i.Format} {i.UnitId}");
        Network.LoadFailed += (i, e) => Log.Add($"LoadFailed {i.Format} {i.UnitId} {e.Code}");
        Network.DisplayFailed += (i, e) => Log.Add($"DisplayFailed {i.Format} {i.UnitId} {e.Code}");
        Network.Displayed += i => Log.Add($"Displayed {i.Format} {i.Placement}");
        Network.Clicked += i => Log.Add($"Clicked {i.Format}");
        Network.Hidden += i => Log.Add($"Hidden {i.Format} {i.Placement}");
        Network.RewardReceived += (i, r) => Log.Add($"Reward {r.Label} {r.Amount}");
        Network.RevenuePaid += i => Revenue.Add(i);
        Network.Expanded += i => Log.Add($"Expanded {i.Format}");
        Network.Collapsed += i => Log.Add($"Collapsed {i.Format}");
        Listener = new GameObject("Listener").AddComponent<PauseListener>();
        if (initialize)
        {
            bool ready = false;
            Network.Initialize("house-sdk-key", () => ready = true);
            Assert.True(Host.StepUntil(() => ready, 1f));
        }
    }

    public HeadlessHost Host { get; }

    public HouseAdNetwork Network { get; }

    public PauseListener Listener { get; }

    public List<string> Log { get; } = new();

    public List<AdInfo> Revenue { get; } = new();

    /// <summary>Loads a full-screen unit and steps until it has loaded.</summary>
    public void Load(AdFormat format, string unitId)
    {
        switch (format)
        {
            case AdFormat.Rewarded: Network.LoadRewarded(unitId); break;
            case AdFormat.Interstitial: Network.LoadInterstitial(unitId); break;
            default: Network.LoadAppOpen(unitId); break;
        }
        Host.Step(Latency + 0.05f);
        Assert.Contains($"Loaded {format} {unitId}", Log);
    }

    /// <summary>A tappable world box under the middle of the screen, with the camera that sees it.</summary>
    public TapSelectable WorldButton(List<string> taps)
    {
        var selectable = WorldTapTarget.Create(taps);
        Host.Frame();
        return selectable;
    }

    public void Dispose() => Host.Dispose();
}

internal sealed class PauseListener : Component
{
    public List<string> Log { get; } = new();

    protected internal override void OnApplicationFocus(bool hasFocus) => Log.Add($"Focus {hasFocus}");

    protected internal override void OnApplicationPause(bool paused) => Log.Add($"Pause {paused}");
}
