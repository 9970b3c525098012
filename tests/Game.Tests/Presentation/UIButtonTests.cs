/*
 * Drives a button with simulated pointer input and records what reaches its listeners, the
 * analytics sink and the vibration sink. The constructor installs both recording sinks in the
 * host, and xUnit creates a new instance for each test, so the lists start empty and Dispose ends
 * that test's host. Tests build their button through the Button helper, which centres it on a
 * canvas, and then press at one fixed pixel.
 */
using System.Numerics;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class UIButtonTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly List<string> _events = new();
    private readonly List<(long Ms, int Amplitude)> _vibrations = new();

    public UIButtonTests() => _host = new HeadlessHost(services: s =>
    {
        s.Set<IAnalyticsSink>(new CallbackAnalytics((name, _) => _events.Add(name)));
        s.Set<IFeedbackSink>(new CallbackFeedback(vibrate: (ms, amplitude) => _vibrations.Add((ms, amplitude))));
    });

    private UIButton Button(ButtonEffectType type)
    {
        var root = GameObject.CreateUI("Canvas");
        root.AddComponent<Canvas>();
        var button = UiKit.Button(root.Transform, "Button", "Go", UiSkin.Mint, new Vector2(0.5f, 0.5f), new Vector2(400, 200));
        button.effectType = type;
        // A frame runs before the button is handed out, so that it is set up and laid out when the
        // first press arrives.
        _host.Frame();
        return button;
    }

    /// <summary>
    /// The pixel must fall on the centred 400 by 200 button, so it depends on the host's default
    /// screen size.
    /// </summary>
    private void Press() => _host.PointerDown(270, 480);

    private void Release() => _host.PointerUp(270, 480);

    [Fact]
    public void ASecondPressWithinTheLockTimeIsIgnored()
    {
        var button = Button(ButtonEffectType.Click);
        button.trackingId = "play";
        int clicks = 0;
        button.ClickEvent.AddListener(() => clicks++);
        _host.Click(270, 480);
        // No time is stepped between the two clicks, so this one falls inside the lock and the
        // count stays at 1.
        _host.Click(270, 480);
        Assert.Equal(1, clicks);
        _host.Step(button.timeUnlock);
        _host.Click(270, 480);
        Assert.Equal(2, clicks);
        // Three clicks leave two entries in each list: an ignored press is neither tracked nor
        // felt. The event name is "click_" followed by the tracking id.
        Assert.Equal(["click_play", "click_play"], _events);
        Assert.Equal([(20L, 20), (20L, 20)], _vibrations);
    }

    [Theory]
    [InlineData(ButtonEffectType.Select)]
    [InlineData(ButtonEffectType.Hover)]
    public void SelectAndHoverButtonsFireOnPointerDownAndNeverOnClick(ButtonEffectType type)
    {
        var button = Button(type);
        int clicks = 0, ends = 0;
        button.ClickEvent.AddListener(() => clicks++);
        button.EndClickEvent.AddListener(() => ends++);
        Press();
        _host.Frame();
        // The count is read while the pointer is still down, which shows that the press itself
        // fired the event. The release must then add an end event but no second click.
        Assert.Equal(1, clicks);
        Release();
        _host.Frame();
        Assert.Equal(1, clicks);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void AClickButtonIgnoresPointerDownAndGrowsWhilePressed()
    {
        var button = Button(ButtonEffectType.Click);
        int clicks = 0;
        button.ClickEvent.AddListener(() => clicks++);
        Press();
        _host.Frame();
        Assert.Equal(0, clicks);
        Release();
        _host.Frame();
        Assert.Equal(1, clicks);
        _host.Step(0.08f);
        // The scale is sampled 0.08 s after the release frame, while the effect is still visible,
        // and again once it has settled back to 1.
        Assert.True(button.Transform.LocalScale.X > 1.02f);
        _host.Step(0.5f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void SetUpEventClearsEarlierListenersUnlessAskedNotTo()
    {
        var button = Button(ButtonEffectType.Click);
        var log = new List<string>();
        button.SetUpEvent(() => log.Add("first"));
        button.SetUpEvent(() => log.Add("second"), () => log.Add("end"));
        // Keeping the listeners leaves "second" in place, and the null end action does not remove
        // "end". Only "first" is gone, cleared by the second call.
        button.SetUpEvent(() => log.Add("third"), null, isClearListeners: false);
        _host.Click(270, 480);
        // Release comes before the click it completes.
        Assert.Equal(["end", "second", "third"], log);
    }

    [Fact]
    public void AButtonSwitchedOffIgnoresPresses()
    {
        var button = Button(ButtonEffectType.Click);
        int clicks = 0;
        button.ClickEvent.AddListener(() => clicks++);
        button.InteractionButton(false);
        _host.Click(270, 480);
        Assert.Equal(0, clicks);
    }

    public void Dispose() => _host.Dispose();
}
