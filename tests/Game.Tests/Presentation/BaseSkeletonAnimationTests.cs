/*
 * Drives a skeleton character through simulated time, once over a world SkeletonAnimation and once
 * over a UI SkeletonGraphic. Both tests add the skeleton component and its data before
 * BaseSkeletonAnimation, call Play and ChangeLayerIndex, then read the clip on track 0 and the
 * sorting order. The closing check on host.Errors fails a test that logged an error on the way.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class BaseSkeletonAnimationTests
{
    [Fact]
    public void PlayIgnoresUnknownClipsAndASecondCallbackForAnEventReplacesTheFirst()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var data = SkeletonData.Load("Characters/blobs/0/rig");
        Assert.NotNull(data);
        var go = new GameObject("character");
        go.AddComponent<SkeletonAnimation>().Data = data;
        var character = go.AddComponent<BaseSkeletonAnimation>();
        var calls = new List<string>();
        character.AddEventAction("beat", () => calls.Add("first"));
        // Registering the same key again must replace the action, so only "second" may be recorded
        // below.
        character.AddEventAction("beat", () => calls.Add("second"));

        character.Play("Sing", true);
        // The rig has no such clip: the call must leave "Sing" on track 0 and log no error.
        character.Play("NoSuchClip", false);
        Assert.Equal("Sing", character.SkeletonAnimation!.GetCurrent(0)!.ClipName);

        host.Step(0.5f);
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(calls);
        Assert.All(calls, c => Assert.Equal("second", c));

        character.ChangeLayerIndex(6);
        Assert.Equal(6, character.Renderer!.SortingOrder);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AUiSkeletonPlaysInsideItsCanvasAndForwardsItsNotifications()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var root = GameObject.CreateUI("Canvas");
        root.AddComponent<Canvas>();
        var picture = GameObject.CreateUI("Unlock", root.Transform);
        // The nested canvas carries the order: ChangeLayerIndex(7) is read back from it, not from
        // a renderer.
        picture.AddComponent<Canvas>().OverrideSorting = true;
        var graphic = picture.AddComponent<SkeletonGraphic>();
        graphic.Data = SkeletonData.Load("Characters/cats/3/rig");
        var character = picture.AddComponent<BaseSkeletonAnimation>();
        int completed = 0;
        character.SetActionComplete(() => completed++);

        character.Play("Surprised_eye", false);
        character.ChangeLayerIndex(7);
        // Long enough for the unlooped clip to end, so the completion count must be exactly one.
        host.Step(1.2f);

        Assert.Equal("Surprised_eye", graphic.GetCurrent(0)!.ClipName);
        Assert.Equal(1, completed);
        Assert.Equal(7, picture.GetComponent<Canvas>()!.SortingOrder);
        character.ResetAnimationState();
        Assert.Null(graphic.GetCurrent(0));
        Assert.Empty(host.Errors);
    }
}
