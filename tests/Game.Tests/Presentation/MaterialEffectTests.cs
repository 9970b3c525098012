/*
 * Animates an image's material on a headless host and reads the material's values back after known
 * steps of game time. Each test opens its own host, builds a canvas holding one image with
 * Picture, adds the effect component under test and steps the host. Values read in mid-tween are
 * compared with a tolerance, while ended or reset ones must match exactly.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

/// <summary>The effects that animate an image's material: the general one and the card's gleam.</summary>
public sealed class MaterialEffectTests
{
    private static Image Picture()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        return GameObject.CreateUI("Picture", canvas.Transform).AddComponent<Image>();
    }

    [Fact]
    public void EachPropertyRunsFromItsStartToItsEndTheFirstCallsBackOnceAndAResetPutsThemBackAndDetaches()
    {
        using var host = new HeadlessHost();
        var image = Picture();
        var effect = image.GameObject.AddComponent<OneSpriteEffect>();
        effect.items =
        [
            new OneSpriteItem { key = "_Fade", startValue = 1f, endValue = 0f, duration = 1f },
            new OneSpriteItem { key = Material.ShineLocation, startValue = 0f, endValue = 1f, duration = 0.5f, loop = -1 },
        ];
        int ends = 0;
        effect.StartEffect(() => ends++);
        // Held in a local because the reset takes the material off the image; the checks after it
        // can only read the values through this reference.
        var material = image.Material!;
        Assert.Equal(1f, material.GetFloat("_Fade"));
        host.Step(0.25f);
        Assert.Equal(0.75f, material.GetFloat("_Fade"), 0.05f);
        Assert.Equal(0.5f, material.GetFloat(Material.ShineLocation), 0.05f);
        // 0.75 s in all: the half-second shine is 1.5 passes in, so back at 0.5, while the
        // one-second fade has a quarter left.
        host.Step(0.5f);
        // The endless one starts again; the first does not call back before its end.
        Assert.Equal(0.5f, material.GetFloat(Material.ShineLocation), 0.05f);
        Assert.Equal(0, ends);
        host.Step(0.5f);
        Assert.Equal(0f, material.GetFloat("_Fade"));
        Assert.Equal(1, ends);

        effect.ResetEffect();
        Assert.Null(image.Material);
        Assert.Equal(1f, material.GetFloat("_Fade"));
        Assert.Equal(0f, material.GetFloat(Material.ShineLocation));
        // Proves that no tween still writes after the reset: a shine left running would stand near
        // 0.6 after 0.3 s.
        host.Step(0.3f);
        Assert.Equal(0f, material.GetFloat(Material.ShineLocation));
        Assert.Equal(1, ends);
    }

    [Fact]
    public void DestroyingARunningEffectStopsItAndLeavesTheImagePlain()
    {
        using var host = new HeadlessHost();
        var image = Picture();
        var effect = image.GameObject.AddComponent<OneSpriteEffect>();
        effect.items = [new OneSpriteItem { key = Material.HsvShift, startValue = 0f, endValue = 360f, duration = 2f, loop = -1, loopType = LoopType.Yoyo }];
        // StartEffect is not called here, so the component has to start by itself. A quarter of
        // the two-second run gives 360 / 4 = 90.
        host.Step(0.5f);
        var material = image.Material!;
        Assert.Equal(90f, material.GetFloat(Material.HsvShift), 5f);
        EngineObject.Destroy(effect);
        host.Frame();
        Assert.Null(image.Material);
        Assert.Equal(0f, material.GetFloat(Material.HsvShift));
    }

    /// <summary>The shine restarts every second; the hue goes to 360 in two and comes back.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 90f)]
    [InlineData(1.25f, 0.25f, 225f)]
    [InlineData(3f, 0f, 180f)]
    [InlineData(3.5f, 0.5f, 90f)]
    public void TheCardsShineSweepsEverySecondAndItsHueSwingsRoundAndBack(float seconds, float shine, float hue)
    {
        using var host = new HeadlessHost();
        var image = Picture();
        image.GameObject.AddComponent<CardEffect>();
        host.Frame();
        host.Step(seconds);
        // The modulo counts a sweep's end, 1, as the next one's start, 0. The hue is 360 * 1.25 /
        // 2 = 225 on its way up; at 3 s it is halfway back, at 180.
        Assert.Equal(shine, image.Material!.GetFloat(Material.ShineLocation) % 1f, 0.05f);
        Assert.Equal(hue, image.Material.GetFloat(Material.HsvShift), 6f);
    }
}
