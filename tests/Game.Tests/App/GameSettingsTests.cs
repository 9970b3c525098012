/*
 * Covers how GameSettings.Load lays a JSON file in the data folder over GameSettings.Defaults.
 * Each test starts a HeadlessHost first, since Application.DataPath is where the file is written
 * and read. The defaults are taken before the file exists and serve as the expected values for
 * fields the file leaves out.
 */
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.App;

public sealed class GameSettingsTests
{
    [Fact]
    public void ThePlayersFileOverridesTheShippedDefaultsFieldByFieldAndABrokenFileKeepsThem()
    {
        using var host = new HeadlessHost(console: false);
        var defaults = GameSettings.Defaults();
        Assert.Equal(86, defaults.maxSdkKey!.Length);
        Assert.NotNull(defaults.admobAppOpenUnitId);

        var file = Path.Combine(Application.DataPath, GameSettings.FileName);
        // A field written as null replaces the default with null, while a field left out, such as
        // maxSdkKey, keeps it.
        File.WriteAllText(file, """{"remoteConfigUrl": "file:///tmp/remote.json", "admobAppOpenUnitId": null}""");
        var settings = GameSettings.Load(Application.DataPath);
        Assert.Equal("file:///tmp/remote.json", settings.remoteConfigUrl);
        Assert.Null(settings.admobAppOpenUnitId);
        Assert.Equal(defaults.maxSdkKey, settings.maxSdkKey);

        // Unreadable JSON does not throw: the defaults come back and the error names the file.
        File.WriteAllText(file, "{ not json");
        Assert.Equal(defaults.maxBannerUnitId, GameSettings.Load(Application.DataPath).maxBannerUnitId);
        Assert.Contains(host.Errors, e => e.Contains(GameSettings.FileName));
    }

    [Fact]
    public void TheTimeSitesAreThreeWebAddressesAndThePlayersListReplacesTheBuilds()
    {
        using var host = new HeadlessHost(console: false);
        var defaults = GameSettings.Defaults();
        Assert.Equal(3, defaults.timeHosts.Length);
        Assert.All(defaults.timeHosts, url => Assert.Equal("https", new Uri(url).Scheme));
        Assert.Equal(5f, defaults.timeProbeTimeoutSeconds);

        File.WriteAllText(Path.Combine(Application.DataPath, GameSettings.FileName), """{"timeHosts": ["http://127.0.0.1:1/"], "timeProbeTimeoutSeconds": 0.5}""");
        var settings = GameSettings.Load(Application.DataPath);
        // The list is replaced, not extended: three defaults and one address give one, not four.
        Assert.Equal(["http://127.0.0.1:1/"], settings.timeHosts);
        Assert.Equal(0.5f, settings.timeProbeTimeoutSeconds);
    }
}
