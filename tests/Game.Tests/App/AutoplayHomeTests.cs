using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.App;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.App;

public sealed class AutoplayHomeTests
{
    /// <summary>
    /// Ten minutes of the bot from a fresh install: it goes home and back, shops, continues and starts games,
    /// and the record's all-time sum grows by exactly the scores the bot saw banked.
    /// </summary>
    [Fact]
    public void TheBotGoesHomeAndShopsAndTheBankedScoresAddUp()
    {
        var report = Path.Combine(Path.GetTempPath(), $"autoplay-home-{Guid.NewGuid():N}.json");
        try
        {
            var options = LaunchOptions.Parse(["--headless", "--autoplay", "--seconds", "600", "--seed", "3", "--report", report]);
            Assert.Equal(0, HeadlessRun.Run(options));
            var figures = JObject.Parse(File.ReadAllText(report));
            Assert.Equal(0, (int)figures["errors"]!);
            Assert.True((int)figures["homeVisits"]! >= 2, $"home visits: {figures["homeVisits"]}");
            Assert.True((int)figures["continued"]! + (int)figures["newGames"]! >= 2);
            Assert.True((int)figures["themesBought"]! + (int)figures["backgroundsBought"]! + (int)figures["themesChosen"]! >= 1);
            Assert.True((long)figures["bankedScores"]! > 0);
            Assert.Equal((long)figures["bankedScores"]!, (long)figures["allTimeScoreGained"]!);
        }
        finally
        {
            File.Delete(report);
        }
    }
}
