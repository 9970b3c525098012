/*
 * Checks how the game configuration is put together from remote values, saved data and built-in
 * defaults, and what happens when a value is unusable. Most tests go through Start, which serves a
 * piece of JSON as the remote configuration and returns the finished QzMergoGameConfig. They then
 * compare a getter's result with the expected number and look in the host's warnings for the key
 * that was refused. Two tests of content loading work without Start, because they need to see the
 * state before loading is complete.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class GameConfigTests
{
    /// <summary>
    /// Builds a configuration on top of the given remote JSON. The order matters: the source is
    /// installed before the component that fetches from it, and the fetch is complete before the
    /// configuration is created, so the remote values are there to be read. The closing step lets
    /// work that is spread over frames go on before a test looks.
    /// </summary>
    private static QzMergoGameConfig Start(HeadlessHost host, string remoteJson)
    {
        host.Runtime.Log.WriteToConsole = false;
        host.Services.Set<IRemoteConfigSource>(new FixedRemoteSource(remoteJson));
        var remote = new GameObject("remote").AddComponent<FirebaseRemoteConfig>();
        Assert.True(host.RunUntil(() => remote.FetchTask!.IsCompleted, TimeSpan.FromSeconds(5)));
        host.Frame();
        EngineObject.Instantiate(GameDataTemplate.Template);
        var config = QzMergoGameConfig.Create();
        host.Step(0.6f);
        return config;
    }

    [Fact]
    public void The_first_screen_has_the_ladders_pictures_at_once_and_its_voices_and_music_over_the_frames_after()
    {
        // Start is not used here, since its 0.6-second step could load the voices before the test
        // has seen them missing.
        using var host = new HeadlessHost(console: false);
        host.Services.Set<IRemoteConfigSource>(new FixedRemoteSource("{}"));
        new GameObject("remote").AddComponent<FirebaseRemoteConfig>();
        EngineObject.Instantiate(GameDataTemplate.Template);
        var config = QzMergoGameConfig.Create();
        var ladder = config.CurrentTheme!.zanyxInformations;
        Assert.All(ladder, level => Assert.NotNull(level.sprite));
        Assert.All(ladder, level => Assert.Null(level.sound));
        Assert.Null(config.CurrentAudioClip);

        host.Step(1f);
        Assert.All(ladder, level => Assert.NotNull(level.sound));
        Assert.NotNull(config.CurrentAudioClip);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Content_loading_over_frames_gives_way_to_a_call_for_all_of_it_and_runs_each_piece_once()
    {
        // Each loader adds its name to the list, so the list shows both the order of loading and
        // any piece that ran twice.
        var theme = new MergoThemeConfig();
        var loaded = new List<string>();
        theme.pictureLoaders.Add(() => loaded.Add("picture"));
        foreach (var piece in new[] { "voice", "rig", "music" }) theme.contentLoaders.Add(() => loaded.Add(piece));

        var frames = theme.LoadContentOverFrames();
        // Driving the enumerator by hand stands for single frames. The first step loads the
        // picture and one piece of content, leaving "rig" and "music" for the full call to finish.
        Assert.True(frames.MoveNext());
        Assert.Equal(["picture", "voice"], loaded);
        theme.EnsureContentLoaded();
        Assert.Equal(["picture", "voice", "rig", "music"], loaded);
        // The enumerator was halfway when the full call emptied its work, so it must end here and
        // not load the remaining pieces again.
        Assert.False(frames.MoveNext());
        theme.EnsureContentLoaded();
        Assert.Equal(4, loaded.Count);
    }

    /// <summary>
    /// A higher score has a lower rank number, and a threshold belongs to the better rank: 9999 is
    /// rank 4, 10000 is rank 3. A negative score falls in the lowest rank, like a small one.
    /// </summary>
    [Theory]
    [InlineData(9999, 4)]
    [InlineData(10000, 3)]
    [InlineData(50000, 2)]
    [InlineData(100000, 1)]
    [InlineData(200000, 0)]
    [InlineData(-5, 4)]
    public void ScoreRanks(int score, int rank)
    {
        using var host = new HeadlessHost();
        Assert.Equal(rank, Start(host, "{}").GetScoreRank(score));
    }

    /// <summary>
    /// The remote value is a string that itself holds a JSON list, indexed by level. A list of
    /// eleven valid numbers is taken whole, so level 7 gives 6. Otherwise the built-in table stays,
    /// with 3, 5 and 100 at levels 6, 7 and 10. The entry 1000000000 fits an int and is refused all
    /// the same, so the limit is tighter than the type's.
    /// </summary>
    [Theory]
    [InlineData("""{"coin_bonus":"[0,0,0,0,0,2,4,6,12,40,200]"}""", 7, 6, false)]
    [InlineData("""{"coin_bonus":"[1,2,3]"}""", 7, 5, true)]
    [InlineData("""{"coin_bonus":"plenty"}""", 7, 5, true)]
    [InlineData("""{"coin_bonus":"{\"a\":1}"}""", 7, 5, true)]
    // A negative bonus took coins away with every merge.
    [InlineData("""{"coin_bonus":"[0,0,0,0,0,1,-3000000,5,10,30,100]"}""", 6, 3, true)]
    [InlineData("""{"coin_bonus":"[0,0,0,0,0,1,3,5,10,30,1000000000]"}""", 10, 100, true)]
    [InlineData("""{"coin_bonus":"[0,0,0,0,0,1,3,5,10,30,99999999999]"}""", 10, 100, true)]
    public void ARemoteCoinBonusReplacesTheTableOnlyWithExactlyAsManyEntries(string remote, int level, int bonus, bool warned)
    {
        using var host = new HeadlessHost();
        var config = Start(host, remote);
        Assert.Equal(bonus, config.GetCoinBonus(level));
        Assert.Equal(warned, host.Warnings.Any(w => w.Contains("coin_bonus")));
    }

    /// <summary>
    /// One bad entry rejects the whole list: in [1.5,0.8,1e30] the second theme gets 1 and not 0.8.
    /// A valid list may be shorter than the number of themes, and theme 4 then uses 1 without a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("""{"theme_sizes":"[]"}""", 1f, 1f, true)]
    [InlineData("""{"theme_sizes":"[1.5,0.8]"}""", 0.8f, 1f, false)]
    [InlineData("""{"theme_sizes":"[1.5,\"big\"]"}""", 1f, 1f, true)]
    [InlineData("""{"theme_sizes":"[1.5,NaN]"}""", 1f, 1f, true)]
    [InlineData("""{"theme_sizes":"[1.5,0.8,Infinity]"}""", 1f, 1f, true)]
    [InlineData("""{"theme_sizes":"[1.5,0.8,1e30]"}""", 1f, 1f, true)]
    [InlineData("""{"theme_sizes":"[0,0.8]"}""", 1f, 1f, true)]
    public void RemoteThemeSizesNeedAnEntryAndMissingThemesUseOne(string remote, float second, float fifth, bool warned)
    {
        using var host = new HeadlessHost();
        var config = Start(host, remote);
        Assert.Equal(second, config.GetThemeSize(1));
        Assert.Equal(fifth, config.GetThemeSize(4));
        Assert.Equal(warned, host.Warnings.Any(w => w.Contains("theme_sizes")));
    }

    /// <summary>The size of an endless game's characters: remote size times theme size, never one that leaves the box.</summary>
    [Theory]
    [InlineData("""{"object_size":1.25}""", 1.25f, false)]
    [InlineData("""{"object_size":1e30}""", 1f, true)]
    [InlineData("""{"object_size":1e39}""", 1f, true)]
    [InlineData("""{"object_size":0}""", 1f, true)]
    [InlineData("""{"object_size":1000}""", 1f, true)]
    [InlineData("""{"object_size":"NaN"}""", 1f, true)]
    [InlineData("""{"object_size":-1.5}""", 1f, true)]
    // Each factor in range, their product not: held at the largest that fits.
    [InlineData("""{"object_size":1.8,"theme_sizes":"[1.9]"}""", 2f, true)]
    public void ARemoteObjectSizeOutsideItsRangeKeepsTheDefaultWithOneWarning(string remote, float scale, bool warned)
    {
        using var host = new HeadlessHost();
        var config = Start(host, remote);
        // The size is read twice, through two separate EndlessMode objects, to show that the
        // warning is not repeated at every read. In the last case 1.8 times 1.9 is 3.42, which is
        // held at 2.
        Assert.Equal(scale, new EndlessMode().ObjectScale, 4);
        Assert.Equal(scale, new EndlessMode().ObjectScale, 4);
        Assert.Equal(warned ? 1 : 0, host.Warnings.Count(w => w.Contains("object_size") || w.Contains("size")));
    }

    [Theory]
    [InlineData(999)]
    [InlineData(-1)]
    public void ASavedThemeThatDoesNotExistFallsBackToTheFirstWithAWarning(int saved)
    {
        using var host = new HeadlessHost();
        // The save is written before Start, so that the configuration finds the unknown theme when
        // it is created.
        PlayerPrefs.SetString("QzMergoSaveKey", $$"""{"theme":{{saved}},"saveScore":5170}""");
        var config = Start(host, "{}");
        Assert.Equal(0, config.SavedThemeId);
        Assert.Same(config.GetThemeConfig(0).levelConfig, config.CurrentTheme);
        Assert.Single(host.Warnings, w => w.Contains($"theme {saved}"));
    }

    [Fact]
    public void ChoosingTheCurrentThemeNeitherNotifiesNorLogsAndAThemeWithoutBackgroundKeepsTheOldOne()
    {
        using var host = new HeadlessHost();
        var config = Start(host, "{}");
        var events = new List<string>();
        // The sink and the observer are added after Start, so the counts hold nothing from
        // start-up.
        host.Services.Set<IAnalyticsSink>(new CallbackAnalytics((name, _) => events.Add(name)));
        int notified = 0;
        Observer.Instance.AddObserver(QzMergoSaveData.CHANGE_QZ_MERGO_KEY, _ => notified++);
        var background = config.CurrentBackground;
        config.SetTheme(config.SavedThemeId);
        Assert.Equal(0, notified);
        Assert.Empty(events);

        config.SetTheme(2);
        Assert.Equal(1, notified);
        // The logged name counts themes from one, so theme id 2 appears as 3.
        Assert.Equal(new[] { "click_theme_3" }, events);
        Assert.Same(config.GetThemeConfig(2).levelConfig, config.CurrentTheme);
        Assert.Same(background, config.CurrentBackground);
    }
}
