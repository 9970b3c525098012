/*
 * Runs the connectivity watch against a loopback HTTP server and checks when it asks the player to
 * go online. Fixture builds the popup host with a fixed remote flag and a recording desktop, then
 * starts the checker on the given address. Tests advance by counting finished probes with
 * UntilProbes, because the requests are real and their answers do not arrive at a fixed game time.
 * Changing the server's status in mid-test makes the next probes fail or succeed.
 */
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Game.Tests.Online;
using ZanyxMerge.Game.Tests.Presentation;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;
using static ZanyxMerge.Game.Tests.Presentation.PopupFixture;

namespace ZanyxMerge.Game.Tests.Services;

public sealed class ConnectivityWatchTests
{
    private readonly RecordingDesktop _desktop = new();

    /// <summary>
    /// The order counts: the flag's source is registered while the host is built, the config
    /// component comes next, and the checker that depends on the flag is created last.
    /// </summary>
    private PopupFixture Fixture(bool flag, string probeUrl)
    {
        var fixture = new PopupFixture(s =>
        {
            _desktop.Install(s);
            // The flag is spelled out in lower case because a C# bool prints as True, which is not
            // valid JSON. The double dollar sign lets the single braces stand as JSON.
            s.Set<IRemoteConfigSource>(new FixedRemoteSource($$"""{"network_checking": {{(flag ? "true" : "false")}}}"""));
        });
        new GameObject("config").AddComponent<FirebaseRemoteConfig>();
        AutoNetworkChecker.Create(new GameSettings { networkProbeUrl = probeUrl, networkProbeTimeoutSeconds = 5f, networkProbeIntervalSeconds = 5f, networkProbeMaxBytes = 1 << 20 });
        return fixture;
    }

    private static AutoNetworkChecker Watch => AutoNetworkChecker.Instance!;

    // Steps game time until the watch has ended this many probes; each probe is a real request to the loopback server.
    private static void UntilProbes(PopupFixture fixture, int probes) =>
        Assert.True(fixture.Host.RunUntil(() => Watch.Probes >= probes, TimeSpan.FromSeconds(20)), $"fewer than {probes} probes");

    [Fact]
    public void WithTheFlagOffNoRequestIsEverMade()
    {
        using var server = new LoopbackHttpServer { Status = 500 };
        using var fixture = Fixture(flag: false, server.Url);

        // Twelve seconds span more than two of the 5-second intervals, so silence here is not just
        // a probe that was not yet due.
        fixture.Host.Step(12f);

        Assert.Equal(0, server.Requests);
        Assert.Null(fixture.Host.FindObject<CheckNetworkPopup>());
    }

    [Fact]
    public void AFailingProbeAsksOnceAndASucceedingOneLetsThePlayerGo()
    {
        using var server = new LoopbackHttpServer { Status = 503 };
        using var fixture = Fixture(flag: true, server.Url);

        UntilProbes(fixture, 1);
        // Gives the popup time to finish opening before it is judged as shown.
        fixture.Host.Step(0.6f);
        var popup = fixture.Host.FindObject<CheckNetworkPopup>()!;
        Assert.True(Shown(popup));
        Assert.False(Watch.IsHasNetworkConnected());

        // Probes go on behind the popup and never stack a second copy.
        UntilProbes(fixture, 3);
        // Hidden copies are counted too, and the empty queue rules out one waiting its turn.
        Assert.Single(fixture.Host.FindObjects<CheckNetworkPopup>(includeInactive: true));
        Assert.Empty(fixture.Layer.PopupQueue);

        server.Status = 200;
        // The count runs on from the start of the test, so 4 means one more probe after the three
        // that failed.
        UntilProbes(fixture, 4);
        fixture.Host.Step(0.6f);
        Assert.True(Watch.IsHasNetworkConnected());
        Assert.False(Shown(popup));
    }

    [Fact]
    public void AFailingProbeWithThePopupAlreadyLastInTheQueueQueuesNoSecondOne()
    {
        using var server = new LoopbackHttpServer { Status = 500 };
        using var fixture = Fixture(flag: true, server.Url);
        // A popup on screen holds the queue, so the request to go online waits behind it.
        fixture.Layer.ShowPopup<NoticePopup>("first");

        UntilProbes(fixture, 1);
        // The notice is already on screen and so not in the queue; the queue holds the network
        // popup alone.
        Assert.Equal([typeof(CheckNetworkPopup)], fixture.Layer.PopupQueue.Select(e => e.popup.GetType()));
        UntilProbes(fixture, 3);

        Assert.Equal([typeof(CheckNetworkPopup)], fixture.Layer.PopupQueue.Select(e => e.popup.GetType()));
        Assert.Single(fixture.Host.FindObjects<CheckNetworkPopup>(includeInactive: true));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCloseButtonBecomesTheWayToTheSettingsAndOnlyAnOpenedPanelClosesThePopup(bool panelOpens)
    {
        using var server = new LoopbackHttpServer { Status = 500 };
        using var fixture = Fixture(flag: true, server.Url);
        _desktop.PanelOpens = panelOpens;
        UntilProbes(fixture, 1);
        fixture.Host.Step(0.6f);
        var popup = fixture.Host.FindObject<CheckNetworkPopup>()!;

        // The first press only changes what the button does: the popup stays and no panel is asked
        // for. The second press is the one that opens the settings.
        Press(fixture.Host, popup.closeButton!);
        fixture.Host.Step(0.6f);
        Assert.True(Shown(popup));
        Assert.Equal(0, _desktop.PanelOpenings);

        Press(fixture.Host, popup.closeButton!);
        fixture.Host.Step(0.6f);
        Assert.Equal(1, _desktop.PanelOpenings);
        Assert.Equal(!panelOpens, Shown(popup));
        // When the panel does not open, the popup stays and its message changes to the desktop's
        // instructions, so the player still has a way forward.
        Assert.Equal(panelOpens ? CheckNetworkPopup.Message : _desktop.HowTo, popup.messageText!.Content);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    [InlineData("")]
    public void AProbeAddressThatIsNotHttpIsRefusedWithOneWarningAndNeverFetched(string probeUrl)
    {
        using var fixture = Fixture(flag: true, probeUrl);

        fixture.Host.Step(12f);

        // The watch is switched on here, so zero probes comes from the address being refused. The
        // single warning shows that it is not repeated at each interval, and no popup means a bad
        // address is not taken for a lost connection.
        Assert.Equal(0, Watch.Probes);
        Assert.Single(fixture.Host.Warnings);
        Assert.Null(fixture.Host.FindObject<CheckNetworkPopup>());
    }
}
