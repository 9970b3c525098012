/*
 * Starts the app on a headless host and follows it from the Loading scene to the board or Home,
 * then through the iris and mask of a scene change. StartApp stores the wanted PlayerPrefs, then
 * creates the services, registers the scenes and loads the first one. The tests step game time and
 * read the active scene and CutsceneManager's transition flag and mask. A ranking record in the
 * preferences stands for a finished game and decides which scene follows Loading.
 */
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class SceneFlowTests
{
    /// <summary>
    /// Returns one frame after the first scene loads, with Loading still active; the caller
    /// disposes the host. The preferences are stored before the services are created, as if an
    /// earlier run had left them.
    /// </summary>
    private static HeadlessHost StartApp(bool played)
    {
        var host = new HeadlessHost(console: false);
        if (played)
        {
            PlayerPrefs.SetString(RankingSaveData.RANKING_SAVE_KEY, """{"allTimeList":[{"score":120,"time":0}]}""");
            // Today's login reward is taken, so Home opens without the login popup over it.
            PlayerPrefs.SetString(LoginRewardSaveData.LOGIN_REWARD_SAVE_KEY, $$"""{"day":0,"lastLogin":{{GameClock.LocalNow.Ticks}},"isClaim":true}""");
            PlayerPrefs.Save();
        }
        // Without adverts: an app-open advert at start would hold the loading bar.
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        SceneManager.LoadScene(GameApp.FirstScene);
        host.Frame();
        return host;
    }

    [Theory]
    [InlineData(false, "Gameplay")]
    [InlineData(true, "Home")]
    public void TheLoadingBarOpensTheBoardOnAFirstRunAndHomeAfterAFinishedGame(bool played, string scene)
    {
        using var host = StartApp(played);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
        // 2.9 s and then 3.1 s lie either side of the moment the scene changes.
        host.Step(2.9f);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
        host.Step(0.2f);
        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        Assert.Empty(host.Errors);
    }

    /// <summary>Every stored record with each of its lists, dictionaries and nested records set to null.</summary>
    public static TheoryData<string> RecordClasses()
    {
        var data = new TheoryData<string>();
        // Reflection finds the records, so a new record class joins the theory without an edit
        // here. Only the simple name is passed on, and the test looks it up with Single, so two
        // types sharing that name would make it throw.
        foreach (var type in typeof(CurrencySaveData).Assembly.GetTypes().Where(t => !t.IsAbstract && DataClass(t) is not null)) data.Add(type.Name);
        return data;
    }

    /// <summary>
    /// Climbs from the type through its base types to a closed PlayerPrefData&lt;T&gt; and returns
    /// that T, or null when the chain ends without one.
    /// </summary>
    private static Type? DataClass(Type? record)
    {
        for (; record is not null; record = record.BaseType)
            if (record.IsGenericType && record.GetGenericTypeDefinition() == typeof(DataLoader.Runtime.QuorvelLocalData.PlayerPrefData<>)) return record.GetGenericArguments()[0];
        return null;
    }

    [Theory]
    [MemberData(nameof(RecordClasses))]
    public void NullCollectionsInAStoredRecordNeitherCrashNorHoldTheLoadingBar(string recordClass)
    {
        using var host = new HeadlessHost(console: false);
        var type = typeof(CurrencySaveData).Assembly.GetTypes().Single(t => t.Name == recordClass);
        // The record must have a parameterless constructor and a public KeyData, since GetMethod
        // by name finds public methods only.
        var key = (string)type.GetMethod("KeyData")!.Invoke(Activator.CreateInstance(type), null)!;
        // Keeps the public fields of reference types other than string, each turned into a pair
        // such as "allTimeList":null.
        var nulls = DataClass(type)!.GetFields().Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)).Select(f => $"\"{f.Name}\":null");
        PlayerPrefs.SetString(RankingSaveData.RANKING_SAVE_KEY, """{"allTimeList":[{"score":120,"time":0}]}""");
        // Written second, so a record stored under the ranking key replaces the finished game
        // above. The check below therefore accepts any scene but Loading.
        PlayerPrefs.SetString(key, "{" + string.Join(",", nulls) + "}");
        PlayerPrefs.Save();

        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        SceneManager.LoadScene(GameApp.FirstScene);
        host.Step(3.2f);

        Assert.NotEqual("Loading", SceneManager.ActiveScene.Name);
        host.Step(5f);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ARequestDuringATransitionIsDroppedAndTheMaskLiftsFiveAndAHalfSecondsIn()
    {
        using var host = StartApp(played: true);
        // The transition is already under way here, though Loading stays the active scene until
        // about three seconds.
        host.Step(2.1f);
        var flow = CutsceneManager.Instance!;
        Assert.True(flow.IsTransition, SceneManager.ActiveScene.Name);
        host.Step(1.1f);

        // Asked for in mid-transition: Home still being active 4.2 s later shows that the request
        // was neither carried out nor kept for later.
        flow.LoadScene("Fruit");
        host.Step(4.2f);
        Assert.Equal("Home", SceneManager.ActiveScene.Name);
        Assert.True(flow.IsTransition);
        Assert.True(flow.maskObj!.ActiveSelf);
        // The steps add up to 7.4 s with the mask up and 7.6 s with it gone, so a lift 5.5 s into
        // the transition puts its start near 2 s.
        host.Step(0.2f);
        Assert.False(flow.IsTransition);
        Assert.False(flow.maskObj.ActiveSelf);

        flow.LoadScene("Gameplay");
        host.Step(1.1f);
        Assert.Equal("Gameplay", SceneManager.ActiveScene.Name);
    }

    [Theory]
    // Home is behind the dark iris a tenth of a second before it opens: the press is dropped.
    [InlineData(3.4f, false)]
    // Home shows through the opening iris: the press waits for the mask, then opens a new game.
    [InlineData(3.6f, true)]
    [InlineData(5.4f, true)]
    public void APressWhileTheIrisOpensActsWhenTheMaskLiftsAndOneInTheDarkIsDropped(float secondsIn, bool acts)
    {
        using var host = StartApp(played: true);
        var flow = CutsceneManager.Instance!;
        // secondsIn counts from the first frame of the transition, not from the start of the app.
        Assert.True(host.StepUntil(() => flow.IsTransition, 3f));
        host.Step(secondsIn);
        Assert.Equal("Home", SceneManager.ActiveScene.Name);
        Assert.True(flow.maskObj!.ActiveSelf);
        ClickNewGame(host);
        // The earliest press, at 3.4 s, leaves about 2.1 s until the mask lifts, which fits the
        // 2.5 s limit.
        Assert.True(host.StepUntil(() => !flow.maskObj.ActiveSelf, 2.5f));

        // The first transition is over by now, so a set flag can only come from the press having
        // been kept.
        host.Step(0.2f);
        Assert.Equal(acts, flow.IsTransition);
        host.Step(1.5f);
        Assert.Equal(acts ? "Gameplay" : "Home", SceneManager.ActiveScene.Name);
        Assert.Empty(host.Errors);
    }

    private static void ClickNewGame(HeadlessHost host)
    {
        host.ClickMiddle(host.Find("NewGameButton")!);
    }

    [Theory]
    [InlineData(3f, 3f, 1f, new[] { 3f })]
    [InlineData(0f, 1f, 0f, new[] { 0f, 1f })]
    public void AValueTweenEndsExactlyOnItsTarget(float from, float to, float duration, float[] firstAndLast)
    {
        using var host = new HeadlessHost();
        var animation = new GameObject("Iris").AddComponent<CutsceneAnimation>();
        var values = new List<float>();
        animation.StartCoroutine(animation.Co_Tween(from, to, duration, values.Add));
        host.Step(0.5f);
        // A single expected value also means a single call: equal ends report once and do not
        // repeat it for the whole duration. With a duration of zero, both the start and the target
        // are still reported.
        if (firstAndLast.Length == 1) Assert.Single(values);
        Assert.Equal(firstAndLast[0], values[0]);
        Assert.Equal(firstAndLast[^1], values[^1]);
    }
}
