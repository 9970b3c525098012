/*
 * Checks that loading a scene replaces every object but the persistent ones, and that an unknown
 * name changes nothing. Scenes are registered as builder functions, and host.LoadScene performs
 * the switch before the assertions look for objects.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Engine;

public sealed class SceneTests
{
    [Fact]
    public void LoadingASceneDestroysAllButPersistentObjectsAndMatchesNamesWithoutCase()
    {
        using var host = new HeadlessHost();
        int builds = 0;
        SceneManager.Register("Gameplay", () =>
        {
            builds++;
            new GameObject("board");
        });
        SceneManager.Register("Home", () => new GameObject("menu"));

        var keeper = new GameObject("keeper");
        var keeperChild = new GameObject("child", keeper.Transform);
        // Marking the parent is enough to keep its child too, as the check on keeperChild shows.
        EngineObject.DontDestroyOnLoad(keeper);
        var temporary = new GameObject("temporary");

        // Differs in case from the registered "Gameplay", whose spelling the active scene then
        // reports.
        host.LoadScene("GamePlay");
        Assert.Equal(1, builds);
        Assert.Equal("Gameplay", SceneManager.ActiveScene.Name);
        Assert.False(temporary);
        Assert.True(keeper);
        Assert.True(keeperChild);
        Assert.NotNull(host.Find("board"));

        host.LoadScene("home");
        Assert.Null(host.Find("board"));
        Assert.NotNull(host.Find("menu"));
        // Only "menu" is counted, so the persistent keeper is not among the active scene's roots.
        Assert.Single(SceneManager.ActiveScene.GetRootGameObjects());
    }

    [Fact]
    public void AnUnknownSceneIsRefusedWithAnErrorAndNothingChanges()
    {
        using var host = new HeadlessHost(console: false);
        var obj = new GameObject("stays");
        host.LoadScene("Nowhere");
        Assert.True(obj);
        Assert.Contains(host.Errors, e => e.Contains("Nowhere"));
    }
}
