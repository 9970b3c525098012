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
        character.AddEventAction("beat", () => calls.Add("second"));

        character.Play("Sing", true);
        character.Play("NoSuchClip", false);
        Assert.Equal("Sing", character.SkeletonAnimation!.GetCurrent(0)!.ClipName);

        host.Step(0.5f);
        Assert.NotEmpty(calls);
        Assert.All(calls, c => Assert.Equal("second", c));

        character.ChangeLayerIndex(6);
        Assert.Equal(6, character.Renderer!.SortingOrder);
        Assert.Empty(host.Errors);
    }
}
