using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

/// <summary>A button's lock after an accepted press, either side of its quarter second.</summary>
public sealed class ButtonLockTimingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private void Pointer(bool down)
    {
        if (down) _host.PointerDown(270, 480);
        else _host.PointerUp(270, 480);
    }

    // A Click button fires on the release, the others on the press: each press ends on the frame that fires.
    [Theory]
    [InlineData(ButtonEffectType.Click, 0.2f, 1)]
    [InlineData(ButtonEffectType.Click, 0.3f, 2)]
    [InlineData(ButtonEffectType.Select, 0.2f, 1)]
    [InlineData(ButtonEffectType.Select, 0.3f, 2)]
    public void ASecondPressWithinAQuarterSecondOfAnAcceptedOneIsIgnored(ButtonEffectType type, float gap, int fired)
    {
        var root = GameObject.CreateUI("Canvas");
        root.AddComponent<Canvas>();
        var button = UiKit.Button(root.Transform, "Button", "Go", UiSkin.Mint, new Vector2(0.5f, 0.5f), new Vector2(400, 200));
        button.effectType = type;
        int clicks = 0;
        button.ClickEvent.AddListener(() => clicks++);
        _host.Frame();
        bool firesOnDown = type != ButtonEffectType.Click;

        if (!firesOnDown)
        {
            Pointer(true);
            _host.Frame();
        }
        Pointer(firesOnDown);
        _host.Frame();
        Assert.Equal(1, clicks);

        Pointer(!firesOnDown);
        _host.Frame();
        _host.Step(gap - 2 * _host.FrameTime);
        Pointer(firesOnDown);
        _host.Frame();
        Assert.Equal(fired, clicks);
    }

    public void Dispose() => _host.Dispose();
}
