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
        File.WriteAllText(file, """{"remoteConfigUrl": "file:///tmp/remote.json", "admobAppOpenUnitId": null}""");
        var settings = GameSettings.Load(Application.DataPath);
        Assert.Equal("file:///tmp/remote.json", settings.remoteConfigUrl);
        Assert.Null(settings.admobAppOpenUnitId);
        Assert.Equal(defaults.maxSdkKey, settings.maxSdkKey);

        File.WriteAllText(file, "{ not json");
        Assert.Equal(defaults.maxBannerUnitId, GameSettings.Load(Application.DataPath).maxBannerUnitId);
        Assert.Contains(host.Errors, e => e.Contains(GameSettings.FileName));
    }
}
