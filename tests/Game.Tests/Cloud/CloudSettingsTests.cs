/*
 * Builds a connection from different settings and checks which database it picks, whether
 * connecting succeeds and what is logged. A loopback server stands ready for the REST case, and a
 * headless host supplies the services and collects the errors.
 */
using ZanyxMerge.CloudSupport;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Cloud;

/// <summary>Which database the settings give, and what connecting says when they cannot be used.</summary>
public sealed class CloudSettingsTests
{
    /// <summary>
    /// No settings at all is a valid choice of the embedded database. An address without a key, or
    /// one with the ftp scheme, also gives the embedded database but refuses to connect. {server}
    /// is replaced once the loopback server has its address.
    /// </summary>
    [Theory]
    [InlineData(null, null, "EmbeddedCloudDatabase", true)]
    [InlineData("{server}", FirebaseLoopbackServer.ApiKey, "FirebaseRestDatabase", true)]
    [InlineData("{server}", null, "EmbeddedCloudDatabase", false)]
    [InlineData("ftp://example.invalid", "key", "EmbeddedCloudDatabase", false)]
    public async Task The_settings_choose_the_database_and_a_broken_configuration_refuses_to_connect(string? url, string? key, string kind, bool connects)
    {
        using var server = new FirebaseLoopbackServer();
        using var host = new HeadlessHost(console: false);
        var settings = new GameSettings
        {
            firebaseDatabaseUrl = url?.Replace("{server}", server.Url, StringComparison.Ordinal),
            firebaseApiKey = key,
            firebaseAuthUrl = server.Url,
            firebaseTokenUrl = server.Url,
        };
        var connection = CloudConnection.FromSettings(settings, Application.DataPath, new HttpService(), new SystemClock());
        // InitAsync takes no arguments, so the connection is registered before it is called.
        host.Services.Set(connection);

        var init = FirebaseDatabaseController.InitAsync();
        Assert.True(host.RunUntil(() => init.IsCompleted, TimeSpan.FromSeconds(10)));

        Assert.Equal(kind, connection.Database.GetType().Name);
        Assert.Equal(connects, await init);
        Assert.Equal(connects, host.Errors.Count == 0);
        if (!connects) Assert.Contains(host.Errors, e => e.Contains("Could not resolve all Firebase dependencies: UnavailableInvalid", StringComparison.Ordinal));
        // Connecting over REST also records the user as owner of this device, as a quoted JSON
        // string.
        if (kind == "FirebaseRestDatabase") Assert.Equal($"\"{connection.UserId}\"", server.Read("owners/" + Platform.DeviceId.Get(Application.DataPath)));
    }
}
